using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Desktop.Preferences;

/// <summary>
/// The store the game uses on the desktop: prefs.db while it can be opened and written; from the
/// first failure on, a copy in memory, so the game plays on with everything it had, only not saved
/// meanwhile. <see cref="NotSavingReason"/> says why and <see cref="Stopped"/> tells once. Saving
/// is tried again now and then (a full disk gets space back, another program lets go of the file):
/// once a try succeeds, the file is brought up to the memory copy and <see cref="Resumed"/> tells.
/// </summary>
public sealed class GuardedPreferences : IPreferences, IDisposable
{
    /// <summary>How often a store that stopped saving tries the file again, at the soonest.</summary>
    public static readonly TimeSpan RetryEvery = TimeSpan.FromSeconds(2);

    private readonly string _folder;
    private readonly Action<string> _log;
    private readonly Func<TimeSpan> _elapsed;
    private SqlitePreferences? _file;
    private MemoryPreferences? _memory;
    private TimeSpan _lastTry;

    private GuardedPreferences(string folder, Action<string> log, Func<TimeSpan> elapsed, SqlitePreferences? file, MemoryPreferences? memory, string? notSaving)
    {
        _folder = folder;
        _log = log;
        _elapsed = elapsed;
        _file = file;
        _memory = memory;
        NotSavingReason = notSaving;
        _lastTry = elapsed();
    }

    /// <summary>Why progress is not being saved, or null while it is.</summary>
    public string? NotSavingReason { get; private set; }

    /// <summary>What the start did about a profile it could not read, or null.</summary>
    public ProfileRecovered? Recovery => _file?.Recovery;

    /// <summary>Raised when a write fails while saving.</summary>
    public event Action<string>? Stopped;

    /// <summary>Raised when saving works again and the file holds everything once more.</summary>
    public event Action? Resumed;

    private IPreferences Current => (IPreferences?)_memory ?? _file!;

    /// <summary>
    /// Opens prefs.db in <paramref name="folder"/>. One that cannot be opened for writing (a
    /// read-only folder, a full disk) leaves a store in memory holding what the file holds, if it
    /// can be read at all, and the reason.
    /// </summary>
    public static GuardedPreferences Open(string folder, Action<string> log) => Open(folder, log, null, null);

    internal static GuardedPreferences Open(string folder, Action<string> log, Func<TimeSpan>? elapsed, Func<DateTime>? clock)
    {
        var watch = Stopwatch.StartNew();
        elapsed ??= () => watch.Elapsed;
        try
        {
            var file = clock == null ? SqlitePreferences.Open(folder, log) : SqlitePreferences.Open(folder, log, clock);
            return new GuardedPreferences(folder, log, elapsed, file, null, null);
        }
        catch (Exception ex) when (IsStoreFault(ex))
        {
            var memory = new MemoryPreferences();
            memory.SetAll(PrefsSnapshot.Read(folder, log));
            return new GuardedPreferences(folder, log, elapsed, null, memory, Reason(Path.Combine(folder, SqlitePreferences.FileName), ex));
        }
    }

    public int GetInt(string key) => Current.GetInt(key);

    public float GetFloat(string key) => Current.GetFloat(key);

    public string GetString(string key) => Current.GetString(key);

    public bool HasKey(string key) => Current.HasKey(key);

    public IReadOnlyList<PrefEntry> ReadAll() => Current.ReadAll();

    public void SetInt(string key, int value) => Write(store => store.SetInt(key, value));

    public void SetFloat(string key, float value) => Write(store => store.SetFloat(key, value));

    public void SetString(string key, string value) => Write(store => store.SetString(key, value));

    public void DeleteKey(string key) => Write(store => store.DeleteKey(key));

    public void DeleteAll() => Write(store => store.DeleteAll());

    public void SetAll(IReadOnlyList<PrefEntry> entries) => Write(store => store.SetAll(entries));

    /// <summary>
    /// While not saving: tries the file again (at most every <see cref="RetryEvery"/> unless
    /// <paramref name="now"/>), and on success writes everything the memory copy changed. True
    /// when the store is saving afterwards.
    /// </summary>
    public bool TryResume(bool now = false)
    {
        if (_memory == null)
        {
            return true;
        }
        if (!now && _elapsed() - _lastTry < RetryEvery)
        {
            return false;
        }
        _lastTry = _elapsed();
        try
        {
            _file ??= SqlitePreferences.Open(_folder, _log);
            BringUpToDate(_file, _memory);
        }
        catch (Exception ex) when (IsStoreFault(ex))
        {
            return false;
        }
        _memory = null;
        NotSavingReason = null;
        _log("prefs: saving again; the file holds everything played meanwhile");
        Resumed?.Invoke();
        return true;
    }

    /// <summary>A backup copy of the file while it is saving (a stale file is not worth copying); a failure is logged only.</summary>
    public void Backup()
    {
        if (_memory != null || _file == null)
        {
            return;
        }
        try
        {
            _file.Backup();
        }
        catch (Exception ex) when (IsStoreFault(ex))
        {
            _log($"prefs: could not write a backup copy: {ex.Message.ReplaceLineEndings(" ")}");
        }
    }

    public void Dispose() => _file?.Dispose();

    // the file changes its memory copy only after a write succeeded, so the copy taken on failure
    // is what was saved, and the failed write is then made to it
    private void Write(Action<IPreferences> write)
    {
        if (_memory != null)
        {
            write(_memory);
            TryResume();
            return;
        }
        try
        {
            write(_file!);
        }
        catch (Exception ex) when (IsStoreFault(ex))
        {
            _memory = new MemoryPreferences();
            _memory.SetAll(_file!.ReadAll());
            _lastTry = _elapsed();
            NotSavingReason = Reason(_file.FilePath, ex);
            write(_memory);
            Stopped?.Invoke(NotSavingReason);
        }
    }

    // keys removed meanwhile go first, then every changed value in one group
    private static void BringUpToDate(SqlitePreferences file, MemoryPreferences memory)
    {
        var wanted = memory.ReadAll();
        var keys = wanted.Select(e => e.Key).ToHashSet(StringComparer.Ordinal);
        foreach (var gone in file.ReadAll().Where(e => !keys.Contains(e.Key)))
        {
            file.DeleteKey(gone.Key);
        }
        var held = file.ReadAll().ToHashSet();
        file.SetAll([.. wanted.Where(e => !held.Contains(e))]);
    }

    internal static bool IsStoreFault(Exception ex) => ex is SqliteException or IOException or UnauthorizedAccessException;

    private static string Reason(string path, Exception ex) =>
        Directory.Exists(path) ? $"{path} is a folder, not a file" : $"{path}: {ex.Message.ReplaceLineEndings(" ")}";
}
