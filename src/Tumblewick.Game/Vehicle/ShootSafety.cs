/*
 * Moves its object 0.2 along local z between two fixed poses as a press starts and ends, and
 * copies the press into the shared SafetyOn flag, which makes ShootRelease ignore a press while it
 * is set.
 */
using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Vehicle;

/// <summary>The fire button sinks a little while held.</summary>
public sealed class ShootSafety : Component
{
    public static readonly Vector3 PressedPose = new(0.352f, 0.561f, 1.9f);
    public static readonly Vector3 ReleasedPose = new(0.352f, 0.561f, 2.1f);

    public void OnPress(bool pressed)
    {
        Transform.LocalPosition = pressed ? PressedPose : ReleasedPose;
        World.Record<ShootReleaseShared>().SafetyOn = pressed;
    }
}
