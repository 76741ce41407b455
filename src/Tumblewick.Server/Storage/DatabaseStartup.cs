using Microsoft.Extensions.Options;
using Npgsql;
using Tumblewick.Server.Settings;

namespace Tumblewick.Server.Storage;

/// <summary>
/// Opens the database before the server listens, so a bad file stops the start rather than a player's
/// request. A PostgreSQL server that is not up yet (starting with the machine, restarting, out of
/// connections) is tried again with growing pauses for <see cref="ServerSettings.DatabaseRetrySeconds"/>;
/// a store that can never work (damaged, from a newer server, a bad password) stops the start at once.
/// </summary>
internal sealed class DatabaseStartup(IOptions<ServerSettings> options, WriteOutcomes outcomes, ServerLog log, TimeProvider clock) : IHostedService
{
    private static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(5);

    private Database? _database;

    /// <summary>The open database; a one-off command that never starts the host opens it here, without retries.</summary>
    public Database Database => _database ??= Ready(Open(options.Value));

    public async Task StartAsync(CancellationToken cancellationToken)
    {
        var settings = options.Value;
        var started = clock.GetTimestamp();
        var pause = FirstPause;
        var limit = TimeSpan.FromSeconds(settings.DatabaseRetrySeconds);
        while (true)
        {
            try
            {
                _database ??= Ready(Open(settings));
                return;
            }
            catch (StorageException e) when (IsPassing(e))
            {
                var waited = clock.GetElapsedTime(started);
                if (waited + pause > limit)
                {
                    throw waited < FirstPause ? e : new StorageException($"{e.Message} (still so after {waited.TotalSeconds:0} s of retries)", e);
                }
                log.DatabaseNotYet(e.Message, (int)(limit - waited).TotalSeconds);
                await Task.Delay(pause, cancellationToken);
                pause = pause * 2 < LongestPause ? pause * 2 : LongestPause;
            }
        }
    }

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    private Database Ready(Database db)
    {
        db.Outcomes = outcomes;
        log.DatabaseReady(db.Location, db.SchemaVersion);
        return db;
    }

    private static Database Open(ServerSettings settings) => settings.PostgresConnectionString.Length > 0
        ? PostgresDatabase.OpenAndMigrate(settings.PostgresConnectionString, settings.DurableWrites, settings.PostgresPoolSize)
        : SqliteDatabase.OpenAndMigrate(DataDirectory(settings), settings.DurableWrites);

    internal static string DataDirectory(ServerSettings settings) =>
        settings.DataDir.Length > 0
            ? Path.GetFullPath(settings.DataDir)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Tumblewick", "Server");

    /// <summary>A fault that passes by itself: no server listening yet, one starting up or out of connections.</summary>
    private static bool IsPassing(StorageException e) => e.InnerException is NpgsqlException { IsTransient: true }
        || e.InnerException is PostgresException { SqlState: PostgresErrorCodes.CannotConnectNow or PostgresErrorCodes.TooManyConnections };
}
