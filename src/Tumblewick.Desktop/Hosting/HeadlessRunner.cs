using System.Diagnostics;

namespace Tumblewick.Desktop.Hosting;

/// <summary>Runs the game with no window and no sound: fixed 60 Hz frames as fast as the CPU allows.</summary>
public static class HeadlessRunner
{
    public const float FrameSeconds = 1f / 60f;

    public static int Run(LaunchOptions options)
    {
        using var host = new GameHost(options);
        bool stop = false;
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            stop = true;
        };
        Console.CancelKeyPress += onCancel;
        var clock = Stopwatch.StartNew();
        try
        {
            var world = host.World;
            host.StartInput();
            while (!stop && !world.QuitRequested && !host.ReplayOver && (options.QuitAfter is not { } limit || world.Time.UnscaledNow < limit - 1e-4f))
            {
                world.Step(host.NextDelta(FrameSeconds));
            }
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
        }
        host.Finish(clock.Elapsed.TotalSeconds);
        return 0;
    }
}
