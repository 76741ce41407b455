using Tumblewick.Bench.Towers;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Ui;
using Tumblewick.Desktop.Window;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Services;

namespace Tumblewick.Bench.Rewards;

/// <summary>
/// Pictures of the reward panel's pig in the real window, at 1280×720 in <c>$TUMBLEWICK_SHOT_DIR</c>:
/// normal and golden, waiting, cracking, bursting and after the break (gold, a hat, an item), and a
/// run's end leading through the panel into the end screen. Run under a display.
/// </summary>
internal static class PiggyShots
{
    private const float Frame = 1f / 60f;

    // the GMPig before a break picks the loot of the first pigs: 1 an item, 4 a hat, 5 gold
    private const int ItemPig = 1, HatPig = 4, GoldPig = 5;

    public static void Run()
    {
        string folder = Environment.GetEnvironmentVariable("TUMBLEWICK_SHOT_DIR") ?? Path.GetTempPath();
        foreach (bool golden in new[] { false, true })
        {
            string kind = golden ? "golden" : "normal";
            Shoot(folder, $"piggy-{kind}", "en", (w, g) => Open(w, golden));
            Shoot(folder, $"piggy-{kind}-crack", "en", (w, g) => Break(w, golden, GoldPig, 0f), after: 0.12f);
            Shoot(folder, $"piggy-{kind}-burst", "en", (w, g) => Break(w, golden, GoldPig, 0.2f), after: 0.15f);
            Shoot(folder, $"piggy-{kind}-gold", "en", (w, g) => Break(w, golden, GoldPig, 2.5f));
        }
        Shoot(folder, "piggy-normal-hat-burst", "en", (w, g) => Break(w, false, HatPig, 0.25f), after: 0.1f);
        Shoot(folder, "piggy-normal-item", "en", (w, g) => Break(w, false, ItemPig, 2.5f));
        foreach (var lang in new[] { "en", "de", "he", "zh" })
        {
            Shoot(folder, $"piggy-run-end-{lang}", lang, (w, g) => EndRun(w, g));
        }
        Shoot(folder, "piggy-run-end-screen", "en", (w, g) =>
        {
            EndRun(w, g);
            w.GetService<RewardsController>()!.Panel!.HitPig();
            Step(w, 2.5f);
            w.GetService<RewardsController>()!.Panel!.CheckIfPig();
            Step(w, 2f);
        });
    }

    private static void Open(World world, bool golden)
    {
        var rewards = world.GetService<RewardsController>()!;
        if (golden)
        {
            rewards.BaconToPig();
        }
        else
        {
            rewards.OpenVideoCrate(false);
        }
        Step(world, 1f);
    }

    private static void Break(World world, bool golden, int pigNumber, float seconds)
    {
        Open(world, golden);
        world.Record<GameMemoryShared>().GMPig = pigNumber;
        world.GetService<RewardsController>()!.Panel!.HitPig();
        Step(world, seconds);
    }

    /// <summary>A run whose shots are spent with a piggy hit: the panel opens before the end screen.</summary>
    private static void EndRun(World world, GUIMaster gui)
    {
        gui.World.GetService<RunController>()!.StartGame();
        Step(world, 4f);
        world.Record<PlacementShared>().PiggyShot = 1;
        gui.World.GetService<EndScreenController>()!.PlayerLostTheGame();
        Step(world, 1f);
    }

    private static void Step(World world, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            world.Step(Frame);
        }
    }

    private static void Shoot(string folder, string name, string lang, Action<World, GUIMaster> setUp, float after = 0.2f)
    {
        using var world = RoundBench.NewRun(seed: 3, stage: 0);
        world.SetService(new LaunchSettings { Headless = false });
        world.Record<PlayStateShared>().CurrentlyIngame = false;
        world.GetService<Localization>()?.SetLanguage(lang);
        world.Step(Frame);
        var gui = world.GetService<GUIMaster>()!;
        setUp(world, gui);
        string path = Path.Combine(folder, name + ".png");
        using var window = new GameWindow(world, new LaunchOptions { Width = 1280, Height = 720, ScreenshotPath = path, ScreenshotAt = world.Time.UnscaledNow + after });
        using var ui = new UiOverlay(null);
        window.Overlays.Add(ui);
        window.Run();
        Console.WriteLine(window.ScreenshotFailed ? $"no picture saved to {path}" : path);
    }
}
