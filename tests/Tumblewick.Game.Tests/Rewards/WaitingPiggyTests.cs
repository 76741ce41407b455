using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Game.Rewards;
using Tumblewick.Game.Tests.Frontend;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Game.Tests.Rewards;

/// <summary>Gold paid for a piggy bank survives the game ending at any moment before the pig is broken and paid.</summary>
public sealed class WaitingPiggyTests
{
    private const int StartGold = 5000;
    private const int TinyGold = 7;

    private static FrontendWorld Start(MemoryPreferences prefs)
    {
        var game = new FrontendWorld(prefs: prefs);
        game.World.Settings.Override(PiggyChances.FileName, new PiggyChances
        {
            CTinyGoldPile = 100, CSmallGoldPile = 0, CMediumGoldPile = 0, CLargeGoldPile = 0, CVLargeGoldPile = 0,
            TinyGoldAmount = [TinyGold, TinyGold + 1],
        });
        return game;
    }

    private static RewardsController Rewards(FrontendWorld game) => game.World.GetService<RewardsController>()!;

    [Fact]
    public void A_pig_paid_for_waits_through_a_closed_window_and_its_gold_through_an_end_during_the_count()
    {
        var prefs = new MemoryPreferences();
        int price;
        using (var game = Start(prefs))
        {
            game.Memory.Coins = StartGold;
            game.Memory.GMPig = 4; // the bought pig is the fifth: its loot draws from the gold piles
            price = PriceValues.Of(game.World).pigcost;
            game.ShopMenu.OpenShop();
            game.Seconds(1.2f);
            game.ShopMenu.BuyPiggybank();
            game.Seconds(0.5f);
            Assert.True(Rewards(game).IsShowing);
            // the window closes with the pig still on screen
        }
        Assert.Equal(StartGold - price, prefs.GetInt("Coins"));
        Assert.Equal(1, prefs.GetInt("PiggiesWaiting"));

        using (var game = Start(prefs))
        {
            game.Seconds(1f);
            Assert.True(Rewards(game).IsShowing);
            Rewards(game).Panel!.HitPig();
            game.Seconds(0.1f);
            // the game ends while the gold is still counting up
        }
        Assert.Equal(StartGold - price + TinyGold, prefs.GetInt("Coins"));
        Assert.Equal(0, prefs.GetInt("PiggiesWaiting"));

        using (var game = Start(prefs))
        {
            game.Seconds(1f);
            Assert.False(Rewards(game).IsShowing);
            Assert.Equal(StartGold - price + TinyGold, game.Memory.Coins);
        }
    }

    [Fact]
    public void A_pig_bought_and_broken_pays_once_and_is_not_offered_again()
    {
        var prefs = new MemoryPreferences();
        using var game = Start(prefs);
        game.Memory.Coins = StartGold;
        game.Memory.GMPig = 4; // the bought pig is the fifth: its loot draws from the gold piles
        int price = PriceValues.Of(game.World).pigcost;
        game.ShopMenu.OpenShop();
        game.Seconds(1.2f);
        game.ShopMenu.BuyPiggybank();
        game.Seconds(0.5f);

        RewardPanelTests.BreakEverything(game);
        game.Gui.MenuClose(Menus.Shop);
        game.Seconds(1f);

        Assert.False(Rewards(game).IsShowing);
        Assert.Equal(StartGold - price + TinyGold, game.Memory.Coins);
        Assert.Equal(0, prefs.GetInt("PiggiesWaiting"));
    }
}
