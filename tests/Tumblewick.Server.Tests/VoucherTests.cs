/*
 * Posts voucher codes to a game server and checks the status, the reply text and the number of
 * rows in voucher_redemptions. The test bodies sit in an abstract class, which xUnit does not run
 * by itself; the sealed subclasses at the end pass in a store kind, so the same cases run on
 * SQLite and Postgres. Each test creates its own server and adds a voucher before redeeming it
 * through a shared helper.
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
        // The refused third attempt must leave no row, so the count stays at 2.
        Assert.Equal(2, await server.RowsAsync("voucher_redemptions"));
    }

    [SkippableFact]
    public async Task Parallel_redemptions_never_grant_more_than_the_uses()
    {
        using var server = NewServer();
        await server.AddVoucherAsync("RUSH", "Zapper", "3", uses: 3);

        var answers = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Redeem(server, "RUSH")));

        // With 16 overlapping requests for 3 uses, 3 + 13 accounts for every answer, so a request
        // that ends in any other status also fails the test.
        Assert.Equal(3, answers.Count(a => a.Status == HttpStatusCode.OK));
        Assert.Equal(13, answers.Count(a => a.Status == HttpStatusCode.Gone));
    }

    [SkippableFact]
    public async Task An_expired_voucher_grants_nothing()
    {
        using var server = NewServer();
        await server.AddVoucherAsync("OLD", "Stars", "4", uses: 5, expires: server.Clock.Now.AddHours(1));
        Assert.Equal(HttpStatusCode.OK, (await Redeem(server, "OLD")).Status);

        // Lands exactly on the expiry instant, which must already count as expired. Four of the
        // five uses remain, so running out cannot explain the refusal.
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
        await server.AddVoucherAsync("SPRING26", "Rank", "20");

        Assert.Equal("Rank:20", (await Redeem(server, typed)).Text);
    }

    [SkippableFact]
    public async Task An_unknown_code_is_an_error_the_game_shows_as_failure()
    {
        using var server = NewServer();
        await server.AddVoucherAsync("REAL", "Gold", "1");

        // Extends a real code by one character, so a prefix match would be caught.
        var answer = await Redeem(server, "REAL1");

        Assert.Equal(HttpStatusCode.NotFound, answer.Status);
        Assert.StartsWith("error: ", answer.Text);
        Assert.Equal(0, await server.RowsAsync("voucher_redemptions"));
    }
}

public sealed class VoucherTestsOnSqlite() : VoucherTests(StoreKind.Sqlite);

public sealed class VoucherTestsOnPostgres() : VoucherTests(StoreKind.Postgres);
