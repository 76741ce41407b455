/*
 * Fires one aimed shot from each vehicle at a low piece of the tower and checks that it counts
 * once, topples something and logs no error. The fixed seed keeps the tower the same from run to
 * run.
 */
using Tumblewick.Game.Vehicle;

namespace Tumblewick.Game.Tests.Vehicle;

public class VehicleShotTests
{
    [Theory]
    [InlineData(0, "Zer Uzude")]
    [InlineData(1, "Divariza Zerezaz")]
    [InlineData(2, "Vaz Everav")]
    [InlineData(3, "Zeroruzirod")]
    [InlineData(4, "Juggernaut")]
    public void Each_vehicles_shot_topples_blocks_of_a_first_stage_tower(int vehicle, string name)
    {
        using var run = new RunFixture(vehicle, seed: 3).StartRun();
        Assert.Equal(name, run.World.GetService<WagonChosen>()!.CurWag!.Name);
        int fired = run.Profile.GMShotsFired;

        run.AimAt(run.NearestLowPiece());
        run.Frames(1);
        run.Movement.Shoot();
        // Gives the shot time to land and the blocks to fall before the counts are read.
        run.Seconds(2.5f);

        // one shot fired; it may even clear the stage, which gives shots back
        Assert.Equal(fired + 1, run.Profile.GMShotsFired);
        Assert.True(run.C.NumOfBlocksToppled > 0 || run.Profile.CurrentRound > 0, $"{name} toppled nothing of {run.C.NumOfBlocks}");
        Assert.Equal(0, run.World.ErrorCount);
    }
}
