using System.Globalization;
using Microsoft.Data.Sqlite;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Tests.Preferences;

namespace Tumblewick.Desktop.Tests.Profile;

/// <summary>A headless launch on an empty data folder, as the command line runs it, read back from the file.</summary>
public sealed class FirstStartFileTests
{
    [Fact]
    public void A_first_headless_start_writes_exactly_the_first_start_table()
    {
        using var folder = new TempFolder();

        int exit = HeadlessRunner.Run(new LaunchOptions { Headless = true, QuitAfter = 1f, DataDir = folder.Path, Seed = 3, SeedGiven = true, Language = "en" });

        Assert.Equal(0, exit);
        var stored = ReadFile(folder.PrefsFile);
        var order = Enumerable.Range(0, 41).Select(k => stored.TryGetValue($"L4M{k}", out var row) && row.Kind == "int" ? (long)row.Value : -1).ToArray();
        Assert.Equal(Enumerable.Range(0, 14).Select(k => (long)k), order.Take(14).Order());
        Assert.Equal(Enumerable.Range(14, 27).Select(k => (long)k), order.Skip(14));

        // every launch also stores its language, counts itself and takes the date for the daily, outside the table
        Assert.Equal(("string", (object)"English (United States)"), stored["CurrentLanguage"]);
        Assert.Equal(("int", (object)1L), stored["AmountOfGameStarts"]);
        var rest = stored.Where(pair => !IsLeagueOrder(pair.Key) && !LaunchKeys.Contains(pair.Key) && pair.Key != Tumblewick.Game.Online.PlayerSecret.Key).ToDictionary();
        Assert.Equal(FirstStartTable.Rows.Select(r => r.Key).Order(StringComparer.Ordinal), rest.Keys.Order(StringComparer.Ordinal));
        // the first frame's date check is a day change, which clears the day's gifts and offers
        foreach (var (key, kind, value) in FirstStartTable.Rows.Where(r => r.Key != "MEID" && !DayChangeKeys.Contains(r.Key)))
        {
            Assert.Equal((key, kind, value), (key, rest[key].Kind, rest[key].Value));
        }
        // the first-start "0" is replaced at once by the player's own random id
        Assert.True(Tumblewick.Game.Online.PlayerCode.IsId((string)rest["MEID"].Value), $"MEID {rest["MEID"].Value}");
        // and the first start makes the player's secret beside it
        Assert.True(Tumblewick.Game.Online.PlayerSecret.IsSecret((string)stored[Tumblewick.Game.Online.PlayerSecret.Key].Value));
    }

    private static readonly string[] DayChangeKeys = ["SentBaconTo", "DailyBaconPig", "ShowRewardVid", "DailyLvl", "DailyCompleted"];

    private static readonly string[] LaunchKeys = ["CurrentLanguage", "AmountOfGameStarts", "CurrentDailyDay", "CurrentDailyDayCounter"];

    /// <summary>
    /// Accepts digits alone after the prefix: L4M12 matches, while L4M and L4M-1 do not.
    /// </summary>
    private static bool IsLeagueOrder(string key) =>
        key.StartsWith("L4M", StringComparison.Ordinal) && int.TryParse(key.AsSpan(3), NumberStyles.None, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// Read-only mode makes a missing file an error instead of creating an empty one. A NULL value
    /// would arrive as DBNull, and a repeated key would make Add throw.
    /// </summary>
    private static Dictionary<string, (string Kind, object Value)> ReadFile(string path)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, (string, object)>(StringComparer.Ordinal);
        while (reader.Read())
        {
            rows.Add(reader.GetString(0), (reader.GetString(1), reader.GetValue(2)));
        }
        return rows;
    }
}
