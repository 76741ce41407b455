using System.Diagnostics;
using Npgsql;

namespace Tumblewick.Server.Tests.Stores;

/// <summary>
/// A throw-away PostgreSQL server of our own: a fresh cluster in a temp folder, reached only through a
/// unix socket in that folder (no TCP port, so parallel runs cannot collide), stopped and deleted when
/// the process ends. Each user of it gets a database of its own.
/// </summary>
internal sealed class TemporaryPostgres : IDisposable
{
    private const string Superuser = "tumblewick";
    private static readonly Lazy<(TemporaryPostgres? Server, string Problem)> Started = new(TryStart);

    private readonly string _binDir;
    private readonly string _root;
    private readonly bool _asPostgresUser;

    private TemporaryPostgres(string binDir, string root, bool asPostgresUser)
    {
        _binDir = binDir;
        _root = root;
        _asPostgresUser = asPostgresUser;
    }

    /// <summary>The server shared by this process, or null with <see cref="Problem"/> saying why there is none.</summary>
    public static TemporaryPostgres? Shared => Started.Value.Server;

    public static string Problem => Started.Value.Problem;

    private string SocketDir => Path.Combine(_root, "socket");

    private string DataDir => Path.Combine(_root, "data");

    public string ConnectionString(string database) => new NpgsqlConnectionStringBuilder
    {
        Host = SocketDir,
        Username = Superuser,
        Database = database,
        // tests and benchmarks open many servers; a small pool each keeps the cluster's connection limit
        MaxPoolSize = 40,
    }.ConnectionString;

    /// <summary>
    /// CPU seconds the server and its live backends have used so far, from /proc (user and system, at
    /// the kernel's usual 100 ticks a second); for benchmarks, which measure what a request costs the database.
    /// </summary>
    public double CpuSeconds()
    {
        const double TicksPerSecond = 100;
        var postmaster = File.ReadLines(Path.Combine(DataDir, "postmaster.pid")).First().Trim();
        long ticks = 0;
        foreach (var stat in Directory.EnumerateDirectories("/proc").Select(d => Path.Combine(d, "stat")))
        {
            string[] fields;
            try
            {
                var text = File.ReadAllText(stat);
                // the fields after the command name, which is in brackets and may hold spaces
                fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            var pid = Path.GetFileName(Path.GetDirectoryName(stat));
            if (pid == postmaster || fields[1] == postmaster)
            {
                ticks += long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        return ticks / TicksPerSecond;
    }

    /// <summary>A new, empty database; its connection string.</summary>
    public string CreateDatabase()
    {
        var name = "tw_" + Guid.NewGuid().ToString("N");
        Admin($"CREATE DATABASE {name};");
        return ConnectionString(name);
    }

    public void DropDatabase(string connectionString)
    {
        var name = new NpgsqlConnectionStringBuilder(connectionString).Database!;
        Admin($"DROP DATABASE IF EXISTS {name} WITH (FORCE);");
    }

    private void Admin(string sql)
    {
        using var connection = new NpgsqlConnection(ConnectionString("postgres") + ";Pooling=false");
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    private static (TemporaryPostgres?, string) TryStart()
    {
        var binDir = FindBinaries();
        if (binDir is null)
        {
            return (null, "PostgreSQL server binaries not found (install Debian's postgresql package)");
        }
        var asPostgresUser = Environment.UserName == "root";
        var root = Path.Combine(Path.GetTempPath(), "tw-postgres-" + Guid.NewGuid().ToString("N"));
        var server = new TemporaryPostgres(binDir, root, asPostgresUser);
        try
        {
            server.Start();
            server.WatchOwner();
            AppDomain.CurrentDomain.ProcessExit += (_, _) => server.Dispose();
            return (server, "");
        }
        catch (Exception e)
        {
            server.Dispose();
            return (null, "could not start a throw-away PostgreSQL server: " + e.Message);
        }
    }

    private static string? FindBinaries()
    {
        var debian = new DirectoryInfo("/usr/lib/postgresql");
        var versions = debian.Exists
            ? debian.GetDirectories().Select(d => Path.Combine(d.FullName, "bin"))
                .Where(b => File.Exists(Path.Combine(b, "initdb")))
                .OrderByDescending(b => int.TryParse(Path.GetFileName(Path.GetDirectoryName(b)), out var v) ? v : 0)
            : Enumerable.Empty<string>();
        var onPath = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Where(b => File.Exists(Path.Combine(b, "initdb")));
        return versions.Concat(onPath).FirstOrDefault();
    }

    private void Start()
    {
        Directory.CreateDirectory(SocketDir);
        if (_asPostgresUser)
        {
            // PostgreSQL refuses to run as root: the cluster belongs to the postgres user
            Run("chown", ["-R", "postgres:postgres", _root], asPostgres: false);
        }
        Run(Path.Combine(_binDir, "initdb"), ["-D", DataDir, "-U", Superuser, "--auth=trust", "-E", "UTF8", "--no-locale", "--no-sync"]);
        Run(Path.Combine(_binDir, "pg_ctl"),
        [
            "-D", DataDir, "-l", Path.Combine(_root, "server.log"), "-w", "-t", "60", "start",
            "-o", $"-c listen_addresses='' -c unix_socket_directories='{SocketDir}' -c max_connections=400 -c shared_buffers=32MB",
        ]);
    }

    /// <summary>
    /// A test host may be ended before its exit handlers finish (or killed): a small shell of its own
    /// session waits for this process to end, then stops the server and deletes its folder.
    /// </summary>
    private void WatchOwner()
    {
        var stop = (_asPostgresUser ? "runuser -u postgres -- " : "") + $"'{Path.Combine(_binDir, "pg_ctl")}' -D '{DataDir}' -m immediate -w stop";
        var watch = $"while kill -0 {Environment.ProcessId}; do sleep 1; done; {stop}; rm -rf '{_root}'";
        // started in the background of a shell that ends at once: no longer our child, so a host that
        // ends our process tree does not end it too
        var script = $"exec >/dev/null 2>&1 </dev/null; ( {watch} ) &";
        using var watcher = Process.Start(new ProcessStartInfo("setsid", ["sh", "-c", script]) { UseShellExecute = false })!;
        watcher.WaitForExit();
    }

    private void Run(string file, string[] args, bool asPostgres = true)
    {
        var start = new ProcessStartInfo(asPostgres && _asPostgresUser ? "runuser" : file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (asPostgres && _asPostgresUser)
        {
            foreach (var a in new[] { "-u", "postgres", "--", file })
            {
                start.ArgumentList.Add(a);
            }
        }
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(90_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(file)} did not finish");
        }
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(file)} exited {process.ExitCode}: {errors.Result.Trim()} {output.Result.Trim()}".Trim());
        }
    }

    public void Dispose()
    {
        try
        {
            if (File.Exists(Path.Combine(DataDir, "postmaster.pid")))
            {
                Run(Path.Combine(_binDir, "pg_ctl"), ["-D", DataDir, "-m", "immediate", "-w", "stop"]);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or TimeoutException or System.ComponentModel.Win32Exception)
        {
            // the folder goes anyway; a server without its folder stops by itself
        }
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // gone already, or the owner watch deletes it
        }
    }
}
