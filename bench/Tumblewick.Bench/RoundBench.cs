using System.Diagnostics;
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Tumblewick.Game;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Services;
using JWorld = Jitter2.World;

namespace Tumblewick.Bench;

/// <summary>
/// The round as the game plays it, headless: the largest tower (stage 11 and on, hard modules only)
/// blown apart and stepped while it tumbles, against bare Jitter2 stepping the same bodies from
/// the same state; and the speed of building and clearing stages, in simulated seconds per second.
/// </summary>
internal static class RoundBench
{
    private const float Frame = 1f / 60f;
    private const int TimedSteps = 150;
    private const int Seeds = 5;

    public static void Tumble()
    {
        foreach (var mode in new[] { PhysicsStepMode.Substeps, PhysicsStepMode.SplitSteps })
        {
            var platform = new List<double>();
            var raw = new List<double>();
            var standing = new List<double>();
            int bodies = 0;
            for (int seed = 1; seed <= Seeds; seed++)
            {
                using var world = LargestTower(seed, mode);
                standing.AddRange(TimeSteps(() => world.Physics.Step(Time.DefaultFixedDeltaTime)));
                Blast(world);
                using var bare = Mirror(world, mode);
                bodies = Math.Max(bodies, world.Physics.BodyCount);
                platform.AddRange(TimeSteps(() => world.Physics.Step(Time.DefaultFixedDeltaTime)));
                raw.AddRange(TimeSteps(() => StepRaw(bare, mode)));
            }
            double p = Stats.Median(platform), r = Stats.Median(raw);
            Console.WriteLine($"{mode}: standing tower, platform median {Stats.Median(standing):0.000} ms per step");
            Console.WriteLine($"{mode}: {bodies} bodies, platform median {p:0.000} ms (p95 {Stats.Percentile(platform, 95):0.000}), raw Jitter2 median {r:0.000} ms, ratio {p / r:0.00} (budget ≤ 2 ms, ≤ 1.25)");
        }
    }

    /// <summary>
    /// Plays stages 0 to 13: each tower is blown apart once play is live, either at once (the
    /// worst case: the run is all building and tumbling) or after a few seconds of aiming, as a
    /// player would, while the tower stands.
    /// </summary>
    public static void Headless()
    {
        // warm up: the figures are for code the runtime has fully optimised, as in a long run
        PlayStages(seed: 2, lastStage: 14, aimSeconds: 0f, PhysicsStepMode.Substeps);
        PlayStages(seed: 2, lastStage: 14, aimSeconds: 0f, PhysicsStepMode.SplitSteps);
        foreach (var mode in new[] { PhysicsStepMode.Substeps, PhysicsStepMode.SplitSteps })
        {
            foreach (float aim in new[] { 0f, 3f })
            {
                // the machine is shared: the best of three runs is the figure least disturbed by others
                var runs = Enumerable.Range(0, 3).Select(_ => PlayStages(seed: 3, lastStage: 14, aim, mode)).ToList();
                var (cleared, simulated, _, errors) = runs[0];
                double wall = runs.Min(r => r.Wall);
                Console.WriteLine($"{mode}, aiming {aim:0} s: {cleared} stages built and cleared in {simulated:0.0} s of game time, best {wall:0.00} s of wall time: {simulated / wall:0}x real time (worst {simulated / runs.Max(r => r.Wall):0}x; budget ≥ 100x); errors {errors}");
            }
        }
    }

    private static (int Cleared, float Simulated, double Wall, int Errors) PlayStages(int seed, int lastStage, float aimSeconds, PhysicsStepMode mode)
    {
        long start = Stopwatch.GetTimestamp();
        using var world = NewRun(seed, stage: 0, mode);
        var placement = world.Scene.FindObjectOfType<Placement>()!;
        var shared = world.Record<PlacementShared>();
        var profile = world.Record<GameMemoryShared>();
        placement.InitiateNewRound();
        float simulated = 0f, aimed = 0f;
        int cleared = 0;
        bool blasted = false;
        while (profile.CurrentRound < lastStage && simulated < 900f)
        {
            if (shared.LevelPlaying && !blasted && (aimed += Frame) >= aimSeconds)
            {
                Blast(world);
                blasted = true;
                aimed = 0f;
            }
            else if (!shared.LevelPlaying && blasted)
            {
                blasted = false;
                cleared++;
            }
            world.Step(Frame);
            simulated += Frame;
        }
        return (cleared, simulated, Stopwatch.GetElapsedTime(start).TotalSeconds, world.ErrorCount);
    }

