using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Missions;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Frontend;

/// <summary>The end of a run: the end screen, its numbers, the rank-up screen and the mission check that may raise the rank.</summary>
public sealed partial class EndScreenController : ScreenController
{
    public const float MissionRefreshSeconds = 5f;

    // scene-set
    public EndScreen End = null!;
    public RankUpScreen RankUp = null!;
    public GameObject[] SheepsToShowEndGame = [];
    public GameObject[] WagonsToShowEndGame = [];

    /// <summary>The tutorial's next prompt takes the claimed marker's place on the next fill.</summary>
    public bool SetTutNext;

    private GameMemory _profile = null!;
    private Placement? _placement;
    private CheckingBlocks? _checker;
    private Talk.TalkingSheep? _talk;
    private RewardsController? _rewards;
    private RatingController? _rating;
    private RunController _run = null!;

    /// <summary>A mission was claimed since the end screen opened (what its marker says depends on it).</summary>
    private bool _claimedOnEndScreen;

    private CheckingBlocksShared Checker => World.Record<CheckingBlocksShared>();
    private Vehicle.MovementShared Movement => World.Record<Vehicle.MovementShared>();
    private PlacementShared Round => World.Record<PlacementShared>();
    private MissionsetsShared MissionState => World.Record<MissionsetsShared>();

    protected override IEnumerable<Menus> OwnMenus => [Menus.EndGame, Menus.RankUp];

    protected override void Awake()
    {
        base.Awake();
        _profile = World.GetService<GameMemory>() ?? throw new InvalidOperationException("the profile loads before the front end");
        World.SetService(this);
    }

    protected override void Start()
    {
        _placement = World.GetService<Placement>();
        _checker = World.GetService<CheckingBlocks>();
        _talk = World.GetService<Talk.TalkingSheep>();
        _rewards = World.GetService<RewardsController>();
        _rating = World.GetService<RatingController>();
        _run = World.GetService<RunController>() ?? throw new InvalidOperationException("the run is built with the end screen");
        UiKit.Show(End.GameOver, false);
        UiKit.Show(RankUp.GameRankUp, false);
        World.Events.Subscribe<RunEnded>(OnRunEnded);
    }

    protected override void OnDestroy() => World.Events.Unsubscribe<RunEnded>(OnRunEnded);

    public override void OpenMenu(Menus menu)
    {
        if (menu == Menus.EndGame)
        {
            OpenEndGame();
        }
        else
        {
            UiKit.Show(RankUp.GameRankUp, true);
        }
    }

    public override void CloseMenu(Menus menu)
    {
        if (menu == Menus.EndGame)
        {
            CloseEndGame();
            return;
        }
        ShowOne(WagonsToShowEndGame, Memory.LastWagonUsed);
        ShowOne(SheepsToShowEndGame, Memory.LastCharUsed);
        UiKit.Show(Master.CameraFor3D, true);
        UiKit.Show(RankUp.GameRankUp, false);
    }

    public override GameObject? ScreenOf(Menus menu) => menu == Menus.EndGame ? End.GameOver : null;

    /// <summary>The end screen is on show (not just recorded in the history).</summary>
    public bool IsEndScreenShowing => End.GameOver.ActiveSelf;

    /// <summary>The countdown has run out: the end it names is taken from here.</summary>
    private void OnRunEnded(RunEnded ended)
    {
        switch (ended.End)
        {
            case RunEnd.RunLost:
                PlayerLostTheGame();
                break;
            case RunEnd.TutorialFinished:
                PlayerLostTheGame(EndScreen.ReasonTutorialTerm);
                break;
            case RunEnd.TutorialRetry:
                _run.RetryStage();
                break;
            case RunEnd.DailyLost:
                PlayerLostTheGameDaily();
                break;
            case RunEnd.TowerCleared:
                PlayerLostTheGame(EndScreen.ReasonTowerClearedTerm);
                break;
        }
    }

    /// <summary>
    /// The run is lost: the HUD goes and the end screen opens, saying why (<paramref name="reasonTerm"/>;
    /// by default the shots were spent, or, with shots left, the tower was not cleared in time).
    /// </summary>
    public void PlayerLostTheGame(string? reasonTerm = null)
    {
        End.EndReason.SetTerm(reasonTerm ?? (Movement.ShotsAvailable > 0 ? EndScreen.ReasonTimeTerm : EndScreen.ReasonShotsTerm));
        _talk?.SendAwayIfBusy();
        UiKit.Show(_run.GameOverTimerNoReSupply, false);
        _run.ShowInGameHud(false);
        Master.MenuOpen(Menus.EndGame);
    }

