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

    public int GetInt(string key) => TryFindHeld(key, out var entry) ? (entry.Kind == PrefKind.Int ? entry.IntValue : 0) : Prefs.GetInt(key);

    public string GetString(string key) => TryFindHeld(key, out var entry) ? (entry.Kind == PrefKind.String ? entry.StringValue : "") : Prefs.GetString(key);

    public void SetInt(string key, int value)
    {
        if (!TryHold(PrefEntry.Int(key, value)))
        {
            Prefs.SetInt(key, value);
        }
    }

    public void SetString(string key, string value)
    {
        if (!TryHold(PrefEntry.String(key, value)))
        {
            Prefs.SetString(key, value);
        }
    }

    public void Write(PrefEntry entry)
    {
        if (!TryHold(entry))
        {
            Prefs.SetAll([entry]);
        }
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

    private bool TryHold(PrefEntry entry)
    {
        if (_depth == 0)
        {
            return false;
        }
        // a held key is held once, so the group writes its last value; plain loops, as a profile's
        // start holds hundreds of writes and a predicate for each was garbage
        int at = LastHeld(entry.Key);
        if (at >= 0)
        {
            _held.RemoveAt(at);
        }
        _held.Add(entry);
        return true;
    }

    private bool TryFindHeld(string key, out PrefEntry entry)
    {
        int at = LastHeld(key);
        entry = at >= 0 ? _held[at] : default;
        return at >= 0;
    }

    private int LastHeld(string key)
    {
        for (int i = _held.Count - 1; i >= 0; i--)
        {
            if (_held[i].Key == key)
            {
                return i;
            }
        }
        return -1;
    }

    public readonly struct GroupScope(ProfileWriter writer) : IDisposable
    {
        public void Dispose() => writer.EndGroup();
    }
}
