/*
 * Measures the game by launching it as a child process for each seed and build, then turns the
 * child's report and probe file into printed figures. Headless gathers the builds, PlayInChild
 * runs one child and returns a ChildRun, PrintRun prints it at once, and PrintSummary holds the
 * collected runs against the budgets once the seeds are through. The children's files lie under
 * one temporary folder named by the bench's process id, deleted at the end even after an
 * exception. The budgets decide only the printed OK, UNDER or OVER.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Tumblewick.Bench;

/// <summary>
/// The game as a player runs it: <c>--headless --autoplay</c>, each seed in a fresh process of the
/// game's own executable, the published game (precompiled, as the release ships it) and the
/// development build. Speed is game time over the wall time from process start to exit, start-up and
/// compiling included; allocation is over all threads, with gen-2 collections and the resident set per
/// game minute, reported from inside the game's process by the probe (a startup hook the bench hands
/// over in <c>DOTNET_STARTUP_HOOKS</c>; the game itself is not changed).
/// <c>TUMBLEWICK_PLAY_IN_PROCESS=1</c> runs the older in-process form instead.
/// </summary>
internal static class PlayBench
{
    /// <summary>
    /// The first two are the least accepted multiples of real time: at 150x a 300 s game has 2 s of
    /// wall time, at 120x 2.5 s. The third is a ceiling.
    /// </summary>
    public const double PublishedBudget = 150, DevelopmentBudget = 120, BytesPerFrameBudget = 512;
    /// <summary>
    /// Game time is frames times this, not the time asked for: 18000 frames count as 300 s.
    /// </summary>
    private const double FrameSeconds = 1.0 / 60;

    /// <summary>Game seconds per seed; <c>TUMBLEWICK_PLAY_SECONDS</c> shortens (or lengthens) it. Read once.</summary>
    public static float PlaySeconds { get; } =
        float.TryParse(Environment.GetEnvironmentVariable("TUMBLEWICK_PLAY_SECONDS"), out var s) && s > 0 ? s : 300f;

    /// <summary>Seeds 1 to N; <c>TUMBLEWICK_PLAY_SEEDS</c> changes N (1 for one long run).</summary>
    private static int Seeds { get; } =
        int.TryParse(Environment.GetEnvironmentVariable("TUMBLEWICK_PLAY_SEEDS"), out var n) && n > 0 ? n : 5;

    /// <summary>
    /// A failed child is recorded as NaN speed, 0 frames, -1 errors and no probe. Probe is also
    /// null for a good run whose probe file is missing or has no exit line.
    /// </summary>
    private sealed record ChildRun(double Speed, double WallSeconds, long Frames, int Errors, ProbeRecord? Probe);

    public static void Headless()
    {
        if (Environment.GetEnvironmentVariable("TUMBLEWICK_PLAY_IN_PROCESS") == "1")
        {
            PlayBenchInProcess.Headless();
            return;
        }
        // The development build is required: without it the published game is not measured either.
        string? game = StartupBench.FindGame();
        if (game == null)
        {
            Console.WriteLine("skipped: build the game first (dotnet build -c Release src/Tumblewick.Desktop)");
            return;
        }
        string root = Path.Combine(Path.GetTempPath(), "tumblewick-play-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        try
        {
            Console.WriteLine($"load: {Load()}");
            // Publishing happens once, before any child's clock starts. A null result drops only
            // the published build from the run.
            string? published = StartupBench.Publish(Path.Combine(root, "published"));
            var builds = new List<(string Name, string Game, double Budget)>();
            if (published != null)
            {
                builds.Add(("published", published, PublishedBudget));
            }
            builds.Add(("development build", game, DevelopmentBudget));
            var runs = builds.ToDictionary(b => b.Name, _ => new List<ChildRun>());
            // the builds alternate seed by seed, so a change in the machine's load meets both alike
            for (int seed = 1; seed <= Seeds; seed++)
            {
                foreach (var build in builds)
                {
                    // The folder is named by the build's first letter and the seed, p1 and d1 for
                    // seed 1, so two builds whose names start with the same letter would share
                    // files.
                    var run = PlayInChild(build.Game, seed, Path.Combine(root, $"{build.Name[0]}{seed}"));
                    runs[build.Name].Add(run);
                    PrintRun(build.Name, seed, run);
                }
            }
            foreach (var build in builds)
            {
                PrintSummary(build.Name, runs[build.Name], build.Budget);
            }
            Console.WriteLine($"load: {Load()}");
        }
        finally
        {
            // An exception before the first child, from Load for example, can leave the folder
            // uncreated, and Delete throws on a missing one.
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }
    }

    private static string Load() => File.ReadAllText("/proc/loadavg").Trim();

    private static ChildRun PlayInChild(string game, int seed, string folder)
    {
        string dataDir = Path.Combine(folder, "data"), report = Path.Combine(folder, "report.json"), probe = Path.Combine(folder, "probe.txt");
        // This also creates the folder above it, where the report and the probe file go.
        Directory.CreateDirectory(dataDir);
        var info = StartupBench.StartInfo(game);
        foreach (var arg in new[] { "--headless", "--autoplay", "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--quit-after", PlaySeconds.ToString(CultureInfo.InvariantCulture), "--report", report, "--data-dir", dataDir })
        {
            info.ArgumentList.Add(arg);
        }
        // The probe's assembly is expected beside the bench's own. Both variables are set for the
        // child only, so the bench's environment stays as it is.
        info.Environment["DOTNET_STARTUP_HOOKS"] = Path.Combine(AppContext.BaseDirectory, "Tumblewick.Bench.Probe.dll");
        info.Environment["TUMBLEWICK_PROBE_FILE"] = probe;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        // Started before the process is, so creating the process counts as the player's waiting
        // time.
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        // Both pipes are drained while the child runs. Left unread, a full pipe would block the
        // child, and WaitForExit would never return.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        double wall = clock.Elapsed.TotalSeconds;
        // An exit code of 0 is not enough: without a report there is no frame count to work the
        // speed from.
        if (process.ExitCode != 0 || !File.Exists(report))
        {
            Console.WriteLine($"seed {seed}: the game exited {process.ExitCode}: {(output.Result + errors.Result).Trim()}");
            // The run is kept in the list, but NaN is filtered out of the speeds and the null
            // probe out of the memory figures.
            return new ChildRun(double.NaN, wall, 0, -1, null);
        }
        var json = JsonNode.Parse(File.ReadAllText(report))!;
        long frames = json["frames"]!.GetValue<long>();
        // For example, 18000 frames in 2.4 s of wall time are 300 / 2.4 = 125x.
        return new ChildRun(frames * FrameSeconds / wall, wall, frames, json["errors"]!.GetValue<int>(), ProbeRecord.Read(probe));
    }

    private static void PrintRun(string build, int seed, ChildRun run)
    {
        var line = $"{build}, seed {seed}: {run.Speed:0.0}x real time from process start ({run.WallSeconds:0.0} s wall), errors {run.Errors}";
        if (run.Probe is { } p)
        {
            // Cores are CPU seconds over wall seconds: 3000 ms of CPU in a 2 s run print as 1.50,
            // more than one thread's work.
            var minutes = p.Minutes(run.Frames, FrameSeconds);
            line += $"; {(double)p.Allocated / Math.Max(1, run.Frames):0} B per frame over all threads, start-up included; " +
                $"per minute {string.Join(" ", minutes.Select(m => $"{m.BytesPerFrame:0}"))} B/frame, " +
                $"RSS {string.Join(" ", minutes.Select(m => $"{m.Rss / 1048576}"))} MB; gen-2 {p.Gen2} (gen-0 {p.Gen0}, gen-1 {p.Gen1}, {p.GcMode} GC); " +
                $"CPU {p.CpuMs / 1000:0.0} s ({p.CpuMs / 1000 / run.WallSeconds:0.00} cores, {run.Frames * FrameSeconds * 1000 / p.CpuMs:0.0} game s per CPU s), JIT {p.JitMs / 1000:0.0} s over {p.JitMethods} methods";
        }
        else
        {
            line += "; no probe figures (the game's runtime refused the startup hook)";
        }
        Console.WriteLine(line);
    }

    private static void PrintSummary(string build, List<ChildRun> runs, double budget)
    {
        // Failed seeds are NaN and left out. If none succeeded, the minimum and maximum print as
        // 0.
        var speeds = runs.Select(r => r.Speed).Where(double.IsFinite).ToList();
        double median = Stats.Median(speeds);
        Console.WriteLine($"{build}, {PlaySeconds:0} s per seed in fresh processes: median {median:0.0}x real time " +
            $"(min {speeds.DefaultIfEmpty().Min():0.0}, max {speeds.DefaultIfEmpty().Max():0.0}; budget >= {budget:0}x) {(median >= budget ? "OK" : "UNDER")}");
        var probed = runs.Where(r => r.Probe != null).ToList();
        if (probed.Count == 0)
        {
            return;
        }
        // minute 0 holds the start-up's loading, so the budget is held against the minutes after it
        var later = probed.SelectMany(r => r.Probe!.Minutes(r.Frames, FrameSeconds).Skip(1)).Select(m => m.BytesPerFrame).ToList();
        // Minutes returns at least one entry, even for a very short run, so index 0 exists.
        var first = probed.Select(r => r.Probe!.Minutes(r.Frames, FrameSeconds)[0].BytesPerFrame).ToList();
        // A run under 90 game seconds rounds to a single minute, so with only such runs there is
        // no allocation verdict. The verdict goes by the worst later minute of any seed, not by
        // the median.
        if (later.Count > 0)
        {
            Console.WriteLine($"{build}, allocation over all threads after the first minute: median {Stats.Median(later):0} B per frame, " +
                $"max {later.Max():0} (budget <= {BytesPerFrameBudget:0} in every minute) {(later.Max() <= BytesPerFrameBudget ? "OK" : "OVER")}; " +
                $"first minute with start-up: median {Stats.Median(first):0}");
        }
        // Summed over the runs, so one gen-2 collection in one seed is enough for OVER. The
        // resident set is the peak of the samples; the value at exit stands in only for a run
        // without samples.
        int gen2 = probed.Sum(r => r.Probe!.Gen2);
        Console.WriteLine($"{build}, gen-2 collections from process start: {gen2} over {probed.Count} runs (budget 0) {(gen2 == 0 ? "OK" : "OVER")}; " +
            $"largest RSS {probed.Max(r => r.Probe!.Samples.Select(s => s.Rss).DefaultIfEmpty(r.Probe!.Rss).Max()) / 1048576} MB; " +
            $"JIT median {Stats.Median(probed.Select(r => r.Probe!.JitMs / r.Probe!.CpuMs)):P0} of the process's CPU; " +
            $"median {Stats.Median(probed.Select(r => r.Frames * FrameSeconds * 1000 / r.Probe!.CpuMs)):0.0} game s per CPU s (less moved by the load than the speed)");
    }
}
