using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Shots;

/// <summary>Where the next shot of a gun strikes, from the spot it starts at.</summary>
/// <summary>Where the next shot strikes: the surface point, its normal, and where a projectile's centre is then.</summary>
public readonly record struct StrikePoint(Vector3 From, Vector3 Point, Vector3 Normal, Vector3 Centre, bool Instant, GameObject? Struck = null);

/// <summary>
/// Traces the next shot's own flight against the scene: an instant hit's ray from the screen's
/// centre, or a projectile's path from its spawn point along the gun's rotation plus its offset.
/// Projectiles fly straight until their first contact (they fall only after it), so the path is a
/// line cast from the muzzle, which sits below the eye: that is why a shot does not meet the middle
/// of the screen.
/// </summary>
public static class ShotPrediction
{
    /// <summary>Furthest a projectile is traced.</summary>
    public const float ProjectileRange = 120f;

    public static bool TryPredict(ProjActivation gun, out StrikePoint strike)
    {
        strike = default;
        if (gun.ShellTypeShot)
        {
            if (gun.MCam == null)
            {
                return false;
            }
            var ray = gun.MCam.ViewportPointToRay(new Vector2(0.5f, 0.5f));
            if (!gun.World.Physics.Raycast(ray.Origin, ray.Direction, out var hit, ProjActivation.HitRange, gun.PowerMask))
            {
                return false;
            }
            strike = new StrikePoint(gun.Transform.Position, hit.Point, hit.Normal, hit.Point, Instant: true, hit.GameObject);
            return true;
        }
        var (from, direction, radius) = gun.NextLaunch();
        // the ball is swept as the sphere it is
        if (!gun.World.Physics.SphereCast(from, radius, direction, out var struck, out var centre, ProjectileRange, ignore: gun.PathIgnores))
        {
            return false;
        }
        strike = new StrikePoint(from, struck.Point, struck.Normal, centre, Instant: false, struck.GameObject);
        return true;
    }
}
