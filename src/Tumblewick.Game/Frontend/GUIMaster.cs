using System.Globalization;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Garages;
using Tumblewick.Game.Missions;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Game.Round;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Animation;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// The front-end controller: opens and closes every menu through one history, carries the player
/// from the main menu into a run, through pause and the end screen, and back.
///
/// Things to be aware of:
/// - Every menu goes through <see cref="MenuOpen"/> and <see cref="MenuClose"/>; back buttons close
///   the newest history entry, so a screen opened twice needs two closes.
/// - The screens are built by <see cref="FrontendScene"/> before this wakes; a missing screen is a
///   fault of the scene, not something to test for here.
/// - Claim and skip buttons call the <see cref="Missionsets"/> handler first and this one second:
///   this one consumes <see cref="GUIMasterShared.ReadyToClickAgain"/>.
/// </summary>
public sealed partial class GUIMaster : Component
{
    public const string ChineseLanguage = "Chinese (Chinese)";
    public const string TaiwanLanguage = "Taiwan (Taiwan)";

    // scene-set
    public MainMenuScreen MainMenu = null!;
    public BriefingScreen Briefing = null!;
    public HudScreen Hud = null!;
    public PauseScreen Pause = null!;
    public EndScreen End = null!;
    public RankUpScreen RankUp = null!;
    public AmmoCrateNotice CrateNotice = null!;
    public PiggyBankScreen Piggy = null!;
    public DailyScreen Daily = null!;
    public DailyEndScreen DailyEnd = null!;
    public MenuStage? Stage;
    public SheepGarage? SheepGarage;
    public VehicleGarage? WagonGarage;
    public GameObject? WagonToMoveMenu;
    public GameObject? MainCam;
    public GameObject? CameraFor3D;
    public GameObject? GameOverTimerNoReSupply;

    /// <summary>
    /// The round's own HUD canvas (meter, purse, countdown, pop-ups), drawn with the in-run HUD;
    /// only its drawing is switched, its components keep counting.
    /// </summary>
    public UiCanvas? RoundHud;
    public GameObject[] SheepsToShowEndGame = [];
    public GameObject[] WagonsToShowEndGame = [];
    public Animation? Wheel1, Wheel2, Wheel3, Wheel4;

    /// <summary>The vehicle controller: on only while a run is played, so the menu's hidden vehicle never drives or fires.</summary>
    public Vehicle.Movement? MovementToUse;

    public List<Menus> ListOfMenusOpened = [];
    public int AmountDrivenMountainAchievmentCheck;
    public bool DailyResume;

    /// <summary>The streak less one, capped at the last day slot: where the daily panel's slots stand.</summary>
    public int DailyDaysWon;
    public bool SetTutNext;

    /// <summary>The controller of each history entry that has one.</summary>
    private readonly Dictionary<Menus, ScreenController> _screens = [];

    private GameMemory _profile = null!;
    private Missionsets? _missions;
    private Placement? _placement;
    private ToppleBar? _toppleBar;
    private CheckingBlocks? _checker;
    private Tutorial.Tutorial? _tutorial;
    private Talk.TalkingSheep? _talk;
    private PiggyRewards? _rewards;
    private OptionsController? _options;
    private RatingController? _rating;
    private Localization? _localization;
    private int _scoreShown;
    private int _goldShown;

    /// <summary>A mission was claimed since the end screen opened (what its marker says depends on it).</summary>
    private bool _claimedOnEndScreen;

    private GUIMasterShared Gui => World.Record<GUIMasterShared>();
    private GameMemoryShared Memory => World.Record<GameMemoryShared>();
    private MovementShared Movement => World.Record<MovementShared>();
    private CheckingBlocksShared Checker => World.Record<CheckingBlocksShared>();
    private PlacementShared Round => World.Record<PlacementShared>();
    private MissionsetsShared MissionState => World.Record<MissionsetsShared>();

    protected override void Awake()
    {
        _profile = World.GetService<GameMemory>() ?? throw new InvalidOperationException("the profile loads before the front end");
        World.SetService(this);
    }

    protected override void Start()
    {
        _missions = World.GetService<Missionsets>();
        _tutorial = World.GetService<Tutorial.Tutorial>();
        _talk = World.GetService<Talk.TalkingSheep>();
        _placement = World.GetService<Placement>();
        _toppleBar = World.GetService<ToppleBar>();
        _checker = World.GetService<CheckingBlocks>();
        _localization = World.GetService<Localization>();
        _rewards = World.GetService<PiggyRewards>();
        _options = World.GetService<OptionsController>();
        _rating = World.GetService<RatingController>();
        ShowLogoByLanguage();
        Gui.GlobalGameOverTimerNoReSupply = GameOverTimerNoReSupply;
        ShowNewVersionNotice(readAchievementsOnce: 1);
        ShowMainMenuOnly();
        EnableVehicleController(false);
        World.Events.Subscribe<RunEnded>(OnRunEnded);
        World.Events.Subscribe<ShotsGivenBack>(OnShotsGivenBack);
        Hud.ShotsGainFlight.Finished += ShotsGainLanded;
    }

