/*
 * Decides how a windowed program can be started on this machine and builds the start info for it,
 * without starting it. A display named in DISPLAY wins over xvfb-run, and Available tells whether
 * either route exists.
 */
using System.Diagnostics;

namespace Tumblewick.Desktop.Tests.Smoke;

/// <summary>Starts programs on an X screen: the one in DISPLAY, else a fresh virtual one through xvfb-run.</summary>
internal static class VirtualScreen
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? XvfbRun => FindOnPath("xvfb-run");

    public static bool Available => HasDisplay || XvfbRun != null;

    public static ProcessStartInfo StartInfo(string program, IEnumerable<string> arguments)
    {
        // Both outputs are redirected, so the caller has to read them or a talkative program will
        // block.
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        if (HasDisplay)
        {
            info.FileName = program;
        }
        else
        {
            // Needs Available to be true, since XvfbRun is null when the tool is not on the PATH.
            info.FileName = XvfbRun!;
            // The -a option picks a free display number, and the string after -s goes to the X
            // server as one argument. The program must follow these options and precede its own
            // arguments.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", program })
            {
                info.ArgumentList.Add(a);
            }
        }
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }
        return info;
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
