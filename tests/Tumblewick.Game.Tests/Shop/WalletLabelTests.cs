using Tumblewick.Platform.Localisation;

namespace Tumblewick.Game.Tests.Shop;

/// <summary>The shop's, store's and stock panels' gold and gems follow the wallet, whoever changes it.</summary>
public sealed class WalletLabelTests
{
    // the fixture's language is English: grouped with commas
    private static string Text(int value) => NumberFormat.Of(value, "en");

    private static void AssertShown(ShopWorld shop)
    {
        var menu = shop.ShopMenu;
        int gold = shop.Game.Memory.Coins, gems = shop.Game.Memory.Gems;
        Assert.Equal(
            new[] { Text(gold), Text(gems), Text(gems), Text(gold), Text(gold) },
            new[] { menu.Shop.Coins.Text, menu.Shop.Gems.Text, menu.Store.Gems.Text, menu.StockZapper.Coins.Text, menu.StockPower.Coins.Text });
    }

    [Fact]
    public void Purchases_trades_and_gold_from_elsewhere_show_at_once_while_the_shop_is_open()
    {
        using var shop = new ShopWorld(coins: 100_000, gems: 10_000);
        shop.ShopMenu.OpenShop();
        AssertShown(shop);

        shop.ShopMenu.UpgradeCashCow();
        AssertShown(shop);
        shop.ShopMenu.ConvertTier1();
        AssertShown(shop);
        // gold that does not come from a shop button: a gift paid while the shop shows
        var wallet = shop.Game.World.GetService<Tumblewick.Game.Profile.GameMemory>()!.Wallet;
        wallet.FreeCoin(75);
        wallet.FoundBug(2);
        AssertShown(shop);
    }
}
