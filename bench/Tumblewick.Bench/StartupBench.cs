using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Tumblewick.Bench;

/// <summary>
/// Start-up in the window: the game is launched ten times, each quitting right after its main menu
/// takes taps, and the game's own figure (process start to the first interactive main-menu frame,
/// from its log) is collected. Once on a fresh data folder each time (a first start writes the
/// whole profile), once on a folder that already holds one. The budget is the published game's,
/// precompiled as the release ships it (published here for this machine); the development build,
/// which compiles every method on first use, is shown beside it.
/// </summary>
public static partial class StartupBench
{
    public const double BudgetMs = 1000;
    private const int Runs = 10;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("skipped: no DISPLAY; run it under xvfb-run");
            return;
        }
        string? game = FindGame();
        if (game == null)
        {
            Console.WriteLine("skipped: build the game first (dotnet build -c Release src/Tumblewick.Desktop)");
            return;
        }
        string root = Path.Combine(Path.GetTempPath(), "tumblewick-startup-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        try
        {
            Console.WriteLine($"load: {File.ReadAllText("/proc/loadavg").Trim()}");
            string? published = Publish(Path.Combine(root, "published"));
            if (published != null)
            {
                Measure("published", published, Path.Combine(root, "p"), budgeted: true);
            }
            Measure("development build", game, Path.Combine(root, "d"), budgeted: published == null);
            Console.WriteLine($"load: {File.ReadAllText("/proc/loadavg").Trim()}");
        }
        finally
        {
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }
    }

    // first starts and returning players alternate, so a change in the machine's load meets both alike
    private static void Measure(string build, string game, string root, bool budgeted)
    {
        string kept = Path.Combine(root, "kept");
        Launch(game, kept);
        var fresh = new List<double>();
        var returning = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            fresh.Add(Launch(game, Path.Combine(root, "fresh" + i.ToString(CultureInfo.InvariantCulture))));
            returning.Add(Launch(game, kept));
        }
        Report($"{build}, first start", fresh, budgeted);
        Report($"{build}, returning player", returning, budgeted);
    }

    private static void Report(string what, List<double> ms, bool budgeted) =>
        Console.WriteLine($"{what}: median {Stats.Median(ms):0} ms, p95 {Stats.Percentile(ms, 95):0}, min {ms.Min():0}, max {ms.Max():0} over {ms.Count} runs" +
            (budgeted ? $" (budget {BudgetMs:0} ms) {(Stats.Median(ms) <= BudgetMs ? "OK" : "OVER")}" : ""));

    /// <summary>The game published for this machine as the release does (precompiled), or null when that fails.</summary>
    internal static string? Publish(string folder)
    {
        string? project = FindProject();
        if (project == null)
        {
            return null;
        }
        var info = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { "publish", project, "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained", "false", "-nologo", "-v", "quiet", "-o", folder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(info)!;
        string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        string game = Path.Combine(folder, OperatingSystem.IsWindows() ? "Tumblewick.Desktop.exe" : "Tumblewick.Desktop");
        if (process.ExitCode != 0 || !File.Exists(game))
        {
            Console.WriteLine($"publishing the game failed; only the development build is measured: {output.Trim()}");
            return null;
        }
        return game;
    }

    private static string? FindProject()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string project = Path.Combine(dir.FullName, "src", "Tumblewick.Desktop", "Tumblewick.Desktop.csproj");
            if (File.Exists(project))
            {
                return project;
            }
        }
        return null;
    }

    private static double Launch(string game, string dataDir)
    {
        var info = StartInfo(game);
        foreach (var arg in new[] { "--data-dir", dataDir, "--quit-after", "0.2", "--seed", "1" })
        {
            info.ArgumentList.Add(arg);
        }
        info.RedirectStandardError = true;
        info.RedirectStandardOutput = true;
        using var process = Process.Start(info)!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        string log = File.ReadAllText(Path.Combine(dataDir, "tumblewick.log"));
        var figures = FirstFrame().Matches(log);
        return figures.Count == 0 ? double.NaN : double.Parse(figures[^1].Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>How the game is started: its own executable, or through <c>dotnet</c> where only the library was built.</summary>
    internal static ProcessStartInfo StartInfo(string game) =>
        game.EndsWith(".dll", StringComparison.Ordinal) ? new ProcessStartInfo("dotnet") { ArgumentList = { game } } : new ProcessStartInfo(game);

    internal static string? FindGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string bin = Path.Combine(dir.FullName, "src", "Tumblewick.Desktop", "bin", "Release", "net10.0");
            foreach (var candidate in new[] { Path.Combine(bin, "Tumblewick.Desktop"), Path.Combine(bin, "Tumblewick.Desktop.dll") })
            {
                if (File.Exists(candidate))
                {
                    return candidate;
                }
            }
        }
        return null;
    }

    [GeneratedRegex(@"first interactive main-menu frame (\d+) ms")]
    private static partial Regex FirstFrame();
}
