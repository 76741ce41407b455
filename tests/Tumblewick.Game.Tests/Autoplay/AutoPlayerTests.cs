/*
 * Lets an AutoPlayer play the first stage in a simulated run and requires a clear without errors,
 * for two pairs of vehicle and seed.
 */
using Tumblewick.Game.Autoplay;
using Tumblewick.Game.Tests.Vehicle;
using Xunit.Abstractions;

namespace Tumblewick.Game.Tests.Autoplay;

public class AutoPlayerTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void The_autoplayer_clears_the_first_stage(int vehicle, int seed)
    {
        using var run = new RunFixture(vehicle, seed).StartRun();
        var player = run.World.CreateObject("AutoPlayer").AddComponent<AutoPlayer>();

        // The wait also ends when the shots run out, so a true result is not yet a clear and
        // CurrentRound is checked again below.
        bool cleared = run.StepUntil(() => run.Profile.CurrentRound >= 1 || OutOfShots(run), 40f);

        output.WriteLine($"stage {run.Profile.CurrentRound}, shots taken {player.ShotsTaken}, toppled {run.C.NumOfBlocksToppled}/{run.C.NumOfBlocks}, t {run.World.Time.Now:0.0}");
        Assert.True(cleared && run.Profile.CurrentRound >= 1, "the first stage was not cleared");
        Assert.Equal(0, run.World.ErrorCount);
    }

    private static bool OutOfShots(RunFixture run) => run.M.ShotsAvailable == 0 && run.C.EndGameCheck && run.C.EndGameTimer <= 0f;
}
