using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// The reward panel's openers, a service of the world: look it up once with
/// <c>World.GetService&lt;RewardsController&gt;()</c> when your component starts.
/// Each opener sets the panel's mode and shows it; the panel reveals the reward, pays it, and hands
/// back by itself (to the shop, the end screen, the rank-up screen or the daily screen) and then
/// publishes <see cref="RewardPanelClosed"/>.
///
/// Who calls what:
/// - the end of a run with piggies hit: <see cref="OpenAfterRun"/> (the end screen does this);
/// - the shop's piggy: <see cref="OpenWaitingPig"/> after paying (hides the shop, shows it again after),
///   and <see cref="WaitingPiggy"/> at the main menu for one paid for and never broken;
/// - a free or supply-crate reward: <see cref="OpenVideoCrate"/>;
/// - packs, vouchers and other gifts already paid by the giver: <see cref="GiftAReward"/>;
/// - the daily puzzle's win (set <c>DailyLvl</c>, <c>PlayDailyAgain</c>, <c>PiggyShot</c> first): <see cref="OpenDailyReward"/>;
/// - a rank with a rank-track reward, from the rank-up screen: <see cref="OpenRankTrackReward"/>;
/// - five stars at the top rank: <see cref="OpenTopRankGoldenPig"/>;
/// - the bacon pig: <see cref="BaconToPig"/>.
/// - a look at the panel that stores nothing (the <c>--open piggy</c> screenshot): <see cref="OpenPreview"/>.
/// </summary>
public sealed class RewardsController : Component
{
    // scene-set
    public GameObject PiggyBankPanel = null!;

    private GUIMaster? _gui;
    private ShopController? _shop;

    private BreakPigShared Flags => World.Record<BreakPigShared>();
    private GUIMasterShared Gui => World.Record<GUIMasterShared>();
    private PlayStateShared Play => World.Record<PlayStateShared>();

    /// <summary>The panel is on screen.</summary>
    public bool IsShowing => PiggyBankPanel.ActiveSelf;

    /// <summary>The panel's behaviour, for the built-in player and tests (null until it is first shown).</summary>
    public BreakPig? Panel => PiggyBankPanel.GetComponent<BreakPig>();

    protected override void Awake() => World.SetService(this);

    protected override void Start()
    {
        _gui = World.GetService<GUIMaster>();
        _shop = World.GetService<ShopController>();
    }

    /// <summary>
    /// Shows the panel for an ordinary pig (the piggies hit in the run, or one). Outside a run with
    /// the shop showing, the shop is hidden and comes back when the reward is done.
    /// <paramref name="isGold"/> is not used: the sheep and the mode decide a golden pig.
    /// </summary>
    public void OpenPiggyBank(bool isGold)
    {
        _ = isGold;
        _gui ??= World.GetService<GUIMaster>();
        _shop ??= World.GetService<ShopController>();
        if (!Play.CurrentlyIngame && _gui != null && _shop?.IsShopShowing == true)
        {
            Gui.IsShopPiggy = true;
            _gui.DisableMenu(Menus.Shop);
        }
        Show();
    }

    /// <summary>A piggy bank the player paid for (<see cref="Wallet.WaitingPigs"/>): broken here, it leaves the profile with its loot paid.</summary>
    public void OpenWaitingPig()
    {
        Flags.WaitingPig = true;
        OpenPiggyBank(false);
    }

    /// <summary>The run has ended with piggies hit: they are broken before the end screen shows.</summary>
    public void OpenAfterRun()
    {
        World.Time.TimeScale = 1f;
        World.Record<CheckingBlocksShared>().PigOn = true;
        OpenPiggyBank(false);
    }

    /// <summary>A free piggy (or, with <paramref name="IsAmmoCrateReward"/>, the supply crate's three gems).</summary>
    public void OpenVideoCrate(bool IsAmmoCrateReward)
    {
        Flags.isAmmoCrateDaily = IsAmmoCrateReward;
        World.Record<GameMemoryShared>().GMPig += 1;
        Flags.IsGolden = false;
        World.Record<PlacementShared>().PiggyShot = 1;
        Show();
    }

    /// <summary>
    /// A pig to look at the panel with (the <c>--open piggy</c> screenshot): it breaks and shows its
    /// loot like any other, but nothing reaches the profile, not even the count of pigs opened.
    /// </summary>
    public void OpenPreview()
    {
        Flags.Preview = true;
        Flags.IsGolden = false;
        World.Record<PlacementShared>().PiggyShot = 1;
        // as a pig is seen in play: over a screen that hides the main menu's bars, not over them
        UiKit.Show(_gui?.MainMenu.MainMenuHolder, false);
        Show();
    }

    /// <summary>
    /// Reveals a gift the caller has already granted: <paramref name="Thing"/> is "Gold", "Gems",
    /// "Zapper", "Powershot", "Farmer", "Ninja", "Jugganuat", or "Gold Piggy" (a golden pig to break).
    /// </summary>
    public void GiftAReward(string Thing, int Amount)
    {
        Flags.GiftGifted = Thing;
        Flags.GiftedReward = true;
        Flags.AmountGifted = Amount;
        Show();
    }

    /// <summary>The daily puzzle's win: gold by the streak, a golden pig per piggy from five days on, nothing on a replay.</summary>
    public void OpenDailyReward()
    {
        Flags.DailyRewardActivate = true;
        Show();
    }

    /// <summary>The reward of the current rank (<c>CurrentMissionLvl</c>), over the rank-up screen.</summary>
    public void OpenRankTrackReward()
    {
        Flags.RankTrackReward = true;
        Show();
    }

    /// <summary>Five more stars at the top rank: a golden pig instead of a rank.</summary>
    public void OpenTopRankGoldenPig()
    {
        Flags.IsGolden = true;
        World.Record<GameMemoryShared>().GMPig += 1;
        World.Record<CheckingBlocksShared>().PigOn = true;
        Show();
    }

    /// <summary>The bacon pig: one golden pig.</summary>
    public void BaconToPig()
    {
        Flags.IsGolden = true;
        World.Record<PlacementShared>().PiggyShot = 1;
        Show();
    }

    // a second opening while one shows starts the new mode (the first one's gold is paid on the way)
    private void Show()
    {
        if (PiggyBankPanel.ActiveSelf)
        {
            PiggyBankPanel.SetActive(false);
        }
        PiggyBankPanel.SetActive(true);
    }
}
