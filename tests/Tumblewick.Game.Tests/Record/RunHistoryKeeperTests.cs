/*
 * Plays one short run for each way of ending and checks the single history entry it leaves: daily
 * flag, score and gold. The test starts a normal or a daily run, lets it play four seconds and
 * overwrites the score and gold in the game memory with known figures. End then closes the run,
 * through the pause menu's call or by publishing an event, so the figures have to be set before
 * it.
 */
using Tumblewick.Game.Messages;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Round;
using Tumblewick.Game.Tests.Frontend;

namespace Tumblewick.Game.Tests.Record;

/// <summary>Every finished run is in the history, daily or not, however it ended, with the gold the end screen counts.</summary>
public sealed class RunHistoryKeeperTests
{
    public enum Ending
    {
        CountdownRanOut,
        LeftFromPause,
        DailyLost,
        DailyWon,
        DailyLeftFromPause,
    }

    private const int RunGold = 100;
    private const int UnfinishedStageCowGold = 12;
    private const int Score = 321;

    [Theory]
    [InlineData(Ending.CountdownRanOut, false)]
    [InlineData(Ending.LeftFromPause, false)]
    [InlineData(Ending.DailyLost, true)]
    [InlineData(Ending.DailyWon, true)]
    [InlineData(Ending.DailyLeftFromPause, true)]
    public void A_finished_run_is_kept_with_the_end_screens_figures(Ending ending, bool daily)
    {
        using var game = new FrontendWorld();
        game.Memory.TUTORIALENABLED = 0;
        if (daily)
        {
            game.Run.StartGameDaily();
        }
        else
        {
            game.Run.StartGame();
        }
        game.Seconds(4f);
        game.Memory.CurrentScore = Score;
        game.Memory.CoinsSinceGameStarted = RunGold;
        // cow gold of the stage still standing: paid when the end screen opens, and counted there
        game.Memory.CowCoinsInCurrentRound = UnfinishedStageCowGold;

        End(game, ending);
        game.Seconds(0.5f);

        // Single fails on a second entry as well as on none, so an ending that is recorded twice
        // shows up here.
        var entry = Assert.Single(game.World.RunHistory.All());
        Assert.Equal(daily, entry.Daily);
        Assert.Equal(Score, entry.Score);
        // With a multiplier of 1 this is 100 + 12 * 1 = 112, and with 2 it is 124. A daily run
        // left from pause keeps the bare 100.
        int expectedGold = ending == Ending.DailyLeftFromPause ? RunGold : RunGold + UnfinishedStageCowGold * game.Memory.GoldDoubleBought;
        Assert.Equal(expectedGold, entry.Gold);
    }

    private static void End(FrontendWorld game, Ending ending)
    {
        switch (ending)
        {
            case Ending.LeftFromPause:
            case Ending.DailyLeftFromPause:
                game.Run.OptionsEndGame();
                break;
            case Ending.DailyLost:
                game.World.Events.Publish(new RunEnded(RunEnd.DailyLost));
                break;
            case Ending.DailyWon:
                game.World.Events.Publish(new DailyTowerCleared());
                break;
            // Takes CountdownRanOut; an Ending added without a case of its own would be played as
            // a lost run.
            default:
                game.World.Events.Publish(new RunEnded(RunEnd.RunLost));
                break;
        }
    }
}
