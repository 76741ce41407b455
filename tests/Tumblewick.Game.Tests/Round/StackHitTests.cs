/*
 * Fires one real shot at the middle block of a three-high wooden stack and counts how many of the
 * three fall. AimedStack searches the tower for a stack whose middle block the gun can reach
 * unobstructed, using AimShotAt to line up and ShotPrediction to confirm. Towers differ by seed,
 * so the test moves through the seeds until it has six usable ones and allows one of them to fail.
 */
using System.Numerics;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Tests.Vehicle;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Round;

/// <summary>A shot that lands where the player aimed brings down what it hits.</summary>
public class StackHitTests
{
    private const int StacksTried = 6;

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_centred_hit_on_the_middle_of_a_stack_of_three_wood_blocks_topples_it_in_most_towers(int vehicle)
    {
        var results = new List<string>();
        int toppled = 0, tried = 0;
        // Up to 40 seeds are tried, but only towers with a reachable stack count towards the six.
        for (int seed = 1; seed <= 40 && tried < StacksTried; seed++)
        {
            using var run = new RunFixture(vehicle, seed).StartRun();
            if (AimedStack(run) is not { } stack)
            {
                continue;
            }
            tried++;
            run.Gun.Fire();
            run.Seconds(3f);
            int down = stack.Count(p => p.counted);
            results.Add($"seed {seed}: {down}/3");
            // Two of the three blocks down counts as toppled, so a shot that only knocks out the
            // block it strikes is not enough.
            toppled += down >= 2 ? 1 : 0;
        }
        // Too few usable towers is reported separately, so a lack of stacks is not mistaken for
        // weak shots.
        Assert.True(tried == StacksTried, $"only {tried} first towers with a stack of three in reach");
        Assert.True(toppled >= StacksTried - 1, $"vehicle {vehicle}: {string.Join(", ", results)}");
    }

    /// <summary>A stack of three wood blocks, the gun's line on its middle block's centre with nothing in between.</summary>
    private static List<TowerPiece>? AimedStack(RunFixture run)
    {
        var pieces = run.Standing;
        // The nearest blocks come first, measured from the vehicle.
        foreach (var bottom in pieces.OrderBy(p => Vector3.Distance(p.Transform.Position, run.Movement.Transform.Position)))
        {
            // A column is every piece within 0.3 of this one horizontally, itself included, sorted
            // from the ground up.
            var column = pieces
                .Where(p => Flat(p.Transform.Position - bottom.Transform.Position).Length() < 0.3f)
                .OrderBy(p => p.Transform.Position.Y)
                .ToList();
            // Requiring the starting piece to be the lowest means a column is tried once and not
            // again from its upper blocks.
            if (column.Count != 3 || !column.All(p => p.isWood) || column[0] != bottom)
            {
                continue;
            }
            AimShotAt(run, column[1].GetComponent<BoxCollider>()!.Bounds.Center);
            // The prediction must strike the middle block itself; if another block is in the way,
            // the search goes on and the next candidate is aimed at afresh.
            if (ShotPrediction.TryPredict(run.Gun, out var strike) && strike.Struck == column[1].GameObject)
            {
                return column;
            }
        }
        return null;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>Turns the rig until the gun's own line (not the eye's) points at the target.</summary>
    private static void AimShotAt(RunFixture run, Vector3 target)
    {
        run.AimAt(target);
        run.Frames(1);
        // Turning the rig also moves the point the shot leaves from, so the error is measured
        // again and corrected six times.
        for (int i = 0; i < 6; i++)
        {
            var (from, direction, _) = run.Gun.NextLaunch();
            var want = Vector3.Normalize(target - from);
            Vector3 flatHave = direction with { Y = 0f }, flatWant = want with { Y = 0f };
            // Signed angle around Y: from +Z to +X the cross product's Y is 1 and the dot product
            // 0, giving +90 degrees. AimBy takes yaw with the opposite sign, hence the minus
            // below.
            float yaw = MathF.Atan2(Vector3.Cross(flatHave, flatWant).Y, Vector3.Dot(flatHave, flatWant));
            // Pitch is the difference of the two elevation angles; the clamp keeps rounding just
            // past 1 from making Asin return NaN.
            float pitch = MathF.Asin(Math.Clamp(want.Y, -1f, 1f)) - MathF.Asin(Math.Clamp(direction.Y, -1f, 1f));
            // 57.29578 converts radians to degrees.
            run.Movement.AimBy(-yaw * 57.29578f, pitch * 57.29578f);
            // the gun follows the aiming rig within the frame
            run.Frames(1);
        }
    }
}
