using System.Globalization;

namespace Tumblewick.Server.Load;

/// <summary>
/// How to load the servers: the numbers of clients, the length of each phase, the stores, which
/// endpoints (all by default). <c>--no-sync</c> runs the servers without a disk sync per commit, to show
/// what that sync costs; <c>--pg-pool</c> sets each PostgreSQL instance's pool (the server's default otherwise).
/// </summary>
internal sealed record LoadOptions(
    IReadOnlyList<int> Clients, TimeSpan Phase, bool DurableWrites, IReadOnlyList<string> Stores, IReadOnlyList<string> Only, int? PostgresPool)
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";

    private const int MaxClients = 1024;

    public static LoadOptions Parse(string[] args)
    {
        var clients = Text(args, "--clients", "1,64,256").Split(',').Select(c => int.Parse(c, NumberStyles.None, CultureInfo.InvariantCulture)).ToList();
        var seconds = double.Parse(Text(args, "--seconds", "2"), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);
        var store = Text(args, "--store", "both");
        var only = Text(args, "--only", "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        int? pool = args.Contains("--pg-pool") ? int.Parse(Text(args, "--pg-pool", ""), NumberStyles.None, CultureInfo.InvariantCulture) : null;
        if (clients.Any(c => c is < 1 or > MaxClients) || seconds is < 0.2 or > 600 || store is not (Sqlite or Postgres or "both") || pool is < 1 or > 1000)
        {
            throw new ArgumentException(
                $"--clients N,N.. (1..{MaxClients}), --seconds 0.2..600 per phase, --store sqlite|postgres|both, --only PATH,PATH.., --pg-pool 1..1000, --no-sync");
        }
        string[] stores = store == "both" ? [Sqlite, Postgres] : [store];
        return new LoadOptions(clients, TimeSpan.FromSeconds(seconds), !args.Contains("--no-sync"), stores, only, pool);
    }

    public bool Measures(string endpoint) => Only.Count == 0 || Only.Contains(endpoint);

    private static string Text(string[] args, string name, string fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
    }
}
