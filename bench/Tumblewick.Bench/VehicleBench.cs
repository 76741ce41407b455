using System.Diagnostics;
using System.Numerics;
using Tumblewick.Game.Autoplay;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Bench;

/// <summary>
/// The vehicles at work, headless: the train's 40-hit power string into the largest tower (the cost
/// of a physics step while it is being shot apart), and the built-in player's runs on seeds 1 to 10.
/// </summary>
internal static class VehicleBench
{
    private const float Step = 0.02f;
    private const int Seeds = 5;

    /// <summary>Frames of 0.02 s, one physics step each: the step's own time (from the frame timings) and the whole frame's.</summary>
    public static void TrainString()
    {
        var times = new List<double>();
        var fixedTimes = new List<double>();
        int hits = 0, toppled = 0, bodies = 0;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var world = RoundBench.LargestTower(seed, PhysicsStepMode.Substeps);
            var gun = ReadyTrain(world);
            bodies = Math.Max(bodies, world.Physics.BodyCount);
            ProjActivation.ArmPowerShot(world);
            gun.Fire();
            var shots = world.Record<ProjActivationShared>();
            for (int i = 0; i < 150 && (shots.ShotON || i < 100); i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                double fixedBefore = world.Timings.TotalFixedMs;
                world.Step(Step);
                times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                fixedTimes.Add(world.Timings.TotalFixedMs - fixedBefore);
            }
            hits += gun.TimerShotsFired;
            toppled += world.Record<CheckingBlocksShared>().NumOfBlocksToppled;
        }
        Console.WriteLine($"train power string, largest tower ({bodies} bodies): {hits / Seeds} hits per string, {toppled / (float)Seeds:0.0} pieces toppled on average");
        Console.WriteLine($"  physics step (FixedUpdate and simulation): median {Stats.Median(fixedTimes):0.000} ms, p95 {Stats.Percentile(fixedTimes, 95):0.000} ms (budget: median ≤ 2 ms)");
        Console.WriteLine($"  whole frame with that step: median {Stats.Median(times):0.000} ms, p95 {Stats.Percentile(times, 95):0.000} ms, max {times.Max():0.000} ms");
    }

    /// <summary>The train in the scene, its camera on the rig, aimed at the lowest piece nearest to it.</summary>
    private static ProjActivation ReadyTrain(World world)
    {
        WagonChosen.SetWagon(world, 1);
        world.Step(Step);
        Wagon.CamSetBack(world);
        var movement = world.Scene.FindObjectOfType<Movement>()!;
        movement.PointAt(NearestLowPiece(world, movement.Transform.Position));
        world.Step(Step);
        return movement.SpawnLock!.GetComponent<ProjActivation>()!;
    }

    /// <summary>The built-in player's runs: stages cleared per seed and vehicle, and how long a run takes.</summary>
    public static void Autoplay()
    {
        for (int vehicle = 0; vehicle < VehicleSettings.VehicleCount; vehicle++)
        {
            var cleared = new List<int>();
            var lines = new List<string>();
            long start = Stopwatch.GetTimestamp();
            for (int seed = 1; seed <= 10; seed++)
            {
                var (stages, shots, seconds, errors) = PlayRun(vehicle, seed);
                cleared.Add(stages);
                lines.Add($"seed {seed}: {stages} stages, {shots} shots, {seconds:0} s{(errors > 0 ? $", {errors} errors" : "")}");
            }
            double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            Console.WriteLine($"vehicle {vehicle}: at least one stage cleared in {cleared.Count(c => c >= 1)} of 10 seeds, median {Stats.Median(cleared.Select(c => (double)c)):0.#} stages, wall {wall:0.0} s for 10 runs");
            Console.WriteLine("  " + string.Join("; ", lines));
        }
    }

    /// <summary>
    /// A run as the session starts one, played by the built-in player until it ends: the shots are
    /// spent and nothing has fallen for 6 s (the grace and the countdown), or 10 minutes have passed.
    /// </summary>
    private static (int Stages, int Shots, float Seconds, int Errors) PlayRun(int vehicle, int seed)
    {
        using var world = RoundBench.NewRun(seed, stage: 0);
        world.Record<GameMemoryShared>().LastWagonUsed = vehicle;
        world.Step(Step);
        StartRun(world);
        world.CreateObject("AutoPlayer").AddComponent<AutoPlayer>();
        var profile = world.Record<GameMemoryShared>();
        var checker = world.Record<CheckingBlocksShared>();
        var movement = world.Record<MovementShared>();
        float quiet = 0f;
        int lastToppled = -1, stages = 0;
        while (world.Time.Now < 600f && quiet < 6f)
        {
            world.Step(1f / 60f);
            bool spent = movement.ShotsAvailable == 0 && !world.Record<ProjActivationShared>().ShotON && !checker.celebration;
            quiet = spent && checker.NumOfBlocksToppled == lastToppled ? quiet + 1f / 60f : 0f;
            lastToppled = checker.NumOfBlocksToppled;
            // the end screen sets the stage back when the run is over: keep the furthest reached
            stages = Math.Max(stages, profile.CurrentRound);
        }
        return (stages, profile.GMShotsFired, world.Time.Now, world.ErrorCount);
    }

    /// <summary>A run started from the main menu as the player starts one, the vehicle's camera on its rig.</summary>
    internal static void StartRun(World world)
    {
        world.GetService<RunController>()!.StartGame();
        Wagon.CamSetBack(world);
    }

    /// <summary>The middle of the lowest piece nearest to a point: a shot there brings the most down.</summary>
    internal static Vector3 NearestLowPiece(World world, Vector3 from) => CheckingBlocks.PiecesOf(world)
        .OrderBy(p => p.Transform.Position.Y > 2f)
        .ThenBy(p => Vector3.Distance(p.Transform.Position, from))
        .First().GetComponent<BoxCollider>()!.Bounds.Center;
}
