using System.Globalization;

namespace Tumblewick.Server.Load;

/// <summary>
/// How much load to make: a fixed number of requests per endpoint, a number of workers and a time cap.
/// <c>--no-sync</c> runs the server without a disk sync per commit, to show what that sync costs.
/// </summary>
internal sealed record LoadOptions(int Requests, int Concurrency, TimeSpan TimeCap, bool DurableWrites)
{
    private const int MaxRequests = 1_000_000;
    private const int MaxConcurrency = 512;

    public static LoadOptions Parse(string[] args)
    {
        var requests = Value(args, "--requests", 20_000);
        var concurrency = Value(args, "--concurrency", 32);
        var seconds = Value(args, "--seconds", 60);
        if (requests is < 1 or > MaxRequests || concurrency is < 1 or > MaxConcurrency || seconds is < 1 or > 600)
        {
            throw new ArgumentException(
                $"--requests 1..{MaxRequests}, --concurrency 1..{MaxConcurrency}, --seconds 1..600");
        }
        return new LoadOptions(requests, concurrency, TimeSpan.FromSeconds(seconds), !args.Contains("--no-sync"));
    }

    private static int Value(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length
            ? int.Parse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture)
            : fallback;
    }
}
