using System.Numerics;
using Tumblewick.Platform.Core;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Garages;

/// <summary>The garage camera's resting pose, kept so its sway can always be undone.</summary>
public sealed class WagonMenuCamShared
{
    public Vector3 SPos;
    public Quaternion SQuar = Quaternion.Identity;
}

/// <summary>
/// On the garage camera: a slow sway (<see cref="Xcam"/>) and bob (<see cref="Ycam"/>) so the
/// showroom feels alive; stopping puts the camera back where it rests.
/// </summary>
public sealed class WagonMenuCam : Component
{
    public const string SwayClip = "Sway";
    public const string BobClip = "Bob";

    // scene-set
    public PlatformAnimation? Xcam;
    public PlatformAnimation? Ycam;

    private WagonMenuCamShared S => World.Record<WagonMenuCamShared>();

    protected override void OnEnable()
    {
        S.SPos = Transform.LocalPosition;
        S.SQuar = Transform.LocalRotation;
        Xcam?.Play(SwayClip);
        Ycam?.Play(BobClip);
    }

    private void RestorePose()
    {
        Transform.LocalPosition = S.SPos;
        Transform.LocalRotation = S.SQuar;
    }
}
