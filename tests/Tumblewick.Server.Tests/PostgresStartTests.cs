/*
 * Starts the server against a PostgreSQL it cannot reach at first, and counts the connections a
 * running instance holds. Both start tests run the executable through ServerProcess with a socket
 * folder that is empty: one links the real socket into it later, the other leaves it empty until
 * the server exits. The load test uses an in-process GameServer and asks the database itself for
 * the count.
 */
using System.Net;
using Npgsql;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>Against PostgreSQL: a start waits for a database that comes up late, for a while; an instance keeps to its pool.</summary>
public sealed class PostgresStartTests : IDisposable
{
    private readonly StoreTarget _target = StoreTarget.New(StoreKind.Postgres);
    private readonly string _lateDir = Directory.CreateTempSubdirectory("tw-late-db").FullName;

    public void Dispose()
    {
        Directory.Delete(_lateDir, recursive: true);
        _target.Dispose();
    }

    /// <summary>The target's connection string, but through a socket folder where no server listens yet.</summary>
    private (string ConnectionString, string RealSocket, string LateSocket) NotUpYet()
    {
        // Npgsql reads a directory as host as a Unix socket folder, where PostgreSQL names the
        // socket after its port: 5432 gives .s.PGSQL.5432. The real path must be built before Host
        // is overwritten.
        var builder = new NpgsqlConnectionStringBuilder(_target.PostgresConnectionString);
        var socket = $".s.PGSQL.{builder.Port}";
        var real = Path.Combine(builder.Host!, socket);
        builder.Host = _lateDir;
        return (builder.ConnectionString, real, Path.Combine(_lateDir, socket));
    }

    [SkippableFact]
    public async Task A_start_retries_a_database_that_comes_up_late()
    {
        var (connectionString, real, late) = NotUpYet();
        using var server = ServerProcess.Start(
            ["--port", "0", "--Tumblewick:PostgresConnectionString=" + connectionString, "--Tumblewick:DatabaseRetrySeconds=30"]);
        // Linking the socket before a first failed attempt is logged could let that attempt
        // succeed, and nothing would be retried.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!server.Output.Any(l => l.Contains("Database not reachable yet", StringComparison.Ordinal)) && DateTime.UtcNow < deadline)
        {
            await Task.Delay(50);
        }

        // the database "comes up": its socket appears where the server looks
        File.CreateSymbolicLink(late, real);
        using var client = new HttpClient { BaseAddress = await server.ListeningAsync() };

        Assert.Equal(HttpStatusCode.OK, (await client.GetAsync("/health")).StatusCode);
    }

    [SkippableFact]
    public async Task A_start_gives_up_on_a_database_that_stays_down_after_the_retry_time_in_one_line()
    {
        var (connectionString, _, _) = NotUpYet();

        var (exit, errors) = await ServerProcess.RunAsync(
            "--port", "0", "--Tumblewick:PostgresConnectionString=" + connectionString, "--Tumblewick:DatabaseRetrySeconds=2");

        Assert.Equal(1, exit);
        var line = Assert.Single(errors, e => e.Trim().Length > 0);
        Assert.Contains("s of retries)", line);
    }

    [SkippableFact]
    public async Task An_instance_keeps_to_its_pool_size_under_load()
    {
        // The burst of 1000 keeps the rate limiter from refusing any of the 60 posts, so the pool
        // is the limit under test.
        using var server = GameServer.Over(_target, ("Tumblewick:PostgresPoolSize", "3"), ("Tumblewick:RateLimit:Burst", "1000"));
        // the in-process server starts on its first request: once, before the burst
        await server.GetAsync("/health");

        var answers = await Task.WhenAll(Enumerable.Range(0, 60).Select(i => Task.Run(() => server.PostAsync("/redirect.php",
            ("user", $"p-{i}"), ("score", "5"), ("device", "d"), ("sheep", "0"), ("rank", "1")))));
        // Pooled connections stay in pg_stat_activity while idle, so they can be counted after the
        // burst; the query leaves out its own session.
        var connections = Convert.ToInt32(_target.QueryPostgres(
            "SELECT count(*) FROM pg_stat_activity WHERE datname = current_database() AND pid <> pg_backend_pid();"),
            System.Globalization.CultureInfo.InvariantCulture);

        Assert.All(answers, a => Assert.Equal("OK", a.Text));
        Assert.InRange(connections, 1, 3);
    }
}
