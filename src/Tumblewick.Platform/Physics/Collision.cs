using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Physics;

/// <summary>One point where two colliders touch, in world space.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

/// <summary>
/// A contact as the receiving object sees it: the other collider and how fast they met. It is its
/// own list of contact points, read from a block the physics world fills and never reuses, where
/// both sides of a contact share one copy (the other side's normals point the other way): a
/// delivery then makes one small object rather than a collision and an array.
/// </summary>
public sealed class Collision : IReadOnlyList<ContactPoint>
{
    private readonly ContactPoint[] _block;
    private readonly int _first;
    private readonly int _count;
    private readonly bool _flip;

    internal Collision(Collider collider, Vector3 relativeVelocity, ContactPoint[] block, int first, int count, bool flip)
    {
        Collider = collider;
        RelativeVelocity = relativeVelocity;
        _block = block;
        _first = first;
        _count = count;
        _flip = flip;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.GameObject.GetComponent<Rigidbody>();

    /// <summary>Velocity of the other body relative to this one, just before they met.</summary>
    public Vector3 RelativeVelocity { get; }

    public IReadOnlyList<ContactPoint> Contacts => this;

    int IReadOnlyCollection<ContactPoint>.Count => _count;

    ContactPoint IReadOnlyList<ContactPoint>.this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_count, nameof(index));
            var p = _block[_first + index];
            return _flip ? p with { Normal = -p.Normal } : p;
        }
    }

    IEnumerator<ContactPoint> IEnumerable<ContactPoint>.GetEnumerator()
    {
        for (int i = 0; i < _count; i++)
        {
            yield return ((IReadOnlyList<ContactPoint>)this)[i];
        }
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => ((IEnumerable<ContactPoint>)this).GetEnumerator();
}

/// <summary>What a ray cast hit.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.GameObject.GetComponent<Rigidbody>();
}
