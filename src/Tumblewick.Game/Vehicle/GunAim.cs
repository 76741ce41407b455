using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Vehicle;

/// <summary>
/// The aim turns the camera rig; the gun on the vehicle turns after it, so its barrel points at
/// what the crosshair (the middle of the screen) covers and a projectile flies where the player looks.
/// </summary>
public sealed class GunAim : Component
{
    /// <summary>Aim point when the line of sight meets nothing.</summary>
    public const float FarPoint = 60f;

    // scene-set
    public Camera? Sight;
    public Transform? Gun;
    public Transform? GunPitch;

    protected override void LateUpdate() => Follow();

    /// <summary>Turns the gun at what the middle of the view covers now (the aim moved it and wants the shot's path at once).</summary>
    public void Follow()
    {
        if (Sight == null || Gun == null || GunPitch == null || !Sight.GameObject.ActiveInHierarchy)
        {
            return;
        }
        var ray = Sight.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        var target = World.Physics.Raycast(ray.Origin, ray.Direction, out var hit, 1000f, Layers.InstantHitMask)
            ? hit.Point
            : ray.GetPoint(FarPoint);
        var toTarget = target - GunPitch.Position;
        var flat = toTarget with { Y = 0f };
        if (flat.LengthSquared() < 1e-6f)
        {
            return;
        }
        Gun.Rotation = Transform.LookRotation(flat, Vector3.UnitY);
        GunPitch.Rotation = Transform.LookRotation(toTarget, Vector3.UnitY);
    }
}
