/*
 * Exercises a store that keeps serving values from memory when prefs.db cannot be written. The
 * tests break the file in three ways: its table is dropped, a folder sits in its place, or another
 * connection holds the write lock. NotSavingReason and the Stopped and Resumed events show the
 * state, while SqliteFile reads the file directly to prove what was saved.
 */
using Tumblewick.Desktop.Preferences;

namespace Tumblewick.Desktop.Tests.Preferences;

/// <summary>From the first write the file refuses, the game plays on from memory with everything it had, and hears of it once.</summary>
public sealed class GuardedPreferencesTests
{
    [Fact]
    public void A_write_the_file_refuses_keeps_every_value_in_memory_and_says_why_once()
    {
        using var folder = new TempFolder().Created();
        using var store = GuardedPreferences.Open(folder.Path, _ => { });
        var told = new List<string>();
        store.Stopped += told.Add;
        store.SetInt("Coins", 120);
        Assert.Null(store.NotSavingReason);

        // the file stops taking writes under the game's feet
        SqliteFile.Execute(folder.PrefsFile, "DROP TABLE prefs");
        store.SetInt("Coins", 130);
        store.SetString("WhichSheep", "Lady");

        Assert.Equal((130, "Lady"), (store.GetInt("Coins"), store.GetString("WhichSheep")));
        // Two writes followed the drop, yet only the first failure may raise Stopped.
        string reason = Assert.Single(told);
        Assert.Equal(reason, store.NotSavingReason);
        Assert.Contains(folder.PrefsFile, reason, StringComparison.Ordinal);
    }

    [Fact]
    public void A_prefs_db_that_cannot_be_opened_starts_a_store_in_memory_with_the_reason()
    {
        using var folder = new TempFolder().Created();
        Directory.CreateDirectory(folder.PrefsFile);

        using var store = GuardedPreferences.Open(folder.Path, _ => { });
        store.SetInt("Coins", 5);

        Assert.Equal(5, store.GetInt("Coins"));
        Assert.Equal($"{folder.PrefsFile} is a folder, not a file", store.NotSavingReason);
    }

    [Fact]
    public void A_file_another_program_holds_costs_no_stall_and_saving_resumes_once_it_lets_go()
    {
        using var folder = new TempFolder().Created();
        // The lambda passed to Open reads this variable, so the test moves time by hand and needs
        // no real waiting between retries.
        var clock = TimeSpan.Zero;
        using var store = GuardedPreferences.Open(folder.Path, _ => { }, () => clock, null);
        store.SetInt("Coins", 10);
        int resumed = 0;
        store.Resumed += () => resumed++;

        var watch = System.Diagnostics.Stopwatch.StartNew();
        using (var holder = SqliteFile.Connect(folder.PrefsFile))
        {
            using var hold = holder.CreateCommand();
            // Takes the write lock at once without changing anything, so writes from other
            // connections are refused until this one closes.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
            store.SetInt("Coins", 20);
            store.SetString("WhichSheep", "Lady");
            clock += GuardedPreferences.RetryEvery;
            // A retry is due here but the lock is still held, so it fails too and the wait starts
            // over.
            store.SetInt("Coins", 30);
            Assert.NotNull(store.NotSavingReason);
            // a write used to wait 30 s for the lock; the bound leaves room for a loaded machine
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"writes under a held lock took {watch.Elapsed.TotalSeconds:0.00} s");
        }

        // The lock is gone, but the clock has not moved since the last attempt, so this write
        // stays in memory.
        store.SetInt("Coins", 40);
        Assert.Equal(0, resumed);
        clock += GuardedPreferences.RetryEvery;
        store.SetInt("Coins", 50);

        Assert.Equal(1, resumed);
        Assert.Null(store.NotSavingReason);
        Assert.Equal(50L, SqliteFile.Rows(folder.PrefsFile, "SELECT value FROM prefs WHERE key = 'Coins'")[0][0]);
        // "Lady" was set only while the lock was held, so resuming must save the values missed
        // meanwhile, not just the key being written.
        Assert.Equal("Lady", SqliteFile.Rows(folder.PrefsFile, "SELECT value FROM prefs WHERE key = 'WhichSheep'")[0][0]);
    }
}
