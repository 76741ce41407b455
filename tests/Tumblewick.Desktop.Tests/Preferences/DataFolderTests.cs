/*
 * Checks where the profile lives on each platform and how a profile from the earlier folder is
 * moved there. DataFolder.For gets its environment lookup and base folders as arguments, so the
 * path cases don't depend on the host. The move test builds both folders in a temporary directory,
 * lets ArrangeTarget put the new one into the state under test, then calls MoveEarlierProfile once
 * and inspects the result. The earlier profile holds 100 coins and a readable target profile 200,
 * so the coin count tells which one won.
 */
using Microsoft.Data.Sqlite;
using Tumblewick.Desktop.Preferences;

namespace Tumblewick.Desktop.Tests.Preferences;

/// <summary>The default data folder of each platform, and the move of a profile out of the folder earlier builds used.</summary>
public class DataFolderTests
{
    [Theory]
    [InlineData(HostPlatform.Linux, "/data/xdg", "/data/xdg/Tumblewick")]
    [InlineData(HostPlatform.Linux, "", "/home/ann/.local/share/Tumblewick")]
    [InlineData(HostPlatform.Linux, "relative/xdg", "/home/ann/.local/share/Tumblewick")]
    [InlineData(HostPlatform.MacOS, "/data/xdg", "/home/ann/Library/Application Support/Tumblewick")]
    [InlineData(HostPlatform.Windows, "/data/xdg", "/roaming/Tumblewick")]
    public void Each_platform_keeps_the_profile_where_its_convention_says(HostPlatform platform, string xdgDataHome, string expected)
    {
        // An empty or relative XDG_DATA_HOME must fall back to the home folder; an absolute one is
        // used on Linux only.
        string folder = DataFolder.For(platform, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/ann", "/roaming");

        // Path separators differ by the host running the tests, so both sides are compared with
        // forward slashes.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    [Fact]
    public void No_home_folder_asks_for_a_data_dir() =>
        Assert.Contains("--data-dir", Assert.Throws<InvalidOperationException>(() => DataFolder.For(HostPlatform.Linux, _ => null, "", "")).Message);

    /// <summary>
    /// State of the new data folder before the move. Public because a public theory method takes it
    /// as a parameter.
    /// </summary>
    public enum Target
    {
        Missing,
        EmptyFolder,
        OtherFilesOnly,
        InterruptedCopy,
        MalformedProfile,
        OlderProfile,
        NewerProfile,
    }

    /// <summary>
    /// Whatever the data folder already holds, the move ends with one readable profile (the newer
    /// of two), the other kept beside it, the replays brought along and the earlier folder gone.
    /// </summary>
    [Theory]
    [InlineData(Target.Missing, 100, null, false)]
    [InlineData(Target.EmptyFolder, 100, null, false)]
    [InlineData(Target.OtherFilesOnly, 100, null, false)]
    [InlineData(Target.InterruptedCopy, 100, null, false)]
    [InlineData(Target.MalformedProfile, 100, "corrupt", true)]
    [InlineData(Target.OlderProfile, 100, "older", true)]
    [InlineData(Target.NewerProfile, 200, "older", true)]
    public void The_earlier_profile_arrives_whole_and_the_newer_profile_wins(Target target, int coins, string? keptAs, bool conflict)
    {
        using var temp = new TempFolder();
        string earlier = Path.Combine(temp.Path, "config", "Tumblewick");
        string folder = Path.Combine(temp.Path, "share", "Tumblewick");
        var oldSaved = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        WriteProfile(Path.Combine(earlier, SqlitePreferences.FileName), 100, oldSaved);
        WriteFile(Path.Combine(earlier, "replays", "run-1.twreplay"), "old replay");
        WriteFile(Path.Combine(earlier, "tumblewick.log"), "log");
        string newPrefs = Path.Combine(folder, SqlitePreferences.FileName);
        ArrangeTarget(target, folder, newPrefs, oldSaved);
        var notes = new List<string>();

        DataFolder.MoveEarlierProfile(earlier, folder, notes.Add);

        Assert.Equal(coins, ReadCoins(newPrefs));
        // The log file in the earlier folder must not keep that folder alive.
        Assert.False(Directory.Exists(earlier));
        Assert.Equal("old replay", File.ReadAllText(Path.Combine(folder, "replays", "run-1.twreplay")));
        // Covers the half-written copy planted by InterruptedCopy as well as leftovers of this
        // move, replays included.
        Assert.Empty(Directory.EnumerateFiles(folder, "*" + EarlierProfileMove.CopySuffix, SearchOption.AllDirectories));
        // The dot after the file name leaves out the live database, and dropping -wal and -shm
        // counts a kept profile once even if it has side files.
        var kept = Directory.EnumerateFiles(folder).Select(Path.GetFileName).Where(name => name!.StartsWith(SqlitePreferences.FileName + ".") && !name.EndsWith("-wal") && !name.EndsWith("-shm")).ToList();
        Assert.Equal(keptAs == null ? 0 : 1, kept.Count);
        if (keptAs != null)
        {
            // "older" marks the losing profile, whichever folder it came from: the target's in
            // OlderProfile, the earlier one in NewerProfile.
            Assert.StartsWith($"{SqlitePreferences.FileName}.{keptAs}-", kept[0]);
        }
        string note = Assert.Single(notes);
        // Compares two booleans, so a move without a conflict must also not produce the note that
        // names both folders and says "both".
        Assert.Equal(conflict, note.Contains(earlier) && note.Contains(folder) && note.Contains("both"));
    }

    private static void ArrangeTarget(Target target, string folder, string newPrefs, DateTime oldSaved)
    {
        if (target != Target.Missing)
        {
            Directory.CreateDirectory(folder);
        }
        // Missing and EmptyFolder need no case: the folder check above is all that separates them.
        switch (target)
        {
            case Target.OtherFilesOnly:
                WriteFile(Path.Combine(folder, "tumblewick.log"), "new log");
                break;
            case Target.InterruptedCopy:
                WriteFile(newPrefs + EarlierProfileMove.CopySuffix, "half a copy");
                break;
            case Target.MalformedProfile:
                // what an interrupted plain copy left behind: the first bytes of a database
                WriteFile(newPrefs, "SQLite format 3\0 cut short");
                break;
            case Target.OlderProfile:
                WriteProfile(newPrefs, 200, oldSaved.AddDays(-1));
                break;
            case Target.NewerProfile:
                WriteProfile(newPrefs, 200, oldSaved.AddDays(1));
                // Same name and text as the earlier replay, so the move meets a file that is
                // already there.
                WriteFile(Path.Combine(folder, "replays", "run-1.twreplay"), "old replay");
                break;
        }
    }

    private static void WriteProfile(string path, int coins, DateTime saved)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Without pooling, disposing really closes the file. A pooled handle could block the later
        // move or delete on Windows, and closing first keeps SQLite from touching the file after
        // its time is set.
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"CREATE TABLE prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value); INSERT INTO prefs VALUES ('Coins', 'int', {coins})";
            command.ExecuteNonQuery();
        }
        // OlderProfile and NewerProfile both store 200 coins and differ in this time by a day
        // either way, so it is what decides the winner.
        File.SetLastWriteTimeUtc(path, saved);
    }

    private static int ReadCoins(string path)
    {
        // Read-only mode fails on a missing file instead of creating an empty database.
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = 'Coins'";
        // SQLite hands integers back as long. A missing row gives null, which converts to 0 and so
        // matches neither 100 nor 200.
        return Convert.ToInt32(command.ExecuteScalar());
    }

    private static void WriteFile(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
