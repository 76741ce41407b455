/*
 * Runs the shop's purchases on a ShopWorld and checks the wallet, the saved preferences and the
 * upgrade rows against the price table. Tracks pairs an upgrade index with its preference key, and
 * Upgrade turns the same index into a call, so both must keep the order of the shop's own rows.
 * The refusal tests set a wallet one gold short and expect an empty write record. Where earlier
 * steps may have written, Prefs.Forget empties that record just before the call under test.
 */
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile.Settings;

namespace Tumblewick.Game.Tests.Shop;

public sealed class UpgradeTests
{
    public static TheoryData<int, string> Tracks => new()
    {
        { 0, "CashCowUpgradeLevel" },
        { 1, "ExplosionCowUpgradeLevel" },
        { 2, "RocketCowUpgradeLevel" },
        { 3, "SpeedUpgradeLevel" },
        { 4, "PiggyBankUpgradeLevel" },
    };

    private static void Upgrade(ShopController shop, int track)
    {
        // The array order is the link to Tracks: index 3 calls UpgradeSpeed and is checked under
        // SpeedUpgradeLevel. Moving an entry in one list alone would check one upgrade against
        // another's key.
        Action[] buy = [shop.UpgradeCashCow, shop.UpgradeExplosionCow, shop.UpgradeRocketCow, shop.UpgradeSpeed, shop.UpgradePiggy];
        buy[track]();
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Each_level_costs_its_price_and_the_track_stops_at_six(int track, string key)
    {
        using var shop = new ShopWorld(coins: 200_000);
        shop.ShopMenu.OpenShop();
        int[] prices = shop.Prices.CowUP;
        var row = shop.ShopMenu.Shop.Tracks[track];

        // prices[level] is the cost of going from level to level + 1, and the row shows the price
        // of the next purchase, so the label is read before buying.
        for (int level = 0; level < PriceValues.UpgradeLevels; level++)
        {
            Assert.Equal(prices[level].ToString(), row.Price.Text);
            int before = shop.Game.Memory.Coins;
            Upgrade(shop.ShopMenu, track);
            Assert.Equal(before - prices[level], shop.Game.Memory.Coins);
            Assert.Equal(level + 1, shop.Prefs.GetInt(key));
            // The bar grows by one BarStep per level. On the pass where level is 2, the saved
            // value must be 3 and the bar's width 3 * BarStep, to four decimals.
            Assert.Equal((level + 1) * UpgradeTrack.BarStep, row.Bar.Transform.LocalScale.X, 4);
        }
        Assert.True(row.Maxed.ActiveSelf);
        Assert.False(row.Unmaxed.ActiveSelf);

        int coins = shop.Game.Memory.Coins;
        // Forgetting the writes of the paid levels leaves only those of the extra purchase, which
        // must be none.
        shop.Prefs.Forget();
        Upgrade(shop.ShopMenu, track);
        Assert.Equal(coins, shop.Game.Memory.Coins);
        Assert.Empty(shop.Prefs.Writes);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void One_gold_short_changes_nothing(int track, string key)
    {
        using var shop = new ShopWorld();
        // One gold below the first price puts the wallet right at the edge of the funds check.
        shop.SetWallet(shop.Prices.CowUP[0] - 1, 0);
        shop.ShopMenu.OpenShop();
        shop.Prefs.Forget();

        Upgrade(shop.ShopMenu, track);

        Assert.Empty(shop.Prefs.Writes);
        Assert.Equal(0, shop.Prefs.GetInt(key));
        Assert.Equal(shop.Prices.CowUP[0] - 1, shop.Game.Memory.Coins);
        Assert.Equal(0, shop.Game.Memory.GMGoldUsed);
    }

    [Fact]
    public void The_last_speed_level_queues_its_achievement()
    {
        using var shop = new ShopWorld(coins: 200_000);
        for (int i = 0; i < PriceValues.UpgradeLevels; i++)
        {
            shop.ShopMenu.UpgradeSpeed();
        }
        Assert.Contains("full_speed,", shop.Prefs.GetString("AndAchiementList"));
        Assert.Equal(0, shop.Prefs.GetInt("ReadAchievementsOnce"));
    }

    [Theory]
    [InlineData("zapper")]
    [InlineData("powershot")]
    [InlineData("piggy")]
    public void A_purchase_one_gold_short_makes_no_write_and_no_change(string item)
    {
        using var shop = new ShopWorld();
        // The piggy bank is the default arm here and in the switch that picks the action, so a new
        // item needs an arm in both.
        int price = item switch { "zapper" => shop.Prices.zappercost, "powershot" => shop.Prices.powercost, _ => shop.Prices.pigcost };
        shop.SetWallet(price - 1, 0);
        var before = (shop.Game.Memory.MetalAway, shop.Game.Memory.PowerAmmo, shop.Game.Memory.GMPig);
        Action buy = item switch { "zapper" => shop.ShopMenu.BuyMetalZapper, "powershot" => shop.ShopMenu.BuyPowerShot, _ => shop.ShopMenu.BuyPiggybank };

        buy();

        Assert.Empty(shop.Prefs.Writes);
        Assert.Equal(before, (shop.Game.Memory.MetalAway, shop.Game.Memory.PowerAmmo, shop.Game.Memory.GMPig));
        Assert.Equal(price - 1, shop.Game.Memory.Coins);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_gem_tier_gives_its_gold_as_collected_gold(int tier)
    {
        using var shop = new ShopWorld();
        // Tiers count from 1 but GoldTiers from 0, so tier 1 reads entry 0 and calls convert[0].
        var (gems, gold) = shop.Prices.GoldTiers[tier - 1];
        shop.SetWallet(0, gems);
        Action[] convert = [shop.ShopMenu.ConvertTier1, shop.ShopMenu.ConvertTier2, shop.ShopMenu.ConvertTier3, shop.ShopMenu.ConvertTier4, shop.ShopMenu.ConvertTier5];
        int collected = shop.Game.Memory.GMGoldCollected;

        convert[tier - 1]();

        Assert.Equal((gold, 0), (shop.Prefs.GetInt("Coins"), shop.Prefs.GetInt("BugsDetected")));
        Assert.Equal(collected + gold, shop.Game.Memory.GMGoldCollected);
        Assert.Equal(2 * gems, shop.Game.Memory.GMGemsUsed);

        shop.Prefs.Forget();
        // The wallet held exactly one conversion's gems, so the second call finds none left and
        // must write nothing.
        convert[tier - 1]();
        Assert.Empty(shop.Prefs.Writes);
    }
}
