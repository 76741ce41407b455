/*
 * Runs the game through GameProcess with real command lines and judges it by exit code, printed
 * lines and the files it leaves. WriteTower makes the valid tower files, while the broken ones are
 * written as raw JSON text. Each test has its own TempFolder, which also holds the data directory
 * handed to the game, so the tests share no files. The first test starts the game twice, the
 * second time on a replay left by the first.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tumblewick.Desktop.Tests.Hosting;
using Tumblewick.Desktop.Tests.Preferences;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Tests.Workshop;

/// <summary>A player's tower from the command line: played by --play-tower, checked by --check-content.</summary>
public sealed class PlayTowerProcessTests
{
    // a content tower saved as a player would have it: the same format, pieces and cows only
    private static string WriteTower(TempFolder folder, string file, string name)
    {
        // The with expression copies the library's tower, so the loaded entry keeps its own name
        // and probes.
        var tower = TowerLibrary.Load(ContentLocator.Find()!).Files["E_Cross"] with { Name = name, Probes = [] };
        string path = folder.File(file);
        // The file name may carry folders, as in data/towers/Good.json, and WriteAllText does not
        // create them.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, JsonSerializer.Serialize(tower, TowerFileReader.Options));
        return path;
    }

    [Fact]
    public void Play_tower_plays_runs_of_one_stage_on_the_tower_and_the_report_names_it()
    {
        using var folder = new TempFolder().Created();
        string tower = WriteTower(folder, "Cross.json", "Cross");
        string report = folder.File("report.json");

        // The checks below need at least one run to end and one tower to be cleared before
        // --quit-after cuts the play short, so they depend on the seed and the limit chosen here.
        var (code, _, errors) = GameProcess.Run("--headless", "--autoplay", "--seed", "1", "--quit-after", "60",
            "--report", report, "--data-dir", folder.File("data"), "--play-tower", tower);

        Assert.True(code == 0, errors);
        var runs = JsonNode.Parse(File.ReadAllText(report))!["runs"]!.AsArray();
        var finished = runs.Where(r => (string?)r!["endReason"] != "quit").ToList();
        // Assert.All passes on an empty list, so without this the shot limit below could go
        // unchecked.
        Assert.NotEmpty(finished);
        Assert.All(runs, r => Assert.Equal("Cross", (string?)r!["tower"]));
        Assert.All(finished, r => Assert.True((int)r!["shotsFired"]! <= Game.Workshop.TowerRun.Shots));
        Assert.Contains(finished, r => (string?)r!["endReason"] == "tower cleared");

        // each run's replay carries the tower it played, so it plays back the same without the file
        File.Delete(tower);
        // Sorted by name because the file system promises no order; the comparison with runs[0]
        // needs the first name to belong to the first run.
        string first = Directory.GetFiles(folder.File("data/replays"), "*.twreplay").Order(StringComparer.Ordinal).First();
        Assert.Equal("Cross", Platform.Replay.ReplayFile.Decode(File.ReadAllBytes(first), first).Header.TowerName);
        (code, _, errors) = GameProcess.Run("--headless", "--replay", first, "--report", folder.File("replayed.json"), "--data-dir", folder.File("viewer"));
        Assert.True(code == 0, errors);
        var replayed = Assert.Single(JsonNode.Parse(File.ReadAllText(folder.File("replayed.json")))!["runs"]!.AsArray());
        // Comparing the JSON text makes each field of the run count, not just its tower or end
        // reason.
        Assert.Equal(runs[0]!.ToJsonString(), replayed!.ToJsonString());
    }

    [Fact]
    public void A_bad_tower_stops_the_start_in_one_line()
    {
        using var folder = new TempFolder().Created();
        // This is well-formed JSON, so the refusal has to come from the check of positions and not
        // from the parser.
        File.WriteAllText(folder.File("Bad.json"), """{"Name":"Bad","Pieces":[{"Position":[99,0,0]}]}""");

        var (code, _, errors) = GameProcess.Run("--headless", "--quit-after", "1", "--data-dir", folder.File("data"), "--play-tower", folder.File("Bad.json"));

        Assert.Equal(2, code);
        // The final line break is trimmed first, as Split would otherwise add an empty entry and
        // Single would fail.
        string line = Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.Contains("Bad.json: pieces[0]: position is off the plate", line);
    }

    [Fact]
    public void Check_content_lists_each_bad_tower_of_the_player_naming_its_file()
    {
        using var folder = new TempFolder().Created();
        string data = folder.File("data");
        // Goes first because it also creates data/towers, which the two raw writes below need.
        WriteTower(folder, Path.Combine("data", "towers", "Good.json"), "Good");
        File.WriteAllText(Path.Combine(data, "towers", "Broken.json"), "{ not json");
        File.WriteAllText(Path.Combine(data, "towers", "Huge.json"), """{"Name":"Huge","Pieces":[""" + string.Join(",", Enumerable.Repeat("{}", 500)) + "]}");

        var (code, output, _) = GameProcess.Run("--check-content", "--data-dir", data);

        Assert.Equal(1, code);
        var lines = output.TrimEnd().Split('\n');
        // One line for each of the two bad towers and one for the total; Good.json gets none.
        Assert.Equal(3, lines.Length);
        Assert.Contains(lines, l => l.StartsWith("skipped: ", StringComparison.Ordinal) && l.Contains("Broken.json", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("Huge.json: 500 pieces", StringComparison.Ordinal));
        Assert.Equal("content: 2 fault(s)", lines[^1]);
    }
}
