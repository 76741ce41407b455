/*
 * Stores runs as SQLite rows and reads them back in the order they were added. Add and All both
 * pass their work to Use, which gets the connection from Connection, opened on first need and kept
 * for later calls. The first SqliteException closes that connection and sets _fallback; from then
 * on both methods go to memory alone, so All no longer returns the rows already in the file.
 * Nothing resets _fallback, so the switch lasts as long as the instance.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Desktop.Preferences;

/// <summary>
/// The run history in prefs.db, in a table of its own (<c>run_history</c>) that the first use
/// creates; the <c>prefs</c> table is never touched, so a progress reset keeps the history. A file
/// that stops taking writes keeps the history in memory from then on, with one line in the log.
/// </summary>
public sealed class SqliteRunHistory : IRunHistory, IDisposable
{
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS run_history(id INTEGER PRIMARY KEY AUTOINCREMENT, played TEXT NOT NULL, vehicle INTEGER NOT NULL, sheep INTEGER NOT NULL, " +
        "stages INTEGER NOT NULL, score INTEGER NOT NULL, gold INTEGER NOT NULL, shots INTEGER NOT NULL, toppled INTEGER NOT NULL, daily INTEGER NOT NULL)";

    private readonly string _path;
    private readonly Action<string> _log;
    private SqliteConnection? _connection;
    private MemoryRunHistory? _fallback;

    public SqliteRunHistory(string folder, Action<string> log)
    {
        _path = Path.Combine(folder, PrefsDatabase.FileName);
        _log = log;
    }

    public void Add(RunHistoryEntry entry) => Use(connection =>
    {
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO run_history(played, vehicle, sheep, stages, score, gold, shots, toppled, daily) VALUES ($p, $v, $sh, $st, $sc, $g, $sf, $t, $d)";
        command.Parameters.AddWithValue("$p", entry.Played.ToString("O", CultureInfo.InvariantCulture));
        command.Parameters.AddWithValue("$v", entry.Vehicle);
        command.Parameters.AddWithValue("$sh", entry.Sheep);
        command.Parameters.AddWithValue("$st", entry.Stages);
        command.Parameters.AddWithValue("$sc", entry.Score);
        command.Parameters.AddWithValue("$g", entry.Gold);
        command.Parameters.AddWithValue("$sf", entry.Shots);
        command.Parameters.AddWithValue("$t", entry.Toppled);
        // SQLite has no boolean type: the flag is stored as 1 or 0, and ReadAll turns any non-zero
        // value back into true.
        command.Parameters.AddWithValue("$d", entry.Daily ? 1 : 0);
        command.ExecuteNonQuery();
        return true;
    }, fallback => fallback.Add(entry));

    public IReadOnlyList<RunHistoryEntry> All()
    {
        // Filled by whichever callback completes. If reading throws part way, the assignment in
        // the first one never happens, so the fallback's list is returned and not half of the
        // table.
        IReadOnlyList<RunHistoryEntry> runs = [];
        Use(connection =>
        {
            runs = ReadAll(connection);
            return true;
        }, fallback => runs = fallback.All());
        return runs;
    }

    public void Dispose() => _connection?.Dispose();

    private static List<RunHistoryEntry> ReadAll(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT played, vehicle, sheep, stages, score, gold, shots, toppled, daily FROM run_history ORDER BY id";
        using var reader = command.ExecuteReader();
        var runs = new List<RunHistoryEntry>();
        while (reader.Read())
        {
            // Reads back the round-trip "O" text written by Add, keeping the DateTime's kind. Text
            // that does not parse gives DateTime.MinValue, and the row still counts as a run.
            DateTime.TryParse(reader.GetString(0), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var played);
            runs.Add(new RunHistoryEntry(played, reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4),
                reader.GetInt32(5), reader.GetInt32(6), reader.GetInt32(7), reader.GetInt32(8) != 0));
        }
        return runs;
    }

    /// <summary>
    /// Runs work against the database, or fallback once the database has failed. When work throws a
    /// SqliteException, the same call goes on to fallback, so an entry whose insert failed is still
    /// kept. Other exceptions reach the caller, and the bool from work is ignored.
    /// </summary>
    private void Use(Func<SqliteConnection, bool> work, Action<MemoryRunHistory> fallback)
    {
        if (_fallback == null)
        {
            try
            {
                work(Connection());
                return;
            }
            catch (SqliteException ex)
            {
                _log($"prefs: the run history in {_path} cannot be used ({ex.Message.ReplaceLineEndings(" ")}); runs are kept in memory until the game ends");
                _connection?.Dispose();
                _connection = null;
                _fallback = new MemoryRunHistory();
            }
        }
        fallback(_fallback);
    }

    // the schema step: made on first use, once per file
    private SqliteConnection Connection()
    {
        if (_connection != null)
        {
            return _connection;
        }
        // With pooling off, disposing the connection closes the file instead of keeping it open
        // for reuse. The mode creates a missing database file.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = _path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false, DefaultTimeout = 1 }.ToString());
        try
        {
            connection.Open();
            PrefsDatabase.Execute(connection, "PRAGMA busy_timeout=100");
            PrefsDatabase.Execute(connection, CreateTable);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        // Stored only once the table exists, so a non-null _connection means the schema step has
        // passed. A failure before this leaves the field null and the new connection disposed.
        _connection = connection;
        return connection;
    }
}
