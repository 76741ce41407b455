/*
 * Tests the server's metrics, logs and health answer from outside: each test starts a server on
 * SQLite, sends requests and then reads /metrics, /health or the lines kept in server.Logs.
 * Failing writes are produced by a trigger put into the server's database file over a second
 * connection, which makes inserts into players fail and leaves other statements alone. The
 * stack-trace limit is tested by moving the server's test clock forward. The tests that look for
 * something absent from the logs also check that lines were written, so that an empty log cannot
 * pass.
 */
using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Tumblewick.Server.Operations;
using Tumblewick.Server.Storage;

namespace Tumblewick.Server.Tests;

/// <summary>
/// What operators see: every answer counted under bounded labels, one log line per failed request
/// with at most one stack trace a minute, each line of a request with its id and client, no player
/// and no secret named at Information, no secret at Debug, and /health never healthy while writes fail.
/// </summary>
public sealed partial class ObservabilityTests
{
    /// <summary>
    /// Carries no secret, so the test that hunts for one in the logs can append its own.
    /// </summary>
    private static readonly (string, string)[] Score = [("user", "p-1"), ("score", "1"), ("device", "d"), ("sheep", "0"), ("rank", "1")];

    /// <summary>
    /// The values a client can invent must fall together as "other". BREW on a known path keeps the
    /// path and loses the method; /fetch.PHP differs only in case, yet counts as an unknown path.
    /// </summary>
    public static TheoryData<string, string, string> Labels => new()
    {
        // method sent, path sent, the series it counts under
        { "POST", "/fetch.php", "method=\"POST\",path=\"/fetch.php\",code=\"200\"" },
        { "GET", "/fetch.php", "method=\"GET\",path=\"/fetch.php\",code=\"405\"" },
        { "BREW", "/fetch.php", "method=\"other\",path=\"/fetch.php\",code=\"405\"" },
        { "POST", "/fetch.PHP", "method=\"POST\",path=\"other\",code=\"404\"" },
        { "POST", "/made-up-7f3a", "method=\"POST\",path=\"other\",code=\"404\"" },
        { "GET", "/health", "method=\"GET\",path=\"/health\",code=\"200\"" },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public async Task Every_answer_is_counted_under_bounded_labels(string method, string path, string series)
    {
        using var server = new GameServer(Stores.StoreKind.Sqlite);
        using var request = new HttpRequestMessage(new HttpMethod(method), path)
        {
            Content = method == "GET" ? null : new FormUrlEncodedContent([KeyValuePair.Create("user", "p-1")]),
        };
        await server.SendAsync(request);

        var metrics = (await server.GetAsync("/metrics")).Text;

        // Triple braces print one literal brace around the inserted series. The count is 1 because
        // the row's request is the only one sent with these labels; reading /metrics belongs to
        // another series.
        Assert.Contains($"tumblewick_http_requests_total{{{series}}} 1", metrics);
    }

    [Fact]
    public async Task Made_up_methods_and_paths_do_not_grow_the_figures()
    {
        // The burst is raised well above the 200 requests. Under a small limit some would be
        // answered 429 and open a second series.
        using var server = new GameServer(Stores.StoreKind.Sqlite, ("Tumblewick:RateLimit:Burst", "1000"));
        for (var i = 0; i < 200; i++)
        {
            // Each round uses a method and a path not seen before, so labels copied from the
            // request would make 200 series.
            using var request = new HttpRequestMessage(new HttpMethod($"M{i}"), $"/p{i}");
            await server.SendAsync(request);
        }

        var metrics = (await server.GetAsync("/metrics")).Text;

        var series = metrics.Split('\n').Where(l => l.StartsWith("tumblewick_http_requests_total{", StringComparison.Ordinal)).ToList();
        // Demands exactly one line, with all 200 requests in it. The request that reads the
        // figures must therefore not appear in its own answer. The joined list is the message
        // shown on failure.
        Assert.True(series.SequenceEqual(["tumblewick_http_requests_total{method=\"other\",path=\"other\",code=\"404\"} 200"]), string.Join("\n", series));
        // One sample of the made-up names is searched for in the whole text, so a leak into some
        // other metric is found as well.
        Assert.DoesNotContain("M17", metrics);
        Assert.DoesNotContain("/p17", metrics);
    }

    [Fact]
    public async Task The_version_is_in_the_figures()
    {
        using var server = new GameServer(Stores.StoreKind.Sqlite);

        var metrics = (await server.GetAsync("/metrics")).Text;

        Assert.Contains($"tumblewick_build_info{{version=\"{ServerVersion.Text}\"}} 1", metrics);
        // Zero, since nothing has asked this server to shut down.
        Assert.Contains("tumblewick_draining 0", metrics);
        Assert.Contains("# TYPE tumblewick_http_request_duration_seconds histogram", metrics);
    }

    [Fact]
    public async Task Failing_writes_are_500s_in_the_figures_one_line_each_and_one_stack_trace_a_minute()
    {
        using var server = new GameServer(Stores.StoreKind.Sqlite);
        // The trigger can only be created on a players table that exists, so one request is
        // answered before the database file is changed from outside.
        await server.GetAsync("/health");
        FailPlayerWrites(server);

        // Five failures at the same clock time: each must be logged, but only the first with its
        // exception.
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(HttpStatusCode.InternalServerError, (await server.PostAsync("/redirect.php", Score)).Status);
        }
        // One second past the minute, so the next failure may carry a stack trace again.
        server.Clock.Now += TimeSpan.FromSeconds(61);
        await server.PostAsync("/redirect.php", Score);

        var errors = server.Logs.Entries.Where(l => l.Level >= LogLevel.Error).ToList();
        Assert.Equal(6, errors.Count);
        // Error 19 is SQLite's code for a failed constraint, which is what RAISE(ABORT) in a
        // trigger reports; the text in quotes is the trigger's own.
        Assert.All(errors, e => Assert.StartsWith("Request /redirect.php failed: SqliteException: SQLite Error 19: 'disk is full'", e.Text));
        // Fault is the exception handed to the logger. Of the six lines, the first and the one
        // after the clock moved have it.
        Assert.Equal([true, false, false, false, false, true], errors.Select(e => e.Fault is not null));
        Assert.Contains("tumblewick_http_requests_total{method=\"POST\",path=\"/redirect.php\",code=\"500\"} 6", (await server.GetAsync("/metrics")).Text);
    }

