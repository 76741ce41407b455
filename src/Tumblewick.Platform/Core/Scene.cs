/*
 * Keeps the root objects and carries components through awake, live, started and destroyed.
 * Changes reported by objects and components end in Wake, GoLive or GoDark, which set the state
 * flag before running the user callback, so a callback that re-enters this code finds the step
 * already taken. Inside a batch these reports are ignored, and the outermost EndBatch wakes the
 * new root trees instead. Start and destruction are queued, and run when RunPendingStarts and
 * FlushDestroyed are called. The three phase lists hold the components that a frame has to visit.
 */
namespace Tumblewick.Platform.Core;

/// <summary>
/// The world's scene objects and the bookkeeping of the component lifecycle: who is awake, who is
/// live (enabled on an active object), who still waits for Start, and what goes at the end of the frame.
/// </summary>
public sealed partial class Scene
{
    private readonly World _world;
    private readonly List<GameObject> _roots = [];
    private readonly List<Component> _startQueue = [];
    private readonly List<GameObject> _destroyObjects = [];
    private readonly List<Component> _destroyComponents = [];
    private readonly List<GameObject> _batchRoots = [];
    private int _batchDepth;

    internal Scene(World world) => _world = world;

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Live components (enabled on active objects) with an Update, in the order they went live.</summary>
    internal PhaseList Updating { get; } = new();

    internal PhaseList LateUpdating { get; } = new();

    internal PhaseList FixedUpdating { get; } = new();

    internal bool InBatch => _batchDepth > 0;

    // ---- creation and batches ----

    internal GameObject Create(string name, Transform? parent)
    {
        var obj = new GameObject(_world, name);
        if (parent == null)
        {
            _roots.Add(obj);
        }
        else
        {
            obj.Transform.SetParent(parent, false);
        }
        if (InBatch && parent == null)
        {
            _batchRoots.Add(obj);
        }
        return obj;
    }

    internal void BeginBatch() => _batchDepth++;

    internal void EndBatch()
    {
        if (--_batchDepth > 0)
        {
            return;
        }
        // Copied and cleared before waking, since Awake may create objects or open another batch.
        // The depth is already zero here, so components added by those callbacks wake at once.
        var roots = _batchRoots.ToArray();
        _batchRoots.Clear();
        foreach (var root in roots)
        {
            if (!root.IsDestroyed)
            {
                WakeTree(root);
            }
        }
    }

    // ---- lifecycle events from objects and components ----

    internal void OnComponentAdded(Component component)
    {
        if (!InBatch && component.GameObject.ActiveInHierarchy)
        {
            Wake(component);
        }
    }

    internal void OnEnabledChanged(Component component)
    {
        // A component not yet awake is left alone because Wake reads Enabled itself once Awake has
        // run.
        if (InBatch || !component.IsAwake || component.IsDestroyed || !component.GameObject.ActiveInHierarchy)
        {
            return;
        }
        if (component.Enabled)
        {
            GoLive(component);
        }
        else
        {
            GoDark(component);
        }
    }

    internal void OnActiveChanged(GameObject obj, bool wasActive)
    {
        bool isActive = obj.ActiveInHierarchy;
        if (InBatch || wasActive == isActive)
        {
            return;
        }
        if (isActive)
        {
            WakeTree(obj);
        }
        else
        {
            SleepTree(obj);
        }
    }

    internal void OnParentChanging(GameObject obj, Transform? newParent)
    {
        // Reads Transform.Parent as the old parent, so this must run before the link changes. A
        // root that stays a root is removed and added again, which moves it to the end.
        if (obj.Transform.Parent == null)
        {
            _roots.Remove(obj);
        }
        if (newParent == null && !obj.IsDestroyed)
        {
            _roots.Add(obj);
        }
    }

    internal void OnParentChanged(GameObject obj)
    {
        // a move under an inactive parent (or out of one) changes what is live
        if (InBatch || obj.IsDestroyed)
        {
            return;
        }
        // The earlier state is unknown here, so the whole tree is walked. That is harmless for
        // components already in the right state: Wake and GoDark return without a callback.
        if (obj.ActiveInHierarchy)
        {
            WakeTree(obj);
        }
        else
        {
            SleepTree(obj);
        }
    }

    // ---- per-frame driving ----

    internal void RunPendingStarts()
    {
        if (_startQueue.Count == 0)
        {
            return;
        }
        // Starts queued by a Start go into the emptied queue and wait for the next call.
        using var due = new PooledCopy<Component>(new ListView<Component>(_startQueue));
        _startQueue.Clear();
        for (int i = 0; i < due.Count; i++)
        {
            var c = due[i];
            // A component that went dark loses its entry here, but GoLive queues it again while it
            // is unstarted. One that went live twice before this call has two entries, and
            // IsStarted stops the second.
            if (c.IsStarted || c.IsDestroyed || !c.IsLive)
            {
                continue;
            }
            c.IsStarted = true;
            _world.Guard(c, "Start", static x => x.Start());
        }
    }

    internal void QueueDestroy(GameObject obj)
    {
        if (obj.IsDestroyed || obj.IsDestroyPending)
        {
            return;
        }
        obj.IsDestroyPending = true;
        _destroyObjects.Add(obj);
    }

    internal void QueueDestroy(Component component)
    {
        if (!component.IsDestroyed && !_destroyComponents.Contains(component))
        {
            _destroyComponents.Add(component);
        }
    }

