using System.Diagnostics;
using Tumblewick.Desktop.Hosting;

namespace Tumblewick.Bench;

/// <summary>
/// The play bench's in-process form (<c>TUMBLEWICK_PLAY_IN_PROCESS=1</c>): seeds 1 to 5 one world
/// after another in the bench's own process, each measured after a warm-up on the game thread only.
/// It is not what a player runs (the first world pays for compiling the game, the later ones find it
/// compiled), but it is where <c>TUMBLEWICK_ALLOC_SAMPLE=1</c> lists the types a frame allocates and
/// where the fixed steps' share of the frame shows.
/// </summary>
internal static class PlayBenchInProcess
{
    private const int Seeds = 5;
    private const int WarmUpFrames = 600;

    /// <summary>
    /// Game seconds per seed; <c>TUMBLEWICK_PLAY_SECONDS</c> shortens it on a busy machine. Read once:
    /// the play loop asks every frame, and reading the variable makes a string each time.
    /// </summary>
    private static float PlaySeconds => PlayBench.PlaySeconds;

    public static void Headless()
    {
        Console.WriteLine($"load: {File.ReadAllText("/proc/loadavg").Trim()}");
        var speedups = new List<double>();
        var bytesPerFrame = new List<double>();
        var startups = new List<double>();
        var fixedShares = new List<double>();
        int gen2 = 0;
        using var sampler = AllocationSampler.FromEnvironment();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            var run = PlayOne(seed, sampler);
            speedups.Add(run.Speedup);
            bytesPerFrame.Add(run.BytesPerFrame);
            startups.Add(run.StartupMs);
            fixedShares.Add(run.FixedShare);
            gen2 += run.Gen2;
            Console.WriteLine($"seed {seed}: {run.Speedup:0.0}x real time, {run.BytesPerFrame:0} B per frame, " +
                $"fixed steps {run.FixedShare:P0} of the frame, start-up {run.StartupMs:0} ms, gen-2 collections {run.Gen2}, errors {run.Errors}");
        }
        Console.WriteLine($"headless autoplay in one process (warm worlds, not what a player runs), {PlaySeconds:0} s per seed: median {Stats.Median(speedups):0.0}x real time " +
            $"(min {speedups.Min():0.0}, max {speedups.Max():0.0}; budget >= 150x)");
        Console.WriteLine($"allocation in play, game thread only: median {Stats.Median(bytesPerFrame):0} B per frame, max {bytesPerFrame.Max():0} (budget <= 512)");
        Console.WriteLine($"gen-2 collections, start-up included: {gen2} over {Seeds} runs (budget 0)");
        sampler?.Print();
        Console.WriteLine($"headless start-up: median {Stats.Median(startups):0} ms");
        Console.WriteLine($"load: {File.ReadAllText("/proc/loadavg").Trim()}");
    }

    private sealed record PlayRun(double Speedup, double BytesPerFrame, double StartupMs, double FixedShare, int Gen2, int Errors);

    private static PlayRun PlayOne(int seed, AllocationSampler? sampler)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), $"tumblewick-play-{Environment.ProcessId}-{seed}");
        Directory.CreateDirectory(dataDir);
        try
        {
            // the worlds before this one are garbage now: collect them outside the measured run, so each
            // run counts only its own full collections, as a five-minute run in a process of its own would
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            int gen2Before = GC.CollectionCount(2);
            var clock = Stopwatch.StartNew();
            using var host = new GameHost(new LaunchOptions { Headless = true, Autoplay = true, Seed = seed, SeedGiven = true, DataDir = dataDir });
            var world = host.World;
            world.Step(HeadlessRunner.FrameSeconds);
            double startupMs = clock.Elapsed.TotalMilliseconds;
            long allocatedAtWarm = 0;
            double fixedAtWarm = 0, frameAtWarm = 0;
            int frames = 1;
            while (!world.QuitRequested && world.Time.UnscaledNow < PlaySeconds)
            {
                world.Step(HeadlessRunner.FrameSeconds);
                if (++frames == WarmUpFrames)
                {
                    sampler?.Start();
                    allocatedAtWarm = GC.GetAllocatedBytesForCurrentThread();
                    fixedAtWarm = world.Timings.TotalFixedMs;
                    frameAtWarm = world.Timings.TotalFrameMs;
                }
            }
            sampler?.Stop();
            double wall = clock.Elapsed.TotalSeconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarm;
            double fixedShare = (world.Timings.TotalFixedMs - fixedAtWarm) / Math.Max(1e-9, world.Timings.TotalFrameMs - frameAtWarm);
            host.Finish(wall);
            return new PlayRun(world.Time.UnscaledNow / wall, (double)allocated / Math.Max(1, frames - WarmUpFrames), startupMs,
                fixedShare, GC.CollectionCount(2) - gen2Before, world.ErrorCount);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
