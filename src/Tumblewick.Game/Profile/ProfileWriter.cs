using Tumblewick.Platform.Preferences;

namespace Tumblewick.Game.Profile;

/// <summary>
/// Writes profile keys through to the store. Inside <see cref="Group"/> the writes are held and
/// committed as one transaction, for changes that are only valid whole (a league order half
/// rewritten is not a permutation); reads inside a group see the held values.
/// </summary>
public sealed class ProfileWriter(IPreferences prefs)
{
    private readonly List<PrefEntry> _held = [];
    private int _depth;

    public IPreferences Prefs { get; } = prefs;

    public int GetInt(string key) => TryHeld(key, out var entry) ? (entry.Kind == PrefKind.Int ? entry.IntValue : 0) : Prefs.GetInt(key);

    public string GetString(string key) => TryHeld(key, out var entry) ? (entry.Kind == PrefKind.String ? entry.StringValue : "") : Prefs.GetString(key);

    public void SetInt(string key, int value) => Write(PrefEntry.Int(key, value));

    public void SetString(string key, string value) => Write(PrefEntry.String(key, value));

    public void Write(PrefEntry entry)
    {
        if (_depth == 0)
        {
            WriteNow(entry);
            return;
        }
        _held.RemoveAll(e => e.Key == entry.Key);
        _held.Add(entry);
    }

    /// <summary>Holds every write until the outermost group ends, then commits them together.</summary>
    public GroupScope Group()
    {
        _depth++;
        return new GroupScope(this);
    }

    private void EndGroup()
    {
        if (--_depth > 0 || _held.Count == 0)
        {
            return;
        }
        var group = _held.ToArray();
        _held.Clear();
        Prefs.SetAll(group);
    }

    private void WriteNow(PrefEntry entry)
    {
        switch (entry.Kind)
        {
            case PrefKind.Int:
                Prefs.SetInt(entry.Key, entry.IntValue);
                break;
            case PrefKind.Float:
                Prefs.SetFloat(entry.Key, entry.FloatValue);
                break;
            default:
                Prefs.SetString(entry.Key, entry.StringValue);
                break;
        }
    }

    private bool TryHeld(string key, out PrefEntry entry)
    {
        int at = _held.FindLastIndex(e => e.Key == key);
        entry = at >= 0 ? _held[at] : default;
        return at >= 0;
    }

    public readonly struct GroupScope(ProfileWriter writer) : IDisposable
    {
        public void Dispose() => writer.EndGroup();
    }
}
