/*
 * Forwards each call to one PrefTable, which settles defaults, kind mismatches and key order; the
 * setters first wrap the value as a PrefEntry of their kind.
 */
namespace Tumblewick.Platform.Preferences;

/// <summary>The preferences store for tests and headless runs: the SQLite store's behaviour, no file.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly PrefTable _table = new();

    public int GetInt(string key) => _table.GetInt(key);

    public float GetFloat(string key) => _table.GetFloat(key);

    public string GetString(string key) => _table.GetString(key);

    public bool HasKey(string key) => _table.HasKey(key);

    /// <summary>
    /// Replaces whatever kind the key held: after SetInt, GetFloat on it returns 0.
    /// </summary>
    public void SetInt(string key, int value) => _table.Put(PrefEntry.Int(key, value));

    public void SetFloat(string key, float value) => _table.Put(PrefEntry.Float(key, value));

    public void SetString(string key, string value) => _table.Put(PrefEntry.String(key, value));

    public void DeleteKey(string key) => _table.Remove(key);

    public void DeleteAll() => _table.Clear();

    public void SetAll(IReadOnlyList<PrefEntry> entries)
    {
        // The whole group is made canonical before the first Put, so a null key or unknown kind
        // throws with the table unchanged.
        foreach (var entry in PrefTable.CanonicalGroup(entries))
        {
            _table.Put(entry);
        }
    }

    public IReadOnlyList<PrefEntry> ReadAll() => _table.ReadAll();
}
