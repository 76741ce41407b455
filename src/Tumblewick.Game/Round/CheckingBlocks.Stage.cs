/*
 * Turns the toppled share into a stage's outcome, one DecideStage pass at a time. A settled tower
 * with enough toppled goes through Celebrate until _cleared is set, and a later pass then runs
 * RunStageClear. With no shots left and the share short, StartEndOfRun first schedules
 * WaitBeforeEnd, whose LastShotFired flag lets a later pass start the countdown. FollowCountdown
 * then restarts or cancels it as shots or the share change.
 */
using Tumblewick.Game.Audio;

namespace Tumblewick.Game.Round;

// Deciding the stage from the toppled share: the celebration, the grace and the end-of-run countdown.
public sealed partial class CheckingBlocks
{
    public const float CelebrationSeconds = 1.5f;
    public const float GraceSeconds = 2f;

    private bool ShareReached => C.ToppledShare >= C.ShareRequired;

    /// <summary>
    /// RunStageClear raises C.checks, which keeps the same tower from being cleared twice; a count
    /// of zero blocks never counts as settled.
    /// </summary>
    private bool TowerSettled => !P.FloorMoving && C.NumOfBlocks >= 1 && !C.checks;

    private void DecideStage(float shareBefore)
    {
        if (TowerSettled && ShareReached && _cleared)
        {
            RunStageClear();
            return;
        }
        if (!Play.CurrentlyEndGameMenu && TowerSettled && ShareReached && !_cleared && !C.PigOn)
        {
            Celebrate();
            return;
        }
        if (StartEndOfRun())
        {
            return;
        }
        FollowCountdown(shareBefore);
    }

    private void Celebrate()
    {
        SoundMusic.StopEffect(World, EffectType.TicToc);
        // The first pass only sets up, so the daily count rises once per celebration; later passes
        // add CheckPeriod until 1.5 seconds are reached.
        if (_clearTimerReset)
        {
            _clearTimer += CheckPeriod;
        }
        else
        {
            Play.CanPauseInGame = false;
            if (P.PlayDaily)
            {
                Profile.GMDailyComp += 1;
            }
            _clearTimer = 0f;
            C.celebration = true;
            CountdownShown = false;
            C.EndGameCheck = false;
            C.EndGameTimer = CountdownSeconds;
            _clearTimerReset = true;
        }
        if (_clearTimer >= CelebrationSeconds && !_cleared)
        {
            _clearTimer = 0f;
            _clearTimerReset = false;
            _cleared = true;
        }
    }

    /// <summary>The shots are spent and the share is short: a grace, then the countdown.</summary>
    private bool StartEndOfRun()
    {
        // Once EndGameCheck is set this returns false, which lets FollowCountdown run; true ends
        // the pass, as during the grace.
        if (Play.CurrentlyEndGameMenu || !P.LevelPlaying || _cleared || ShareReached || Movement.ShotsAvailable != 0 || C.EndGameCheck)
        {
            return false;
        }
        if (C.LastShotFired)
        {
            SoundMusic.PlayEffect(World, EffectType.TicToc);
            C.EndGameTimer = CountdownSeconds;
            C.EndGameCheck = true;
            CountdownShown = true;
        }
        else if (!C.LastShotFiredCheck)
        {
            // Set before the Invoke so that later passes don't schedule a second grace.
            C.LastShotFiredCheck = true;
            Invoke(WaitBeforeEnd, GraceSeconds);
        }
        return true;
    }

    private void FollowCountdown(float shareBefore)
    {
        if (!_cleared && !ShareReached && Movement.ShotsAvailable >= 1 && C.EndGameCheck)
        {
            CancelCountdown();
            return;
        }
        if (C.ToppledShare == shareBefore || !C.EndGameCheck)
        {
            return;
        }
        // Blocks still toppling with no shots left earn a full new countdown.
        if (Movement.ShotsAvailable == 0)
        {
            C.EndGameTimer = CountdownSeconds;
            return;
        }
        CancelCountdown();
    }

    private void CancelCountdown()
    {
        SoundMusic.StopEffect(World, EffectType.TicToc);
        // Both flags must drop, or the next empty shot count would skip its grace.
        C.LastShotFired = false;
        C.LastShotFiredCheck = false;
        C.EndGameTimer = CountdownSeconds;
        C.EndGameCheck = false;
        CountdownShown = false;
    }

    /// <summary>End of the grace after the last shot.</summary>
    public void WaitBeforeEnd()
    {
        if (P.LevelPlaying && !P.FMDOWN)
        {
            C.LastShotFired = true;
        }
    }
}