    /// <summary>
    /// Health has to follow the outcome of the players' writes and not just that of its own probe.
    /// </summary>
    [Fact]
    public async Task Health_is_never_healthy_while_players_writes_fail_and_is_again_once_they_pass()
    {
        using var server = new GameServer(Stores.StoreKind.Sqlite);
        Assert.Equal("Healthy", (await server.GetAsync("/health")).Text);
        FailPlayerWrites(server);
        await server.PostAsync("/redirect.php", Score);

        // the probe's own write still passes here: only the players' tables refuse
        var failing = await server.GetAsync("/health");
        // Dropped only after the failing answer has been fetched. That answer is kept and checked
        // further down.
        Execute(server, "DROP TRIGGER fail_inserts;");
        // A write that succeeds is sent before health is asked again, as it is this success that
        // should clear the failure.
        await server.PostAsync("/redirect.php", Score);

        Assert.Equal((HttpStatusCode.ServiceUnavailable, "Unhealthy"), (failing.Status, failing.Text));
        Assert.Equal("Healthy", (await server.GetAsync("/health")).Text);
    }

    [Fact]
    public async Task Every_line_of_a_request_carries_its_request_id_and_client()
    {
        // Debug is switched on so that the accepted requests write their lines too.
        using var server = new GameServer(Stores.StoreKind.Sqlite, ("Logging:LogLevel:Default", "Debug"));
        await server.PostAsync("/redirect.php", Score);
        // The comma makes this id invalid, so the line of a refused request is checked along with
        // those of two accepted ones.
        await server.PostAsync("/fetch.php", ("user", "p,1"));
        await server.PostAsync("/Bacon.php", ("user", "p-1"), ("fname", "Ann"), ("sendid", "p-2"));

        // the start's own lines (the version, the database) belong to no request
        var ours = server.Logs.Entries.Where(l => l.Category == typeof(ServerLog).FullName
            && !l.Text.StartsWith("Database", StringComparison.Ordinal) && !l.Text.StartsWith("Tumblewick", StringComparison.Ordinal)).ToList();

        // Three requests, one line each. The count also stops the check below from passing on an
        // empty list.
        Assert.Equal(3, ours.Count);
        Assert.All(ours, l => Assert.Matches(RequestScope(), l.Scopes));
    }

