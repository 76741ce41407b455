using Tumblewick.Game.Autoplay;
using Tumblewick.Game.Missions;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Game.Round;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// The built-in player's session side (--autoplay): from the main menu it opens the briefing,
/// starts a run and leaves it to the in-run player, claims every completed mission on the end
/// screen (and skips one when the gold allows), goes back to the menu and starts again. Each run
/// is written to the report with its claims and skips; the profile's standing closes the report.
/// </summary>
public sealed class SessionDriver : Component
{
    /// <summary>Pause between two presses, so each screen is seen as a player would see it.</summary>
    public const float ThinkSeconds = 1.2f;

    /// <summary>
    /// Live play in which no shot is spent and no piece falls for this long cannot end by itself
    /// (the grace and the countdown take 6 s): nothing answers the fire control, or the run began
    /// without shots. The driver ends such a run, and the report says so.
    /// </summary>
    public const float StuckSeconds = 12f;

    private const string StuckReason = "stuck";

    private RunWorlds.RunWorldSwitch _runWorlds = null!;
    private GUIMaster _gui = null!;
    private RunController _run = null!;
    private EndScreenController _endScreen = null!;
    private RunRecorder? _recorder;
    private PurchaseClock? _purchases;
    private Missionsets? _missions;
    private Tutorial.Tutorial? _tutorial;
    private SessionStep _step = SessionStep.Menu;
    private float _nextAt;
    private SessionRun? _current;
    private bool _skippedThisEnd;
    private bool _pausedThisRun;
    private float _stuckSince = -1f;
    private int _toppledSeen;
    private int _shotsSeen;
    private SessionShopper _shopper = null!;
    private GarageShopper _garages = null!;
    private SessionDaily _daily = null!;
    private int _zappersUsedBefore;
    private int _powerShotsUsedBefore;

    private GUIMasterShared Gui => World.Record<GUIMasterShared>();

    // the session's runs live in the carry: a run starts in a world of its own, and the session goes on through them
    private List<SessionRun> Runs => _runWorlds.Carry.DriverRuns;
    private int RunsBegun => _runWorlds.Carry.Autoplay.RunsBegun;

    private PlayStateShared Play => World.Record<PlayStateShared>();
    private GameMemoryShared Memory => World.Record<GameMemoryShared>();

    protected override void Start()
    {
        _gui = World.GetService<GUIMaster>() ?? throw new InvalidOperationException("the session driver needs the front end");
        _run = World.GetService<RunController>() ?? throw new InvalidOperationException("the session driver needs the run");
        _endScreen = World.GetService<EndScreenController>() ?? throw new InvalidOperationException("the session driver needs the end screen");
        _missions = World.GetService<Missionsets>();
        _tutorial = World.GetService<Tutorial.Tutorial>();
        _recorder = GameObject.GetComponent<RunRecorder>();
        _purchases = GameObject.GetComponent<PurchaseClock>();
        _nextAt = World.Time.UnscaledNow + ThinkSeconds;
        _runWorlds = RunWorlds.RunWorldSwitch.Of(World);
        if (_runWorlds.StartsHere != null)
        {
            // this world was built for the run just asked for: it starts on its own
            _step = SessionStep.Starting;
        }
        World.Report.AddSection(RunRecorder.SectionName, ReportRuns);
        World.Report.AddSection("profile", ReportProfile);
        _shopper = new SessionShopper(_run, World.GetService<ShopController>() ?? throw new InvalidOperationException("the session driver needs the shop"), World);
        _daily = new SessionDaily(_gui, World.GetService<DailyController>() ?? throw new InvalidOperationException("the session driver needs the daily"), _run, World);
        _garages = new GarageShopper(World, _gui, World.GetService<GaragesController>() ?? throw new InvalidOperationException("the session driver needs the garages"));
    }

