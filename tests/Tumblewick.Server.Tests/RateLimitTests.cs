/*
 * Sends ten rank uploads to a server that allows a burst of three and one more per second, and
 * checks that some are refused and that only the accepted ones left a row.
 */
using System.Net;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

public abstract class RateLimitTests(StoreKind store) : StoreTests(store)
{
    [SkippableFact]
    public async Task A_client_past_its_burst_is_turned_away_and_nothing_of_that_is_stored()
    {
        using var server = NewServer(("Tumblewick:RateLimit:Burst", "3"), ("Tumblewick:RateLimit:PerSecond", "1"));

        var answers = new List<Answer>();
        for (var i = 0; i < 10; i++)
        {
            // A new player each time, so one accepted upload means one row; a repeated player
            // would only update a row.
            answers.Add(await server.PostAsync("/RankUp.php", ("user", $"p-{i}"), ("rank", "2")));
        }

        var turnedAway = answers.Where(a => a.Status == HttpStatusCode.TooManyRequests).ToList();
        // No exact number is asked for, since a slow run earns further requests while it lasts.
        Assert.NotEmpty(turnedAway);
        Assert.All(turnedAway, a => Assert.Equal("error: too many requests", a.Text));
        Assert.Equal(answers.Count(a => a.Status == HttpStatusCode.OK), await server.RowsAsync("players"));
    }
}

public sealed class RateLimitTestsOnSqlite() : RateLimitTests(StoreKind.Sqlite);

public sealed class RateLimitTestsOnPostgres() : RateLimitTests(StoreKind.Postgres);
