using System.Diagnostics;
using System.Net;

namespace Tumblewick.Server.Load;

/// <summary>The outcome of one phase: how many were sent and answered right, in how long, and their latencies.</summary>
internal sealed record PhaseResult(string Name, long Sent, long Errors, TimeSpan Elapsed, double[] SortedLatenciesMs, PhaseCpu Cpu)
{
    public double RequestsPerSecond => Sent / Elapsed.TotalSeconds;

    /// <summary>Server CPU time per request, in microseconds: steadier than a rate on a machine others share.</summary>
    public double CpuMicrosPerRequest => Sent == 0 ? double.NaN : Cpu.Server * 1e6 / Sent;

    /// <summary>The database server's CPU time per request, in microseconds; NaN where the store runs inside the server.</summary>
    public double DatabaseCpuMicrosPerRequest => Sent == 0 || Cpu.Database is not { } db ? double.NaN : db * 1e6 / Sent;

    public double Percentile(double p) => SortedLatenciesMs.Length == 0
        ? double.NaN
        : SortedLatenciesMs[Math.Clamp((int)Math.Ceiling(p * SortedLatenciesMs.Length) - 1, 0, SortedLatenciesMs.Length - 1)];
}

/// <summary>CPU seconds used by the server processes and, where it is a process of its own, the database server.</summary>
internal readonly record struct PhaseCpu(double Server, double? Database)
{
    public static PhaseCpu operator -(PhaseCpu after, PhaseCpu before) => new(after.Server - before.Server, after.Database - before.Database);
}

/// <summary>
/// Fires requests numbered 0, 1, 2 ... from a fixed number of clients, each waiting for its answer before
/// the next, until the phase's time is up or its request cap is reached.
/// </summary>
internal static class LoadRun
{
    public static async Task<PhaseResult> RunAsync(
        LoadEndpoint endpoint, IReadOnlyList<HttpClient> clients, int concurrency, TimeSpan length, Func<PhaseCpu> cpu)
    {
        var next = -1L;
        var errors = 0L;
        var latencies = new List<double>[concurrency];
        using var stop = new CancellationTokenSource(length);
        var cpuBefore = cpu();
        var clock = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, concurrency).Select(w => Task.Run(async () =>
        {
            var mine = latencies[w] = new List<double>(4096);
            // client w always uses the same instance: with two, each takes half of the clients
            var client = clients[w % clients.Count];
            long i;
            while (!stop.IsCancellationRequested && (i = Interlocked.Increment(ref next)) < endpoint.MaxRequests)
            {
                var start = Stopwatch.GetTimestamp();
                var right = await SendAsync(client, endpoint, i);
                mine.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (!right)
                {
                    Interlocked.Increment(ref errors);
                }
            }
        }));
        await Task.WhenAll(workers);
        clock.Stop();
        var used = cpu() - cpuBefore;
        var all = latencies.SelectMany(l => l).ToArray();
        Array.Sort(all);
        return new PhaseResult(endpoint.Name, all.Length, errors, clock.Elapsed, all, used);
    }

    private static async Task<bool> SendAsync(HttpClient client, LoadEndpoint endpoint, long i)
    {
        try
        {
            using var request = endpoint.Request(i);
            using var response = await client.SendAsync(request);
            return response.StatusCode == HttpStatusCode.OK && endpoint.IsRight(i, await response.Content.ReadAsByteArrayAsync());
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }
}
