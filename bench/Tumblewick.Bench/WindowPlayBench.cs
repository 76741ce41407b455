using System.Diagnostics;
using System.Globalization;
using Tumblewick.Desktop.Audio;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Ui;
using Tumblewick.Desktop.Window;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Bench;

/// <summary>
/// Real play in the window: a returning player (a profile that has played
/// <see cref="ReturningSeconds"/> of game time headless first, past the tutorial) with the built-in
/// player for <see cref="PlaySeconds"/> at 1280x720, 1920x1080 and 2560x1440 (fixed 1/60 s frames,
/// so each frame does a 60 Hz frame's work), every frame timed. Each block of play is followed in
/// the same window by a block of each floor (<see cref="WindowFloors"/>): raw Raylib, and the game's
/// lit and shadowed renderer on the same boxes; so a change in the machine's load meets all three
/// alike. Meant for software OpenGL:
/// <c>LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 2560x1440x24" dotnet run -c Release --project bench/Tumblewick.Bench -- play-window</c>.
/// </summary>
internal static class WindowPlayBench
{
    private const int WarmUpFrames = 120;
    private const int BlockFrames = 60;
    private const double MedianBudgetMs = 12, P95BudgetMs = 16.7, FloorRatioBudget = 3, LargestRatioBudget = 1.6;

    private static readonly (int Width, int Height)[] DefaultSizes = [(1280, 720), (1920, 1080), (2560, 1440)];

    private static float PlaySeconds =>
        float.TryParse(Environment.GetEnvironmentVariable("TUMBLEWICK_PLAY_SECONDS"), out var s) && s > 0 ? s : 60f;

    /// <summary>Game time the profile has played before the window opens; <c>TUMBLEWICK_RETURNING_SECONDS</c> changes it.</summary>
    private static float ReturningSeconds =>
        float.TryParse(Environment.GetEnvironmentVariable("TUMBLEWICK_RETURNING_SECONDS"), out var s) && s >= 0 ? s : 600f;

