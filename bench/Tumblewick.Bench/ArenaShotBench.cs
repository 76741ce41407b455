using System.Numerics;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Window;
using Tumblewick.Game.Critters;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Services;

namespace Tumblewick.Bench;

/// <summary>
/// Pictures of the arena's life from the track: every critter out, a hit sheep's angry puff, and
/// the tractor smoking after a knock. Saves arena-critters.png, angry-sheep.png and
/// tractor-smoke.png in $TUMBLEWICK_SHOT_DIR or the temp folder; needs a display.
/// </summary>
internal static class ArenaShotBench
{
    private const float Frame = 1f / 60f;
    private const float TrackRadius = 15.7f;

    public static void Run()
    {
        var folder = Environment.GetEnvironmentVariable("TUMBLEWICK_SHOT_DIR") ?? Path.GetTempPath();
        Shoot(Path.Combine(folder, "arena-critters.png"), world => null, 0.2f);
        Shoot(Path.Combine(folder, "angry-sheep.png"), world =>
        {
            var sheep = world.Scene.FindIncludingInactive("ArenaSheep1")!;
            sheep.GetComponent<LevelSheepAliveAnim>()!.PlayAngry();
            return sheep;
        }, 0.35f);
        Shoot(Path.Combine(folder, "tractor-smoke.png"), world =>
        {
            var tractor = world.Scene.FindIncludingInactive("Tractor")!;
            tractor.GetComponent<Tractor>()!.Wreck();
            return tractor;
        }, 2f);
    }

    private static void Shoot(string path, Func<World, GameObject?> setOff, float after)
    {
        using var world = RoundBench.NewRun(seed: 3, stage: 1);
        world.SetService(new LaunchSettings { Headless = false });
        ShowEveryCritter(world);
        for (int i = 0; i < 30; i++)
        {
            world.Step(Frame);
        }
        var target = setOff(world);
        AddCamera(world, target?.Transform.Position);
        using var window = new GameWindow(world, new LaunchOptions { Width = 1280, Height = 720, ScreenshotPath = path, ScreenshotAt = world.Time.UnscaledNow + after });
        window.Run();
        Console.WriteLine(window.ScreenshotFailed ? $"no picture saved to {path}" : $"saved {path}");
    }

    private static void ShowEveryCritter(World world)
    {
        var critters = world.GetService<CritterSystem>()!;
        foreach (var critter in critters.Sheep.Concat(critters.Birds).Concat(critters.Squirrel))
        {
            critter.SetActive(true);
        }
    }

    /// <summary>On the track, off to one side of the tower, looking at the target (or across the arena).</summary>
    private static void AddCamera(World world, Vector3? target)
    {
        // the menu's and the vehicle's cameras step aside: the first enabled camera is the one drawn
        foreach (var other in world.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<Camera>(true)))
        {
            other.Enabled = false;
        }
        var look = target ?? new Vector3(-6f, 1.5f, 20f);
        float away = MathF.Atan2(look.Z, look.X) + MathF.PI * 0.8f;
        var camera = world.CreateObject("Track Camera");
        camera.Tag = Camera.MainTag;
        camera.Transform.Position = new Vector3(MathF.Cos(away) * (TrackRadius + 1f), 4.5f, MathF.Sin(away) * (TrackRadius + 1f));
        camera.Transform.LookAt(look + new Vector3(0f, 1f, 0f));
        camera.AddComponent<Camera>().FieldOfView = target == null ? 60f : 30f;
    }
}