    private void OpenEndGame()
    {
        _talk?.SendAwayIfBusy();
        // the unfinished stage's cow gold; a second opening finds it already paid
        _profile.Wallet.BankCowGold();
        _claimedOnEndScreen = false;
        if (Memory.CurrentMissionLvl == 1)
        {
            ShowTutorialEndOverlay();
        }
        HideStageClearBanners();
        Round.LevelPlaying = false;
        if (Memory.GoldDoubleBought == 2)
        {
            UiKit.Show(End.CoinDoublerNotActivated, false);
            UiKit.Show(End.CoinDoublerActivated, true);
        }
        _run.ShowInGameHud(false);
        if (Round.PiggyShot >= 1 && _rewards != null)
        {
            BreakRunPiggiesFirst();
            return;
        }
        ShowRunTeam();
        Play.CurrentlyIngame = false;
        Play.CurrentlyEndGameMenu = true;
        MissionCheckEndGame();
        Round.blockbangstatic = 0.015f;
        _placement?.ExplodeBlocks();
        UiKit.Show(End.GameOver, true);
        World.Events.Publish(new RunFinished());
        End.ScoreCountUP.StartScoreCount();
        FillEndScreen();
        _placement?.ResetAfterRun();
    }

    /// <summary>
    /// Piggies hit in the run are broken before the end screen shows; the panel opens the end screen
    /// when it is done. This first opening leaves no history entry, so the end screen is in the history
    /// once and one way back leaves it.
    /// </summary>
    private void BreakRunPiggiesFirst()
    {
        int last = Master.ListOfMenusOpened.LastIndexOf(Menus.EndGame);
        if (last >= 0)
        {
            Master.ListOfMenusOpened.RemoveAt(last);
        }
        _rewards!.OpenAfterRun();
    }

    private void ShowTutorialEndOverlay()
    {
        UiKit.Show(End.TuturialEndGame, true);
        foreach (var hint in End.TutEndMish)
        {
            hint.SetActive(true);
        }
        SetTutNext = true;
    }

    public void HideStageClearBanners()
    {
        UiKit.Show(_checker?.Setup.StageClearPanel, false);
        UiKit.Show(_checker?.Setup.StageClearPanelPerfect, false);
    }

    private void FillEndScreen()
    {
        End.Rank.ShowRank(Memory.CurrentMissionLvl);
        End.StageNumberEndGame.SetTerm(EndScreen.StageTerm, ("{STAGE_NUMBER}", Number(Memory.StageNumber)));
        End.ScoreMultiplierEndGame.SetTerm(EndScreen.MultiplierTerm, ("{SCORE_MULTIPLIER}", Number(Memory.CurrentMissionLvl)));
        End.Rank.Stars.Show(Memory.CurrentStars);
        HideGainedStars();
        Gui.ReadyToClickAgain = true;
        End.Rank.ShowLeague(Memory.CurrentLeague);
        ShowMissionRows(End.Rows);
        ShowClaimedMarker();
    }

    /// <summary>
    /// With nothing left to claim: "all claimed" once something was claimed here, else that no
    /// mission is complete yet (saying "all claimed" then would be false); or the tutorial's next
    /// prompt in its place.
    /// </summary>
    private void ShowClaimedMarker()
    {
        if (AnyMissionComplete())
        {
            UiKit.Show(End.PostMissionClaimed, false);
            return;
        }
        if (!SetTutNext)
        {
            // the mission check runs before the end screen is filled and every 5 s after: once the
            // tutorial's next prompt stands in the marker's place, it keeps it
            End.PostMissionClaimed.Term = _claimedOnEndScreen ? EndScreen.AllClaimedTerm : EndScreen.NoneCompleteTerm;
            UiKit.Show(End.PostMissionClaimed, !End.TutorialNext.ActiveSelf);
            return;
        }
        UiKit.Show(End.PostMissionClaimed, false);
        SetTutNext = false;
        UiKit.Show(End.TutorialNext, true);
        foreach (var hint in End.TutEndMish)
        {
            hint.SetActive(false);
        }
    }

