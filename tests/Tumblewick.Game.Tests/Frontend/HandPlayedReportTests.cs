/*
 * Plays two runs by calling the controllers directly, the first lost and the second left
 * unfinished, and checks that the world's report lists both.
 */
using Tumblewick.Game.Autoplay;

namespace Tumblewick.Game.Tests.Frontend;

public sealed class HandPlayedReportTests
{
    [Fact]
    public void A_run_played_by_hand_is_in_the_report_without_the_built_in_player()
    {
        using var game = new FrontendWorld();
        game.Run.StartGame();
        game.Seconds(3f);
        game.EndScreen.PlayerLostTheGame();
        game.Seconds(1f);
        game.Run.StartGame();
        game.Seconds(1f);

        var runs = (List<Dictionary<string, object>>)game.World.Report.Produce().Single(s => s.Name == RunRecorder.SectionName).Value!;
        Assert.Equal(2, runs.Count);
        // The second run is still going when the report is produced, so it must be listed with the
        // quit reason.
        Assert.Equal(RunRecorder.QuitReason, runs[1]["endReason"]);
    }
}
