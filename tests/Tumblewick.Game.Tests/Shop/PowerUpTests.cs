/*
 * Exercises the zapper, the power shot and the ammo crate during a run: what a use takes from
 * stock, how the cooldown shows on the button, and what a purchase in mid-run changes. Each test
 * gets a ShopWorld from RunWith, already three seconds into its run, then calls the controllers
 * and reads the results from game memory, the HUD or the recorded store. Shared records are
 * written by hand where a case needs the stage in a certain state.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Rewards;
using Tumblewick.Game.Round;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Vehicle;

namespace Tumblewick.Game.Tests.Shop;

public sealed class PowerUpTests
{
    /// <summary>A run whose first stage is playing, with the given stock and shots.</summary>
    private static ShopWorld RunWith(int zappers = 0, int powerShots = 0, int coins = 0, int gems = 0)
    {
        var shop = new ShopWorld();
        var movement = shop.Game.World.Record<Tumblewick.Game.Vehicle.MovementShared>();
        // Shots and stock are set before StartGame, so they are in place when the run begins.
        movement.Vehicle = movement.Vehicle! with { StartingShots = 4 };
        shop.Game.Memory.MetalAway = zappers;
        shop.Game.Memory.PowerAmmo = powerShots;
        shop.Run.StartGame();
        shop.Game.Seconds(3f);
        // The wallet comes after the three seconds because SetWallet also clears the write record;
        // otherwise stores made by the start could show up in a test's Writes.
        shop.SetWallet(coins, gems);
        var round = shop.Game.World.Record<PlacementShared>();
        // Forced by hand, so that a stage is in play with metal in its tower whatever the start
        // has built by now.
        round.LevelPlaying = true;
        round.ThisMuchMetal = 3;
        shop.Game.World.Record<CheckingBlocksShared>().celebration = false;
        return shop;
    }

    [Fact]
    public void The_zapper_takes_one_and_empties_its_button_for_four_stages()
    {
        using var shop = RunWith(zappers: 2);
        var hud = shop.Run.Hud.Zapper;

        shop.Run.UseMetalZapper();

        Assert.Equal(1, shop.Prefs.GetInt("MetalAway"));
        Assert.Equal(4, shop.Game.Memory.MetalZapDelay);
        Assert.Equal(1, shop.Game.Memory.GMMetalAwayUsed);
        Assert.True(shop.Game.World.Record<CheckingBlocksShared>().MetalAwayOn);
        Assert.Equal(0f, hud.UseFill.FillAmount);
        Assert.Equal("1", hud.Counter.Text);

        // Metal is put back so that the second press cannot be refused for lack of it. The
        // cooldown is what has to stop it, and the stock stays at 1.
        shop.Game.World.Record<PlacementShared>().ThisMuchMetal = 3;
        shop.Run.UseMetalZapper();
        Assert.Equal(1, shop.Game.Memory.MetalAway);
    }

    [Fact]
    public void The_last_zapper_leaves_the_buy_button_and_a_tower_without_metal_keeps_the_charge()
    {
        using var shop = RunWith(zappers: 1);
        // With no metal the use is refused and the charge kept. With 2 the same call takes the
        // last charge, and the Use button gives way to Buy.
        shop.Game.World.Record<PlacementShared>().ThisMuchMetal = 0;
        shop.Run.UseMetalZapper();
        Assert.Equal(1, shop.Game.Memory.MetalAway);

        shop.Game.World.Record<PlacementShared>().ThisMuchMetal = 2;
        shop.Run.UseMetalZapper();
        Assert.Equal(0, shop.Game.Memory.MetalAway);
        Assert.False(shop.Run.Hud.Zapper.Use.GameObject.ActiveSelf);
        Assert.True(shop.Run.Hud.Zapper.Buy.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_power_shot_arms_the_next_shot_once()
    {
        using var shop = RunWith(powerShots: 3);
        // The second press must change nothing: two calls take one charge, 3 to 2, and count as
        // one use.
        shop.Run.UsePowerShot();
        shop.Run.UsePowerShot();

        Assert.True(shop.Game.World.Record<ProjActivationShared>().PowerShotON);
        Assert.Equal(2, shop.Game.Memory.PowerAmmo);
        Assert.Equal(4, shop.Game.Memory.PowerShotDelay);
        Assert.Equal(1, shop.Game.Memory.GMPowerAmmoUsed);
    }

    /// <summary>
    /// The fill moves in steps, not in proportion: 3 and 2 stages left both show 0.33. The argument
    /// drives the display and is not stored, so the delay stays at the 4 set by the use until 0 is
    /// passed, which clears it.
    /// </summary>
    [Theory]
    [InlineData(3, 0.33f)]
    [InlineData(2, 0.33f)]
    [InlineData(1, 0.66f)]
    [InlineData(0, 1f)]
    public void The_cooldown_fills_the_button_by_the_stages_left(int stagesLeft, float fill)
    {
        using var shop = RunWith(zappers: 2);
        shop.Run.UseMetalZapper();

        shop.Run.ReduceCoolDownZapper(stagesLeft);

        Assert.Equal(fill, shop.Run.Hud.Zapper.UseFill.FillAmount);
        Assert.Equal(stagesLeft == 0 ? 0 : 4, shop.Game.Memory.MetalZapDelay);
    }

    /// <summary>
    /// The fill is the one the cooldown rows above give for one stage less: a delay of 3 shows 0.33
    /// as for 2 left, 2 shows 0.66 as for 1, and 1 shows a full button. The stored delay keeps its
    /// value except in the last case, where the cooldown ends and it becomes 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0.33f)]
    [InlineData(2, 2, 0.66f)]
    [InlineData(1, 0, 1f)]
    public void As_the_stage_clear_banner_goes_the_cooldown_shows_one_step_less(int delay, int delayAfter, float fill)
    {
        using var shop = RunWith(zappers: 2);
        shop.Run.UseMetalZapper();
        shop.Game.Memory.MetalZapDelay = delay;
        var banner = shop.Game.World.Scene.FindIncludingInactive("StageClearPanel")!;
        banner.SetActive(true);
        shop.Game.Seconds(0.1f);

        banner.GetComponent<StageClearReset>()!.ResetTweens();

        Assert.Equal(delayAfter, shop.Game.Memory.MetalZapDelay);
        Assert.Equal(fill, shop.Run.Hud.Zapper.UseFill.FillAmount);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void Ending_a_cooldown_with_none_owned_leaves_the_delay_and_the_buy_button()
    {
        using var shop = RunWith();
        // No zappers are in stock here, so ending the cooldown has nothing to make usable again
        // and the 3 must survive the call.
        shop.Game.Memory.MetalZapDelay = 3;
        shop.Run.ResetCoolDownZapper();
        Assert.Equal(3, shop.Game.Memory.MetalZapDelay);
        Assert.True(shop.Run.Hud.Zapper.Buy.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_zapper_pack_bought_in_a_run_ends_the_cooldown_and_shows_on_the_reward_panel()
    {
        using var shop = RunWith(zappers: 1, coins: 50_000);
        shop.Run.UseMetalZapper();
        // Index 1 is the pack that ConvertTier2Zap sells. The single zapper was used just above,
        // so the stock after the purchase is exactly the pack's count.
        var (gold, count) = shop.Prices.ZapperPacks[1];
        int goldUsed = shop.Game.Memory.GMGoldUsed;
        shop.ShopMenu.OpenInGameZapperStock();
        Assert.True(shop.ShopMenu.StockZapper.Panel.ActiveSelf);
        Assert.False(shop.Run.Hud.InGameHUD.ActiveSelf);

        shop.ShopMenu.ConvertTier2Zap();
        shop.Game.Seconds(0.2f);

        Assert.Equal(50_000 - gold, shop.Prefs.GetInt("Coins"));
        Assert.Equal(count, shop.Prefs.GetInt("MetalAway"));
        Assert.Equal(goldUsed + 2 * gold, shop.Game.Memory.GMGoldUsed);
        Assert.Equal(0, shop.Game.Memory.MetalZapDelay);
        Assert.Equal(1f, shop.Run.Hud.Zapper.UseFill.FillAmount);
        Assert.True(shop.Game.World.GetService<RewardsController>()!.IsShowing);
        Assert.Equal($"{count} x Zapper", shop.Gui.Piggy.TextPig.Text);

        // Opening the stock panel hid the HUD, so closing the menu has to bring it back for the
        // run to go on with its buttons.
        shop.Gui.CloseLastOpenMenu();
        Assert.True(shop.Run.Hud.InGameHUD.ActiveSelf);
    }

    [Fact]
    public void The_stock_panels_do_not_open_over_an_end_screen()
    {
        using var shop = RunWith();
        // The flag alone must block the panel; no end screen is opened here.
        shop.Game.Play.CurrentlyEndGameMenu = true;
        shop.ShopMenu.OpenInGamePowerStock();
        Assert.False(shop.ShopMenu.StockPower.Panel.ActiveSelf);
        Assert.Empty(shop.Gui.ListOfMenusOpened);
    }

    [Fact]
    public void Ammo_crates_refill_the_shots_for_a_doubling_gem_price_that_stops_at_256()
    {
        // The purse holds exactly the three prices, 14 gems in all, so the third crate empties it.
        // The store keeps gems under the key BugsDetected, which is why that entry is read as 0
        // below.
        using var shop = RunWith(gems: 2 + 4 + 8);
        var movement = shop.Game.Movement;
        var checker = shop.Game.World.Record<CheckingBlocksShared>();
        shop.Game.Memory.MetalZapDelay = 3;
        int load = movement.ShotsLeft;
        var prices = new List<int>();
        for (int crate = 0; crate < 3; crate++)
        {
            // Each pass restores the situation a crate is meant for: no shots left and enough
            // countdown to accept one. Without the reset of the timer a later crate could be
            // refused, as happens at 0.2 seconds in the next test.
            ShotBudget.StartWith(shop.Game.World, 0);
            checker.EndGameTimer = 3f;
            int gems = shop.Game.Memory.Gems;
            shop.Run.UseAmmoCrate();
            prices.Add(gems - shop.Game.Memory.Gems);
            Assert.Equal(load, movement.ShotsAvailable);
        }
        Assert.Equal([2, 4, 8], prices);
        Assert.Equal(3, shop.Game.Memory.GMBallPouchUsed);
        Assert.Equal(0, shop.Game.Memory.MetalZapDelay);
        Assert.Equal(0, shop.Prefs.GetInt("BugsDetected"));

        shop.SetWallet(0, 1000);
        // The price is put straight at its ceiling. The crate costs 256 and leaves 744 of the 1000
        // gems, and the next price stays at 256 instead of going to 512.
        shop.Game.Memory.SuppliesNeeded = 256;
        checker.EndGameTimer = 3f;
        shop.Run.UseAmmoCrate();
        Assert.Equal(256, shop.Game.Memory.SuppliesNeeded);
        Assert.Equal(1000 - 256, shop.Game.Memory.Gems);
    }

    [Theory]
    [InlineData(1, 3f)]    // one gem buys nothing: the first crate costs two
    [InlineData(10, 0.2f)] // the countdown is nearly out
    public void An_ammo_crate_that_cannot_be_had_changes_nothing(int gems, float timerLeft)
    {
        using var shop = RunWith(gems: gems);
        ShotBudget.StartWith(shop.Game.World, 0);
        shop.Game.World.Record<CheckingBlocksShared>().EndGameTimer = timerLeft;

        shop.Run.UseAmmoCrate();

        Assert.Equal(gems, shop.Game.Memory.Gems);
        Assert.Equal(0, shop.Game.Movement.ShotsAvailable);
        Assert.Equal(0, shop.Game.Memory.GMBallPouchUsed);
        // Depends on RunWith having cleared the record through SetWallet; a single value stored
        // since then fails the test.
        Assert.Empty(shop.Prefs.Writes);
    }
}
