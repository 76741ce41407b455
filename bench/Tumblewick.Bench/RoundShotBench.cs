using System.Numerics;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Window;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Services;

namespace Tumblewick.Bench;

/// <summary>
/// Pictures of a stage from a point on the vehicle's track, in the real window: a tower rising
/// on the floor, and a stage-4 tower standing. Run under a display (xvfb-run).
/// </summary>
internal static class RoundShotBench
{
    private const float TrackRadius = 15.7f;

    public static void Run()
    {
        var folder = Environment.GetEnvironmentVariable("TUMBLEWICK_SHOT_DIR") ?? Path.GetTempPath();
        Shoot(Path.Combine(folder, "tower-rising.png"), stage: 2, FloorRising, settle: 0.75f);
        Shoot(Path.Combine(folder, "tower-stage4.png"), stage: 4, world => world.Record<PlacementShared>().LevelPlaying, settle: 3f);
    }

    private static bool FloorRising(World world) => world.Record<PlacementShared>().FMUP;

    /// <summary>Starts <paramref name="stage"/>, steps until <paramref name="ready"/> (plus a settle), then saves a picture.</summary>
    private static void Shoot(string path, int stage, Func<World, bool> ready, float settle = 0.25f)
    {
        using var world = RoundBench.NewRun(seed: 5, stage);
        world.SetService(new LaunchSettings { Headless = false });
        AddTrackCamera(world, angleDegrees: 200f);
        world.Scene.FindObjectOfType<Placement>()!.InitiateNewRound();

        float at = StepUntil(world, ready, 30f) + settle;
        using var window = new GameWindow(world, new LaunchOptions { Width = 1280, Height = 720, ScreenshotPath = path, ScreenshotAt = at });
        window.Run();
        Console.WriteLine(window.ScreenshotFailed ? $"no picture saved to {path}" : $"stage {stage} at {at:0.00} s: {path}");
    }

    /// <summary>Steps headless frames until the condition holds; returns the game time reached.</summary>
    private static float StepUntil(World world, Func<World, bool> condition, float maxSeconds)
    {
        while (!condition(world) && world.Time.Now < maxSeconds)
        {
            world.Step(1f / 60f);
        }
        return world.Time.UnscaledNow;
    }

    internal static void AddTrackCamera(World world, float angleDegrees)
    {
        var angle = angleDegrees * MathF.PI / 180f;
        var camera = world.CreateObject("Track Camera");
        camera.Tag = Camera.MainTag;
        camera.Transform.Position = new Vector3(MathF.Cos(angle) * (TrackRadius + 2.5f), 7f, MathF.Sin(angle) * (TrackRadius + 2.5f));
        camera.Transform.LookAt(new Vector3(0f, 1.5f, 0f));
        camera.AddComponent<Camera>().FieldOfView = 55f;
    }
}
