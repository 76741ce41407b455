using System.Text.Json.Nodes;
using Tumblewick.Desktop.Tests.Preferences;

namespace Tumblewick.Desktop.Tests.Hosting;

/// <summary>
/// A seeded session keeps a replay of every run, each from the run's own start; each one, played
/// headless in a process of its own, reports its run as the session did, and holds no more frames
/// than its own world played.
/// </summary>
public class ReplayProcessTests
{
    [Fact]
    public void Every_kept_replay_plays_its_run_again_line_for_line()
    {
        using var folder = new TempFolder().Created();
        var (code, output, errors) = GameProcess.Run("--headless", "--autoplay", "--seed", "9", "--quit-after", "300",
            "--data-dir", folder.File("data"), "--report", folder.File("a.json"));
        Assert.True(code == 0, $"exit code {code}: {output}{errors}");
        var original = Runs(folder.File("a.json"));
        var replays = Directory.GetFiles(Path.Combine(folder.File("data"), "replays"), "*.twreplay").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(original.Count, replays.Length);

        for (int k = 0; k < replays.Length; k++)
        {
            string report = folder.File($"r{k}.json");
            (code, output, errors) = GameProcess.Run("--headless", "--replay", replays[k], "--data-dir", folder.File($"replay{k}"), "--report", report);
            Assert.True(code == 0, $"exit code {code}: {output}{errors}");
            var replayed = Assert.Single(Runs(report));
            Assert.Equal(original[k]!.ToJsonString(), replayed!.ToJsonString());
            // the run's own play and what follows it up to the next run, not the session before it
            var run = Tumblewick.Platform.Replay.ReplayFile.Decode(File.ReadAllBytes(replays[k]), replays[k]);
            Assert.InRange(run.Frames.Count, 1, (original[k]!["seconds"]!.GetValue<double>() + 60) * 60);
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
