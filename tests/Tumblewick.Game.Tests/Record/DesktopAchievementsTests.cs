/*
 * Runs whole headless worlds over in-memory preferences and checks how ids appended to the
 * achievement queue reach the banner, the dated list and the stored string. MakeWorld builds a
 * world set to Today; a test then appends ids to the GameMemory queue, steps frames and reads the
 * UnlockBanner found among the scene roots. Only the preferences outlive a world, so a restart is
 * a second MakeWorld over the same store once the first world is disposed.
 */
using Tumblewick.Game.Profile;
using Tumblewick.Game.Record;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;
using Tumblewick.Testing;

namespace Tumblewick.Game.Tests.Record;

/// <summary>The desktop as its own achievement service: nothing dropped for want of a sign-in, each unlock's banner once, the queue as the profile keeps it.</summary>
public class DesktopAchievementsTests
{
    private static readonly DateTime Today = new(2026, 6, 15, 10, 0, 0);

    [Fact]
    public void Each_achievement_shows_its_banner_once_however_often_it_unlocks_and_across_restarts()
    {
        var prefs = new MemoryPreferences();
        var shown = new List<string>();
        IReadOnlyList<AchievementPage> pages;
        using (var world = MakeWorld(prefs))
        {
            var queue = world.GetService<GameMemory>()!.Achievements;
            pages = AchievementBook.All(queue.Ids);
            Assert.Equal(26, pages.Select(p => p.Id).Distinct().Count());
            foreach (var page in pages)
            {
                queue.Append(page.Id);
                queue.Append(page.Id);
            }
            // Banners come one after another, so 26 pages need 26 turns. Thirty turns of
            // ShowSeconds plus 0.2 s leave four spare for the gaps between them.
            Watch(world, shown, (UnlockBanner.ShowSeconds + 0.2f) * 30);
            // the queue keeps every append, repeats included
            Assert.Equal(string.Concat(pages.Select(p => $"{p.Id},{p.Id},")), prefs.GetString("AndAchiementList"));
            Assert.Equal(pages.Count, world.GetService<DesktopAchievements>()!.Dates.Count);
        }
        Assert.Equal(pages.Select(p => p.Id), shown);

        shown.Clear();
        using (var world = MakeWorld(prefs))
        {
            // This id was unlocked in the first world, so the append is a repeat and the two
            // seconds of watching must see no banner.
            world.GetService<GameMemory>()!.Achievements.Append(pages[3].Id);
            Watch(world, shown, 2f);
            Assert.Equal(Today.Date, world.GetService<DesktopAchievements>()!.Dates[pages[3].Id]);
        }
        Assert.Empty(shown);
    }

    [Fact]
    public void The_banner_waits_while_a_reward_panel_is_up_and_shows_its_whole_time_after()
    {
        using var world = MakeWorld(new MemoryPreferences());
        var queue = world.GetService<GameMemory>()!.Achievements;
        var rewards = world.GetService<Game.Frontend.RewardsController>()!;
        var banner = world.Scene.Roots.Select(r => r.GetComponent<UnlockBanner>()).First(b => b != null)!;
        queue.Append(queue.Ids.Squirrel);
        world.Frames(2);
        Assert.True(banner.Strip!.ActiveSelf);
        rewards.PiggyBankPanel.SetActive(true);
        // Longer than a whole showing, so a banner whose time ran on behind the panel would be
        // used up by now.
        world.Seconds(UnlockBanner.ShowSeconds + 1f);
        Assert.False(banner.Strip.ActiveSelf, "the banner shows over the reward panel's title");
        rewards.PiggyBankPanel.SetActive(false);
        // Half a second short of the whole time, so the banner must still be up; the further
        // second below carries it half a second past its end.
        world.Seconds(UnlockBanner.ShowSeconds - 0.5f);
        Assert.True(banner.Strip.ActiveSelf, "the banner lost the time it waited");
        world.Seconds(1f);
        Assert.False(banner.Strip.ActiveSelf);
    }

    [Fact]
    public void Unlocks_kept_for_a_signed_in_player_are_kept_and_the_stored_flag_is_left_as_it_was()
    {
        var prefs = new MemoryPreferences();
        using var world = MakeWorld(prefs);
        var queue = world.GetService<GameMemory>()!.Achievements;
        // The signed-in flag reads 0 here, yet the id must be queued, and without the flag being
        // raised to get it through.
        queue.AppendIfSignedIn(queue.Ids.Squirrel);
        Assert.Equal(queue.Ids.Squirrel + ",", prefs.GetString("AndAchiementList"));
        Assert.Equal(0, prefs.GetInt("AndroidIsSignedIn"));
    }

    private static void Watch(World world, List<string> shown, float seconds)
    {
        var banner = world.Scene.Roots.Select(r => r.GetComponent<UnlockBanner>()).First(b => b != null)!;
        for (int i = 0; i < seconds * 60; i++)
        {
            world.Frames(1);
            // A page stays up for many frames and is added at the first. It is compared with the
            // last entry alone, so a page that returns after another is added again and spoils the
            // expected list.
            if (banner.Showing is { } page && (shown.Count == 0 || shown[^1] != page.Id))
            {
                shown.Add(page.Id);
            }
        }
    }

    private static World MakeWorld(IPreferences prefs)
    {
        var world = new World(new WorldOptions { Seed = 1, Preferences = prefs, Clock = new ManualClock(Today), ContentRoot = ContentLocator.Find() });
        // The services go in before GameScene.Build so that they are there for whatever the build
        // creates.
        world.SetService(new LaunchSettings { Headless = true, OwnAchievements = true });
        world.SetService(new ScreenInfo { Width = 1280, Height = 720 });
        GameScene.Build(world);
        world.Frames(2);
        return world;
    }
}
