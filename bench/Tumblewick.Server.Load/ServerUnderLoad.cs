using System.Net;
using Tumblewick.Server.Tests;

namespace Tumblewick.Server.Load;

/// <summary>
/// The server's own executable in a process of its own, as the tests start it (its shipped settings and
/// logging), on a free 127.0.0.1 port; the load comes from this process, so client and server never share
/// a runtime, a thread pool or a garbage collector.
/// </summary>
internal sealed class ServerUnderLoad : IDisposable
{
    private readonly ServerProcess _process;

    private ServerUnderLoad(ServerProcess process, Uri address)
    {
        _process = process;
        Address = address;
    }

    public Uri Address { get; }

    public double CpuSeconds => _process.CpuSeconds;

    /// <summary>Starts one over the given store settings and waits until it listens on a loopback address.</summary>
    public static async Task<ServerUnderLoad> StartAsync(IEnumerable<string> storeArgs, bool durableWrites)
    {
        var process = ServerProcess.Start(
        [
            "--port", "0",
            // one client address makes all the load: lift its limit so the figures are the server's, not the limiter's
            "--Tumblewick:RateLimit:Burst=100000000", "--Tumblewick:RateLimit:PerSecond=100000000",
            "--Tumblewick:DurableWrites=" + (durableWrites ? "true" : "false"),
            // proofs are queued, never played here: a game process playing beside the load would measure the game
            "--Tumblewick:Proofs:Workers=0", "--Tumblewick:Proofs:QueueLength=100000",
            .. storeArgs,
        ]);
        var address = await process.ListeningAsync();
        if (!IPAddress.IsLoopback(IPAddress.Parse(address.Host)))
        {
            process.Dispose();
            throw new InvalidOperationException($"refusing to load {address}: not a loopback address");
        }
        return new ServerUnderLoad(process, address);
    }

    /// <summary>SIGTERM, waiting for the stop.</summary>
    public void Dispose()
    {
        _process.StopAsync().GetAwaiter().GetResult();
        _process.Dispose();
    }
}
