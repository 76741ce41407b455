using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Tumblewick.Server.Tests.Stores;
using Xunit.Abstractions;

namespace Tumblewick.Server.Tests;

/// <summary>
/// The reference deployment on this machine: two instances on a throw-away PostgreSQL behind the
/// nginx site of packaging/server, all on 127.0.0.1. Players (each from an address of its own on the
/// loopback network) play games through nginx while one instance is restarted with SIGTERM; every
/// request must be answered as the game expects, and every acknowledged write must be in the database.
/// </summary>
public sealed class DeploymentTests(ITestOutputHelper output) : IDisposable
{
    private const int Players = 64;
    private const int GamesAfterRestart = 2;
    private const string Voucher = "DEPLOY";

    /// <summary>A player's pause between requests: a game taps and waits, and stays well inside its rate limit (20 a second).</summary>
    private static readonly TimeSpan ThinkTime = TimeSpan.FromMilliseconds(60);

    private readonly StoreTarget _target = StoreTarget.New(StoreKind.Postgres);
    private readonly ConcurrentBag<string> _failures = [];
    private readonly ConcurrentDictionary<string, int> _bestScore = new();
    private readonly ConcurrentDictionary<string, int> _lastRank = new();
    private readonly ConcurrentDictionary<string, int> _standingWrites = new();
    private readonly ConcurrentBag<(string Receiver, string Giver)> _gifts = [];
    private int _requests;
    private int _acknowledgedWrites;
    private int _vouchersGranted;

    public void Dispose() => _target.Dispose();

    [SkippableFact]
    public async Task Two_instances_behind_nginx_lose_no_acknowledged_write_and_fail_no_request_across_a_restart()
    {
        var nginx = NginxFront.Binary;
        Skip.If(nginx is null, "deployment test skipped: nginx not found (install Debian's nginx package)");
        var watch = Stopwatch.StartNew();
        var (front, first, second) = (Ports.Free(), Ports.Free(), Ports.Free());
        using var seed = GameServer.Over(_target);
        await seed.AddVoucherAsync(Voucher, "Gold", "100", uses: Players);
        var a = StartInstance(first);
        using var b = StartInstance(second);
        await Task.WhenAll(a.ListeningAsync(), b.ListeningAsync());
        using var proxy = await NginxFront.StartAsync(nginx!, front, first, second);

        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(50));
        var restarted = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var players = Enumerable.Range(0, Players).Select(p => Task.Run(() => PlayAsync(p, front, restarted.Task, stop.Token))).ToList();

        // under load: stop one instance as systemd does, and start it again on its port
        await Task.Delay(1500);
        var stopped = Stopwatch.StartNew();
        Assert.Equal(0, await a.StopAsync());
        a.Dispose();
        a = StartInstance(first);
        await a.ListeningAsync();
        output.WriteLine($"instance on {first}: stopped and listening again after {stopped.Elapsed.TotalSeconds:0.0} s");
        restarted.SetResult();
        await Task.WhenAll(players);
        using (a)
        {
            await CheckFrontAsync(front);
        }

