using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend;

/// <summary>Into a run and through it: the start, the fly-in, the HUD's counters and the pause screen.</summary>
public sealed partial class RunController : ScreenController
{
    public const string CupCake = "CupCake";

    // scene-set
    public HudScreen Hud = null!;
    public PauseScreen Pause = null!;
    public BriefingScreen Briefing = null!;
    public GameObject? GameOverTimerNoReSupply;

    /// <summary>
    /// The round's own HUD canvas (meter, purse, countdown, pop-ups), drawn with the in-run HUD;
    /// only its drawing is switched, its components keep counting.
    /// </summary>
    public UiCanvas? RoundHud;

    /// <summary>The vehicle controller: on only while a run is played, so the menu's hidden vehicle never drives or fires.</summary>
    public Vehicle.Movement? MovementToUse;

    private GameMemory _profile = null!;
    private Placement? _placement;
    private ToppleBar? _toppleBar;
    private CheckingBlocks? _checker;
    private Tutorial.Tutorial? _tutorial;
    private Talk.TalkingSheep? _talk;
    private OptionsController? _options;
    private RatingController? _rating;
    private EndScreenController _end = null!;
    private DailyController _daily = null!;
    private int _scoreShown;
    private int _goldShown;
    private int _shotsInHand;
    private bool _shotsGainFlying;

    private MovementShared Movement => World.Record<MovementShared>();
    private CheckingBlocksShared Checker => World.Record<CheckingBlocksShared>();
    private PlacementShared Round => World.Record<PlacementShared>();

    protected override IEnumerable<Menus> OwnMenus => [Menus.Breifing, Menus.MissionsOnly, Menus.OptionsInGame];

    protected override void Awake()
    {
        base.Awake();
        _profile = World.GetService<GameMemory>() ?? throw new InvalidOperationException("the profile loads before the front end");
        World.SetService(this);
    }

    protected override void Start()
    {
        _tutorial = World.GetService<Tutorial.Tutorial>();
        _talk = World.GetService<Talk.TalkingSheep>();
        _placement = World.GetService<Placement>();
        _toppleBar = World.GetService<ToppleBar>();
        _checker = World.GetService<CheckingBlocks>();
        _options = World.GetService<OptionsController>();
        _rating = World.GetService<RatingController>();
        _end = World.GetService<EndScreenController>() ?? throw new InvalidOperationException("the end screen is built with the run");
        _daily = World.GetService<DailyController>() ?? throw new InvalidOperationException("the daily is built with the run");
        UiKit.Show(Hud.InGameHolder, false);
        SetRoundHudDrawn(false);
        UiKit.Show(Briefing.BreifingPanel, false);
        UiKit.Show(Pause.GameOptions, false);
        EnableVehicleController(false);
        World.Events.Subscribe<ShotsGivenBack>(OnShotsGivenBack);
        World.Events.Subscribe<ShotsChanged>(OnShotsChanged);
        World.Events.Subscribe<RunScoreChanged>(OnScoreChanged);
        World.Events.Subscribe<RunGoldChanged>(OnRunGoldChanged);
        World.Events.Subscribe<PowerUpCooldownStepped>(OnCooldownStepped);
        World.Events.Subscribe<PowerUpCooldownEnded>(OnCooldownEnded);
        Hud.ShotsGainFlight.Finished += ShotsGainLanded;
        // the counters follow their values from here on
        ShowScore(Memory.CurrentScore);
        ShowRunGold(RunGold.Of(Memory));
    }

    protected override void OnDestroy()
    {
        World.Events.Unsubscribe<ShotsGivenBack>(OnShotsGivenBack);
        World.Events.Unsubscribe<ShotsChanged>(OnShotsChanged);
        World.Events.Unsubscribe<RunScoreChanged>(OnScoreChanged);
        World.Events.Unsubscribe<RunGoldChanged>(OnRunGoldChanged);
        World.Events.Unsubscribe<PowerUpCooldownStepped>(OnCooldownStepped);
        World.Events.Unsubscribe<PowerUpCooldownEnded>(OnCooldownEnded);
        Hud.ShotsGainFlight.Finished -= ShotsGainLanded;
    }

    /// <summary>Escape or the gamepad's pause in a run: the pause screen opens or closes.</summary>
    public void TogglePause()
    {
        var history = Master.ListOfMenusOpened;
        if (history.Count > 0 && history[^1] == Menus.OptionsInGame)
        {
            CloseInGameOptions();
        }
        else if (history.Count == 0 && Play.CurrentlyIngame)
        {
            OpenInGameOptions();
        }
    }

    private void OnScoreChanged(RunScoreChanged changed) => ShowScore(changed.Score);

    private void OnRunGoldChanged(RunGoldChanged changed) => ShowRunGold(changed.Gold);

