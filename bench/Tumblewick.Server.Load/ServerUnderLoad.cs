using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text.Json;

namespace Tumblewick.Server.Load;

/// <summary>
/// The server's own executable in a process of its own, as an operator runs it (its shipped settings and
/// logging), on a free 127.0.0.1 port; the load comes from this process, so client and server never share
/// a runtime, a thread pool or a garbage collector.
/// </summary>
internal sealed class ServerUnderLoad : IDisposable
{
    private readonly Process _process;
    private readonly TaskCompletionSource<Uri> _listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<string> _errors = [];

    private ServerUnderLoad(string name, IEnumerable<string> args)
    {
        Name = name;
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Tumblewick.Server"))
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        start.Environment.Remove("ASPNETCORE_URLS");
        _process = new Process { StartInfo = start };
        // the log is read only for the listening address; every other line is dropped as it comes
        _process.OutputDataReceived += (_, e) => OnOutput(e.Data);
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) { lock (_errors) { _errors.Add(e.Data); } } };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Name { get; }

    public Uri Address { get; private set; } = null!;

    public int ProcessId => _process.Id;

    /// <summary>Starts one over the given store settings and waits until it listens on a loopback address.</summary>
    public static async Task<ServerUnderLoad> StartAsync(string name, IEnumerable<string> storeArgs, bool durableWrites)
    {
        var server = new ServerUnderLoad(name,
        [
            "--port", "0",
            // one client address makes all the load: lift its limit so the figures are the server's, not the limiter's
            "--Tumblewick:RateLimit:Burst=100000000", "--Tumblewick:RateLimit:PerSecond=100000000",
            "--Tumblewick:DurableWrites=" + (durableWrites ? "true" : "false"),
            "--Tumblewick:DrainSeconds=0",
            // proofs are queued, never played here: a game process playing beside the load would measure the game
            "--Tumblewick:Proofs:Workers=0", "--Tumblewick:Proofs:QueueLength=100000",
            .. storeArgs,
        ]);
        var address = await server._listening.Task.WaitAsync(TimeSpan.FromSeconds(60));
        if (!IPAddress.IsLoopback(IPAddress.Parse(address.Host)))
        {
            server.Dispose();
            throw new InvalidOperationException($"refusing to load {address}: not a loopback address");
        }
        server.Address = address;
        return server;
    }

    /// <summary>CPU seconds the server process has used so far (user and system).</summary>
    public double CpuSeconds
    {
        get
        {
            _process.Refresh();
            return _process.TotalProcessorTime.TotalSeconds;
        }
    }

    private void OnOutput(string? line)
    {
        if (line is null)
        {
            lock (_errors)
            {
                _listening.TrySetException(new InvalidOperationException($"{Name} server ended before listening: " + string.Join(" | ", _errors)));
            }
            return;
        }
        if (!_listening.Task.IsCompleted && line.StartsWith('{') && JsonDocument.Parse(line).RootElement.TryGetProperty("State", out var state)
            && state.TryGetProperty("address", out var address))
        {
            _listening.TrySetResult(new Uri(address.GetString()!));
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            using var term = Process.Start("kill", ["-TERM", _process.Id.ToString(CultureInfo.InvariantCulture)]);
            term.WaitForExit();
            if (!_process.WaitForExit(30_000))
            {
                _process.Kill();
            }
        }
        _process.Dispose();
    }
}
