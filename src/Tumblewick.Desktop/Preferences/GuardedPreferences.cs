using Microsoft.Data.Sqlite;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Desktop.Preferences;

/// <summary>
/// The store the game uses on the desktop: prefs.db while it can be opened and written; from the
/// first failure on, a copy in memory, so the game plays on with everything it had, only no
/// longer saved. <see cref="NotSavingReason"/> says why, and <see cref="Stopped"/> tells once.
/// </summary>
public sealed class GuardedPreferences : IPreferences, IDisposable
{
    private readonly SqlitePreferences? _file;
    private IPreferences _current;

    private GuardedPreferences(SqlitePreferences? file, string? notSaving)
    {
        _file = file;
        _current = (IPreferences?)file ?? new MemoryPreferences();
        NotSavingReason = notSaving;
    }

    /// <summary>Why progress is not being saved, or null while it is.</summary>
    public string? NotSavingReason { get; private set; }

    /// <summary>Raised once, when a write fails after a good start.</summary>
    public event Action<string>? Stopped;

    /// <summary>Opens prefs.db in <paramref name="folder"/>; one that cannot be opened leaves a store in memory and the reason.</summary>
    public static GuardedPreferences Open(string folder, Action<string> log)
    {
        try
        {
            return new GuardedPreferences(SqlitePreferences.Open(folder, log), null);
        }
        catch (Exception ex) when (IsStoreFault(ex))
        {
            return new GuardedPreferences(null, Reason(Path.Combine(folder, SqlitePreferences.FileName), ex));
        }
    }

    public int GetInt(string key) => _current.GetInt(key);

    public float GetFloat(string key) => _current.GetFloat(key);

    public string GetString(string key) => _current.GetString(key);

    public bool HasKey(string key) => _current.HasKey(key);

    public IReadOnlyList<PrefEntry> ReadAll() => _current.ReadAll();

    public void SetInt(string key, int value) => Write(store => store.SetInt(key, value));

    public void SetFloat(string key, float value) => Write(store => store.SetFloat(key, value));

    public void SetString(string key, string value) => Write(store => store.SetString(key, value));

    public void DeleteKey(string key) => Write(store => store.DeleteKey(key));

    public void DeleteAll() => Write(store => store.DeleteAll());

    public void SetAll(IReadOnlyList<PrefEntry> entries) => Write(store => store.SetAll(entries));

    public void Dispose() => _file?.Dispose();

    // the file changes its memory copy only after a write succeeded, so the copy taken on failure
    // is what was saved, and the failed write is then made to it
    private void Write(Action<IPreferences> write)
    {
        try
        {
            write(_current);
        }
        catch (Exception ex) when (_file != null && _current == _file && IsStoreFault(ex))
        {
            var memory = new MemoryPreferences();
            memory.SetAll(_file.ReadAll());
            _current = memory;
            NotSavingReason = Reason(_file.FilePath, ex);
            write(_current);
            Stopped?.Invoke(NotSavingReason);
        }
    }

    private static bool IsStoreFault(Exception ex) => ex is SqliteException or IOException or UnauthorizedAccessException;

    private static string Reason(string path, Exception ex) =>
        Directory.Exists(path) ? $"{path} is a folder, not a file" : $"{path}: {ex.Message.ReplaceLineEndings(" ")}";
}
