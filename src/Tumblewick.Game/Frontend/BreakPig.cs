using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Perks;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui.Tweens;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// The reward panel: a pig to tap, its loot revealed and counted into the wallet, then a hand-back
/// to whichever screen opened it. It sits on the panel's own object, so showing the panel is what
/// opens it; callers use <see cref="RewardsController"/>, which sets the mode and shows it.
///
/// Things to be aware of:
/// - The mode is read from <see cref="BreakPigShared"/> when the panel becomes enabled, first match
///   wins (daily, rank track, supply crate, gift, ordinary pig); the way out clears it.
/// - Every reveal lowers <see cref="AmountOfPigs"/> by one before the continue test, so an opening
///   breaks at least one pig.
/// - Gold counts up over about 2 s and is paid when the count arrives (gifts excepted: their giver
///   paid); continuing early pays at once rather than leaving the count to run behind the panel.
/// </summary>
public sealed partial class BreakPig : Component
{
    public const float CountStepSeconds = 0.05f;
    public const int CountSteps = 40;
    public const float RevealSeconds = 0.5f;
    public const string GoldLootTerm = "Items/PiggyBankRewards/GoldLoot";
    public const string GoldLootPlaceholder = "{GOLD_LOOT}";
    public const string GemsTerm = "Items/PiggyBankRewards/Gems";
    public const string GemTerm = "Items/PiggyBankRewards/Gem";
    public const string ZapperTerm = "Items/ShopItems/Zapper";
    public const string PowerShotTerm = "Items/ShopItems/Power Shot";
    public const string UnlockedTerm = "Menu/SheepGarage/Unlocked!";
    public const string TokensTerm = "Menu/PiggyBank/xcollected";
    public const int SupplyCrateGems = 3;

    public static readonly Color Green = new(32 / 255f, 218 / 255f, 2 / 255f);
    public static readonly Color GoldColor = new(1f, 0.84f, 0.25f);
    public static readonly Color TokenColor = new(1f, 0.6f, 0.85f);
    public static readonly Color ItemColor = new(0.55f, 0.9f, 1f);

    // scene-set
    public PiggyBankScreen Screen = null!;

    public int AmountOfPigs;
    public int CurHit;
    public bool CanClick;
    public bool ReadyForNext;
    public bool ShowOff;
    public bool GoldCountUp;
    public int GoldGained;
    public int GoldCurCount;
    public string ReplacingThis = "";

    /// <summary>The mode of the opening now on show.</summary>
    public RewardMode Mode { get; private set; }

    private GameMemory _profile = null!;
    private GUIMaster? _gui;
    private RunController? _run;
    private EndScreenController? _endScreen;
    private bool _counting;
    private bool _goldUnpaid;
    private bool _breaksWaitingPig;
    private bool _preview;

    private BreakPigShared Flags => World.Record<BreakPigShared>();
    private GameMemoryShared Memory => World.Record<GameMemoryShared>();
    private PlacementShared Round => World.Record<PlacementShared>();
    private GUIMasterShared Gui => World.Record<GUIMasterShared>();
    private PlayStateShared Play => World.Record<PlayStateShared>();

    protected override void Awake()
    {
        _profile = World.GetService<GameMemory>() ?? throw new InvalidOperationException("the profile loads before the reward panel");
        _gui = World.GetService<GUIMaster>();
        _run = World.GetService<RunController>();
        _endScreen = World.GetService<EndScreenController>();
    }

    /// <summary>The panel is shown: the first mode that matches decides what it offers.</summary>
    protected override void OnEnable()
    {
        var f = Flags;
        bool waitingPig = f.WaitingPig;
        f.WaitingPig = false;
        _breaksWaitingPig = false;
        _preview = f.Preview;
        f.Preview = false;
        if (f.DailyRewardActivate && !f.RankTrackReward)
        {
            OpenDailyReward();
        }
        else if (f.RankTrackReward)
        {
            OpenRankTrackReward();
        }
        else if (f.isAmmoCrateDaily)
        {
            OpenSupplyCrate();
        }
        else if (f.GiftedReward)
        {
            OpenGift();
        }
        else
        {
            OpenOrdinaryPig(waitingPig);
        }
    }

    /// <summary>Hidden: every tween back to its start, so the next opening animates from the beginning.</summary>
    protected override void OnDisable()
    {
        FinishGoldCount();
        foreach (var tween in Screen.PreTweens.Concat(Screen.PostTweens))
        {
            tween.ResetToBeginning();
            tween.Enabled = false;
        }
    }

    private void OpenDailyReward()
    {
        Mode = RewardMode.Daily;
        Prepare();
        HideUnlockRewards();
        if (Memory.PlayDailyAgain)
        {
            UiKit.Show(Screen.AlreadyCompletedLabeL, true);
            UiKit.Show(Screen.TextPig, false);
            UiKit.Show(Screen.PostPanel, true);
            UiKit.Show(Screen.DailyTextObj, true);
            Screen.DailyTextLabel.Term = "Ingame/DailyWin/Already Completed";
            AmountOfPigs = 1;
            ShowReadyAfterReveal();
            return;
        }
        int streak = Memory.DailyLvl;
        if (streak >= 5)
        {
            DailyRewardPig(streak);
            return;
        }
        ShowText(GoldColor);
        Reveal(Screen.PostPanel);
        Reveal(Screen.DailyTextObj);
        Screen.DailyTextLabel.SetTerm("Ingame/DailyWin/Day x Complete!", ("{DAILY_NUMBER}", Number(streak)));
        (int gold, GoldPile pile) = streak switch
        {
            <= 1 => (250, GoldPile.Small),
            2 => (500, GoldPile.Medium),
            3 => (1000, GoldPile.Large),
            _ => (1500, GoldPile.VeryLarge),
        };
        GoldGained = gold;
        UiKit.Show(Screen.GoldPiles[(int)pile], true);
        CountGold();
        ShowReadyAfterReveal();
    }