    [Fact]
    public async Task Logs_at_information_name_no_player()
    {
        const string Player = "player-7f3a", Friend = "friend-9c2b";
        using var server = new GameServer(Stores.StoreKind.Sqlite, ("Logging:LogLevel:Default", "Information"));
        // Stored in capitals and redeemed below in small letters, so the search for the code has
        // to ignore case.
        await server.AddVoucherAsync("SECRET-CODE-1", "Gold", "5");
        await server.PostAsync("/redirect.php", ("user", Player), ("score", "1"), ("device", "d"), ("sheep", "0"), ("rank", "1"));
        await server.PostAsync("/RankUp.php", ("user", Player), ("rank", "2"));
        await server.PostAsync("/fetch.php", ("user", Player));
        await server.PostAsync("/Bacon.php", ("user", Player), ("fname", "Ann"), ("sendid", Friend));
        await server.PostAsync("/BaconFetch.php", ("user", Player));
        await server.PostAsync("/BaconEat.php", ("user", Player));
        await server.PostAsync("/vouchersystem.php", ("VouchId", "secret-code-1"));
        // The trailing comma gets this post refused. The line about it must not quote the value it
        // complains of, which contains the player's id.
        await server.PostAsync("/redirect.php", ("user", Player + ","), ("score", "1"), ("device", "d"), ("sheep", "0"), ("rank", "1"));

        // Text holds the formatted message followed by the values of its fields, so an id passed
        // only as a field is caught too.
        var shown = server.Logs.Lines.Where(l => l.Level >= LogLevel.Information).Select(l => l.Text).ToList();

        // Proves that the voucher was logged at this level, which gives the searches for names and
        // code something to fail on.
        Assert.Contains(shown, l => l.Contains("Voucher", StringComparison.Ordinal));
        Assert.DoesNotContain(shown, l => l.Contains(Player, StringComparison.Ordinal) || l.Contains(Friend, StringComparison.Ordinal));
        Assert.DoesNotContain(shown, l => l.Contains("SECRET-CODE-1", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public async Task Debug_lines_never_name_a_players_secret()
    {
        // A long, unusual value, so that finding it in a line cannot be chance.
        const string Secret = "s3cr3t-9d1e4b7a0c2f5e8d6b3a1c4f7e0d2b5a";
        using var server = new GameServer(Stores.StoreKind.Sqlite, ("Logging:LogLevel:Default", "Debug"));
        (string, string) secret = ("secret", Secret);
        await server.PostAsync("/redirect.php", [.. Score, secret]);
        await server.PostAsync("/RankUp.php", ("user", "p-1"), ("rank", "2"), secret);
        await server.PostAsync("/Bacon.php", ("user", "p-2"), ("fname", "Ann"), ("sendid", "p-1"), secret);
        await server.PostAsync("/BaconFetch.php", ("user", "p-2"), secret);
        await server.PostAsync("/BaconEat.php", ("user", "p-2"), secret);
        // Rank 99 is out of range, which brings the path for refused forms into the search.
        await server.PostAsync("/RankUp.php", ("user", "p-1"), ("rank", "99"), secret);

        Assert.Contains(server.Logs.Entries, l => l.Level == LogLevel.Debug);
        // Scopes are searched along with the text, since their fields end up on each line of a
        // request.
        Assert.DoesNotContain(server.Logs.Entries, l => (l.Text + l.Scopes).Contains(Secret, StringComparison.Ordinal));
    }

    /// <summary>
    /// Matches the scopes as LogSink joins them, as key=value pairs with spaces between. The id
    /// must not be empty, and it must come before the client's address.
    /// </summary>
    [GeneratedRegex("RequestId=[^ ]+.*Client=127\\.0\\.0\\.1")]
    private static partial Regex RequestScope();

    /// <summary>What a full disk or a table it may not write looks like to the players' writes, while reads and the probe pass.</summary>
    private static void FailPlayerWrites(GameServer server) => Execute(server,
        "CREATE TRIGGER fail_inserts BEFORE INSERT ON players BEGIN SELECT RAISE(ABORT, 'disk is full'); END;");

    /// <summary>
    /// Works on the file directly, beside the server's own connections, so the server knows nothing
    /// of the change.
    /// </summary>
    private static void Execute(GameServer server, string sql)
    {
        // Pooling is off so that disposing really closes the file; a pooled connection would stay
        // open behind the test.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(server.DataDir, SqliteDatabase.FileName)};Pooling=False");
        connection.Open();
        connection.Command(sql).ExecuteNonQuery();
    }
}
