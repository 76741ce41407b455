using System.Text;

namespace Tumblewick.Platform.Preferences;

/// <summary>
/// The entries of a preferences store held in memory. The in-memory store is one of these and the
/// SQLite store keeps one as its read cache, so both agree on defaults, kind mismatches and order.
/// Not thread-safe: the game reads and writes preferences from its main thread only.
/// </summary>
public sealed class PrefTable
{
    private readonly Dictionary<string, PrefEntry> _entries = new(StringComparer.Ordinal);

    public int Count => _entries.Count;

    public int GetInt(string key) => TryGet(key, PrefKind.Int, out var entry) ? entry.IntValue : 0;

    public float GetFloat(string key) => TryGet(key, PrefKind.Float, out var entry) ? entry.FloatValue : 0f;

    public string GetString(string key) => TryGet(key, PrefKind.String, out var entry) ? entry.StringValue : "";

    public bool HasKey(string key) => _entries.ContainsKey(StorableKey(key));

    /// <summary>Stores the entry in its canonical form, replacing any entry under the same key.</summary>
    public void Put(PrefEntry entry)
    {
        var canonical = Canonical(entry);
        _entries[canonical.Key] = canonical;
    }

    /// <summary>True when the table already holds this canonical entry, value and kind alike.</summary>
    public bool Holds(PrefEntry canonical) =>
        _entries.TryGetValue(canonical.Key, out var held) && held.Kind == canonical.Kind && held.IntValue == canonical.IntValue
        && BitConverter.SingleToInt32Bits(held.FloatValue) == BitConverter.SingleToInt32Bits(canonical.FloatValue)
        && string.Equals(held.StringValue, canonical.StringValue, StringComparison.Ordinal);

    public void Remove(string key) => _entries.Remove(StorableKey(key));

    public void Clear() => _entries.Clear();

    public IReadOnlyList<PrefEntry> ReadAll()
    {
        var all = _entries.Values.ToArray();
        Array.Sort(all, (a, b) => PrefKeyOrder.Instance.Compare(a.Key, b.Key));
        return all;
    }

    /// <summary>
    /// The entry as a store keeps it: only the fields of its kind, and text as it reads back from
    /// a UTF-8 file (a lone surrogate becomes U+FFFD), so a value never changes across a reopen and
    /// two keys never merge on disk while staying apart in memory. Throws on a null key or string
    /// and an unknown kind, before anything is written.
    /// </summary>
    public static PrefEntry Canonical(PrefEntry entry)
    {
        string key = StorableKey(entry.Key);
        return entry.Kind switch
        {
            PrefKind.Int => PrefEntry.Int(key, entry.IntValue),
            PrefKind.Float => PrefEntry.Float(key, entry.FloatValue),
            PrefKind.String => PrefEntry.String(key, Storable(entry.StringValue ?? throw new ArgumentNullException(nameof(entry), $"string entry '{key}' has a null value"))),
            _ => throw new ArgumentOutOfRangeException(nameof(entry), entry.Kind, $"entry '{key}' has an unknown kind"),
        };
    }

    /// <summary>Canonical forms of a whole group, so a bad entry fails the group before any write.</summary>
    public static PrefEntry[] CanonicalGroup(IReadOnlyList<PrefEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var group = new PrefEntry[entries.Count];
        for (int i = 0; i < group.Length; i++)
        {
            group[i] = Canonical(entries[i]);
        }

        return group;
    }

    /// <summary>The key under which a store keeps <paramref name="key"/>.</summary>
    public static string StorableKey(string key) => Storable(key ?? throw new ArgumentNullException(nameof(key)));

    private bool TryGet(string key, PrefKind kind, out PrefEntry entry) =>
        _entries.TryGetValue(StorableKey(key), out entry) && entry.Kind == kind;

    private static string Storable(string text)
    {
        // Only text with a surrogate can be malformed; everything else is returned as it is.
        foreach (char unit in text)
        {
            if (char.IsSurrogate(unit))
            {
                return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
            }
        }

        return text;
    }
}
