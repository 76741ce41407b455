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
        Assert.Equal(name, run.World.Record<WagonChosenShared>().CWS!.Name);
        int shots = run.M.ShotsAvailable;

        run.AimAt(run.NearestLowPiece());
        run.Frames(1);
        run.Movement.Shoot();
        run.Seconds(2.5f);

        Assert.Equal(shots - 1, run.M.ShotsAvailable);
        Assert.True(run.C.NumOfBlocksToppled > 0, $"{name} toppled nothing of {run.C.NumOfBlocks}");
        Assert.Equal(0, run.World.ErrorCount);
    }
}
