using Tumblewick.Desktop.Tests.Preferences;

namespace Tumblewick.Desktop.Tests.Hosting;

/// <summary>Logout and shutdown end the game with a signal: it closes as its window's close button does, saving the session.</summary>
public sealed class QuitSignalProcessTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void A_signal_saves_the_session_and_its_replay_and_exits_0(string signal)
    {
        using var folder = new TempFolder().Created();
        string report = folder.File("report.json");
        using var game = GameProcess.Start("--headless", "--autoplay", "--seed", "1", "--quit-after", "100000", "--data-dir", folder.Path, "--report", report);
        WaitUntil(() => File.Exists(folder.PrefsFile) && Rounds(folder) > 0);

        game.Signal(signal);
        var (code, _, errors) = game.Wait();

        Assert.Equal((0, ""), (code, errors));
        // the report and the closing line are written only by the close the window's button makes
        Assert.True(File.Exists(report));
        Assert.Contains("quit after", File.ReadAllText(folder.File(Desktop.Hosting.LogFile.FileName)), StringComparison.Ordinal);
        Assert.NotEmpty(Directory.GetFiles(folder.File("replays")));
        Assert.NotEmpty(Directory.GetFiles(folder.File("backups")));
    }

    private static long Rounds(TempFolder folder)
    {
        var rows = SqliteFile.Rows(folder.PrefsFile, "SELECT value FROM prefs WHERE key = 'TotalRounds'");
        return rows.Count == 0 ? 0 : (long)rows[0][0]!;
    }

    private static void WaitUntil(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            try
            {
                if (condition())
                {
                    return;
                }
            }
            catch (Microsoft.Data.Sqlite.SqliteException)
            {
                // the game is still creating the file
            }
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "the game never cleared a stage");
            Thread.Sleep(50);
        }
    }
}
