/*
 * Sends strings full of quotes, comment marks, wildcards, parameter-like names and non-Latin
 * letters through the score, gift and voucher endpoints, and checks that they come back unchanged.
 * Each theory starts a new server per text, posts the text in the fields under test, then reads it
 * back over HTTP or through a store class. The cases sit in the abstract class; the sealed
 * subclasses at the end only choose SQLite or PostgreSQL.
 */
using System.Net;
using Tumblewick.Server.Storage;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>Quotes, comments and SQL punctuation in any field are stored and answered as the text they are.</summary>
public abstract class SqlMetacharacterTests(StoreKind store) : StoreTests(store)
{
    public static TheoryData<string> Texts => new()
    {
        "'; DROP TABLE players; --",
        "\" OR \"1\"=\"1",
        "Robert'); DELETE FROM bacon_gifts WHERE ('1'='1",
        "%_\\ LIKE '%' ESCAPE '\\'",
        "/* x */ $user @user ?1 ;--",
        "O'Brien \u0394\u03b7\u03bc\u03ae\u03c4\u03c1\u03b7\u03c2 \u05e9\u05dc\u05d5\u05dd",
    };

    [SkippableTheory]
    [MemberData(nameof(Texts))]
    public async Task Score_fields_keep_the_text(string text)
    {
        using var server = NewServer();

        await server.PostAsync("/redirect.php", ("user", text), ("score", "31"), ("device", text), ("sheep", "5"), ("rank", "6"));
        // Posts under the same name again: the single players row shows that both requests found
        // the same player, and the claim 31:5:7 carries the new rank 7 instead of 6.
        await server.PostAsync("/RankUp.php", ("user", text), ("rank", "7"));

        Assert.Equal("31:5:7", await server.ClaimedAsync(text));
        Assert.Equal(text, await server.Service<PlayerStore>().DeviceAsync(text));
        Assert.Equal(1, await server.RowsAsync("players"));
    }

    [SkippableTheory]
    [MemberData(nameof(Texts))]
    public async Task Bacon_fields_keep_the_text(string text)
    {
        using var server = NewServer();
        // The suffix keeps receiver and sender apart, so swapping the two fields would show in the
        // answers.
        var receiver = text + "-r";

        await server.PostAsync("/Bacon.php", ("user", receiver), ("fname", text), ("sendid", text));

        Assert.Equal("1" + text, (await server.PostAsync("/BaconFetch.php", ("user", receiver))).Text);
        Assert.Equal(text, await server.Service<BaconStore>().GiverNameAsync(receiver, text));
        await server.PostAsync("/BaconEat.php", ("user", receiver));
        Assert.Equal("0", (await server.PostAsync("/BaconFetch.php", ("user", receiver))).Text);
    }

    [SkippableTheory]
    [MemberData(nameof(Texts))]
    public async Task A_voucher_code_matches_only_itself(string text)
    {
        using var server = NewServer();
        await server.AddVoucherAsync(text, "Gold", "50", uses: 2);
        await server.AddVoucherAsync("OTHER", "Gems", "9");

        Assert.Equal("Gold:50", (await server.PostAsync("/vouchersystem.php", ("VouchId", text))).Text);
        // Spliced into a quoted SQL literal, this code would make the condition true for stored
        // vouchers. The single redemption row then shows that the refused request recorded
        // nothing.
        Assert.Equal(HttpStatusCode.NotFound, (await server.PostAsync("/vouchersystem.php", ("VouchId", "' OR '1'='1"))).Status);
        Assert.Equal(1, await server.RowsAsync("voucher_redemptions"));
    }
}

public sealed class SqlMetacharacterTestsOnSqlite() : SqlMetacharacterTests(StoreKind.Sqlite);

public sealed class SqlMetacharacterTestsOnPostgres() : SqlMetacharacterTests(StoreKind.Postgres);
