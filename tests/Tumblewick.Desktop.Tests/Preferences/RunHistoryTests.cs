/*
 * Checks that a run history gives back its runs in the order they were added, whether it is kept
 * in SQLite or in memory. The main SQLite test opens the history beside the preferences store in
 * one folder, closes both and opens them again, then looks at the schema through a separate
 * read-only connection. Another test starts from an unusable file and expects the history to carry
 * on in memory.
 */
using Microsoft.Data.Sqlite;
using Tumblewick.Desktop.Preferences;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Desktop.Tests.Preferences;

public class RunHistoryTests
{
    private static readonly RunHistoryEntry First = new(new DateTime(2026, 5, 1, 9, 30, 0), 3, 7, 6, 420, 130, 21, 88, false);
    /// <summary>
    /// Differs from First in time, score and the daily flag, so record equality exposes a swapped
    /// or repeated run.
    /// </summary>
    private static readonly RunHistoryEntry Second = First with { Played = First.Played.AddHours(1), Score = 77, Daily = true };

    [Fact]
    public void The_history_is_a_table_of_its_own_made_once_and_kept_across_restarts_and_a_progress_reset()
    {
        using var folder = new TempFolder().Created();
        using (var prefs = SqlitePreferences.Open(folder.Path, _ => { }))
        using (var history = new SqliteRunHistory(folder.Path, _ => { }))
        {
            prefs.SetInt("Coins", 5);
            history.Add(First);
            // the options' progress reset deletes every preference, not the runs
            prefs.DeleteAll();
            Assert.Empty(prefs.ReadAll());
        }
        // Both stores meet their own existing table here; the single run read back shows that
        // opening again neither cleared nor repeated it.
        using (var prefs = SqlitePreferences.Open(folder.Path, _ => { }))
        using (var history = new SqliteRunHistory(folder.Path, _ => { }))
        {
            Assert.Equal([First], history.All());
            history.Add(Second);
            Assert.Equal([First, Second], history.All());
            Assert.Empty(prefs.ReadAll());
        }
        // The count is 0 or 1 for a name, so these two checks prove that both tables live in the
        // same file.
        Assert.Equal(1, CountTables(folder.PrefsFile, "run_history"));
        Assert.Equal(1, CountTables(folder.PrefsFile, "prefs"));
    }

    [Fact]
    public void The_memory_history_keeps_runs_in_order_too()
    {
        var history = new MemoryRunHistory();
        history.Add(First);
        history.Add(Second);
        Assert.Equal([First, Second], history.All());
    }

    [Fact]
    public void A_file_that_cannot_be_used_keeps_the_runs_in_memory_and_says_so_once()
    {
        using var folder = new TempFolder().Created();
        // The 200 extra characters take the file past the 100 bytes of a SQLite header.
        File.WriteAllText(folder.PrefsFile, "this is not a database, and it is long enough to be read as one: " + new string('x', 200));
        var lines = new List<string>();
        using var history = new SqliteRunHistory(folder.Path, lines.Add);
        history.Add(First);
        history.Add(Second);
        Assert.Equal([First, Second], history.All());
        // Two adds and a read still leave one line, so the failure is not logged again per call.
        Assert.Single(lines);
    }

    private static long CountTables(string file, string name)
    {
        // Read-only mode makes a missing file fail instead of being created, and without pooling
        // the file handle is released before the folder is deleted.
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE type='table' AND name=$n";
        command.Parameters.AddWithValue("$n", name);
        return (long)command.ExecuteScalar()!;
    }
}