    protected override void Update()
    {
        if (_shopper.RewardPanelShowing)
        {
            TapRewardPanelNowAndThen();
            return;
        }
        if (_step == SessionStep.Run)
        {
            PlayRun();
            return;
        }
        if (_step == SessionStep.Starting)
        {
            if (Play.CurrentlyIngame)
            {
                _step = BeginRun(daily: World.Record<PlacementShared>().PlayDaily);
            }
            return;
        }
        if (_step == SessionStep.Waiting)
        {
            // the run starts in the next world
            return;
        }
        if (World.Time.UnscaledNow < _nextAt)
        {
            return;
        }
        _nextAt = World.Time.UnscaledNow + ThinkSeconds;
        switch (_step)
        {
            // the rating prompt came up on the way back: the player says not now
            case SessionStep.Menu when _gui.ListOfMenusOpened.Count > 0 && _gui.ListOfMenusOpened[^1] == Menus.Rating:
                _gui.MenuClose(Menus.Rating);
                break;
            // a garage visit under way is finished before anything else opens
            case SessionStep.Menu when _garages.Busy:
                _garages.Step();
                break;
            case SessionStep.Menu when _daily.PanelOnTop:
                _gui.CloseLastOpenMenu();
                break;
            case SessionStep.Menu when _daily.Wanted(RunsBegun):
                _daily.OpenPanel();
                _step = SessionStep.Daily;
                break;
            case SessionStep.Daily:
                _step = !_daily.StartIfOffered() ? SessionStep.Menu : StartsElsewhere ? SessionStep.Waiting : BeginRun(daily: true);
                break;
            // no shop visit while saving up for a vehicle or sheep
            case SessionStep.Menu when _shopper.WantsToShop(RunsBegun) && !_shoppedAfterRun && !_garages.SavingUp:
                _shoppedAfterRun = true;
                _shopper.OpenShop();
                _step = SessionStep.Shop;
                break;
            case SessionStep.Shop:
                if (!_shopper.BuyOne())
                {
                    _gui.CloseLastOpenMenu();
                    _step = SessionStep.Menu;
                }
                break;
            case SessionStep.Menu:
                // between runs, a visit to a garage when there is something to buy starts here
                if (_garages.Step())
                {
                    break;
                }
                _run.OpenBreifing();
                _step = Play.CurrentlyIngame ? BeginRun() : StartsElsewhere ? SessionStep.Waiting : SessionStep.Briefing;
                break;
            case SessionStep.Briefing:
                _run.StartGame();
                _step = StartsElsewhere ? SessionStep.Waiting : BeginRun();
                break;
            case SessionStep.EndScreen:
                ActOnEndScreen();
                break;
        }
    }

    private bool _shoppedAfterRun;

    // the panel's pig and its continue, one tap per think, so each reveal is seen
    private void TapRewardPanelNowAndThen()
    {
        if (World.Time.UnscaledNow < _nextAt)
        {
            return;
        }
        _nextAt = World.Time.UnscaledNow + ThinkSeconds;
        _shopper.TapRewardPanel();
    }

    /// <summary>The run just asked for starts in a world of its own, not here.</summary>
    private bool StartsElsewhere => _runWorlds.Asked != null;

    private SessionStep BeginRun(bool daily = false)
    {
        _shoppedAfterRun = false;
        _shopper.BeginRun();
        _zappersUsedBefore = Memory.GMMetalAwayUsed;
        _powerShotsUsedBefore = Memory.GMPowerAmmoUsed;
        _current = new SessionRun { Index = ++_runWorlds.Carry.Autoplay.RunsBegun, StartedAt = World.Time.Now, Daily = daily, Vehicle = Memory.LastWagonUsed, Sheep = Memory.LastCharUsed };
        // the recorder began the run when the front end said it started
        Runs.Add(_current);
        _skippedThisEnd = false;
        _pausedThisRun = false;
        _stuckSince = -1f;
        return SessionStep.Run;
    }

    /// <summary>The in-run player plays; the run ends through the end screen.</summary>
    private void PlayRun()
    {
        if (Play.CurrentlyEndGameMenu)
        {
            EndRun();
            return;
        }
        if (_current != null)
        {
            // read while the run is on: the end screen clears them
            _current.Stage = Memory.StageNumber;
            _current.Score = Memory.CurrentScore;
        }
        if (TapTutorialCard() || VisitPauseScreen())
        {
            return;
        }
        _shopper.UsePowerUps();
        EndRunThatCannotEnd();
    }

