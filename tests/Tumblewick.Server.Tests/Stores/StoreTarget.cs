using Npgsql;

namespace Tumblewick.Server.Tests.Stores;

/// <summary>
/// Where one test's server keeps its data: a fresh folder, and for PostgreSQL a fresh database on the
/// throw-away server. Skips the test, saying why, where no PostgreSQL server can be had.
/// </summary>
internal sealed class StoreTarget : IDisposable
{
    private StoreTarget(StoreKind kind, string dataDir, string? postgres)
    {
        Kind = kind;
        DataDir = dataDir;
        PostgresConnectionString = postgres;
    }

    public StoreKind Kind { get; }

    public string DataDir { get; }

    public string? PostgresConnectionString { get; }

    public static StoreTarget New(StoreKind kind)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "tw-server-tests", Guid.NewGuid().ToString("N"));
        if (kind == StoreKind.Sqlite)
        {
            return new StoreTarget(kind, dataDir, null);
        }
        var postgres = TemporaryPostgres.Shared;
        Skip.If(postgres is null, "PostgreSQL tests skipped: " + TemporaryPostgres.Problem);
        return new StoreTarget(kind, dataDir, postgres!.CreateDatabase());
    }

    /// <summary>The server settings that point at this store, as configuration keys.</summary>
    public IEnumerable<(string Key, string Value)> Settings()
    {
        yield return ("Tumblewick:DataDir", DataDir);
        if (PostgresConnectionString is { } cs)
        {
            yield return ("Tumblewick:PostgresConnectionString", cs);
        }
    }

    /// <summary>The same settings as command-line options.</summary>
    public string[] Arguments() => [.. Settings().Select(s => $"--{s.Key}={s.Value}")];

    /// <summary>True while nothing has been created: no data folder, no table.</summary>
    public bool IsUntouched()
    {
        if (PostgresConnectionString is not { } cs)
        {
            return !Directory.Exists(DataDir);
        }
        using var connection = new NpgsqlConnection(cs + ";Pooling=false");
        connection.Open();
        using var command = new NpgsqlCommand("SELECT count(*) FROM information_schema.tables WHERE table_schema = 'public';", connection);
        return (long)command.ExecuteScalar()! == 0;
    }

    /// <summary>Runs SQL straight on a PostgreSQL target, as an operator (or a fault) would.</summary>
    public void ExecutePostgres(string sql) => QueryPostgres(sql);

    /// <summary>Runs SQL straight on a PostgreSQL target; its first value.</summary>
    public object? QueryPostgres(string sql)
    {
        using var connection = new NpgsqlConnection(PostgresConnectionString + ";Pooling=false");
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        return command.ExecuteScalar();
    }

    public void Dispose()
    {
        if (Directory.Exists(DataDir))
        {
            Directory.Delete(DataDir, recursive: true);
        }
        if (PostgresConnectionString is { } cs)
        {
            TemporaryPostgres.Shared?.DropDatabase(cs);
        }
    }
}
