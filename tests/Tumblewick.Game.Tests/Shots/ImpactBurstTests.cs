/*
 * Aims at standing tower pieces until the guide reports one that would be struck, gives that piece
 * its material, fires, and waits for the matching burst to appear in the scene.
 */
using Tumblewick.Game.Shots;
using Tumblewick.Game.Tests.Vehicle;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;

namespace Tumblewick.Game.Tests.Shots;

/// <summary>Every hit on a block shows: splinters off wood, sparks off metal.</summary>
public class ImpactBurstTests
{
    [Theory]
    [InlineData(0, false, ImpactBurst.Splinters)]
    [InlineData(0, true, ImpactBurst.Sparks)]
    [InlineData(3, false, ImpactBurst.Splinters)]
    [InlineData(1, true, ImpactBurst.Sparks)]
    public void A_hit_on_a_block_bursts_by_its_material(int vehicle, bool metal, string burst)
    {
        using var run = new RunFixture(vehicle).StartRun();
        run.Frames(1);
        var guide = run.Movement.GetComponent<AimGuide>()!;
        TowerPiece? target = null;
        // Pieces are tried from the lowest up, with two frames after each aim for the guide to
        // follow. The piece it reports becomes the target, since another piece may stand in front
        // of the one aimed at.
        foreach (var piece in run.Standing.OrderBy(p => p.Transform.Position.Y))
        {
            run.AimAt(piece.Transform.Position);
            run.Frames(2);
            if (guide.Shown?.Struck?.GetComponent<TowerPiece>() is { } struck)
            {
                target = struck;
                break;
            }
        }
        Assert.NotNull(target);
        if (metal)
        {
            target.SetMetal();
        }
        else
        {
            target.SetWood();
        }

        run.Gun.Fire();
        Assert.True(run.StepUntil(() => run.World.Scene.Find(burst) != null, 2f), $"no {burst} after the hit");
    }
}