    /// <summary>A tutorial card on show (it holds play) is read for a moment, then continued; true while one is up.</summary>
    private bool TapTutorialCard()
    {
        if (_tutorial == null || !_tutorial.HoldsPlay)
        {
            return false;
        }
        if (World.Time.UnscaledNow >= _nextAt)
        {
            _tutorial.ContinueCard();
            _nextAt = World.Time.UnscaledNow + ThinkSeconds;
        }
        _stuckSince = -1f;
        return true;
    }

    private void EndRunThatCannotEnd()
    {
        bool live = World.Record<PlacementShared>().LevelPlaying;
        int toppled = World.Record<CheckingBlocksShared>().NumOfBlocksToppled;
        int shots = World.Record<MovementShared>().ShotsAvailable;
        if (!live || toppled != _toppledSeen || shots != _shotsSeen)
        {
            _toppledSeen = toppled;
            _shotsSeen = shots;
            _stuckSince = -1f;
            return;
        }
        if (_stuckSince < 0f)
        {
            _stuckSince = World.Time.Now;
        }
        else if (World.Time.Now - _stuckSince >= StuckSeconds)
        {
            if (_current != null)
            {
                _current.EndedBy = SessionRun.EndedByDriver;
            }
            // said before the end screen opens, so the recorder keeps why
            _recorder?.EndRun(StuckReason);
            _endScreen.PlayerLostTheGame();
        }
    }

    /// <summary>Once a run, a look at the pause screen's missions, then back to play; true while paused.</summary>
    private bool VisitPauseScreen()
    {
        bool paused = _gui.ListOfMenusOpened.Count > 0 && _gui.ListOfMenusOpened[^1] == Menus.OptionsInGame;
        if (paused)
        {
            if (World.Time.UnscaledNow >= _nextAt)
            {
                _run.CloseInGameOptions();
            }
            return true;
        }
        if (_pausedThisRun || !Play.CanPauseInGame || World.Record<MovementShared>().ShotsAvailable <= 0)
        {
            return false;
        }
        _pausedThisRun = true;
        _run.OpenInGameOptions();
        _nextAt = World.Time.UnscaledNow + ThinkSeconds;
        return true;
    }

    private void EndRun()
    {
        if (_current != null)
        {
            _current.Seconds = MathF.Round(World.Time.Now - _current.StartedAt, 2);
            _current.Finished = true;
            _current.ZappersUsed = Memory.GMMetalAwayUsed - _zappersUsedBefore;
            _current.PowerShotsUsed = Memory.GMPowerAmmoUsed - _powerShotsUsedBefore;
            _recorder?.EndRun(_current.EndedBy == SessionRun.EndedByDriver ? StuckReason : RunRecorder.ShotsSpentReason);
        }
        _step = SessionStep.EndScreen;
        _nextAt = World.Time.UnscaledNow + ThinkSeconds;
    }

    /// <summary>One press per visit: close a rank-up, claim a row, skip one, or head back to the menu.</summary>
    private void ActOnEndScreen()
    {
        if (_daily.InDailyRun)
        {
            _daily.ActOnEnd();
            _step = SessionStep.Menu;
            return;
        }
        if (_gui.ListOfMenusOpened.Count > 0 && _gui.ListOfMenusOpened[^1] == Menus.RankUp)
        {
            // a tap: the screen closes once it may
            _endScreen.RankUp.Menu.Disabling();
            return;
        }
        if (!Gui.ReadyToClickAgain || _missions == null)
        {
            return;
        }
        if (TryClaim() || TrySkip())
        {
            return;
        }
        _run.GoBackToMainMenu();
        _step = SessionStep.Menu;
    }

    private bool TryClaim()
    {
        for (int k = 0; k < 3; k++)
        {
            if (_missions!.UpdateMissions(k).Completed)
            {
                Press(k, skip: false);
                _current?.Claimed();
                return true;
            }
        }
        return false;
    }

