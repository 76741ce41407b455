/*
 * Plays a run until a stage is cleared, calls Placement.ResetStatics, and checks that the score,
 * pieces and in-game flag are cleared and that the next run begins at round 0.
 */
using Tumblewick.Game.Autoplay;
using Tumblewick.Game.Round;
using Tumblewick.Game.Tests.Vehicle;

namespace Tumblewick.Game.Tests.Round;

public class ResetStaticsTests
{
    [Fact]
    public void After_a_reset_the_next_run_starts_from_the_first_stage_with_clean_counters()
    {
        using var run = new RunFixture(vehicle: 3, seed: 2).StartRun();
        // The autoplayer clears a stage first, so that the reset has a round, a score and toppled
        // blocks to undo.
        run.World.CreateObject("AutoPlayer").AddComponent<AutoPlayer>();
        Assert.True(run.StepUntil(() => run.Profile.CurrentRound >= 1 && run.P.LevelPlaying, 40f), "no stage was cleared");

        run.World.GetService<Placement>()!.ResetStatics();
        Assert.False(run.World.Record<Tumblewick.Game.Round.PlayStateShared>().CurrentlyIngame);
        Assert.Equal(0, run.Profile.CurrentScore);
        Assert.Empty(CheckingBlocks.PiecesOf(run.World));

        run.StartRun();
        Assert.Equal(0, run.Profile.CurrentRound);
        Assert.Equal(0, run.C.NumOfBlocksToppled);
        Assert.True(run.C.NumOfBlocks > 0);
    }
}