    /// <summary>Five days or more in a row: a golden pig for each piggy hit in the daily run.</summary>
    public void DailyRewardPig(int streak)
    {
        UiKit.Show(Screen.DailyTextObj, false);
        Screen.BGColored.Color = Green;
        Flags.IsGolden = true;
        Screen.PiggyTitle.Text = "Daily " + streak + " Completed!";
        OfferPig();
        AmountOfPigs = Round.PiggyShot;
        SoundMusic.PlayEffect(World, EffectType.PiggyUp);
    }

    private void OpenSupplyCrate()
    {
        Mode = RewardMode.SupplyCrate;
        Flags.isAmmoCrateDaily = false;
        HideUnlockRewards();
        Prepare();
        ShowText(ItemColor);
        Reveal(Screen.PostPanel);
        UiKit.Show(Screen.AmmoCrateObj, true);
        _profile.Wallet.FoundBug(SupplyCrateGems);
        Screen.TextPig.Text = SupplyCrateGems + " x " + Translate(GemsTerm);
        ShowReadyAfterReveal();
    }

    private void OpenGift()
    {
        Mode = RewardMode.Gift;
        var f = Flags;
        f.GiftedReward = false;
        if (f.AmountGifted >= 1 && f.GiftGifted.Length > 0)
        {
            Gifted(f.GiftGifted, f.AmountGifted);
            f.AmountGifted = 0;
            f.GiftGifted = "";
        }
    }

    private void OpenOrdinaryPig(bool waitingPig)
    {
        Mode = RewardMode.Piggy;
        _breaksWaitingPig = waitingPig;
        UiKit.Show(Screen.DailyTextObj, false);
        if (Sheep.Is(World, Sheep.Black) && RunOrItsEndOn)
        {
            Flags.IsGolden = true;
        }
        Screen.PiggyTitle.Term = PiggyBankScreen.TitleTerm;
        OfferPig();
        AmountOfPigs = Round.PiggyShot;
        SoundMusic.PlayEffect(World, EffectType.PiggyUp);
    }

    private bool RunOrItsEndOn => Play.CurrentlyIngame || Play.CurrentlyEndGameMenu;

    /// <summary>Every picture and the token line hidden, the panel green.</summary>
    private void Prepare()
    {
        DisableHats();
        Screen.BGColored.Color = Green;
        UiKit.Show(Screen.TokenAdd, false);
        UiKit.Show(Screen.AlreadyCompletedLabeL, false);
        UiKit.Show(Screen.PrePanel, false);
        UiKit.Show(Screen.EndClick, false);
        Screen.PiggyTitle.Term = PiggyBankScreen.TitleTerm;
    }

    /// <summary>A pig waits for its tap, golden or pink.</summary>
    private void OfferPig()
    {
        Screen.BGColored.Color = Green;
        HideUnlockRewards();
        DisableHats();
        UiKit.Show(Screen.PostPanel, false);
        UiKit.Show(Screen.EndClick, false);
        UiKit.Show(Screen.TokenAdd, false);
        UiKit.Show(Screen.PrePanel, true);
        foreach (var tween in Screen.PreTweens)
        {
            tween.Restart();
        }
        Screen.PigObj.SpriteName = Flags.IsGolden ? SpriteNames.PiggyGolden : SpriteNames.Piggy;
        UiKit.Show(Screen.PigObj, true);
        CanClick = true;
        ReadyForNext = false;
        CurHit = 0;
        UiKit.Show(Screen.PigButton, true);
    }

    /// <summary>Shows <paramref name="target"/> and plays the loot's way in.</summary>
    private void Reveal(GameObject target)
    {
        UiKit.Show(target, true);
        foreach (var tween in Screen.PostTweens)
        {
            tween.Restart();
        }
    }

    private void ShowReadyAfterReveal()
    {
        CanClick = false;
        Invoke(AnimationDone, RevealSeconds);
    }

    /// <summary>Hides the eleven loot pictures.</summary>
    public void DisableHats()
    {
        foreach (var picture in LootPictures())
        {
            UiKit.Show(picture, false);
        }
    }

    private void HideUnlockRewards()
    {
        UiKit.Show(Screen.FarmerReward, false);
        UiKit.Show(Screen.NinjaReward, false);
        UiKit.Show(Screen.jugganautReward, false);
    }

    private IEnumerable<Sprite> LootPictures() =>
        Screen.GoldPiles.Concat([Screen.ZapperObj, Screen.AmmoCrateObj, Screen.PowerAmmoObj, Screen.PirateHatObj, Screen.SoldierHatObj, Screen.LadyHatObj]);

    private void ShowText(Color color)
    {
        UiKit.Show(Screen.TextPig, true);
        Screen.TextPig.Color = color;
    }

    private string Translate(string term) => World.GetService<ITextSource>()?.Translate(term) ?? term;

    /// <summary>A count or price grouped the way the current language writes numbers.</summary>
    private string Number(long value) => Platform.Localisation.NumberFormat.Of(World, value);
}
