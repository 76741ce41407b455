/*
 * Runs the --add-voucher command in process against a test store and checks its exit code, its
 * output and what the store then holds. Run appends the arguments that point the command at
 * _target, and the redeeming tests afterwards open a GameServer over that same target. The expiry
 * test calls only the argument parser. The tests sit in an abstract class, and the two sealed
 * classes at the end run them on SQLite and on Postgres.
 */
using Tumblewick.Server.Commands;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>The --add-voucher command: a bad command says why in one line and writes nothing.</summary>
public abstract class AddVoucherCommandTests(StoreKind store) : StoreTests(store), IDisposable
{
    /// <summary>
    /// Noon UTC on a fixed day, so expiry checks do not depend on the real date: the day before is
    /// already past, while the clock's own day is still accepted.
    /// </summary>
    private static readonly TestClock Clock = new(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// xUnit makes an instance per test case, so no case sees a voucher that another one added.
    /// </summary>
    private readonly StoreTarget _target = StoreTarget.New(store);

    public void Dispose()
    {
        _target.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Captures both writers so a test can tell normal output from complaints. The store arguments
    /// come after the test's own, so they are also on the line when a case leaves something out.
    /// </summary>
    private async Task<(int Exit, string Output, string Errors)> Run(params string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var exit = await AddVoucherCommand.RunAsync([.. args, .. _target.Arguments()], output, errors, Clock);
        return (exit, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// The first string is a part of the expected message, the rest is the command line. Several
    /// amounts sit one above their limit, such as 251 Stars against 250. Limits hold per kind: in
    /// "Gems,Gold" with "5,2147483647" the 5 passes and the Gold amount is refused. A negative
    /// number gets the same message as a word. Misspelt options are refused both with a separate
    /// value and in the key=value form.
    /// </summary>
    [SkippableTheory]
    [InlineData("unknown reward kind \"Gem\"", "--add-voucher", "C1", "Gold,Gem", "1,2")]
    [InlineData("2 kinds but 1 amounts", "--add-voucher", "C1", "Gold,Gems", "1")]
    [InlineData("is not a whole number", "--add-voucher", "C1", "Gold", "-5")]
    [InlineData("is not a whole number", "--add-voucher", "C1", "Gold", "lots")]
    [InlineData("Rank amount must be between 1 and 50", "--add-voucher", "C1", "Rank", "51")]
    [InlineData("a Gold amount is at most 1000000 (what the game can use), not 1000001", "--add-voucher", "C1", "Gold", "1000001")]
    [InlineData("a Gold amount is at most 1000000", "--add-voucher", "C1", "Gems,Gold", "5,2147483647")]
    [InlineData("a Gems amount is at most 100000", "--add-voucher", "C1", "Gems", "2147483647")]
    [InlineData("a Powershot amount is at most 10000", "--add-voucher", "C1", "Powershot", "10001")]
    [InlineData("a Stars amount is at most 250", "--add-voucher", "C1", "Stars", "251")]
    [InlineData("a SpeedLvl amount is at most 6", "--add-voucher", "C1", "SpeedLvl", "7")]
    [InlineData("a Tank amount is at most 1", "--add-voucher", "C1", "Tank", "2")]
    [InlineData("--uses must be at least 1", "--add-voucher", "C1", "Gold", "1", "--uses", "0")]
    [InlineData("--uses needs a value", "--add-voucher", "C1", "Gold", "1", "--uses", "many")]
    [InlineData("--expires needs a value", "--add-voucher", "C1", "Gold", "1", "--expires", "soon")]
    [InlineData("is already past", "--add-voucher", "C1", "Gold", "1", "--expires", "2026-03-13")]
    [InlineData("needs a code, a list of kinds and a list of amounts", "--add-voucher", "C1", "Gold")]
    [InlineData("the code must have 1 to 64 characters", "--add-voucher", "  ", "Gold", "1")]
    [InlineData("unknown option --data-dri", "--add-voucher", "C1", "Gold", "1", "--data-dri", "/tmp/elsewhere")]
    [InlineData("unknown option --Tumblewick:DataDri", "--add-voucher", "C1", "Gold", "1", "--Tumblewick:DataDri=/tmp/elsewhere")]
    [InlineData("unexpected argument \"extra\"", "--add-voucher", "C1", "Gold", "1", "extra")]
    public async Task A_bad_command_exits_2_and_writes_nothing(string problem, params string[] args)
    {
        var (exit, output, errors) = await Run(args);

        Assert.Equal(AddVoucherCommand.BadArguments, exit);
        Assert.Equal("", output);
        Assert.Contains(problem, errors);
        // The exit code alone would not show a voucher written before the problem was found, so
        // the store itself is checked.
        Assert.True(_target.IsUntouched());
    }

    [SkippableFact]
    public async Task An_added_voucher_is_redeemed_by_the_server_until_its_uses_run_out()
    {
        // The code is given in lower case, reported in upper case and redeemed in lower case
        // again, so case must not matter. An amount of 0 is accepted for Train and comes back in
        // the answer.
        var (exit, output, _) = await Run("--add-voucher", "gift-01", "Gold,Train", "250,0", "--uses", "1", "--expires", "2026-03-14");
        Assert.Equal(0, exit);
        Assert.Contains("voucher GIFT-01 added", output);

        using var server = GameServer.Over(_target);
        Assert.Equal("Gold,Train:250,0", (await server.PostAsync("/vouchersystem.php", ("VouchId", "gift-01"))).Text);
        // The single use went to the request before, so the same code now answers 410 Gone.
        Assert.Equal(System.Net.HttpStatusCode.Gone, (await server.PostAsync("/vouchersystem.php", ("VouchId", "gift-01"))).Status);
    }

    [SkippableFact]
    public async Task Adding_an_existing_code_fails_and_keeps_the_first()
    {
        await Run("--add-voucher", "SAME", "Gold", "1");

        // Differs from the first code only in case, which counts as the same voucher. The exit
        // code is 1, apart from the one for bad arguments, because the command line itself is well
        // formed.
        var (exit, _, errors) = await Run("--add-voucher", "same", "Gems", "999");

        Assert.Equal(1, exit);
        Assert.Contains("exists already", errors);
        using var server = GameServer.Over(_target);
        // Gold:1 shows that the refused command did not overwrite the kind or the amount.
        Assert.Equal("Gold:1", (await server.PostAsync("/vouchersystem.php", ("VouchId", "SAME"))).Text);
    }

    /// <summary>
    /// A bare date becomes midnight UTC at the start of the next day, which keeps the given day
    /// valid to its end. A time with an offset keeps its instant, so 18:00 at +02:00 is 16:00 UTC,
    /// and a time without one is read as UTC.
    /// </summary>
    [SkippableTheory]
    [InlineData("2026-12-31", "2027-01-01T00:00:00+00:00")]
    [InlineData("2026-12-31T18:00:00+02:00", "2026-12-31T16:00:00+00:00")]
    [InlineData("2026-12-31T18:00:00", "2026-12-31T18:00:00+00:00")]
    public void An_expiry_date_covers_that_whole_day_and_a_time_is_taken_as_given(string given, string expiresAt)
    {
        Assert.True(AddVoucherArguments.TryParse(["--add-voucher", "C", "Gold", "1", "--expires", given], out var parsed, out _));

        // DateTimeOffset equality compares instants, so the parsed value may carry another offset
        // than the expected one.
        Assert.Equal(DateTimeOffset.Parse(expiresAt, System.Globalization.CultureInfo.InvariantCulture), parsed.ExpiresAt);
    }
}

/// <summary>
/// xUnit does not run tests from an abstract class, so a store is covered only through a sealed
/// class like this one.
/// </summary>
public sealed class AddVoucherCommandTestsOnSqlite() : AddVoucherCommandTests(StoreKind.Sqlite);

public sealed class AddVoucherCommandTestsOnPostgres() : AddVoucherCommandTests(StoreKind.Postgres);
