using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Options;
using Tumblewick.Platform.Services;
using Tumblewick.Server.Settings;

namespace Tumblewick.Server.Proofs;

/// <summary>
/// Plays one replay with the game itself, headless, in a process of its own, and reads the report it
/// writes. A process per proof is what lets each proof be held to its limits: the server's own heap is
/// shared by every request, so one proof's memory can only be bounded (and a runaway one stopped, a
/// crash in the physics kept away from the endpoints) where it has a process to itself. The child's
/// managed heap is capped by the runtime, its working set is watched and the process stopped past
/// the limit or the time, and it runs at a lower priority so the endpoints keep their latency.
/// </summary>
internal sealed class ReplayProver(IOptions<ServerSettings> options)
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(20);
    private const int MostErrorChars = 2000;

    public async Task<ProofOutcome> ProveAsync(byte[] replay, int claimedScore, CancellationToken ct)
    {
        var limits = options.Value.Proofs;
        var folder = Directory.CreateTempSubdirectory("tumblewick-proof-");
        try
        {
            string file = Path.Combine(folder.FullName, "run" + Platform.Replay.ReplayFile.Extension);
            string report = Path.Combine(folder.FullName, "report.json");
            await File.WriteAllBytesAsync(file, replay, ct);
            var (exit, error, watch) = await PlayAsync(StartInfo(limits, file, report, folder.FullName), limits, ct);
            if (watch.Stopped is { } stopped)
            {
                return watch.Outcome(false, stopped);
            }
            if (exit != 0)
            {
                return watch.Outcome(false, $"the game refused or failed the replay (exit {exit}): {error}");
            }
            return watch.Outcome(Judge(report, claimedScore, out string detail), detail);
        }
        finally
        {
            try
            {
                folder.Delete(recursive: true);
            }
            catch (IOException)
            {
                // a file the stopped child still held: the temporary folder is the system's to clean
            }
        }
    }

    /// <summary>How the game's own report says a run ended in play: its shots spent, or the tutorial finished (not quit, abandoned or cut short).</summary>
    private static readonly string[] EndedInPlay = ["shots spent", "tutorial finished"];

    /// <summary>Proven when the replay's last run ended in play, was not a daily, and scored exactly the claim.</summary>
    internal static bool Judge(string reportPath, int claimedScore, out string detail)
    {
        JsonNode? run;
        try
        {
            run = (JsonNode.Parse(File.ReadAllText(reportPath))?["runs"] as JsonArray)?.LastOrDefault();
        }
        catch (Exception ex) when (ex is IOException or System.Text.Json.JsonException)
        {
            detail = "the game wrote no readable report";
            return false;
        }
        if (run is null || !EndedInPlay.Contains(run["endReason"]?.GetValue<string>()))
        {
            detail = "the replay holds no finished run";
            return false;
        }
        if (run["daily"]?.GetValue<bool>() == true)
        {
            detail = "the replay's run is a daily";
            return false;
        }
        int score = run["score"]?.GetValue<int>() ?? -1;
        detail = score == claimedScore
            ? string.Create(CultureInfo.InvariantCulture, $"proven: the run ended with {score}")
            : string.Create(CultureInfo.InvariantCulture, $"the run ended with {score}, not the claimed {claimedScore}");
        return score == claimedScore;
    }

    private static async Task<(int Exit, string Error, Watch Watch)> PlayAsync(ProcessStartInfo info, ProofSettings limits, CancellationToken ct)
    {
        var watch = new Watch(limits);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{info.FileName} did not start");
        try
        {
            process.PriorityClass = ProcessPriorityClass.BelowNormal;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // it may already be gone; the limits hold either way
        }
        var error = ReadCappedAsync(process.StandardError);
        var output = process.StandardOutput.ReadToEndAsync(ct);
        try
        {
            while (!process.HasExited)
            {
                if (watch.Check(process) is not null)
                {
                    process.Kill(entireProcessTree: true);
                    break;
                }
                await Task.WhenAny(process.WaitForExitAsync(ct), Task.Delay(Poll, ct));
            }
            await process.WaitForExitAsync(ct);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw;
        }
        await output;
        return (process.ExitCode, (await error).ReplaceLineEndings(" ").Trim(), watch);
    }

    private static async Task<string> ReadCappedAsync(StreamReader reader)
    {
        string all = await reader.ReadToEndAsync();
        return all.Length <= MostErrorChars ? all : all[..MostErrorChars];
    }

    private static ProcessStartInfo StartInfo(ProofSettings limits, string replay, string report, string dataDir)
    {
        var (program, first) = GameProgram(limits.GameProgram);
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = dataDir,
        };
        if (first != null)
        {
            info.ArgumentList.Add(first);
        }
        foreach (var argument in new[] { "--headless", "--replay", replay, "--report", report, "--data-dir", dataDir })
        {
            info.ArgumentList.Add(argument);
        }
        // the runtime refuses to grow the managed heap past three quarters of the limit; the watch covers the rest
        long heap = (long)limits.MemoryMegabytes * 1024 * 1024 * 3 / 4;
        info.Environment["DOTNET_GCHeapHardLimit"] = "0x" + heap.ToString("X", CultureInfo.InvariantCulture);
        info.Environment["DOTNET_gcServer"] = "0";
        if (ContentLocator.Find() is { } content)
        {
            // the content the server checked the replay's digest against, wherever the child is started from
            info.Environment[ContentLocator.EnvironmentVariable] = content;
        }
        return info;
    }

    /// <summary>The game's own program shipped beside the server (its apphost, or its assembly through the runtime), or the one set.</summary>
    private static (string Program, string? FirstArgument) GameProgram(string configured)
    {
        if (configured.Length > 0)
        {
            return configured.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? (DotnetHost(), configured) : (configured, null);
        }
        string host = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Tumblewick.Desktop.exe" : "Tumblewick.Desktop");
        return File.Exists(host) ? (host, null) : (DotnetHost(), Path.Combine(AppContext.BaseDirectory, "Tumblewick.Desktop.dll"));
    }

    private static string DotnetHost() =>
        Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase) ? self : "dotnet";

    /// <summary>Time and memory of one child, checked as it runs.</summary>
    private sealed class Watch(ProofSettings limits)
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private long _peakBytes;
        private double _cpuSeconds;

        public string? Stopped { get; private set; }

        public string? Check(Process process)
        {
            try
            {
                process.Refresh();
                _peakBytes = Math.Max(_peakBytes, process.WorkingSet64);
                _cpuSeconds = process.TotalProcessorTime.TotalSeconds;
            }
            catch (InvalidOperationException)
            {
                return null;
            }
            if (_peakBytes > (long)limits.MemoryMegabytes * 1024 * 1024)
            {
                Stopped = $"the replay took more than {limits.MemoryMegabytes} MB to play";
            }
            else if (_clock.Elapsed.TotalSeconds > limits.Seconds)
            {
                Stopped = $"the replay took longer than {limits.Seconds} s to play";
            }
            return Stopped;
        }

        public ProofOutcome Outcome(bool proven, string detail) =>
            new(proven, detail, _clock.Elapsed.TotalSeconds, _cpuSeconds, _peakBytes / (1024 * 1024));
    }
}
