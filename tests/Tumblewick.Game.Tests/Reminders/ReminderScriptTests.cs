/*
 * Checks the main menu's reminder badges, which call the player back to an area not visited for
 * ten game starts. Each area has a mark, the start number of its last visit, held in
 * ReminderScriptShared and stored in the preferences; its badge falls due once AmountOfGameStarts
 * is ten ahead of the mark. The tests set these counts by hand, call CheckTimers to bring the
 * badges up to date, then make a visit directly or by opening a menu. One badge shows at a time,
 * and the play prompt shows when none is due.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Reminders;
using Tumblewick.Game.Tests.Frontend;

namespace Tumblewick.Game.Tests.Reminders;

public sealed class ReminderScriptTests
{
    [Fact]
    public void The_very_first_start_shows_no_badge_and_the_play_prompt()
    {
        using var game = new FrontendWorld();
        var menu = game.Gui.MainMenu;
        // Building the world counts as a start, so a fresh store already reads 1.
        Assert.Equal(1, game.World.Prefs.GetInt(ReminderScript.StartsKey));
        Assert.All(new[] { menu.ShopReminder, menu.SheepReminder, menu.WagonReminder, menu.FriendReminders }, b => Assert.False(b.ActiveSelf));
        Assert.True(menu.LetsPlay.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void An_area_ten_starts_behind_shows_its_badge(int behind, bool shown)
    {
        using var game = new FrontendWorld();
        var reminders = game.World.GetService<ReminderScript>()!;
        var counts = game.World.Record<ReminderScriptShared>();
        counts.AmountOfGameStarts = 20;
        counts.AmountOfSessionsSinceShop = counts.AmountOfSessionsSinceSheep = counts.AmountOfSessionsSinceWagon = counts.AmountOfSessionsSinceFriends = 20;
        // Overrides the wagon's mark alone, leaving the other areas visited at this very start.
        // Behind by 9 gives mark 11 and no badge; behind by 10 gives mark 10 and the badge.
        counts.AmountOfSessionsSinceWagon = 20 - behind;

        reminders.CheckTimers();

        Assert.Equal(shown, game.Gui.MainMenu.WagonReminder.ActiveSelf);
        Assert.Equal(!shown, game.Gui.MainMenu.LetsPlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_two_areas_overdue_the_first_shows_and_after_its_visit_the_next()
    {
        using var game = new FrontendWorld();
        var reminders = game.World.GetService<ReminderScript>()!;
        var counts = game.World.Record<ReminderScriptShared>();
        counts.AmountOfGameStarts = 12;
        // Shop and sheep keep a new profile's marks, which leaves both overdue at start 12, while
        // wagon and friends are up to date.
        counts.AmountOfSessionsSinceWagon = counts.AmountOfSessionsSinceFriends = 12;
        reminders.CheckTimers();
        var menu = game.Gui.MainMenu;
        Assert.True(menu.ShopReminder.ActiveSelf);
        Assert.False(menu.SheepReminder.ActiveSelf);

        // The visit stores the current start number, 12, as the shop's mark and hides its badge at
        // once. The sheep's badge is looked for only after some game time has run.
        reminders.RefreshStartUpTimer(counts.AmountOfSessionsSinceShop, ReminderScript.ShopKey);
        Assert.False(menu.ShopReminder.ActiveSelf);
        Assert.Equal(12, game.World.Prefs.GetInt(ReminderScript.ShopKey));
        reminders.RT = true;
        game.Seconds(0.05f);
        Assert.True(menu.SheepReminder.ActiveSelf);
    }

    [Fact]
    public void Opening_the_shop_is_a_visit_that_puts_its_badge_away()
    {
        using var game = new FrontendWorld();
        var counts = game.World.Record<ReminderScriptShared>();
        counts.AmountOfGameStarts = 15;
        // The shop's mark is left alone, so it is the one area overdue.
        counts.AmountOfSessionsSinceSheep = counts.AmountOfSessionsSinceWagon = counts.AmountOfSessionsSinceFriends = 15;
        game.World.GetService<ReminderScript>()!.CheckTimers();
        Assert.True(game.Gui.MainMenu.ShopReminder.ActiveSelf);

        game.ShopMenu.OpenShop();

        Assert.False(game.Gui.MainMenu.ShopReminder.ActiveSelf);
        Assert.Equal(15, game.World.Prefs.GetInt(ReminderScript.ShopKey));
    }

    [Theory]
    [InlineData("sheep", ReminderScript.SheepKey)]
    [InlineData("vehicles", ReminderScript.WagonKey)]
    [InlineData("friends", ReminderScript.FriendsKey)]
    public void A_visit_stores_its_mark_so_the_badge_stays_away_at_the_next_start(string menu, string key)
    {
        var prefs = new Tumblewick.Platform.Preferences.MemoryPreferences();
        using (var first = new FrontendWorld(prefs: prefs))
        {
            // the 15th start, every other area visited at it, this one never
            var counts = first.World.Record<ReminderScriptShared>();
            counts.AmountOfGameStarts = 15;
            // The count is stored as well as set in the record, because the next world reads it
            // from the preferences and counts on from there. The visit's mark of 15 is then
            // recent, and the badge must stay away.
            prefs.SetInt(ReminderScript.StartsKey, 15);
            // The other areas are visited first, as an overdue one earlier in the order would show
            // its badge in place of this one.
            foreach (var area in new[] { ReminderScript.ShopKey, ReminderScript.SheepKey, ReminderScript.WagonKey, ReminderScript.FriendsKey }.Where(k => k != key))
            {
                first.World.GetService<ReminderScript>()!.RefreshStartUpTimer(0, area);
            }
            first.World.GetService<ReminderScript>()!.CheckTimers();
            Assert.True(Badge(first, key).ActiveSelf);
            StartMenus.Open(first.Gui, menu);
            Assert.False(Badge(first, key).ActiveSelf);
            Assert.Equal(15, prefs.GetInt(key));
        }

        using var next = new FrontendWorld(prefs: prefs);
        Assert.False(Badge(next, key).ActiveSelf);
    }

    /// <summary>
    /// The theory passes three keys, so the last arm means FriendsKey; a row for the shop would
    /// need an arm of its own.
    /// </summary>
    private static Tumblewick.Platform.Core.GameObject Badge(FrontendWorld game, string key)
    {
        var menu = game.Gui.MainMenu;
        return key switch
        {
            ReminderScript.SheepKey => menu.SheepReminder,
            ReminderScript.WagonKey => menu.WagonReminder,
            _ => menu.FriendReminders,
        };
    }
}
