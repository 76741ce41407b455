using Tumblewick.Game.Audio;
using Tumblewick.Game.Daily;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Game.Round;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;

namespace Tumblewick.Game.Frontend;

/// <summary>The daily puzzle: its panel, the daily run from its start to its two end screens, and the ways out.</summary>
public sealed class DailyController : ScreenController
{
    public const int DailySlotsLast = DailyScreen.Slots - 1;

    // scene-set
    public DailyScreen Daily = null!;
    public DailyEndScreen DailyEnd = null!;

    /// <summary>The daily run goes on (one more shot, a retry or the reward): its end screen leaves the main menu hidden.</summary>
    public bool DailyResume;

    /// <summary>The streak less one, capped at the last day slot: where the daily panel's slots stand.</summary>
    public int DailyDaysWon;

    private GameMemory _profile = null!;
    private Placement? _placement;
    private ToppleBar? _toppleBar;
    private Talk.TalkingSheep? _talk;
    private RewardsController? _rewards;
    private RunController _run = null!;
    private EndScreenController _end = null!;

    private MovementShared Movement => World.Record<MovementShared>();
    private CheckingBlocksShared Checker => World.Record<CheckingBlocksShared>();
    private PlacementShared Round => World.Record<PlacementShared>();

    protected override IEnumerable<Menus> OwnMenus => [Menus.Daily, Menus.EndGameDaily];

    protected override void Awake()
    {
        base.Awake();
        _profile = World.GetService<GameMemory>() ?? throw new InvalidOperationException("the profile loads before the front end");
        World.SetService(this);
    }

    protected override void Start()
    {
        _placement = World.GetService<Placement>();
        _toppleBar = World.GetService<ToppleBar>();
        _talk = World.GetService<Talk.TalkingSheep>();
        _rewards = World.GetService<RewardsController>();
        _run = World.GetService<RunController>() ?? throw new InvalidOperationException("the run is built with the daily");
        _end = World.GetService<EndScreenController>() ?? throw new InvalidOperationException("the end screen is built with the daily");
        World.Events.Subscribe<DailyTowerCleared>(OnDailyTowerCleared);
    }

    protected override void OnDestroy() => World.Events.Unsubscribe<DailyTowerCleared>(OnDailyTowerCleared);

    private void OnDailyTowerCleared(DailyTowerCleared cleared) => Master.MenuOpen(Menus.EndGameDaily);

    public override void OpenMenu(Menus menu)
    {
        if (menu == Menus.Daily)
        {
            Master.CloseBackGroundMenu();
            OpenDailyPanel();
        }
        else
        {
            _talk?.SendAwayIfBusy();
            OpenDailyEnd();
        }
    }

    public override void CloseMenu(Menus menu)
    {
        if (menu == Menus.Daily)
        {
            CloseOverMainMenu(Daily.DailyPanel);
        }
        else
        {
            CloseDailyEnd();
        }
    }

    public override Platform.Core.GameObject? ScreenOf(Menus menu) => menu == Menus.Daily ? Daily.DailyPanel : null;

    public void OpenDaily()
    {
        SoundMusic.PlayEffect(World, EffectType.GuiUp);
        Master.MenuOpen(Menus.Daily);
    }

    /// <summary>The panel is rebuilt each time it opens: today's state, then the five day slots.</summary>
    private void OpenDailyPanel()
    {
        UiKit.Show(Daily.DailyReminder, false);
        UiKit.Show(Daily.DailyPanel, true);
        UiKit.Show(Daily.DailyCompleted, false);
        UiKit.Show(Daily.DailyNotCompleted, false);
        DailyDaysWon = Memory.DailyLvl - 1;
        _placement?.LoadDailySingleModule();
        if (!Memory.IsConnectedTime)
        {
            // the local clock answers at once: the panel never asks the player to come back
            _profile.Calendar.retryGetTime();
        }
        if (Memory.DailyCompleted == 1)
        {
            UiKit.Show(Daily.DailyCompleted, true);
        }
        else
        {
            Daily.ShowVehicle(_placement?.ReadDailyWagon() ?? -1);
            Daily.AmountOfDailyShots.SetTerm(DailyScreen.ShotsTerm, ("{DAILY_SHOTS}", Number(_placement?.ReadDaily() ?? DailyModuleInfo.DefaultShots)));
            UiKit.Show(Daily.DailyNotCompleted, true);
        }
        Daily.Streak.SetTerm(DailyScreen.StreakTerm, ("{DAILY_STREAK}", Number(Memory.DailyLvl)));
        ShowDaySlots();
    }

