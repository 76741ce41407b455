/*
 * Takes backups of a preferences store under a hand-driven clock and checks which copies remain
 * and which one a damaged profile is restored from. The first test compares the paths returned by
 * Backup with the list from PrefsBackups.Newest, newest first. The second builds a row of good and
 * bad copies, overwrites prefs.db, and reopens the folder to see the recovery.
 */
using Tumblewick.Desktop.Preferences;

namespace Tumblewick.Desktop.Tests.Preferences;

/// <summary>Backup copies of prefs.db, and the restore of the newest one that reads when the file itself cannot be read.</summary>
public sealed class PrefsBackupTests
{
    private static readonly DateTime Start = new(2026, 3, 10, 12, 0, 0);

    [Fact]
    public void Each_copy_holds_the_profile_of_its_moment_and_only_the_newest_few_are_kept()
    {
        using var folder = new TempFolder().Created();
        var now = Start;
        using var store = SqlitePreferences.Open(folder.Path, _ => { }, () => now);
        var copies = new List<string>();
        for (int run = 1; run <= PrefsBackups.Generations + 2; run++)
        {
            store.SetInt("Coins", run * 100);
            // Each copy gets its own minute, which keeps their order unambiguous.
            now = now.AddMinutes(1);
            copies.Add(store.Backup());
        }

        var kept = PrefsBackups.Newest(folder.Path);
        Assert.Equal(copies.AsEnumerable().Reverse().Take(PrefsBackups.Generations), kept);
        // The literal amounts assume Generations is 3: five runs store 100 to 500, the copies of
        // runs 1 and 2 are dropped, and 500 down to 300 remain.
        Assert.Equal(500L, SqliteFile.Rows(kept[0], "SELECT value FROM prefs WHERE key = 'Coins'")[0][0]);
        Assert.Equal(300L, SqliteFile.Rows(kept[^1], "SELECT value FROM prefs WHERE key = 'Coins'")[0][0]);
        Assert.DoesNotContain(Directory.GetFiles(PrefsBackups.Folder(folder.Path)), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    // the copies from oldest to newest, each "good" (holding its gold) or "bad" (garbage bytes)
    [Theory]
    [InlineData("good:100", 100, true)]
    [InlineData("good:100 good:200", 200, true)]
    [InlineData("good:100 bad", 100, true)]
    [InlineData("bad bad", 0, false)]
    [InlineData("", 0, false)]
    public void An_unreadable_profile_is_restored_from_the_newest_copy_that_reads(string copies, int gold, bool fromCopy)
    {
        using var folder = new TempFolder().Created();
        var now = Start;
        using (var store = SqlitePreferences.Open(folder.Path, _ => { }, () => now))
        {
            // An empty case string yields no entries, so that profile has no backup at all.
            foreach (string copy in copies.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                now = now.AddMinutes(1);
                if (copy.StartsWith("good:", StringComparison.Ordinal))
                {
                    store.SetInt("Coins", int.Parse(copy[5..], System.Globalization.CultureInfo.InvariantCulture));
                    store.Backup();
                }
                else
                {
                    // A real backup is taken first so the bad copy has a proper name and place in
                    // the order; only its content is then replaced.
                    File.WriteAllBytes(store.Backup(), new byte[8192]);
                }
            }
        }
        byte[] damaged = [.. Enumerable.Repeat((byte)0x5a, 8192)];
        File.WriteAllBytes(folder.PrefsFile, damaged);
        // Valid frames in a leftover WAL could stand in for the damaged pages. Deleting a file
        // that does not exist is no error.
        File.Delete(folder.PrefsFile + "-wal");
        var log = new List<string>();

        using var reopened = SqlitePreferences.Open(folder.Path, log.Add, () => now);

        // With no readable copy the fresh profile has no "Coins" key, which reads as 0.
        Assert.Equal(gold, reopened.GetInt("Coins"));
        var recovery = Assert.IsType<Platform.Preferences.ProfileRecovered>(reopened.Recovery);
        Assert.Equal(fromCopy, recovery.FromCopy);
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(Path.GetFileName(aside), recovery.Detail, StringComparison.Ordinal);
        // Exactly one line must match; other log lines are allowed.
        Assert.Single(log, line => line.Contains(fromCopy ? "restored the copy" : "started a fresh profile", StringComparison.Ordinal));
        reopened.SetInt("Coins", gold + 1);
        Assert.Equal(gold + 1, reopened.GetInt("Coins"));
    }
}
