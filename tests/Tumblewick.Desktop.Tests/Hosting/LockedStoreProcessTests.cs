/*
 * Holds a write lock on the store from the test process while the game plays, then lets go and
 * checks that the session was still saved. The order matters: a short run creates prefs.db, the
 * lock is taken, the real game starts, and the lock is dropped only once the game's log says that
 * saving fails. The log is polled because standard error is read only after the game ends.
 */
using Tumblewick.Desktop.Tests.Preferences;

namespace Tumblewick.Desktop.Tests.Hosting;

/// <summary>Another program holding a write transaction on prefs.db: the game does not wait for it, and saves once it lets go.</summary>
public sealed class LockedStoreProcessTests
{
    [Fact]
    public void A_held_prefs_db_costs_no_stall_and_the_session_is_saved_once_the_lock_is_gone()
    {
        using var folder = new TempFolder().Created();
        GameProcess.Run("--headless", "--seed", "1", "--quit-after", "2", "--data-dir", folder.Path);
        // Not in a using, because it must be closed partway through the test, while the game still
        // runs.
        var holder = SqliteFile.Connect(folder.PrefsFile);
        using (var hold = holder.CreateCommand())
        {
            // BEGIN IMMEDIATE takes the write lock at once instead of at the first write. The
            // update sets values to themselves, so the data stays as it was, and with no COMMIT
            // the transaction stays open after the command is disposed.
            hold.CommandText = "BEGIN IMMEDIATE; UPDATE prefs SET value = value WHERE key = 'Coins'";
            hold.ExecuteNonQuery();
        }
        var watch = System.Diagnostics.Stopwatch.StartNew();
        using var game = GameProcess.Start("--headless", "--autoplay", "--seed", "1", "--quit-after", "900", "--data-dir", folder.Path);
        WaitForLogLine(folder, "progress is not being saved");
        // Read before the lock is dropped, so it measures how long the game took to notice the
        // lock. It includes the game's start.
        var metLock = watch.Elapsed;
        holder.Dispose();

        var (code, _, errors) = game.Wait();

        Assert.Equal(0, code);
        // before, the first write waited 30 s for the lock
        Assert.True(metLock < TimeSpan.FromSeconds(20), $"the lock was met after {metLock.TotalSeconds:0.0} s");
        Assert.Contains("progress is not being saved", errors, StringComparison.Ordinal);
        // The recovery must be the last thing said, so saving did not fail again before the end.
        Assert.EndsWith("Tumblewick: progress is being saved again", errors.TrimEnd(), StringComparison.Ordinal);
        Assert.True((long)SqliteFile.Rows(folder.PrefsFile, "SELECT value FROM prefs WHERE key = 'TotalRounds'")[0][0]! > 0);
    }

    private static void WaitForLogLine(TempFolder folder, string text)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        string log = folder.File(Desktop.Hosting.LogFile.FileName);
        while (!File.Exists(log) || !ReadShared(log).Contains(text, StringComparison.Ordinal))
        {
            // Gives up after a minute, so a game that never meets the lock fails the test instead
            // of hanging it.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"the log never said \"{text}\"");
            Thread.Sleep(20);
        }
    }

    private static string ReadShared(string path)
    {
        // The game still has the log open for writing, so the reader must allow that.
        // File.ReadAllText shares only reading and would be refused on Windows.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
