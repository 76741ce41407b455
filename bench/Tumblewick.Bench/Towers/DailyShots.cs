/*
 * Builds a fresh seeded world for each picture, drives the daily puzzle to the wanted state
 * through a set-up callback, then lets a real window render it and save a PNG. Run lists the
 * pictures and Shoot does the work around the callback, which is put together from Panel,
 * StartDaily, Win and Step. Set-up steps the world by hand before the window exists, and its order
 * matters: the daily is opened, then started, and only then won, lost or claimed.
 */
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Ui;
using Tumblewick.Desktop.Window;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Game.Round;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Services;

namespace Tumblewick.Bench.Towers;

/// <summary>
/// Pictures of the daily puzzle in the real window, at 1280×720 in <c>$TUMBLEWICK_SHOT_DIR</c>:
/// the panel at streaks 0 and 3 (also in German, Hebrew and Chinese), a daily run with the day's
/// vehicle, the won and lost end screens and the reward panel after a win. Run under a display.
/// </summary>
internal static class DailyShots
{
    private const float Frame = 1f / 60f;

    public static void Run()
    {
        string folder = Environment.GetEnvironmentVariable("TUMBLEWICK_SHOT_DIR") ?? Path.GetTempPath();
        Shoot(folder, "daily-panel-0", "en", streak: 0, Panel);
        Shoot(folder, "daily-panel-3", "en", streak: 3, Panel);
        foreach (var lang in new[] { "de", "he", "zh" })
        {
            Shoot(folder, $"daily-panel-3-{lang}", lang, streak: 3, Panel);
        }
        Shoot(folder, "daily-run", "en", streak: 3, (w, g) => { StartDaily(w, g); Step(w, 4f); });
        Shoot(folder, "daily-won", "en", streak: 3, (w, g) => { StartDaily(w, g); Win(w); });
        // The losing screen is called up directly, so no losing run has to be played out first.
        Shoot(folder, "daily-lost", "en", streak: 3, (w, g) => { StartDaily(w, g); w.GetService<EndScreenController>()!.PlayerLostTheGameDaily(); Step(w, 0.5f); });
        Shoot(folder, "daily-reward", "en", streak: 3, (w, g) => { StartDaily(w, g); Win(w); w.GetService<DailyController>()!.ClaimDailyReward(); Step(w, 2f); });
        Shoot(folder, "daily-reward-broken", "en", streak: 3, (w, g) =>
        {
            StartDaily(w, g);
            Win(w);
            w.GetService<DailyController>()!.ClaimDailyReward();
            Step(w, 2f);
            // Panel is dereferenced without a null check, so the claim and the two seconds stepped
            // after it have to come before this hit.
            w.GetService<RewardsController>()!.Panel!.HitPig();
            Step(w, 2.5f);
        });
    }

    private static void Panel(World world, GUIMaster gui)
    {
        gui.World.GetService<DailyController>()!.OpenDaily();
        Step(world, 1f);
    }

    private static void StartDaily(World world, GUIMaster gui)
    {
        gui.World.GetService<DailyController>()!.OpenDaily();
        Step(world, 0.5f);
        gui.World.GetService<RunController>()!.StartGameDaily();
        Wagon.CamSetBack(world);
        Step(world, 3f);
    }

    /// <summary>The built-in player plays the daily until it is won, taking one more shot whenever it runs out.</summary>
    private static void Win(World world)
    {
        var gui = world.GetService<GUIMaster>()!;
        world.CreateObject("AutoPlayer").AddComponent<Tumblewick.Game.Autoplay.AutoPlayer>();
        // The limit of 60 * 300 = 18,000 frames is 300 s of game time, so the loop ends even if
        // the win never comes.
        for (int i = 0; i < 60 * 300 && !gui.World.GetService<DailyController>()!.DailyEnd.GameDailyWon.ActiveSelf; i++)
        {
            if (gui.World.GetService<DailyController>()!.DailyEnd.GameDailyFailed.ActiveSelf)
            {
                // Resuming in the same pass, before the next step, lets play go on after a failure
                // instead of waiting out the frame limit.
                gui.World.GetService<RunController>()!.ResumeDaily();
            }
            world.Step(Frame);
        }
        Step(world, 0.5f);
    }

    private static void Step(World world, float seconds)
    {
        // The cast drops any part of a frame: 0.5 s gives 30 steps and 2.5 s gives 150.
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            world.Step(Frame);
        }
    }

    private static void Shoot(string folder, string name, string lang, int streak, Action<World, GUIMaster> setUp)
    {
        using var world = RoundBench.NewRun(seed: 3, stage: 0);
        world.SetService(new LaunchSettings { Headless = false });
        var memory = world.Record<GameMemoryShared>();
        world.Record<PlayStateShared>().CurrentlyIngame = false;
        world.GetService<Localization>()?.SetLanguage(lang);
        world.Step(Frame);
        world.GetService<GameMemory>()!.Calendar.retryGetTime();
        // The streak goes into both the live record and the stored preference, so the two agree
        // before the callback opens the daily.
        world.Prefs.SetInt("DailyLvl", memory.DailyLvl = streak);
        var gui = world.GetService<GUIMaster>()!;
        setUp(world, gui);
        string path = Path.Combine(folder, name + ".png");
        // The time is counted from the world's clock after set-up, because callbacks step for very
        // different lengths; a fixed time could already have passed.
        using var window = new GameWindow(world, new LaunchOptions { Width = 1280, Height = 720, ScreenshotPath = path, ScreenshotAt = world.Time.UnscaledNow + 0.2f });
        using var ui = new UiOverlay(null);
        window.Overlays.Add(ui);
        window.Run();
        Console.WriteLine(window.ScreenshotFailed ? $"no picture saved to {path}" : path);
    }
}
