/*
 * Measures the windowed game against a bare Raylib scene of equal box count. Play builds a host
 * and window, lets the built-in player run, and gathers times and allocations once the warm-up is
 * over; RawRaylib then opens its own window, so Play must have closed the first one and supplied
 * the count. Everything runs on fixed time steps, so a slow machine changes the timings and not
 * the amount of game time. Run prints both sets of figures between two readings of the system
 * load.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tumblewick.Desktop.Audio;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Ui;
using Tumblewick.Desktop.Window;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Bench;

/// <summary>
/// Real play in the window: the built-in player for 60 s of game time at 1280x720 (fixed 1/60 s
/// frames, so each frame does a 60 Hz frame's work), every frame timed, then raw Raylib drawing a
/// plane and as many cubes as the game drew, in a window of the same size, as the floor. Start-up is
/// the time from building the host to the end of the first drawn frame. Meant for software OpenGL:
/// <c>LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Tumblewick.Bench -- play-window</c>.
/// </summary>
internal static class WindowPlayBench
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmUpFrames = 120;
    private const int FloorFrames = 600;

    /// <summary>
    /// Unset, unreadable, zero or negative values give 60. The value must be above 2 to yield
    /// samples, since 2 s is only 120 frames and the loop stops before the warm-up mark.
    /// </summary>
    private static float PlaySeconds =>
        float.TryParse(Environment.GetEnvironmentVariable("TUMBLEWICK_PLAY_SECONDS"), out var s) && s > 0 ? s : 60f;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("skipped: no DISPLAY; run it under xvfb-run -a");
            return;
        }
        // Load is printed here and again at the end, so that a busy machine can be recognised when
        // figures look odd.
        Console.WriteLine($"load: {File.ReadAllText("/proc/loadavg").Trim()}; software GL: {GameWindow.SoftwareGL}");
        using var sampler = AllocationSampler.FromEnvironment();
        var play = Play(seed: 1, sampler);
        sampler?.Print();
        var floor = RawRaylib(play.Boxes);
        Console.WriteLine($"window play, {play.Frames.Count} frames: median {Stats.Median(play.Frames):0.00} ms, p95 {Stats.Percentile(play.Frames, 95):0.00} ms " +
            $"(budget median <= 12, p95 <= 16.7); {play.BytesPerFrame:0} B allocated a frame, {play.WindowBytesPerFrame:0} B of it by the window (budget <= 512); gen-2 collections {play.Gen2}; drawing {play.DrawShare:P0} of the frame");
        Console.WriteLine($"raw Raylib, a plane and {play.Boxes} cubes: median {Stats.Median(floor):0.00} ms, p95 {Stats.Percentile(floor, 95):0.00} ms");
        Console.WriteLine($"start-up to the first drawn frame: {play.StartupMs:0} ms (budget <= 1000)");
        Console.WriteLine($"load: {File.ReadAllText("/proc/loadavg").Trim()}");
    }

    /// <summary>
    /// Frames, the byte averages and DrawShare describe the time after warm-up, while Gen2 also
    /// covers start-up.
    /// </summary>
    private sealed record PlayResult(List<double> Frames, double BytesPerFrame, double WindowBytesPerFrame, int Boxes, double StartupMs, int Gen2, double DrawShare);

    /// <summary>Bytes allocated inside the window's own phases of a frame (reading input, drawing), apart from the game's.</summary>
    private sealed class WindowAllocations
    {
        public long Bytes { get; private set; }

        /// <summary>
        /// Replaces the world's phase delegates with measuring wrappers. Call it once, after the
        /// window has set its phases: a second call would wrap the wrappers and count the same
        /// bytes twice.
        /// </summary>
        public void Watch(World world)
        {
            world.InputPhase = Measured(world.InputPhase);
            world.DrawPhase = Measured(world.DrawPhase);
        }

        /// <summary>
        /// A missing phase stays null. The counter is per thread, so allocations by other threads
        /// during the phase are not included.
        /// </summary>
        private Action<World>? Measured(Action<World>? phase) => phase == null ? null : w =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            phase(w);
            Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        };
    }

    private static PlayResult Play(int seed, AllocationSampler? sampler)
    {
        // The process id gives each run its own data folder, so runs side by side do not share
        // saved state; the finally block removes it.
        var dataDir = Path.Combine(Path.GetTempPath(), $"tumblewick-window-{Environment.ProcessId}");
        Directory.CreateDirectory(dataDir);
        try
        {
            int gen2Before = GC.CollectionCount(2);
            // Started before the host is built, because start-up is meant to include that work.
            var clock = Stopwatch.StartNew();
            var options = new LaunchOptions { Autoplay = true, Seed = seed, SeedGiven = true, DataDir = dataDir, Width = Width, Height = Height };
            using var host = new GameHost(options);
            var world = host.World;
            var frames = new List<double>();
            long bytes = 0;
            int boxes = 0;
            // The inner block disposes audio, overlay and window before the host, whose world they
            // use. The result is computed before any of that, so closing down is not in the
            // figures.
            using (var window = new GameWindow(world, options))
            {
                using var ui = new UiOverlay();
                using var audio = AudioBackend.Attach(world);
                // TUMBLEWICK_WINDOW_PARTS=noui / noshadow leaves a part out, and timing shows the F3 panel, to see what they cost
                string parts = Environment.GetEnvironmentVariable("TUMBLEWICK_WINDOW_PARTS") ?? "";
                window.Timing.Visible = parts.Contains("timing", StringComparison.Ordinal);
                if (!parts.Contains("noui", StringComparison.Ordinal))
                {
                    window.Overlays.Add(ui);
                }
                var windowAllocations = new WindowAllocations();
                windowAllocations.Watch(world);
                // This first frame counts as start-up only, which is why the loop below begins at
                // 1.
                world.Step(GameWindow.FrameSeconds);
                double startupMs = clock.Elapsed.TotalMilliseconds;
                long windowBytesAtWarm = 0;
                // At 60 s the total is 3600: the loop runs frames 1 to 3599 and keeps 3480 of
                // them, from frame 120 on.
                int total = (int)(PlaySeconds * 60f);
                double drawAtWarm = 0, frameAtWarm = 0;
                for (int frame = 1; frame < total && !world.QuitRequested; frame++)
                {
                    long allocated = GC.GetAllocatedBytesForCurrentThread();
                    long t0 = Stopwatch.GetTimestamp();
                    world.Step(GameWindow.FrameSeconds);
                    audio.Update();
                    long t1 = Stopwatch.GetTimestamp();
                    // The running totals are noted after this frame's step, so the differences
                    // taken at the end leave out everything up to here.
                    if (frame == WarmUpFrames)
                    {
                        sampler?.Start();
                        drawAtWarm = world.Timings.TotalDrawMs;
                        frameAtWarm = world.Timings.TotalFrameMs;
                        windowBytesAtWarm = windowAllocations.Bytes;
                    }
                    if (frame >= WarmUpFrames)
                    {
                        // The time stops at t1, after the audio update, so the bookkeeping in this
                        // loop is not part of it.
                        frames.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency);
                        bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
                    }
                    if (parts.Contains("noshadow", StringComparison.Ordinal))
                    {
                        // Repeated each frame so that lights created during play are switched off
                        // too, and done after t1 so the walk is not timed.
                        ForEachLight(world.Scene.Roots, light => light.Shadows = false);
                    }
                    // One count at half time, frame 1800 of 3600, stands for the whole run. If the
                    // game quits earlier it stays 0 and the floor draws only the plane.
                    if (frame == total / 2)
                    {
                        boxes = CountDrawn(world);
                    }
                }
                // The lower bound avoids a division by zero when no frame ran after the warm-up
                // mark; the count below is guarded likewise.
                double drawShare = (world.Timings.TotalDrawMs - drawAtWarm) / Math.Max(1e-9, world.Timings.TotalFrameMs - frameAtWarm);
                int measured = Math.Max(1, frames.Count);
                return new PlayResult(frames, bytes / (double)measured, (windowAllocations.Bytes - windowBytesAtWarm) / (double)measured, boxes, startupMs, GC.CollectionCount(2) - gen2Before, drawShare);
            }
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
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

    private static int CountDrawn(Tumblewick.Platform.Core.Transform t)
    {
        // Returning here skips the whole subtree, so a child of an inactive object is not counted
        // even if it is active itself.
        if (!t.GameObject.ActiveSelf)
        {
            return 0;
        }
        // Counts enabled renderers on active objects, whether or not the camera sees them.
        int n = t.GameObject.GetComponent<MeshRenderer>() is { Enabled: true } ? 1 : 0;
        foreach (var child in t.Children)
        {
            n += CountDrawn(child);
        }
        return n;
    }

    /// <summary>The floor: Raylib's own immediate drawing of the same number of boxes, no shadows, no UI.</summary>
    private static List<double> RawRaylib(int boxes)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "raw Raylib floor");
        var camera = new Camera3D(new Vector3(0, 12, 22), new Vector3(0, 2, 0), Vector3.UnitY, 45f, CameraProjection.Perspective);
        var times = new List<double>(FloorFrames);
        // 720 frames are drawn; the first 120 are dropped, as in the game's measurement, and 600
        // are kept.
        for (int frame = 0; frame < FloorFrames + WarmUpFrames; frame++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            Raylib.DrawPlane(Vector3.Zero, new Vector2(60, 60), Raylib_cs.Color.Green);
            for (int i = 0; i < boxes; i++)
            {
                // Boxes form rings of 12 with radius 3, each ring a unit higher and turned by 0.26
                // rad, about half a slot. Box 14 is slot 2 of floor 1: its angle is 1.047 + 0.26 =
                // 1.307, which puts it near (0.78, 1.5, 2.90).
                int floor = i / 12, slot = i % 12;
                float angle = slot * MathF.Tau / 12f + floor * 0.26f;
                var at = new Vector3(MathF.Cos(angle) * 3f, 0.5f + floor, MathF.Sin(angle) * 3f);
                Raylib.DrawCube(at, 0.9f, 0.9f, 1.6f, (i & 1) == 0 ? Raylib_cs.Color.Brown : Raylib_cs.Color.Gray);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            // The sample is taken after EndDrawing, so it includes submitting the batch and
            // swapping the buffers.
            if (frame >= WarmUpFrames)
            {
                times.Add((Stopwatch.GetTimestamp() - t0) * 1000.0 / Stopwatch.Frequency);
            }
        }
        Raylib.CloseWindow();
        return times;
    }
}
