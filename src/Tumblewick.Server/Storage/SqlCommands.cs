using System.Data.Common;

namespace Tumblewick.Server.Storage;

/// <summary>Builds commands whose every outside value is a parameter, never text in the SQL.</summary>
internal static class SqlCommands
{
    public static DbCommand Command(
        this DbConnection connection, string sql, DbTransaction? transaction = null,
        params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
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
        await using var command = connection.Command(sql, transaction, parameters);
        return await command.ExecuteNonQueryAsync(ct).ConfigureAwait(false);
    }

    /// <summary>Runs the command, disposes it and returns its first value.</summary>
    public static async Task<object?> ScalarOnceAsync(this DbCommand command, CancellationToken ct = default)
    {
        await using (command)
        {
            var value = await command.ExecuteScalarAsync(ct).ConfigureAwait(false);
            return value is DBNull ? null : value;
        }
    }

    /// <summary>Every row of the command, each read by <paramref name="row"/>.</summary>
    public static async Task<List<T>> RowsOnceAsync<T>(this DbCommand command, Func<DbDataReader, T> row, CancellationToken ct = default)
    {
        await using (command)
        {
            await using var reader = await command.ExecuteReaderAsync(ct).ConfigureAwait(false);
            var rows = new List<T>();
            while (await reader.ReadAsync(ct).ConfigureAwait(false))
            {
                rows.Add(row(reader));
            }
            return rows;
        }
    }

    public static Task<long> CountAsync(this Database db, string table) =>
        // table names come from our own code only; they cannot be parameters
        db.ReadAsync(async c => Convert.ToInt64(await c.Command($"SELECT count(*) FROM {table};").ScalarOnceAsync(),
            System.Globalization.CultureInfo.InvariantCulture));
}
