using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tumblewick.Platform.Physics;

// Queries: rays and sphere overlaps against the colliders.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The nearest collider on the ray within <paramref name="maxDistance"/> whose layer is in
    /// <paramref name="layerMask"/>. Triggers are passed through unless asked for.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.Layers.All, bool hitTriggers = false)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }
        var dir = Vector3.Normalize(direction);
        _rayMask = layerMask;
        _rayHitsTriggers = hitTriggers;
        _rayFilter ??= AcceptsRay;
        bool found = Jitter.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, _rayFilter, null, out var proxy, out var normal, out float lambda);
        if (!found || proxy is not ColliderShape shape)
        {
            return false;
        }
        hit = new RaycastHit(shape.Owner, origin + dir * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    /// <summary>
    /// The first collider a sphere of <paramref name="radius"/> meets when swept from
    /// <paramref name="origin"/> along <paramref name="direction"/> for <paramref name="maxDistance"/>
    /// (triggers passed through, as is every collider <paramref name="ignore"/> accepts). The hit's
    /// point is where the sphere touches the collider; <paramref name="centre"/> is the sphere's
    /// centre at that moment.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, out Vector3 centre,
        float maxDistance, int layerMask = Physics.Layers.All, Func<Collider, bool>? ignore = null)
    {
        hit = default;
        centre = origin;
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }
        var dir = Vector3.Normalize(direction);
        _rayMask = layerMask;
        _rayHitsTriggers = false;
        _sweepIgnore = ignore;
        _sweepFilter ??= AcceptsSweep;
        JVector from = origin.ToJ(), along = dir.ToJ();
        bool found = Jitter.DynamicTree.SweepCastSphere(MathF.Max(radius, 1e-4f), in from, in along, maxDistance,
            _sweepFilter, null, out var proxy, out _, out var onCollider, out var normal, out float lambda);
        _sweepIgnore = null;
        if (!found || proxy is not ColliderShape shape)
        {
            return false;
        }
        centre = origin + dir * lambda;
        // the sweep's normal points from the collider towards the sphere's side or the other way round
        var n = normal.ToNumerics();
        if (Vector3.Dot(n, dir) > 0f)
        {
            n = -n;
        }
        hit = new RaycastHit(shape.Owner, onCollider.ToNumerics(), n, lambda);
        return true;
    }

    /// <summary>Every enabled collider (triggers included) that overlaps the sphere.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = Physics.Layers.All)
    {
        var found = new List<Collider>();
        var sphere = new SphereShape(MathF.Max(radius, 1e-4f));
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        _candidates.Clear();
        Jitter.DynamicTree.Query(_candidates, box);
        JQuaternion identity = JQuaternion.Identity;
        JVector sphereAt = center.ToJ();
        foreach (var proxy in _candidates)
        {
            if (proxy is not ColliderShape shape || (layerMask & (1 << shape.Layer)) == 0 || shape.RigidBody == null)
            {
                continue;
            }
            JQuaternion orientation = shape.RigidBody.Orientation;
            JVector position = shape.RigidBody.Position;
            if (NarrowPhase.Overlap(sphere, shape, identity, orientation, sphereAt, position))
            {
                found.Add(shape.Owner);
            }
        }
        return found;
    }

    private bool AcceptsSweep(IDynamicTreeProxy proxy) =>
        AcceptsRay(proxy) && (_sweepIgnore == null || !_sweepIgnore(((ColliderShape)proxy).Owner));

    private bool AcceptsRay(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape shape
        && (_rayMask & (1 << shape.Layer)) != 0
        && (_rayHitsTriggers || !shape.IsTrigger);
}
