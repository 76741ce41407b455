namespace Tumblewick.Game.Profile;

/// <summary>The player's profile as every part of the game reads it: one per world.</summary>
public sealed class GameMemoryShared
{
    /// <summary>1 = music and sound on; anything else silences the game.</summary>
    public int SOUNDSTATE = 1;
}
