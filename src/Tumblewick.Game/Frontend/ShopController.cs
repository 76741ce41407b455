using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Frontend;

/// <summary>The shop, the gold store and the store frame, and the in-run stock panels with their packs.</summary>
public sealed partial class ShopController : ScreenController
{
    public const float ShopSpringStrength = 10f;
    public const string ZapperGift = "Zapper";
    public const string PowerShotGift = "Powershot";

    // scene-set
    public ShopScreen Shop = null!;
    public StoreScreen Store = null!;
    public StockPanel StockZapper = null!;
    public StockPanel StockPower = null!;
    public ShortOfGoldNotice ShortOfGold = null!;

    private GameMemory _profile = null!;
    private Talk.TalkingSheep? _talk;
    private RewardsController? _rewards;
    private Reminders.ReminderScript? _reminders;
    private RunController _run = null!;

    protected override IEnumerable<Menus> OwnMenus => [Menus.Shop, Menus.StoreChoice, Menus.GOGGold, Menus.OpenStockZapper, Menus.OpenStockPower, Menus.ShortOfGold];

    protected override void Awake()
    {
        base.Awake();
        _profile = World.GetService<GameMemory>() ?? throw new InvalidOperationException("the profile loads before the front end");
        World.SetService(this);
    }

    protected override void Start()
    {
        _talk = World.GetService<Talk.TalkingSheep>();
        _rewards = World.GetService<RewardsController>();
        _reminders = World.GetService<Reminders.ReminderScript>();
        _run = World.GetService<RunController>() ?? throw new InvalidOperationException("the run is built with the shop");
        UiKit.Show(Shop.ShopPanel, false);
        UiKit.Show(Store.StoreFrame, false);
        UiKit.Show(StockZapper.Panel, false);
        UiKit.Show(StockPower.Panel, false);
        World.Events.Subscribe<WalletChanged>(OnWalletChanged);
        World.Events.Subscribe<PowerUpStockChanged>(OnStockChanged);
        World.Events.Subscribe<GoldShort>(OnGoldShort);
    }

    protected override void OnDestroy()
    {
        World.Events.Unsubscribe<WalletChanged>(OnWalletChanged);
        World.Events.Unsubscribe<PowerUpStockChanged>(OnStockChanged);
        World.Events.Unsubscribe<GoldShort>(OnGoldShort);
    }

    public override void OpenMenu(Menus menu)
    {
        switch (menu)
        {
            case Menus.Shop:
                // a visit to the shop puts its reminder badge away for ten more starts
                _reminders?.MarkVisit(Reminders.ReminderScript.ShopKey);
                OpenShopPanel();
                break;
            case Menus.StoreChoice:
                UiKit.Show(Master.CameraFor3D, false);
                FillStores();
                UiKit.Show(Store.StoreFrame, true);
                UiKit.Show(Store.StoreChooser, true);
                break;
            case Menus.GOGGold:
                UiKit.Show(Store.StoreChooser, false);
                FillStores();
                UiKit.Show(Store.GoldStorePanel, true);
                break;
            case Menus.OpenStockZapper:
                OpenStockPanel(StockZapper);
                break;
            case Menus.OpenStockPower:
                OpenStockPanel(StockPower);
                break;
            case Menus.ShortOfGold:
                UiKit.Show(ShortOfGold.Panel, true);
                break;
        }
    }

    public override void CloseMenu(Menus menu)
    {
        switch (menu)
        {
            case Menus.Shop:
                CloseOverMainMenu(Shop.ShopPanel);
                break;
            case Menus.StoreChoice:
                UiKit.Show(Master.CameraFor3D, true);
                UiKit.Show(Store.StoreFrame, false);
                FillShop();
                break;
            case Menus.GOGGold:
                UiKit.Show(Store.GoldStorePanel, false);
                // the chooser holds nothing but this page: back from it leaves the store
                if (Master.ListOfMenusOpened.Contains(Menus.StoreChoice))
                {
                    Master.MenuClose(Menus.StoreChoice);
                }
                break;
            case Menus.OpenStockZapper:
                CloseStockPanel(StockZapper);
                break;
            case Menus.OpenStockPower:
                CloseStockPanel(StockPower);
                break;
            case Menus.ShortOfGold:
                UiKit.Show(ShortOfGold.Panel, false);
                break;
        }
    }

    public override GameObject? ScreenOf(Menus menu) => menu == Menus.Shop ? Shop.ShopPanel : null;

    /// <summary>The shop is on screen (a piggy bought there hides it until the reward is done).</summary>
    public bool IsShopShowing => Shop.ShopPanel.ActiveSelf;

    public void OpenShop()
    {
        SoundMusic.PlayEffect(World, EffectType.GuiUp);
        Master.MenuOpen(Menus.Shop);
    }

    /// <summary>The gold store, over the store frame.</summary>
    public void OpenGoldStore() => Master.MenuOpen(Menus.GOGGold);

    /// <summary>The store frame, straight at its gold page (the chooser's only choice).</summary>
    public void OpenStore()
    {
        Master.MenuOpen(Menus.StoreChoice);
        OpenGoldStore();
    }

    private void OpenShopPanel()
    {
        Master.CloseBackGroundMenu();
        SetMainCamera(false);
        Shop.ShopSpring.SpringToTarget(ShopSpringStrength);
        FillShop();
        UiKit.Show(Shop.ShopPanel, true);
    }

