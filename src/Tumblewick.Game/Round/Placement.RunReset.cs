using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Vehicle;

namespace Tumblewick.Game.Round;

// Putting a run's shared state back: the round owns it; whoever starts, retries or leaves a run calls it.
public sealed partial class Placement
{
    /// <summary>A run starts: every run counter, the stage and the score from zero (<c>GUIMaster.StartGame</c>).</summary>
    public void ResetForNewRun()
    {
        ResetAfterRun();
        ResetForRetry();
        Profile.CowCoinsInCurrentRound = 0;
        RunGold.Changed(World);
    }

    /// <summary>A stage is played again: the counters since the start, not the stage or the score (<c>GUIMaster.RetryStage</c>).</summary>
    public void ResetForRetry()
    {
        var m = Profile;
        Movement.ShotsUsed = 0;
        m.CoinsSinceGameStarted = m.CoinsInCurrentRound = m.GemsSinceRunStart = m.SuppliesNeeded = 0;
        m.DistanceDrivenStart = m.CowsSinceRunStart = m.BlocksSinceRunStart = 0;
        RunGold.Changed(World);
    }

    /// <summary>A run is over (its end screen, the way back to the menu): the score, the stage and the one-run counters the menus show.</summary>
    public void ResetAfterRun()
    {
        var m = Profile;
        m.CurrentScore = 0;
        StageCounter.Reset(m);
        m.GMMTop1Run = m.GMWTop1Run = m.GMBTop1Run = m.GMDrivenOver1Run = 0;
        m.GMPickupGP1Run = m.GMPickup1Run = m.GMPickupPS1Run = 0;
        m.GMRoundsCompleted = m.GMPointsScore = 0;
        m.GMCow1Run = m.GMDefCow1Run = m.GMRockCow1Run = m.GMBombCow1Run = 0;
        World.Events.Publish(new RunScoreChanged(0));
    }

    /// <summary>
    /// Everything a run leaves in the shared records, for leaving a game altogether: the counters,
    /// the topple checker, this controller's flags (the next stage starts a run) and the front end's game flags.
    /// </summary>
    public void ResetStatics()
    {
        _toppleBar?.ResetQuickLabel();
        var profile = Profile;
        profile.CoinsSinceGameStarted = 0;
        profile.DistanceDrivenStart = 0;
        profile.CowsSinceRunStart = 0;
        profile.BlocksSinceRunStart = 0;
        CheckingBlocks.PiecesOf(World).Clear();
        ResetChecker(Checker);
        CowPosList.Clear();
        P.CowsSpawned = 0;
        P.FloorMoving = false;
        P.FlaggedAsHit = false;
        P.FirstRoundException = true;
        StageCounter.Reset(profile);
        profile.CurrentScore = 0;
        profile.CurrentNumOfBalls = 0;
        Play.CurrentlyIngame = false;
        Play.CurrentlyEndGameMenu = false;
        World.Events.Publish(new RunScoreChanged(0));
        RunGold.Changed(World);
    }

    private static void ResetChecker(CheckingBlocksShared checker)
    {
        checker.checks = false;
        checker.NumOfBlocks = 0;
        checker.NumOfBlocksToppled = 0;
        checker.EndGameCheck = false;
        checker.EndGameTimer = CheckingBlocks.CountdownSeconds;
    }
}
