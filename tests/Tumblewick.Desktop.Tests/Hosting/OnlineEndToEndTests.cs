/*
 * Runs a LiveServer and two autoplaying games at once, then compares the server's player table
 * with each game's own preferences. Both games must have exited before the databases are read.
 * Profile and ServerRows get their connections from Open, and the player id stored by the game is
 * the key that joins the two sides.
 */
using Microsoft.Data.Sqlite;
using Tumblewick.Desktop.Tests.Preferences;

namespace Tumblewick.Desktop.Tests.Hosting;

/// <summary>Two built games on two data folders play against one server; the server's database has both players.</summary>
public sealed class OnlineEndToEndTests
{
    [Fact]
    public void Two_headless_games_post_their_scores_and_ranks_to_the_server()
    {
        using var server = new LiveServer();
        using var folder = new TempFolder().Created();
        // ToList starts both games now. Without it Select would be lazy, and the second game would
        // start only after the first had ended.
        var games = new[] { ("a", "1"), ("b", "2") }
            .Select(g => (Data: folder.File($"data-{g.Item1}"), Game: GameProcess.Start(
                "--headless", "--autoplay", "--seed", g.Item2, "--quit-after", "240", "--server", server.Address,
                "--data-dir", folder.File($"data-{g.Item1}"))))
            .ToList();
        foreach (var (_, game) in games)
        {
            using (game)
            {
                var (code, output, errors) = game.Wait();
                Assert.True(code == 0, $"exit code {code}: {output}{errors}");
            }
        }

        var rows = ServerRows(Path.Combine(server.DataDir, "tumblewick-server.db"));
        foreach (var (data, _) in games)
        {
            var (id, best, rank) = Profile(Path.Combine(data, "prefs.db"));
            Assert.True(best > 0, $"{data} scored nothing");
            Assert.True(rows.TryGetValue(id, out var row), $"the server never heard of {id}");
            // a best set in the run the quit cut short reaches the server after the next run
            Assert.InRange(row.Score, 1, best);
            Assert.Equal(rank, row.Rank);
        }
    }

    /// <summary>
    /// The rank is the value stored as CurrentMissionBonus. A missing key reads as an empty string,
    /// so without a BestScore long.Parse throws and the test fails, while a missing MEID is left to
    /// fail at the lookup.
    /// </summary>
    private static (string Id, long Best, long Rank) Profile(string prefs)
    {
        using var db = Open(prefs);
        string Read(string key)
        {
            using var command = db.CreateCommand();
            command.CommandText = "SELECT value FROM prefs WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
        }
        return (Read("MEID"), long.Parse(Read("BestScore"), System.Globalization.CultureInfo.InvariantCulture), long.Parse(Read("CurrentMissionBonus"), System.Globalization.CultureInfo.InvariantCulture));
    }

    private static Dictionary<string, (long Score, long Rank)> ServerRows(string file)
    {
        using var db = Open(file);
        using var command = db.CreateCommand();
        command.CommandText = "SELECT * FROM players";
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, (long, long)>(StringComparer.Ordinal);
        while (reader.Read())
        {
            // Columns are found by name, so SELECT * does not tie this to their order.
            rows[reader.GetString(reader.GetOrdinal("user_id"))] = (reader.GetInt64(reader.GetOrdinal("score")), reader.GetInt64(reader.GetOrdinal("rank")));
        }
        return rows;
    }

    private static SqliteConnection Open(string path)
    {
        // Read-only mode fails on a missing database where the default would create an empty one,
        // and with no pooling the file is released as soon as the connection is disposed.
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        db.Open();
        return db;
    }
}
