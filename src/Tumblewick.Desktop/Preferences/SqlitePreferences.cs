using Microsoft.Data.Sqlite;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Desktop.Preferences;

/// <summary>
/// The player's profile on the desktop: prefs.db in the data folder, one committed statement per
/// write, groups in one transaction, reads served from memory. An unusable file is moved aside
/// (never deleted) and a fresh profile starts, with one line in the log.
/// Not thread-safe: the game uses its preferences from the main thread only.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    public const string FileName = PrefsDatabase.FileName;

    private readonly SqliteConnection _connection;
    private readonly PrefsCommands _commands;
    private readonly PrefTable _table;
    private bool _disposed;

    private SqlitePreferences(string filePath, SqliteConnection connection, PrefTable table)
    {
        FilePath = filePath;
        _connection = connection;
        _table = table;
        _commands = new PrefsCommands(connection);
    }

    public string FilePath { get; }

    /// <summary>Opens or creates prefs.db in <paramref name="folder"/> (creating the folder).</summary>
    public static SqlitePreferences Open(string folder, Action<string> log) => Open(folder, log, () => DateTime.Now);

    internal static SqlitePreferences Open(string folder, Action<string> log, Func<DateTime> clock)
    {
        ArgumentNullException.ThrowIfNull(log);
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FileName);
        var table = new PrefTable();
        var connection = OpenUsable(path, table, log, clock);
        try
        {
            PrefsDatabase.PrepareForWrites(connection, log);
            return new SqlitePreferences(path, connection, table);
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

    private static SqliteConnection OpenUsable(string path, PrefTable table, Action<string> log, Func<DateTime> clock)
    {
        var connection = PrefsDatabase.Connect(path);
        string? fault;
        try
        {
            fault = PrefsLoader.TryLoad(connection, table, log);
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        if (fault is null)
        {
            return connection;
        }

        connection.Dispose();
        table.Clear();
        string aside = CorruptFileMover.MoveAside(path, clock());
        log($"prefs: {path} could not be read ({OneLine(fault)}); moved it aside to {Path.GetFileName(aside)} and started a fresh profile");
        return PrefsDatabase.Connect(path);
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
