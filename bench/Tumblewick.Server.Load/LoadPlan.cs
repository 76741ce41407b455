using System.Globalization;
using Tumblewick.Server.Storage;

namespace Tumblewick.Server.Load;

/// <summary>
/// The order of the phases: for each number of clients, each endpoint on each store right after a
/// floor phase on the same server, so the two see the same machine; the stores take turns.
/// </summary>
internal static class LoadPlan
{
    private static readonly TimeSpan WarmUpPhase = TimeSpan.FromSeconds(1);

    /// <summary>Every endpoint once, unmeasured, so no figure holds the compiler's first pass.</summary>
    public static async Task WarmUpAsync(List<StoreUnderLoad> stores)
    {
        foreach (var store in stores)
        {
            foreach (var endpoint in store.Traffic.Endpoints().Prepend(GameTraffic.FloorEndpoint()))
            {
                var result = await LoadRun.RunAsync(endpoint, store.Clients, 16, WarmUpPhase, () => default);
                endpoint.Finished(result.Sent);
            }
        }
        Console.WriteLine("warmed up");
    }

    public static async Task EveryEndpointAsync(List<StoreUnderLoad> stores, int clients, LoadOptions options, LoadReport report)
    {
        var rounds = stores.Select(s => s.Traffic.Endpoints()).ToList();
        for (var e = 0; e < rounds[0].Count; e++)
        {
            for (var s = 0; s < stores.Count; s++)
            {
                var endpoint = rounds[s][e];
                if (!options.Measures(endpoint.Name) && !IsPrerequisite(endpoint, options))
                {
                    continue;
                }
                var floor = await PhaseAsync(stores[s], GameTraffic.FloorEndpoint(), clients, 1, options);
                var load = LoadReport.LoadAverage();
                var result = await PhaseAsync(stores[s], endpoint, clients, 1, options);
                if (options.Measures(endpoint.Name))
                {
                    report.Add(new LoadRow(clients, stores[s].Name, endpoint.Name, result, floor, load));
                }
            }
        }
    }

    /// <summary>Posts on one PostgreSQL instance, then on two sharing the database and the clients, each after a floor, twice.</summary>
    public static async Task TwoInstancesAsync(List<StoreUnderLoad> stores, int clients, LoadOptions options, LoadReport report)
    {
        if (clients < 2 || !options.Measures(GameTraffic.TwoInstances) || stores.FirstOrDefault(s => s.Servers.Count > 1) is not { } store)
        {
            return;
        }
        for (var turn = 0; turn < 2; turn++)
        {
            var floor = await PhaseAsync(store, GameTraffic.FloorEndpoint(), clients, 1, options);
            var load = LoadReport.LoadAverage();
            var one = await PhaseAsync(store, store.Traffic.PostScore(), clients, 1, options);
            var two = await PhaseAsync(store, store.Traffic.PostScore(), clients, 2, options);
            report.AddPair(new LoadRow(clients, store.Name, GameTraffic.TwoInstances, two, one, load), floor);
        }
    }

    /// <summary>
    /// Once the servers have stopped: every acknowledged score post must be a row with exactly the posted
    /// standing, read from the store itself (an answer shows only proven scores).
    /// </summary>
    public static async Task<long> LostPostsAsync(StoreUnderLoad store)
    {
        using var db = store.Open();
        var rows = await db.ReadAsync(c => c.Command("SELECT user_id, score, sheep, rank FROM players WHERE user_id LIKE 'p-%';")
            .RowsOnceAsync(r => (User: r.GetString(0), Standing: string.Create(CultureInfo.InvariantCulture, $"{r.GetInt32(1)}:{r.GetInt32(2)}:{r.GetInt32(3)}"))));
        var stored = rows.ToDictionary(r => r.User, r => r.Standing);
        var posted = store.Traffic.Acknowledged;
        var lost = posted.LongCount(n => stored.GetValueOrDefault(GameTraffic.Player(n)) != GameTraffic.Standing(n));
        Console.WriteLine($"{store.Name}: {posted.Count} acknowledged posts, {stored.Count} rows, {lost} missing or wrong");
        return lost;
    }

    private static async Task<PhaseResult> PhaseAsync(StoreUnderLoad store, LoadEndpoint endpoint, int clients, int instances, LoadOptions options)
    {
        var result = await LoadRun.RunAsync(endpoint, store.Clients[..instances], clients, options.Phase, () => store.CpuOf(instances));
        endpoint.Finished(result.Sent);
        return result;
    }

    // reads are checked against what the writes before them stored: a fetch needs the posts
    private static bool IsPrerequisite(LoadEndpoint endpoint, LoadOptions options) =>
        endpoint.Name == Protocol.ServerProtocol.Paths.PostScore
        || (endpoint.Name == GameTraffic.PublishName && options.Only.Any(o => o.StartsWith(Protocol.ServerProtocol.Paths.Tower, StringComparison.Ordinal)));
}
