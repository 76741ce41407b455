/*
 * Checks the shop's free piggy, which becomes available again fifteen minutes after its cooldown
 * starts. Two kinds of time are at work: Seconds steps the game so that the shop can open and
 * refresh, while the wall clock moves only through ManualClock.Advance. The end of the cooldown
 * lives in the preferences under SaveDatePiggy, so handing the same MemoryPreferences to a second
 * FrontendWorld plays the part of a restart. The tests read the outcome from the PiggyOn and
 * PiggyOff objects and the NumberDown text.
 */
using Tumblewick.Game.Rewards;
using Tumblewick.Game.Tests.Frontend;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Rewards;

public sealed class PiggyCooldownTests
{
    private static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Local);

    [Fact]
    public void The_free_piggy_is_ready_fifteen_minutes_later_across_a_restart()
    {
        // Preferences and clock are created outside the worlds because they must outlive each one;
        // the stored end time is all that links the sessions.
        var prefs = new MemoryPreferences();
        var clock = new ManualClock(Noon);
        using (var game = new FrontendWorld(prefs: prefs, clock: clock))
        {
            // Opening the shop with no stored date starts a cooldown, hence PiggyOff, a full 15:00
            // and a saved date.
            game.ShopMenu.OpenShop();
            game.Seconds(1.2f);
            Assert.True(game.ShopMenu.Shop.PiggyOff.ActiveSelf);
            Assert.False(game.ShopMenu.Shop.PiggyOn.GameObject.ActiveSelf);
            Assert.Equal("15:00", game.ShopMenu.Shop.NumberDown.Text);
            Assert.NotEmpty(prefs.GetString("SaveDatePiggy"));
        }

        // 14 of the 15 minutes pass with no game running, so the new world has to work out the
        // remaining 01:00 from the stored date.
        clock.Advance(TimeSpan.FromMinutes(14));
        using (var game = new FrontendWorld(prefs: prefs, clock: clock))
        {
            game.ShopMenu.OpenShop();
            game.Seconds(1.2f);
            Assert.Equal("01:00", game.ShopMenu.Shop.NumberDown.Text);
            clock.Advance(TimeSpan.FromMinutes(1));
            // A short step is needed after the clock moves, as the open shop changes over to the
            // ready piggy while the game runs.
            game.Seconds(0.1f);
            Assert.True(game.ShopMenu.Shop.PiggyOn.GameObject.ActiveSelf);
        }

        // a ready piggy stays ready, whether the shop is opened again or the game restarted
        clock.Advance(TimeSpan.FromMinutes(3));
        using (var game = new FrontendWorld(prefs: prefs, clock: clock))
        {
            game.ShopMenu.OpenShop();
            game.Seconds(1.2f);
            Assert.True(game.ShopMenu.Shop.PiggyOn.GameObject.ActiveSelf);
            Assert.False(game.ShopMenu.Shop.PiggyOff.ActiveSelf);
        }
    }

    [Fact]
    public void A_stored_end_in_the_past_shows_the_piggy_ready_at_once_and_taking_it_starts_the_next_cooldown()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("SaveDatePiggy", Noon.AddHours(-1).ToString("O"));
        using var game = new FrontendWorld(prefs: prefs, clock: new ManualClock(Noon));
        game.ShopMenu.OpenShop();
        game.Seconds(1.2f);
        Assert.True(game.ShopMenu.Shop.PiggyOn.GameObject.ActiveSelf);

        game.ShopMenu.TakeFreePiggy();
        // The shop comes back only once the reward panel has closed, so the pig must be broken
        // first.
        RewardPanelTests.BreakEverything(game);
        game.Seconds(1.2f);

        Assert.True(game.ShopMenu.IsShopShowing);
        Assert.True(game.ShopMenu.Shop.PiggyOff.ActiveSelf);
        Assert.NotEmpty(prefs.GetString("SaveDatePiggy"));
    }

    [Fact]
    public void A_clock_set_back_cannot_stretch_the_cooldown_beyond_fifteen_minutes()
    {
        var prefs = new MemoryPreferences();
        // A stored end two days ahead is what a clock set back leaves behind; the remaining time
        // is capped, so 48 hours shows as 15:00.
        prefs.SetString("SaveDatePiggy", Noon.AddDays(2).ToString("O"));
        using var game = new FrontendWorld(prefs: prefs, clock: new ManualClock(Noon));
        game.ShopMenu.OpenShop();
        game.Seconds(1.2f);
        Assert.Equal("15:00", game.ShopMenu.Shop.NumberDown.Text);
    }

    /// <summary>
    /// 899 seconds is 14 × 60 + 59, giving 14:59; the other rows check that minutes and seconds
    /// below ten keep their leading zero.
    /// </summary>
    [Theory]
    [InlineData(899, "14:59")]
    [InlineData(61, "01:01")]
    [InlineData(5, "00:05")]
    public void The_countdown_shows_minutes_and_seconds(int seconds, string shown) =>
        Assert.Equal(shown, CoolDownPiggy.MinutesAndSeconds(TimeSpan.FromSeconds(seconds)));
}
