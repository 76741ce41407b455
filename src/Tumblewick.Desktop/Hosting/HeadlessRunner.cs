using System.Diagnostics;

namespace Tumblewick.Desktop.Hosting;

/// <summary>Runs the game with no window and no sound: fixed 60 Hz frames as fast as the CPU allows.</summary>
public static class HeadlessRunner
{
    public const float FrameSeconds = 1f / 60f;

    public static int Run(LaunchOptions options)
    {
        // decoding friends' pictures is the one use of Raylib here: its info lines stay out of the output
        Raylib_cs.Raylib.SetTraceLogLevel(options.Verbose ? Raylib_cs.TraceLogLevel.All : Raylib_cs.TraceLogLevel.None);
        using var host = new GameHost(options);
        bool stop = false;
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            stop = true;
        };
        Console.CancelKeyPress += onCancel;
        using var signals = new QuitSignals();
        var clock = Stopwatch.StartNew();
        try
        {
            host.StartInput();
            host.World.InputPhase = host.HostInput;
            host.Reloaded += world => world.InputPhase = host.HostInput;
            while (!stop && !signals.Requested && !host.World.QuitRequested && !host.ReplayOver && !options.QuitAfterReached(host.World))
            {
                host.World.Step(host.NextDelta(FrameSeconds));
                host.ReloadIfAsked();
                host.StartRunWorldIfAsked();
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
