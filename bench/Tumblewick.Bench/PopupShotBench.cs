using System.Numerics;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Rendering;
using Tumblewick.Desktop.Ui;
using Tumblewick.Desktop.Window;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Services;

namespace Tumblewick.Bench;

/// <summary>
/// A picture of play: the tower seen from the vehicle's track, blown over, with the point pop-ups
/// over the falling pieces and the topple meter at the top, then the stage-clear panel. Saves
/// /tmp/popups.png, /tmp/stageclear.png and the panel's pop-in as /tmp/stageclear-0.05s.png and on. Run it under a
/// virtual screen: <c>xvfb-run -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Tumblewick.Bench -- popups-shot</c>.
/// </summary>
internal static class PopupShotBench
{
    public const string Path = "/tmp/popups.png";
    public const string ClearPath = "/tmp/stageclear.png";
    private const float ClearForce = 25f;
    private const float PanelSeconds = 0.8f;
    private const float BlastForce = 4.5f;
    private const float SecondsAfterBlast = 1.05f;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("skipped: no DISPLAY; run it under xvfb-run");
            return;
        }
        using var world = RoundBench.NewRun(seed: 7, stage: 5);
        world.SetService(new LaunchSettings { Headless = false });
        world.Record<GameMemoryShared>().CurrentMissionLvl = 4;
        // started as a player starts it, so the in-run HUD and its stage-clear panel show
        world.Record<PlayStateShared>().CurrentlyIngame = false;
        world.Step(GameWindow.FrameSeconds);
        world.GetService<RunController>()!.StartGame();
        StageCounter.GoTo(world.Record<GameMemoryShared>(), 5);
        var camera = TrackCamera(world);
        using var window = new GameWindow(world, new LaunchOptions { Width = 1280, Height = 720 });
        using var ui = new UiOverlay();
        var shot = new ShotOverlay();
        window.Overlays.Add(ui);
        window.Overlays.Add(shot);
        var placement = world.Record<PlacementShared>();
        for (int frame = 0; frame < 60 * 20 && !placement.LevelPlaying; frame++)
        {
            world.Step(GameWindow.FrameSeconds);
        }
        Blast(world, BlastForce);
        for (float t = 0f; t < SecondsAfterBlast; t += GameWindow.FrameSeconds)
        {
            world.Step(GameWindow.FrameSeconds);
        }
        shot.Request = new ScreenshotRequest(Path, 0f);
        world.Step(GameWindow.FrameSeconds);
        var checker = world.Record<CheckingBlocksShared>();
        Console.WriteLine($"stage {world.Record<GameMemoryShared>().CurrentRound}: {checker.NumOfBlocksToppled} of {checker.NumOfBlocks} pieces toppled, camera at {camera.Transform.Position}");
        Console.WriteLine(shot.Request.Saved ? $"saved {Path}" : "no picture saved");
        ShootStageClear(world, shot);
    }

    /// <summary>Blows the rest over and saves the stage-clear panel once it has flown in.</summary>
    private static void ShootStageClear(World world, ShotOverlay shot)
    {
        Blast(world, ClearForce);
        var panel = world.Scene.FindIncludingInactive("StageClearPanel")!;
        var perfect = world.Scene.FindIncludingInactive("StageClearPanelPerfect")!;
        for (int frame = 0; frame < 60 * 6 && !panel.ActiveSelf && !perfect.ActiveSelf; frame++)
        {
            world.Step(GameWindow.FrameSeconds);
        }
        // the title pops in over its first half second: a picture at each of these moments, then the settled panel
        float shown = 0f;
        foreach (float moment in PopInMoments)
        {
            for (; shown < moment; shown += GameWindow.FrameSeconds)
            {
                world.Step(GameWindow.FrameSeconds);
            }
            SaveFrame(world, shot, ClearPath.Replace(".png", $"-{moment:0.00}s.png"));
        }
        for (; shown < PanelSeconds; shown += GameWindow.FrameSeconds)
        {
            world.Step(GameWindow.FrameSeconds);
        }
        SaveFrame(world, shot, ClearPath);
        // and the "+N" shots taking off from the banner towards the counter
        for (; shown < TakeOffMoment; shown += GameWindow.FrameSeconds)
        {
            world.Step(GameWindow.FrameSeconds);
        }
        SaveFrame(world, shot, ClearPath.Replace(".png", $"-{TakeOffMoment:0.00}s.png"));
    }

    private const float TakeOffMoment = 1.4f;

    private static readonly float[] PopInMoments = [0.05f, 0.12f, 0.2f, 0.3f, 0.45f];

    private static void SaveFrame(World world, ShotOverlay shot, string path)
    {
        shot.Request = new ScreenshotRequest(path, 0f);
        world.Step(GameWindow.FrameSeconds);
        Console.WriteLine(shot.Request.Saved ? $"saved {path}" : $"no picture saved to {path}");
    }

    /// <summary>Saves the frame it is drawn in, once asked, after everything else is on it.</summary>
    internal sealed class ShotOverlay : IScreenOverlay
    {
        public ScreenshotRequest? Request { get; set; }

        public void Draw(World world, int width, int height)
        {
            if (Request is { Taken: false })
            {
                Request.Capture();
            }
        }
    }

    /// <summary>Where the vehicle's camera sits: behind the track, a little above, looking at the tower.</summary>
    private static Camera TrackCamera(World world)
    {
        var obj = world.CreateObject("TrackCamera");
        obj.Tag = Camera.MainTag;
        var camera = obj.AddComponent(new Camera { FieldOfView = 50f });
        obj.Transform.Position = new Vector3(0f, 6f, -19f);
        obj.Transform.LookAt(new Vector3(0f, 4.5f, 0f));
        return camera;
    }

    private static void Blast(World world, float force)
    {
        var placement = world.Scene.FindObjectOfType<Placement>()!;
        var centre = placement.Setup.queTest!.Transform.Position + new Vector3(1.5f, 0f, 1.5f);
        foreach (var piece in CheckingBlocks.PiecesOf(world))
        {
            piece.GetComponent<Rigidbody>()?.AddExplosionForce(force, centre, 30f, 1.5f, ForceMode.VelocityChange);
        }
    }
}
