namespace Tumblewick.Platform.Core;

/// <summary>
/// Delayed calls by name. The key of a call is its target component and the method's name, so
/// <c>IsInvoking(nameof(NewRound))</c> and <c>CancelInvoke(nameof(NewRound))</c> find what
/// <c>Invoke(NewRound, 0.5f)</c> scheduled. Calls run in scaled time, after Update.
/// </summary>
public sealed class Scheduler
{
    private const int MaxCatchUpPerFrame = 8;

    private readonly World _world;
    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _due = [];
    // finished and cancelled entries wait in _retired until no list of due calls can still hold
    // them, then are reused: a call allocates no entry of its own
    private readonly List<Entry> _retired = [];
    private readonly Stack<Entry> _free = new();
    private long _sequence;

    internal Scheduler(World world) => _world = world;

    public int PendingCount => _entries.Count;

    internal void Schedule(Component target, Action method, float delay, float period, bool unscaled)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        float now = unscaled ? _world.Time.UnscaledNow : _world.Time.Now;
        var entry = _free.Count > 0 ? _free.Pop() : new Entry();
        entry.Reset(target, method, now + Math.Max(0f, delay), period, unscaled, ++_sequence);
        _entries.Add(entry);
    }

    internal bool IsPending(Component target, string? name)
    {
        foreach (var e in _entries)
        {
            if (e.Target == target && !e.Cancelled && (name == null || e.Name == name))
            {
                return true;
            }
        }
        return false;
    }

    internal void Cancel(Component target, string? name)
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (e.Target == target && (name == null || e.Name == name))
            {
                e.Cancelled = true;
                _entries.RemoveAt(i);
                _retired.Add(e);
            }
        }
    }

    /// <summary>Runs the calls that are due, oldest first; calls scheduled meanwhile wait for the next frame.</summary>
    internal void RunDue()
    {
        Recycle();
        if (_entries.Count == 0)
        {
            return;
        }
        long horizon = _sequence;
        CollectDue(horizon);
        foreach (var e in _due)
        {
            if (e.Cancelled || e.Target.IsDestroyed)
            {
                continue;
            }
            RunRepeats(e);
        }
        _due.Clear();
    }

    private void Recycle()
    {
        foreach (var e in _retired)
        {
            e.Release();
            _free.Push(e);
        }
        _retired.Clear();
    }

    private void CollectDue(long horizon)
    {
        _due.Clear();
        foreach (var e in _entries)
        {
            if (e.Sequence <= horizon && e.DueAt <= Clock(e))
            {
                _due.Add(e);
            }
        }
        _due.Sort(EarliestFirst);
    }

    private static readonly Comparison<Entry> EarliestFirst =
        static (a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Sequence.CompareTo(b.Sequence);

    private void RunRepeats(Entry e)
    {
        int runs = 0;
        while (!e.Cancelled && e.DueAt <= Clock(e) && runs++ < MaxCatchUpPerFrame)
        {
            if (e.Period > 0f)
            {
                e.DueAt += e.Period;
            }
            else
            {
                e.Cancelled = true;
                _entries.Remove(e);
                _retired.Add(e);
            }
            try
            {
                e.Method();
            }
            catch (Exception ex)
            {
                _world.ReportError(e.Target, e.Name, ex);
            }
            if (e.Period <= 0f || e.Target.IsDestroyed)
            {
                break;
            }
        }
    }

    private float Clock(Entry e) => e.Unscaled ? _world.Time.UnscaledNow : _world.Time.Now;

    private sealed class Entry
    {
        private string? _name;

        public Component Target { get; private set; } = null!;
        public Action Method { get; private set; } = null!;

        /// <summary>The method's name, read from the delegate only when asked: most calls are never looked up by name.</summary>
        public string Name => _name ??= Method.Method.Name;
        public float DueAt { get; set; }
        public float Period { get; private set; }
        public bool Unscaled { get; private set; }
        public long Sequence { get; private set; }
        public bool Cancelled { get; set; }

        public void Reset(Component target, Action method, float dueAt, float period, bool unscaled, long sequence)
        {
            Target = target;
            Method = method;
            _name = null;
            DueAt = dueAt;
            Period = period;
            Unscaled = unscaled;
            Sequence = sequence;
            Cancelled = false;
        }

        /// <summary>Lets go of the target and the delegate, so a pooled entry keeps no destroyed object alive.</summary>
        public void Release()
        {
            Target = null!;
            Method = null!;
            _name = null;
        }
    }
}
