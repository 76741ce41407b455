using System.Numerics;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;

namespace Tumblewick.Game.Vehicle;

/// <summary>
/// Shakes the in-game camera when something asks for it: a light shake for ten physics steps,
/// a heavy one three times as wide. A light request left over from a pause in play is dropped.
/// </summary>
public sealed class CameraControl : Component
{
    public const float StartAmount = 0.05f;
    public const float StartTime = 0.2f;
    public const float HeavyFactor = 3f;
    private const float TimeCrumb = 1e-4f;

    // scene-set: the camera's resting local pose
    public Vector3 ShakePosStartFrom;
    public Vector3 ShakeRotStartFrom;

    public bool shakefromhere;
    public bool FirstShake;

    private bool _wasLive;

    private CameraControlShared S => World.Record<CameraControlShared>();

    protected override void Start()
    {
        S.ShakeAmount = StartAmount;
        S.ShakeTime = StartTime;
    }

    protected override void FixedUpdate()
    {
        bool live = World.Record<PlacementShared>().LevelPlaying;
        if (!live)
        {
            _wasLive = false;
            return;
        }
        if (!_wasLive)
        {
            _wasLive = true;
            S.Shake = false;
        }
        if (!S.Shake && !S.ShakeHeavy)
        {
            return;
        }
        if (!FirstShake)
        {
            FirstShake = true;
            S.StartPos = ShakePosStartFrom;
        }
        if (S.Shake)
        {
            S.Shake = ShakeStep(1f);
        }
        if (S.ShakeHeavy)
        {
            S.ShakeHeavy = ShakeStep(HeavyFactor);
        }
    }

    /// <summary>One step of a shake; false once it has run its time and the camera is back at rest.</summary>
    private bool ShakeStep(float factor)
    {
        float a = World.Random.InsideUnitCircle.X, b = World.Random.InsideUnitCircle.Y;
        // reduced motion: the same draws from the world's source (a seeded run stays the same), no movement
        float reach = Platform.Services.PlayerSettings.Of(World).ReducedMotion ? 0f : factor;
        Transform.LocalPosition = S.StartPos + new Vector3(a, b, 0f) * S.ShakeAmount * reach;
        S.ShakeAmount -= 0.001f;
        S.ShakeTime -= World.Time.FixedDeltaTime;
        // ten steps of 0.02 leave a rounding crumb above 0 that would add an eleventh
        if (S.ShakeTime > TimeCrumb)
        {
            return true;
        }
        Transform.LocalRotation = Euler.ToQuaternion(ShakeRotStartFrom);
        Transform.LocalPosition = S.StartPos;
        S.ShakeAmount = StartAmount;
        S.ShakeTime = StartTime;
        return false;
    }
}