    protected override void OnDestroy()
    {
        World.Events.Unsubscribe<RunEnded>(OnRunEnded);
        World.Events.Unsubscribe<ShotsGivenBack>(OnShotsGivenBack);
        Hud.ShotsGainFlight.Finished -= ShotsGainLanded;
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
            TogglePause();
        }
    }

    private void Back()
    {
        // the reward panel finishes by its own taps; a back under it would leave it nowhere to hand back to
        if (_rewards?.IsShowing == true)
        {
            return;
        }
        if (_options?.Quit.QuitGamePanel.ActiveSelf == true)
        {
            _options.CloseQuitPanel();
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
            if (Gui.CurrentlyIngame)
            {
                TogglePause();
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
            GoBackToMainMenu();
            return;
        }
        // back is a tap on the rank-up screen: it closes once the sheep has had its second
        if (ListOfMenusOpened[^1] == Menus.RankUp)
        {
            RankUp.Menu.Disabling();
            return;
        }
        CloseLastOpenMenu();
    }

    private void TogglePause()
    {
        if (ListOfMenusOpened.Count > 0 && ListOfMenusOpened[^1] == Menus.OptionsInGame)
        {
            CloseInGameOptions();
        }
        else if (ListOfMenusOpened.Count == 0 && Gui.CurrentlyIngame)
        {
            OpenInGameOptions();
        }
    }

    protected override void FixedUpdate()
    {
        if (Gui.CurrentlyIngame)
        {
            ShowIfChanged(Hud.ScoreLabelInGame, Memory.CurrentScore, ref _scoreShown);
            ShowRunGold(Memory.CoinsSinceGameStarted + Memory.CowCoinsInCurrentRound);
        }
        else
        {
            WagonToMoveMenu?.Transform.RotateAround(System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitY, Gui.Speed * -0.02f);
        }
    }

    /// <summary>The scene starts on the main menu: nothing of the run or its screens shows.</summary>
    private void ShowMainMenuOnly()
    {
        UiKit.Show(Hud.InGameHolder, false);
        SetRoundHudDrawn(false);
        UiKit.Show(Briefing.BreifingPanel, false);
        UiKit.Show(Pause.GameOptions, false);
        UiKit.Show(End.GameOver, false);
        UiKit.Show(RankUp.GameRankUp, false);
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

    private void ShowInGameHud(bool on)
    {
        UiKit.Show(Hud.InGameHUD, on);
        SetRoundHudDrawn(on);
        MovementToUse?.ShowControls(on && MovementToUse.Enabled);
    }

    private void SetRoundHudDrawn(bool on)
    {
        if (RoundHud != null)
        {
            RoundHud.Enabled = on;
        }
    }

    public void SetMainCamera(bool on)
    {
        if (MainCam?.GetComponent<Camera>() is { } camera)
        {
            camera.Enabled = on;
        }
    }

    /// <summary>The three mission rows of a screen, from the slots' summaries.</summary>
    private void ShowMissionRows(MissionRow[] rows)
    {
        if (_missions == null)
        {
            return;
        }
        for (int k = 0; k < rows.Length; k++)
        {
            rows[k].Show(_missions.UpdateMissions(k), _missions.SkipPrice(k));
        }
    }

    private bool AnyMissionComplete() =>
        _missions != null && Enumerable.Range(0, 3).Any(k => _missions.UpdateMissions(k).Completed);

    private static void ShowOne(IReadOnlyList<GameObject> objects, int index)
    {
        if (objects.Count == 0)
        {
            return;
        }
        foreach (var obj in objects)
        {
            obj.SetActive(false);
        }
        if (index >= 0 && index < objects.Count)
        {
            objects[index].SetActive(true);
        }
    }

    // every physics step: a new text only when the number moved, so steady play makes no strings
    private static void ShowIfChanged(Label label, int value, ref int shown)
    {
        if (value == shown && label.Text.Length > 0)
        {
            return;
        }
        shown = value;
        label.Text = Number(value);
    }

    /// <summary>The run's gold, said to be the run's: the purse is the main menu's counter.</summary>
    private void ShowRunGold(int gold)
    {
        if (gold == _goldShown && Hud.GoldLabelInGame.Term != null)
        {
            return;
        }
        _goldShown = gold;
        Hud.GoldLabelInGame.SetTerm(HudScreen.RunGoldTerm, ("{GOLD}", Number(gold)));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