    internal void FlushDestroyed()
    {
        // OnDisable and OnDestroy may queue further destruction, so this repeats until both lists
        // stay empty. It ends in a sweep of the phase lists, so it must not be called while a
        // phase is walking them.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            var components = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var c in components)
            {
                DestroyComponentNow(c);
            }
            var objects = _destroyObjects.ToArray();
            _destroyObjects.Clear();
            foreach (var o in objects)
            {
                DestroyObjectNow(o);
            }
        }
        CompactLive();
    }

    /// <summary>Destroys everything at once (a world shutting down or a scene reload).</summary>
    internal void DestroyAll()
    {
        foreach (var root in _roots.ToArray())
        {
            QueueDestroy(root);
        }
        FlushDestroyed();
    }

    // ---- internals ----

    private void Wake(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        if (!c.IsAwake)
        {
            // Set before the call so that an Awake which toggles its own object cannot run twice.
            c.IsAwake = true;
            _world.Guard(c, "Awake", static x => x.Awake());
        }
        // Checked afresh because Awake may have disabled, destroyed or deactivated its own
        // component or object. OnEnable follows directly, before the next component's Awake.
        if (c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
        {
            GoLive(c);
        }
    }

    private void GoLive(Component c)
    {
        if (c.IsLive)
        {
            return;
        }
        c.IsLive = true;
        // Must rise before the Add calls, which record it. If a component goes dark at stamp 4 and
        // returns at 5, its old entry no longer matches, so it gets one Update a frame, not two.
        c.LiveStamp++;
        var traits = c.Traits;
        if (traits.HasUpdate)
        {
            Updating.Add(c);
        }
        if (traits.HasLateUpdate)
        {
            LateUpdating.Add(c);
        }
        if (traits.HasFixedUpdate)
        {
            FixedUpdating.Add(c);
        }
        _world.Guard(c, "OnEnable", static x => x.OnEnable());
        if (!c.IsStarted)
        {
            _startQueue.Add(c);
        }
    }

    private void GoDark(Component c)
    {
        if (!c.IsLive)
        {
            return;
        }
        c.IsLive = false;
        var traits = c.Traits;
        if (traits.HasUpdate)
        {
            // Only counts the stale entry; removing it would shift the indexes of a phase that may
            // be running.
            Updating.NoteGoneDark();
        }
        if (traits.HasLateUpdate)
        {
            LateUpdating.NoteGoneDark();
        }
        if (traits.HasFixedUpdate)
        {
            FixedUpdating.NoteGoneDark();
        }
        _world.Guard(c, "OnDisable", static x => x.OnDisable());
    }

    private void WakeTree(GameObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        // Awake and OnEnable may add or remove components, so a copy is walked. Children are
        // copied only afterwards, which takes in those the callbacks created.
        using (var components = new PooledCopy<Component>(obj.Components))
        {
            for (int i = 0; i < components.Count; i++)
            {
                Wake(components[i]);
            }
        }
        using var children = new PooledCopy<Transform>(obj.Transform.Children);
        for (int i = 0; i < children.Count; i++)
        {
            WakeTree(children[i].GameObject);
        }
    }

    private void SleepTree(GameObject obj)
    {
        using (var components = new PooledCopy<Component>(obj.Components))
        {
            for (int i = 0; i < components.Count; i++)
            {
                GoDark(components[i]);
            }
        }
        // GoDark leaves routines running, so disabling a component alone does not stop them;
        // deactivating its object does. Delayed calls are not cancelled by this walk.
        _world.Routines.StopAllOn(obj);
        using var children = new PooledCopy<Transform>(obj.Transform.Children);
        for (int i = 0; i < children.Count; i++)
        {
            SleepTree(children[i].GameObject);
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        GoDark(c);
        // Set after OnDisable but before the cancelling below: from here Schedule and
        // Routines.Start refuse this component, so OnDestroy cannot leave new calls or routines
        // behind.
        c.IsDestroyed = true;
        _world.Scheduler.Cancel(c, null);
        _world.Routines.StopAll(c);
        if (c.IsAwake)
        {
            _world.Guard(c, "OnDestroy", static x => x.OnDestroy());
        }
        c.GameObject.RemoveComponent(c);
    }

    private void DestroyObjectNow(GameObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        // Children go first, then this object's components, so a parent's OnDestroy runs after
        // those of its descendants.
        using (var children = new PooledCopy<Transform>(obj.Transform.Children))
        {
            for (int i = 0; i < children.Count; i++)
            {
                DestroyObjectNow(children[i].GameObject);
            }
        }
        using (var components = new PooledCopy<Component>(obj.Components))
        {
            for (int i = 0; i < components.Count; i++)
            {
                DestroyComponentNow(components[i]);
            }
        }
        if (obj.Transform.Parent == null)
        {
            _roots.Remove(obj);
        }
        obj.Transform.DetachFromParentForDestroy();
        obj.IsDestroyed = true;
    }

    /// <summary>
    /// Each list decides for itself whether to sweep: with 100 entries, 10 stale ones stay (40 is
    /// below 100), while 25 are swept out.
    /// </summary>
    private void CompactLive()
    {
        Updating.Sweep();
        LateUpdating.Sweep();
        FixedUpdating.Sweep();
    }
}
