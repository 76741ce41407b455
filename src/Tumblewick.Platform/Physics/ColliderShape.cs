using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tumblewick.Platform.Physics;

/// <summary>
/// A collider's shape inside Jitter2: the primitive moved by the collider's centre, carrying its
/// owner so broad-phase filters and queries know layer, trigger flag and object without lookups.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, RigidBodyShape primitive, JVector translation, JMatrix rotation)
        : base(primitive, translation, rotation)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
    public bool IsTrigger { get; set; }
    public int Layer { get; set; }
    public PhysicsBody? Body { get; set; }
}
