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
            Deliver(c.A.GameObject, c.B, -c.RelativeVelocityAB, c.Points, flip: false);
            Deliver(c.B.GameObject, c.A, c.RelativeVelocityAB, c.Points, flip: true);
        }
        _contacts.Clear();
    }

    private static readonly Comparison<ContactRecord> ByShapeIds =
        static (x, y) => x.KeyLow != y.KeyLow ? x.KeyLow.CompareTo(y.KeyLow) : x.KeyHigh.CompareTo(y.KeyHigh);

    private void Deliver(GameObject target, Collider other, Vector3 relativeVelocity, in ContactPoints points, bool flip)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        Collision collision = default;
        bool made = false;
        foreach (var component in target.Components)
        {
            if (component.Traits.HasCollision && component.IsLive)
            {
                if (!made)
                {
                    collision = new Collision(other, relativeVelocity, points.ToList(flip));
                    made = true;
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

        /// <summary>One side's view of the points; flipped, the normals point the other way.</summary>
        public readonly ContactList ToList(bool flip)
        {
            Span<ContactPoint> points = stackalloc ContactPoint[ContactList.MaxPoints];
            int count = Math.Min(_count, ContactList.MaxPoints);
            for (int i = 0; i < count; i++)
            {
                var p = i switch { 0 => _p0, 1 => _p1, 2 => _p2, _ => _p3 };
                points[i] = flip ? p with { Normal = -p.Normal } : p;
            }
            return new ContactList(points[..count]);
        }
    }

    /// <summary>A contact as noted during the step: relative velocity is A's minus B's.</summary>
    private readonly record struct ContactRecord(Collider A, Collider B, Vector3 RelativeVelocityAB, ContactPoints Points, ulong KeyLow, ulong KeyHigh);
}
