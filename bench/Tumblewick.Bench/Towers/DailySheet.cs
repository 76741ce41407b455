using System.Diagnostics;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Window;
using Tumblewick.Game.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;
using Tumblewick.TowerDesigns;

namespace Tumblewick.Bench.Towers;

/// <summary>
/// A contact sheet of the hundred daily towers standing, one small picture each from the track,
/// tiled ten by ten with ImageMagick's montage into <c>$TUMBLEWICK_SHOT_DIR/daily-towers.png</c>.
/// Run under a display (xvfb-run).
/// </summary>
internal static class DailySheet
{
    public static void Run()
    {
        string folder = Environment.GetEnvironmentVariable("TUMBLEWICK_SHOT_DIR") ?? Path.GetTempPath();
        string tiles = Directory.CreateTempSubdirectory("daily-towers").FullName;
        for (int n = 1; n <= DailyDesigns.Count; n++)
        {
            Shoot(n, Path.Combine(tiles, $"{n:000}.png"));
        }
        string sheet = Path.Combine(folder, "daily-towers.png");
        var montage = Process.Start("montage", $"-label %t -pointsize 14 -tile 10x -geometry 256x160+2+2 {tiles}/*.png {sheet}");
        montage.WaitForExit();
        Console.WriteLine(montage.ExitCode == 0 ? $"contact sheet: {sheet}" : $"montage failed; the tiles are in {tiles}");
    }

    private static void Shoot(int number, string path)
    {
        using var world = RoundBench.NewRun(seed: number, stage: 0);
        world.SetService(new LaunchSettings { Headless = false });
        RoundShotBench.AddTrackCamera(world, angleDegrees: 200f);
        // the menu's turntable stands in the middle of the arena: out of the picture
        world.GetService<Tumblewick.Game.Frontend.GUIMaster>()?.Stage?.Turntable.SetActive(false);
        var round = world.Record<PlacementShared>();
        round.PlayDaily = true;
        (world.GetService<Placement>()!.DailySingleModule, round.DailyShots) = world.GetService<TowerLibrary>()!.LoadDaily(number);
        world.Step(1f / 60f);
        world.GetService<Placement>()!.InitiateNewRound();
        while (!round.LevelPlaying && world.Time.Now < 30f)
        {
            world.Step(1f / 60f);
        }
        using var window = new GameWindow(world, new LaunchOptions { Width = 320, Height = 200, ScreenshotPath = path, ScreenshotAt = world.Time.UnscaledNow + 0.5f });
        window.Run();
    }
}
