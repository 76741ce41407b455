using System.Diagnostics;
using System.Globalization;

namespace Tumblewick.Bench;

/// <summary>
/// A returning player's data folder: the game's own headless autoplay, in a process of its own, plays
/// the tutorial and a few runs into it and spends its gold in the shop, as a player's first sessions do.
/// </summary>
internal static class ReturningProfile
{
    public static void Make(string dataDir, float gameSeconds)
    {
        Directory.CreateDirectory(dataDir);
        var info = StartupBench.StartInfo(Path.Combine(AppContext.BaseDirectory, "Tumblewick.Desktop.dll"));
        foreach (var arg in new[] { "--headless", "--autoplay", "--seed", "1", "--quit-after", gameSeconds.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir })
        {
            info.ArgumentList.Add(arg);
        }
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"the headless autoplay that makes the returning profile failed ({process.ExitCode}): {output.Trim()}");
        }
        Console.WriteLine($"returning profile: {gameSeconds:0} s of headless autoplay in {clock.Elapsed.TotalSeconds:0.0} s");
    }

    /// <summary>A fresh copy of the folder for one window run, without the other game's lock.</summary>
    public static string CopyOf(string dataDir, string copy)
    {
        foreach (var file in Directory.EnumerateFiles(dataDir, "*", SearchOption.AllDirectories))
        {
            if (Path.GetFileName(file) == "tumblewick.lock")
            {
                continue;
            }
            string target = Path.Combine(copy, Path.GetRelativePath(dataDir, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }
}
