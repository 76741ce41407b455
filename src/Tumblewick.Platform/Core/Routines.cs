using System.Collections;

namespace Tumblewick.Platform.Core;

/// <summary>A running stepwise routine; <see cref="IsRunning"/> turns false when it ends or is stopped.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public bool IsRunning { get; internal set; } = true;
    internal Component Owner { get; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal object? Waiting { get; set; }
}

/// <summary>
/// Runs C# iterators as routines, resumed once a frame after the delayed calls. A routine may yield
/// null (next frame), a <see cref="Wait"/>, an <see cref="IWaitable"/> (until done) or another
/// iterator (run to its end first).
/// </summary>
public sealed class Routines
{
    private readonly World _world;
    private readonly List<Routine> _running = [];
    private readonly List<Routine> _snapshot = [];

    internal Routines(World world) => _world = world;

    public int RunningCount => _running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            routine.IsRunning = false;
            return routine;
        }
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        routine.IsRunning = false;
        _running.Remove(routine);
    }

    internal void StopAll(Component owner) => StopWhere(owner, null);

    internal void StopAllOn(GameObject obj) => StopWhere(null, obj);

    internal void ResumeAll()
    {
        if (_running.Count == 0)
        {
            return;
        }
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var routine in _snapshot)
        {
            if (routine.IsRunning && IsReady(routine))
            {
                Advance(routine);
            }
        }
    }

    private bool IsReady(Routine routine) => routine.Waiting switch
    {
        null => true,
        Wait wait => wait.IsOver(_world.Time),
        IWaitable waitable => waitable.IsDone,
        _ => true,
    };

    private void Advance(Routine routine)
    {
        routine.Waiting = null;
        while (routine.IsRunning && routine.Stack.Count > 0)
        {
            var top = routine.Stack.Peek();
            bool moved = false;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                _world.ReportError(routine.Owner, "routine", ex);
                Stop(routine);
                return;
            }
            if (!moved)
            {
                routine.Stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                routine.Stack.Push(nested);
                continue;
            }
            if (top.Current is Wait wait)
            {
                wait.Begin(_world.Time);
            }
            routine.Waiting = top.Current;
            return;
        }
        Stop(routine);
    }

    // by owner or by the owner's object, without a closure: objects are destroyed by the hundred
    private void StopWhere(Component? owner, GameObject? obj)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            var r = _running[i];
            if (r.Owner == owner || (obj != null && r.Owner.GameObject == obj))
            {
                _running[i].IsRunning = false;
                _running.RemoveAt(i);
            }
        }
    }
}
