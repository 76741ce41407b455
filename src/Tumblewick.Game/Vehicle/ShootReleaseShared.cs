namespace Tumblewick.Game.Vehicle;

/// <summary>The fire button is held: holding it fires once.</summary>
public sealed class ShootReleaseShared
{
    public bool SafetyOn;
}
