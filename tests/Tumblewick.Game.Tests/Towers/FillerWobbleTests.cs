/*
 * Searches the first towers of seeds 1 to 20 for a filler in a clear line of fire, shoots it once
 * and follows its wobble to the end. AimGuide decides whether the line is clear, and the test ends
 * at the first filler that qualifies. Finding none is a failure, so the test can't pass without a
 * shot.
 */
using Tumblewick.Game.Shots;
using Tumblewick.Game.Tests.Vehicle;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;

namespace Tumblewick.Game.Tests.Towers;

/// <summary>Scenery that takes a shot shows it did.</summary>
public class FillerWobbleTests
{
    [Fact]
    public void A_filler_struck_by_a_ball_bursts_rocks_and_stands_upright_again()
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            using var run = new RunFixture(vehicle: 0, seed).StartRun();
            var guide = run.Movement.GetComponent<AimGuide>()!;
            foreach (var filler in run.World.Scene.FindAllWithTag("Fill"))
            {
                run.AimAt(filler.Transform.Position);
                run.Frames(2);
                if (guide.Shown?.Struck != filler)
                {
                    continue;
                }
                var wobble = filler.GetComponent<FillerWobble>()!;
                // Taken before the shot, since the wobble turns the filler and must return it to
                // exactly this rotation.
                var upright = filler.Transform.LocalRotation;
                run.Gun.Fire();
                Assert.True(run.StepUntil(() => wobble.Wobbling, 2f), "the struck filler did not move");
                // The name decides the burst: Hay gives straw, Bush gives leaves, and any other
                // filler gives chips.
                string burst = filler.Name.Contains("Hay") ? ImpactBurst.Straw : filler.Name.Contains("Bush") ? ImpactBurst.Leaves : ImpactBurst.Chips;
                Assert.NotNull(run.World.Scene.Find(burst));
                Assert.True(run.StepUntil(() => !wobble.Wobbling, 2f));
                Assert.Equal(upright, filler.Transform.LocalRotation);
                return;
            }
        }
        Assert.Fail("no filler in a clear shot in the first towers of seeds 1 to 20");
    }
}
