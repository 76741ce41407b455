using System.Diagnostics;
using System.Globalization;
using Tumblewick.Desktop.Window;

namespace Tumblewick.Bench;

/// <summary>
/// Real play in the window, as a returning player sees it: a profile past the tutorial with gold
/// spent (made first by ten minutes of headless autoplay in a fresh data folder), the built-in player
/// playing its runs with the larger towers falling, every frame timed. Beside it, in the same window
/// and alternated with the play segment by segment, two floors drawing as many boxes where the game
/// drew its pieces: raw Raylib plainly, and the game's own renderer (lit shader, shadow pass, sky)
/// with no game and no UI, so the figures separate the game's own cost from the renderer's; and two
/// more segments of play, one without the UI and one without the sun's shadows, to see what each costs.
/// Sizes 1280x720, 1920x1080 and 2560x1440. Meant for software OpenGL:
/// <c>LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 2560x1440x24" dotnet run -c Release --project bench/Tumblewick.Bench -- play-window</c>.
/// <c>TUMBLEWICK_WINDOW_ROUNDS</c> sets the rounds of play and floors per size (3),
/// <c>TUMBLEWICK_WINDOW_SEGMENT</c> a segment's seconds (10), <c>TUMBLEWICK_WINDOW_SIZES</c> the sizes
/// ("1280x720,1920x1080,2560x1440"); <c>TUMBLEWICK_WINDOW_MINUTES=N</c> plays N minutes at 1280x720
/// instead, with the resident set and the managed heap each minute.
/// </summary>
internal static class WindowPlayBench
{
    private const double MedianBudgetMs = 12, P95BudgetMs = 16.7, RawFloorRatioBudget = 3, LargeToSmallBudget = 1.6;
    private const int Seed = 7;
    private const int WarmUpFrames = 120;

    /// <summary>Game time the profile plays headless before the window opens; <c>TUMBLEWICK_RETURNING_SECONDS</c> changes it.</summary>
    private static float ReturningSeconds =>
        float.TryParse(Environment.GetEnvironmentVariable("TUMBLEWICK_RETURNING_SECONDS"), out var s) && s > 0 ? s : 600f;

    private static int Rounds => EnvInt("TUMBLEWICK_WINDOW_ROUNDS", 3);
    private static double SegmentSeconds => EnvInt("TUMBLEWICK_WINDOW_SEGMENT", 10);

