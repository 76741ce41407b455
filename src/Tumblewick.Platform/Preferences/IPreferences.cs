namespace Tumblewick.Platform.Preferences;

/// <summary>
/// The persistent store of named integers, floats and strings that holds the player's profile.
/// An absent key reads as 0, 0.0 or "". A key written as one kind and read as another reads as
/// that kind's default, the way the profile code expects.
/// </summary>
public interface IPreferences
{
    int GetInt(string key);
    float GetFloat(string key);
    string GetString(string key);
    bool HasKey(string key);

    /// <summary>Each write is durable when it returns.</summary>
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes a group that only makes sense whole: after a crash, all of it or none.</summary>
    void SetAll(IReadOnlyList<PrefEntry> entries);

    /// <summary>Every stored entry, ordered by key (for tests, tools and reports).</summary>
    IReadOnlyList<PrefEntry> ReadAll();
}
