namespace Tumblewick.Game.Round;

public sealed class StageClearResetShared
{
    /// <summary>The tutorial's last stage was cleared: the panel ends the tutorial run when it closes.</summary>
    public bool TutEnd;
}
