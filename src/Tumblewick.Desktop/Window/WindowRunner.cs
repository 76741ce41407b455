using System.Diagnostics;
using Tumblewick.Desktop.Audio;
using Tumblewick.Desktop.Gallery;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Ui;

namespace Tumblewick.Desktop.Window;

/// <summary>Runs the game in its window until it is closed; the counterpart of the headless runner.</summary>
public static class WindowRunner
{
    public static int Run(LaunchOptions options)
    {
        using var host = new GameHost(options);
        var clock = Stopwatch.StartNew();
        bool screenshotFailed;
        using (var window = new GameWindow(host.World, options))
        {
            // overlays are drawn over the scene in the order added; F3's panel stays on top.
            // Both go before the window closes: they own GPU textures and the audio device.
            using var ui = new UiOverlay(options.Gallery ? GalleryWidgets.SampleLines.Select(s => s.Line) : null);
            using var audio = AudioBackend.Attach(host.World);
            window.Overlays.Add(ui);
            host.StartInput();
            if (host.Archive != null)
            {
                host.World.SetService<Game.Record.IReplayShelf>(new Replays.ReplayShelf(host.Archive, host.World, (options.Width, options.Height)));
            }
            if (host.Playback != null)
            {
                window.Pacer = new Replays.ReplayPacer(host.Playback, host.Replay!.RunStartFrame);
                window.Pacer.StartAt(options.ReplaySpeed);
                window.Overlays.Add(window.Pacer);
            }
            window.AfterStep = audio.Update;
            window.Run();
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

}
