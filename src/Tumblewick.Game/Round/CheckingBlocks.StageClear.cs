using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Round;

// A cleared stage: tutorial, daily or normal, the stage gold, the shots given back and the next tower.
public sealed partial class CheckingBlocks
{
    public const int PerfectStageBonus = 100;

    private void RunStageClear()
    {
        if (Profile.AndroidIsSignedIn == 1)
        {
            _sheepHasBeenOut = false;
        }
        _cleared = false;
        C.checks = true;
        C.celebration = false;
        C.LastShotFired = false;
        C.LastShotFiredCheck = false;
        if (P.PlayTowerRun)
        {
            ClearTowerStage();
        }
        else if (Profile.TUTORIALENABLED == 1)
        {
            ClearTutorialStage();
        }
        else if (P.PlayDaily)
        {
            ClearDailyStage();
        }
        else
        {
            ClearNormalStage();
        }
        _lampsHitThisRound = Profile.GMLampHit;
    }

    private void ClearTutorialStage()
    {
        CloseTutorialHints();
        if (Profile.CurrentRound >= 4)
        {
            World.Record<StageClearResetShared>().TutEnd = true;
        }
        C.WoolskyWin = false;
        C.PerfectStageCounter = 0;
        Setup.StageClearPanel?.SetActive(true);
        bool lastTutorialStage = Profile.CurrentRound >= 4;
        if (!lastTutorialStage)
        {
            Movement.ShotsUsed = 0;
            _clearTimer = 0f;
        }
        StageCounter.Next(Profile);
        _toppleBar?.ResetLabel();
        GiveShotsBack();
        if (!lastTutorialStage)
        {
            _placement?.InitiateNewRound();
        }
        StageGoldDue = StageGold(Profile.CurrentRound, false);
        // the last tutorial stage's gold is paid while the tutorial is still on, then it ends
        PayStageGold();
        if (lastTutorialStage)
        {
            _tutorial?.Succeed();
            _memory?.CompleteTUT();
        }
        else if (Profile.CurrentRound == 1)
        {
            // the first stage's card comes once its stage-clear panel has gone
            _tutorial?.Invoke(_tutorial.LevelOneCompleted, StageClearReset.EndAfter);
        }
    }

    private void CloseTutorialHints()
    {
        if (_tutorial?.FailCardShowing == true)
        {
            _tutorial.FailLevelClick();
        }
        if (_tutorial?.LevelOneCardShowing == true)
        {
            _tutorial.LOClickAway();
        }
    }

    /// <summary>The daily tower is cleared: today is won (a replay changes nothing) and the daily end screen opens.</summary>
    private void ClearDailyStage()
    {
        _placement?.ForgetDailyTower();
        C.DailyWon = true;
        _clearTimer = 0f;
        _memory?.Calendar.DailyAdvance();
        World.Events.Publish(new DailyTowerCleared());
    }

    /// <summary>A player's tower is down: its run is one stage, so it ends here, with no stage gold.</summary>
    private void ClearTowerStage()
    {
        _clearTimer = 0f;
        Movement.ShotsUsed = 0;
        World.Events.Publish(new RunEnded(Popups.RunEnd.TowerCleared));
    }

    private void ClearNormalStage()
    {
        Play.CanPauseInGame = false;
        TickCooldowns();
        ShowStageClearPanel();
        Movement.ShotsUsed = 0;
        _clearTimer = 0f;
        // the cleared stage's number is the next stage's index; the profile moves on to it below
        int clearedStage = Profile.StageNumber;
        if (Movement.MustMove)
        {
            Movement.MustMoveRounds += 1;
            // once, when the fifth such stage is reached, not again on every later one
            if (Movement.MustMoveRounds == 5)
            {
                AchieveIfSignedIn(ids => ids.KeepMoving);
            }
        }
        CheckStandingStill();
        StageGoldDue = StageGold(clearedStage, C.WoolskyWin && Profile.WhichSheep == "Woolsky");
        PayStageGold();
        _placement?.InitiateNewRound();
        _toppleBar?.ResetLabel();
        GiveShotsBack();
        // stores the new stage in the profile; the next tower is chosen from it half a second later
        if (_memory != null)
        {
            _memory.Runs.NewLongestGame(clearedStage);
        }
        else
        {
            StageCounter.GoTo(Profile, clearedStage);
        }
        C.oneShotWin = false;
    }

    /// <summary>Counts stages in a row cleared without driving; the fifth earns the achievement.</summary>
    private void CheckStandingStill()
    {
        if (Profile.GMAmountDriven == C.AmountDrivenMountainAchievmentCheck)
        {
            stillRound += 1;
            if (stillRound == 5)
            {
                AchieveIfSignedIn(ids => ids.StandingStill);
            }
            return;
        }
        stillRound = 0;
        C.AmountDrivenMountainAchievmentCheck = Profile.GMAmountDriven;
    }

    /// <summary>The stage gold, then the gold collected during the stage; both counters start again.</summary>
    private void PayStageGold()
    {
        // without a profile there is no wallet: keep what was collected rather than drop it
        if (_memory == null)
        {
            return;
        }
        _memory.Wallet.GetCoinNoSound(StageGoldDue);
        _memory.Wallet.BankCowGold();
    }

    private void GiveShotsBack()
    {
        int shots = Movement.ShotsLeft;
        // the "+N" starts its flight first: the count takes the new shots when it lands
        World.Events.Publish(new ShotsGivenBack(shots));
        ShotBudget.GiveBack(World, shots);
    }

    /// <summary>Each power-up cooldown of two or more stages drops by one; one still running shows what is left.</summary>
    private void TickCooldowns()
    {
        if (Profile.MetalZapDelay >= 2)
        {
            Profile.MetalZapDelay -= 1;
        }
        if (Profile.PowerShotDelay >= 2)
        {
            Profile.PowerShotDelay -= 1;
        }
        if (Profile.MetalZapDelay >= 1)
        {
            World.Events.Publish(new PowerUpCooldownStepped(PowerUp.Zapper, Profile.MetalZapDelay));
        }
        if (Profile.PowerShotDelay >= 1)
        {
            World.Events.Publish(new PowerUpCooldownStepped(PowerUp.PowerShot, Profile.PowerShotDelay));
        }
    }

    private void ShowStageClearPanel()
    {
        if (C.oneShotWin)
        {
            C.oneShotWin = false;
            _memory?.Runs.NewBestScore(PerfectStageBonus);
            C.WoolskyWin = Profile.WhichSheep == "Woolsky";
            Setup.StageClearPanelPerfect?.SetActive(true);
            C.PerfectStageCounter += 1;
            if (_lampsHitThisRound < Profile.GMLampHit)
            {
                AchieveIfSignedIn(ids => ids.PerfectLamp);
            }
            if (C.PerfectStageCounter == 3)
            {
                AchieveIfSignedIn(ids => ids.ThreePerfect);
            }
            return;
        }
        C.WoolskyWin = false;
        C.PerfectStageCounter = 0;
        Setup.StageClearPanel?.SetActive(true);
    }

    /// <summary>Gold for clearing stage <paramref name="stage"/> (1-based).</summary>
    public int StageGold(int stage, bool doubled)
    {
        int gold = stage * Pricing.Of(World).GoldGain_NewRound;
        return doubled ? gold * 2 : gold;
    }
}
