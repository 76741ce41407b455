using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Options;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Replay;
using Tumblewick.Server.Proofs;
using Tumblewick.Server.Settings;

namespace Tumblewick.Server.Load;

/// <summary>
/// What a proof costs: sessions of the built-in player are recorded with the game itself (a short one,
/// a long one, and one of a slow player with a strong profile, whose runs are the longest it plays),
/// runs kept from early and late in them are proven as the server proves them (the game's program, a
/// child process, the same limits), and each proof's wall time, CPU time and peak working set are
/// printed beside the run's own length and how many runs the session had played before it, with a
/// straight-line fit of CPU time against run length. Then the other endpoints' latency: fetches from
/// 16 clients alone, and again while 8 proofs of the longest run proven run.
/// </summary>
internal static class ProofBench
{
    private const double FrameSeconds = 1.0 / 60;

    public static async Task<int> RunAsync(string[] args)
    {
        int longSession = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3600;
        Console.WriteLine($"proof cost: sessions of 60 s and {longSession} s of autoplay (seed 1), and 1200 s of a patient player with a strong profile; load average {LoadAverage()}");
        var runs = new List<(string Session, byte[] Bytes, ReplayHeader Header)>();
        foreach (int seconds in new[] { 60, longSession })
        {
            runs.AddRange(Record(seconds, strong: false).Select(r => ($"{seconds} s", r.Bytes, r.Header)));
        }
        // the built-in player's longest runs: a slow player (novice) with every upgrade, a tank and stock
        runs.AddRange(Record(1200, strong: true).Select(r => ("1200 s strong", r.Bytes, r.Header)));
        var prover = new ReplayProver(Options.Create(new ServerSettings { Proofs = new ProofSettings { Seconds = 600, MemoryMegabytes = 2048 } }));
        Console.WriteLine("session | run began at | run length | frames in file | proven | wall s | cpu s | peak MB");
        var costs = new List<(double Minutes, double Cpu, long PeakMb)>();
        foreach (var (session, bytes, header) in runs)
        {
            var outcome = await prover.ProveAsync(bytes, header.Score, CancellationToken.None);
            int frames = ReplayFile.Decode(bytes, "run").Frames.Count;
            double length = (frames - header.RunStartFrame) * FrameSeconds;
            costs.Add((length / 60, outcome.CpuSeconds, outcome.PeakMegabytes));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{session,13} | {header.AutoplayState.RunsBegun,3} runs before | {length,8:0} s | {frames,14} | {outcome.Proven,6} | {outcome.Seconds,6:0.00} | {outcome.CpuSeconds,5:0.00} | {outcome.PeakMegabytes,7}"));
        }
        PrintFit(costs);
        var longestRun = runs.MaxBy(r => ReplayFile.Decode(r.Bytes, "run").Frames.Count);
        await LatencyWhileProving(longestRun.Bytes, longestRun.Header.Score);
        return 0;
    }

    /// <summary>CPU = start + rate x minutes, least squares over the runs proven, and what it gives for runs of 1, 5 and 15 minutes.</summary>
    private static void PrintFit(List<(double Minutes, double Cpu, long PeakMb)> costs)
    {
        double n = costs.Count, mx = costs.Average(c => c.Minutes), my = costs.Average(c => c.Cpu);
        double sxx = costs.Sum(c => (c.Minutes - mx) * (c.Minutes - mx)), sxy = costs.Sum(c => (c.Minutes - mx) * (c.Cpu - my));
        double rate = sxx > 0 ? sxy / sxx : 0, start = my - rate * mx;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fit over {n} proofs: cpu s = {start:0.00} + {rate:0.00} per minute of the run; 1 min {start + rate:0.0} s, 5 min {start + 5 * rate:0.0} s, 15 min {start + 15 * rate:0.0} s; peak {costs.Min(c => c.PeakMb)}-{costs.Max(c => c.PeakMb)} MB"));
    }

    /// <summary>The kept finished runs of one autoplay session: the first two, the last two and the longest.</summary>
    private static List<(byte[] Bytes, ReplayHeader Header)> Record(int seconds, bool strong)
    {
        string folder = Directory.CreateTempSubdirectory("tw-proof-bench-").FullName;
        if (strong)
        {
            PlayGame(folder, "--headless", "--seed", "1", "--quit-after", "1");
            Strengthen(folder);
        }
        PlayGame(folder, "--headless", "--autoplay", strong ? "novice" : "expert", "--seed", "1", "--quit-after", seconds.ToString(CultureInfo.InvariantCulture));
        var kept = Directory.GetFiles(Path.Combine(folder, "replays"), "*" + ReplayFile.Extension).Order(StringComparer.Ordinal).SkipLast(1)
            .Select(f => File.ReadAllBytes(f)).Select(b => (Bytes: b, ReplayFile.Decode(b, "run").Header)).Where(r => !r.Header.Daily).ToList();
        Directory.Delete(folder, recursive: true);
        if (kept.Count <= 5)
        {
            return kept;
        }
        var longest = kept.MaxBy(r => ReplayFile.Decode(r.Bytes, "run").Frames.Count);
        return [.. kept.Take(2).Concat(kept.TakeLast(2)).Append(longest).DistinctBy(r => r.Bytes)];
    }

