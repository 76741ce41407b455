/*
 * Posts scores and ranks to the server and reads back the combined score:sheep:rank text. Most
 * checks go through ClaimedAsync, which gives the score as posted, because /fetch.php would show 0
 * for a score without proof. The unknown player is asked for at /fetch.php directly, since there
 * the raw answer matters.
 */
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>Scores, sheep and ranks posted by a player and read back by friends.</summary>
public abstract class ScoreTests(StoreKind store) : StoreTests(store)
{
    private static Task<Answer> PostScore(GameServer s, string user, int score, int sheep, int rank) =>
        s.PostAsync("/redirect.php", ("user", user), ("score", $"{score}"), ("device", "desktop"), ("sheep", $"{sheep}"), ("rank", $"{rank}"));

    // the score as claimed: fetch shows only proven scores (see the proof tests)
    private static Task<string> Fetch(GameServer s, string user) => s.ClaimedAsync(user);

    [SkippableFact]
    public async Task A_posted_score_is_fetched_with_its_sheep_and_rank()
    {
        using var server = NewServer();

        await PostScore(server, "friend-1", 1234, 4, 9);

        Assert.Equal("1234:4:9", await Fetch(server, "friend-1"));
    }

    [SkippableFact]
    public async Task A_lower_score_from_another_device_keeps_the_best_but_takes_the_new_sheep_and_rank()
    {
        using var server = NewServer();
        await PostScore(server, "friend-1", 900, 1, 3);

        // The score keeps its maximum, 900 over 300, while sheep and rank are overwritten by the
        // latest post even though its score lost.
        await PostScore(server, "friend-1", 300, 6, 4);

        Assert.Equal("900:6:4", await Fetch(server, "friend-1"));
    }

    /// <summary>
    /// After a score post the upload turns rank 11 into 12 and leaves 500 and 2 alone. Without one
    /// it creates the player with score and sheep at 0.
    /// </summary>
    [SkippableTheory]
    [InlineData(true, "500:2:12")]
    [InlineData(false, "0:0:12")]
    public async Task A_rank_upload_changes_only_the_rank(bool scoredBefore, string expected)
    {
        using var server = NewServer();
        if (scoredBefore)
        {
            await PostScore(server, "friend-1", 500, 2, 11);
        }

        Assert.Equal("OK", (await server.PostAsync("/RankUp.php", ("user", "friend-1"), ("rank", "12"))).Text);

        Assert.Equal(expected, await Fetch(server, "friend-1"));
    }

    [SkippableFact]
    public async Task A_player_never_heard_of_is_an_empty_answer_so_the_game_keeps_its_defaults()
    {
        using var server = NewServer();
        // Another player is stored first, so the empty answer is about the id asked for and not
        // about an empty store.
        await PostScore(server, "friend-1", 10, 1, 1);

        var answer = await server.PostAsync("/fetch.php", ("user", "friend-2"));

        Assert.Equal(System.Net.HttpStatusCode.OK, answer.Status);
        Assert.Equal("", answer.Text);
    }
}

public sealed class ScoreTestsOnSqlite() : ScoreTests(StoreKind.Sqlite);

public sealed class ScoreTestsOnPostgres() : ScoreTests(StoreKind.Postgres);
