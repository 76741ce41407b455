using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tumblewick.Server.Storage;

/// <summary>
/// The server's SQLite file. Reads run side by side (WAL), each on a pooled connection; writes go
/// through one connection in groups (<see cref="SqliteWriteGroups"/>): SQLite takes one writer at a
/// time, and many writes in one commit share its disk sync.
/// </summary>
internal sealed class SqliteDatabase : Database
{
    public const string FileName = "tumblewick-server.db";

    private readonly string _connectionString;
    private readonly SqliteWriteGroups _writes;

    private SqliteDatabase(string path, bool durableWrites)
    {
        FilePath = path;
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            ForeignKeys = true,
            DefaultTimeout = 30,
        }.ToString();
        // durable writes are synced by the groups themselves, after each commit and before its answers
        _writes = new SqliteWriteGroups(OpenWriter, durableWrites ? path + "-wal" : null);
    }

    public string FilePath { get; }

    public override string Location => FilePath;

    public override StoreSql Sql => SqliteSql.Statements;

    public override int SchemaVersion => Sql.SchemaSteps.Count;

    /// <summary>
    /// Opens (creating the folder and file on first start), refuses a damaged file or one from a newer
    /// server, and brings the schema up to date. Every refusal is one line naming the file.
    /// <paramref name="upToVersion"/> stops the steps early: tests make a store as an older server left it.
    /// </summary>
    public static SqliteDatabase OpenAndMigrate(string dataDir, bool durableWrites, int? upToVersion = null)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            var db = new SqliteDatabase(path, durableWrites);
            try
            {
                using var connection = db.OpenNow();
                db.CheckIntegrity(connection);
                db.Migrate(connection, upToVersion ?? db.SchemaVersion);
                return db;
            }
            catch
            {
                db.Dispose();
                throw;
            }
        }
        catch (SqliteException e)
        {
            throw new StorageException($"{path}: {e.Message.TrimEnd('.')}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"{dataDir}: cannot create or open the data folder ({e.Message})", e);
        }
    }

    protected override Task<DbConnection> OpenAsync(CancellationToken ct) => Task.FromResult<DbConnection>(OpenNow());

    private SqliteConnection OpenNow()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }

    /// <summary>The connection of the grouped writes: its commits append to the log without a sync of their own.</summary>
    private SqliteConnection OpenWriter()
    {
        var connection = OpenNow();
        using (var pragma = connection.Command("PRAGMA synchronous = NORMAL;"))
        {
            pragma.ExecuteNonQuery();
        }
        connection.KeepCommands();
        return connection;
    }

    /// <summary>Answered once the group's commit that holds the write is done.</summary>
    protected override Task<T> RunWriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write, CancellationToken ct) =>
        _writes.WriteAsync(write, ct);

    private void CheckIntegrity(SqliteConnection connection)
    {
        using var check = connection.Command("PRAGMA quick_check;");
        var verdict = Convert.ToString(check.ExecuteScalar(), CultureInfo.InvariantCulture);
        if (verdict != "ok")
        {
            throw new StorageException($"{FilePath}: the database is damaged ({verdict}); restore it from a backup");
        }
    }

    private void Migrate(SqliteConnection connection, int target)
    {
        // WAL lets fetches read while a score is written; the mode is kept in the file
        using (var wal = connection.Command("PRAGMA journal_mode = WAL;"))
        {
            wal.ExecuteNonQuery();
        }
        var version = UserVersion(connection);
        if (version > SchemaVersion)
        {
            throw new StorageException(
                $"{FilePath}: schema version {version} is newer than this server knows ({SchemaVersion}); refusing to touch it");
        }
        for (var step = version; step < target; step++)
        {
            using var transaction = connection.BeginTransaction(deferred: false);
            using var command = connection.Command(Sql.SchemaSteps[step] + $"PRAGMA user_version = {step + 1};", transaction);
            command.ExecuteNonQuery();
            transaction.Commit();
        }
    }

    public static int UserVersion(SqliteConnection connection)
    {
        using var command = connection.Command("PRAGMA user_version;");
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    public override void Dispose()
    {
        _writes.Dispose();
        // only this database's pool: clearing every pool would close connections other servers in
        // the same process (tests, the load test) are using at that moment
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }
}
