/*
 * Supplies a capsule whose size and axis follow the fields here; setters call Rebuild, which
 * replaces a shape only if one exists.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tumblewick.Platform.Physics;

/// <summary>A capsule along one local axis (0 = x, 1 = y, 2 = z); height includes the two caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Rebuild();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Rebuild();
        }
    }

    public int Direction
    {
        get => _direction;
        set
        {
            _direction = Math.Clamp(value, 0, 2);
            Rebuild();
        }
    }

    /// <summary>
    /// Jitter2 capsules stand along y, so a quarter turn about z lays one on x, and about x on z.
    /// </summary>
    internal override Quaternion PrimitiveRotation => _direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float along = _direction switch { 0 => s.X, 2 => s.Z, _ => s.Y };
        // The larger cross-axis scale wins, since a capsule's section must stay round.
        float across = _direction switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        float radius = MathF.Max(_radius * across, 1e-3f);
        // CapsuleShape wants the length between cap centres: height 2, radius 0.5, scale (1, 3, 2)
        // along y give radius 1, length 6 - 2 = 4.
        float length = MathF.Max(_height * along - 2 * radius, 1e-3f);
        return new CapsuleShape(radius, length);
    }
}
