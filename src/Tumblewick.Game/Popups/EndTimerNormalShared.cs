namespace Tumblewick.Game.Popups;

public sealed class EndTimerNormalShared
{
    /// <summary>The countdown may run (set again whenever the display shows).</summary>
    public bool CanCountDown = true;
}
