using System.Numerics;
using Jitter2.Dynamics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Physics;

// Contacts: noted inside the Jitter2 step, delivered to both objects after it in shape-id order.
public sealed partial class PhysicsWorld
{
    /// <summary>Raised inside the Jitter2 step: only note what happened; callbacks run after the step.</summary>
    private void RecordContact(Arbiter arbiter)
    {
        if (!_seenArbiters.Add(arbiter))
        {
            return;
        }
        ref var data = ref arbiter.Handle.Data;
        if (!_shapesById.TryGetValue(data.Key.Key1, out var shapeA) || !_shapesById.TryGetValue(data.Key.Key2, out var shapeB))
        {
            return;
        }
        if (shapeA.Body?.Jitter != arbiter.Body1)
        {
            (shapeA, shapeB) = (shapeB, shapeA);
        }
        var velocityA = arbiter.Body1.Velocity.ToNumerics();
        var velocityB = arbiter.Body2.Velocity.ToNumerics();
        _contacts.Add(new ContactRecord(shapeA.Owner, shapeB.Owner, velocityA - velocityB, ReadContacts(ref data, arbiter),
            Math.Min(data.Key.Key1, data.Key.Key2), Math.Max(data.Key.Key1, data.Key.Key2)));
    }

    // the points are read now (the arbiter changes with the next step) but kept inline: an array is
    // only made for a side that has someone listening
    private static ContactPoints ReadContacts(ref ContactData data, Arbiter arbiter)
    {
        var points = new ContactPoints();
        var origin = arbiter.Body1.Position.ToNumerics();
        AddIfUsed(ref points, data.UsageMask, ContactData.MaskContact0, ref data.Contact0, origin);
        AddIfUsed(ref points, data.UsageMask, ContactData.MaskContact1, ref data.Contact1, origin);
        AddIfUsed(ref points, data.UsageMask, ContactData.MaskContact2, ref data.Contact2, origin);
        AddIfUsed(ref points, data.UsageMask, ContactData.MaskContact3, ref data.Contact3, origin);
        return points;
    }

    private static void AddIfUsed(ref ContactPoints points, uint usage, uint mask, ref ContactData.Contact contact, Vector3 origin)
    {
        if ((usage & mask) != 0)
        {
            points.Add(new ContactPoint(origin + contact.RelativePosition1.ToNumerics(), contact.Normal.ToNumerics()));
        }
    }

    /// <summary>
    /// Each side of each new contact hears about the other, ordered by the pair's shape ids: Jitter2
    /// raises its begin-collide events in hash order, which differs from process to process.
    /// </summary>
    private void DispatchContacts()
    {
        if (_contacts.Count == 0)
        {
            return;
        }
        // contacts are only noted inside the Jitter2 step, so the list holds still while callbacks run
        _contacts.Sort(ByShapeIds);
        foreach (var c in _contacts)
        {
            if (c.A.IsDestroyed || c.B.IsDestroyed)
            {
                continue;
            }
            int first = -1;
            Deliver(c.A.GameObject, c.B, -c.RelativeVelocityAB, c.Points, ref first, flip: false);
            Deliver(c.B.GameObject, c.A, c.RelativeVelocityAB, c.Points, ref first, flip: true);
        }
        _contacts.Clear();
    }

    private static readonly Comparison<ContactRecord> ByShapeIds =
        static (x, y) => x.KeyLow != y.KeyLow ? x.KeyLow.CompareTo(y.KeyLow) : x.KeyHigh.CompareTo(y.KeyHigh);

    /// <param name="first">Where the points went in the block, or -1 until a side that listens stores them.</param>
    private void Deliver(GameObject target, Collider other, Vector3 relativeVelocity, in ContactPoints points, ref int first, bool flip)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        Collision? collision = null;
        foreach (var component in target.Components)
        {
            if (component.Traits.HasCollision && component.IsLive)
            {
                if (collision == null)
                {
                    if (first < 0)
                    {
                        first = StorePoints(points);
                    }
                    collision = new Collision(other, relativeVelocity, _pointBlock, first, points.Count, flip);
                }
                try
                {
                    component.OnCollisionEnter(collision);
                }
                catch (Exception ex)
                {
                    _world.ReportError(component, "OnCollisionEnter", ex);
                }
            }
        }
    }

    /// <summary>
    /// Copies the points into the block that collisions read; a full block is left to the
    /// collisions that still hold it and a new one begins.
    /// </summary>
    private int StorePoints(in ContactPoints points)
    {
        if (_pointsUsed + points.Count > _pointBlock.Length)
        {
            _pointBlock = new ContactPoint[PointBlockSize];
            _pointsUsed = 0;
        }
        int first = _pointsUsed;
        points.CopyTo(_pointBlock.AsSpan(first));
        _pointsUsed += points.Count;
        return first;
    }

    /// <summary>Up to four contact points, as Jitter2 keeps them, without an array.</summary>
    private struct ContactPoints
    {
        private ContactPoint _p0, _p1, _p2, _p3;
        private int _count;

        public void Add(ContactPoint point)
        {
            switch (_count++)
            {
                case 0: _p0 = point; break;
                case 1: _p1 = point; break;
                case 2: _p2 = point; break;
                default: _p3 = point; break;
            }
        }

        public readonly int Count => Math.Min(_count, 4);

        public readonly void CopyTo(Span<ContactPoint> target)
        {
            for (int i = 0; i < Count; i++)
            {
                target[i] = i switch { 0 => _p0, 1 => _p1, 2 => _p2, _ => _p3 };
            }
        }
    }

    /// <summary>A contact as noted during the step: relative velocity is A's minus B's.</summary>
    private readonly record struct ContactRecord(Collider A, Collider B, Vector3 RelativeVelocityAB, ContactPoints Points, ulong KeyLow, ulong KeyHigh);
}
