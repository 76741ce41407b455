/*
 * Drives the bacon endpoints over HTTP and checks the queue they show: gifts are served in the
 * order they came, at most three at a time, and eating removes just what a fetch has served. Each
 * test starts its own server and goes through Send, Fetch and Eat, which post as the one receiver
 * Me. The abstract class holds the tests, and the sealed classes below it run them over SQLite and
 * PostgreSQL.
 */
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>Bacon sent by friends, fetched by the receiver and eaten when the pig is made.</summary>
public abstract class BaconTests(StoreKind store) : StoreTests(store)
{
    private const string Me = "me-0001";

    /// <summary>
    /// The receiver goes in user and the giver in sendid, so gifts from different friends land in
    /// the same queue.
    /// </summary>
    private static Task<Answer> Send(GameServer s, string giver) =>
        s.PostAsync("/Bacon.php", ("user", Me), ("fname", "Name of " + giver), ("sendid", giver));

    /// <summary>
    /// The answer is the number of gifts served, followed directly by the givers' ids joined with
    /// commas; with no gifts it is just 0.
    /// </summary>
    private static async Task<string> Fetch(GameServer s) => (await s.PostAsync("/BaconFetch.php", ("user", Me))).Text;

    private static Task<Answer> Eat(GameServer s) => s.PostAsync("/BaconEat.php", ("user", Me));

    [SkippableFact]
    public async Task Three_friends_gifts_are_served_in_order_and_once_eaten_never_again()
    {
        using var server = NewServer();
        foreach (var friend in new[] { "ann-1", "bob-2", "cat-3" })
        {
            Assert.Equal("OK", (await Send(server, friend)).Text);
        }

        Assert.Equal("3ann-1,bob-2,cat-3", await Fetch(server));
        // A second fetch gives the same answer, because fetching alone uses nothing up.
        Assert.Equal("3ann-1,bob-2,cat-3", await Fetch(server));
        Assert.Equal("OK", (await Eat(server)).Text);

        Assert.Equal("0", await Fetch(server));
    }

    [SkippableFact]
    public async Task A_fourth_gift_waits_for_the_next_pig()
    {
        using var server = NewServer();
        foreach (var friend in new[] { "ann-1", "bob-2", "cat-3", "dan-4" })
        {
            await Send(server, friend);
        }

        Assert.Equal("3ann-1,bob-2,cat-3", await Fetch(server));
        await Eat(server);

        Assert.Equal("1dan-4", await Fetch(server));
    }

    [SkippableFact]
    public async Task A_gift_arriving_between_fetch_and_eat_is_not_eaten_unseen()
    {
        using var server = NewServer();
        await Send(server, "ann-1");
        await Send(server, "bob-2");
        Assert.Equal("2ann-1,bob-2", await Fetch(server));

        // This gift comes after the fetch that served ann-1 and bob-2, so the eat below must leave
        // it in the queue.
        await Send(server, "cat-3");
        await Eat(server);

        Assert.Equal("1cat-3", await Fetch(server));
    }

    [SkippableFact]
    public async Task A_friend_gives_once_a_day_and_again_the_next_day()
    {
        using var server = NewServer();
        Assert.Equal("OK", (await Send(server, "ann-1")).Text);

        Assert.Equal("OK already sent today", (await Send(server, "ann-1")).Text);
        Assert.Equal("1ann-1", await Fetch(server));

        // The clock stands still by itself. The first gift was never eaten, so ann-1 is then
        // listed twice.
        server.Clock.Now = server.Clock.Now.AddDays(1);
        Assert.Equal("OK", (await Send(server, "ann-1")).Text);
        Assert.Equal("2ann-1,ann-1", await Fetch(server));
    }

    [SkippableFact]
    public async Task Eating_with_nothing_served_eats_nothing()
    {
        using var server = NewServer();
        await Send(server, "ann-1");

        Assert.Equal("OK", (await Eat(server)).Text);

        Assert.Equal("1ann-1", await Fetch(server));
    }
}

public sealed class BaconTestsOnSqlite() : BaconTests(StoreKind.Sqlite);

public sealed class BaconTestsOnPostgres() : BaconTests(StoreKind.Postgres);
