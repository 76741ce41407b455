using System.Diagnostics;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Ui;
using Tumblewick.Game;
using Tumblewick.Game.Profile.Startup;

namespace Tumblewick.Desktop.Window;

/// <summary>
/// Shows the loading screen while the start-up work runs piece by piece in the window: the sprite
/// set and fonts, the scene's textures and shaders, the synthesised sounds and the game's content.
/// The bar moves by each piece's weight as it finishes, so it follows the real work.
/// </summary>
internal static class StartupLoader
{
    private const double ShortestShownStepMs = 5;

    public static void Load(GameHost host, GameWindow window, UiOverlay ui, Task sounds)
    {
        var world = host.World;
        var gameSteps = host.LoadSteps();
        if (gameSteps.Count == 0)
        {
            window.LoadRenderer();
            return;
        }
        var loader = LoadGame.Build(world);
        window.SceneHidden = true;
        var steps = new List<GameScene.LoadStep>
        {
            new("sprite atlas", 2f, () => ui.Preload(world)),
            new("textures", 2f, window.LoadRenderer),
        };
        steps.AddRange(gameSteps);
        float total = steps.Sum(s => s.Weight), done = 0f;
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            long start = Stopwatch.GetTimestamp();
            step.Run();
            done += step.Weight;
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            world.Log.Info($"loading: {step.Name} in {ms:0} ms");
            loader.Progress = done / total;
            // a frame of the loading screen costs a few tens of milliseconds under software GL: none for a
            // piece that was already done (work finished in the background), none after the last (the menu follows)
            if (ms >= ShortestShownStepMs && i < steps.Count - 1)
            {
                window.DrawStill();
            }
        }
        // the synthesis ran on another core; the content step waited for it where it needed the clips
        sounds.Wait();
        loader.Finish();
        window.SceneHidden = false;
    }
}

/// <summary>
/// Wall time since the process started, for the start-up figure in the log, and the marks of the
/// phases on the way there, so the log shows where the time went.
/// </summary>
internal static class StartupClock
{
    // stopwatch readings, turned into times since the process started only when the line is written
    private static readonly List<(string Phase, long At)> Marks = [];

    public static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>Notes that <paramref name="phase"/> ended now.</summary>
    public static void Mark(string phase) => Marks.Add((phase, Stopwatch.GetTimestamp()));

    /// <summary>The marks so far as one line: each phase with the time since the process started.</summary>
    public static string Phases()
    {
        double now = SinceProcessStart();
        long at = Stopwatch.GetTimestamp();
        return string.Join(", ", Marks.Select(m => $"{m.Phase} {now - Stopwatch.GetElapsedTime(m.At, at).TotalMilliseconds:0}"));
    }
}
