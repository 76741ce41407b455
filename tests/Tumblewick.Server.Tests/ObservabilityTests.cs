/*
 * Checks what the server reports about its own traffic, running over SQLite only. One test sends a
 * good and a bad request and reads the counters back from /metrics; the other plays through the
 * game's endpoints at Information level and searches the captured log lines for ids and voucher
 * codes that must not be there.
 */
using System.Net;
using Microsoft.Extensions.Logging;

namespace Tumblewick.Server.Tests;

/// <summary>What operators see: request figures at /metrics, and logs that name no player at Information.</summary>
public sealed class ObservabilityTests
{
    [Fact]
    public async Task Request_counts_and_latencies_are_served_in_the_prometheus_format()
    {
        using var server = new GameServer(Stores.StoreKind.Sqlite);
        await server.PostAsync("/fetch.php", ("user", "p-1"));
        // The comma makes this id invalid, so a 400 is counted next to the 200 of the request
        // above.
        await server.PostAsync("/fetch.php", ("user", "p,1"));

        var metrics = await server.GetAsync("/metrics");

        Assert.Equal(HttpStatusCode.OK, metrics.Status);
        Assert.Contains("# TYPE http_requests_received_total counter", metrics.Text);
        // The pattern skips the labels between method and endpoint, and asks for a count above
        // zero, not an exact one.
        Assert.Matches("http_requests_received_total\\{code=\"200\",method=\"POST\",[^}]*endpoint=\"/fetch.php\"\\} [1-9]", metrics.Text);
        Assert.Matches("http_requests_received_total\\{code=\"400\",method=\"POST\",[^}]*endpoint=\"/fetch.php\"\\} [1-9]", metrics.Text);
        Assert.Contains("# TYPE http_request_duration_seconds histogram", metrics.Text);
    }

    [Fact]
    public async Task Logs_at_information_name_no_player()
    {
        const string Player = "player-7f3a", Friend = "friend-9c2b";
        // Overrides the Warning level that GameServer sets by default; without it the lines to be
        // searched would not be logged.
        using var server = new GameServer(Stores.StoreKind.Sqlite, ("Logging:LogLevel:Default", "Information"));
        await server.AddVoucherAsync("SECRET-CODE-1", "Gold", "5");
        await server.PostAsync("/redirect.php", ("user", Player), ("score", "1"), ("device", "d"), ("sheep", "0"), ("rank", "1"));
        await server.PostAsync("/RankUp.php", ("user", Player), ("rank", "2"));
        await server.PostAsync("/fetch.php", ("user", Player));
        await server.PostAsync("/Bacon.php", ("user", Player), ("fname", "Ann"), ("sendid", Friend));
        await server.PostAsync("/BaconFetch.php", ("user", Player));
        await server.PostAsync("/BaconEat.php", ("user", Player));
        await server.PostAsync("/vouchersystem.php", ("VouchId", "secret-code-1"));
        // The trailing comma gets this request rejected, so what is logged about a refused id is
        // searched as well.
        await server.PostAsync("/redirect.php", ("user", Player + ","), ("score", "1"), ("device", "d"), ("sheep", "0"), ("rank", "1"));

        var shown = server.Logs.Lines.Where(l => l.Level >= LogLevel.Information).Select(l => l.Text).ToList();

        // Proves that lines were captured at all; with an empty list the two checks below would
        // pass without testing anything.
        Assert.Contains(shown, l => l.Contains("Voucher", StringComparison.Ordinal));
        Assert.DoesNotContain(shown, l => l.Contains(Player, StringComparison.Ordinal) || l.Contains(Friend, StringComparison.Ordinal));
        // Ignores case because the code was added in capitals and redeemed in small letters, and
        // neither spelling may show.
        Assert.DoesNotContain(shown, l => l.Contains("SECRET-CODE-1", StringComparison.OrdinalIgnoreCase));
    }
}
