/*
 * Guards the committed daily content: the catalogue that gives each day a tower and a vehicle, the
 * table of trial results, and the towers themselves. The first tests only read files or build
 * entries in memory. The last one runs once per tower number from Towers and places that tower in
 * a headless round to see that it stands.
 */
using Tumblewick.Game.Daily;
using Tumblewick.Game.Tests.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Daily;

/// <summary>The daily catalogue and the hundred daily towers, as committed.</summary>
public class DailyContentTests
{
    private static readonly string Content = ContentLocator.Find()!;

    public static TheoryData<int> Towers() => [.. Enumerable.Range(1, RandomDailyList.Towers)];

    [Fact]
    public void The_committed_catalogue_is_the_one_its_seed_lays_out_and_breaks_no_rule()
    {
        var committed = RandomDailyList.Load(Content);

        Assert.Empty(committed.Problems());
        // Lays the catalogue out again from its seed and compares entry by entry, in order, so a
        // changed generator or an edited file fails here.
        Assert.Equal(RandomDailyList.Generate(new RandomSource(2026)).EntriesForDailies, committed.EntriesForDailies);
        Assert.DoesNotContain(committed.EntriesForDailies, e => e.WagonChosenToPlay == (int)WagonChosenDaily.juggernaut);
    }

    /// <summary>The table the daily-trials tool wrote: every tower cleared in some trial, none cleared by the first shot in every trial.</summary>
    [Fact]
    public void Every_daily_tower_was_won_in_its_trials_and_none_was_a_single_shot_every_time()
    {
        var rows = File.ReadAllLines(Path.Combine(Content, "towers", "daily", "trials.txt")).Where(l => l.StartsWith("Special", StringComparison.Ordinal)).ToList();

        Assert.Equal(RandomDailyList.Towers, rows.Count);
        foreach (var row in rows)
        {
            var cols = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Both columns are pairs split at the slash: 3/5 in the third passes because 3 is
            // above 0, while 5/5 in the fourth fails because 5 is not below 5.
            var cleared = cols[2].Split('/').Select(int.Parse).ToArray();
            var firstShot = cols[3].Split('/').Select(int.Parse).ToArray();
            Assert.True(cleared[0] > 0, $"{cols[0]}: no trial cleared it");
            Assert.True(firstShot[0] < firstShot[1], $"{cols[0]}: the first shot cleared it every time");
        }
    }

    [Theory]
    [InlineData(399, "holds 399 days")]
    [InlineData(400, "do not hold each tower")]
    public void A_catalogue_that_breaks_a_rule_says_which(int days, string fault)
    {
        // The modulo deals towers 1 to 100 in turn, so 400 days hold each tower four times and 399
        // leave tower 100 one short.
        var entries = Enumerable.Range(0, days).Select(d => new DailyEntry { ModuleChosenForThisDay = 1 + d % 100, WagonChosenToPlay = 0 }).ToList();
        if (days == 400)
        {
            // Day 5 held tower 6. Now tower 6 appears three times and tower 7 five times while the
            // length stays 400, so the length rule still holds.
            entries[5] = entries[5] with { ModuleChosenForThisDay = 7 };
        }

        // Just the first problem is read, so at 399 days the wrong length must be reported ahead
        // of the uneven towers.
        Assert.Contains(fault, new RandomDailyList(entries).Problems().First());
    }

    /// <summary>Each daily tower loads with its shots and stands still for 10 s on its own, as a daily run places it.</summary>
    [Theory]
    [MemberData(nameof(Towers))]
    public void A_daily_tower_stands_still_with_its_shots(int number)
    {
        using var round = new RoundWorld(seed: number, stage: 0);
        var library = TowerLibrary.Load(round.World.ContentRoot!);
        var (tower, _) = library.LoadDaily(number);
        // The daily flag and the tower must be in place before StartRun, which builds the round
        // from them.
        round.P.PlayDaily = true;
        round.Placement.DailySingleModule = tower;

        ShotBudget.StartWith(round.World, 1);
        round.StartRun();
        round.Seconds(10f);

        Assert.Single(round.Modules);
        Assert.InRange(round.Modules[0].GetComponent<DailyModuleInfo>()!.BallAmoutOL, 2, 9);
        Assert.Equal(0, round.C.NumOfBlocksToppled);
    }
}
