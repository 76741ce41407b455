using System.Numerics;
using Jitter2.Collision.Shapes;
using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Physics;

/// <summary>
/// A collision shape on a scene object. It joins the rigid body of its own object; an object with
/// colliders and no rigid body gets a body of its own that follows its transform (carried by an
/// animated parent, say) and is never pushed by anything.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>A trigger reports entries and never pushes or is pushed.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
            {
                return;
            }
            _isTrigger = value;
            if (Shape != null)
            {
                World.Physics.OnTriggerChanged(this);
            }
        }
    }

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Rebuild();
        }
    }

    /// <summary>The world-space box around the collider.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Shape == null)
            {
                return new Bounds(Transform.TransformPoint(_center), Vector3.Zero);
            }
            var box = Shape.WorldBoundingBox;
            return Bounds.FromMinMax(box.Min.ToNumerics(), box.Max.ToNumerics());
        }
    }

    public Rigidbody? AttachedRigidbody => GameObject.GetComponent<Rigidbody>();

    internal ColliderShape? Shape { get; set; }

    /// <summary>The world scale the shape was built for; a change rebuilds it.</summary>
    internal Vector3 BuiltScale { get; set; }

    /// <summary>The Jitter2 primitive for the given world scale, centred at the origin.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    internal virtual Quaternion PrimitiveRotation => Quaternion.Identity;

    protected internal override void OnEnable() => World.Physics.AddCollider(this);

    protected internal override void OnDisable() => World.Physics.RemoveCollider(this);

    /// <summary>Rebuilds the shape after a size change.</summary>
    protected void Rebuild()
    {
        if (Shape != null)
        {
            World.Physics.RemoveCollider(this);
            World.Physics.AddCollider(this);
        }
    }
}

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;
}