    private bool TrySkip()
    {
        if (_skippedThisEnd)
        {
            return false;
        }
        _skippedThisEnd = true;
        for (int k = 0; k < 3; k++)
        {
            // gold saved for the next garage purchase is not spent on skips
            if (_missions!.SkipPrice(k) <= Memory.Coins && _garages.MaySpend(_missions.SkipPrice(k)))
            {
                Press(k, skip: true);
                _current?.Skipped();
                return true;
            }
        }
        return false;
    }

    /// <summary>The row's button: the mission keeper's handler first, the front end's second.</summary>
    private void Press(int row, bool skip)
    {
        (Action keeper, Action screen) = (row, skip) switch
        {
            (0, false) => ((Action)_missions!.ClaimMission1, (Action)_endScreen.ClaimMission1),
            (1, false) => (_missions!.ClaimMission2, _endScreen.ClaimMission2),
            (2, false) => (_missions!.ClaimMission3, _endScreen.ClaimMission3),
            (0, true) => (_missions!.SkipClaimMission1, _endScreen.SkipMission1),
            (1, true) => (_missions!.SkipClaimMission2, _endScreen.SkipMission2),
            _ => (_missions!.SkipClaimMission3, _endScreen.SkipMission3),
        };
        keeper();
        screen();
    }

    /// <summary>
    /// One line per run: the recorder's play figures (stages cleared, score, gold, shots, blocks,
    /// cows, end reason) joined with the session's own (claims, skips, how it ended).
    /// </summary>
    private List<Dictionary<string, object>> ReportRuns()
    {
        var play = _recorder?.Runs() ?? [];
        var lines = new List<Dictionary<string, object>>(Runs.Count);
        for (int i = 0; i < Runs.Count; i++)
        {
            var run = Runs[i];
            var line = i < play.Count ? new Dictionary<string, object>(play[i]) : [];
            line["run"] = run.Index;
            line["stage"] = run.Stage;
            line["seconds"] = run.Seconds;
            line["finished"] = run.Finished;
            line["endedBy"] = run.EndedBy;
            line["missionsClaimed"] = run.MissionsClaimed;
            line["missionsSkipped"] = run.MissionsSkipped;
            line["daily"] = run.Daily;
            line["zappersUsed"] = run.ZappersUsed;
            line["powerShotsUsed"] = run.PowerShotsUsed;
            line["vehicle"] = run.Vehicle;
            line["sheep"] = run.Sheep;
            lines.Add(line);
        }
        return lines;
    }

    private SessionProfile ReportProfile()
    {
        var unlocks = World.GetService<GameMemory>()!.Unlocks;
        return new SessionProfile(Memory.Coins, Memory.Gems, Memory.CurrentMissionLvl, Memory.CurrentStars, Memory.CurrentLeague,
            World.GetService<ShopController>()!.UpgradeLevels(), Memory.MetalAway, Memory.PowerAmmo, Memory.GMPig, Memory.GMGoldUsed)
        {
            DailyDay = Memory.CurrentDailyDay,
            DailyStreak = Memory.DailyLvl,
            DailyCompleted = Memory.DailyCompleted,
            VehiclesOwned = [.. Enumerable.Range(0, Unlocks.WagonFlags.Length).Where(unlocks.OwnsWagon)],
            SheepOwned = [.. Enumerable.Range(0, Unlocks.SheepNames.Length).Where(unlocks.OwnsSheep)],
            Vehicle = Memory.LastWagonUsed,
            Sheep = Memory.LastCharUsed,
            TutorialDone = Memory.TUTORIALENABLED == 0,
            FirstPurchaseSeconds = _purchases?.FirstPurchaseSeconds,
            FirstGarageItemSeconds = _purchases?.FirstGarageItemSeconds,
        };
    }

    private enum SessionStep
    {
        Menu,
        Briefing,
        Shop,
        Daily,
        Run,
        EndScreen,

        /// <summary>Asked for a run that starts in the next world.</summary>
        Waiting,

        /// <summary>In a world built for a run, until it has started.</summary>
        Starting,
    }
}
