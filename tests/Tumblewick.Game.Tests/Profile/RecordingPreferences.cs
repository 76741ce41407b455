using Tumblewick.Platform.Preferences;

namespace Tumblewick.Game.Tests.Profile;

/// <summary>The in-memory store, remembering which keys were written and how (singly or as a group).</summary>
internal sealed class RecordingPreferences : IPreferences
{
    private readonly MemoryPreferences _inner = new();

    /// <summary>Written keys in order; a group's keys are prefixed with its group number.</summary>
    public List<string> Writes { get; } = [];

    public int Groups { get; private set; }

    public void Forget()
    {
        Writes.Clear();
        Groups = 0;
    }

    public int GetInt(string key) => _inner.GetInt(key);

    public float GetFloat(string key) => _inner.GetFloat(key);

    public string GetString(string key) => _inner.GetString(key);

    public bool HasKey(string key) => _inner.HasKey(key);

    public void SetInt(string key, int value)
    {
        Writes.Add(key);
        _inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Writes.Add(key);
        _inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Writes.Add(key);
        _inner.SetString(key, value);
    }

    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void DeleteAll() => _inner.DeleteAll();

    public void SetAll(IReadOnlyList<PrefEntry> entries)
    {
        Groups++;
        Writes.AddRange(entries.Select(e => $"group{Groups}:{e.Key}"));
        _inner.SetAll(entries);
    }

    public IReadOnlyList<PrefEntry> ReadAll() => _inner.ReadAll();

    /// <summary>The permutation check the mission draw relies on: positions 0…n−1 hold 0…n−1 once each.</summary>
    public bool HoldsPermutation(int n) =>
        Enumerable.Range(0, n).Select(k => GetInt("L4M" + k)).Order().SequenceEqual(Enumerable.Range(0, n));
}