        var found = await FoundAsync();
        output.WriteLine($"{_requests} requests through nginx, {_acknowledgedWrites} acknowledged writes, {found} found, {_failures.Count} failed, {watch.Elapsed.TotalSeconds:0.0} s");
        Assert.True(_failures.IsEmpty, $"{_failures.Count} failed requests: {string.Join("; ", _failures.Take(10))}\n{proxy.ErrorLog}");
        Assert.Equal(_acknowledgedWrites, found);
    }

    private ServerProcess StartInstance(int port) => ServerProcess.Start(
    [
        "--port", Ports.Text(port), "--Tumblewick:PostgresConnectionString=" + _target.PostgresConnectionString,
        "--Tumblewick:TrustedProxies=127.0.0.1", "--Tumblewick:DrainSeconds=1", "--Tumblewick:PostgresPoolSize=10",
        "--Tumblewick:MonitoringPort=" + Ports.Text(Ports.Free()),
    ]);

    /// <summary>Games until the restart is over and this player has played two more; each game as the game sends it.</summary>
    private async Task PlayAsync(int player, int front, Task restarted, CancellationToken ct)
    {
        using var client = PlayerClient(player, front);
        var me = Id(player);
        var friend = Id((player + 1) % Players);
        var gamesAfter = 0;
        for (var game = 0; gamesAfter < GamesAfterRestart && !ct.IsCancellationRequested; game++)
        {
            gamesAfter += restarted.IsCompleted ? 1 : 0;
            var score = 1000 * (game + 1) + player;
            var rank = 1 + game % 50;
            if (await PostAsync(client, "/redirect.php", [("user", me), ("score", N(score)), ("device", "deploy"), ("sheep", N(game % 11)), ("rank", N(rank)), Secret(me)], "OK", ct))
            {
                AcknowledgedStanding(me);
                _bestScore.AddOrUpdate(me, score, (_, s) => Math.Max(s, score));
                _lastRank[me] = rank;
            }
            for (var f = 1; f <= 3; f++)
            {
                await PostAsync(client, "/fetch.php", [("user", Id((player + f) % Players))], null, ct);
            }
            if (await PostAsync(client, "/RankUp.php", [("user", me), ("rank", N(rank + 1)), Secret(me)], "OK", ct))
            {
                AcknowledgedStanding(me);
                _lastRank[me] = rank + 1;
            }
            var sent = await SendAsync(client, "/Bacon.php", [("user", friend), ("fname", "P"), ("sendid", me), Secret(me)], ct);
            if (sent == "OK")
            {
                Acknowledged();
                _gifts.Add((friend, me));
            }
            await PostAsync(client, "/BaconFetch.php", [("user", me), Secret(me)], null, ct);
            await PostAsync(client, "/BaconEat.php", [("user", me), Secret(me)], "OK", ct);
            await GetHealthAsync(client, ct);
            if (game == 0 && await PostAsync(client, "/vouchersystem.php", [("VouchId", Voucher.ToLowerInvariant())], "Gold:100", ct))
            {
                Acknowledged();
                Interlocked.Increment(ref _vouchersGranted);
            }
        }
    }

    private async Task<bool> PostAsync(HttpClient client, string path, (string, string)[] fields, string? expected, CancellationToken ct) =>
        await SendAsync(client, path, fields, ct) is { } text && (expected is null || text == expected || Fail(path, "answered " + text));

    /// <summary>The answer's text when it is a 200; else null, with the failure noted.</summary>
    private async Task<string?> SendAsync(HttpClient client, string path, (string Name, string Value)[] fields, CancellationToken ct)
    {
        await Task.Delay(ThinkTime, CancellationToken.None);
        Interlocked.Increment(ref _requests);
        try
        {
            using var form = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
            using var response = await client.PostAsync(path, form, ct);
            var text = await response.Content.ReadAsStringAsync(ct);
            return response.StatusCode == HttpStatusCode.OK ? text : FailText(path, $"{(int)response.StatusCode} {text}");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException)
        {
            return FailText(path, e.GetType().Name + " " + e.Message);
        }
    }

    private async Task GetHealthAsync(HttpClient client, CancellationToken ct)
    {
        await Task.Delay(ThinkTime, CancellationToken.None);
        Interlocked.Increment(ref _requests);
        try
        {
            using var response = await client.GetAsync("/health", ct);
            if (response.StatusCode != HttpStatusCode.OK)
            {
                Fail("/health", ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture));
            }
        }
        catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException)
        {
            Fail("/health", e.GetType().Name + " " + e.Message);
        }
    }

    /// <summary>Only the game's paths pass: /metrics and anything else stay inside.</summary>
    private static async Task CheckFrontAsync(int front)
    {
        using var client = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{front}") };
        Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync("/metrics")).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync("/Fetch.php")).StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, (await client.GetAsync("/fetch.php")).StatusCode);
    }

    /// <summary>How many acknowledged writes the database holds: best scores, ranks, gifts and voucher uses.</summary>
    private async Task<int> FoundAsync()
    {
        using var reader = GameServer.Over(_target);
        var found = 0;
        foreach (var (user, best) in _bestScore)
        {
            // the scores as claimed: none of them was proven
            var standing = (await reader.ClaimedAsync(user)).Split(':');
            if (standing.Length == 3 && int.Parse(standing[0], System.Globalization.CultureInfo.InvariantCulture) >= best
                && int.Parse(standing[2], System.Globalization.CultureInfo.InvariantCulture) == _lastRank[user])
            {
                // a player's score posts and rank ups are all there when the best and the last of them are
                found += _standingWrites[user];
            }
        }
        var bacon = reader.Service<Storage.BaconStore>();
        foreach (var (receiver, giver) in _gifts)
        {
            found += await bacon.GiverNameAsync(receiver, giver) == "P" ? 1 : 0;
        }
        var redeemed = Convert.ToInt32(_target.QueryPostgres($"SELECT count(*) FROM voucher_redemptions WHERE code = '{Voucher}';"), CultureInfo.InvariantCulture);
        return found + Math.Min(redeemed, _vouchersGranted);
    }

    private void Acknowledged() => Interlocked.Increment(ref _acknowledgedWrites);

    // each player writes as its own game does, with its secret
    private static (string, string) Secret(string player) => ("secret", GameServer.SecretOf(player));

    /// <summary>A score post or rank up acknowledged: each later one of the player's own replaces what it shows.</summary>
    private void AcknowledgedStanding(string user)
    {
        Acknowledged();
        _standingWrites.AddOrUpdate(user, 1, (_, n) => n + 1);
    }

    private bool Fail(string path, string what)
    {
        _failures.Add($"{path}: {what}");
        return false;
    }

    private string? FailText(string path, string what)
    {
        Fail(path, what);
        return null;
    }

    /// <summary>A player's own client, its connections from 127.0.0.(10 + player): nginx forwards each player's own address.</summary>
    private static HttpClient PlayerClient(int player, int front)
    {
        var local = new IPEndPoint(IPAddress.Parse($"127.0.0.{10 + player}"), 0);
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, ct) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                socket.Bind(local);
                await socket.ConnectAsync(context.DnsEndPoint, ct);
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        return new HttpClient(handler) { BaseAddress = new Uri($"http://127.0.0.1:{front}"), Timeout = TimeSpan.FromSeconds(20) };
    }

    private static string Id(int player) => "dp-" + N(player);

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
