using Microsoft.Data.Sqlite;

namespace Tumblewick.Server.Storage;

/// <summary>
/// The server's SQLite file. Reads run side by side (WAL); writes go through one gate, because SQLite
/// takes one writer at a time and waiting here is cheaper than its busy-retry sleeps.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "tumblewick-server.db";

    private readonly string _connectionString;
    private readonly string _synchronous;
    private readonly SemaphoreSlim _writeGate = new(1, 1);

    private Database(string path, bool durableWrites)
    {
        FilePath = path;
        _synchronous = durableWrites ? "FULL" : "NORMAL";
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            ForeignKeys = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public string FilePath { get; }

    /// <summary>Opens (creating the folder and file on first start) and brings the schema up to date.</summary>
    public static Database OpenAndMigrate(string dataDir, bool durableWrites)
    {
        Directory.CreateDirectory(dataDir);
        var db = new Database(Path.Combine(dataDir, FileName), durableWrites);
        using var connection = db.Open();
        SchemaMigrations.Apply(connection);
        return db;
    }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        using var pragma = connection.CreateCommand();
        pragma.CommandText = $"PRAGMA synchronous = {_synchronous};";
        pragma.ExecuteNonQuery();
        return connection;
    }

    public T Read<T>(Func<SqliteConnection, T> read)
    {
        using var connection = Open();
        return read(connection);
    }

    /// <summary>Runs <paramref name="write"/> in one immediate transaction: all of it is stored or none.</summary>
    public async Task<T> WriteAsync<T>(Func<SqliteConnection, SqliteTransaction, T> write, CancellationToken ct)
    {
        await _writeGate.WaitAsync(ct).ConfigureAwait(false);
        try
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction(deferred: false);
            var result = write(connection, transaction);
            transaction.Commit();
            return result;
        }
        finally
        {
            _writeGate.Release();
        }
    }

    public void Dispose()
    {
        _writeGate.Dispose();
        // only this database's pool: clearing every pool would close connections other servers in
        // the same process (tests, the load test) are using at that moment
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }
}