    /// <summary><c>TUMBLEWICK_WINDOW_SIZES=1280x720,2560x1440</c> picks the sizes.</summary>
    private static (int Width, int Height)[] Sizes()
    {
        string? asked = Environment.GetEnvironmentVariable("TUMBLEWICK_WINDOW_SIZES");
        if (string.IsNullOrWhiteSpace(asked))
        {
            return DefaultSizes;
        }
        return [.. asked.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(size => size.Split('x'))
            .Select(p => (int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture)))];
    }

    private sealed record SizeResult(int Width, int Height, List<double> Play, List<double> Raw, List<double> Lit, int Boxes, double BytesPerFrame, int Gen2, int Runs);

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("skipped: no DISPLAY; run it under xvfb-run -a");
            return;
        }
        Console.WriteLine($"load: {Load()}; software GL: {GameWindow.SoftwareGL}");
        string root = Path.Combine(Path.GetTempPath(), $"tumblewick-window-{Environment.ProcessId}");
        try
        {
            string profile = Path.Combine(root, "profile");
            PlayReturningProfile(profile);
            var results = new List<SizeResult>();
            foreach (var (width, height) in Sizes())
            {
                string dataDir = Path.Combine(root, $"{width}x{height}");
                CopyFolder(profile, dataDir);
                var result = Play(width, height, dataDir);
                results.Add(result);
                Print(result);
            }
            if (results.Count > 1)
            {
                double first = Stats.Median(results[0].Play), last = Stats.Median(results[^1].Play);
                Console.WriteLine($"{results[^1].Width}x{results[^1].Height} against {results[0].Width}x{results[0].Height}: {last / first:0.00}x the frame " +
                    $"(budget <= {LargestRatioBudget}) {(last / first <= LargestRatioBudget ? "OK" : "OVER")}");
            }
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

    private static string Load() => File.ReadAllText("/proc/loadavg").Trim();

    private static void Print(SizeResult r)
    {
        double play = Stats.Median(r.Play), p95 = Stats.Percentile(r.Play, 95), raw = Stats.Median(r.Raw), lit = Stats.Median(r.Lit);
        bool ok = play <= MedianBudgetMs && p95 <= P95BudgetMs && play <= FloorRatioBudget * raw;
        Console.WriteLine($"{r.Width}x{r.Height}, {r.Play.Count} frames of play over {r.Runs} runs: median {play:0.00} ms, p95 {p95:0.00} ms " +
            $"(budget median <= {MedianBudgetMs}, p95 <= {P95BudgetMs}, <= {FloorRatioBudget}x the raw floor) {(ok ? "OK" : "OVER")}; " +
            $"raw Raylib floor, a plane and {r.Boxes} cubes: median {raw:0.00} ms (play {play / raw:0.0}x); " +
            $"the game's lit and shadowed renderer on the same boxes: median {lit:0.00} ms (play {play / lit:0.0}x, lit {lit / raw:0.0}x raw); " +
            $"{r.BytesPerFrame:0} B allocated a frame over all threads; gen-2 collections {r.Gen2}");
    }

    /// <summary>A profile that has played a while, as a returning player's: the built-in player headless, stored in the folder.</summary>
    private static void PlayReturningProfile(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        if (ReturningSeconds <= 0)
        {
            return;
        }
        var options = new LaunchOptions { Headless = true, Autoplay = true, Seed = 2, SeedGiven = true, DataDir = dataDir, QuitAfter = ReturningSeconds };
        HeadlessRunner.Run(options);
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static SizeResult Play(int width, int height, string dataDir)
    {
        int gen2Before = GC.CollectionCount(2);
        var options = new LaunchOptions { Autoplay = true, Seed = 1, SeedGiven = true, DataDir = dataDir, Width = width, Height = height };
        using var host = new GameHost(options);
        var play = new List<double>();
        var raw = new List<double>();
        var lit = new List<double>();
        int boxes = 0, runs = 1;
        long bytes = 0;
        using (var window = new GameWindow(host.World, options))
        {
            using var ui = new UiOverlay();
            using var floors = new WindowFloors();
            using var sampler = AllocationSampler.FromEnvironment();
            // TUMBLEWICK_WINDOW_PARTS=noui / noshadow leaves a part out, and timing shows the F3 panel, to see what they cost
            string parts = Environment.GetEnvironmentVariable("TUMBLEWICK_WINDOW_PARTS") ?? "";
            window.Timing.Visible = parts.Contains("timing", StringComparison.Ordinal);
            if (!parts.Contains("noui", StringComparison.Ordinal))
            {
                window.Overlays.Add(ui);
            }
            var audio = AudioBackend.Attach(host.World);
            // each run starts in a world of its own: the window and the sound follow it, as the game's own loop does
            host.Reloaded += world =>
            {
                audio.Dispose();
                window.Rebind(world);
                audio = AudioBackend.Attach(world);
                runs++;
            };
            try
            {
                int total = (int)(PlaySeconds * 60f);
                for (int frame = 0; frame < total && !host.World.QuitRequested; frame++)
                {
                    long allocated = GC.GetTotalAllocatedBytes();
                    long t0 = Stopwatch.GetTimestamp();
                    host.World.Step(GameWindow.FrameSeconds);
                    audio.Update();
                    long t1 = Stopwatch.GetTimestamp();
                    host.StartRunWorldIfAsked();
                    if (parts.Contains("noshadow", StringComparison.Ordinal))
                    {
                        ForEachLight(host.World.Scene.Roots, light => light.Shadows = false);
                    }
                    if (frame == WarmUpFrames)
                    {
                        sampler?.Start();
                    }
                    if (frame < WarmUpFrames)
                    {
                        continue;
                    }
                    play.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency);
                    bytes += GC.GetTotalAllocatedBytes() - allocated;
                    if (frame % BlockFrames == BlockFrames - 1)
                    {
                        // the floors take their turn in the same window, on as many boxes as the game draws now
                        boxes = Math.Max(1, CountDrawn(host.World));
                        for (int i = 0; i < BlockFrames; i++)
                        {
                            raw.Add(WindowFloors.RawFrame(boxes));
                        }
                        for (int i = 0; i < BlockFrames; i++)
                        {
                            lit.Add(floors.LitFrame(boxes, width, height));
                        }
                    }
                }
            }
            finally
            {
                audio.Dispose();
            }
            sampler?.Print();
        }
        host.Finish(0);
        return new SizeResult(width, height, play, raw, lit, boxes, bytes / (double)Math.Max(1, play.Count), GC.CollectionCount(2) - gen2Before, runs);
    }

    private static void ForEachLight(IEnumerable<GameObject> roots, Action<Light> act)
    {
        foreach (var root in roots)
        {
            foreach (var light in root.GetComponentsInChildren<Light>())
            {
                act(light);
            }
        }
    }

    private static int CountDrawn(World world)
    {
        int n = 0;
        foreach (var root in world.Scene.Roots)
        {
            n += CountDrawn(root.Transform);
        }
        return n;
    }

    private static int CountDrawn(Platform.Core.Transform t)
    {
        if (!t.GameObject.ActiveSelf)
        {
            return 0;
        }
        int n = t.GameObject.GetComponent<MeshRenderer>() is { Enabled: true } ? 1 : 0;
        foreach (var child in t.Children)
        {
            n += CountDrawn(child);
        }
        return n;
    }
}
