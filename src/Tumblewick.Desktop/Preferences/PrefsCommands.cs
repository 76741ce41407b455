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
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _deleteAll;

    public PrefsCommands(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = Prepare(
            "INSERT INTO prefs(key, kind, value) VALUES ($key, $kind, $value) "
            + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            out var upsertParameters, "$key", "$kind", "$value");
        (_upsertKey, _upsertKind, _upsertValue) = (upsertParameters[0], upsertParameters[1], upsertParameters[2]);
        _delete = Prepare("DELETE FROM prefs WHERE key = $key", out var deleteParameters, "$key");
        _deleteKey = deleteParameters[0];
        _deleteAll = Prepare("DELETE FROM prefs", out _);
    }

    /// <summary>One committed statement (or one step of the open group).</summary>
    public void Upsert(PrefEntry entry)
    {
        _upsertKey.Value = entry.Key;
        _upsertKind.Value = entry.KindName;
        _upsertValue.Value = StoredValue(entry);
        _upsert.ExecuteNonQuery();
    }

    /// <summary>The whole group in one transaction: after a crash the file holds all of it or none.</summary>
    public void UpsertAll(IReadOnlyList<PrefEntry> group)
    {
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        try
        {
            foreach (var entry in group)
            {
                Upsert(entry);
            }

            transaction.Commit();
        }
        finally
        {
            _upsert.Transaction = null;
        }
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

    // Ints go in as INTEGER, floats as REAL, strings as TEXT; SQLite cannot hold NaN, so NULL stands for it.
    private static object StoredValue(PrefEntry entry) => entry.Kind switch
    {
        PrefKind.Int => entry.IntValue,
        PrefKind.Float => float.IsNaN(entry.FloatValue) ? DBNull.Value : (double)entry.FloatValue,
        _ => entry.StringValue,
    };

    private SqliteCommand Prepare(string sql, out SqliteParameter[] parameters, params string[] parameterNames)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        parameters = [.. parameterNames.Select(name => command.Parameters.AddWithValue(name, DBNull.Value))];
        command.Prepare();
        return command;
    }
}
