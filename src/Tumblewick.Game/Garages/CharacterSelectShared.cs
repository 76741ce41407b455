namespace Tumblewick.Game.Garages;

/// <summary>The sheep riding the vehicle, as the garages and the profile read it.</summary>
public sealed class CharacterSelectShared
{
    /// <summary>The selected sheep.</summary>
    public int CCSNUM = 0;
}
