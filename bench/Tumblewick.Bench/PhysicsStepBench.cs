using System.Diagnostics;
using System.Numerics;
using SolveMode = Jitter2.SolveMode;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Physics;
using JWorld = Jitter2.World;

namespace Tumblewick.Bench;

/// <summary>
/// The same pile of boxes dropped onto a floor, stepped through the platform (sync, contact
/// callbacks, write-back) and through bare Jitter2 with the same step settings, the same friction
/// and a layer filter of the same kind as the platform's, the three alternated round by round.
/// Only the steps while the pile tumbles are timed.
/// </summary>
internal static class PhysicsStepBench
{
    private const int WarmupSteps = 5;
    private const int TimedSteps = 150;
    private const int Rounds = 5;

    public static void Run()
    {
        foreach (var mode in new[] { PhysicsStepMode.Substeps, PhysicsStepMode.SplitSteps })
        {
            Console.WriteLine($"-- step mode {mode}");
            foreach (int count in new[] { 50, 150, 400 })
            {
                var platform = new List<double>();
                var raw = new List<double>();
                var rawRegular = new List<double>();
                // The three variants take turns within each round, so a slow spell on the machine
                // tends to touch all of them. Each list ends up with 5 x 150 = 750 step times.
                for (int round = 0; round < Rounds; round++)
                {
                    platform.AddRange(TimePlatform(count, mode));
                    raw.AddRange(TimeRaw(count, mode, SolveMode.Deterministic));
                    rawRegular.AddRange(TimeRaw(count, mode, SolveMode.Regular));
                }
                double p = Stats.Median(platform), r = Stats.Median(raw), rr = Stats.Median(rawRegular);
                // The ratio sets the platform against the raw run in the same deterministic mode.
                // The last figure is deterministic over regular: 1.2 ms against 1.0 ms prints as
                // 20 %.
                Console.WriteLine($"{count,4} boxes: platform median {p:0.000} ms (p95 {Stats.Percentile(platform, 95):0.000}), raw Jitter2 median {r:0.000} ms, ratio {p / r:0.00} (budget ≤ 1.25, ≤ 2 ms); raw in the regular solve mode {rr:0.000} ms (the repeatable order costs {(r / rr - 1) * 100:0} %)");
            }
        }
    }

    /// <summary>
    /// Columns of ten boxes, each leaning a little, so they fall over onto each other and the
    /// whole pile is still moving when the timing ends.
    /// </summary>
    private static IEnumerable<(Vector3 Position, Quaternion Rotation)> Pile(int count)
    {
        // The seed is the box count and the generator is created inside the iterator, so each
        // enumeration for the same count yields the same pile.
        var random = new RandomSource(count);
        // Rounds up, so a partly filled column still counts: 50 boxes make 5 columns, on a grid
        // with a side of 3, since the square root of 5 is rounded up.
        int columns = (count + 9) / 10;
        int side = (int)MathF.Ceiling(MathF.Sqrt(columns));
        for (int i = 0; i < count; i++)
        {
            int column = i / 10, level = i % 10;
            // Drawn anew for each box, not once per column, so neighbours in a column tilt in
            // different directions.
            var lean = Euler.ToQuaternion(random.Range(-12f, 12f), random.Range(0f, 360f), random.Range(-12f, 12f));
            var basePosition = new Vector3((column % side - side / 2f) * 2.2f, 0f, (column / side - side / 2f) * 2.2f);
            var up = Vector3.Transform(Vector3.UnitY, lean);
            // The offset runs along the box's own tilted axis, so higher boxes stray further
            // sideways. Level 9 sits 0.55 + 9 x 1.05 = 10 units along it, which at a 12 degree
            // tilt is about 2.1 units off the column's foot.
            yield return (basePosition + up * (0.55f + level * 1.05f), lean);
        }
    }

