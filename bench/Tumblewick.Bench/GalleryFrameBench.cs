using System.Diagnostics;
using System.Numerics;
using Tumblewick.Desktop.Gallery;
using Tumblewick.Desktop.Ui;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Rendering;
using Tumblewick.Desktop.Window;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Services;

namespace Tumblewick.Bench;

/// <summary>
/// Whole frames of the gallery scene in a 1280x720 window: input, simulation, shadow pass, scene,
/// sprites and the buffer swap. Meant for software OpenGL under a virtual screen:
/// <c>LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Tumblewick.Bench -- frame</c>.
/// TW_SHADOW=N tries another shadow-map size.
/// </summary>
internal static class GalleryFrameBench
{
    private const int WarmupFrames = 60;
    private const int TimedFrames = 400;

    /// <summary>A tower the size of the game's largest, to see what many pieces cost.</summary>
    private const int TowerBlocks = 300;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("skipped: no DISPLAY; run it under xvfb-run");
            return;
        }
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") != "1")
        {
            Console.WriteLine("note: LIBGL_ALWAYS_SOFTWARE is not 1; the figures are for whatever OpenGL this display has");
        }
        int size = int.TryParse(Environment.GetEnvironmentVariable("TW_SHADOW"), out int s) ? s : SceneRenderer.DefaultShadowMapSize;
        foreach (int towerBlocks in new[] { 0, TowerBlocks })
        {
            var (times, bytes) = TimeFrames(size, towerBlocks);
            Console.WriteLine($"gallery frame 1280x720 + {towerBlocks} tower blocks, shadow map {size}: median {Stats.Median(times):0.00} ms, p95 {Stats.Percentile(times, 95):0.00} ms over {times.Count} frames (budget median ≤ 16.7 ms); {bytes / (double)times.Count:0} bytes allocated a frame");
        }
    }

    private static (List<double> Times, long Bytes) TimeFrames(int shadowMapSize, int towerBlocks)
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        world.SetService(new LaunchSettings { Headless = false });
        GalleryScene.Build(world);
        AddTower(world, towerBlocks);
        using var window = new GameWindow(world, new LaunchOptions { Width = 1280, Height = 720 }, shadowMapSize);
        // the whole gallery screen: its widgets are drawn as in the game, over the 3D corner
        using var ui = new UiOverlay(GalleryWidgets.SampleLines.Select(s => s.Line));
        window.Overlays.Add(ui);
        var times = new List<double>(TimedFrames);
        long bytes = 0;
        for (int frame = 0; frame < WarmupFrames + TimedFrames; frame++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            world.Step(GameWindow.FrameSeconds);
            long t1 = Stopwatch.GetTimestamp();
            if (frame >= WarmupFrames)
            {
                times.Add((t1 - t0) * 1000.0 / Stopwatch.Frequency);
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            }
        }
        return (times, bytes);
    }

    /// <summary>Floors of twelve blocks in a ring, wood and metal by turns, behind the gallery's samples.</summary>
    private static void AddTower(World world, int blocks)
    {
        var wood = new Material("Wood", Color.White, TextureNames.Wood);
        var metal = new Material("Metal", Color.White, TextureNames.Metal) { Shininess = 0.7f };
        for (int i = 0; i < blocks; i++)
        {
            int floor = i / 12, slot = i % 12;
            float angle = slot * MathF.Tau / 12f + floor * 0.26f;
            var block = world.CreateObject("Cube");
            block.Transform.Position = new Vector3(MathF.Cos(angle) * 2.2f, 0.5f + floor, 5f + MathF.Sin(angle) * 2.2f);
            block.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle);
            block.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1.6f);
            var renderer = block.AddComponent<MeshRenderer>();
            renderer.Material = (i + floor) % 2 == 0 ? wood : metal;
        }
    }
}
