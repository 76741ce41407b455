/*
 * Checks that the statistics, achievements and daily screens mirror their layout when the language
 * changes between English and Hebrew. A test fills the run history where needed, sets the
 * language, opens a screen through StartMenus and compares the X positions of parts named in the
 * test data. Descendant chooses the screen's holder and Find searches below it for an active
 * object of that name. The world is stepped after a language change or an opening and before
 * positions are read.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Record;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Game.Tests.Frontend;

/// <summary>Screens read from the right in Hebrew: what stands first in English stands at the right.</summary>
public sealed class RightToLeftLayoutTests
{
    // each case: a screen, and two of its parts named in reading order (the first is left of the second in English)
    [Theory]
    [InlineData("stats", "Name0", "Value0")]
    [InlineData("stats", "Counters", "ScorePlot")]
    [InlineData("stats", "Bar0", "Bar49")]
    [InlineData("stats", "Achievements", "Close")]
    [InlineData("achievements", "Title", "Count")]
    [InlineData("achievements", "Icon", "When")]
    [InlineData("achievements", "Statistics", "Close")]
    [InlineData("daily", "Day1", "Day5")]
    [InlineData("daily", "Streak", "NextDaily")]
    [InlineData("daily", "Ammo", "PlayDaily")]
    public void What_reads_first_stands_at_the_left_in_English_and_at_the_right_in_Hebrew(string screen, string first, string second)
    {
        using var game = new FrontendWorld();
        // Fifty runs, because one row asks for Bar0 and Bar49.
        AddRuns(game.World, 50, best: 7);
        var localization = game.World.GetService<Localization>()!;
        localization.SetLanguage("en");
        game.Seconds(0.1f);
        StartMenus.Open(game.Gui, screen);
        game.Seconds(0.5f);
        // Both parts are looked up once and kept through the language changes. The test therefore
        // proves that the standing objects move, and would read stale ones if a change rebuilt the
        // screen.
        var a = Descendant(game, screen, first);
        var b = Descendant(game, screen, second);
        Assert.True(a.Position.X < b.Position.X, $"{first} is not left of {second} in English");

        localization.SetLanguage("he");
        game.Seconds(0.1f);
        Assert.True(a.Position.X > b.Position.X, $"{first} is not right of {second} in Hebrew");

        // and back, as the options page allows at any time
        localization.SetLanguage("en");
        game.Seconds(0.1f);
        Assert.True(a.Position.X < b.Position.X, $"{first} did not come back to the left");
    }

    [Fact]
    public void The_best_runs_star_stands_over_its_bar_when_the_page_opens_in_Hebrew()
    {
        using var game = new FrontendWorld();
        AddRuns(game.World, 20, best: 3);
        // Hebrew is set before the page opens, so this covers a page first laid out from the
        // right, not one turned round while open.
        game.World.GetService<Localization>()!.SetLanguage("he");
        game.Seconds(0.1f);
        StartMenus.Open(game.Gui, "stats");
        game.Seconds(0.5f);

        var bar = Descendant(game, "stats", "Bar3");
        // Without this check a plot still drawn from the left would pass too, as its star would
        // also stand over its bar.
        Assert.True(bar.Position.X > Descendant(game, "stats", "Bar4").Position.X, "the plot does not read from the right");
        Assert.Equal(bar.Position.X, Descendant(game, "stats", "Best").Position.X, 0.01f);
    }

    /// <summary>
    /// Adds runs an hour apart, oldest first. The run at index best gets 9000 and the others 100 +
    /// i, at most 149 for 50 runs, so the best one is never in doubt. An index outside 0 to count -
    /// 1 leaves no run standing out.
    /// </summary>
    private static void AddRuns(World world, int count, int best)
    {
        for (int i = 0; i < count; i++)
        {
            world.RunHistory.Add(new RunHistoryEntry(new DateTime(2026, 12, 1).AddHours(i), 0, 0, 1 + i % 4, i == best ? 9000 : 100 + i, 10, 5, 20, false));
        }
    }

    // the first active object of the name on the screen, in the order it was built
    private static Transform Descendant(FrontendWorld game, string screen, string name)
    {
        var record = game.World.GetService<PlayerRecord>()!;
        // Any name other than the first two falls through to the daily panel, so a misspelt screen
        // is searched for there.
        var holder = screen switch
        {
            "stats" => record.Stats.Holder,
            "achievements" => record.Achievements.Holder,
            _ => game.DailyMenu.Daily.DailyPanel,
        };
        // A missing part fails with its name and screen, and can't be taken for one in the wrong
        // place.
        return Find(holder.Transform, name) ?? throw new InvalidOperationException($"no active {name} on {screen}");
    }

    /// <summary>
    /// Looks at the object itself, then at its children depth first. An inactive object ends its
    /// whole branch, so a hidden namesake is passed over.
    /// </summary>
    private static Transform? Find(Transform t, string name)
    {
        if (!t.GameObject.ActiveInHierarchy)
        {
            return null;
        }
        if (t.GameObject.Name == name)
        {
            return t;
        }
        foreach (var child in t.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
