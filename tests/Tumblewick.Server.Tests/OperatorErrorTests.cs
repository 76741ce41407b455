/*
 * Runs the server as a process with one fault prepared, and checks its exit code and its single
 * line of error output. The theory's rows name a fault, and Arrange turns that name into
 * command-line arguments, first preparing a spoiled database, or a file in the data folder's
 * place, where the fault needs one. xUnit creates an instance per row, so each has its own
 * temporary folder and its own occupied port until Dispose releases them.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Tumblewick.Server.Storage;
using Tumblewick.Server.Tests.Stores;

namespace Tumblewick.Server.Tests;

/// <summary>Every fault at start is one line naming what and where, exit 2 for the command, 1 for the environment; never a stack trace.</summary>
public sealed class OperatorErrorTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tw-operator").FullName;
    /// <summary>
    /// Port 0 makes the system choose a free port. The real number is known only once the
    /// constructor has started the listener, and Arrange reads it for the "port in use" case.
    /// </summary>
    private readonly TcpListener _taken = new(IPAddress.Loopback, 0);

    public OperatorErrorTests() => _taken.Start();

    public void Dispose()
    {
        _taken.Stop();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Deliberately not created here: only some faults make it, so its absence can show that the
    /// server touched nothing.
    /// </summary>
    private string DataDir => Path.Combine(_dir, "data");

    private string DbFile => Path.Combine(DataDir, SqliteDatabase.FileName);

    /// <summary>
    /// Only the chosen arm is evaluated, so files are written just for the fault asked for. A host
    /// that is an absolute path means a Unix socket folder to Npgsql; as that folder does not
    /// exist, the connection fails without any network.
    /// </summary>
    private string[] Arrange(string fault) => fault switch
    {
        "port not a number" => ["--data-dir", DataDir, "--port", "abc"],
        "port out of range" => ["--data-dir", DataDir, "--port", "70000"],
        "bad setting value" => ["--data-dir", DataDir, "--Tumblewick:DurableWrites=maybe"],
        "unknown option" => ["--dta-dir", DataDir],
        "unknown setting" => ["--data-dir", DataDir, "--Tumblewick:DataDri=elsewhere"],
        "unknown option in --add-voucher" => ["--add-voucher", "C1", "Gold", "1", "--dta-dir", DataDir],
        "bad listening address" => ["--data-dir", DataDir, "--urls", "garbage"],
        "bad connection string" => ["--Tumblewick:PostgresConnectionString=Hoost=db"],
        "port in use" => ["--data-dir", DataDir, "--port", ((IPEndPoint)_taken.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture)],
        "garbage file" => WithFile(f => SqliteFiles.Garbage(f)),
        "damaged file" => WithFile(f => SqliteFiles.Damage(FilledDatabase(f))),
        "newer schema" => WithFile(f => Execute(f, "PRAGMA user_version = 99;")),
        "data folder is a file" => FileAsDataDir(),
        "database unreachable" => ["--Tumblewick:PostgresConnectionString=Host=" + Path.Combine(_dir, "no-such-socket") + ";Username=tw;Password=hunter2"],
        _ => throw new ArgumentOutOfRangeException(nameof(fault)),
    };

    /// <summary>
    /// A row holds the fault, which must match a name in Arrange exactly, the exit code and a part
    /// of the expected line.
    /// </summary>
    [Theory]
    [InlineData("port not a number", 2, "'Tumblewick:Port'")]
    [InlineData("port out of range", 2, "Tumblewick:Port must be between 0 and 65535")]
    [InlineData("bad setting value", 2, "'Tumblewick:DurableWrites'")]
    [InlineData("unknown option", 2, "unknown option --dta-dir")]
    [InlineData("unknown setting", 2, "unknown option --Tumblewick:DataDri")]
    [InlineData("unknown option in --add-voucher", 2, "unknown option --dta-dir")]
    [InlineData("bad listening address", 2, "Invalid url: 'garbage'")]
    [InlineData("bad connection string", 2, "Tumblewick:PostgresConnectionString is not a valid connection string")]
    [InlineData("port in use", 1, "address already in use")]
    [InlineData("garbage file", 1, "tumblewick-server.db: SQLite Error 26: 'file is not a database'")]
    [InlineData("damaged file", 1, "tumblewick-server.db: the database is damaged")]
    [InlineData("newer schema", 1, "tumblewick-server.db: schema version 99 is newer than this server knows")]
    [InlineData("data folder is a file", 1, "cannot create or open the data folder")]
    [InlineData("database unreachable", 1, "PostgreSQL ")]
    public async Task A_start_up_fault_is_one_line_and_an_exit_code(string fault, int exit, string line)
    {
        var (code, errors) = await ServerProcess.RunAsync(Arrange(fault));

        Assert.Equal(exit, code);
        // Blank lines are ignored; a stack trace would add further lines and fail here.
        var only = Assert.Single(errors, e => e.Trim().Length > 0);
        Assert.Contains(line, only);
        // This is the password in the "database unreachable" connection string, which the error
        // line must not repeat.
        Assert.DoesNotContain("hunter2", only);
        // Applies to the three faults with "unknown" in their name. They all pass a usable data
        // folder or a misspelt option for it, so a server that carried on could have created it.
        if (fault.Contains("unknown", StringComparison.Ordinal))
        {
            Assert.False(Directory.Exists(DataDir), "a mistyped option must not create or touch any database");
        }
    }

    private string[] FileAsDataDir()
    {
        // An empty file takes the folder's name, so no folder can be created or opened there.
        File.WriteAllText(DataDir, "");
        return ["--data-dir", DataDir];
    }

    private string[] WithFile(Action<string> spoil)
    {
        // The folder has to exist first, because SQLite creates a missing database file but not a
        // missing folder.
        Directory.CreateDirectory(DataDir);
        spoil(DbFile);
        return ["--data-dir", DataDir];
    }

    /// <summary>A real database with rows on many pages, so damage hits tables, not only free space.</summary>
    private static string FilledDatabase(string file)
    {
        // The recursion counts from 1 to 2000 and writes a row for each. The hex of 60 random
        // bytes is 120 characters, so the device column alone holds 240,000, spread over many
        // pages.
        Execute(file, "CREATE TABLE players (user_id TEXT PRIMARY KEY, device TEXT);"
            + "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 2000) "
            + "INSERT INTO players SELECT 'p-' || i, hex(randomblob(60)) FROM n;");
        return file;
    }

    private static void Execute(string file, string sql)
    {
        // Without pooling, disposing really closes the file, so it can then be damaged, opened by
        // the server process or deleted. Opening a path with no file creates a database, which the
        // "newer schema" case relies on.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        connection.Command(sql).ExecuteNonQuery();
    }
}
