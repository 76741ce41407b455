using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Physics;

/// <summary>One point where two colliders touch, in world space.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

/// <summary>
/// A contact as the receiving object sees it: the other collider, how fast they met and where. A
/// value holding its few points itself, so a delivery puts nothing on the heap.
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider collider, Vector3 relativeVelocity, ContactList contacts)
    {
        Collider = collider;
        RelativeVelocity = relativeVelocity;
        Contacts = contacts;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.GameObject.GetComponent<Rigidbody>();

    /// <summary>Velocity of the other body relative to this one, just before they met.</summary>
    public Vector3 RelativeVelocity { get; }

    public ContactList Contacts { get; }
}

/// <summary>The points of one side of a contact (Jitter2 keeps at most four), in world space, held inline.</summary>
public readonly struct ContactList : IReadOnlyList<ContactPoint>
{
    public const int MaxPoints = 4;

    private readonly ContactPoint _p0, _p1, _p2, _p3;

    internal ContactList(ReadOnlySpan<ContactPoint> points)
    {
        Count = Math.Min(points.Length, MaxPoints);
        _p0 = Count > 0 ? points[0] : default;
        _p1 = Count > 1 ? points[1] : default;
        _p2 = Count > 2 ? points[2] : default;
        _p3 = Count > 3 ? points[3] : default;
    }

    public int Count { get; }

    public ContactPoint this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return index switch { 0 => _p0, 1 => _p1, 2 => _p2, _ => _p3 };
        }
    }

    public IEnumerator<ContactPoint> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>What a ray cast hit.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.GameObject.GetComponent<Rigidbody>();
}
