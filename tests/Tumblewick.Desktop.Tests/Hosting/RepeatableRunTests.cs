/*
 * Starts two games side by side with the same seed, each on its own data folder, and compares
 * their JSON reports as text once both have exited. WithoutWallClock strips the top-level fields
 * that depend on the machine's speed before the comparison.
 */
using System.Text.Json.Nodes;
using Tumblewick.Desktop.Tests.Preferences;

namespace Tumblewick.Desktop.Tests.Hosting;

/// <summary>One seed, two processes: the same game, down to every figure of the report but the wall-clock ones.</summary>
public class RepeatableRunTests
{
    // what a run's wall-clock time decides; everything else must match
    private static readonly string[] WallClockFields = ["wallSeconds", "speedup", "timings"];

    [Fact]
    public void Two_processes_with_one_seed_write_the_same_report()
    {
        using var folder = new TempFolder().Created();
        var games = new[] { "a", "b" }
            .Select(name => (Report: folder.File($"{name}.json"), Game: GameProcess.Start(
                "--headless", "--autoplay", "--seed", "4", "--quit-after", "150",
                "--data-dir", folder.File($"data-{name}"), "--report", folder.File($"{name}.json"))))
            .ToList();
        foreach (var (_, game) in games)
        {
            using (game)
            {
                var (code, output, errors) = game.Wait();
                Assert.True(code == 0, $"exit code {code}: {output}{errors}");
            }
        }

        var first = WithoutWallClock(games[0].Report);
        var second = WithoutWallClock(games[1].Report);
        // Two games that failed alike would also match, so the report must first show no errors
        // and at least one run.
        Assert.Equal(0, (int)first["errors"]!);
        Assert.NotEmpty(first["runs"]!.AsArray());
        // Text comparison makes the order of properties count as well as their values.
        Assert.Equal(first.ToJsonString(), second.ToJsonString());
    }

    private static JsonObject WithoutWallClock(string path)
    {
        var report = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        foreach (var field in WallClockFields)
        {
            report.Remove(field);
        }
        return report;
    }
}
