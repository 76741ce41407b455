using System.Globalization;

namespace Tumblewick.Server.Load;

/// <summary>
/// How much load to make: a fixed number of requests per endpoint, a number of workers, a time cap and
/// the stores to measure. <c>--no-sync</c> runs the server without a disk sync per commit, to show what
/// that sync costs.
/// </summary>
internal sealed record LoadOptions(int Requests, int Concurrency, TimeSpan TimeCap, bool DurableWrites, IReadOnlyList<string> Stores)
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";

    private const int MaxRequests = 1_000_000;
    private const int MaxConcurrency = 512;

    public static LoadOptions Parse(string[] args)
    {
        var requests = Value(args, "--requests", 20_000);
        var concurrency = Value(args, "--concurrency", 64);
        var seconds = Value(args, "--seconds", 60);
        var store = Text(args, "--store", "both");
        if (requests is < 1 or > MaxRequests || concurrency is < 1 or > MaxConcurrency || seconds is < 1 or > 600
            || store is not (Sqlite or Postgres or "both"))
        {
            throw new ArgumentException(
                $"--requests 1..{MaxRequests}, --concurrency 1..{MaxConcurrency}, --seconds 1..600, --store sqlite|postgres|both");
        }
        string[] stores = store == "both" ? [Sqlite, Postgres] : [store];
        return new LoadOptions(requests, concurrency, TimeSpan.FromSeconds(seconds), !args.Contains("--no-sync"), stores);
    }

    private static int Value(string[] args, string name, int fallback) =>
        int.Parse(Text(args, name, fallback.ToString(CultureInfo.InvariantCulture)), NumberStyles.None, CultureInfo.InvariantCulture);

    private static string Text(string[] args, string name, string fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
    }
}
