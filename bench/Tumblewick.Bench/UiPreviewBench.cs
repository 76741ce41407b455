using System.Diagnostics;
using Raylib_cs;
using Tumblewick.Desktop.Gallery;
using Tumblewick.Desktop.Ui;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Bench;

/// <summary>
/// Opens a window, draws the gallery widgets with the UI overlay, and times it: whole frames with
/// the overlay against empty frames, so the figure includes what the GL driver spends on the UI.
/// Saves what it drew to /tmp/ui.png (1280×720), /tmp/ui-wide.png (1600×720, to see the anchors)
/// and /tmp/ui-1080.png (1920×1080, to see it stay crisp). Run it under a virtual screen with software GL:
/// <c>LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/Tumblewick.Bench -- ui-preview</c>
/// </summary>
internal static class UiPreviewBench
{
    private const int Warmup = 30;
    private const int Measured = 300;

    public static void Run()
    {
        using var world = new World(new WorldOptions { ContentRoot = ContentLocator.Find() });
        world.SetService(new ScreenInfo { Width = 1280, Height = 720 });
        GalleryWidgets.Build(world);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "ui-preview");
        using var overlay = new UiOverlay(GalleryWidgets.SampleLines.Select(s => s.Line));
        try
        {
            var start = Stopwatch.GetTimestamp();
            Desktop.Ui.Sprites.SpriteSheet.Build();
            Console.WriteLine($"sprite set painted: {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms");
            start = Stopwatch.GetTimestamp();
            Desktop.Ui.Sprites.SpriteSheet.Build();
            Console.WriteLine($"sprite set painted again (warm): {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms");
            start = Stopwatch.GetTimestamp();
            Frame(world, overlay, 1280, 720, null);
            Console.WriteLine($"first frame (sprite set and fonts made): {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms");
            var empty = Time(world, null, 1280, 720);
            var withUi = Time(world, overlay, 1280, 720);
            double cost = Stats.Median(withUi) - Stats.Median(empty);
            Console.WriteLine($"empty frame: median {Stats.Median(empty):0.00} ms, p95 {Stats.Percentile(empty, 95):0.00} ms");
            Console.WriteLine($"gallery UI frame: median {Stats.Median(withUi):0.00} ms, p95 {Stats.Percentile(withUi, 95):0.00} ms");
            Console.WriteLine($"UI drawing per frame: {cost:0.00} ms ({world.Ui.Nodes.Count} widgets) — budget: whole frame ≤ 16.7 ms");
            Frame(world, overlay, 1280, 720, "/tmp/ui.png");
            Shoot(world, overlay, 1600, 720, "/tmp/ui-wide.png");
            Shoot(world, overlay, 1920, 1080, "/tmp/ui-1080.png");
            Console.WriteLine("saved /tmp/ui.png, /tmp/ui-wide.png and /tmp/ui-1080.png");
            foreach (var line in world.Log.Recent)
            {
                Console.WriteLine($"log: {line}");
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Resizes the window, lets it settle for a few frames, and saves one.</summary>
    private static void Shoot(World world, UiOverlay overlay, int width, int height, string path)
    {
        Raylib.SetWindowSize(width, height);
        world.SetService(new ScreenInfo { Width = width, Height = height });
        for (int i = 0; i < 3; i++)
        {
            Frame(world, overlay, width, height, i == 2 ? path : null);
        }
    }

    private static List<double> Time(World world, UiOverlay? overlay, int width, int height)
    {
        var times = new List<double>(Measured);
        for (int i = 0; i < Warmup + Measured; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Frame(world, overlay, width, height, null);
            if (i >= Warmup)
            {
                times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
        }
        return times;
    }

    private static void Frame(World world, UiOverlay? overlay, int width, int height, string? screenshot)
    {
        world.Step(1f / 60f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(120, 180, 235, 255));
        overlay?.Draw(world, width, height);
        if (screenshot != null)
        {
            // the batch is still in memory until flushed: draw it before reading the screen back
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, screenshot);
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
    }
}
