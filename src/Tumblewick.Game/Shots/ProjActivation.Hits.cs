using System.Numerics;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Shots;

// Instant hits: a ray from the in-game camera through the middle of the screen, where the crosshair sits.
public sealed partial class ProjActivation
{
    private bool CastFromScreenCentre(out RaycastHit hit)
    {
        hit = default;
        if (MCam == null)
        {
            return false;
        }
        var ray = MCam.ViewportPointToRay(ScreenCentre);
        return World.Physics.Raycast(ray.Origin, ray.Direction, out hit, HitRange, PowerMask);
    }

    /// <summary>The unit direction from the camera to the point; none when they are too close to tell.</summary>
    private Vector3 DirectionTo(Vector3 point)
    {
        var from = MOCam?.Transform.Position ?? Transform.Position;
        var d = point - from;
        return d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
    }

    private static bool IsMetalPiece(GameObject struck) => struck.GetComponent<TowerPiece>() is { isMetal: true };
}