    private static void PlayGame(string dataDir, params string[] args)
    {
        var game = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Tumblewick.Desktop"), [.. args, "--data-dir", dataDir])
        { RedirectStandardOutput = true, RedirectStandardError = true })!;
        game.WaitForExit();
    }

    /// <summary>Every upgrade at the shop's top, every vehicle owned and the tank chosen, the tutorial done, power-ups in stock: values the game itself reaches.</summary>
    private static void Strengthen(string dataDir)
    {
        using var prefs = Desktop.Preferences.GuardedPreferences.Open(dataDir, _ => { });
        foreach (string upgrade in new[] { ProfileKeys.CashCowUpgradeLevel, ProfileKeys.RocketCowUpgradeLevel, ProfileKeys.ExplosionCowUpgradeLevel, ProfileKeys.SpeedUpgradeLevel, ProfileKeys.PiggyBankUpgradeLevel })
        {
            prefs.SetInt(upgrade, 6);
        }
        foreach (string owned in new[] { ProfileKeys.TrainBought, ProfileKeys.CarBought, ProfileKeys.TankBought, ProfileKeys.JuggernautBought })
        {
            prefs.SetInt(owned, 1);
        }
        prefs.SetInt(ProfileKeys.LastWagonUsed, 3);
        prefs.SetInt(ProfileKeys.TUTORIALENABLED, 0);
        prefs.SetInt(ProfileKeys.TutorialLevels, 0);
        prefs.SetInt(ProfileKeys.MetalAway, 50);
        prefs.SetInt(ProfileKeys.PowerAmmo, 50);
    }

    private static async Task LatencyWhileProving(byte[] replay, int score)
    {
        var dataDir = Directory.CreateTempSubdirectory("tw-proof-bench-server").FullName;
        var app = ServerApp.Build(["--data-dir", dataDir, "--port", "0", "--Tumblewick:RateLimit:Burst=1000000", "--Tumblewick:RateLimit:PerSecond=1000000",
            "--Logging:LogLevel:Default=Warning", "--Tumblewick:DrainSeconds=0", "--Tumblewick:Proofs:Workers=8", "--Tumblewick:Proofs:Seconds=600",
            "--Tumblewick:Proofs:MemoryMegabytes=2048"]);
        await app.StartAsync();
        var address = new Uri(app.Urls.Single());
        if (!IPAddress.IsLoopback(IPAddress.Parse(address.Host)))
        {
            throw new InvalidOperationException($"refusing to load {address}: not a loopback address");
        }
        using var client = new HttpClient { BaseAddress = address };
        for (int i = 0; i < 200; i++)
        {
            await client.PostAsync("/redirect.php", Form(("user", $"p-{i}"), ("score", "1"), ("device", "d"), ("sheep", "0"), ("rank", "1"), ("secret", Secret(i))));
        }
        var alone = await Fetches(client, TimeSpan.FromSeconds(10));
        var pool = app.Services.GetRequiredService<ProofPool>();
        int played = 0;
        pool.Played += (_, _) => Interlocked.Increment(ref played);
        for (int i = 0; i < 8; i++)
        {
            using var form = new MultipartFormDataContent { { new StringContent($"p-{i}"), "user" }, { new StringContent(Secret(i)), "secret" }, { new StringContent(score.ToString(CultureInfo.InvariantCulture)), "score" } };
            var file = new ByteArrayContent(replay);
            file.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            form.Add(file, "replay", "run.twreplay");
            (await client.PostAsync("/proof.php", form)).EnsureSuccessStatusCode();
        }
        var clock = Stopwatch.StartNew();
        var busy = await Fetches(client, TimeSpan.FromSeconds(10));
        while (Volatile.Read(ref played) < 8)
        {
            await Task.Delay(100);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fetch, 16 clients: alone p50 {alone.P50:0.0} ms p99 {alone.P99:0.0} ms ({alone.Count} requests); while 8 proofs run p50 {busy.P50:0.0} ms p99 {busy.P99:0.0} ms ({busy.Count}); the 8 proofs took {clock.Elapsed.TotalSeconds:0.0} s; load average {LoadAverage()}"));
        await app.StopAsync();
        Directory.Delete(dataDir, recursive: true);
    }

    private static async Task<(double P50, double P99, int Count)> Fetches(HttpClient client, TimeSpan length)
    {
        var latencies = new System.Collections.Concurrent.ConcurrentBag<double>();
        var until = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, 16).Select(async w =>
        {
            for (int i = w; until.Elapsed < length; i += 16)
            {
                var one = Stopwatch.StartNew();
                using var answer = await client.PostAsync("/fetch.php", Form(("user", $"p-{i % 200}")));
                answer.EnsureSuccessStatusCode();
                latencies.Add(one.Elapsed.TotalMilliseconds);
            }
        }));
        var sorted = latencies.Order().ToArray();
        return (sorted[sorted.Length / 2], sorted[(int)Math.Ceiling(0.99 * sorted.Length) - 1], sorted.Length);
    }

    private static string Secret(int i) => $"bench-secret-{i:D8}-0000";

    private static FormUrlEncodedContent Form(params (string, string)[] fields) =>
        new(fields.Select(f => KeyValuePair.Create(f.Item1, f.Item2)));

    private static string LoadAverage() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";
}
