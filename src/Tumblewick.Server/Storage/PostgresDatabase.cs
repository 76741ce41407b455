using System.Data.Common;
using Npgsql;

namespace Tumblewick.Server.Storage;

/// <summary>
/// A PostgreSQL database that any number of server instances share. Transactions run at read committed;
/// the statements themselves (see <see cref="PostgresSql"/>) keep every guarantee across instances.
/// Writes go in groups (<see cref="PostgresWriteGroups"/>), many players' writes to one commit.
/// </summary>
internal sealed class PostgresDatabase : Database
{
    /// <summary>Held while one instance migrates, so instances starting together run each step once.</summary>
    private const long MigrationLock = 0x54_57_53_43_48_45_4D_41; // "TWSCHEMA"

    /// <summary>More than the server's distinct statements, so each of them stays prepared.</summary>
    private const int AutoPrepared = 64;

    /// <summary>
    /// Groups of writes that run at once, half the pool at most (the rest stays free for reads). A group's
    /// writes run one after another, a round trip each, and the database already shares one disk sync
    /// among commits that arrive together, so few groups would leave it waiting on round trips: with as
    /// many groups as a busy instance has writers, each write runs at once, and groups form only when
    /// more writes arrive than that.
    /// </summary>
    private const int WriteGroupsAtOnce = 64;

    private readonly NpgsqlDataSource _source;
    private readonly PostgresWriteGroups _writes;

    private PostgresDatabase(NpgsqlDataSource source, string location, int poolSize)
    {
        _source = source;
        Location = location;
        _writes = new PostgresWriteGroups(source, Math.Clamp(poolSize / 2, 1, WriteGroupsAtOnce));
    }

    public override string Location { get; }

    public override StoreSql Sql => PostgresSql.Statements;

    public override int SchemaVersion => Sql.SchemaSteps.Count;

    /// <summary>
    /// Connects, refuses a database from a newer server and brings the schema up to date;
    /// <paramref name="poolSize"/>, when given, bounds the connections this instance keeps open (it wins
    /// over the connection string's own). <paramref name="upToVersion"/> stops the steps early: tests make
    /// a store as an older server left it.
    /// </summary>
    public static PostgresDatabase OpenAndMigrate(string connectionString, bool durableWrites = true, int? poolSize = null, int? upToVersion = null)
    {
        NpgsqlConnectionStringBuilder builder;
        try
        {
            builder = new NpgsqlConnectionStringBuilder(connectionString);
        }
        catch (ArgumentException e)
        {
            // the text may hold a password: name the problem, never the value
            throw new Settings.SettingsException($"{Settings.ServerSettings.Section}:PostgresConnectionString is not a valid connection string ({e.Message})");
        }
        if (poolSize is { } size)
        {
            builder.MaxPoolSize = size;
            builder.MinPoolSize = Math.Min(builder.MinPoolSize, size);
        }
        // the server keeps no state in a session, so a connection back in the pool needs no reset
        // round trip; its few statements are prepared once per connection unless the operator says otherwise
        builder.NoResetOnClose = true;
        if (!builder.ContainsKey("Max Auto Prepare"))
        {
            builder.MaxAutoPrepare = AutoPrepared;
        }
        if (!durableWrites)
        {
            // the server's own setting, as for SQLite: answer before the commit reaches the disk
            builder.Options = (builder.Options + " -c synchronous_commit=off").Trim();
        }
        var location = $"PostgreSQL {builder.Host}:{builder.Port}/{builder.Database ?? builder.Username}";
        var db = new PostgresDatabase(NpgsqlDataSource.Create(builder), location, builder.MaxPoolSize);
        try
        {
            db.MigrateAsync(upToVersion ?? db.SchemaVersion).GetAwaiter().GetResult();
            return db;
        }
        catch (Exception e) when (e is NpgsqlException or InvalidOperationException or StorageException)
        {
            db.Dispose();
            throw e as StorageException ?? new StorageException($"{location}: {OneLine(e.Message)}", e);
        }
    }

    protected override async Task<DbConnection> OpenAsync(CancellationToken ct) =>
        await _source.OpenConnectionAsync(ct).ConfigureAwait(false);

    /// <summary>Answered once the group's commit that holds the write is done.</summary>
    protected override Task<T> RunWriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write, CancellationToken ct) =>
        _writes.WriteAsync(write, ct);

    private async Task MigrateAsync(int target)
    {
        await using var connection = await _source.OpenConnectionAsync().ConfigureAwait(false);
        await connection.ExecuteAsync("SELECT pg_advisory_lock(@lock);", null, default, ("@lock", MigrationLock)).ConfigureAwait(false);
        try
        {
            await connection.ExecuteAsync(
                "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL);", null, default).ConfigureAwait(false);
            var version = Convert.ToInt32(
                await connection.Command("SELECT coalesce(max(version), 0) FROM schema_version;").ScalarOnceAsync().ConfigureAwait(false),
                System.Globalization.CultureInfo.InvariantCulture);
            if (version > SchemaVersion)
            {
                throw new StorageException(
                    $"{Location}: schema version {version} is newer than this server knows ({SchemaVersion}); refusing to touch it");
            }
            for (var step = version; step < target; step++)
            {
                await using var transaction = await connection.BeginTransactionAsync().ConfigureAwait(false);
                await connection.ExecuteAsync(Sql.SchemaSteps[step], transaction, default).ConfigureAwait(false);
                await connection.ExecuteAsync("DELETE FROM schema_version; INSERT INTO schema_version (version) VALUES (@v);",
                    transaction, default, ("@v", step + 1)).ConfigureAwait(false);
                await transaction.CommitAsync().ConfigureAwait(false);
            }
        }
        finally
        {
            await connection.ExecuteAsync("SELECT pg_advisory_unlock(@lock);", null, default, ("@lock", MigrationLock)).ConfigureAwait(false);
        }
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").TrimEnd('.');

    public override void Dispose()
    {
        _writes.Dispose();
        _source.Dispose();
    }
}
