using System.Diagnostics;
using Tumblewick.Desktop.Audio;
using Tumblewick.Desktop.Gallery;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Ui;
using Tumblewick.Game;
using Tumblewick.Platform.Audio;

namespace Tumblewick.Desktop.Window;

/// <summary>Runs the game in its window until it is closed; the counterpart of the headless runner.</summary>
public static class WindowRunner
{
    public static int Run(LaunchOptions options)
    {
        // the CPU-heavy start-up work runs on other cores from the first moment, while the window opens
        var sounds = GameScene.SynthesiseSoundsInBackground();
        UiOverlay.PaintAhead();
        Rendering.Textures.TextureLibrary.PaintAhead();
        StartupClock.Mark("tasks");
        using var host = OpenWindowBesideHost(options);
        if (host == null)
        {
            return 1;
        }
        var clock = Stopwatch.StartNew();
        bool screenshotFailed;
        using var signals = new QuitSignals();
        using (var window = new GameWindow(host.World, options) { Signals = signals })
        {
            // overlays are drawn over the scene in the order added; F3's panel stays on top.
            // Both go before the window closes: they own GPU textures and the audio device.
            using var ui = new UiOverlay(options.Gallery ? GalleryWidgets.SampleLines.Select(s => s.Line) : null);
            StartupClock.Mark("ui");
            window.Overlays.Add(ui);
            // before the scene starts: the record page looks the shelf up when it starts
            var shelf = host.Archive == null ? null : new Replays.ReplayShelf(host.Archive, () => host.World, (options.Width, options.Height));
            if (shelf != null)
            {
                host.World.SetService<Game.Record.IReplayShelf>(shelf);
                host.Reloaded += world => world.SetService<Game.Record.IReplayShelf>(shelf);
            }
            StartupLoader.Load(host, window, ui, sounds);
            StartupClock.Mark("loading");
            window.HostInput = host.HostInput;
            window.ReplaysInput = host.Playback != null;
            host.StartInput();
            if (host.Playback != null)
            {
                window.Pacer = new Replays.ReplayPacer(host.Playback, host.Replay!.RunStartFrame);
                window.Pacer.StartAt(options.ReplaySpeed);
                window.Overlays.Add(window.Pacer);
            }
            IAudioBackend audio = AudioBackend.Attach(host.World);
            StartupClock.Mark("audio");
            try
            {
                host.Reloaded += world =>
                {
                    audio.Dispose();
                    window.Rebind(world);
                    audio = AudioBackend.Attach(world);
                };
                bool firstFrame = true;
                window.AfterStep = () =>
                {
                    if (firstFrame)
                    {
                        // the loading screen is gone after this frame: the menu takes taps from the next
                        firstFrame = false;
                        host.World.Log.Info($"start-up: first interactive main-menu frame {StartupClock.SinceProcessStart():0} ms after the process started ({StartupClock.Phases()})");
                    }
                    audio.Update();
                    host.ReloadIfAsked();
                    host.StartRunWorldIfAsked();
                };
                window.Run();
            }
            finally
            {
                audio.Dispose();
            }
            screenshotFailed = window.ScreenshotFailed;
        }
        host.Finish(clock.Elapsed.TotalSeconds);
        if (screenshotFailed)
        {
            Console.Error.WriteLine($"Tumblewick: no screenshot was saved to {options.ScreenshotPath}");
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// The content check and then the host (data folder, store, world) run on another core while
    /// this thread opens the window, the longest waits of start-up side by side. The window stays
    /// hidden until they are done, so a launch that stops (a broken content file, a data folder
    /// another game owns, a refused replay) says so in its one line and never shows one. Null when
    /// the content check stopped the start (it has said why).
    /// </summary>
    private static GameHost? OpenWindowBesideHost(LaunchOptions options)
    {
        var making = Task.Run(() => options.Gallery || ContentGate.MayStart(Console.Error) ? new GameHost(options, deferScene: true) : null);
        try
        {
            GameWindow.Open(options, hidden: true);
        }
        catch
        {
            // no window: the host is closed as soon as it is made, and the reason goes up
            making.ContinueWith(t =>
            {
                if (t.IsCompletedSuccessfully)
                {
                    t.Result?.Dispose();
                }
            }).Wait();
            throw;
        }
        StartupClock.Mark("window");
        GameHost? host;
        try
        {
            host = making.GetAwaiter().GetResult();
        }
        catch
        {
            Raylib_cs.Raylib.CloseWindow();
            throw;
        }
        if (host == null)
        {
            Raylib_cs.Raylib.CloseWindow();
            return null;
        }
        StartupClock.Mark("host");
        GameWindow.Show(options);
        return host;
    }
}
