/*
 * StartAsync picks one of two stores by name, seeds it through a short-lived Database handle, and
 * starts the server processes only after that handle is closed. Servers and Clients grow together,
 * so the client at an index talks to the server at that index. One and CpuOf both count from the
 * front of those lists, which keeps the load and its CPU figure on the same instances. To read
 * what the servers left, call StopServers first and then Open; DisposeAsync removes the data.
 */
using System.Globalization;
using Tumblewick.Server.Storage;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Load;

/// <summary>
/// One store under load: a fresh SQLite folder or PostgreSQL database, seeded, its server process (two
/// for PostgreSQL, sharing the database, for the figure of two instances) and a client for each.
/// </summary>
internal sealed class StoreUnderLoad : IAsyncDisposable
{
    /// <summary>
    /// Created for PostgreSQL too, because each server is given a --data-dir.
    /// </summary>
    private readonly string _dataDir;
    /// <summary>
    /// Null means SQLite; this one field decides which store Open, CpuOf and DisposeAsync deal
    /// with.
    /// </summary>
    private readonly string? _postgres;

    private StoreUnderLoad(string name, string dataDir, string? postgres, GameTraffic traffic)
    {
        Name = name;
        _dataDir = dataDir;
        _postgres = postgres;
        Traffic = traffic;
    }

    public string Name { get; }

    public GameTraffic Traffic { get; }

    public List<ServerUnderLoad> Servers { get; } = [];

    public List<HttpClient> Clients { get; } = [];

    public static async Task<StoreUnderLoad> StartAsync(string name, LoadOptions options, byte[] replay, int replayScore)
    {
        var dataDir = Directory.CreateTempSubdirectory("tw-server-load-").FullName;
        // TemporaryPostgres.Shared must already exist when this name is asked for; SQLite never
        // touches it.
        var postgres = name == LoadOptions.Postgres ? TemporaryPostgres.Shared!.CreateDatabase() : null;
        var store = new StoreUnderLoad(name, dataDir, postgres, new GameTraffic(replay, replayScore));
        using (var db = store.Open())
        {
            await StoreSeed.WriteAsync(db, replay, replayScore);
        }
        // An unset pool size adds no argument, which leaves the server's own setting in force.
        string[] args =
        [
            "--data-dir", dataDir,
            .. postgres is null ? Array.Empty<string>() : ["--Tumblewick:PostgresConnectionString=" + postgres],
            .. options.PostgresPool is { } pool ? ["--Tumblewick:PostgresPoolSize=" + pool.ToString(CultureInfo.InvariantCulture)] : Array.Empty<string>(),
        ];
        for (var i = 0; i < (postgres is null ? 1 : 2); i++)
        {
            var server = await ServerUnderLoad.StartAsync(args, options.DurableWrites);
            store.Servers.Add(server);
            // The high connection cap keeps requests from queueing in the client, and the long
            // idle time keeps pooled connections open across pauses.
            store.Clients.Add(new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 4096, PooledConnectionIdleTimeout = TimeSpan.FromMinutes(30) })
            {
                BaseAddress = server.Address,
            });
        }
        return store;
    }

    /// <summary>The first instance alone.</summary>
    public IReadOnlyList<HttpClient> One => Clients[..1];

    /// <summary>
    /// The database's CPU is reported whole, whatever the instance count; it is null for SQLite,
    /// which runs inside the server process.
    /// </summary>
    public PhaseCpu CpuOf(int instances) =>
        new(Servers.Take(instances).Sum(s => s.CpuSeconds), _postgres is null ? null : TemporaryPostgres.Shared!.CpuSeconds());

    /// <summary>The store as the servers left it, opened with the server's own code.</summary>
    public Database Open() => _postgres is not null ? PostgresDatabase.OpenAndMigrate(_postgres) : SqliteDatabase.OpenAndMigrate(_dataDir, durableWrites: true);

    /// <summary>SIGTERM to every instance, waiting for each to end.</summary>
    public void StopServers()
    {
        // Both lists are emptied, so the second call that comes from DisposeAsync finds nothing to
        // stop.
        foreach (var client in Clients)
        {
            client.Dispose();
        }
        Clients.Clear();
        foreach (var server in Servers)
        {
            server.Dispose();
        }
        Servers.Clear();
    }

    public async ValueTask DisposeAsync()
    {
        // The servers must end first, since they use the folder and the database removed below.
        StopServers();
        await Task.Yield();
        Directory.Delete(_dataDir, recursive: true);
        if (_postgres is not null)
        {
            TemporaryPostgres.Shared!.DropDatabase(_postgres);
        }
    }
}
