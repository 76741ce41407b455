using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Tests.Preferences;

namespace Tumblewick.Desktop.Tests.Profile;

/// <summary>
/// One stored value the game cannot read costs the player that key alone: it is back at its
/// first-start value, every other key of the profile is kept, and the log names the key.
/// </summary>
public sealed class BadRowProfileTests
{
    [Theory]
    [InlineData("UPDATE prefs SET value = 'lots' WHERE key = 'BugsDetected'", "BugsDetected", 10)]
    [InlineData("UPDATE prefs SET value = 2.5 WHERE key = 'CurrentMissionLvl'", "CurrentMissionLvl", 1)]
    [InlineData("UPDATE prefs SET value = 99999999999 WHERE key = 'Coins'", "Coins", 0)]
    [InlineData("UPDATE prefs SET kind = 'bool' WHERE key = 'SOUNDSTATE'", "SOUNDSTATE", 1)]
    [InlineData("UPDATE prefs SET kind = 'string', value = '12' WHERE key = 'BugsDetected'", "BugsDetected", 10)]
    [InlineData("INSERT INTO prefs VALUES ('SomethingElse', 'blob', x'00')", "SomethingElse", null)]
    public void A_bad_row_falls_back_to_its_first_start_value_and_the_rest_is_kept(string damage, string key, int? firstStart)
    {
        using var folder = new TempFolder();
        Launch(folder);
        SqliteFile.Execute(folder.PrefsFile, "UPDATE prefs SET value = 4321 WHERE key = 'Coins' OR key = 'BestScore'");
        var before = Stored(folder.PrefsFile);
        SqliteFile.Execute(folder.PrefsFile, damage);

        Launch(folder);

        var after = Stored(folder.PrefsFile);
        if (firstStart is { } value)
        {
            Assert.Equal(("int", (object?)(long)value), after[key]);
        }
        var moved = Directory.GetFiles(folder.Path, "prefs.db.corrupt*");
        Assert.Empty(moved);
        foreach (var (name, row) in before.Where(pair => pair.Key != key && Kept(pair.Key)))
        {
            Assert.Equal((name, row), (name, after[name]));
        }
        Assert.Single(File.ReadAllLines(Path.Combine(folder.Path, LogFile.FileName)), line => line.Contains($"'{key}'", StringComparison.Ordinal));
    }

    // what every start rewrites on its own: the league order and the vehicle and sheep choice
    private static bool Kept(string key) =>
        !key.StartsWith("L4M", StringComparison.Ordinal) && key is not ("MissionCount" or "LastWagonUsed" or "LastCharUsed" or "AmountOfGameStarts");

    private static Dictionary<string, (string Kind, object? Value)> Stored(string path) =>
        SqliteFile.Rows(path, "SELECT key, kind, value FROM prefs").ToDictionary(r => (string)r[0]!, r => ((string)r[1]!, r[2]));

    private static void Launch(TempFolder folder) =>
        Assert.Equal(0, HeadlessRunner.Run(new LaunchOptions { Headless = true, QuitAfter = 0.5f, DataDir = folder.Path, Seed = 3, SeedGiven = true }));
}
