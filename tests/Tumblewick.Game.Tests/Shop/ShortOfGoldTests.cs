/*
 * Tests what happens when gold runs short, from the arithmetic up to the screens. NextGoal is
 * called directly with plain values for the missing amount and the choice of goal. The screen
 * tests use a GarageFixture with a set purse: Press takes the player's route to one purchase,
 * after which the notice, the gold store or the garage lock is checked.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Garages;
using Tumblewick.Game.Tests.Garages;

namespace Tumblewick.Game.Tests.Shop;

/// <summary>A price the wallet does not cover says how much is missing and leads to the gold store; the main menu names the next goal.</summary>
public sealed class ShortOfGoldTests
{
    /// <summary>
    /// A purse above the price gives 0, not a negative amount, and one below zero counts as empty:
    /// -20 against 500 lacks 500, not 520.
    /// </summary>
    [Theory]
    [InlineData(500, 350, 150)]
    [InlineData(500, 499, 1)]
    [InlineData(500, 500, 0)]
    [InlineData(500, 9000, 0)]
    [InlineData(500, -20, 500)]
    [InlineData(0, 0, 0)]
    public void The_missing_amount_is_what_the_purse_lacks_never_below_nothing(int price, int purse, int missing) =>
        Assert.Equal(missing, NextGoal.Missing(price, purse));

    public static TheoryData<GoalCandidate[], string?> Goals => new()
    {
        // the cheapest not owned, whatever the order
        { [new("A", 2500, false), new("B", 500, false), new("C", 1500, false)], "B" },
        // an owned item is never the goal, however cheap
        { [new("A", 2500, false), new("B", 500, true)], "A" },
        // equal prices: the first listed
        { [new("A", 1500, false), new("B", 1500, false)], "A" },
        // a price of nothing (a maxed track) is no goal
        { [new("A", 0, false), new("B", 6000, false)], "B" },
        { [new("A", 500, true), new("B", 6000, true)], null },
        { [], null },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void The_next_goal_is_the_cheapest_item_not_owned(GoalCandidate[] candidates, string? expected) =>
        Assert.Equal(expected, NextGoal.Choose(candidates)?.NameTerm);

    /// <summary>
    /// Each value stands for one route in Press, where Vehicle falls to the default; a value added
    /// without its own case would try to buy a vehicle.
    /// </summary>
    public enum Purchase { Upgrade, Zapper, Piggy, ZapperPack, Sheep, Vehicle }

    [Theory]
    [InlineData(Purchase.Upgrade, 500)]
    [InlineData(Purchase.Zapper, 750)]
    [InlineData(Purchase.Piggy, 1000)]
    [InlineData(Purchase.ZapperPack, 4000)]
    [InlineData(Purchase.Sheep, 2500)]
    [InlineData(Purchase.Vehicle, 6000)]
    public void A_price_not_covered_says_what_is_missing_and_its_gold_store_opens(Purchase purchase, int price)
    {
        using var f = new GarageFixture();
        // 120 is below each price in the rows, so no purchase goes through. For the upgrade at 500
        // the notice must name 380, formatted for English, and the purse must still hold 120.
        f.SetGold(120);
        Press(f, purchase);

        var notice = f.ShopMenu.ShortOfGold;
        Assert.True(notice.Panel.ActiveSelf);
        Assert.Contains(Tumblewick.Platform.Localisation.NumberFormat.Of(price - 120, "en"), notice.Missing.Text);
        Assert.Equal(120, f.Memory.Coins);

        f.Game.Tap(notice.GoldStore);

        Assert.False(notice.Panel.ActiveSelf);
        Assert.True(f.ShopMenu.Store.GoldStorePanel.ActiveSelf);
        Assert.Equal(Menus.GOGGold, f.Gui.ListOfMenusOpened[^1]);
        // A refusal in a garage must not leave that garage among the open menus once the gold
        // store is up.
        Assert.DoesNotContain(f.Gui.ListOfMenusOpened, m => m is Menus.Sheep or Menus.Wagon);
    }

    [Fact]
    public void A_garage_price_not_covered_shows_the_lock_and_loses_it_when_covered()
    {
        using var f = new GarageFixture();
        f.SetGold(100);
        f.OpenSheep(1);
        Assert.True(f.Sheep.Screen.ShortLock.ActiveSelf);

        // The panel is switched off while the gold changes and the details are shown anew
        // afterwards, so the lock is judged on the new purse. That purse is exactly the price,
        // which has to count as covered.
        f.Garages.SheepGarage!.Screen.Panel.SetActive(false);
        f.SetGold(SheepCatalogue.GoldPrice(f.World, 1));
        f.Garages.SheepGarage!.Screen.Panel.SetActive(true);
        f.Sheep.ShowDetails(1);

        Assert.False(f.Sheep.Screen.ShortLock.ActiveSelf);
    }

    /// <summary>
    /// The shop routes wait 0.3 seconds after opening before they tap a button, while the pack and
    /// the garages are called directly. The wait at the end gives the notice time to appear before
    /// the caller looks at it.
    /// </summary>
    private static void Press(GarageFixture f, Purchase purchase)
    {
        switch (purchase)
        {
            case Purchase.Upgrade: f.ShopMenu.OpenShop(); f.Game.Seconds(0.3f); f.Game.Tap(f.ShopMenu.Shop.CashCow.Buy); break;
            case Purchase.Zapper: f.ShopMenu.OpenShop(); f.Game.Seconds(0.3f); f.Game.Tap(f.ShopMenu.Shop.BuyZapper); break;
            case Purchase.Piggy: f.ShopMenu.OpenShop(); f.Game.Seconds(0.3f); f.Game.Tap(f.ShopMenu.Shop.BuyPiggy); break;
            case Purchase.ZapperPack: f.ShopMenu.ConvertTier1Zap(); break;
            case Purchase.Sheep: f.OpenSheep(1); f.Sheep.Selector(); break;
            default: f.OpenVehicles(1); f.Vehicles.Selector(); break;
        }
        f.Game.Seconds(0.3f);
    }
}
