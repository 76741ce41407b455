/*
 * Calls ShopController purchases by name and reads the recorded preference writes to see which
 * keys changed and in which group. Each row of Purchases names a method, the key it pays from and
 * the key it fills. Both tests use the same rows, once with ample funds and once with a single
 * coin and gem.
 */
using Tumblewick.Game.Frontend;

namespace Tumblewick.Game.Tests.Shop;

/// <summary>A purchase is one write group: the price and what it buys commit together or not at all.</summary>
public sealed class WholePurchaseTests
{
    public static TheoryData<string, string, string> Purchases => new()
    {
        { nameof(ShopController.UpgradeCashCow), "Coins", "CashCowUpgradeLevel" },
        { nameof(ShopController.UpgradePiggy), "Coins", "PiggyBankUpgradeLevel" },
        { nameof(ShopController.BuyMetalZapper), "Coins", "MetalAway" },
        { nameof(ShopController.BuyPowerShot), "Coins", "PowerAmmo" },
        { nameof(ShopController.ConvertTier1Power), "Coins", "PowerAmmo" },
        { nameof(ShopController.ConvertTier1), "BugsDetected", "Coins" },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void The_price_and_the_goods_are_one_group(string purchase, string paid, string bought)
    {
        using var shop = new ShopWorld(coins: 100_000, gems: 10_000);
        shop.ShopMenu.OpenShop();
        shop.Prefs.Forget();

        typeof(ShopController).GetMethod(purchase)!.Invoke(shop.ShopMenu, null);

        // Entries containing ":GM" are left out of the comparison. Both sides are sorted, so the
        // order inside the group is free, but a missing, extra or differently grouped write fails.
        var writes = shop.Prefs.Writes.Where(w => !w.Contains(":GM", StringComparison.Ordinal)).Order().ToArray();
        Assert.Equal(new[] { "group1:" + bought, "group1:" + paid }.Order().ToArray(), writes);
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Without_the_funds_nothing_is_written(string purchase, string paid, string bought)
    {
        using var shop = new ShopWorld(coins: 1, gems: 1);
        shop.ShopMenu.OpenShop();
        shop.Prefs.Forget();

        typeof(ShopController).GetMethod(purchase)!.Invoke(shop.ShopMenu, null);

        // Matching the end of the entry finds the key whatever group it was written in.
        Assert.DoesNotContain(shop.Prefs.Writes, w => w.EndsWith(paid, StringComparison.Ordinal) || w.EndsWith(bought, StringComparison.Ordinal));
    }
}
