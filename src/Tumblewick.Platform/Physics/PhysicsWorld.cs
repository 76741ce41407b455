using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Tumblewick.Platform.Core;
using JWorld = Jitter2.World;

namespace Tumblewick.Platform.Physics;

/// <summary>How a 0.02 s engine step is fed to Jitter2, which wants steps of at most 1/60 s.</summary>
public enum PhysicsStepMode
{
    /// <summary>One Jitter2 step with two substeps (one collision pass).</summary>
    Substeps,

    /// <summary>Two Jitter2 steps of 0.01 s (two collision passes).</summary>
    SplitSteps,
}

/// <summary>
/// The engine's physics on Jitter2: bodies for scene objects, the per-step sync, contact and
/// trigger callbacks in a fixed order after the step, the layer table and the queries.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly World _world;
    private readonly Dictionary<GameObject, PhysicsBody> _bodies = [];
    private readonly List<PhysicsBody> _bodyList = [];
    private readonly Dictionary<ulong, ColliderShape> _shapesById = [];
    private readonly Action<Arbiter> _onBeginCollide;
    private PhysicsStepMode _stepMode;

    // contacts noted during a step, delivered after it
    private readonly List<ContactRecord> _contacts = [];
    private readonly HashSet<Arbiter> _seenArbiters = [];

    // the ray query in progress
    private int _rayMask;
    private bool _rayHitsTriggers;
    private DynamicTree.RayCastFilterPre? _rayFilter;
    private DynamicTree.SweepCastFilterPre? _sweepFilter;
    private Func<Collider, bool>? _sweepIgnore;

    // triggers and the pairs inside them this step and the last
    private readonly List<Collider> _triggers = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private HashSet<(ulong, ulong)> _insideNow = [];
    private HashSet<(ulong, ulong)> _insideBefore = [];
    private readonly List<(Collider Trigger, Collider Other)> _entries = [];

    internal PhysicsWorld(World world)
    {
        _world = world;
        Jitter = new JWorld();
        // Jitter2 keeps its contact pairs in a set hashed with a per-process seed; the deterministic
        // solve mode orders them itself, so one seed gives the same run in every process.
        Jitter.SolveMode = Jitter2.SolveMode.Deterministic;
        Jitter.BroadPhaseFilter = new LayerFilter(this);
        _onBeginCollide = RecordContact;
        StepMode = PhysicsStepMode.Substeps;
    }

    public LayerCollisionTable Layers { get; } = new();

    /// <summary>
    /// Friction of every body: toy blocks grip. With Jitter2's 0.2 a ball through the middle of a
    /// stack shot that block out and the one above dropped onto the one below, still standing.
    /// </summary>
    public const float DefaultFriction = 0.8f;

    public Vector3 Gravity
    {
        get => Jitter.Gravity.ToNumerics();
        set => Jitter.Gravity = value.ToJ();
    }

    public PhysicsStepMode StepMode
    {
        get => _stepMode;
        set
        {
            _stepMode = value;
            Jitter.SubstepCount = value == PhysicsStepMode.Substeps ? 2 : 1;
        }
    }

    public int BodyCount => _bodyList.Count;

    public int AwakeBodyCount
    {
        get
        {
            int n = 0;
            foreach (var b in _bodyList)
            {
                if (!b.FollowsTransform && b.Jitter.IsActive)
                {
                    n++;
                }
            }
            return n;
        }
    }

    internal JWorld Jitter { get; }

    public void Dispose() => Jitter.Dispose();

    // ---- membership ----

    internal void AddRigidbody(Rigidbody rigidbody) => BodyFor(rigidbody.GameObject).Attach(rigidbody);

    internal void RemoveRigidbody(Rigidbody rigidbody)
    {
        if (rigidbody.Body is { } body)
        {
            body.Detach(rigidbody);
            DropIfEmpty(body);
        }
    }

    internal void AddCollider(Collider collider)
    {
        if (collider.Shape != null)
        {
            return;
        }
        var body = BodyFor(collider.GameObject);
        var scale = collider.Transform.LossyScale;
        var primitive = collider.CreatePrimitive(scale);
        var shape = new ColliderShape(collider, primitive, (collider.Center * scale).ToJ(), collider.PrimitiveRotation.ToJMatrix())
        {
            IsTrigger = collider.IsTrigger,
            Layer = collider.GameObject.Layer,
        };
        collider.Shape = shape;
        collider.BuiltScale = scale;
        body.AddShape(collider, shape);
        _shapesById[shape.ShapeId] = shape;
        if (collider.IsTrigger)
        {
            _triggers.Add(collider);
        }
    }

    internal void RemoveCollider(Collider collider)
    {
        var shape = collider.Shape;
        if (shape?.Body is not { } body)
        {
            return;
        }
        body.RemoveShape(collider);
        _shapesById.Remove(shape.ShapeId);
        _triggers.Remove(collider);
        collider.Shape = null;
        DropIfEmpty(body);
    }

    internal void RebuildShape(Collider collider)
    {
        RemoveCollider(collider);
        AddCollider(collider);
    }

    internal void OnTriggerChanged(Collider collider)
    {
        if (collider.Shape == null)
        {
            return;
        }
        collider.Shape.IsTrigger = collider.IsTrigger;
        if (collider.IsTrigger)
        {
            _triggers.Add(collider);
            collider.Shape.Body?.Jitter.ClearContactCache();
        }
        else
        {
            _triggers.Remove(collider);
        }
        collider.Shape.Body?.Wake();
    }

    // ---- the step ----

    internal void Step(float dt)
    {
        foreach (var body in _bodyList)
        {
            SyncLayer(body);
            body.PreStep(dt);
        }
        _contacts.Clear();
        _seenArbiters.Clear();
        if (_stepMode == PhysicsStepMode.Substeps)
        {
            Jitter.Step(dt, false);
        }
        else
        {
            Jitter.Step(dt * 0.5f, false);
            Jitter.Step(dt * 0.5f, false);
        }
        foreach (var body in _bodyList)
        {
            body.PostStep();
        }
        DispatchContacts();
        DetectTriggers();
    }

    private PhysicsBody BodyFor(GameObject obj)
    {
        if (_bodies.TryGetValue(obj, out var body))
        {
            return body;
        }
        body = new PhysicsBody(obj, Jitter.CreateRigidBody()) { Jitter = { Friction = DefaultFriction } };
        body.ApplyMotionType();
        body.Jitter.BeginCollide += _onBeginCollide;
        _bodies[obj] = body;
        _bodyList.Add(body);
        return body;
    }

    private void DropIfEmpty(PhysicsBody body)
    {
        if (!body.IsEmpty)
        {
            return;
        }
        body.Jitter.BeginCollide -= _onBeginCollide;
        Jitter.Remove(body.Jitter);
        _bodies.Remove(body.Object);
        _bodyList.Remove(body);
    }

    private static void SyncLayer(PhysicsBody body)
    {
        int layer = body.Object.Layer;
        foreach (var collider in body.Colliders)
        {
            if (collider.Shape != null)
            {
                collider.Shape.Layer = layer;
            }
        }
    }

    /// <summary>
    /// Pairs of shapes on different bodies, not triggers, whose layers collide, and at least one of
    /// them dynamic: two bodies that both follow their transforms (arena pieces, a rising tower)
    /// cannot push each other, and the engine reports no contact between them.
    /// </summary>
    private sealed class LayerFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
            {
                return true;
            }
            if (a.IsTrigger || b.IsTrigger || a.Body == b.Body || (a.Body?.FollowsTransform != false && b.Body?.FollowsTransform != false))
            {
                return false;
            }
            return owner.Layers.Collides(a.Layer, b.Layer);
        }
    }
}
