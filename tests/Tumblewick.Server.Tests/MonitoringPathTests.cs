/*
 * Checks that /health and /metrics stay reachable when the game's own requests are being refused,
 * and which of the two ports serves which path. The first theory uses up a very small rate limit
 * and then asks a monitoring path many times. The second sends one request per row of a table,
 * with the port it should appear to have reached given in a header, so no real listener on that
 * port is needed.
 */
using System.Net;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>/health and /metrics answer whatever players do to the rate limit, and with a monitoring port of their own, where they belong.</summary>
public sealed class MonitoringPathTests
{
    /// <summary>
    /// The two numbers only have to differ, as requests name their port in a header.
    /// </summary>
    private const int GamePort = 5080;
    private const int MonitoringPort = 5081;

    [Theory]
    [InlineData("/health")]
    [InlineData("/metrics")]
    [InlineData("/HEALTH")]
    public async Task Monitoring_paths_answer_while_the_client_is_rate_limited(string path)
    {
        // Two requests at once and one more per second is little enough that a short loop exhausts
        // it.
        using var server = new GameServer(StoreKind.Sqlite, ("Tumblewick:RateLimit:Burst", "2"), ("Tumblewick:RateLimit:PerSecond", "1"));
        // Three posts against a burst of two leave nothing over, so the fourth, checked next, must
        // be answered 429. Their own answers are not checked.
        for (var i = 0; i < 3; i++)
        {
            await server.PostAsync("/fetch.php", ("user", "p-1"));
        }
        Assert.Equal(HttpStatusCode.TooManyRequests, (await server.PostAsync("/fetch.php", ("user", "p-1"))).Status);

        var answers = new List<Answer>();
        // Twenty requests are ten times the burst. If monitoring paths drew on the same allowance,
        // some of them would be refused.
        for (var i = 0; i < 20; i++)
        {
            answers.Add(await server.GetAsync(path));
        }

        Assert.All(answers, a => Assert.Equal(HttpStatusCode.OK, a.Status));
    }

    /// <summary>
    /// The upper-case /METRICS row makes sure that a change of case does not get the figures served
    /// on the game's port.
    /// </summary>
    public static TheoryData<int?, int, string, string, HttpStatusCode> Ports => new()
    {
        // monitoring port setting, the port a request reached, method, path, answer
        { null, GamePort, "GET", "/health", HttpStatusCode.OK },
        { null, GamePort, "GET", "/metrics", HttpStatusCode.OK },
        { MonitoringPort, MonitoringPort, "GET", "/health", HttpStatusCode.OK },
        { MonitoringPort, MonitoringPort, "GET", "/metrics", HttpStatusCode.OK },
        { MonitoringPort, MonitoringPort, "POST", "/fetch.php", HttpStatusCode.NotFound },
        // the game asks /health to know the server is there; the figures stay off its port
        { MonitoringPort, GamePort, "GET", "/health", HttpStatusCode.OK },
        { MonitoringPort, GamePort, "GET", "/metrics", HttpStatusCode.NotFound },
        { MonitoringPort, GamePort, "GET", "/METRICS", HttpStatusCode.NotFound },
        { MonitoringPort, GamePort, "POST", "/fetch.php", HttpStatusCode.OK },
    };

    [Theory]
    [MemberData(nameof(Ports))]
    public async Task A_monitoring_port_serves_only_the_monitoring_paths(int? monitoringPort, int reached, string method, string path, HttpStatusCode status)
    {
        // With null the setting is left out completely, which tests the default and not an empty
        // value.
        using var server = monitoringPort is { } port
            ? new GameServer(StoreKind.Sqlite, ("Tumblewick:MonitoringPort", port.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            : new GameServer(StoreKind.Sqlite);
        using var request = new HttpRequestMessage(new HttpMethod(method), path);
        request.Headers.Add(TestConnection.LocalPortHeader, reached.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // /fetch.php refuses a form without a user as a bad request, so the field is needed for
        // the rows that expect 200.
        if (method == "POST")
        {
            request.Content = new FormUrlEncodedContent([KeyValuePair.Create("user", "p-1")]);
        }

        Assert.Equal(status, (await server.SendAsync(request)).Status);
    }
}
