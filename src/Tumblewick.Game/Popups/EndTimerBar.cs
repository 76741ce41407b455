/*
 * Plugs its own world-record flag and a TutorialLevels check into the inherited countdown, which
 * does all the timing and drawing.
 */
namespace Tumblewick.Game.Popups;

/// <summary>The plain end-of-run countdown display.</summary>
public sealed class EndTimerBar : EndOfRunCountdown
{
    protected override bool CanCountDown
    {
        get => World.Record<EndTimerBarShared>().CanCountDown;
        set => World.Record<EndTimerBarShared>().CanCountDown = value;
    }

    protected override bool InTutorial => Profile.TutorialLevels == 1;
}
