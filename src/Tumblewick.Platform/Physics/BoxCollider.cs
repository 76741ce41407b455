/*
 * Supplies the physics world with a box scaled to its object; resizing swaps the live shape for a
 * new one through Rebuild.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tumblewick.Platform.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in the object's local units (before its scale).</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        // Mirrored scales count as positive, and a flattened axis keeps 1e-3 thickness.
        var s = Vector3.Abs(_size * scale);
        return new BoxShape(MathF.Max(s.X, 1e-3f), MathF.Max(s.Y, 1e-3f), MathF.Max(s.Z, 1e-3f));
    }
}