    /// <summary>Owned counts, prices, and each track's level or maxed badge.</summary>
    public void FillShop()
    {
        var prices = PriceValues.Of(World);
        ShowStock(Memory.MetalAway, Memory.PowerAmmo);
        Shop.ZapperPrice.Text = Number(prices.zappercost);
        Shop.PowerShotPrice.Text = Number(prices.powercost);
        Shop.PiggyPrice.Text = Number(prices.pigcost);
        int[] levels = UpgradeLevels();
        for (int k = 0; k < levels.Length; k++)
        {
            Shop.Tracks[k].Show(levels[k], prices.CowUP);
        }
        ShowWallet(Memory.Coins, Memory.Gems);
    }

    private void OnWalletChanged(WalletChanged wallet) => ShowWallet(wallet.Gold, wallet.Gems);

    private void OnStockChanged(PowerUpStockChanged stock) => ShowStock(stock.Zappers, stock.PowerShots);

    /// <summary>The shop's owned Zappers and PowerShots; they follow every change of the stock.</summary>
    private void ShowStock(int zappers, int powerShots)
    {
        Shop.MetalZappersOwned.Text = Number(zappers);
        Shop.PowerShotsOwned.Text = Number(powerShots);
    }

    /// <summary>The shop's, the store's and the stock panels' gold and gems; they follow every change of the wallet.</summary>
    private void ShowWallet(int gold, int gems)
    {
        Shop.Coins.Text = Number(gold);
        Shop.Gems.Text = Number(gems);
        Store.Gems.Text = Number(gems);
        StockZapper.Coins.Text = Number(gold);
        StockPower.Coins.Text = Number(gold);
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
            ShowShortOfGold(prices[level]);
            return;
        }
        if (track == 3 && level + 1 == PriceValues.UpgradeLevels)
        {
            _profile.Achievements.AppendFlagged(_profile.Settings.Achievements.FullSpeed);
        }
        Shop.Tracks[track].Show(level + 1, prices);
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

    public void BuyMetalZapper() => BuySingle(PriceValues.Of(World).zappercost, _profile.Wallet.BuyMetalAway);

    public void BuyPowerShot() => BuySingle(PriceValues.Of(World).powercost, _profile.Wallet.BuyPowerAmmo);

    // the owned count follows the stock's change message
    private void BuySingle(int price, Action<int> add)
    {
        if (!_profile.Wallet.TrySpend(Currency.Gold, price, () => add(1)))
        {
            ShowShortOfGold(price);
        }
    }

    /// <summary>A piggy bank for gold, offered at once on the reward panel (the shop steps aside meanwhile); it waits in the profile until broken.</summary>
    public void BuyPiggybank()
    {
        int price = PriceValues.Of(World).pigcost;
        if (!_profile.Wallet.TryBuyPig(price))
        {
            ShowShortOfGold(price);
            return;
        }
        Memory.GMPig += 1;
        _rewards?.OpenWaitingPig();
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
        Rewards.CoolDownPiggy.Taken(World);
        Memory.GMPig += 1;
        _rewards?.OpenPiggyBank(false);
    }

    /// <summary>The store frame's close: the gold store and the chooser both go.</summary>
    public void CloseStore()
    {
        if (Master.ListOfMenusOpened.Contains(Menus.GOGGold))
        {
            Master.MenuClose(Menus.GOGGold);
        }
        else if (Master.ListOfMenusOpened.Contains(Menus.StoreChoice))
        {
            Master.MenuClose(Menus.StoreChoice);
        }
    }

    public void ConvertTier1() => ConvertGems(0);

    public void ConvertTier2() => ConvertGems(1);

    public void ConvertTier3() => ConvertGems(2);

    public void ConvertTier4() => ConvertGems(3);

    public void ConvertTier5() => ConvertGems(4);

    /// <summary>
    /// Gems for gold; the gold counts as collected. The gems count twice toward the gems-used
    /// statistic: once as spent, once as traded.
    /// </summary>
    private void ConvertGems(int tier)
    {
        var (gems, gold) = PriceValues.Of(World).GoldTiers[tier];
        if (!_profile.Wallet.TrySpend(Currency.Gems, gems, () => _profile.Wallet.FreeCoin(gold)))
        {
            return;
        }
        Memory.GMGemsUsed += gems;
        Master.RefreshWallet();
    }

    /// <summary>The prices and sizes of the gold store and the stock panels, from the settings.</summary>
    public void FillStores()
    {
        var prices = PriceValues.Of(World);
        for (int k = 0; k < Store.Tiers.Length; k++)
        {
            Store.Tiers[k].Gems.Text = Number(prices.GoldTiers[k].Gems);
            Store.Tiers[k].Gold.Text = Number(prices.GoldTiers[k].Gold);
        }
        FillPacks(StockZapper, prices.ZapperPacks);
        FillPacks(StockPower, prices.PowerShotPacks);
        ShowWallet(Memory.Coins, Memory.Gems);
    }

    private void FillPacks(StockPanel panel, (int Gold, int Count)[] packs)
    {
        for (int k = 0; k < panel.Tiers.Length; k++)
        {
            panel.Tiers[k].Price.Text = Number(packs[k].Gold);
            panel.Tiers[k].Size.Text = "x" + Number(packs[k].Count);
        }
    }
}
