/*
 * Records a seeded session, then plays each replay it kept in a new process with a fresh data
 * folder, comparing the runs in the reports. A second test hands the game a file that is no valid
 * replay and checks the refusal.
 */
using System.Text.Json.Nodes;
using Tumblewick.Desktop.Tests.Preferences;

namespace Tumblewick.Desktop.Tests.Hosting;

/// <summary>A seeded session keeps a replay of every run; each one, played headless in a process of its own, reports its runs as the session did.</summary>
public class ReplayProcessTests
{
    [Fact]
    public void Every_kept_replay_plays_its_runs_again_line_for_line()
    {
        using var folder = new TempFolder().Created();
        var (code, output, errors) = GameProcess.Run("--headless", "--autoplay", "--seed", "9", "--quit-after", "300",
            "--data-dir", folder.File("data"), "--report", folder.File("a.json"));
        Assert.True(code == 0, $"exit code {code}: {output}{errors}");
        var original = Runs(folder.File("a.json"));
        // Sorted by name, so this relies on file names that sort in the order the runs were
        // played; k then matches a run's index.
        var replays = Directory.GetFiles(Path.Combine(folder.File("data"), "replays"), "*.twreplay").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(original.Count, replays.Length);

        for (int k = 0; k < replays.Length; k++)
        {
            string report = folder.File($"r{k}.json");
            (code, output, errors) = GameProcess.Run("--headless", "--replay", replays[k], "--data-dir", folder.File($"replay{k}"), "--report", report);
            Assert.True(code == 0, $"exit code {code}: {output}{errors}");
            var replayed = Runs(report);
            // A replay goes from the start of the session through its own run: the third file, k =
            // 2, must report runs 0, 1 and 2.
            Assert.Equal(k + 1, replayed.Count);
            for (int i = 0; i <= k; i++)
            {
                Assert.Equal(original[i]!.ToJsonString(), replayed[i]!.ToJsonString());
            }
        }
    }

    [Fact]
    public void A_damaged_replay_is_refused_in_one_line()
    {
        using var folder = new TempFolder().Created();
        string path = folder.File("broken.twreplay");
        File.WriteAllText(path, "TWREPLAY and then not much");
        var (code, output, errors) = GameProcess.Run("--headless", "--replay", path, "--data-dir", folder.File("data"));
        Assert.Equal(1, code);
        Assert.Equal("", output);
        // The message carries the file name without its folder.
        Assert.Equal("Tumblewick: replay broken.twreplay is damaged (cut short or changed) and is not played", errors.Trim());
    }

    private static JsonArray Runs(string report) => JsonNode.Parse(File.ReadAllText(report))!["runs"]!.AsArray();
}
