/*
 * Posts forms to the server's endpoints and matches status, content type and text against the
 * shape the game can parse. The theory seeds a player, a /Bacon.php post and a voucher, then sends
 * one row of Endpoints; a separate test sends a multipart form and reads the standing back. The
 * sealed classes at the end repeat both on each store.
 */
using System.Net;
using System.Text.RegularExpressions;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>Every endpoint answers in the exact plain-text form the game parses.</summary>
public abstract class AnswerFormatTests(StoreKind store) : StoreTests(store)
{
    /// <summary>
    /// Path, form fields and a pattern for the answer. Most patterns are anchored at both ends, so
    /// extra text fails; /Bacon.php fixes only the start. /BaconFetch.php gives a digit followed by
    /// one to three entries, or a bare 0 for a user the seeding does not mention.
    /// </summary>
    public static TheoryData<string, (string, string)[], string> Endpoints => new()
    {
        { "/redirect.php", [("user", "p-100"), ("score", "1"), ("device", "d"), ("sheep", "0"), ("rank", "1"), ("Android", "1")], "^OK$" },
        { "/fetch.php", [("user", "p-1")], @"^\d+:\d+:\d+$" },
        { "/Bacon.php", [("user", "p-1"), ("fname", "Ann"), ("sendid", "p-9")], "^OK" },
        { "/BaconFetch.php", [("user", "p-1")], "^[0-3][^,:]+(,[^,:]+){0,2}$" },
        { "/BaconFetch.php", [("user", "p-nobody")], "^0$" },
        { "/BaconEat.php", [("user", "p-1")], "^OK$" },
        { "/RankUp.php", [("user", "p-1"), ("rank", "7")], "^OK$" },
        { "/vouchersystem.php", [("VouchId", "FORMAT1")], "^[A-Za-z]+(,[A-Za-z]+)*:[0-9]+(,[0-9]+)*$" },
    };

    [SkippableTheory]
    [MemberData(nameof(Endpoints))]
    public async Task Endpoint_answers_in_the_games_format(string path, (string, string)[] fields, string pattern)
    {
        using var server = NewServer();
        // Seeded anew in each case, so the rows asking for p-1 or FORMAT1 find data and no row
        // relies on another having run.
        await server.PostAsync("/redirect.php", ("user", "p-1"), ("score", "420"), ("device", "d"), ("sheep", "3"), ("rank", "5"));
        await server.PostAsync("/Bacon.php", ("user", "p-1"), ("fname", "Bo"), ("sendid", "p-2"));
        await server.AddVoucherAsync("FORMAT1", "Gold,Gems,Train", "500,5,0");

        var answer = await server.PostAsync(path, fields);

        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.Equal("text/plain", answer.ContentType);
        Assert.Matches(new Regex(pattern), answer.Text);
    }

    [SkippableFact]
    public async Task Forms_sent_as_multipart_are_read_like_url_encoded_ones()
    {
        using var server = NewServer();
        // Built by hand, so it has to bring its own secret field for the user.
        using var form = new MultipartFormDataContent
        {
            { new StringContent("p-1"), "user" }, { new StringContent("77"), "score" }, { new StringContent("d"), "device" },
            { new StringContent("2"), "sheep" }, { new StringContent("4"), "rank" }, { new StringContent(GameServer.SecretOf("p-1")), "secret" },
        };

        Assert.Equal("OK", (await server.SendAsync("/redirect.php", form)).Text);
        // Score, sheep and rank in that order, which shows the multipart fields were stored and
        // not just accepted.
        Assert.Equal("77:2:4", await server.ClaimedAsync("p-1"));
    }
}

public sealed class AnswerFormatTestsOnSqlite() : AnswerFormatTests(StoreKind.Sqlite);

public sealed class AnswerFormatTestsOnPostgres() : AnswerFormatTests(StoreKind.Postgres);
