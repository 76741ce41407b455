using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Frontend;

// The shop, the gold store and the store frame.
public sealed partial class GUIMaster
{
    public const float ShopSpringStrength = 10f;

    /// <summary>The shop is on screen (a piggy bought there hides it until the reward is done).</summary>
    public bool IsShopShowing => Shop.ShopPanel.ActiveSelf;

    public void OpenShop()
    {
        SoundMusic.PlayEffect(World, EffectType.GuiUp);
        MenuOpen(Menus.Shop);
    }

    /// <summary>The gold store, over the store frame.</summary>
    public void OpenGoldStore() => MenuOpen(Menus.GOGGold);

    /// <summary>The store frame with its chooser.</summary>
    public void OpenStore() => MenuOpen(Menus.GOGChoser);

    private void OpenShopPanel()
    {
        CloseBackGroundMenu();
        SetMainCamera(false);
        Shop.ShopSpring.SpringToTarget(ShopSpringStrength);
        FillShop();
        UiKit.Show(Shop.ShopPanel, true);
    }

    private void CloseMainMenuPanel(Platform.Core.GameObject panel)
    {
        UiKit.Show(panel, false);
        OpenBackGroundMenu();
        SetMainCamera(true);
    }

    /// <summary>Owned counts, prices, and each track's level or maxed badge.</summary>
    public void FillShop()
    {
        var prices = PriceValues.Of(World);
        Shop.MetalZappersOwned.Text = Number(Memory.MetalAway);
        Shop.PowerShotsOwned.Text = Number(Memory.PowerAmmo);
        Shop.ZapperPrice.Text = Number(prices.zappercost);
        Shop.PowerShotPrice.Text = Number(prices.powercost);
        Shop.PiggyPrice.Text = Number(prices.pigcost);
        int[] levels = UpgradeLevels();
        for (int k = 0; k < levels.Length; k++)
        {
            Shop.Tracks[k].Show(levels[k], prices.CowUP);
        }
        RefreshShopWallet();
    }

    private void RefreshShopWallet()
    {
        Shop.Coins.Text = Number(Memory.Coins);
        Shop.Gems.Text = Number(Memory.BugsDetected);
        Store.Gems.Text = Number(Memory.BugsDetected);
        StockZapper.Coins.Text = Number(Memory.Coins);
        StockPower.Coins.Text = Number(Memory.Coins);
    }

    /// <summary>Cash cow, bomb cow, rocket cow, speed, piggy: the order of the shop's tracks.</summary>
    public int[] UpgradeLevels() =>
    [
        Memory.CashCowUpgradeLevel, Memory.ExplosionCowUpgradeLevel, Memory.RocketCowUpgradeLevel,
        Memory.SpeedUpgradeLevel, Memory.PiggyBankUpgradeLevel,
    ];

    public void UpgradeCashCow() => Upgrade(0);

    public void UpgradeExplosionCow() => Upgrade(1);

    public void UpgradeRocketCow() => Upgrade(2);

    public void UpgradeSpeed() => Upgrade(3);

    public void UpgradePiggy() => Upgrade(4);

    /// <summary>The next level of track <paramref name="track"/>, when it is not maxed and the gold is there.</summary>
    private void Upgrade(int track)
    {
        int level = UpgradeLevels()[track];
        int[] prices = PriceValues.Of(World).CowUP;
        if (level >= PriceValues.UpgradeLevels || level < 0 || level >= prices.Length)
        {
            return;
        }
        if (!_profile.Wallet.TrySpend(Currency.Gold, prices[level], () => SetUpgradeLevel(track, level + 1)))
        {
            return;
        }
        if (track == 3 && level + 1 == PriceValues.UpgradeLevels)
        {
            _profile.Achievements.AppendFlagged(_profile.Settings.Achievements.FullSpeed);
        }
        Shop.Tracks[track].Show(level + 1, prices);
        RefreshShopWallet();
    }

    private void SetUpgradeLevel(int track, int level)
    {
        var wallet = _profile.Wallet;
        switch (track)
        {
            case 0: wallet.CashCowLevel(level); break;
            case 1: wallet.BombCowLevel(level); break;
            case 2: wallet.RocketCowLevel(level); break;
            case 3: wallet.SpeedLevel(level); break;
            default: wallet.PiggyLevel(level); break;
        }
    }

