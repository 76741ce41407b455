using System.Numerics;
using Tumblewick.Game.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Autoplay;

// What it aims at: a standing piece it can see, low and near first, since those bring the most down.
public sealed partial class AutoPlayer
{
    /// <summary>Pieces tried for a clear line of sight each time a target is chosen.</summary>
    private const int SightChecks = 8;

    private Camera? Sight => _movement?.MainCam;

    private GameObject? ChooseTarget()
    {
        var eye = Sight!.Transform.Position;
        _candidates.Clear();
        foreach (var block in CheckingBlocks.PiecesOf(World))
        {
            if (!block.IsDestroyPending && !_blocked.Contains(block) && block.GetComponent<TowerPiece>() is { counted: false } piece)
            {
                _candidates.Add(piece);
            }
        }
        if (Novice)
        {
            // what the marker is nearest, not what would bring most down
            _candidates.Sort((a, b) => AimError(TargetPoint(a.GameObject)).LengthSquared().CompareTo(AimError(TargetPoint(b.GameObject)).LengthSquared()));
        }
        else
        {
            _candidates.Sort((a, b) => Rank(a, eye).CompareTo(Rank(b, eye)));
        }
        for (int i = 0; i < _candidates.Count && i < SightChecks; i++)
        {
            if (SeenPiece(eye, _candidates[i]) is { } seen)
            {
                return seen;
            }
        }
        return null;
    }

    /// <summary>
    /// The crosshair covers a standing piece and the gun's own line to that point, which starts lower
    /// and further forward than the eye's, meets a standing piece too.
    /// </summary>
    private bool ClearShot()
    {
        var ray = Sight!.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        if (!World.Physics.Raycast(ray.Origin, ray.Direction, out var seen, 1000f, Layers.InstantHitMask) || !IsStanding(seen.GameObject))
        {
            return false;
        }
        var muzzle = _movement?.SpawnLock?.Transform.Position ?? ray.Origin;
        var line = seen.Point - muzzle;
        return line.LengthSquared() < 1e-6f
            || (World.Physics.Raycast(muzzle, Vector3.Normalize(line), out var struck, line.Length() + 1f, Layers.InstantHitMask) && IsStanding(struck.GameObject));
    }

    private static bool IsStanding(GameObject obj) => !obj.IsDestroyPending && obj.GetComponent<TowerPiece>() is { counted: false };

    // low pieces first (the floor they stand on is about 1 up), then the nearest
    private static float Rank(TowerPiece piece, Vector3 eye)
    {
        var p = piece.Transform.Position;
        return MathF.Floor(p.Y / 1.5f) * 100f + Vector3.Distance(p, eye);
    }

    /// <summary>The standing piece the line of sight to <paramref name="piece"/> meets first, if any.</summary>
    private GameObject? SeenPiece(Vector3 eye, TowerPiece piece)
    {
        var to = TargetPoint(piece.GameObject) - eye;
        if (!World.Physics.Raycast(eye, Vector3.Normalize(to), out var hit, to.Length() + 2f, Layers.InstantHitMask))
        {
            return null;
        }
        return IsStanding(hit.GameObject) && !_blocked.Contains(hit.GameObject) ? hit.GameObject : null;
    }

    private static bool IsCounted(GameObject piece) => !IsStanding(piece);

    private static Vector3 TargetPoint(GameObject piece) =>
        piece.GetComponent<BoxCollider>() is { } box ? box.Bounds.Center : piece.Transform.Position;

    /// <summary>How far (degrees) the view must turn right (x) and up (y) to put the point under the crosshair.</summary>
    private Vector2 AimError(Vector3 point)
    {
        var cam = Sight!.Transform;
        var local = cam.InverseTransformDirection(point - cam.Position);
        // a camera's +x shows on the left of the screen
        float right = -local.X, ahead = local.Z;
        float yaw = MathF.Atan2(right, ahead) * Euler.Rad2Deg;
        float pitch = MathF.Atan2(local.Y, MathF.Sqrt(right * right + ahead * ahead)) * Euler.Rad2Deg;
        return new Vector2(yaw, pitch);
    }
}
