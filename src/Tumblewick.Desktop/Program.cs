/*
 * Turns the command line into one action and an exit code. Main parses the arguments, answers the
 * version, help and content-check requests in that order, and otherwise hands the options to the
 * headless or the window runner. Its own exit codes are 0 for version or help, 1 for a failed
 * start or run and 2 for bad arguments; the content check and the runners return theirs.
 */
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Window;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Window.StartupClock.Mark("runtime");
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException ex)
        {
            Console.Error.WriteLine($"Tumblewick: {ex.Message}");
            return 2;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Tumblewick {GameVersion.Text}");
            return 0;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.CheckContent)
        {
            return ContentGate.CheckAll(Console.Out, options.DataDir ?? Preferences.DataFolder.Default());
        }
        // before the game starts: a broken required file stops here, in one line (the window runner
        // checks beside opening its window, which stays hidden until the check has passed)
        if (options.Headless && !options.Gallery && !ContentGate.MayStart(Console.Error))
        {
            return 1;
        }
        // Only the listed exception types become a one-line message and exit code 1; any other
        // type leaves Main unhandled, with its stack trace.
        try
        {
            return options.Headless ? HeadlessRunner.Run(options) : WindowRunner.Run(options);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or SettingsException or WindowUnavailableException or Platform.Replay.ReplayRefusedException)
        {
            Console.Error.WriteLine($"Tumblewick: {ex.Message}");
            return 1;
        }
    }
}
