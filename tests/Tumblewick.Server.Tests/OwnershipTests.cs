/*
 * Tests that a write for an id needs the secret bound to that id, on both stores. The main theory
 * sets up a player with a standing and a waiting gift, sends one forged write and then checks the
 * answer, the row counts, the standing and the gift. Three facts cover the binding itself: the
 * first secret wins, only its hash is kept, and simultaneous first writes bind one. Writes under
 * test go through PostAsIsAsync with exactly the listed fields, while PostAsync serves for setup,
 * where no secret is listed and the write is still accepted.
 */
using System.Net;
using Tumblewick.Server.Storage;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>
/// Only a player's own game writes for its id: knowing a friend code lets anyone read a standing,
/// never change it. A forged write is answered 403 and stores nothing.
/// </summary>
public abstract class OwnershipTests(StoreKind store) : StoreTests(store)
{
    private const string Victim = "victim-1";
    private const string Friend = "friend-2";
    /// <summary>
    /// Long enough to pass as a secret, so a refusal is due to the mismatch. The row with "short"
    /// covers the other case.
    /// </summary>
    private const string Forged = "a-guess-at-the-secret-0000";

    // the victim has played: a score and rank posted, a friend's gift waiting
    private static async Task<GameServer> WithVictim(GameServer server)
    {
        // Each step is checked, because a setup that failed would leave nothing for a forged write
        // to damage.
        Assert.Equal("OK", (await server.PostAsync("/redirect.php", ("user", Victim), ("score", "500"), ("device", "d"), ("sheep", "3"), ("rank", "7"))).Text);
        // Here user receives the gift and sendid gives it. That is why the forged rows for this
        // path are about the giver's secret.
        Assert.Equal("OK", (await server.PostAsync("/Bacon.php", ("user", Victim), ("fname", "Fred"), ("sendid", Friend))).Text);
        return server;
    }

    /// <summary>
    /// The first column only explains a failure. The values themselves are valid, so the answer
    /// must be 403 and not 400: 2147483647 is the largest score accepted as a number, and rank 50
    /// is within range.
    /// </summary>
    public static TheoryData<string, string, (string, string)[]> ForgedWrites => new()
    {
        { "lowers the rank", "/RankUp.php", [("user", Victim), ("rank", "1")] },
        { "lowers the rank with a guessed secret", "/RankUp.php", [("user", Victim), ("rank", "1"), ("secret", Forged)] },
        { "pins the best at int.MaxValue", "/redirect.php", [("user", Victim), ("score", "2147483647"), ("device", "x"), ("sheep", "0"), ("rank", "50"), ("secret", Forged)] },
        { "posts a score with a secret too short to be one", "/redirect.php", [("user", Victim), ("score", "1"), ("device", "x"), ("sheep", "0"), ("rank", "1"), ("secret", "short")] },
        { "eats the bacon", "/BaconEat.php", [("user", Victim)] },
        { "fetches (serves) the bacon", "/BaconFetch.php", [("user", Victim), ("secret", Forged)] },
        { "sends as a giver the server never saw", "/Bacon.php", [("user", Victim), ("fname", "Nobody"), ("sendid", "made-up-9"), ("secret", Forged)] },
        { "sends as a known giver without its secret", "/Bacon.php", [("user", "other-3"), ("fname", "Fred"), ("sendid", Friend)] },
        { "sends as a known giver with another secret", "/Bacon.php", [("user", "other-3"), ("fname", "Fred"), ("sendid", Friend), ("secret", Forged)] },
    };

