/*
 * Times one load phase against one endpoint and turns the timings into a rate and percentiles.
 * RunAsync starts the workers, which claim request numbers from one shared counter; a number is
 * also the slot in the latency and outcome arrays, so no two workers write the same element.
 * SendAsync reduces each request to right or wrong, and the arrays go into a PhaseResult cut to
 * the numbers sent.
 */
using System.Diagnostics;
using System.Net;

namespace Tumblewick.Server.Load;

/// <summary>The outcome of one phase: latencies of answered requests and the count of errors.</summary>
internal sealed record PhaseResult(string Name, int Sent, int Errors, TimeSpan Elapsed, double[] LatenciesMs, bool[] Ok)
{
    public double RequestsPerSecond => Sent / Elapsed.TotalSeconds;

    public double Percentile(double p)
    {
        if (LatenciesMs.Length == 0)
        {
            return double.NaN;
        }
        var sorted = LatenciesMs.Order().ToArray();
        // Nearest rank, for p above 0: with 5 latencies and p 0.5, 2.5 rounds up to 3, so index 2,
        // the median.
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
    }
}

/// <summary>
/// Fires request number 0..count-1 from a fixed number of workers until all are sent or the time cap
/// passes, whichever is first; never more than <c>count</c> requests.
/// </summary>
internal static class LoadRun
{
    public static async Task<PhaseResult> RunAsync(
        string name, HttpClient client, int count, int concurrency, TimeSpan timeCap,
        Func<int, HttpContent> form, string path, Func<int, string, bool> answerIsRight)
    {
        var latencies = new double[count];
        var ok = new bool[count];
        var next = -1;
        var errors = 0;
        using var cap = new CancellationTokenSource(timeCap);
        var clock = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, concurrency).Select(async _ =>
        {
            int i;
            // The cap is checked before a number is claimed, so a claimed number below count is
            // sent and the numbers leave no gaps.
            while (!cap.IsCancellationRequested && (i = Interlocked.Increment(ref next)) < count)
            {
                var start = Stopwatch.GetTimestamp();
                var right = await SendAsync(client, path, form(i), i, answerIsRight, cap.Token);
                latencies[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                ok[i] = right;
                if (!right)
                {
                    Interlocked.Increment(ref errors);
                }
            }
        });
        await Task.WhenAll(workers);
        clock.Stop();
        // Workers that find no work left still push the counter past count, hence the minimum.
        var sent = Math.Min(count, next + 1);
        return new PhaseResult(name, sent, errors, clock.Elapsed, latencies[..sent], ok[..sent]);
    }

    private static async Task<bool> SendAsync(
        HttpClient client, string path, HttpContent content, int i, Func<int, string, bool> answerIsRight, CancellationToken ct)
    {
        try
        {
            using (content)
            using (var response = await client.PostAsync(path, content, ct))
            {
                return response.StatusCode == HttpStatusCode.OK
                    && answerIsRight(i, await response.Content.ReadAsStringAsync(ct));
            }
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
        {
            // Requests the cap cuts off also land here and count as errors.
            return false;
        }
    }
}
