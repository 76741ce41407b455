using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tumblewick.Bench;

/// <summary>
/// Start-up in the window: the Release game is launched ten times, each quitting right after its
/// main menu takes taps, and the game's own figure (process start to the first interactive
/// main-menu frame, from its log) is collected. Once on a fresh data folder each time (a first
/// start writes the whole profile), once on a folder that already holds one.
/// </summary>
public static partial class StartupBench
{
    public const double BudgetMs = 1500;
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
            var fresh = Enumerable.Range(0, Runs).Select(i => Launch(game, Path.Combine(root, "fresh" + i.ToString(CultureInfo.InvariantCulture)))).ToList();
            string kept = Path.Combine(root, "kept");
            Launch(game, kept);
            var returning = Enumerable.Range(0, Runs).Select(_ => Launch(game, kept)).ToList();
            Report("first start", fresh);
            Report("returning player", returning);
        }
        finally
        {
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }
    }

    private static void Report(string what, List<double> ms) =>
        Console.WriteLine($"{what}: median {Stats.Median(ms):0} ms, min {ms.Min():0}, max {ms.Max():0} over {ms.Count} runs (budget {BudgetMs:0} ms) {(Stats.Median(ms) <= BudgetMs ? "OK" : "OVER")}");

    private static double Launch(string game, string dataDir)
    {
        var info = game.EndsWith(".dll", StringComparison.Ordinal) ? new ProcessStartInfo("dotnet") { ArgumentList = { game } } : new ProcessStartInfo(game);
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

    private static string? FindGame()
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
