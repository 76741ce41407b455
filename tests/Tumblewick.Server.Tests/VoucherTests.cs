/*
 * Checks voucher redemption over HTTP: limited uses, expiry, code matching and repeated request
 * ids. The tests live in an abstract class that takes the store kind, and the two sealed classes
 * at the end run them all once on SQLite and once on PostgreSQL. Each test starts its own server,
 * adds a voucher, redeems it through a Redeem helper, then checks the answers and usually the rows
 * in voucher_redemptions, so that a refusal is also shown to have recorded nothing.
 */
using System.Net;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>Vouchers grant their rewards while they have uses left and have not expired.</summary>
public abstract class VoucherTests(StoreKind store) : StoreTests(store)
{
    private static Task<Answer> Redeem(GameServer s, string code) => s.PostAsync("/vouchersystem.php", ("VouchId", code));

    [SkippableFact]
    public async Task A_voucher_is_used_up_after_its_uses()
    {
        using var server = NewServer();
        await server.AddVoucherAsync("TWICE", "Gold,Gems", "500,5", uses: 2);

        Assert.Equal("Gold,Gems:500,5", (await Redeem(server, "TWICE")).Text);
        Assert.Equal("Gold,Gems:500,5", (await Redeem(server, "TWICE")).Text);
        var third = await Redeem(server, "TWICE");

        Assert.Equal(HttpStatusCode.Gone, third.Status);
        Assert.Equal("error: voucher used up", third.Text);
        Assert.Equal(2, await server.RowsAsync("voucher_redemptions"));
    }

    [SkippableFact]
    public async Task Parallel_redemptions_never_grant_more_than_the_uses()
    {
        using var server = NewServer();
        await server.AddVoucherAsync("RUSH", "Zapper", "3", uses: 3);

        // Sixteen requests compete for three uses, so 13 must be refused; a check of the remaining
        // uses made apart from the write could let a fourth through.
        var answers = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Redeem(server, "RUSH")));

        Assert.Equal(3, answers.Count(a => a.Status == HttpStatusCode.OK));
        Assert.Equal(13, answers.Count(a => a.Status == HttpStatusCode.Gone));
    }

    [SkippableFact]
    public async Task An_expired_voucher_grants_nothing()
    {
        using var server = NewServer();
        // Five uses leave four after the first redemption, so the later refusal can only come from
        // the expiry.
        await server.AddVoucherAsync("OLD", "Stars", "4", uses: 5, expires: server.Clock.Now.AddHours(1));
        Assert.Equal(HttpStatusCode.OK, (await Redeem(server, "OLD")).Status);

        // Moves the clock exactly onto the expiry time, which pins the boundary: the voucher works
        // before that moment and no longer at it.
        server.Clock.Now = server.Clock.Now.AddHours(1);
        var answer = await Redeem(server, "OLD");

        Assert.Equal(HttpStatusCode.Gone, answer.Status);
        Assert.Equal("error: voucher expired", answer.Text);
        Assert.Equal(1, await server.RowsAsync("voucher_redemptions"));
    }

    [SkippableTheory]
    [InlineData("spring26")]
    [InlineData("  Spring26 ")]
    public async Task A_typed_code_ignores_letter_case_and_surrounding_spaces(string typed)
    {
        using var server = NewServer();
        // Stored in capitals, so both typed forms have to be trimmed and matched without regard to
        // case to reach it.
        await server.AddVoucherAsync("SPRING26", "Rank", "20");

        Assert.Equal("Rank:20", (await Redeem(server, typed)).Text);
    }

    [SkippableFact]
    public async Task An_unknown_code_is_an_error_the_game_shows_as_failure()
    {
        using var server = NewServer();
        await server.AddVoucherAsync("REAL", "Gold", "1");

        // The code extends a real one by a character, so a match on the prefix alone would wrongly
        // grant the reward.
        var answer = await Redeem(server, "REAL1");

        Assert.Equal(HttpStatusCode.NotFound, answer.Status);
        Assert.StartsWith("error: ", answer.Text);
        Assert.Equal(0, await server.RowsAsync("voucher_redemptions"));
    }

    /// <summary>
    /// Adds a request id, which lets the server recognise a retry; the shorter overload sends none,
    /// so each of its calls counts as a new redemption.
    /// </summary>
    private static Task<Answer> Redeem(GameServer s, string code, string request) =>
        s.PostAsync("/vouchersystem.php", ("VouchId", code), ("request", request));

    /// <summary>
    /// The first value only labels a failed assertion. The two rows show that a refusal is repeated
    /// just as faithfully as a grant.
    /// </summary>
    public static TheoryData<string, string, HttpStatusCode, string> Repeats => new()
    {
        { "granted", "ONCE", HttpStatusCode.OK, "Gold,Gems:500,5" },
        { "unknown", "NOSUCH", HttpStatusCode.NotFound, "error: unknown voucher" },
    };

    [SkippableTheory]
    [MemberData(nameof(Repeats))]
    public async Task A_repeated_request_gets_the_first_answer_and_uses_nothing_more(string why, string code, HttpStatusCode status, string text)
    {
        using var server = NewServer();
        await server.AddVoucherAsync("ONCE", "Gold,Gems", "500,5", uses: 1);
        const string Request = "request-0123456789-abcdef";

        // the game timed out before the first answer came, and asks again with the same id
        var answers = new[] { await Redeem(server, code, Request), await Redeem(server, code, Request) };

        Assert.All(answers, a => Assert.True((a.Status, a.Text) == (status, text), $"{why}: {a.Status} {a.Text}"));
        // The granted case leaves one row after two identical requests; the unknown code leaves
        // none.
        Assert.Equal(status == HttpStatusCode.OK ? 1 : 0, await server.RowsAsync("voucher_redemptions"));
        // another request is another redemption: the one use is gone
        Assert.Equal(status == HttpStatusCode.OK ? HttpStatusCode.Gone : HttpStatusCode.NotFound, (await Redeem(server, code, "another-request-0123456789")).Status);
    }

    [SkippableFact]
    public async Task Repeats_sent_at_once_use_the_voucher_once()
    {
        using var server = NewServer();
        // Five uses are left on purpose: the use limit alone would allow five rows, so only the
        // shared request id can hold the count to one.
        await server.AddVoucherAsync("RACE", "Gems", "5", uses: 5);
        var answers = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => Redeem(server, "RACE", "one-request-0123456789")));
        Assert.All(answers, a => Assert.Equal("Gems:5", a.Text));
        Assert.Equal(1, await server.RowsAsync("voucher_redemptions"));
    }

    [SkippableTheory]
    [InlineData("short")]
    [InlineData("a request id with spaces in it")]
    public async Task A_request_id_that_cannot_be_one_is_refused(string request)
    {
        using var server = NewServer();
        await server.AddVoucherAsync("ONCE", "Gold", "5", uses: 1);
        Assert.Equal(HttpStatusCode.BadRequest, (await Redeem(server, "ONCE", request)).Status);
        // The refusal must come before the voucher is touched, or a malformed request would spend
        // its only use.
        Assert.Equal(0, await server.RowsAsync("voucher_redemptions"));
    }
}

/// <summary>
/// The test runner skips the abstract base, so a store is covered only if it has a sealed subclass
/// like this one.
/// </summary>
public sealed class VoucherTestsOnSqlite() : VoucherTests(StoreKind.Sqlite);

public sealed class VoucherTestsOnPostgres() : VoucherTests(StoreKind.Postgres);