    [SkippableTheory]
    [MemberData(nameof(ForgedWrites))]
    public async Task A_write_without_the_ids_own_secret_is_forbidden_and_stores_nothing(string why, string path, (string, string)[] fields)
    {
        using var server = await WithVictim(NewServer());
        // Both counts are taken after the setup, so they already include the victim's rows.
        long rows = await server.StoredRowsAsync();
        long secrets = await server.RowsAsync("player_secrets");

        var answer = await server.PostAsIsAsync(path, fields);

        // Assert.True is used for its message, which tells which forged write got through and with
        // what answer.
        Assert.True(answer.Status == HttpStatusCode.Forbidden, $"{why}: {answer.Status} {answer.Text}");
        Assert.Equal("error: only the player's own game writes for its id", answer.Text);
        Assert.Equal(rows, await server.StoredRowsAsync());
        // A refused write must not leave its secret behind either. If it did, a guess sent for an
        // id not seen before, such as made-up-9, would own that id from then on.
        Assert.Equal(secrets, await server.RowsAsync("player_secrets"));
        // Row counts do not show an overwritten value, so the standing is compared as well: score
        // 500, sheep 3, rank 7.
        Assert.Equal("500:3:7", await server.ClaimedAsync(Victim));
        // the gift is still waiting for the victim's own game
        Assert.Equal("1" + Friend, (await server.PostAsync("/BaconFetch.php", ("user", Victim))).Text);
    }

    /// <summary>
    /// Three writes with two secrets: rank 9 binds the first, rank 2 with the second is refused,
    /// and rank 11 shows that the first still works after the refusal.
    /// </summary>
    [SkippableFact]
    public async Task The_first_secret_for_an_id_is_bound_and_only_it_writes_after()
    {
        using var server = NewServer();
        (string, string)[] Rank(string rank, string secret) => [("user", "new-4"), ("rank", rank), ("secret", secret)];

        Assert.Equal("OK", (await server.PostAsIsAsync("/RankUp.php", Rank("9", "first-secret-0123456789"))).Text);
        Assert.Equal(HttpStatusCode.Forbidden, (await server.PostAsIsAsync("/RankUp.php", Rank("2", "second-secret-0123456789"))).Status);
        Assert.Equal("OK", (await server.PostAsIsAsync("/RankUp.php", Rank("11", "first-secret-0123456789"))).Text);
        // Read without a secret, as reading is open to anyone. Score and sheep are 0 because only
        // a rank was ever posted.
        Assert.Equal("0:0:11", (await server.PostAsIsAsync("/fetch.php", ("user", "new-4"))).Text);
    }

    [SkippableFact]
    public async Task Only_a_hash_of_the_secret_is_stored()
    {
        using var server = NewServer();
        await server.PostAsIsAsync("/RankUp.php", ("user", "p-5"), ("rank", "3"), ("secret", "plain-secret-0123456789"));
        // Read from the table through the server's own Database service, so the same query serves
        // both stores.
        var stored = await server.Service<Database>().ReadAsync(c => c.Command("SELECT secret_hash FROM player_secrets WHERE user_id = 'p-5';").ScalarOnceAsync());
        // The column holds the SHA-256 of the secret's UTF-8 bytes as upper-case hex, 64
        // characters. Changing the case or the encoding would break the match with secrets already
        // bound.
        Assert.Equal(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData("plain-secret-0123456789"u8)), stored);
    }

    /// <summary>
    /// Eight writes for one new id start together, each with its own secret, so several may find
    /// the id still unbound.
    /// </summary>
    [SkippableFact]
    public async Task Two_first_writes_at_once_bind_one_secret()
    {
        using var server = NewServer();
        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(i =>
            server.PostAsIsAsync("/RankUp.php", ("user", "race-6"), ("rank", "2"), ("secret", $"racing-secret-{i}-0123456789"))));
        // One success and seven refusals account for all eight, so a loser must get 403 and not a
        // server error from a clash in the database.
        Assert.Equal(1, answers.Count(a => a.Status == HttpStatusCode.OK));
        Assert.Equal(7, answers.Count(a => a.Status == HttpStatusCode.Forbidden));
    }
}

/// <summary>
/// Runs the inherited tests on SQLite; the abstract base is not run by itself.
/// </summary>
public sealed class OwnershipTestsOnSqlite() : OwnershipTests(StoreKind.Sqlite);

/// <summary>
/// The race for the first secret depends on how a store handles simultaneous inserts, so it has to
/// hold here too.
/// </summary>
public sealed class OwnershipTestsOnPostgres() : OwnershipTests(StoreKind.Postgres);