    private static IEnumerable<(int Width, int Height)> Sizes =>
        (Environment.GetEnvironmentVariable("TUMBLEWICK_WINDOW_SIZES") ?? "1280x720,1920x1080,2560x1440")
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => s.Split('x'))
            .Select(p => (int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture)));

    private sealed record SizeResult(int Width, int Height, List<double> Play, List<double> NoUi, List<double> NoShadows, List<double> Raw, List<double> Lit, List<int> Boxes, double InRunShare, Phases Phases, double BytesPerFrame, int Gen2, int Worlds);

    /// <summary>Mean milliseconds a play frame spent in each phase.</summary>
    private sealed record Phases(double Fixed, double Update, double Scene, double Ui);

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("skipped: no DISPLAY; run it under xvfb-run -a -s \"-screen 0 2560x1440x24\"");
            return;
        }
        Console.WriteLine($"load: {Load()}; software GL: {GameWindow.SoftwareGL}");
        string root = Path.Combine(Path.GetTempPath(), $"tumblewick-window-{Environment.ProcessId}");
        try
        {
            string profile = Path.Combine(root, "profile");
            ReturningProfile.Make(profile, ReturningSeconds);
            int minutes = EnvInt("TUMBLEWICK_WINDOW_MINUTES", 0);
            if (minutes > 0)
            {
                LongPlay(ReturningProfile.CopyOf(profile, Path.Combine(root, "long")), minutes);
                return;
            }
            var results = new List<SizeResult>();
            foreach (var (width, height) in Sizes)
            {
                var result = MeasureSize(ReturningProfile.CopyOf(profile, Path.Combine(root, $"{width}x{height}")), width, height);
                PrintSize(result);
                results.Add(result);
            }
            PrintScaling(results);
            Console.WriteLine($"load: {Load()}");
        }
        finally
        {
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }
    }

    /// <summary>Rounds of play, play without the UI, play without shadows, raw floor and lit floor, each floor drawing the boxes the play segment before it ended with.</summary>
    private static SizeResult MeasureSize(string dataDir, int width, int height)
    {
        var play = new List<double>();
        var noUi = new List<double>();
        var noShadows = new List<double>();
        var raw = new List<double>();
        var lit = new List<double>();
        var boxes = new List<int>();
        int inRun = 0;
        using var game = new WindowGame(dataDir, Seed, width, height);
        using var litFloor = new LitFloor();
        using var sampler = AllocationSampler.FromEnvironment();
        game.WarmUp(WarmUpFrames);
        sampler?.Start();
        var before = (game.FixedMs, game.UpdateMs, game.SceneMs, game.UiMs);
        int gen2Before = GC.CollectionCount(2), worldsBefore = game.Worlds;
        long bytes = 0;
        for (int round = 0; round < Rounds; round++)
        {
            Console.WriteLine($"  {width}x{height} round {round + 1}: load {Load()}");
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < SegmentSeconds)
            {
                long allocated = GC.GetTotalAllocatedBytes();
                play.Add(game.Frame());
                bytes += GC.GetTotalAllocatedBytes() - allocated;
                inRun += game.InRun ? 1 : 0;
            }
            noUi.AddRange(PlaySegment(game, g => g.ShowsUi = false));
            noShadows.AddRange(PlaySegment(game, g => g.Shadows = false));
            var scene = DrawnScene.Of(game.World);
            boxes.Add(scene.Boxes.Count);
            raw.AddRange(Segment(frame => RawFloor.DrawFrame(scene, frame)));
            litFloor.Show(scene);
            lit.AddRange(Segment(frame => litFloor.DrawFrame(frame, width, height)));
        }
        double n = Math.Max(1, play.Count);
        // the phases run in every play segment, those with a part left out too
        double all = Math.Max(1, play.Count + noUi.Count + noShadows.Count);
        var phases = new Phases((game.FixedMs - before.FixedMs) / all, (game.UpdateMs - before.UpdateMs) / all, (game.SceneMs - before.SceneMs) / all, (game.UiMs - before.UiMs) / Math.Max(1, play.Count + noShadows.Count));
        sampler?.Print();
        return new SizeResult(width, height, play, noUi, noShadows, raw, lit, boxes, inRun / n, phases, bytes / n, GC.CollectionCount(2) - gen2Before, game.Worlds - worldsBefore);
    }

    /// <summary>A segment of play with a part left out (and put back after), to see what the part costs.</summary>
    private static List<double> PlaySegment(WindowGame game, Action<WindowGame> leaveOut)
    {
        leaveOut(game);
        var times = new List<double>();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < SegmentSeconds)
        {
            times.Add(game.Frame());
        }
        game.ShowsUi = true;
        game.Shadows = true;
        return times;
    }

    /// <summary>A segment of floor frames, the first few (new shapes, the shadow map's first draw) untimed.</summary>
    private static List<double> Segment(Action<int> drawFrame)
    {
        var times = new List<double>();
        for (int frame = 0; frame < 10; frame++)
        {
            drawFrame(frame);
        }
        var clock = Stopwatch.StartNew();
        for (int frame = 10; clock.Elapsed.TotalSeconds < SegmentSeconds; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            drawFrame(frame);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    private static void PrintSize(SizeResult r)
    {
        double play = Stats.Median(r.Play), raw = Stats.Median(r.Raw), lit = Stats.Median(r.Lit);
        bool small = r.Width == 1280 && r.Height == 720;
        Console.WriteLine($"{r.Width}x{r.Height} play, {r.Play.Count} frames ({r.InRunShare:P0} in a run), {string.Join("/", r.Boxes)} boxes: " +
            $"median {play:0.00} ms, p95 {Stats.Percentile(r.Play, 95):0.00} ms" + (small ? $" (budget median <= {MedianBudgetMs}, p95 <= {P95BudgetMs})" : ""));
        // GL work is queued and done by the end of the frame's swap, so the UI's drawing shows mostly in the scene's figure
        Console.WriteLine($"  {r.BytesPerFrame:0} B allocated a play frame over all threads, gen-2 collections {r.Gen2}, {r.Worlds} new worlds (runs and resets)");
        Console.WriteLine($"  a play frame's mean: fixed steps {r.Phases.Fixed:0.00} ms, update {r.Phases.Update:0.00} ms, 3D scene with the swap {r.Phases.Scene:0.00} ms, UI queued {r.Phases.Ui:0.00} ms");
        Console.WriteLine($"  play without the UI: median {Stats.Median(r.NoUi):0.00} ms (the UI {play - Stats.Median(r.NoUi):0.00} ms); " +
            $"without the sun's shadows: median {Stats.Median(r.NoShadows):0.00} ms (the shadow pass and filter {play - Stats.Median(r.NoShadows):0.00} ms)");
        Console.WriteLine($"  raw floor, {r.Raw.Count} frames: median {raw:0.00} ms, p95 {Stats.Percentile(r.Raw, 95):0.00} ms; " +
            $"lit floor (shader and shadows), {r.Lit.Count} frames: median {lit:0.00} ms, p95 {Stats.Percentile(r.Lit, 95):0.00} ms");
        Console.WriteLine($"  play / raw floor {play / raw:0.00}x" + (small ? $" (budget <= {RawFloorRatioBudget}x)" : "") +
            $", play / lit floor {play / lit:0.00}x, lit / raw floor {lit / raw:0.00}x; the game's own cost over the lit floor {play - lit:0.00} ms");
    }

    private static void PrintScaling(List<SizeResult> results)
    {
        var small = results.FirstOrDefault(r => r.Width == 1280 && r.Height == 720);
        var large = results.FirstOrDefault(r => r.Width == 2560 && r.Height == 1440);
        if (small == null || large == null)
        {
            return;
        }
        Console.WriteLine($"2560x1440 / 1280x720: play {Stats.Median(large.Play) / Stats.Median(small.Play):0.00}x (budget <= {LargeToSmallBudget}x), " +
            $"raw floor {Stats.Median(large.Raw) / Stats.Median(small.Raw):0.00}x, lit floor {Stats.Median(large.Lit) / Stats.Median(small.Lit):0.00}x");
    }

    /// <summary>Plays on for <paramref name="minutes"/> wall minutes; each minute the frame figures, the resident set and the managed heap.</summary>
    private static void LongPlay(string dataDir, int minutes)
    {
        using var game = new WindowGame(dataDir, Seed, 1280, 720);
        game.WarmUp(WarmUpFrames);
        using var self = Process.GetCurrentProcess();
        for (int minute = 1; minute <= minutes; minute++)
        {
            var frames = new List<double>();
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalMinutes < 1)
            {
                frames.Add(game.Frame());
            }
            self.Refresh();
            var gc = GC.GetGCMemoryInfo();
            var (anon, file) = NativeMemory.Resident();
            Console.WriteLine($"minute {minute}: RSS {self.WorkingSet64 / 1048576.0:0} MB (anonymous {anon:0}, files {file:0}; C heap in use {NativeMemory.CHeapInUse():0}), managed heap {GC.GetTotalMemory(false) / 1048576.0:0} MB " +
                $"(committed {gc.TotalCommittedBytes / 1048576.0:0}), gen-2 collections {GC.CollectionCount(2)}; {frames.Count} frames, median {Stats.Median(frames):0.00} ms, " +
                $"p95 {Stats.Percentile(frames, 95):0.00} ms; load {Load()}");
        }
    }

    private static string Load() => File.ReadAllText("/proc/loadavg").Trim();

    private static int EnvInt(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) && value > 0 ? value : fallback;
}
