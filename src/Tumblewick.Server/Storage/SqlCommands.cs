using Microsoft.Data.Sqlite;

namespace Tumblewick.Server.Storage;

/// <summary>Builds commands whose every outside value is a parameter, never text in the SQL.</summary>
internal static class SqlCommands
{
    public static SqliteCommand Command(
        this SqliteConnection connection, string sql, SqliteTransaction? transaction = null,
        params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
        return command;
    }

    public static int Execute(
        this SqliteConnection connection, string sql, SqliteTransaction? transaction,
        params (string Name, object? Value)[] parameters)
    {
        using var command = connection.Command(sql, transaction, parameters);
        return command.ExecuteNonQuery();
    }

    public static long Count(this SqliteConnection connection, string table)
    {
        // table names come from our own code only; they cannot be parameters
        using var command = connection.Command($"SELECT count(*) FROM {table};");
        return (long)command.ExecuteScalar()!;
    }
}
