using System.Data.Common;
using System.Runtime.CompilerServices;

namespace Tumblewick.Server.Storage;

/// <summary>Builds commands whose every outside value is a parameter, never text in the SQL.</summary>
internal static class SqlCommands
{
    // commands kept compiled on a connection that asks for it (the grouped SQLite writer): the same few
    // statements run for every write there, and compiling one costs more than running it
    private static readonly ConditionalWeakTable<DbConnection, Dictionary<string, DbCommand>> Kept = new();

    /// <summary>From now on the commands of <paramref name="connection"/> are compiled once per statement and reused.</summary>
    public static void KeepCommands(this DbConnection connection) =>
        Kept.AddOrUpdate(connection, new Dictionary<string, DbCommand>(StringComparer.Ordinal));

    /// <summary>Disposes the commands kept for <paramref name="connection"/>; call before disposing it.</summary>
    public static void DropCommands(this DbConnection connection)
    {
        if (Kept.TryGetValue(connection, out var kept))
        {
            foreach (var command in kept.Values)
            {
                command.Dispose();
            }
            Kept.Remove(connection);
        }
    }

    public static DbCommand Command(
        this DbConnection connection, string sql, DbTransaction? transaction = null,
        params (string Name, object? Value)[] parameters)
    {
        var command = KeptCommand(connection, sql);
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    public static async Task<int> ExecuteAsync(
        this DbConnection connection, string sql, DbTransaction? transaction, CancellationToken ct,
        params (string Name, object? Value)[] parameters)
    {
        var command = connection.Command(sql, transaction, parameters);
        try
        {
            return await command.ExecuteNonQueryAsync(ct).ConfigureAwait(false);
        }
        finally
        {
            await command.ReleaseAsync().ConfigureAwait(false);
        }
    }

    /// <summary>Runs the command, disposes it (unless kept) and returns its first value.</summary>
    public static async Task<object?> ScalarOnceAsync(this DbCommand command, CancellationToken ct = default)
    {
        try
        {
            var value = await command.ExecuteScalarAsync(ct).ConfigureAwait(false);
            return value is DBNull ? null : value;
        }
        finally
        {
            await command.ReleaseAsync().ConfigureAwait(false);
        }
    }

    /// <summary>Every row of the command, each read by <paramref name="row"/>; disposes it unless kept.</summary>
    public static async Task<List<T>> RowsOnceAsync<T>(this DbCommand command, Func<DbDataReader, T> row, CancellationToken ct = default)
    {
        try
        {
            await using var reader = await command.ExecuteReaderAsync(ct).ConfigureAwait(false);
            var rows = new List<T>();
            while (await reader.ReadAsync(ct).ConfigureAwait(false))
            {
                rows.Add(row(reader));
            }
            return rows;
        }
        finally
        {
            await command.ReleaseAsync().ConfigureAwait(false);
        }
    }

    /// <summary>The kept command of the statement, its old parameters cleared, on a connection that keeps them; else a new one.</summary>
    private static DbCommand KeptCommand(DbConnection connection, string sql)
    {
        if (!Kept.TryGetValue(connection, out var kept))
        {
            return New(connection, sql);
        }
        if (!kept.TryGetValue(sql, out var command))
        {
            kept[sql] = command = New(connection, sql);
        }
        command.Parameters.Clear();
        return command;
    }

    private static DbCommand New(DbConnection connection, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private static ValueTask ReleaseAsync(this DbCommand command) =>
        command.Connection is { } connection && Kept.TryGetValue(connection, out var kept) && kept.ContainsValue(command)
            ? ValueTask.CompletedTask
            : command.DisposeAsync();

    public static Task<long> CountAsync(this Database db, string table) =>
        // table names come from our own code only; they cannot be parameters
        db.ReadAsync(async c => Convert.ToInt64(await c.Command($"SELECT count(*) FROM {table};").ScalarOnceAsync(),
            System.Globalization.CultureInfo.InvariantCulture));
}
