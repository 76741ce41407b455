using Microsoft.Data.Sqlite;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Desktop.Preferences;

/// <summary>
/// The store's write statements, prepared once and reused: the game writes on every gold change,
/// so a write should cost one bind and one step, not a parse.
/// </summary>
internal sealed class PrefsCommands : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly RawUpsert _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _deleteAll;

    public PrefsCommands(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = new RawUpsert(connection,
            "INSERT INTO prefs(key, kind, value) VALUES (?1, ?2, ?3) "
            + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        _delete = Prepare("DELETE FROM prefs WHERE key = $key", out var deleteParameters, "$key");
        _deleteKey = deleteParameters[0];
        _deleteAll = Prepare("DELETE FROM prefs", out _);
    }

    /// <summary>One committed statement (or one step of the open group).</summary>
    public void Upsert(PrefEntry entry) => _upsert.Run(entry);

    /// <summary>The whole group in one transaction: after a crash the file holds all of it or none.</summary>
    public void UpsertAll(IReadOnlyList<PrefEntry> group)
    {
        using var transaction = _connection.BeginTransaction();
        foreach (var entry in group)
        {
            Upsert(entry);
        }

        transaction.Commit();
    }

    public void Delete(string key)
    {
        _deleteKey.Value = key;
        _delete.ExecuteNonQuery();
    }

    public void DeleteAll() => _deleteAll.ExecuteNonQuery();

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
    }

    private SqliteCommand Prepare(string sql, out SqliteParameter[] parameters, params string[] parameterNames)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        parameters = [.. parameterNames.Select(name => command.Parameters.AddWithValue(name, DBNull.Value))];
        command.Prepare();
        return command;
    }
}