    /// <summary>A streak of five or more keeps the fifth slot as today's for every later day.</summary>
    private void ShowDaySlots()
    {
        if (DailyDaysWon > DailySlotsLast)
        {
            DailyDaysWon = DailySlotsLast;
        }
        if (DailyDaysWon <= -2)
        {
            return;
        }
        bool wonToday = Memory.DailyCompleted == 1;
        for (int i = 0; i < DailyScreen.Slots; i++)
        {
            string dayTerm = $"Menu/DailyPuzzle/Daily Day{i + 1}";
            if (i == DailyDaysWon && wonToday)
            {
                Daily.SetSlot(i, true, DailyScreen.ColorWon, "Menu/DailyPuzzle/Daily Completed");
            }
            else if (!wonToday && (i == DailyDaysWon + 1 || (i == DailySlotsLast && DailyDaysWon == DailySlotsLast)))
            {
                Daily.SetSlot(i, false, DailyScreen.ColorThisDay, "Menu/DailyPuzzle/Today");
            }
            else if (i <= DailyDaysWon)
            {
                Daily.SetSlot(i, true, DailyScreen.ColorWon, dayTerm);
            }
            else
            {
                Daily.SetSlot(i, false, DailyScreen.ColorNextDay, dayTerm);
            }
        }
    }

    private void OpenDailyEnd()
    {
        _profile.Wallet.BankCowGold();
        World.Events.Publish(new RunFinished());
        UiKit.Show(Master.CameraFor3D, true);
        Play.CurrentlyIngame = false;
        Play.CurrentlyEndGameMenu = true;
        _end.MissionCheckEndGame();
        if (Memory.DailyCompleted == 1 && Checker.DailyWon)
        {
            Checker.DailyWon = false;
            Round.blockbangstatic = 0.015f;
            _placement?.ExplodeBlocks();
            UiKit.Show(DailyEnd.GameDailyWon, true);
        }
        else
        {
            DailyEnd.ShowVehicle(_placement?.ReadDailyWagon() ?? -1);
            SetMainCamera(true);
            HoldTime(true);
            UiKit.Show(DailyEnd.GameDailyFailed, true);
        }
        _run.ShowInGameHud(false);
    }

    private void CloseDailyEnd()
    {
        HoldTime(false);
        Play.CurrentlyEndGameMenu = false;
        UiKit.Show(DailyEnd.GameDailyWon, false);
        UiKit.Show(DailyEnd.GameDailyFailed, false);
        UiKit.Show(_run.Hud.InGameHolder, false);
        if (DailyResume)
        {
            DailyResume = false;
        }
        else
        {
            UiKit.Show(Master.MainMenu.MainMenuHolder, true);
        }
    }

    /// <summary>The won screen's claim: the reward panel breaks the day's pig (or shows a replay's note) and then returns to the daily panel.</summary>
    public void ClaimDailyReward()
    {
        DailyResume = true;
        Master.MenuClose(Menus.EndGameDaily);
        _rewards?.OpenDailyReward();
    }

    /// <summary>Escape or back on a daily end screen takes that screen's own way out.</summary>
    public void LeaveEndScreen()
    {
        if (DailyEnd.GameDailyWon.ActiveSelf)
        {
            ClaimDailyReward();
        }
        else
        {
            _run.GoBackToMainMenu();
        }
    }

    /// <summary>Connects the daily panel's and the daily end screens' buttons; the main menu's daily button opens the panel.</summary>
    internal void Wire(Platform.Ui.Button openButton)
    {
        openButton.Clicked += OpenDaily;
        Daily.CloseButton.Clicked += Master.CloseLastOpenMenu;
        Daily.PlayButton.Clicked += () => _run.StartGameDaily();
        Daily.PlayAgainButton.Clicked += () => _run.StartGameDaily();
        DailyEnd.ClaimButton.Clicked += ClaimDailyReward;
        DailyEnd.OneMoreShotButton.Clicked += () => _run.ResumeDaily();
        DailyEnd.RetryButton.Clicked += () => _run.RetryStage();
        DailyEnd.LeaveButton.Clicked += () => _run.GoBackToMainMenu();
    }
}
