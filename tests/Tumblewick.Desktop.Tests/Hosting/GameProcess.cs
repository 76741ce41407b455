using System.Diagnostics;

namespace Tumblewick.Desktop.Tests.Hosting;

/// <summary>The built game as a child process on the runtime that runs the tests.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    private GameProcess(Process process)
    {
        _process = process;
        // Both streams are read from the start, because a child that fills an unread pipe blocks
        // and would never exit.
        _output = process.StandardOutput.ReadToEndAsync();
        _errors = process.StandardError.ReadToEndAsync();
    }

    public static GameProcess Start(params string[] arguments) => StartWith(null, arguments);

    /// <summary>Starts the game with its content read from <paramref name="contentRoot"/> (null: the build's own).</summary>
    public static GameProcess StartWith(string? contentRoot, params string[] arguments) =>
        StartIn(contentRoot == null ? [] : new() { [Platform.Services.ContentLocator.EnvironmentVariable] = contentRoot }, arguments);

    /// <summary>Starts the game with <paramref name="environment"/> set (a null value removes the variable).</summary>
    public static GameProcess StartIn(Dictionary<string, string?> environment, params string[] arguments)
    {
        var info = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (name, value) in environment)
        {
            info.Environment[name] = value;
        }
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tumblewick.Desktop.dll"));
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }
        return new GameProcess(Process.Start(info) ?? throw new InvalidOperationException("could not start the game"));
    }

    /// <summary>Runs the game to its end: exit code, standard output and standard error.</summary>
    public static (int Code, string Output, string Errors) Run(params string[] arguments) => RunWith(null, arguments);

    public static (int Code, string Output, string Errors) RunWith(string? contentRoot, params string[] arguments)
    {
        using var game = StartWith(contentRoot, arguments);
        return game.Wait();
    }

    public (int Code, string Output, string Errors) Wait()
    {
        if (!_process.WaitForExit(Timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {Timeout.TotalSeconds} s");
        }
        // Result waits until each stream has closed, so output still in the pipe at exit is not
        // lost.
        return (_process.ExitCode, _output.Result, _errors.Result);
    }

    /// <summary>Sends a signal by name ("TERM", "HUP") as logout or shutdown would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        // A game the test never waited for may still be running here, and would outlive the test
        // if it were left.
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }
        _process.Dispose();
    }

    private static string DotnetHost()
    {
        // When the tests run under another executable, the variable is tried next, then whatever
        // dotnet the search path finds.
        string? current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet"
            ? current
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
