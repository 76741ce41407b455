/*
 * Starts a real nginx in front of two server instances, using the repository's own site file.
 * StartAsync reads that file, swaps its three addresses for the given ports and hands the text to
 * the private constructor, which writes the configuration and starts the process. It then returns
 * only once the front port accepts a connection, so a caller can send requests straight away. The
 * temporary folder and the process belong to this object, and Dispose must be called to end both.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tumblewick.Server.Tests;

/// <summary>
/// Debian's nginx running the reference site from packaging/server, with its ports replaced by free
/// ones on 127.0.0.1, in a folder of its own (configuration, pid, logs), stopped when disposed.
/// </summary>
internal sealed class NginxFront : IDisposable
{
    public const string SiteFile = "nginx-tumblewick.conf";
    /// <summary>
    /// The order is part of the contract: front port, first instance, second instance. StartAsync
    /// pairs the entries with its arguments by position.
    /// </summary>
    public static readonly string[] SitePorts = ["127.0.0.1:8080", "127.0.0.1:5080", "127.0.0.1:5082"];

    /// <summary>
    /// Set by a field initializer, so the folder exists before the constructor body writes into it.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("tw-nginx").FullName;
    private readonly Process _process;

    /// <summary>
    /// Writes both files before the start, because nginx reads them at once. The process is only
    /// started here; whether it listens is found out later.
    /// </summary>
    private NginxFront(string binary, string site)
    {
        // The main file includes this one by its full path. It also names the account "root" when
        // the tests run as root, since nginx would otherwise switch its workers to a lesser
        // account, which cannot enter a temporary folder open only to its owner.
        File.WriteAllText(Path.Combine(_root, "site.conf"), site);
        // the main file a distribution's nginx.conf would be, kept in this folder
        File.WriteAllText(Path.Combine(_root, "nginx.conf"), $$"""
            {{(Environment.UserName == "root" ? "user root;" : "")}}
            worker_processes 2;
            pid {{_root}}/nginx.pid;
            error_log {{_root}}/error.log warn;
            events { worker_connections 1024; }
            http {
                client_body_temp_path {{_root}}/body;
                proxy_temp_path {{_root}}/proxy;
                fastcgi_temp_path {{_root}}/fastcgi;
                uwsgi_temp_path {{_root}}/uwsgi;
                scgi_temp_path {{_root}}/scgi;
                include {{_root}}/site.conf;
            }
            """);
        // "daemon off;" keeps nginx in the foreground. Otherwise the started process would fork
        // and exit, and HasExited and Kill would refer to the wrong process.
        _process = Process.Start(new ProcessStartInfo(binary, ["-p", _root, "-c", Path.Combine(_root, "nginx.conf"), "-g", "daemon off;"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
    }

    /// <summary>Where nginx is, or null with the reason the test skips.</summary>
    public static string? Binary => new[] { "/usr/sbin/nginx" }
        .Concat((Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, "nginx")))
        .FirstOrDefault(File.Exists);

    /// <summary>The reference site from the repository, its front port and the two instances' ports replaced.</summary>
    public static async Task<NginxFront> StartAsync(string binary, int front, int first, int second)
    {
        var site = await File.ReadAllTextAsync(Path.Combine(RepositoryRoot(), "packaging", "server", SiteFile));
        foreach (var (from, to) in SitePorts.Zip([front, first, second]))
        {
            // Replace does nothing when the text is absent. This check makes a change of address
            // in the site file fail here and not later as a puzzling connection error.
            Assert.Contains(from, site);
            site = site.Replace(from, "127.0.0.1:" + Ports.Text(to), StringComparison.Ordinal);
        }
        var nginx = new NginxFront(binary, site);
        await nginx.UntilListeningAsync(front);
        return nginx;
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until one holds Tumblewick.sln. Parent is null
    /// above the file system's root, which ends the loop and leads to the exception.
    /// </summary>
    public static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tumblewick.sln")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Tries to connect about every 50 ms for up to 20 seconds.
    /// </summary>
    private async Task UntilListeningAsync(int port)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < deadline)
        {
            // Looked at before each attempt, so a refused configuration or a port already taken is
            // reported at once with nginx's own words. Reading to the end returns because the
            // process has ended.
            if (_process.HasExited)
            {
                throw new InvalidOperationException("nginx ended: " + await _process.StandardError.ReadToEndAsync());
            }
            // A new client for each attempt, as a socket whose connect failed is not used again.
            using var probe = new TcpClient();
            try
            {
                await probe.ConnectAsync(IPAddress.Loopback, port);
                return;
            }
            catch (SocketException)
            {
                await Task.Delay(50);
            }
        }
        throw new TimeoutException("nginx did not listen on " + port);
    }

    /// <summary>
    /// Empty when nginx has not created the log, so a test can put it in a message without checking
    /// first.
    /// </summary>
    public string ErrorLog => File.Exists(Path.Combine(_root, "error.log")) ? File.ReadAllText(Path.Combine(_root, "error.log")) : "";

    /// <summary>
    /// The order matters: the processes must be gone before the folder is deleted, because they
    /// write their logs and pid there. Killing the whole tree takes the workers along with the
    /// master.
    /// </summary>
    public void Dispose()
    {
        if (!_process.HasExited)
        {
            // QUIT would wait for open connections; TERM ends it now
            _process.Kill(entireProcessTree: true);
            // Kill only asks for the end and returns, so this waits until it has happened.
            _process.WaitForExit();
        }
        _process.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
