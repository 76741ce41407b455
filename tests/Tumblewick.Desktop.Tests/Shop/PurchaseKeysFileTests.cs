/*
 * Buys one of each upgrade and item through the shop of a headless game, converts gems to coins,
 * and compares the int rows of the preferences file from before and after. The wallet is first
 * filled to an exact sum, so the final balances are known in advance. The first reading is taken
 * while the game runs, the second after the host is disposed, so what it writes on closing counts
 * too.
 */
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Tests.Preferences;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Game.Profile;

namespace Tumblewick.Desktop.Tests.Shop;

/// <summary>Purchases made in a real headless game land in prefs.db under the profile's own keys.</summary>
public sealed class PurchaseKeysFileTests
{
    [Fact]
    public void Every_purchase_stores_exactly_its_keys_in_the_file()
    {
        using var folder = new TempFolder();
        var prices = new PriceValues();
        int upgrades = prices.CowUP[0] * 5;
        // Five first-level upgrades and the two items use up all but 1 coin, and that 1 shows in
        // the expected balance below.
        int coins = upgrades + prices.zappercost + prices.powercost + 1;
        Dictionary<string, object?> before;
        using (var host = new GameHost(new LaunchOptions { Headless = true, DataDir = folder.Path, Seed = 3, SeedGiven = true }))
        {
            var world = host.World;
            world.Step(1f / 60f);
            var memory = world.Record<GameMemoryShared>();
            var wallet = world.GetService<GameMemory>()!.Wallet;
            wallet.FreeCoin(coins - memory.Coins);
            wallet.FoundBug(prices.Tier1GemValue - memory.Gems);
            // Read after the wallet is filled, so that keys written at startup don't count as
            // purchases.
            before = Read(folder.PrefsFile);

            var shop = world.GetService<ShopController>()!;
            shop.UpgradeCashCow();
            shop.UpgradeExplosionCow();
            shop.UpgradeRocketCow();
            shop.UpgradeSpeed();
            shop.UpgradePiggy();
            shop.BuyMetalZapper();
            shop.BuyPowerShot();
            shop.ConvertTier1();
        }

        var after = Read(folder.PrefsFile);
        // A key counts as changed when it is new or its value differs; one rewritten with the same
        // value does not show.
        var changed = after.Where(kv => !before.TryGetValue(kv.Key, out var old) || !Equals(old, kv.Value)).ToDictionary();
        // Expected numbers are long because values are compared boxed, and a boxed int 1 does not
        // equal a boxed long 1.
        Assert.Equal(new Dictionary<string, object?>
        {
            ["Coins"] = (long)(1 + prices.Tier1GoldValue),
            ["BugsDetected"] = 0L,
            ["CashCowUpgradeLevel"] = 1L,
            ["ExplosionCowUpgradeLevel"] = 1L,
            ["RocketCowUpgradeLevel"] = 1L,
            ["SpeedUpgradeLevel"] = 1L,
            ["PiggyBankUpgradeLevel"] = 1L,
            ["MetalAway"] = 1L,
            ["PowerAmmo"] = 1L,
        }, changed.Where(kv => !kv.Key.StartsWith("GM", StringComparison.Ordinal)).ToDictionary());
    }

    // every purchase key is an int; a key stored under another kind would be missing here
    private static Dictionary<string, object?> Read(string path) =>
        SqliteFile.Rows(path, "SELECT key, value FROM prefs WHERE kind = 'int'").ToDictionary(r => (string)r[0]!, r => r[1]);
}
