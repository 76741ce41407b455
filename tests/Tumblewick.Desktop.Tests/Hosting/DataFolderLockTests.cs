/*
 * Checks that one data folder serves one game at a time, and what a player is told otherwise. Two
 * cases run the built game as child processes and compare the whole error line; the other takes
 * DataFolderLock directly, where disposing the lock is what frees the folder.
 */
using System.Diagnostics;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Tests.Preferences;

namespace Tumblewick.Desktop.Tests.Hosting;

/// <summary>Two games on one data folder would interleave their writes: the second one says so and leaves.</summary>
public sealed class DataFolderLockTests
{
    [Fact]
    public void A_second_game_on_the_same_data_folder_says_it_is_in_use_and_exits_1()
    {
        using var folder = new TempFolder().Created();
        // Given far more to run than the test needs, so it still holds the folder when the second
        // game starts. Disposing it kills the process.
        using var first = GameProcess.Start("--headless", "--quit-after", "100000", "--data-dir", folder.Path);
        // The log file is the sign that the first game has the folder. Without this wait the
        // second game could get there first and be the one that runs.
        WaitFor(() => File.Exists(folder.File(LogFile.FileName)));

        var (code, output, errors) = GameProcess.Run("--headless", "--quit-after", "1", "--data-dir", folder.Path);

        Assert.Equal(1, code);
        Assert.Equal("", output);
        Assert.Equal($"Tumblewick: the data folder {folder.Path} is in use by another Tumblewick; close it or pass another --data-dir", errors.TrimEnd());
    }

    [Fact]
    public void The_folder_is_free_again_once_the_game_ends()
    {
        using var folder = new TempFolder().Created();
        using (DataFolderLock.Take(folder.Path))
        {
            // The refusal holds within a single process too, not only between two games.
            Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(folder.Path));
        }
        // Take throws if the folder is still held, so getting here without an exception is the
        // check.
        using var again = DataFolderLock.Take(folder.Path);
    }

    [Fact]
    public void A_folder_where_the_lock_file_belongs_is_named_as_what_failed()
    {
        using var folder = new TempFolder().Created();
        // A folder under the lock file's name makes the lock impossible to open even though no
        // other game runs, so the message must not claim the folder is in use.
        Directory.CreateDirectory(folder.File(DataFolderLock.FileName));

        var (code, _, errors) = GameProcess.Run("--headless", "--quit-after", "1", "--data-dir", folder.Path);

        Assert.Equal(1, code);
        Assert.Equal($"Tumblewick: the data folder {folder.Path} cannot be locked: {folder.File(DataFolderLock.FileName)} is a folder, not a file; remove it or pass another --data-dir", errors.TrimEnd());
    }

    private static void WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            // Fails with a reason after a minute instead of hanging the test run when the game
            // dies early.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "the first game never started");
            Thread.Sleep(50);
        }
    }
}