    // a new text only when the number moved: a reset that finds 0 makes no string
    private void ShowScore(int score)
    {
        if (score == _scoreShown && Hud.ScoreLabelInGame.Text.Length > 0)
        {
            return;
        }
        _scoreShown = score;
        Hud.ScoreLabelInGame.Text = Number(score);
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

    public void ShowInGameHud(bool on)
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

    /// <summary>Starts a normal run: counters reset, shots given, HUD armed, the first tower rising.</summary>
    public void StartGame()
    {
        if (RunWorlds.RunWorldSwitch.Of(World).Defer(World, RunWorlds.RunKind.Normal))
        {
            return;
        }
        BeginRunCounters();
        // with a player's tower chosen, the run is one stage on it
        Round.PlayTowerRun = ChosenTower.Of(World).Tower != null;
        ResetShotsLabel();
        Play.CurrentlyEndGameMenu = false;
        Checker.AmountDrivenMountainAchievmentCheck = Memory.GMAmountDriven;
        ResetPowerUpsAndPlayJingle();
        // the commentary wears the sheep of the run
        _talk?.AlterSheepTalking(Memory.LastCharUsed);
        _placement?.InitiateNewRound();
        Hud.ScoreMultiplierGame.Text = Number(Memory.CurrentMissionLvl);
        UiKit.Show(Briefing.BreifingPanel, false);
        // the card is closed, not left in the history: Back and P would close it first
        Master.ListOfMenusOpened.Remove(Menus.Breifing);
        SetMainCamera(true);
        GiveStartingShots();
        Hud.ShowAmmoIcon(Memory.LastWagonUsed);
        ShowPowerButtons();
        UiKit.Show(Master.MainMenu.MainMenuHolder, false);
        Master.Stage?.LeaveMenu();
        World.Events.Publish(new RunStarted());
        Invoke(SwitchFromMenuToGame, FlyInSeconds());
    }

    /// <summary>What every start of a run resets first: the sensitivity read, the counters, the run flag.</summary>
    private void BeginRunCounters()
    {
        float sensitivity = World.Prefs.GetFloat(ProfileKeys.SavedSensitivity);
        Gui.CurrentSensitivity = sensitivity <= 0f ? 1f : sensitivity;
        World.Record<TrackPlacementShared>().MaxPSSpawn = 0;
        Checker.celebration = false;
        _placement?.ResetForNewRun();
        Play.CurrentlyIngame = true;
    }

    /// <summary>The power-up delays and the perfect-stage count start over, and the music restarts with the start jingle.</summary>
    private void ResetPowerUpsAndPlayJingle()
    {
        Memory.PowerShotDelay = 0;
        Memory.MetalZapDelay = 0;
        Checker.PerfectStageCounter = 0;
        World.Record<ProjActivationShared>().PowerShotON = false;
        Music.MuteMusic(World);
        Music.UnMuteMusic(World);
        Music.PlayJingleStart(World);
    }

    /// <summary>Shots the selected vehicle starts a run with.</summary>
    private int StartingShots => Movement.ShotsLeft;

    /// <summary>The vehicle's starting shots, one more for the sheep that brings a spare.</summary>
    private void GiveStartingShots()
    {
        ShotBudget.StartWith(World, Round.PlayTowerRun ? Workshop.TowerRun.Shots : StartingShots + (Memory.WhichSheep == CupCake ? 1 : 0));
    }

    private void ShowPowerButtons()
    {
        bool tutorial = Memory.TUTORIALENABLED == 1 && !Round.PlayTowerRun;
        UiKit.Show(Hud.Zapper.Holder, !tutorial);
        UiKit.Show(Hud.PowerShot.Holder, !tutorial);
        UiKit.Show(Hud.PauseIcon, !tutorial);
        if (tutorial)
        {
            _tutorial?.StartTut();
        }
        Hud.Zapper.ShowStock(Memory.MetalAway);
        Hud.PowerShot.ShowStock(Memory.PowerAmmo);
    }

    /// <summary>The camera's fly-in clip sets how long the switch into play waits; no clip, no wait.</summary>
    private float FlyInSeconds()
    {
        var flyIn = Master.MainCam?.GetComponent<Platform.Animation.Animation>();
        if (flyIn == null || !flyIn.Play())
        {
            return 0f;
        }
        return flyIn.States.FirstOrDefault(s => s.IsPlaying)?.Length ?? 0f;
    }

    /// <summary>The fly-in is over: the HUD shows and the player takes over.</summary>
    public void SwitchFromMenuToGame()
    {
        World.Record<TrackPlacementShared>().MaxPSSpawn = 0;
        Checker.celebration = false;
        UiKit.Show(Master.MainMenu.Logo, false);
        UiKit.Show(Master.MainMenu.ChinaLogo, false);
        UiKit.Show(Master.MainMenu.TaiwanLogo, false);
        UiKit.Show(Master.MainMenu.LetsPlay, false);
        Vehicle.WagonChosen.SeatOf(World)?.SetActive(false);
        Play.CurrentlyIngame = true;
        EnableVehicleController(true);
        Master.Stage?.UseMenuView(false);
        UiKit.Show(Hud.InGameHolder, true);
        ShowInGameHud(true);
        if (Memory.TUTORIALENABLED == 0)
        {
            _talk?.SendSheepIn(Talk.TalkCases.Intro);
        }
        QueuePairingAchievements();
    }

    /// <summary>Two sheep have a favourite vehicle; taking them in it earns an achievement.</summary>
    private void QueuePairingAchievements()
    {
        var ids = _profile.Settings.Achievements;
        if (Memory.WhichSheep == "Sgt" && Memory.LastWagonUsed == 3)
        {
            _profile.Achievements.AppendFlagged(ids.SoldierInTank);
        }
        else if (Memory.WhichSheep == "Thor" && Memory.LastWagonUsed == 2)
        {
            _profile.Achievements.AppendFlagged(ids.VikingInCar);
        }
    }

    /// <summary>
    /// The count follows the shots in hand, except while a "+N" flies into it (it takes them when it
    /// lands); after a shot it turns to the warning colour on the last one.
    /// </summary>
    private void OnShotsChanged(ShotsChanged changed)
    {
        _shotsInHand = changed.Shots;
        if (!_shotsGainFlying)
        {
            Hud.ShotsLeftLabel.Text = Number(changed.Shots);
        }
        if (!changed.ShotTaken)
        {
            return;
        }
        if (changed.Shots == 1)
        {
            Hud.AmmoColorTween.PlayForward();
            UiKit.Show(Hud.LastShotMark, Platform.Services.PlayerSettings.Of(World).ColourAid);
        }
        else if (Hud.ShotsLeftLabel.Color != Color.White)
        {
            // shots came back some other way since the last one turned it red
            ResetShotsLabel();
        }
    }

    /// <summary>A cleared stage gave shots back: the count turns white and the "+N" flies into it.</summary>
    private void OnShotsGivenBack(ShotsGivenBack given)
    {
        ResetShotsLabel();
        _shotsGainFlying = true;
        Hud.ShotsGain.Text = "+" + Number(given.Amount);
        var screen = Platform.Services.Screen.Of(World);
        Hud.AimShotsGain(screen.Width, screen.Height);
        UiKit.Show(Hud.ShotsGain, true);
        Hud.ShotsGainFadeIn.Restart();
        Hud.ShotsGainFlight.Restart();
    }

    /// <summary>The "+N" has landed: the counter takes the new count with a pulse.</summary>
    private void ShotsGainLanded()
    {
        UiKit.Show(Hud.ShotsGain, false);
        _shotsGainFlying = false;
        Hud.ShotsLeftLabel.Text = Number(_shotsInHand);
        Hud.ShotsLeftPulse.Restart();
    }

    /// <summary>Shots were given back or a run or stage starts: the count is white again and shows the shots in hand.</summary>
    public void ResetShotsLabel()
    {
        _shotsGainFlying = false;
        Hud.AmmoColorTween.ResetToBeginning();
        Hud.AmmoColorTween.Enabled = false;
        Hud.ShotsLeftLabel.Color = Color.White;
        UiKit.Show(Hud.LastShotMark, false);
    }

    /// <summary>The pause button: only while a stage is playable and shots are left.</summary>
    public void OpenInGameOptions()
    {
        if (Play.CanPauseInGame && Movement.ShotsAvailable > 0)
        {
            Master.MenuOpen(Menus.OptionsInGame);
        }
    }

    public void CloseInGameOptions() => Master.CloseLastOpenMenu();

    /// <summary>The pause screen's end button: the run ends here and now.</summary>
    public void OptionsEndGame()
    {
        Master.CloseLastOpenMenu();
        if (Round.PlayDaily)
        {
            // a daily left from the pause menu has no end screen: its figures stand as they are
            World.Events.Publish(new RunFinished());
            QuickMainMenu();
            return;
        }
        _end.PlayerLostTheGame(EndScreen.ReasonLeftTerm);
    }

    private void OpenPauseScreen()
    {
        SetMainCamera(true);
        ShowInGameHud(false);
        UiKit.Show(Pause.GameOptions, true);
        Pause.StageNumberInGameOptions.SetTerm(PauseScreen.StageTerm, ("{STAGE_NUMBER}", Number(Memory.StageNumber)));
        ShowRankBadge(Pause.Rank, briefingStars: false);
        ShowMissionRows(Pause.Rows);
        _options?.ShowMusicSwitch(Pause.MusicOnOffInGame, Pause.FlyWingMusicInGame);
        HoldTime(true);
    }

    private void ClosePauseScreen()
    {
        UiKit.Show(_checker?.Setup.StageClearPanel, false);
        UiKit.Show(_checker?.Setup.StageClearPanelPerfect, false);
        HoldTime(false);
        UiKit.Show(Pause.GameOptions, false);
        ShowInGameHud(true);
    }
}
