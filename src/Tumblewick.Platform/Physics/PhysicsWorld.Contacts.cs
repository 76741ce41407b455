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

    private static ContactPoint[] ReadContacts(ref ContactData data, Arbiter arbiter)
    {
        var points = new List<ContactPoint>(4);
        var origin = arbiter.Body1.Position.ToNumerics();
        AddIfUsed(points, data.UsageMask, ContactData.MaskContact0, ref data.Contact0, origin);
        AddIfUsed(points, data.UsageMask, ContactData.MaskContact1, ref data.Contact1, origin);
        AddIfUsed(points, data.UsageMask, ContactData.MaskContact2, ref data.Contact2, origin);
        AddIfUsed(points, data.UsageMask, ContactData.MaskContact3, ref data.Contact3, origin);
        return points.ToArray();
    }

    private static void AddIfUsed(List<ContactPoint> points, uint usage, uint mask, ref ContactData.Contact contact, Vector3 origin)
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
        var contacts = _contacts.ToArray();
        _contacts.Clear();
        Array.Sort(contacts, static (x, y) => x.KeyLow != y.KeyLow ? x.KeyLow.CompareTo(y.KeyLow) : x.KeyHigh.CompareTo(y.KeyHigh));
        foreach (var c in contacts)
        {
            if (c.A.IsDestroyed || c.B.IsDestroyed)
            {
                continue;
            }
            var flipped = Array.ConvertAll(c.Points, p => p with { Normal = -p.Normal });
            Deliver(c.A.GameObject, new Collision(c.B, -c.RelativeVelocityAB, c.Points));
            Deliver(c.B.GameObject, new Collision(c.A, c.RelativeVelocityAB, flipped));
        }
    }

    private void Deliver(GameObject target, Collision collision)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        foreach (var component in target.Components)
        {
            if (component.Traits.HasCollision && component.IsLive)
            {
                _world.Guard(component, "OnCollisionEnter", () => component.OnCollisionEnter(collision));
            }
        }
    }

    /// <summary>A contact as noted during the step: relative velocity is A's minus B's.</summary>
    private readonly record struct ContactRecord(Collider A, Collider B, Vector3 RelativeVelocityAB, ContactPoint[] Points, ulong KeyLow, ulong KeyHigh);
}
