/*
 * Exercises the tower endpoint from publishing to reading back, including its limits and refusals.
 * Tests publish through one helper, which fills in a default user and code, then read with a GET
 * that names either a user, for the list, or an id, for the code. Refusals are checked by status,
 * and where a write was refused also by the stored rows or code. The sealed subclasses run the
 * same cases on SQLite and PostgreSQL.
 */
using System.Net;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>Towers published by a player, listed and fetched by friends, on every store.</summary>
public abstract class TowerTests(StoreKind store) : StoreTests(store)
{
    private const string Me = "me-0001";
    private const string Code = "TW1-abc_DEF-123";

    private static Task<Answer> Publish(GameServer s, string name, string code = Code, string user = Me) =>
        s.PostAsync("/tower.php", ("user", user), ("name", name), ("code", code));

    [SkippableFact]
    public async Task A_published_tower_is_listed_for_friends_and_served_by_its_id()
    {
        using var server = NewServer();

        var first = await Publish(server, "Gate");
        var second = await Publish(server, "Tall one", "TW1-other");

        Assert.Equal(HttpStatusCode.OK, first.Status);
        // Ids have eight characters, without 0, 1, i, l and o. The 22222222 used below is
        // therefore well formed, and gets 404 for being unknown.
        Assert.Matches("^[2-9a-hjkmnp-z]{8}$", first.Text);
        Assert.Equal($"{first.Text}:Gate,{second.Text}:Tall one", (await server.GetAsync("/tower.php?user=" + Me)).Text);
        Assert.Equal(Code, (await server.GetAsync("/tower.php?id=" + first.Text)).Text);
        Assert.Equal("", (await server.GetAsync("/tower.php?user=nobody-1")).Text);
        Assert.Equal(HttpStatusCode.NotFound, (await server.GetAsync("/tower.php?id=22222222")).Status);
    }

    [SkippableFact]
    public async Task Publishing_a_name_again_replaces_its_code_under_the_same_id()
    {
        using var server = NewServer();
        string id = (await Publish(server, "Gate")).Text;

        Assert.Equal(id, (await Publish(server, "Gate", "TW1-better")).Text);

        Assert.Equal("TW1-better", (await server.GetAsync("/tower.php?id=" + id)).Text);
        // One row shows that the second publication updated the first and did not add another.
        Assert.Equal(1, await server.RowsAsync("towers"));
    }

    [SkippableFact]
    public async Task Only_the_owner_publishes_and_at_most_twenty_towers()
    {
        using var server = NewServer();
        await Publish(server, "Gate");

        // User, name and code are all acceptable here, so the wrong secret is what gets the
        // request refused.
        var stranger = await server.PostAsIsAsync("/tower.php", ("user", Me), ("secret", "not-the-owners-secret"), ("name", "Gate"), ("code", "TW1-evil"));
        Assert.Equal(HttpStatusCode.Forbidden, stranger.Status);
        // Gate is the first tower and the loop adds 19, which makes 20; the next publication is
        // the 21st and gets a conflict.
        for (int i = 1; i < 20; i++)
        {
            Assert.Equal(HttpStatusCode.OK, (await Publish(server, "Tower " + i)).Status);
        }
        Assert.Equal(HttpStatusCode.Conflict, (await Publish(server, "One too many")).Status);
        Assert.Equal(20, await server.RowsAsync("towers"));
        // The list starts with the id of Gate, published first, so its first eight characters are
        // that id. The code is still the owner's and not the stranger's.
        Assert.Equal(Code, (await server.GetAsync("/tower.php?id=" + (await server.GetAsync("/tower.php?user=" + Me)).Text[..8])).Text);
    }

    /// <summary>
    /// Each row breaks one rule while its other field stays valid. A comma or colon in a name would
    /// blur the id:name,id:name list; the lengths just overshoot, with 41 characters for a name and
    /// 32,772 for a code.
    /// </summary>
    public static TheoryData<string, string> BadPublications() => new()
    {
        { "Gate", "not a code" },
        { "Gate", "TW1-" },
        { "Gate", "TW1-<script>" },
        { "../etc", Code },
        { "a,b:c", Code },
        { "", Code },
        { new string('x', 41), Code },
        { "Gate", "TW1-" + new string('A', 32 * 1024) },
    };

    [SkippableTheory]
    [MemberData(nameof(BadPublications))]
    public async Task A_bad_name_or_code_is_refused_and_nothing_is_stored(string name, string code)
    {
        using var server = NewServer();

        var answer = await Publish(server, name, code);

        // An oversized code may be refused as a bad value or as too large a request, so both
        // statuses pass.
        Assert.True(answer.Status is HttpStatusCode.BadRequest or HttpStatusCode.RequestEntityTooLarge, answer.Status + " " + answer.Text);
        Assert.Equal(0, await server.RowsAsync("towers"));
    }

    /// <summary>
    /// Covers no parameter, a malformed id, id and user together, id given twice, and a malformed
    /// user. The ids in the combined cases are well formed, so the refusal comes from the
    /// combination.
    /// </summary>
    [SkippableTheory]
    [InlineData("/tower.php")]
    [InlineData("/tower.php?id=short")]
    [InlineData("/tower.php?id=22222222&user=me-0001")]
    [InlineData("/tower.php?id=22222222&id=33333333")]
    [InlineData("/tower.php?user=a,b")]
    public async Task A_read_asks_for_one_id_or_one_user(string query)
    {
        using var server = NewServer();

        Assert.Equal(HttpStatusCode.BadRequest, (await server.GetAsync(query)).Status);
    }
}

public sealed class TowerTestsOnSqlite() : TowerTests(StoreKind.Sqlite);

public sealed class TowerTestsOnPostgres() : TowerTests(StoreKind.Postgres);
