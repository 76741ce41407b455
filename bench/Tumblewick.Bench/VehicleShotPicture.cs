/*
 * Starts a seeded round in a real window, then steps the world by hand, a frame at a time, through
 * start, aim, shot and capture. The order matters: the vehicle is recorded before the run starts,
 * and the level must be playing before the scene's Movement is looked up and aimed. The picture is
 * requested only once the shot has flown for a moment, and the console reports what was captured.
 */
using System.Numerics;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Ui;
using Tumblewick.Desktop.Window;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Services;

namespace Tumblewick.Bench;

/// <summary>
/// A picture from the player's own camera on the vehicle: a shot in flight towards the first tower,
/// with the controls and the crosshair on screen. Saves /tmp/vehicle-shot.png. Run it under a
/// virtual screen: <c>xvfb-run -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Tumblewick.Bench -- vehicle-shot [VEHICLE]</c>.
/// </summary>
internal static class VehicleShotPicture
{
    public const string Path = "/tmp/vehicle-shot.png";
    private const float FlightSeconds = 0.17f;

    /// <summary>
    /// Unset or non-integer text gives vehicle 4; a parsed number is passed on as it is.
    /// </summary>
    public static void Run() => Run(Environment.GetEnvironmentVariable("TUMBLEWICK_VEHICLE") is { } v && int.TryParse(v, out int i) ? i : 4);

    private static void Run(int vehicle)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("skipped: no DISPLAY; run it under xvfb-run");
            return;
        }
        using var world = RoundBench.NewRun(seed: 3, stage: 0);
        world.SetService(new LaunchSettings { Headless = false });
        world.Record<GameMemoryShared>().LastWagonUsed = vehicle;
        using var window = new GameWindow(world, new LaunchOptions { Width = 1280, Height = 720 });
        using var ui = new UiOverlay();
        var shot = new PopupShotBench.ShotOverlay();
        window.Overlays.Add(ui);
        window.Overlays.Add(shot);
        world.Step(GameWindow.FrameSeconds);
        VehicleBench.StartRun(world);
        var placement = world.Record<PlacementShared>();
        // Waits at most 1200 frames, 20 seconds of game time at 1/60 s each, so a level that never
        // starts cannot hang the run.
        for (int frame = 0; frame < 60 * 20 && !placement.LevelPlaying; frame++)
        {
            world.Step(GameWindow.FrameSeconds);
        }
        var movement = world.Scene.FindObjectOfType<Movement>()!;
        movement.PointAt(VehicleBench.NearestLowPiece(world, movement.Transform.Position));
        world.Step(GameWindow.FrameSeconds);
        movement.Shoot();
        // At 1/60 s a frame, 0.17 s takes 11 steps, since t is still about 0.167 at the eleventh
        // check.
        for (float t = 0f; t < FlightSeconds; t += GameWindow.FrameSeconds)
        {
            world.Step(GameWindow.FrameSeconds);
        }
        // Drawing happens inside the step, so the request goes in before it and Saved is read
        // after.
        shot.Request = new ScreenshotRequest(Path, 0f);
        world.Step(GameWindow.FrameSeconds);
        var ball = FiredShots.Of(world).Balls.LastOrDefault();
        Console.WriteLine($"vehicle {world.GetService<WagonChosen>()?.CurWag?.Name}: shot at {ball?.Transform.Position}, camera at {movement.MainCam?.Transform.Position}");
        Console.WriteLine(shot.Request.Saved ? $"saved {Path}" : "no picture saved");
    }
}
