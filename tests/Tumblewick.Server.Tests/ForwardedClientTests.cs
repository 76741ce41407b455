using System.Net;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>
/// Behind a front server the player's address comes from X-Forwarded-For, believed only from the
/// trusted proxies: the logs, the rate limit and the figures see the player, and nobody else can name
/// an address of their choosing.
/// </summary>
public sealed class ForwardedClientTests
{
    public static TheoryData<string, string, string?, string> Senders => new()
    {
        // trusted proxies, the connection's sender, the X-Forwarded-For it sends, the client the server sees
        { "", "127.0.0.1", "203.0.113.7", "127.0.0.1" },
        { "", "198.51.100.9", "203.0.113.7", "198.51.100.9" },
        { "127.0.0.1", "127.0.0.1", "203.0.113.7", "203.0.113.7" },
        { "127.0.0.1", "127.0.0.1", null, "127.0.0.1" },
        { "127.0.0.1", "198.51.100.9", "203.0.113.7", "198.51.100.9" },
        { "10.0.0.0/8", "10.20.30.40", "203.0.113.7", "203.0.113.7" },
        { "10.0.0.0/8", "11.0.0.1", "203.0.113.7", "11.0.0.1" },
        { "::1", "::1", "2001:db8::5", "2001:db8::5" },
        { "127.0.0.1", "::ffff:127.0.0.1", "203.0.113.7", "203.0.113.7" },
        // a player's own header comes first; the proxy appends what it saw, which is what counts
        { "127.0.0.1", "127.0.0.1", "192.0.2.66, 203.0.113.7", "203.0.113.7" },
        // two trusted hops: the walk goes on through the inner proxy to the player
        { "127.0.0.1, 10.0.0.0/8", "127.0.0.1", "203.0.113.7, 10.0.0.5", "203.0.113.7" },
        // an untrusted hop in the middle ends the walk there
        { "127.0.0.1", "127.0.0.1", "203.0.113.7, 198.51.100.9", "198.51.100.9" },
    };

    [Theory]
    [MemberData(nameof(Senders))]
    public async Task The_client_address_is_forwarded_only_by_a_trusted_proxy(string trusted, string sender, string? forwardedFor, string client)
    {
        using var server = new GameServer(StoreKind.Sqlite, ("Tumblewick:TrustedProxies", trusted), ("Logging:LogLevel:Default", "Information"));

        // a rejected form logs a line inside the request, which carries the client's address
        var answer = await server.SendAsync(From(sender, forwardedFor, "/fetch.php", ("user", "a,b")));

        Assert.Equal(HttpStatusCode.BadRequest, answer.Status);
        var line = Assert.Single(server.Logs.Entries, l => l.Text.StartsWith("Rejected", StringComparison.Ordinal));
        Assert.Contains($"Client={client}", line.Scopes.Split(' '));
    }

    [Theory]
    [InlineData("127.0.0.1", 3)]
    [InlineData("", 1)]
    public async Task The_rate_limit_counts_players_behind_a_trusted_proxy(string trusted, int playersServed)
    {
        using var server = new GameServer(StoreKind.Sqlite,
            ("Tumblewick:TrustedProxies", trusted), ("Tumblewick:RateLimit:Burst", "1"), ("Tumblewick:RateLimit:PerSecond", "1"));

        var answers = new List<Answer>();
        foreach (var player in new[] { "203.0.113.1", "203.0.113.2", "203.0.113.3" })
        {
            answers.Add(await server.SendAsync(From("127.0.0.1", player, "/fetch.php", ("user", "p-1"))));
        }

        Assert.Equal(playersServed, answers.Count(a => a.Status == HttpStatusCode.OK));
        Assert.Equal(3 - playersServed, answers.Count(a => a.Status == HttpStatusCode.TooManyRequests));
    }

    internal static HttpRequestMessage From(string sender, string? forwardedFor, string path, params (string Name, string Value)[] fields)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value))),
        };
        request.Headers.Add(TestConnection.PeerHeader, sender);
        if (forwardedFor is not null)
        {
            request.Headers.Add("X-Forwarded-For", forwardedFor);
        }
        return request;
    }
}
