using System.Diagnostics;
using System.Text.Json;

namespace Tumblewick.Server.Tests;

/// <summary>The server's own executable in a process of its own, as an operator starts it.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _output = [];
    private readonly List<string> _errors = [];
    private readonly TaskCompletionSource<Uri> _listening = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private ServerProcess(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tumblewick.Server.dll"));
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        // the test's own hosting variables must not leak into the server's start
        start.Environment.Remove("ASPNETCORE_URLS");
        start.Environment.Remove("ASPNETCORE_ENVIRONMENT");
        // a test's server stops at once and gives up on a database at once, unless the test says otherwise
        start.Environment["Tumblewick__DrainSeconds"] = "0";
        start.Environment["Tumblewick__DatabaseRetrySeconds"] = "0";
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[key] = value;
        }
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => OnOutput(e.Data);
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) { lock (_errors) { _errors.Add(e.Data); } } };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static ServerProcess Start(params string[] args) => new(args, null);

    public static ServerProcess Start(IReadOnlyDictionary<string, string> environment, params string[] args) => new(args, environment);

    /// <summary>Runs a command to its end: exit code and the lines it wrote to standard error.</summary>
    public static async Task<(int Exit, string[] Errors)> RunAsync(params string[] args)
    {
        var (exit, _, errors) = await RunWithOutputAsync(args);
        return (exit, errors);
    }

    /// <summary>Runs a command to its end: exit code and the lines it wrote to standard output and error.</summary>
    public static async Task<(int Exit, string[] Output, string[] Errors)> RunWithOutputAsync(params string[] args)
    {
        using var server = Start(args);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await server._process.WaitForExitAsync(timeout.Token);
        server._process.WaitForExit();
        lock (server._errors)
        {
            return (server._process.ExitCode, [.. server.Output], [.. server._errors]);
        }
    }

    /// <summary>Every line written to standard output so far.</summary>
    public IReadOnlyList<string> Output
    {
        get
        {
            lock (_output)
            {
                return [.. _output];
            }
        }
    }

    /// <summary>CPU seconds the process has used so far, user and system.</summary>
    public double CpuSeconds
    {
        get
        {
            _process.Refresh();
            return _process.TotalProcessorTime.TotalSeconds;
        }
    }

    /// <summary>SIGTERM without waiting: the stop goes on while the test looks.</summary>
    public void Terminate()
    {
        using var kill = Process.Start("kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>The exit code once the process has ended by itself.</summary>
    public async Task<int> ExitCodeAsync()
    {
        await _process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        return _process.ExitCode;
    }

    /// <summary>The address it listens on, from its "Now listening on" log line.</summary>
    public Task<Uri> ListeningAsync() => _listening.Task.WaitAsync(TimeSpan.FromSeconds(60));

    /// <summary>SIGTERM, as a service manager stops it; the exit code once it has stopped.</summary>
    public async Task<int> StopAsync()
    {
        Terminate();
        return await ExitCodeAsync();
    }

    /// <summary>SIGKILL: no shutdown, no flush, as a crash or an OOM kill.</summary>
    public void KillHard()
    {
        _process.Kill(entireProcessTree: false);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            KillHard();
        }
        _process.Dispose();
    }

    private void OnOutput(string? line)
    {
        if (line is null)
        {
            _listening.TrySetException(new InvalidOperationException("server ended before listening: " + string.Join(" | ", _errors)));
            return;
        }
        lock (_output)
        {
            _output.Add(line);
        }
        if (line.StartsWith('{') && JsonDocument.Parse(line).RootElement.TryGetProperty("State", out var state)
            && state.TryGetProperty("address", out var address))
        {
            _listening.TrySetResult(new Uri(address.GetString()!));
        }
    }

    private static string DotnetHost() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
}
