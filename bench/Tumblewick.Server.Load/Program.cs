using Tumblewick.Server.Load;
using Tumblewick.Server.Tests.Proofs;
using Tumblewick.Server.Tests.Stores;

// Loopback only: each server is started here on 127.0.0.1 over a fresh store, and every request goes to it.
if (args is ["proofs", .. var proofArgs])
{
    return await ProofBench.RunAsync(proofArgs);
}
var options = LoadOptions.Parse(args);
Console.WriteLine($"clients {string.Join(", ", options.Clients)}; {options.Phase.TotalSeconds:0.#} s a phase, each beside a floor phase; durable writes {options.DurableWrites}; {Environment.ProcessorCount} cores");
// a real run's replay, recorded by the game itself, for the proofs and the replay reads
var run = RecordedRun.Get();
var stores = new List<StoreUnderLoad>();
foreach (var name in options.Stores)
{
    if (name == LoadOptions.Postgres && TemporaryPostgres.Shared is null)
    {
        Console.WriteLine($"postgres: not measured, {TemporaryPostgres.Problem}");
        continue;
    }
    stores.Add(await StoreUnderLoad.StartAsync(name, options, run.Bytes, run.Score));
}
var report = new LoadReport(options);
try
{
    await LoadPlan.WarmUpAsync(stores);
    foreach (var clients in options.Clients)
    {
        await LoadPlan.EveryEndpointAsync(stores, clients, options, report);
        await LoadPlan.TwoInstancesAsync(stores, clients, options, report);
    }
    foreach (var store in stores)
    {
        store.StopServers();
        report.Lost(store.Name, await LoadPlan.LostPostsAsync(store));
    }
}
finally
{
    foreach (var store in stores)
    {
        await store.DisposeAsync();
    }
    TemporaryPostgres.Shared?.Dispose();
}
report.Summary();
return report.AllRight ? 0 : 1;
