using System.Diagnostics;
using System.Text;

namespace Tumblewick.Desktop.Tests.Preferences;

/// <summary>
/// One run of the crash writer as a child process. Only lines that arrived with their newline
/// count as reported: a line cut off by the kill promises nothing.
/// </summary>
internal sealed class CrashWriterRun : IDisposable
{
    private readonly Process _process;
    private readonly Task _outputPump;
    private readonly Task<string> _errors;
    private readonly List<string> _lines = [];
    private readonly object _gate = new();
    private bool _outputEnded;

    private CrashWriterRun(Process process)
    {
        _process = process;
        _errors = process.StandardError.ReadToEndAsync();
        _outputPump = Task.Run(PumpOutput);
    }

    public static CrashWriterRun Start(string folder, string mode, string argument)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string part in new[] { "exec", Path.Combine(AppContext.BaseDirectory, "Tumblewick.PrefsCrashWriter.dll"), folder, mode, argument })
        {
            start.ArgumentList.Add(part);
        }

        return new CrashWriterRun(Process.Start(start) ?? throw new InvalidOperationException("could not start the crash writer"));
    }

    /// <summary>Waits until the child reported <paramref name="count"/> lines; false if it ended first.</summary>
    public bool WaitForLines(int count, TimeSpan timeout)
    {
        var deadline = Stopwatch.StartNew();
        lock (_gate)
        {
            while (_lines.Count < count && !_outputEnded && deadline.Elapsed < timeout)
            {
                Monitor.Wait(_gate, timeout - deadline.Elapsed);
            }

            return _lines.Count >= count;
        }
    }

    /// <summary>Kills the child wherever it is and returns every line it reported before dying.</summary>
    public IReadOnlyList<string> KillAndCollect(TimeSpan timeout)
    {
        _process.Kill(entireProcessTree: true);
        if (!_process.WaitForExit(timeout) || !_outputPump.Wait(timeout))
        {
            throw new TimeoutException("the killed crash writer did not go away");
        }

        lock (_gate)
        {
            return [.. _lines];
        }
    }

    public string Errors => _errors.Wait(TimeSpan.FromSeconds(5)) ? _errors.Result : "";

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.Dispose();
    }

    private void PumpOutput()
    {
        var partial = new StringBuilder();
        var buffer = new char[4096];
        int read;
        while ((read = _process.StandardOutput.Read(buffer, 0, buffer.Length)) > 0)
        {
            for (int i = 0; i < read; i++)
            {
                if (buffer[i] == '\n')
                {
                    Report(partial.ToString().TrimEnd('\r'));
                    partial.Clear();
                }
                else
                {
                    partial.Append(buffer[i]);
                }
            }
        }

        lock (_gate)
        {
            _outputEnded = true;
            Monitor.PulseAll(_gate);
        }
    }

    private void Report(string line)
    {
        lock (_gate)
        {
            _lines.Add(line);
            Monitor.PulseAll(_gate);
        }
    }

    // The muxer that runs these tests, so the child runs on the same runtime.
    private static string DotnetHost()
    {
        string? current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
        {
            return current;
        }

        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
