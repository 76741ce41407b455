/*
 * Ends a run in each of four ways and checks the reason on the end screen. Two of the endings
 * publish the same RunLost event, so there the number of shots left has to decide between the
 * reasons.
 */
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Vehicle;

namespace Tumblewick.Game.Tests.Frontend;

/// <summary>Every end screen says why the run ended.</summary>
public sealed class EndReasonTests
{
    public enum Ending
    {
        ShotsSpent,
        CountdownWithShotsLeft,
        LeftFromPause,
        TutorialComplete,
    }

    [Theory]
    [InlineData(Ending.ShotsSpent, EndScreen.ReasonShotsTerm)]
    [InlineData(Ending.CountdownWithShotsLeft, EndScreen.ReasonTimeTerm)]
    [InlineData(Ending.LeftFromPause, EndScreen.ReasonLeftTerm)]
    [InlineData(Ending.TutorialComplete, EndScreen.ReasonTutorialTerm)]
    public void The_end_screen_names_the_reason(Ending ending, string term)
    {
        using var game = new FrontendWorld();
        game.Memory.TUTORIALENABLED = 0;
        game.Run.StartGame();
        game.Seconds(4f);
        // Set after the run has started and before it ends: 0 shots makes a lost run read as shots
        // spent, 2 makes the same event read as time run out.
        ShotBudget.StartWith(game.World, ending == Ending.ShotsSpent ? 0 : 2);

        switch (ending)
        {
            case Ending.LeftFromPause:
                game.Run.OptionsEndGame();
                break;
            case Ending.TutorialComplete:
                game.World.Events.Publish(new RunEnded(RunEnd.TutorialFinished));
                break;
            default:
                game.World.Events.Publish(new RunEnded(RunEnd.RunLost));
                break;
        }
        game.Seconds(0.5f);

        Assert.True(game.EndScreen.IsEndScreenShowing);
        Assert.Equal(term, game.EndScreen.End.EndReason.Term);
        // A term can be right and still have no text behind it, which the player would see as a
        // blank line.
        Assert.False(string.IsNullOrWhiteSpace(game.EndScreen.End.EndReason.DisplayText));
    }
}
