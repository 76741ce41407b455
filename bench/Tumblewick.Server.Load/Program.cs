using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;
using Tumblewick.Server;
using Tumblewick.Server.Load;
using Tumblewick.Server.Storage;
using Tumblewick.Server.Tests.Stores;

// Loopback only: each server is started here on 127.0.0.1 over a fresh store, and every request goes to it.
if (args is ["proofs", .. var proofArgs])
{
    return await ProofBench.RunAsync(proofArgs);
}
var options = LoadOptions.Parse(args);
Console.WriteLine($"{options.Requests} requests per endpoint, {options.Concurrency} at a time, cap {options.TimeCap.TotalSeconds:0} s, durable writes {options.DurableWrites}");
var results = new List<StoreResult>();
foreach (var store in options.Stores)
{
    if (store == LoadOptions.Postgres && TemporaryPostgres.Shared is null)
    {
        Console.WriteLine($"postgres: not measured, {TemporaryPostgres.Problem}");
        continue;
    }
    results.Add(await MeasureAsync(store, options));
}
TemporaryPostgres.Shared?.Dispose();
Report(results);
return results.All(r => r.Complete(options.Requests)) ? 0 : 1;

static async Task<StoreResult> MeasureAsync(string store, LoadOptions options)
{
    var dataDir = Directory.CreateTempSubdirectory("tw-server-load").FullName;
    var postgres = store == LoadOptions.Postgres ? TemporaryPostgres.Shared!.CreateDatabase() : null;
    var app = ServerApp.Build(
    [
        "--data-dir", dataDir, "--port", "0",
        // one client address makes all the load: lift its limit so the figures are the server's, not the limiter's
        "--Tumblewick:RateLimit:Burst=1000000", "--Tumblewick:RateLimit:PerSecond=1000000",
        "--Logging:LogLevel:Default=Warning", "--Logging:LogLevel:Microsoft.Hosting.Lifetime=Warning",
        "--Tumblewick:DurableWrites=" + (options.DurableWrites ? "true" : "false"),
        "--Tumblewick:PostgresPoolSize=" + Math.Max(options.Concurrency, 40).ToString(CultureInfo.InvariantCulture),
        "--Tumblewick:DrainSeconds=0",
        .. postgres is null ? Array.Empty<string>() : ["--Tumblewick:PostgresConnectionString=" + postgres],
    ]);
    await app.StartAsync();
    try
    {
        var address = new Uri(app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.Single());
        if (!IPAddress.IsLoopback(IPAddress.Parse(address.Host)))
        {
            throw new InvalidOperationException($"refusing to load {address}: not a loopback address");
        }
        using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = options.Concurrency }) { BaseAddress = address };
        Console.WriteLine($"{store}: server {address}, {app.Services.GetRequiredService<Database>().Location}");

        await Warmup(client);
        var posts = await LoadRun.RunAsync("/redirect.php", client, options.Requests, options.Concurrency, options.TimeCap,
            ScoreForm, "/redirect.php", (_, text) => text == "OK");
        var lost = await LostWrites(app.Services.GetRequiredService<Database>(), posts);
        var okPosts = Math.Max(1, posts.Ok.Count(o => o));
        var fetches = await LoadRun.RunAsync("/fetch.php", client, options.Requests, options.Concurrency, options.TimeCap,
            i => FetchForm(i % okPosts), "/fetch.php", (i, text) => text == Standing(i % okPosts));
        return new StoreResult(store, posts, fetches, lost);
    }
    finally
    {
        await app.StopAsync();
        await app.DisposeAsync();
        SqliteConnection.ClearAllPools();
        Directory.Delete(dataDir, recursive: true);
        if (postgres is not null)
        {
            TemporaryPostgres.Shared!.DropDatabase(postgres);
        }
    }
}

// as many pooled connections as clients, so the store, not the pool, sets the pace
static FormUrlEncodedContent ScoreForm(int i) => new(
[
    new("user", User(i)), new("score", Score(i)), new("device", "load"),
    new("sheep", (i % 11).ToString(CultureInfo.InvariantCulture)), new("rank", (1 + i % 50).ToString(CultureInfo.InvariantCulture)),
    new("Android", "1"), new("secret", Secret(User(i))),
]);

// each load player is its own game, with a secret of its own
static string Secret(string user) => "load-secret-0123456789-" + user;

static FormUrlEncodedContent FetchForm(int i) => new([new("user", User(i))]);

static string User(int i) => "load-" + i.ToString(CultureInfo.InvariantCulture);

static string Score(int i) => (i * 7).ToString(CultureInfo.InvariantCulture);

static string Standing(int i) => string.Create(CultureInfo.InvariantCulture, $"{i * 7}:{i % 11}:{1 + i % 50}");

// every answered post must be a row with exactly the posted standing, and no row may exist without an answer
static async Task<int> LostWrites(Database db, PhaseResult posts)
{
    var rows = await db.ReadAsync(c => c.Command("SELECT user_id, score, sheep, rank FROM players WHERE user_id LIKE @prefix;", null, ("@prefix", "load-%"))
        .RowsOnceAsync(r => (User: r.GetString(0), Standing: string.Create(CultureInfo.InvariantCulture, $"{r.GetInt32(1)}:{r.GetInt32(2)}:{r.GetInt32(3)}"))));
    var stored = rows.ToDictionary(r => r.User, r => r.Standing);
    var missing = Enumerable.Range(0, posts.Sent).Count(i => posts.Ok[i] && stored.GetValueOrDefault(User(i)) != Standing(i));
    var unanswered = stored.Count - posts.Ok.Count(o => o);
    Console.WriteLine($"  rows written {stored.Count}, posts answered OK {posts.Ok.Count(o => o)}, missing or wrong {missing}");
    return missing + Math.Abs(unanswered);
}

static async Task Warmup(HttpClient client)
{
    for (var i = 0; i < 300; i++)
    {
        using var post = new FormUrlEncodedContent([new("user", "warm"), new("score", "1"), new("device", "w"), new("sheep", "0"), new("rank", "1"), new("secret", Secret("warm"))]);
        (await client.PostAsync("/redirect.php", post)).Dispose();
        using var fetch = new FormUrlEncodedContent([new("user", "warm")]);
        (await client.PostAsync("/fetch.php", fetch)).Dispose();
    }
}

static void Report(List<StoreResult> results)
{
    Console.WriteLine($"{"store",-9} {"endpoint",-14} {"sent",8} {"req/s",9} {"p50 ms",8} {"p99 ms",8} {"errors",7} {"lost",5}");
    foreach (var r in results)
    {
        foreach (var p in new[] { r.Posts, r.Fetches })
        {
            var lost = p == r.Posts ? r.Lost.ToString(CultureInfo.InvariantCulture) : "";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.Store,-9} {p.Name,-14} {p.Sent,8} {p.RequestsPerSecond,9:0} {p.Percentile(0.50),8:0.00} {p.Percentile(0.99),8:0.00} {p.Errors,7} {lost,5}"));
        }
    }
}

internal sealed record StoreResult(string Store, PhaseResult Posts, PhaseResult Fetches, int Lost)
{
    public bool Complete(int requests) =>
        Posts.Errors + Fetches.Errors + Lost == 0 && Posts.Sent == requests && Fetches.Sent == requests;
}
