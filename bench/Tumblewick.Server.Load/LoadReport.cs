/*
 * Collects the results of a load run and turns them into console output and a pass or fail
 * verdict. LoadPlan passes in each measured phase as a LoadRow, which is printed at once and kept.
 * After the servers stop, Program records the lost posts per store, then calls Summary and reads
 * AllRight for the exit code, so both depend on everything having been added before. Numbers in
 * the rows use the invariant culture, so they look the same on every machine.
 */
using System.Globalization;
using Tumblewick.Protocol;

namespace Tumblewick.Server.Load;

/// <summary>One measured phase beside its floor (for two instances: beside one instance), with the load average when it ran.</summary>
internal sealed record LoadRow(int Clients, string Store, string Endpoint, PhaseResult Result, PhaseResult Floor, string Load)
{
    /// <summary>
    /// 800 requests/s against a floor of 1600 gives 0.50. In a two-instance row Floor holds the
    /// one-instance phase, so 1.6 there means 1.6 times the throughput of one.
    /// </summary>
    public double Ratio => Result.RequestsPerSecond / Floor.RequestsPerSecond;
}

/// <summary>Prints each phase as it ends, then a table of all of them and the budgets against their floors.</summary>
internal sealed class LoadReport(LoadOptions options)
{
    private readonly List<LoadRow> _rows = [];
    /// <summary>
    /// Kept apart from _rows because their Floor is not a floor phase: in the table or the post
    /// budgets their ratio would be misread.
    /// </summary>
    private readonly List<LoadRow> _pairs = [];
    private readonly Dictionary<string, long> _lost = [];

    /// <summary>
    /// Wrong answers in a phase or in the one it is compared with, or a lost post, make this false.
    /// A missed budget is only printed and does not count.
    /// </summary>
    public bool AllRight => _rows.Concat(_pairs).All(r => r.Result.Errors == 0 && r.Floor.Errors == 0) && _lost.Values.All(l => l == 0);

    /// <summary>
    /// The first field of /proc/loadavg is the 1-minute average; where that file does not exist the
    /// column shows a question mark.
    /// </summary>
    public static string LoadAverage() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";

    public void Add(LoadRow row)
    {
        _rows.Add(row);
        Console.WriteLine(Line(row, "floor"));
    }

    /// <summary>Two instances against one; the floor of the one, for the record.</summary>
    public void AddPair(LoadRow row, PhaseResult floor)
    {
        _pairs.Add(row);
        Console.WriteLine(Line(row, "one instance") + string.Create(CultureInfo.InvariantCulture, $" (floor {floor.RequestsPerSecond:0}/s)"));
    }

    public void Lost(string store, long lost) => _lost[store] = lost;

    public void Summary()
    {
        Console.WriteLine();
        Console.WriteLine($"durable writes {options.DurableWrites}; {options.Phase.TotalSeconds:0.#} s a phase; {Environment.ProcessorCount} cores; load = 1-minute load average as the phase began");
        Console.WriteLine("| clients | store | endpoint | req/s | p50 ms | p99 ms | errors | floor req/s | ratio | server CPU µs/req | floor CPU µs/req | PostgreSQL CPU µs/req | load |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        // The sort is stable, so within one client count and store the endpoints stay in the order
        // they were measured.
        foreach (var r in _rows.OrderBy(r => r.Clients).ThenBy(r => r.Store, StringComparer.Ordinal))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {r.Clients} | {r.Store} | `{r.Endpoint}` | {r.Result.RequestsPerSecond:0} | {r.Result.Percentile(0.5):0.00} | {r.Result.Percentile(0.99):0.00} | {r.Result.Errors} | {r.Floor.RequestsPerSecond:0} | {r.Ratio:0.00} | {r.Result.CpuMicrosPerRequest:0} | {r.Floor.CpuMicrosPerRequest:0} | {Micros(r.Result.DatabaseCpuMicrosPerRequest)} | {r.Load} |"));
        }
        foreach (var (store, lost) in _lost)
        {
            Console.WriteLine($"{store}: acknowledged posts missing or wrong at the end: {lost}");
        }
        Budgets();
    }

    private void Budgets()
    {
        // Prints nothing unless posts were measured with 64 clients on that store.
        Budget("SQLite posts, 64 clients: >= 0.5 of the floor, p99 <= 20 ms", Posts(LoadOptions.Sqlite, 64), r => r.Ratio >= 0.5 && r.Result.Percentile(0.99) <= 20);
        Budget("PostgreSQL posts, 64 clients: >= 0.6 of the floor", Posts(LoadOptions.Postgres, 64), r => r.Ratio >= 0.6);
        foreach (var pair in _pairs)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"two PostgreSQL instances, {pair.Clients} clients: {pair.Result.RequestsPerSecond:0}/s against one's {pair.Floor.RequestsPerSecond:0}/s = {pair.Ratio:0.00}x (budget >= 1.6x) {(pair.Ratio >= 1.6 ? "met" : "NOT met")}, load {pair.Load}"));
        }
    }

    private IEnumerable<LoadRow> Posts(string store, int clients) =>
        _rows.Where(r => r.Store == store && r.Clients == clients && r.Endpoint == ServerProtocol.Paths.PostScore);

    /// <summary>
    /// A NaN ratio or percentile compares false, so a phase without data reads as NOT met.
    /// </summary>
    private static void Budget(string name, IEnumerable<LoadRow> rows, Func<LoadRow, bool> met)
    {
        foreach (var r in rows)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name}: {r.Result.RequestsPerSecond:0}/s against {r.Floor.RequestsPerSecond:0}/s = {r.Ratio:0.00}, p99 {r.Result.Percentile(0.99):0.0} ms: {(met(r) ? "met" : "NOT met")}, load {r.Load}"));
        }
    }

    private static string Line(LoadRow r, string against) => string.Create(CultureInfo.InvariantCulture,
        $"{r.Clients,4} {r.Store,-9} {r.Endpoint,-20} {r.Result.RequestsPerSecond,8:0}/s p50 {r.Result.Percentile(0.5),6:0.00} p99 {r.Result.Percentile(0.99),7:0.00} ms errors {r.Result.Errors,-4} {against} {r.Floor.RequestsPerSecond,8:0}/s ratio {r.Ratio,5:0.00} cpu {r.Result.CpuMicrosPerRequest,5:0} µs db {Micros(r.Result.DatabaseCpuMicrosPerRequest),5} µs load {r.Load}");

    /// <summary>
    /// NaN means no separate database process was measured or nothing was sent; a dash keeps that
    /// distinct from a real 0.
    /// </summary>
    private static string Micros(double value) => double.IsNaN(value) ? "-" : value.ToString("0", CultureInfo.InvariantCulture);
}
