using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Vehicle;

namespace Tumblewick.Game.Frontend;

// Leaving a run: the tutorial's retry, and the ways back to the main menu.
public sealed partial class RunController
{
    public const int TutorialRetryShots = 3;

    /// <summary>Replays the stage; only the tutorial levels have a retry (a normal run has none).</summary>
    public void RetryStage()
    {
        if (Round.PlayDaily)
        {
            RetryDaily();
            return;
        }
        if (Memory.TutorialLevels != 1)
        {
            return;
        }
        _toppleBar?.ResetQuickLabel();
        Master.CloseLastOpenMenu();
        ResetShotsLabel();
        ShotBudget.StartWith(World, TutorialRetryShots);
        Checker.AmountDrivenMountainAchievmentCheck = Memory.GMAmountDriven;
        Checker.PerfectStageCounter = 0;
        if (Round.PiggyShot >= 1 && Memory.CurrentRound == 3)
        {
            // that stage's piggy may be hit again without counting twice
            Memory.GMPig -= 1;
            Round.PiggyShot = 0;
        }
        _placement?.ResetForRetry();
        StartStageAgain();
    }

    /// <summary>Every retry ends the same way: the stage rises again with the HUD and the shots shown.</summary>
    private void StartStageAgain()
    {
        _placement?.InitiateNewRound();
        Hud.ScoreMultiplierGame.Text = Number(Memory.CurrentMissionLvl);
        UiKit.Show(Hud.InGameHolder, true);
        ShowInGameHud(true);
        Play.CurrentlyIngame = true;
    }

    /// <summary>Back to the main menu straight from a run (the daily run's way out).</summary>
    public void QuickMainMenu()
    {
        LeaveRunCommon();
        _toppleBar?.ResetQuickLabel();
        HoldTime(false);
        _daily.DailyResume = false;
        ShowInGameHud(false);
        UiKit.Show(Hud.InGameHolder, false);
        Play.CurrentlyIngame = false;
        Play.CurrentlyEndGameMenu = false;
        UiKit.Show(Master.MainMenu.MainMenuHolder, true);
        BlowTowerAway();
        ReturnToMenuCommon(ratingOnce: true);
    }

    /// <summary>The end screen's menu button.</summary>
    public void GoBackToMainMenu()
    {
        UiKit.Show(_end.End.TutorialNext, false);
        _end.SetTutNext = false;
        UiKit.Show(_end.End.TuturialEndGame, false);
        LeaveRunCommon();
        ShowInGameHud(false);
        UiKit.Show(Hud.InGameHolder, false);
        Play.CurrentlyIngame = false;
        Play.CurrentlyEndGameMenu = false;
        _toppleBar?.ResetQuickLabel();
        HoldTime(false);
        _daily.DailyResume = false;
        BlowTowerAway();
        Master.CloseLastOpenMenu();
        ReturnToMenuCommon(ratingOnce: false);
    }

    private void LeaveRunCommon()
    {
        _end.HideStageClearBanners();
        Play.CanPauseInGame = false;
        Round.LevelPlaying = false;
        Master.ShowLogoByLanguage();
        UiKit.Show(Master.MainMenu.LetsPlay, true);
        if (Memory.TutorialLevels == 1)
        {
            // leaving the tutorial levels ends them
            _profile.Writer.SetInt(ProfileKeys.TutorialLevels, Memory.TutorialLevels = 0);
            _profile.Writer.SetInt(ProfileKeys.TuTReset, Memory.TuTReset = 0);
        }
        World.Record<ProjActivationShared>().PowerShotON = false;
        ProjActivation.DeleteBalls(World);
        WagonChosen.PowerEffectOf(World)?.SetActive(false);
        WagonChosen.SeatOf(World)?.SetActive(true);
        EnableVehicleController(false);
    }

    private void EnableVehicleController(bool on)
    {
        if (MovementToUse != null)
        {
            MovementToUse.Enabled = on;
        }
    }

    private void BlowTowerAway()
    {
        Round.blockbangstatic = 0.015f;
        _placement?.ExplodeBlocks();
    }

    private void ReturnToMenuCommon(bool ratingOnce)
    {
        SetMainCamera(true);
        Master.Stage?.ToMenuPose();
        RestoreOwnVehicleAfterDaily();
        Round.PlayDaily = false;
        _rating?.OfferRating(ratingOnce);
        _placement?.ResetAfterRun();
        Master.OpenBackGroundMenu();
    }
}
