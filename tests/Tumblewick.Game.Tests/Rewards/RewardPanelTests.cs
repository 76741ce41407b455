/*
 * Exercises the reward panel through each way into it: gifts, crates, shop piggies, pigs hit in a
 * run, rank track and daily rewards, and the screenshot preview. A test sets the records in
 * GameMemoryShared, opens a reward through RewardsController or the screen that leads to it, then
 * drives the panel with HitPig and CheckIfPig. Game time has to be stepped in between, because
 * gold counts up before it is paid. The checks cover two things: that the wallet changes by the
 * right amount once, and that control returns to the screen the reward came from.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Game.Rewards;
using Tumblewick.Game.Round;
using Tumblewick.Game.Tests.Frontend;
using Tumblewick.Game.Vehicle;

namespace Tumblewick.Game.Tests.Rewards;

public sealed class RewardPanelTests
{
    /// <summary>Taps every pig the panel offers and continues until it hands back.</summary>
    internal static void BreakEverything(FrontendWorld game)
    {
        // Other test classes call this too. If no panel is showing, the loop is skipped and the
        // method passes, so callers that need a panel must check for it first.
        var rewards = game.World.GetService<RewardsController>()!;
        // The guard ends the loop after 20 rounds, so a panel that never closes fails the
        // assertion below instead of hanging the test run.
        for (int guard = 0; rewards.IsShowing && guard < 20; guard++)
        {
            var panel = rewards.Panel!;
            panel.HitPig();
            // 2.5 seconds lets the gold count finish before CheckIfPig moves on to the next pig or
            // closes the panel.
            game.Seconds(2.5f);
            panel.CheckIfPig();
            game.Seconds(0.1f);
        }
        Assert.False(rewards.IsShowing);
    }

    private static RewardsController Rewards(FrontendWorld game) => game.World.GetService<RewardsController>()!;

    [Fact]
    public void A_gift_of_gold_counts_up_without_paying_it_a_second_time()
    {
        using var game = new FrontendWorld();
        // A balance of 100 makes a second payment visible: it would read 600, whereas the gift
        // must only display its 500.
        game.Memory.Coins = 100;

        Rewards(game).GiftAReward("Gold", 500);
        game.Seconds(2.6f);

        Assert.Equal("500 gold", game.Gui.Piggy.TextPig.Text);
        Assert.Equal(100, game.Memory.Coins);
        Rewards(game).Panel!.CheckIfPig();
        Assert.False(Rewards(game).IsShowing);
        Assert.Equal(100, game.Memory.Coins);
    }

    [Fact]
    public void Gold_below_forty_counts_one_by_one_and_is_paid_once_when_the_count_arrives()
    {
        using var game = new FrontendWorld();
        // With the tiny pile at 100 and the others at 0, the pile is certain, and the range [7, 8]
        // has to give 7, which makes the payout exact.
        game.World.Settings.Override(PiggyChances.FileName, new PiggyChances
        {
            CTinyGoldPile = 100, CSmallGoldPile = 0, CMediumGoldPile = 0, CLargeGoldPile = 0, CVLargeGoldPile = 0,
            TinyGoldAmount = [7, 8],
        });
        game.Memory.GMPig = 5;
        game.Memory.Coins = 0;
        Rewards(game).OpenVideoCrate(false);
        // GMPig is set again after opening, so the pig is hit with the counter at 5 whatever
        // opening the crate did to it.
        game.Memory.GMPig = 5;
        game.Seconds(0.1f);

        Rewards(game).Panel!.HitPig();
        // The count is still running 0.2 seconds after the hit, so nothing is paid yet; by 1.2
        // seconds all 7 have arrived, and two more seconds must not add to them.
        game.Seconds(0.2f);
        Assert.Equal(0, game.Memory.Coins);
        game.Seconds(1f);
        Assert.Equal(7, game.Memory.Coins);
        game.Seconds(2f);
        Assert.Equal(7, game.Memory.Coins);
        Assert.Equal("7 gold", game.Gui.Piggy.TextPig.Text);
    }

    [Fact]
    public void Continuing_before_the_count_arrives_pays_the_gold_in_full()
    {
        using var game = new FrontendWorld();
        game.Memory.GMPig = 4;
        game.Memory.Coins = 0;
        Rewards(game).OpenVideoCrate(false);
        game.Seconds(0.1f);
        var panel = Rewards(game).Panel!;

        panel.HitPig();
        game.Seconds(0.6f);
        // The amount depends on the draw, so it is read from the panel before continuing and
        // compared with the balance afterwards.
        int gold = panel.GoldGained;
        panel.CheckIfPig();
        // Three further seconds would expose a count that kept running and paid again after the
        // early exit.
        game.Seconds(3f);

        Assert.True(gold > 0);
        Assert.Equal(gold, game.Memory.Coins);
    }

    [Fact]
    public void A_piggy_bought_in_the_shop_hides_the_shop_and_hands_back_to_it()
    {
        using var game = new FrontendWorld();
        game.Memory.Coins = 6000;
        // The balance is written to the preferences as well as the record, so both hold 6000 when
        // the shop takes its price.
        game.World.Prefs.SetInt("Coins", 6000);
        int powerShots = game.Memory.PowerAmmo;
        game.ShopMenu.OpenShop();

        game.ShopMenu.BuyPiggybank();
        game.Seconds(0.1f);

        Assert.True(Rewards(game).IsShowing);
        Assert.False(game.ShopMenu.IsShopShowing);
        // The price is taken at purchase, before the pig is broken, and the pig counter rises at
        // the same moment.
        Assert.Equal(6000 - PriceValues.Of(game.World).pigcost, game.Memory.Coins);
        Assert.Equal(1, game.Memory.GMPig);
        BreakEverything(game);
        Assert.True(game.ShopMenu.IsShopShowing);
        Assert.False(game.Flags.IsShopPiggy);
        // The first pig of a fresh profile gives one power shot, so the loot here does not hang on
        // a random draw.
        Assert.Equal(powerShots + 1, game.Memory.PowerAmmo);
        // Exactly one Shop entry may remain: hiding and showing the shop around the panel must
        // neither drop it from the open menus nor add it twice.
        Assert.Equal([Menus.Shop], game.Gui.ListOfMenusOpened);
    }

    [Fact]
    public void Piggies_hit_in_a_run_are_broken_before_the_end_screen_which_then_shows_once()
    {
        using var game = new FrontendWorld();
        game.Movement.Vehicle = VehicleDefaults.Wagon with { StartingShots = 3 };
        game.Run.StartGame();
        game.Seconds(2f);
        // Setting PiggyShot stands in for hitting two pigs in the run; the panel takes its
        // AmountOfPigs from it.
        game.World.Record<PlacementShared>().PiggyShot = 2;
        game.Memory.GMPig = 6;
        var closed = new List<RewardMode>();
        // Subscribing before the run is lost catches each close event. Two pigs are broken in one
        // panel, so a single Piggy entry is expected.
        game.World.Events.Subscribe<RewardPanelClosed>(e => closed.Add(e.Mode));

        game.EndScreen.PlayerLostTheGame();
        game.Seconds(0.1f);
        Assert.True(Rewards(game).IsShowing);
        Assert.False(game.EndScreen.IsEndScreenShowing);
        Assert.Equal(2, Rewards(game).Panel!.AmountOfPigs);

        BreakEverything(game);
        Assert.True(game.EndScreen.IsEndScreenShowing);
        Assert.True(game.Play.CurrentlyEndGameMenu);
        // The end screen was held back while the pigs were broken; a count of one shows that it
        // was not opened both before and after them.
        Assert.Equal(1, game.Gui.ListOfMenusOpened.Count(m => m == Menus.EndGame));
        Assert.Equal([RewardMode.Piggy], closed);
        Assert.False(game.World.Record<CheckingBlocksShared>().PigOn);

        game.Run.GoBackToMainMenu();
        Assert.Empty(game.Gui.ListOfMenusOpened);
    }

    [Fact]
    public void A_rank_track_reward_pays_and_hands_back_to_the_rank_up_screen()
    {
        using var game = new FrontendWorld();
        game.Memory.Coins = 0;
        game.Memory.CurrentMissionLvl = 8;
        // The rank-up menu is opened first so that the reward has a screen to hand back to.
        game.Gui.MenuOpen(Menus.RankUp);

        Rewards(game).OpenRankTrackReward();
        // Rank 8 pays 1500 gold, and 2.6 seconds covers the count before the balance is read.
        game.Seconds(2.6f);
        Assert.Equal(1500, game.Memory.Coins);
        Rewards(game).Panel!.CheckIfPig();

        Assert.False(Rewards(game).IsShowing);
        Assert.True(game.EndScreen.RankUp.GameRankUp.ActiveSelf);
        // The flag has to be cleared on closing, or a later reward could be taken for a rank track
        // one.
        Assert.False(game.World.Record<BreakPigShared>().RankTrackReward);
    }

    /// <summary>
    /// Each row pairs a rank with the one item it gives: three zappers at 12, three power shots at
    /// 18, twenty gems at 22. The zeros check that the other two stay unchanged.
    /// </summary>
    [Theory]
    [InlineData(12, 3, 0, 0)]
    [InlineData(18, 0, 3, 0)]
    [InlineData(22, 0, 0, 20)]
    public void Rank_track_items_and_gems_are_given(int rank, int zappers, int powerShots, int gems)
    {
        using var game = new FrontendWorld();
        game.Memory.CurrentMissionLvl = rank;
        // The amounts are compared as differences, because a new profile may already own some of
        // these items.
        var before = (game.Memory.MetalAway, game.Memory.PowerAmmo, game.Memory.Gems);
        Rewards(game).OpenRankTrackReward();
        game.Seconds(1f);
        Assert.Equal((before.MetalAway + zappers, before.PowerAmmo + powerShots, before.Gems + gems),
            (game.Memory.MetalAway, game.Memory.PowerAmmo, game.Memory.Gems));
    }

    [Fact]
    public void A_replayed_daily_grants_nothing_and_returns_to_the_daily_screen()
    {
        using var game = new FrontendWorld();
        // PlayDailyAgain marks the daily as already won; DailyLvl 3 would otherwise be a streak
        // that pays.
        game.Memory.PlayDailyAgain = true;
        game.Memory.DailyLvl = 3;
        int coins = game.Memory.Coins;

        Rewards(game).OpenDailyReward();
        game.Seconds(2.6f);
        Assert.True(game.Gui.Piggy.AlreadyCompletedLabeL.GameObject.ActiveSelf);
        Rewards(game).Panel!.CheckIfPig();

        Assert.Equal(coins, game.Memory.Coins);
        Assert.False(game.World.Record<BreakPigShared>().DailyRewardActivate);
        // The daily menu must be the last one opened, with the main menu holder visible again.
        Assert.Equal(Menus.Daily, game.Gui.ListOfMenusOpened[^1]);
        Assert.True(game.Gui.MainMenu.MainMenuHolder.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 250)]
    [InlineData(4, 1500)]
    public void A_daily_win_pays_gold_by_the_streak(int streak, int gold)
    {
        using var game = new FrontendWorld();
        game.Memory.DailyLvl = streak;
        game.Memory.Coins = 0;
        Rewards(game).OpenDailyReward();
        game.Seconds(2.6f);
        Assert.Equal(gold, game.Memory.Coins);
    }

    [Fact]
    public void The_supply_crate_gives_three_gems_without_a_pig()
    {
        using var game = new FrontendWorld();
        int gems = game.Memory.Gems;
        // Passing true opens the supply crate, which gives its gems without a hit; passing false,
        // as other tests do, brings up a pig.
        Rewards(game).OpenVideoCrate(true);
        game.Seconds(1f);
        Assert.Equal(gems + 3, game.Memory.Gems);
        Assert.False(game.Gui.Piggy.PrePanel.ActiveSelf);
        Rewards(game).Panel!.CheckIfPig();
        Assert.False(Rewards(game).IsShowing);
    }

    [Fact]
    public void The_black_sheeps_run_piggy_is_golden()
    {
        using var game = new FrontendWorld();
        game.Memory.WhichSheep = "Black";
        game.Run.StartGame();
        game.Seconds(2f);
        game.World.Record<PlacementShared>().PiggyShot = 1;
        game.Memory.GMPig = 2;

        game.EndScreen.PlayerLostTheGame();
        game.Seconds(0.1f);
        // The zappers are counted after the panel opens and just before the hit, so the difference
        // of two comes from this pig alone. No time is stepped, as the items are given within
        // HitPig.
        int zappers = game.Memory.MetalAway;
        Rewards(game).Panel!.HitPig();

        Assert.True(game.World.Record<BreakPigShared>().IsGolden);
        Assert.Equal(zappers + 2, game.Memory.MetalAway);
    }

    [Fact]
    public void Five_stars_at_the_top_rank_break_a_golden_pig_over_the_end_screen_which_stays_as_it_was()
    {
        using var game = new FrontendWorld();
        game.Run.StartGame();
        game.Seconds(2f);
        game.EndScreen.PlayerLostTheGame();
        game.Seconds(0.5f);
        // The score text is kept from before the pig, to prove that closing the panel does not
        // fill in the end screen anew.
        string score = game.EndScreen.End.ScoreEndGame.Text;
        int pigs = game.Memory.GMPig;
        // Rank 50 with five stars is the case where MissionCheckEndGame opens a golden pig.
        game.Memory.CurrentMissionLvl = 50;
        game.Memory.CurrentStars = 5;

        game.EndScreen.MissionCheckEndGame();
        Assert.True(Rewards(game).IsShowing);
        // The pig is counted as soon as the panel opens, before it is hit.
        Assert.Equal(pigs + 1, game.Memory.GMPig);
        BreakEverything(game);

        Assert.True(game.EndScreen.IsEndScreenShowing);
        Assert.Equal(1, game.Gui.ListOfMenusOpened.Count(m => m == Menus.EndGame));
        Assert.Equal(score, game.EndScreen.End.ScoreEndGame.Text);
    }

    [Fact]
    public void A_hat_token_counts_towards_its_maximum_and_says_so()
    {
        using var game = new FrontendWorld();
        var m = game.Memory;
        (m.SPirateTokenMax, m.SLadyTokenMax, m.SSoldierTokenMax) = (10, 10, 10);
        Rewards(game).OpenVideoCrate(false);
        // The counter is set after the crate opens and before the hit, since it decides which loot
        // the pig holds; at 4 that is a hat token.
        m.GMPig = 4;
        game.Seconds(0.1f);

        Rewards(game).Panel!.HitPig();

        // Which of the three hats is drawn is left open, so the sum is checked: one token in
        // total, out of a maximum of 10 for each.
        Assert.Equal(1, m.PirateHatCollected + m.LadyHatCollected + m.SoldierHatCollected);
        Assert.Equal("1/10 collected", game.Gui.Piggy.TokenAdd.Text);
    }

    [Theory]
    [InlineData(100, 0, 0)]
    [InlineData(0, 100, 0)]
    [InlineData(0, 0, 100)]
    public void The_piggy_opened_for_a_screenshot_is_a_preview_that_stores_nothing(int token, int gold, int item)
    {
        var prefs = new Tumblewick.Platform.Preferences.MemoryPreferences();
        using var game = new FrontendWorld(prefs: prefs);
        // Each row puts the whole chance on one kind of loot, so tokens, gold and items all go
        // through the preview.
        game.World.Settings.Override(PiggyChances.FileName, new PiggyChances { ChanceOfToken = token, ChanceOfGold = gold, ChanceOfItem = item });
        game.Memory.GMPig = 10;
        // Publishing the quit event makes the game store its state, which gives a settled
        // baseline. The same event after the preview would write out anything the preview had
        // changed.
        game.World.Events.Publish(new Tumblewick.Platform.Services.ApplicationQuitting());
        var stored = prefs.ReadAll().ToList();
        var wallet = (game.Memory.Coins, game.Memory.Gems, game.Memory.GMPig, game.Memory.MetalAway, game.Memory.PowerAmmo);

        StartMenus.Open(game.Gui, "piggy");
        game.Seconds(0.1f);
        Assert.True(Rewards(game).IsShowing);
        Assert.False(game.Gui.MainMenu.MainMenuHolder.ActiveSelf);
        BreakEverything(game);
        Assert.True(game.Gui.MainMenu.MainMenuHolder.ActiveSelf);
        // Without this second save, the comparison of stored values could pass merely because a
        // change had not been written yet.
        game.World.Events.Publish(new Tumblewick.Platform.Services.ApplicationQuitting());

        Assert.Equal(wallet, (game.Memory.Coins, game.Memory.Gems, game.Memory.GMPig, game.Memory.MetalAway, game.Memory.PowerAmmo));
        Assert.Equal(stored, prefs.ReadAll().ToList());
    }
}