    public void BuyMetalZapper() =>
        BuySingle(PriceValues.Of(World).zappercost, Shop.MetalZappersOwned, Memory.MetalAway, _profile.Wallet.BuyMetalAway);

    public void BuyPowerShot() =>
        BuySingle(PriceValues.Of(World).powercost, Shop.PowerShotsOwned, Memory.PowerAmmo, _profile.Wallet.BuyPowerAmmo);

    private void BuySingle(int price, Platform.Ui.Label owned, int stock, Action<int> add)
    {
        if (!_profile.Wallet.TrySpend(Currency.Gold, price, () => add(1)))
        {
            return;
        }
        owned.Text = Number(stock + 1);
        RefreshShopWallet();
    }

    /// <summary>A piggy bank for gold, broken at once on the reward panel (the shop steps aside meanwhile).</summary>
    public void BuyPiggybank()
    {
        if (!_profile.Wallet.TrySpend(Currency.Gold, PriceValues.Of(World).pigcost))
        {
            return;
        }
        Memory.GMPig += 1;
        RefreshShopWallet();
        OpenPiggyBank(false);
    }

    /// <summary>
    /// The shop's free piggy once its cooldown is over: the shop steps aside for the reward and, shown
    /// again, starts the next cooldown.
    /// </summary>
    public void TakeFreePiggy()
    {
        if (!Shop.PiggyOn.GameObject.ActiveSelf)
        {
            return;
        }
        UiKit.Show(Shop.PiggyOn, false);
        Memory.GMPig += 1;
        OpenPiggyBank(false);
    }

    /// <summary>The store frame's close: the gold store and the chooser both go.</summary>
    public void CloseStore()
    {
        if (ListOfMenusOpened.Contains(Menus.GOGGold))
        {
            MenuClose(Menus.GOGGold);
        }
        MenuClose(Menus.GOGChoser);
    }

    public void ConvertTier1() => ConvertGems(0);

    public void ConvertTier2() => ConvertGems(1);

    public void ConvertTier3() => ConvertGems(2);

    public void ConvertTier4() => ConvertGems(3);

    public void ConvertTier5() => ConvertGems(4);

    /// <summary>Gems for gold; the gold counts as collected, and the gems count twice as spent (as they always have).</summary>
    private void ConvertGems(int tier)
    {
        var (gems, gold) = PriceValues.Of(World).GoldTiers[tier];
        if (!_profile.Wallet.TrySpend(Currency.Gems, gems, () => _profile.Wallet.FreeCoin(gold)))
        {
            return;
        }
        Memory.GMBugsFixed += gems;
        RefreshShopWallet();
        RefreshWallet();
    }

    /// <summary>The prices and sizes of the gold store and the stock panels, from the settings.</summary>
    private void FillStores()
    {
        var prices = PriceValues.Of(World);
        for (int k = 0; k < Store.Tiers.Length; k++)
        {
            Store.Tiers[k].Gems.Text = Number(prices.GoldTiers[k].Gems);
            Store.Tiers[k].Gold.Text = Number(prices.GoldTiers[k].Gold);
        }
        FillPacks(StockZapper, prices.ZapperPacks);
        FillPacks(StockPower, prices.PowerShotPacks);
        RefreshShopWallet();
    }

    private static void FillPacks(StockPanel panel, (int Gold, int Count)[] packs)
    {
        for (int k = 0; k < panel.Tiers.Length; k++)
        {
            panel.Tiers[k].Price.Text = Number(packs[k].Gold);
            panel.Tiers[k].Size.Text = "x" + Number(packs[k].Count);
        }
    }

    /// <summary>Has no effect: there are no video rewards.</summary>
    public void WatchFreeShotVideo() { }

    /// <summary>Has no effect: there are no video rewards.</summary>
    public void WatchFreeSupplyVideo() { }

    /// <summary>Has no effect: there are no video rewards.</summary>
    public void WatchFreeGoldVideo() { }

    /// <summary>Has no effect: there are no sponsor offers.</summary>
    public void GetSponsorPayStuff() { }
}
