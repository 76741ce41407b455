using Microsoft.Data.Sqlite;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Desktop.Preferences;

/// <summary>
/// The player's profile on the desktop: prefs.db in the data folder, one committed statement per
/// write, groups in one transaction, reads served from memory. An unusable file is moved aside
/// (never deleted) and the newest backup copy that reads takes its place; only without one does a
/// fresh profile start. Either way one line goes to the log and <see cref="Recovery"/> says so.
/// Not thread-safe: the game uses its preferences from the main thread only.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    public const string FileName = PrefsDatabase.FileName;

    private readonly SqliteConnection _connection;
    private readonly PrefsCommands _commands;
    private readonly PrefTable _table;
    private readonly string _folder;
    private readonly Func<DateTime> _clock;
    private bool _disposed;

    private SqlitePreferences(string folder, string filePath, SqliteConnection connection, PrefTable table, Func<DateTime> clock)
    {
        _folder = folder;
        _clock = clock;
        FilePath = filePath;
        _connection = connection;
        _table = table;
        _commands = new PrefsCommands(connection);
    }

    public string FilePath { get; }

    /// <summary>Set when the file could not be read at start: what was restored or that a fresh profile began.</summary>
    public ProfileRecovered? Recovery { get; private init; }

    /// <summary>Writes a consistent copy into <c>backups/</c> and keeps the newest few; returns its path.</summary>
    public string Backup()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return PrefsBackups.Write(_connection, _folder, _clock());
    }

    /// <summary>Opens or creates prefs.db in <paramref name="folder"/> (creating the folder).</summary>
    public static SqlitePreferences Open(string folder, Action<string> log) => Open(folder, log, () => DateTime.Now);

    internal static SqlitePreferences Open(string folder, Action<string> log, Func<DateTime> clock)
    {
        ArgumentNullException.ThrowIfNull(log);
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FileName);
        var table = new PrefTable();
        var connection = OpenUsable(folder, path, table, log, clock, out var recovery);
        try
        {
            PrefsDatabase.PrepareForWrites(connection, log);
            return new SqlitePreferences(folder, path, connection, table, clock) { Recovery = recovery };
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public int GetInt(string key) => _table.GetInt(key);

    public float GetFloat(string key) => _table.GetFloat(key);

    public string GetString(string key) => _table.GetString(key);

    public bool HasKey(string key) => _table.HasKey(key);

    public void SetInt(string key, int value) => Write(PrefEntry.Int(key, value));

    public void SetFloat(string key, float value) => Write(PrefEntry.Float(key, value));

    public void SetString(string key, string value) => Write(PrefEntry.String(key, value));

    public void DeleteKey(string key)
    {
        string storedKey = PrefTable.StorableKey(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _commands.Delete(storedKey);
        _table.Remove(storedKey);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _commands.DeleteAll();
        _table.Clear();
    }

    public void SetAll(IReadOnlyList<PrefEntry> entries)
    {
        var group = PrefTable.CanonicalGroup(entries);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (group.Length == 0)
        {
            return;
        }

        _commands.UpsertAll(group);
        foreach (var entry in group)
        {
            _table.Put(entry);
        }
    }

    public IReadOnlyList<PrefEntry> ReadAll() => _table.ReadAll();

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _commands.Dispose();
        _connection.Dispose();
    }

    // The memory copy changes only after the file did, so a failed write is not visible either.
    private void Write(PrefEntry entry)
    {
        var canonical = PrefTable.Canonical(entry);
        ObjectDisposedException.ThrowIf(_disposed, this);
        // the file holds what the memory copy holds: writing the same value again is a wasted commit
        if (_table.Holds(canonical))
        {
            return;
        }
        _commands.Upsert(canonical);
        _table.Put(canonical);
    }

    private static SqliteConnection OpenUsable(string folder, string path, PrefTable table, Action<string> log, Func<DateTime> clock, out ProfileRecovered? recovery)
    {
        recovery = null;
        var connection = PrefsDatabase.Connect(path);
        string? fault = Load(connection, table, log);
        if (fault is null)
        {
            return connection;
        }

        connection.Dispose();
        table.Clear();
        string aside = Path.GetFileName(CorruptFileMover.MoveAside(path, clock()));
        string unreadable = $"{path} could not be read ({OneLine(fault)})";
        foreach (string copy in PrefsBackups.Newest(folder))
        {
            if (TryRestore(copy, path, table, log) is { } restored)
            {
                log($"prefs: {unreadable}; moved it aside to {aside} and restored the copy {Path.GetFileName(copy)}");
                recovery = new ProfileRecovered(true, $"restored the copy of {PrefsBackups.TakenAt(copy)}; the damaged file is kept as {aside}");
                return restored;
            }
        }
        log($"prefs: {unreadable}; moved it aside to {aside} and started a fresh profile");
        recovery = new ProfileRecovered(false, $"{OneLine(fault)}; the damaged file is kept as {aside}");
        return PrefsDatabase.Connect(path);
    }

    private static string? Load(SqliteConnection connection, PrefTable table, Action<string> log)
    {
        try
        {
            return PrefsLoader.TryLoad(connection, table, log);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // the copy is put in place under a temporary name first, so a failed copy never sits as prefs.db
    private static SqliteConnection? TryRestore(string copy, string path, PrefTable table, Action<string> log)
    {
        string temporary = path + ".restoring";
        try
        {
            File.Copy(copy, temporary, overwrite: true);
            File.Move(temporary, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log($"prefs: could not restore the copy {copy}: {OneLine(ex.Message)}");
            File.Delete(temporary);
            return null;
        }
        var connection = PrefsDatabase.Connect(path);
        string? fault = Load(connection, table, log);
        if (fault is null)
        {
            return connection;
        }
        connection.Dispose();
        table.Clear();
        File.Delete(path);
        log($"prefs: the copy {copy} does not read either ({OneLine(fault)})");
        return null;
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
