using System.Globalization;

namespace Tumblewick.Bench;

/// <summary>
/// What the probe in the game's process wrote (bench/Tumblewick.Bench.Probe): samples of the bytes
/// allocated over all threads, gen-2 collections and the resident set every 50 ms, then the precise
/// totals at exit, with the process's CPU time and the JIT's compile time.
/// </summary>
internal sealed record ProbeRecord(
    IReadOnlyList<ProbeRecord.Sample> Samples, long ExitMs, long Allocated, int Gen0, int Gen1, int Gen2, long Rss,
    double CpuMs, double JitMs, long JitMethods, string GcMode)
{
    internal readonly record struct Sample(long Ms, long Allocated, int Gen2, long Rss);

    public static ProbeRecord? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        var samples = new List<Sample>();
        foreach (var line in File.ReadLines(path))
        {
            var f = line.Split(' ');
            if (f[0] == "sample")
            {
                samples.Add(new Sample(Long(f[1]), Long(f[2]), (int)Long(f[3]), Long(f[4])));
            }
            else if (f[0] == "exit")
            {
                return new ProbeRecord(samples, Long(f[1]), Long(f[2]), (int)Long(f[3]), (int)Long(f[4]), (int)Long(f[5]), Long(f[6]),
                    Long(f[7]), Long(f[8]), Long(f[9]), f[10]);
            }
        }
        return null;
    }

    private static long Long(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Each game minute of the run: bytes per frame over all threads, the largest resident set and the
    /// gen-2 collections in it. The probe counts wall time, so a minute's bounds are placed at the run's
    /// mean speed from the probe's start: minute 0 also holds the start-up (content loading and all), the
    /// last one the exit (the report and the profile written).
    /// </summary>
    public IReadOnlyList<MinuteFigures> Minutes(long frames, double frameSeconds)
    {
        var minutes = new List<MinuteFigures>();
        double gameSeconds = frames * frameSeconds;
        var all = Samples.Append(new Sample(ExitMs, Allocated, Gen2, Rss)).ToList();
        // frames count game time unslowed, so a 300 s run plays a few seconds more: a last part shorter
        // than half a minute joins the minute before, where a handful of frames would not dilute the exit
        int count = Math.Max(1, (int)Math.Round(gameSeconds / 60));
        for (int m = 0; m < count; m++)
        {
            double from = m * 60 / gameSeconds * ExitMs, to = m == count - 1 ? ExitMs : (m + 1) * 60 / gameSeconds * ExitMs;
            var start = all.LastOrDefault(s => s.Ms <= from, all[0]);
            var inside = all.Where(s => s.Ms > from && s.Ms <= to).ToList();
            var end = inside.Count > 0 ? inside[^1] : start;
            double minuteFrames = Math.Max(1, (to - from) / ExitMs * frames);
            minutes.Add(new MinuteFigures(m, (end.Allocated - (m == 0 ? 0 : start.Allocated)) / minuteFrames,
                inside.Count > 0 ? inside.Max(s => s.Rss) : end.Rss, end.Gen2 - (m == 0 ? 0 : start.Gen2)));
        }
        return minutes;
    }
}

internal readonly record struct MinuteFigures(int Minute, double BytesPerFrame, long Rss, int Gen2);