    /// <summary>The run's sheep and vehicle as models over the team panel, named under them.</summary>
    private void ShowRunTeam()
    {
        ShowOne(SheepsToShowEndGame, Memory.LastCharUsed);
        ShowOne(WagonsToShowEndGame, Memory.LastWagonUsed);
        End.TeamVehicleName.Term = Garages.VehicleCatalogue.IsVehicle(Memory.LastWagonUsed) ? Garages.VehicleCatalogue.All[Memory.LastWagonUsed].NameTerm : null;
        End.TeamSheepName.Term = Garages.SheepCatalogue.IsSheep(Memory.LastCharUsed) ? Garages.SheepCatalogue.All[Memory.LastCharUsed].NameTerm : null;
    }

    private void CloseEndGame()
    {
        Play.CurrentlyEndGameMenu = false;
        UiKit.Show(End.GameOver, false);
        UiKit.Show(_run.Hud.InGameHolder, false);
        UiKit.Show(Master.MainMenu.MainMenuHolder, true);
    }

    /// <summary>
    /// The end screen's mission step: five stars make a rank (or a golden piggy at the top rank),
    /// then the rank, stars and rows are redrawn. Repeats every 5 s while the end screen shows.
    /// </summary>
    public void MissionCheckEndGame()
    {
        if (Play.CurrentlyEndGameMenu)
        {
            Invoke(MissionCheckEndGame, MissionRefreshSeconds);
        }
        if (Memory.CurrentStars > 4)
        {
            Memory.CurrentStars -= 5;
            if (Memory.CurrentMissionLvl >= Leagues.TopRank)
            {
                GiveGoldenPiggy();
            }
            else
            {
                RankUpFromStars();
            }
            SoundMusic.PlayEffect(World, EffectType.LvlUp);
        }
        End.Rank.ShowLeague(Memory.CurrentLeague);
        _profile.Writer.SetInt(ProfileKeys.CurrentStars, Memory.CurrentStars);
        End.Rank.ShowRank(Memory.CurrentMissionLvl);
        if (Memory.CurrentStars > 4)
        {
            Memory.CurrentStars -= 5;
        }
        End.Rank.Stars.Show(Memory.CurrentStars);
        ShowMissionRows(End.Rows);
        ShowClaimedMarker();
        _profile.Stats.SaveStats();
    }

    private void RankUpFromStars()
    {
        _profile.Leagues.MissionAdvance();
        HideEndScreenModels();
        UiKit.Show(Master.CameraFor3D, true);
        Master.MenuOpen(Menus.RankUp);
        if (_rating != null && (Memory.GamesPlayedCount is 20 or 40 || RatingController.RatingBonuses.Contains(Memory.CurrentMissionBonus)))
        {
            _rating.CanShowRateOnce = true;
        }
        _run.Hud.ScoreMultiplierGame.Text = Number(Memory.CurrentMissionBonus);
        World.Events.Publish(new RankedUp(Memory.CurrentMissionBonus));
    }

    /// <summary>At the top rank five stars break a golden piggy instead of raising the rank.</summary>
    private void GiveGoldenPiggy()
    {
        HideEndScreenModels();
        UiKit.Show(Master.CameraFor3D, true);
        if (_rewards != null)
        {
            _rewards.OpenTopRankGoldenPig();
            return;
        }
        Checker.PigOn = true;
        Memory.GMPig += 1;
    }

    private void HideEndScreenModels()
    {
        foreach (var model in WagonsToShowEndGame.Concat(SheepsToShowEndGame))
        {
            model.SetActive(false);
        }
    }

    /// <summary>The shots are spent and the daily tower stands.</summary>
    public void PlayerLostTheGameDaily()
    {
        if (Memory.TutorialLevels == 1)
        {
            _run.RetryStage();
        }
        else if (!Round.LevelPlaying || Round.PlayDaily)
        {
            UiKit.Show(_run.GameOverTimerNoReSupply, false);
            _run.ShowInGameHud(false);
            Master.MenuOpen(Menus.EndGameDaily);
        }
        else
        {
            UiKit.Show(_run.GameOverTimerNoReSupply, false);
            PlayerLostTheGame();
        }
    }
}
