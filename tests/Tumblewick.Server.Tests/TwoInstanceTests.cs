/*
 * Races requests against two server instances that share one PostgreSQL database, so only the
 * database can settle who wins. The first instance supplies the database target and the second is
 * built over it. SplitAsync deals the requests out between them, and the tests then compare the
 * answers with what either instance reads back afterwards.
 */
using System.Net;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>Two server instances on one PostgreSQL database grant nothing twice.</summary>
public sealed class TwoInstanceTests : IDisposable
{
    /// <summary>
    /// Far above the 50 requests the largest test sends, so the rate limiter turns none away and
    /// spoils the counts.
    /// </summary>
    private static readonly (string, string)[] NoLimit = [("Tumblewick:RateLimit:Burst", "100000"), ("Tumblewick:RateLimit:PerSecond", "100000")];
    private readonly GameServer _first = new(StoreKind.Postgres, NoLimit);
    private readonly GameServer _second;

    /// <summary>
    /// Runs after the field initialisers, so _first already has its target when the second instance
    /// is built over it.
    /// </summary>
    public TwoInstanceTests() => _second = GameServer.Over(_first.Target, NoLimit);

    public void Dispose()
    {
        _second.Dispose();
        _first.Dispose();
    }

    /// <summary>Request number i goes to the first instance when even, the second when odd, all at once.</summary>
    private async Task<Answer[]> SplitAsync(int count, Func<GameServer, int, Task<Answer>> send)
    {
        // both instances up and connected before the race starts
        await Task.WhenAll(_first.GetAsync("/health"), _second.GetAsync("/health"));
        // Task.Run keeps one send from holding up the next, and WhenAll returns the answers in
        // request order, so answers[i] belongs to request i.
        return await Task.WhenAll(Enumerable.Range(0, count).Select(i => Task.Run(() => send(i % 2 == 0 ? _first : _second, i))));
    }

    [SkippableTheory]
    [InlineData(1)]
    [InlineData(10)]
    public async Task Parallel_redemptions_on_both_instances_take_exactly_the_uses(int uses)
    {
        await _first.AddVoucherAsync("SHARED", "Gold,Gems", "100,2", uses);

        var answers = await SplitAsync(50, (s, _) => s.PostAsync("/vouchersystem.php", ("VouchId", "shared")));

        // With 10 uses, 10 answers must be grants and the other 40 refusals; together they account
        // for all 50, leaving no room for a server error.
        Assert.Equal(uses, answers.Count(a => a.Status == HttpStatusCode.OK && a.Text == "Gold,Gems:100,2"));
        Assert.Equal(50 - uses, answers.Count(a => a.Status == HttpStatusCode.Gone && a.Text == "error: voucher used up"));
        Assert.Equal(uses, await _first.RowsAsync("voucher_redemptions"));
    }

    [SkippableFact]
    public async Task Parallel_bacon_from_one_giver_on_both_instances_is_one_gift()
    {
        var answers = await SplitAsync(40, (s, _) => s.PostAsync("/Bacon.php", ("user", "me-1"), ("fname", "Ann"), ("sendid", "ann-1")));

        Assert.Equal(1, answers.Count(a => a.Text == "OK"));
        Assert.Equal(39, answers.Count(a => a.Text == "OK already sent today"));
        Assert.Equal("1ann-1", (await _second.PostAsync("/BaconFetch.php", ("user", "me-1"))).Text);
    }

    [SkippableFact]
    public async Task Parallel_scores_on_both_instances_keep_the_best()
    {
        await SplitAsync(40, (s, i) => s.PostAsync("/redirect.php",
            ("user", "p-1"), ("score", $"{(i * 37) % 1000}"), ("device", "d"), ("sheep", "1"), ("rank", "2")));

        // The peak is 999, from i = 27 on the second instance; i = 28 wraps round to 36, so a
        // last-write-wins store would probably fail.
        var best = Enumerable.Range(0, 40).Max(i => (i * 37) % 1000);
        Assert.Equal($"{best}:1:2", await _first.ClaimedAsync("p-1"));
    }

    [SkippableFact]
    public async Task Parallel_fetches_and_eats_on_both_instances_never_serve_an_eaten_gift()
    {
        var givers = Enumerable.Range(0, 9).Select(i => $"g-{i}").ToList();
        foreach (var giver in givers)
        {
            await _first.PostAsync("/Bacon.php", ("user", "me-1"), ("fname", "G"), ("sendid", giver));
        }

        var eaten = new List<string>();
        for (var round = 0; round < 3; round++)
        {
            // the same player's two devices fetch at once, then one eats
            var fetched = await SplitAsync(2, (s, _) => s.PostAsync("/BaconFetch.php", ("user", "me-1")));
            Assert.Equal(fetched[0].Text, fetched[1].Text);
            // The first character is a marker, as in "1ann-1", and the giver ids follow it,
            // separated by commas.
            Assert.DoesNotContain(fetched[0].Text[1..].Split(','), eaten.Contains);
            eaten.AddRange(fetched[0].Text[1..].Split(','));
            await (round % 2 == 0 ? _first : _second).PostAsync("/BaconEat.php", ("user", "me-1"));
        }

        // Three rounds must hand out all nine givers, in the order they sent, with none skipped or
        // repeated.
        Assert.Equal(givers, eaten);
        Assert.Equal("0", (await _second.PostAsync("/BaconFetch.php", ("user", "me-1"))).Text);
    }
}
