/*
 * Plays the same short automatic game on a small mounted disk, first while it works and then while
 * it is full or read-only. The first run leaves a real store and gives the numbers or bytes the
 * later ones are compared with. A fault must cost only the saving: the exit code stays 0, and
 * standard error carries a single line.
 */
using Tumblewick.Desktop.Tests.Preferences;

namespace Tumblewick.Desktop.Tests.Hosting;

/// <summary>The disk under the data folder fails the game: full, or read-only. The game plays on, says so once, leaves no half-written file.</summary>
public sealed class DiskFaultProcessTests
{
    /// <summary>
    /// The fixed seed and length make the runs alike, so what differs between them comes from the
    /// disk.
    /// </summary>
    private static readonly string[] Play = ["--headless", "--autoplay", "--seed", "1", "--quit-after", "300"];

    [SmallDiskFact]
    public void A_full_disk_plays_on_leaves_no_half_written_file_and_saves_again_once_space_is_back()
    {
        using var disk = SmallDisk.Mount(megabytes: 4);
        string data = disk.Folder("data");
        Assert.Equal(0, GameProcess.Run([.. Play, "--data-dir", data]).Code);
        long roundsBefore = TotalRounds(data);
        int replaysBefore = Replays(data).Length;
        disk.Fill();

        var (code, _, errors) = GameProcess.Run([.. Play, "--data-dir", data]);

        Assert.Equal(0, code);
        // One line for the whole run, however many saves fail in it.
        Assert.StartsWith("Tumblewick: progress is not being saved: ", Assert.Single(Lines(errors)), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(data, "*.tmp", SearchOption.AllDirectories));
        // A file can be created on a full disk and then get no bytes, so an empty replay counts as
        // half-written too.
        Assert.DoesNotContain(Replays(data), f => new FileInfo(f).Length == 0);

        disk.Free();
        var again = GameProcess.Run([.. Play, "--data-dir", data]);

        Assert.Equal((0, ""), (again.Code, again.Errors));
        Assert.True(TotalRounds(data) > roundsBefore);
        // The number of replays need not grow once there were already 20, so the test then accepts
        // an unchanged count.
        Assert.True(Replays(data).Length > replaysBefore || replaysBefore >= 20);
    }

    [SmallDiskFact]
    public void A_read_only_data_folder_plays_on_without_saving_and_says_so()
    {
        using var disk = SmallDisk.Mount(megabytes: 8);
        string data = disk.Folder("data");
        Assert.Equal(0, GameProcess.Run([.. Play, "--data-dir", data]).Code);
        // The whole store is kept as bytes, so even a write that changed no value a query would
        // show is caught.
        byte[] saved = File.ReadAllBytes(Path.Combine(data, "prefs.db"));
        disk.ReadOnly(true);
        try
        {
            var (code, _, errors) = GameProcess.Run([.. Play, "--data-dir", data]);

            Assert.Equal(0, code);
            Assert.Equal($"Tumblewick: progress is not being saved: the data folder {data} is read-only", errors.TrimEnd());
            Assert.Equal(saved, File.ReadAllBytes(Path.Combine(data, "prefs.db")));
        }
        finally
        {
            // Made writable again even when an assertion fails, and before the using above
            // disposes of the disk.
            disk.ReadOnly(false);
        }
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// The replays folder may not exist yet, and GetFiles would throw on a missing one, so that
    /// counts as no replays.
    /// </summary>
    private static string[] Replays(string data) =>
        Directory.Exists(Path.Combine(data, "replays")) ? Directory.GetFiles(Path.Combine(data, "replays")) : [];

    /// <summary>
    /// SQLite integers arrive as boxed longs, and unboxing them as int would throw. The row must
    /// exist, so call this only after a run that has saved.
    /// </summary>
    private static long TotalRounds(string data) =>
        (long)SqliteFile.Rows(Path.Combine(data, "prefs.db"), "SELECT value FROM prefs WHERE key = 'TotalRounds'")[0][0]!;
}