    internal static World NewRun(int seed, int stage, PhysicsStepMode mode = PhysicsStepMode.Substeps)
    {
        var world = new World(new WorldOptions { Seed = seed, ContentRoot = ContentLocator.Find() });
        world.Physics.StepMode = mode;
        GameScene.Build(world);
        var profile = world.Record<GameMemoryShared>();
        profile.TutorialLevels = 0;
        profile.TUTORIALENABLED = 0;
        StageCounter.GoTo(profile, stage);
        world.Record<PlayStateShared>().CurrentlyIngame = true;
        return world;
    }

    /// <summary>A stage-11 tower of hard modules only, standing and live.</summary>
    internal static World LargestTower(int seed, PhysicsStepMode mode)
    {
        var world = NewRun(seed, 11, mode);
        var placement = world.Scene.FindObjectOfType<Placement>()!;
        var hard = placement.Setup.ItemsToSpawnHard;
        placement.Setup = placement.Setup with { ItemsToSpawnMed = hard, ItemsToSpawnChallenging = hard };
        placement.InitiateNewRound();
        var shared = world.Record<PlacementShared>();
        for (int i = 0; i < 600 && !shared.LevelPlaying; i++)
        {
            world.Step(Frame);
        }
        return world;
    }

    /// <summary>A blast under the middle of the tower, as a bomb cow would set off.</summary>
    private static void Blast(World world)
    {
        var centre = world.Scene.Find("queTest")!.Transform.Position;
        foreach (var piece in CheckingBlocks.PiecesOf(world))
        {
            piece.GetComponent<Rigidbody>()?.AddExplosionForce(12f, centre, 16f, 2f, ForceMode.VelocityChange);
        }
    }

    internal static List<double> TimeSteps(Action step)
    {
        var times = new List<double>(TimedSteps);
        for (int i = 0; i < TimedSteps; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            step();
            times.Add((Stopwatch.GetTimestamp() - t0) * 1000.0 / Stopwatch.Frequency);
        }
        return times;
    }

    private static void StepRaw(JWorld bare, PhysicsStepMode mode)
    {
        if (mode == PhysicsStepMode.Substeps)
        {
            bare.Step(Time.DefaultFixedDeltaTime, false);
            return;
        }
        bare.Step(Time.DefaultFixedDeltaTime / 2, false);
        bare.Step(Time.DefaultFixedDeltaTime / 2, false);
    }

    /// <summary>Bare Jitter2 bodies with the same boxes, poses, masses and velocities as the scene's.</summary>
    private static JWorld Mirror(World world, PhysicsStepMode mode)
    {
        // the same solve mode as the platform, which solves in a repeatable order
        var bare = new JWorld { SubstepCount = mode == PhysicsStepMode.Substeps ? 2 : 1, SolveMode = Jitter2.SolveMode.Deterministic };
        foreach (var group in AllBoxes(world).GroupBy(c => c.GameObject))
        {
            var obj = group.Key;
            var body = bare.CreateRigidBody();
            var scale = obj.Transform.LossyScale;
            foreach (var box in group)
            {
                var size = Vector3.Abs(box.Size * scale);
                var centre = box.Center * scale;
                body.AddShape(new TransformedShape(new BoxShape(size.X, size.Y, size.Z), new JVector(centre.X, centre.Y, centre.Z)));
            }
            var p = obj.Transform.Position;
            var q = obj.Transform.Rotation;
            body.Position = new JVector(p.X, p.Y, p.Z);
            body.Orientation = new JQuaternion(q.X, q.Y, q.Z, q.W);
            var rigidbody = obj.GetComponent<Rigidbody>();
            if (rigidbody == null || rigidbody.IsKinematic)
            {
                body.MotionType = MotionType.Static;
                continue;
            }
            body.SetMassInertia(rigidbody.Mass);
            body.Damping = (0f, 0.001f);
            var v = rigidbody.Velocity;
            var w = rigidbody.AngularVelocity;
            body.Velocity = new JVector(v.X, v.Y, v.Z);
            body.AngularVelocity = new JVector(w.X, w.Y, w.Z);
        }
        return bare;
    }

    private static IEnumerable<BoxCollider> AllBoxes(World world) =>
        world.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<BoxCollider>()).Where(c => !c.IsTrigger);
}
