namespace Tumblewick.Game.Towers;

public sealed class TrackPlacementShared
{
    /// <summary>Stages left in which no random pickup roll is made (after a power-shot pickup dropped by chance).</summary>
    public int MaxPSSpawn = 0;
}
