using System.Numerics;

namespace Tumblewick.Game.Vehicle;

/// <summary>Camera shake requests from the arena and the shots (the in-game camera reads and clears them).</summary>
public sealed class CameraControlShared
{
    public bool Shake;
    public bool ShakeHeavy;
    public float ShakeAmount;
    public float ShakeTime;
    public Vector3 StartPos;
}
