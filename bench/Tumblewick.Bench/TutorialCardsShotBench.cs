using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Ui;
using Tumblewick.Desktop.Window;
using Tumblewick.Game;
using Tumblewick.Game.Frontend;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;
using TutorialGuide = Tumblewick.Game.Tutorial.Tutorial;

namespace Tumblewick.Bench;

/// <summary>
/// Pictures of the tutorial's stage cards over a fresh first run: the level-one card, the try-again
/// card and the completion card. Saves tutorial-levelone.png, tutorial-fail.png and
/// tutorial-succeed.png in $TUMBLEWICK_SHOT_DIR or the temp folder; needs a display.
/// </summary>
internal static class TutorialCardsShotBench
{
    public static void Run()
    {
        var folder = Environment.GetEnvironmentVariable("TUMBLEWICK_SHOT_DIR") ?? Path.GetTempPath();
        Shoot(Path.Combine(folder, "tutorial-levelone.png"), guide => guide.LevelOneCompleted());
        Shoot(Path.Combine(folder, "tutorial-fail.png"), guide => guide.FailLevel());
        Shoot(Path.Combine(folder, "tutorial-succeed.png"), guide => guide.Succeed());
    }

    private static void Shoot(string path, Action<TutorialGuide> show)
    {
        using var world = new World(new WorldOptions { Seed = 3, Preferences = new MemoryPreferences(), ContentRoot = ContentLocator.Find() });
        world.SetService(new LaunchSettings { Headless = false });
        GameScene.Build(world);
        world.Step(GameWindow.FrameSeconds);
        world.GetService<RunController>()!.OpenBreifing();
        var guide = world.GetService<TutorialGuide>()!;
        // past the chain of the first run, into its stage
        for (int n = 0; n < 7; n++)
        {
            guide.TapShowingCard();
            for (int i = 0; i < 40; i++)
            {
                world.Step(GameWindow.FrameSeconds);
            }
        }
        show(guide);
        using var window = new GameWindow(world, new LaunchOptions { Width = 1280, Height = 720, ScreenshotPath = path, ScreenshotAt = world.Time.UnscaledNow + 0.8f });
        using var ui = new UiOverlay();
        window.Overlays.Add(ui);
        window.Run();
        Console.WriteLine(window.ScreenshotFailed ? $"no picture saved to {path}" : $"saved {path}");
    }
}
