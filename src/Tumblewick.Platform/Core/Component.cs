using System.Collections;
using System.Numerics;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Platform.Core;

/// <summary>
/// Base of every behaviour attached to a scene object.
///
/// Things to be aware of:
/// - Order of calls: Awake (once, when the object is first active), OnEnable, Start (once, before the
///   component's first Update or FixedUpdate), then every frame Update and LateUpdate and every
///   physics step FixedUpdate; OnDisable when disabled or deactivated; OnDestroy at the end of the
///   frame in which it was destroyed.
/// - Fields a builder sets (scene-set values) are in place before Awake when the object is made by
///   <see cref="World.Instantiate"/> or inside <see cref="World.BeginBatch"/>.
/// - Look other components up in Awake or Start, never every frame.
/// - Delayed calls are keyed by the method's name; they keep running while the component is disabled
///   and stop when it is destroyed. Routines stop when the object is deactivated or destroyed.
/// - An exception thrown from any callback is logged and counted; the world goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (_gameObject != null)
            {
                World.Scene.OnEnabledChanged(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && _gameObject != null && IsLive;
    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsLive { get; set; }

    /// <summary>Set while the component's <c>Update</c> would do nothing (an audio source that is not playing): the frame skips it.</summary>
    internal bool IdleInUpdate { get; set; }
    internal int LiveIndex { get; set; } = -1;
    internal ComponentTraits Traits { get; private set; } = ComponentTraits.None;

    // ---- delayed calls by name ----

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(Action method, float delay) => World.Scheduler.Schedule(this, method, delay, 0f, false);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> s, then every <paramref name="period"/> s.</summary>
    public void InvokeRepeating(Action method, float delay, float period) =>
        World.Scheduler.Schedule(this, method, delay, period, false);

    public bool IsInvoking(string methodName) => World.Scheduler.IsPending(this, methodName);
    public bool IsInvoking() => World.Scheduler.IsPending(this, null);
    public void CancelInvoke(string methodName) => World.Scheduler.Cancel(this, methodName);
    public void CancelInvoke() => World.Scheduler.Cancel(this, null);

    // ---- stepwise routines ----

    /// <summary>Runs the routine up to its first yield now, then resumes it once a frame.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);
    public void StopRoutine(Routine routine) => World.Routines.Stop(routine);
    public void StopAllRoutines() => World.Routines.StopAll(this);

    // ---- scene helpers ----

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation) =>
        World.Instantiate(template, position, rotation);

    public static void Destroy(GameObject? target) => target?.World.Destroy(target);

    public void Destroy(GameObject? target, float delay)
    {
        if (target != null)
        {
            World.Destroy(target, delay);
        }
    }

    public static void Destroy(Component? target) => target?.World.Destroy(target);

    /// <summary>True when <paramref name="target"/> is set and has not been destroyed yet.</summary>
    public static bool Exists(GameObject? target) => target != null && !target.IsDestroyed;

    public static bool Exists(Component? target) => target != null && !target.IsDestroyed;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    // ---- lifecycle, overridden by game components ----

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>A collider of this object started touching another one (reported after the physics step).</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Another collider entered one of this object's trigger colliders.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    internal void Attach(GameObject gameObject)
    {
        if (_gameObject != null)
        {
            throw new InvalidOperationException("component is already attached");
        }
        _gameObject = gameObject;
        Traits = ComponentTraits.Of(GetType());
    }
}
