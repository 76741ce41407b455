/*
 * Drives the rank-up screen through a test world and checks when it may close, where its marker
 * and track stand, and when a track reward is handed on. The tests set the rank through AtRank
 * before they open Menus.RankUp, because the opening lays out icons, marker and league sprite from
 * that memory. Then they step the clock with Seconds and read the outcome from the screen's
 * objects, the GMPig count and the panel that Panel fetches. The timings matter: a wait is chosen
 * to fall before or after the moment the tap prompt shows or the walk ends.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Rewards;
using Tumblewick.Platform.Input;
using Tumblewick.Testing;

namespace Tumblewick.Game.Tests.Frontend;

public sealed class RankUpScreenTests
{
    /// <summary>
    /// Mission level and bonus get the same number, so a test can't tell which of the two a screen
    /// part reads. The caller owns the returned world and disposes it with using.
    /// </summary>
    private static FrontendWorld AtRank(int rank, int league = 1)
    {
        var game = new FrontendWorld();
        game.Memory.CurrentMissionLvl = game.Memory.CurrentMissionBonus = rank;
        game.Memory.CurrentLeague = league;
        return game;
    }

    private static RewardsController Panel(FrontendWorld game) => game.World.GetService<RewardsController>()!;

    [Fact]
    public void Taps_before_the_screen_may_end_do_nothing_and_one_after_closes_it()
    {
        // rank 5 has no track reward, so no reward panel comes over the screen
        using var game = AtRank(5);
        game.Gui.MenuOpen(Menus.RankUp);
        game.Seconds(0.6f);

        game.Tap(game.EndScreen.RankUp.TapArea);
        game.Press(GameActions.Back);
        Assert.True(game.EndScreen.RankUp.GameRankUp.ActiveSelf);
        Assert.False(game.EndScreen.RankUp.Menu.Tap.ActiveSelf);

        // With the 0.6 s above this makes 1.8 s, past the 1.0 s at which the tap prompt shows.
        game.Seconds(1.2f);
        Assert.True(game.EndScreen.RankUp.Menu.Tap.ActiveSelf);
        game.Tap(game.EndScreen.RankUp.TapArea);
        Assert.False(game.EndScreen.RankUp.GameRankUp.ActiveSelf);
        Assert.Empty(game.Gui.ListOfMenusOpened);
    }

    [Fact]
    public void Closing_early_cancels_the_pending_end_so_a_second_opening_waits_again()
    {
        using var game = AtRank(6);
        game.Gui.MenuOpen(Menus.RankUp);
        game.Seconds(0.6f);
        game.Gui.MenuClose(Menus.RankUp);
        game.Gui.MenuOpen(Menus.RankUp);
        // The two waits add up to 1.2 s. Had the first opening's pending end survived the close,
        // it would have come due by now and let the call below close the screen.
        game.Seconds(0.6f);

        game.EndScreen.RankUp.Menu.Disabling();
        Assert.True(game.EndScreen.RankUp.GameRankUp.ActiveSelf);
    }

    /// <summary>
    /// The marker moves 81.05 a rank: from rank 3 to 5, -74.95 + 2 * 81.05 = 87.15. The scroll
    /// moves -17.65 a rank, but rank 48 would then give -640.2 and the row expects -620, so the
    /// scroll does not follow that line to the end.
    /// </summary>
    [Theory]
    [InlineData(5, 87.15f, 118.75f)]
    [InlineData(3, -74.95f, 154.05f)]
    [InlineData(48, 3572.3f, -620f)]
    public void The_marker_and_the_track_scroll_follow_the_multiplier(int bonus, float markerX, float springX)
    {
        using var game = AtRank(bonus);
        game.Gui.MenuOpen(Menus.RankUp);

        Assert.Equal(markerX, game.EndScreen.RankUp.Menu.SheepRank.Transform.LocalPosition.X, 2);
        Assert.Equal(springX, game.EndScreen.RankUp.Menu.SPG.SpringTarget.X, 2);
        Assert.Equal(springX, RankUpMenu.SpringX(bonus), 2);
    }

    [Fact]
    public void Rank_twenty_hides_the_passed_icons_then_hands_on_a_golden_piggy_after_the_walk()
    {
        using var game = AtRank(20, league: 3);
        int pigs = game.Memory.GMPig;
        game.Gui.MenuOpen(Menus.RankUp);
        var icons = game.EndScreen.RankUp.Menu.Rewards;

        // Icons 0 to 7 are hidden at the opening, while icon 8, this rank's own, stays until the
        // walk is over.
        Assert.All(icons.Take(8), icon => Assert.False(icon.GameObject.ActiveSelf));
        Assert.True(icons[8].GameObject.ActiveSelf);
        Assert.Equal("League 3", game.EndScreen.RankUp.Menu.RankUpSprite.SpriteName);

        game.Seconds(2f);
        Assert.False(icons[8].GameObject.ActiveSelf);
        Assert.True(Panel(game).IsShowing);
        Assert.Equal(pigs + 1, game.Memory.GMPig);
    }

    // after the pop-in "Tap to continue" shows at 1.0 s, and the walk lasts 1.2 s
    [Theory]
    [InlineData("tap")]
    [InlineData("back")]
    [InlineData("closed")]
    public void Closing_before_the_walk_ends_still_hands_out_the_golden_piggy_once(string how)
    {
        using var game = AtRank(20, league: 3);
        int pigs = game.Memory.GMPig;
        game.Gui.MenuOpen(Menus.RankUp);
        // Stops at the first step that shows the prompt, which is before the walk ends. The 3 s
        // limit makes a prompt that never comes fail here.
        Assert.True(game.World.StepUntil(() => game.EndScreen.RankUp.Menu.Tap.ActiveSelf, 3f));

        switch (how)
        {
            case "tap":
                game.Tap(game.EndScreen.RankUp.TapArea);
                break;
            case "back":
                game.Press(GameActions.Back);
                break;
            default:
                game.Gui.MenuClose(Menus.RankUp);
                break;
        }
        Assert.False(game.EndScreen.RankUp.GameRankUp.ActiveSelf);
        // Runs past the moment the walk would have ended, so a second handout would show as pigs +
        // 2.
        game.Seconds(1f);

        Assert.Equal(pigs + 1, game.Memory.GMPig);
        Assert.True(Panel(game).IsShowing);
    }

    [Theory]
    [InlineData(10, 3)]
    [InlineData(30, 12)]
    [InlineData(50, 22)]
    public void A_reward_the_player_bought_otherwise_is_withheld(int rank, int icon)
    {
        using var game = AtRank(rank);
        // All three flags are set in each row, so the rows do not show which flag belongs to which
        // rank.
        game.Memory.FarmerBPaid = game.Memory.NinjaBPaid = game.Memory.JuggernautPaid = 1;
        game.Gui.MenuOpen(Menus.RankUp);
        Assert.False(game.EndScreen.RankUp.Menu.Rewards[icon].GameObject.ActiveSelf);

        game.Seconds(2f);
        Assert.False(Panel(game).IsShowing);
        // With the reward withheld, the sheep is dancing by this time and no panel covers it.
        Assert.True(game.EndScreen.RankUp.Menu.SheepMoveAnim.IsPlayingClip(RankUpMenu.DanceClip));
    }

    [Fact]
    public void A_rank_off_the_track_has_no_reward()
    {
        using var game = AtRank(5, league: 2);
        game.Gui.MenuOpen(Menus.RankUp);
        game.Seconds(2f);

        Assert.False(Panel(game).IsShowing);
        Assert.False(game.EndScreen.RankUp.Menu.Rewards[0].GameObject.ActiveSelf);
        Assert.Equal("League 2", game.EndScreen.RankUp.Menu.RankUpSprite.SpriteName);
    }
}
