namespace Tumblewick.Game.Vehicle;

/// <summary>Camera shake requests from the arena (the in-game camera reads and clears them).</summary>
public sealed class CameraControlShared
{
    public bool Shake;
}
