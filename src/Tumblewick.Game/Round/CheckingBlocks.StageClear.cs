using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Round;

public sealed partial class CheckingBlocks
{
    /// <summary>
    /// Gold the wallet owes for the stage just cleared (stage number × the stage gold, doubled for
    /// a perfect stage with "Woolsky"); the wallet pays it when it is wired in.
    /// </summary>
    public int StageGoldDue;

    private void RunStageClear()
    {
        if (Profile.AndroidIsSignedIn == 1)
        {
            SheepHasBeenOut = false;
        }
        cleared = false;
        floorbounced = false;
        C.checks = true;
        C.celebration = false;
        C.LastShotFired = false;
        C.LastShotFiredCheck = false;
        if (Profile.TUTORIALENABLED == 1)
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
    }

    private void ClearTutorialStage()
    {
        if (Profile.CurrentRound >= 4)
        {
            World.Record<StageClearResetShared>().TutEnd = true;
        }
        C.WoolskyWin = false;
        C.PerfectStageCounter = 0;
        StageClearPanel?.SetActive(true);
        bool lastTutorialStage = Profile.CurrentRound >= 4;
        if (!lastTutorialStage)
        {
            Movement.ShotsUsed = 0;
            ClearTimer = 0f;
        }
        AdvanceStageNumber();
        _toppleBar?.ResetLabel();
        GiveShotsBack();
        if (!lastTutorialStage)
        {
            placement?.InitiateNewRound();
        }
        StageGoldDue = StageGold(C.CurrentRound, false);
    }

    private void ClearDailyStage()
    {
        P.SavedDaily = null;
        C.DailyWon = true;
        ClearTimer = 0f;
    }

    private void ClearNormalStage()
    {
        Gui.CanPauseInGame = false;
        TickCooldowns();
        ShowStageClearPanel();
        Movement.ShotsUsed = 0;
        ClearTimer = 0f;
        if (Movement.MustMove)
        {
            Movement.MustMoveRounds += 1;
        }
        AdvanceStageNumber();
        PayCowGold();
        StageGoldDue = StageGold(C.CurrentRound, C.WoolskyWin && Profile.WhichSheep == "Woolsky");
        placement?.InitiateNewRound();
        _toppleBar?.ResetLabel();
        GiveShotsBack();
        C.oneShotWin = false;
    }

    // both records hold the new stage number before the next tower is chosen; storing it (and
    // the longest-game counters) is the profile's part once it is wired in
    private void AdvanceStageNumber()
    {
        C.CurrentRound = Profile.CurrentRound + 1;
        Profile.CurrentRound = C.CurrentRound;
    }

    // the cows' gold of the stage goes through the wallet, which applies the gold multiplier
    private void PayCowGold()
    {
        GameMemory.Of(World)?.Wallet.GetCoinNoSound(Profile.CowCoinsInCurrentRound);
        Profile.CowCoinsInCurrentRound = 0;
    }

    private void GiveShotsBack() => Movement.ShotsAvailable += C.ShotsAddedPerRound;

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
    }

    private void ShowStageClearPanel()
    {
        if (C.oneShotWin)
        {
            C.oneShotWin = false;
            C.WoolskyWin = Profile.WhichSheep == "Woolsky";
            StageClearPanelPerfect?.SetActive(true);
            C.PerfectStageCounter += 1;
            return;
        }
        C.WoolskyWin = false;
        C.PerfectStageCounter = 0;
        StageClearPanel?.SetActive(true);
    }

    /// <summary>Gold for clearing stage <paramref name="stage"/> (1-based).</summary>
    public int StageGold(int stage, bool doubled)
    {
        int gold = stage * Pricing.Of(World).GoldGain_NewRound;
        return doubled ? gold * 2 : gold;
    }
}
