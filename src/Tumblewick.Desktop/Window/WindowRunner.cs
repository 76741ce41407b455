using System.Diagnostics;
using Tumblewick.Desktop.Hosting;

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
            // overlays are drawn over the scene in the order added (the UI layer goes here); F3's panel stays on top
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
