namespace Tumblewick.Game.Popups;

public sealed class EndTimerBarShared
{
    /// <summary>The countdown may run (set again whenever the display shows).</summary>
    public bool CanCountDown = true;
}
