using Jitter2.Collision;
using Jitter2.LinearMath;
using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Physics;

// Triggers: overlaps found after each step, entries delivered once per pair.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Triggers take no part in the solver; after each step every trigger looks for colliders that
    /// overlap it and reports the ones that were not inside a step ago.
    /// </summary>
    private void DetectTriggers()
    {
        (_insideBefore, _insideNow) = (_insideNow, _insideBefore);
        _insideNow.Clear();
        _entries.Clear();
        foreach (var trigger in _triggers)
        {
            if (trigger.Shape is { } shape)
            {
                FindOverlaps(trigger, shape);
            }
        }
        foreach (var (trigger, other) in _entries.ToArray())
        {
            DeliverTrigger(trigger.GameObject, other);
            DeliverTrigger(other.GameObject, trigger);
        }
    }

    private void FindOverlaps(Collider trigger, ColliderShape shape)
    {
        _candidates.Clear();
        var box = shape.WorldBoundingBox;
        Jitter.DynamicTree.Query(_candidates, box);
        foreach (var proxy in _candidates)
        {
            if (proxy is not ColliderShape other || other == shape || other.Body == shape.Body)
            {
                continue;
            }
            if (!Layers.Collides(shape.Layer, other.Layer) || !ShapesOverlap(shape, other))
            {
                continue;
            }
            var key = (shape.ShapeId, other.ShapeId);
            _insideNow.Add(key);
            if (!_insideBefore.Contains(key))
            {
                _entries.Add((trigger, other.Owner));
            }
        }
    }

    internal static bool ShapesOverlap(ColliderShape a, ColliderShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (bodyA == null || bodyB == null)
        {
            return false;
        }
        JQuaternion orientationA = bodyA.Orientation, orientationB = bodyB.Orientation;
        JVector positionA = bodyA.Position, positionB = bodyB.Position;
        return NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
    }

    private void DeliverTrigger(GameObject target, Collider other)
    {
        if (target.IsDestroyed || other.IsDestroyed)
        {
            return;
        }
        foreach (var component in target.Components)
        {
            if (component.Traits.HasTrigger && component.IsLive)
            {
                // guarded in place, as contacts are: a closure per delivery adds up
                try
                {
                    component.OnTriggerEnter(other);
                }
                catch (Exception ex)
                {
                    _world.ReportError(component, "OnTriggerEnter", ex);
                }
            }
        }
    }
}
