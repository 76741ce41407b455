namespace Tumblewick.Platform.Core;

/// <summary>
/// The live components that have one per-frame callback (Update, LateUpdate or FixedUpdate), in
/// the order they went live: a frame visits these, not every live component. A component that goes
/// dark leaves its entry behind, skipped by its stamp and swept out with the others now and then.
/// </summary>
internal sealed class PhaseList
{
    private const int SweepAtStale = 64;

    private readonly List<(Component Component, int Stamp)> _entries = [];
    private int _stale;

    public int Count => _entries.Count;

    public void Add(Component component) => _entries.Add((component, component.LiveStamp));

    public void NoteGoneDark() => _stale++;

    /// <summary>The component of an entry, or null when it went dark since (going live again adds a new entry).</summary>
    public Component? At(int index)
    {
        var (component, stamp) = _entries[index];
        return component.IsLive && component.LiveStamp == stamp ? component : null;
    }

    /// <summary>Drops the stale entries once there are enough of them; never while a phase runs.</summary>
    public void Sweep()
    {
        if (_stale < SweepAtStale && _stale * 4 < _entries.Count)
        {
            return;
        }
        _entries.RemoveAll(static e => !e.Component.IsLive || e.Component.LiveStamp != e.Stamp);
        _stale = 0;
    }
}
