using System.Text.Json;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Tests.Preferences;

namespace Tumblewick.Desktop.Tests.Hosting;

public sealed class QuitAfterTests
{
    /// <summary>
    /// Seed 1's session spends a few seconds on screens that stop time (the lost daily's), so a
    /// quit counted in frames came about 6 s of game time early in 300.
    /// </summary>
    [Fact]
    public void An_autoplay_quits_after_the_game_time_asked()
    {
        using var folder = new TempFolder();
        string report = Path.Combine(folder.Path, "report.json");

        int exit = HeadlessRunner.Run(new LaunchOptions { Headless = true, Autoplay = true, QuitAfter = 300f, Seed = 1, SeedGiven = true, DataDir = folder.Path, ReportPath = report, Language = "en" });

        Assert.Equal(0, exit);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.InRange(json.RootElement.GetProperty("simSeconds").GetDouble(), 300.0 - 1e-3, 300.0 + HeadlessRunner.FrameSeconds);
    }
}