    private static List<double> TimePlatform(int count, PhysicsStepMode mode)
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        world.Physics.StepMode = mode;
        var floor = world.CreateObject("Floor");
        // Half the floor's thickness down, which puts its top face at y = 0, the height Pile
        // measures from.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(80, 1, 80);
        foreach (var (position, rotation) in Pile(count))
        {
            var box = world.CreateObject("Cube");
            box.Transform.SetPositionAndRotation(position, rotation);
            box.AddComponent<BoxCollider>();
            box.AddComponent<Rigidbody>();
        }
        var times = new List<double>(TimedSteps);
        for (int step = 0; step < WarmupSteps + TimedSteps; step++)
        {
            long t0 = Stopwatch.GetTimestamp();
            // Steps the physics alone instead of the whole world, so no other frame work gets into
            // the comparison.
            world.Physics.Step(Time.DefaultFixedDeltaTime);
            long t1 = Stopwatch.GetTimestamp();
            if (step >= WarmupSteps)
            {
                times.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency);
            }
        }
        return times;
    }

    // The platform solves in the deterministic mode (same seed, same run in every process), so the
    // floor is measured in that mode too; the regular mode shows what the repeatable order costs.
    private static List<double> TimeRaw(int count, PhysicsStepMode mode, SolveMode solveMode)
    {
        using var world = new JWorld();
        world.SolveMode = solveMode;
        world.SubstepCount = mode == PhysicsStepMode.Substeps ? 2 : 1;
        world.BroadPhaseFilter = new RawLayerFilter();
        var floor = world.CreateRigidBody();
        floor.AddShape(new TransformedShape(new BoxShape(80, 1, 80), JVector.Zero));
        floor.Position = new JVector(0, -0.5f, 0);
        floor.MotionType = MotionType.Kinematic;
        floor.Friction = PhysicsWorld.DefaultFriction;
        foreach (var (position, rotation) in Pile(count))
        {
            var body = world.CreateRigidBody();
            body.AddShape(new TransformedShape(new BoxShape(1), JVector.Zero));
            body.Position = new JVector(position.X, position.Y, position.Z);
            body.Orientation = new JQuaternion(rotation.X, rotation.Y, rotation.Z, rotation.W);
            body.Damping = (0f, 0.0005f);
            body.SetMassInertia(1f);
            body.Friction = PhysicsWorld.DefaultFriction;
        }
        var times = new List<double>(TimedSteps);
        for (int step = 0; step < WarmupSteps + TimedSteps; step++)
        {
            long t0 = Stopwatch.GetTimestamp();
            if (mode == PhysicsStepMode.Substeps)
            {
                world.Step(Time.DefaultFixedDeltaTime, false);
            }
            else
            {
                world.Step(Time.DefaultFixedDeltaTime / 2, false);
                world.Step(Time.DefaultFixedDeltaTime / 2, false);
            }
            long t1 = Stopwatch.GetTimestamp();
            if (step >= WarmupSteps)
            {
                times.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency);
            }
        }
        return times;
    }

    /// <summary>
    /// What the platform's filter asks of each pair the broad phase finds, on bare bodies: two shapes
    /// of one body never meet, two bodies that are not dynamic never push each other, and the pair's
    /// layers are looked up in a table (here every layer meets every other).
    /// </summary>
    private sealed class RawLayerFilter : Jitter2.Collision.IBroadPhaseFilter
    {
        private const int LayerCount = 32;
        private readonly bool[] _collides = Enumerable.Repeat(true, LayerCount * LayerCount).ToArray();

        public bool Filter(Jitter2.Collision.IDynamicTreeProxy proxyA, Jitter2.Collision.IDynamicTreeProxy proxyB)
        {
            if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b)
            {
                return true;
            }
            if (a.RigidBody == b.RigidBody || (a.RigidBody?.MotionType != MotionType.Dynamic && b.RigidBody?.MotionType != MotionType.Dynamic))
            {
                return false;
            }
            return _collides[0 * LayerCount + 0];
        }
    }
}
