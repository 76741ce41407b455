using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tumblewick.Desktop.Preferences;

/// <summary>Opening and setting up the prefs.db connection.</summary>
internal static class PrefsDatabase
{
    public const string FileName = "prefs.db";

    private const string CreateTable = "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value)";

    /// <summary>
    /// Opens the file without changing it: until it is known to be good, SQLite must not checkpoint
    /// it on close (that would merge and delete its -wal before it can be moved aside intact).
    /// </summary>
    public static SqliteConnection Connect(string path)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, so it could not be
            // moved aside; the store holds one connection for its whole life anyway.
            Pooling = false,
            // the shortest wait the commands allow for another program's lock (the writes wait less)
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            SetCheckpointOnClose(connection, enabled: false);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Readies a file that passed its checks (or a fresh one) for writing.</summary>
    public static void PrepareForWrites(SqliteConnection connection, Action<string> log)
    {
        string mode = Scalar(connection, "PRAGMA journal_mode=WAL");
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
        {
            // Some network or virtual file systems cannot share the WAL index; the rollback
            // journal still keeps each write whole, only slower.
            log($"prefs: the WAL journal is not available for {connection.DataSource} (journal mode is {mode}); writes stay safe but slower");
        }

        // NORMAL, not FULL: in WAL mode a commit returns once its frames are written to the -wal,
        // so a write that returned survives the game crashing or being killed. Only an OS crash or
        // power cut can drop the last few seconds of writes (not yet flushed by the OS), and even
        // then the file stays consistent, since WAL frames are checksummed. FULL would add an fsync
        // on the game thread to every write, and the game writes on every gold change.
        Execute(connection, "PRAGMA synchronous=NORMAL");
        // SQLite's default lets the -wal grow to 4 MB before it is merged, and a nearly full disk then
        // stops the saving while the file itself would still fit: merged every 100 pages the -wal
        // stays near 400 KB and is reused in place, and one left larger (by an older build) shrinks.
        Execute(connection, "PRAGMA wal_autocheckpoint=100");
        Execute(connection, "PRAGMA journal_size_limit=1048576");
        Execute(connection, CreateTable);
        SetCheckpointOnClose(connection, enabled: true);
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    private static void SetCheckpointOnClose(SqliteConnection connection, bool enabled)
    {
        int rc = raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out _);
        if (rc != raw.SQLITE_OK)
        {
            throw new SqliteException($"prefs: could not set checkpoint-on-close for {connection.DataSource}", rc);
        }
    }
}
