using System.Globalization;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// The menu history: opens and closes every menu through one history, and shows the main menu
/// behind them. Each screen's own work is its controller's (<see cref="ScreenController"/>).
///
/// Things to be aware of:
/// - Every menu goes through <see cref="MenuOpen"/> and <see cref="MenuClose"/>; back buttons close
///   the newest history entry, so a screen opened twice needs two closes.
/// - The screens are built by <see cref="FrontendScene"/> before this wakes; a missing screen is a
///   fault of the scene, not something to test for here.
/// - Claim and skip buttons call the mission keeper's handler first and the end screen's second:
///   the end screen consumes <see cref="GUIMasterShared.ReadyToClickAgain"/>.
/// </summary>
public sealed partial class GUIMaster : Component
{
    public const string ChineseLanguage = "Chinese (Chinese)";
    public const string TaiwanLanguage = "Taiwan (Taiwan)";

    // scene-set
    public MainMenuScreen MainMenu = null!;
    public AmmoCrateNotice CrateNotice = null!;

    /// <summary>The reward panel's screen (its behaviour is the reward panel's own).</summary>
    public PiggyBankScreen Piggy = null!;
    public MenuStage? Stage;
    public GameObject? MainCam;
    public GameObject? CameraFor3D;

    public List<Menus> ListOfMenusOpened = [];

    /// <summary>The controller of each history entry that has one.</summary>
    private readonly Dictionary<Menus, ScreenController> _screens = [];

    private GameMemory _profile = null!;
    private RewardsController? _rewards;
    private OptionsController? _options;
    private RunController? _run;
    private EndScreenController? _end;
    private Localization? _localization;

    private GUIMasterShared Gui => World.Record<GUIMasterShared>();

    private PlayStateShared Play => World.Record<PlayStateShared>();
    private GameMemoryShared Memory => World.Record<GameMemoryShared>();

    protected override void Awake()
    {
        _profile = World.GetService<GameMemory>() ?? throw new InvalidOperationException("the profile loads before the front end");
        World.SetService(this);
    }

    protected override void Start()
    {
        _localization = World.GetService<Localization>();
        _rewards = World.GetService<RewardsController>();
        _options = World.GetService<OptionsController>();
        _run = World.GetService<RunController>();
        _end = World.GetService<EndScreenController>();
        ShowLogoByLanguage();
        ShowNewVersionNotice(readAchievementsOnce: 1);
        ShowMainMenuOnly();
    }

    /// <summary>Escape or the gamepad's back: the newest menu closes; in a run, pause toggles.</summary>
    protected override void Update()
    {
        var actions = World.Input.Actions;
        if (actions.WasPressed(GameActions.Back))
        {
            Back();
        }
        else if (actions.WasPressed(GameActions.Pause))
        {
            _run?.TogglePause();
        }
    }

    private void Back()
    {
        // the reward panel finishes by its own taps; a back under it would leave it nowhere to hand back to
        if (_rewards?.IsShowing == true)
        {
            return;
        }
        if (_options?.Quit.Panel.ActiveSelf == true)
        {
            _options.CloseQuitPanel();
            return;
        }
        if (_options?.ResetAsk.Panel.ActiveSelf == true)
        {
            _options.CloseResetQuestion();
            return;
        }
        // the record's pages hear Back themselves
        if (World.GetService<Record.PlayerRecord>()?.IsOpen == true)
        {
            return;
        }
        if (World.GetService<OnlineController>() is { VoucherPanelShowing: true } online)
        {
            online.CloseVoucherPanel();
            return;
        }
        if (ListOfMenusOpened.Count == 0)
        {
            // on the main menu, back asks whether to quit; in a run it pauses
            if (Play.CurrentlyIngame)
            {
                _run?.TogglePause();
            }
            else
            {
                _options?.WantToQuitGame();
            }
            return;
        }
        // the end screen's way back resets the run; closing it alone would leave the run's state behind
        if (ListOfMenusOpened[^1] == Menus.EndGame)
        {
            _run?.GoBackToMainMenu();
            return;
        }
        // the daily's end screens likewise: the won one's way out is its reward, the lost one's the menu
        if (ListOfMenusOpened[^1] == Menus.EndGameDaily && World.GetService<DailyController>() is { } daily)
        {
            daily.LeaveEndScreen();
            return;
        }
        // back is a tap on the rank-up screen: it closes once the sheep has had its second
        if (ListOfMenusOpened[^1] == Menus.RankUp)
        {
            _end?.RankUp.Menu.Disabling();
            return;
        }
        CloseLastOpenMenu();
    }

    /// <summary>The scene starts on the main menu: its controllers hide their own screens.</summary>
    private void ShowMainMenuOnly()
    {
        UiKit.Show(MainMenu.MainMenuHolder, true);
        RefreshWallet();
        MainMenu.NewDailyIcon.SetActive(Memory.DailyCompleted == 0);
    }

    /// <summary>The title logo of the current language.</summary>
    public void ShowLogoByLanguage()
    {
        string language = _localization?.CurrentLanguage ?? "";
        UiKit.Show(MainMenu.ChinaLogo, language == ChineseLanguage);
        UiKit.Show(MainMenu.TaiwanLogo, language == TaiwanLanguage);
        UiKit.Show(MainMenu.Logo, language != ChineseLanguage && language != TaiwanLanguage);
    }

    /// <summary>The once-only notice of a new version, never during the tutorial.</summary>
    private void ShowNewVersionNotice(int readAchievementsOnce)
    {
        if (Memory.TUTORIALENABLED == 1 || World.Prefs.GetInt(StoredKeys.NewVersionNotice) != 1)
        {
            UiKit.Show(MainMenu.ZerIzovaziNewVersion, false);
            return;
        }
        _profile.Writer.SetInt(StoredKeys.AchievementsUnread, readAchievementsOnce);
        UiKit.Show(MainMenu.ZerIzovaziNewVersion, true);
        _profile.Writer.SetInt(StoredKeys.NewVersionNotice, 0);
    }

    /// <summary>The main menu's wallet strip and rank (shown whenever the background menu returns).</summary>
    public void RefreshWallet()
    {
        MainMenu.CoinsLabel.Text = Number(Memory.Coins);
        MainMenu.GemsLabel.Text = Number(Memory.Gems);
        MainMenu.RankLabel.SetTerm(MainMenuScreen.RankTerm, ("{RANK}", Number(Memory.CurrentMissionLvl)));
    }

    public void SetMainCamera(bool on)
    {
        if (MainCam?.GetComponent<Camera>() is { } camera)
        {
            camera.Enabled = on;
        }
    }

    /// <summary>A count or price grouped the way the current language writes numbers.</summary>
    private string Number(long value) => Platform.Localisation.NumberFormat.Of(World, value);
}
