namespace Tumblewick.Game.Talk;

/// <summary>Whether a comment is on screen: showing (<see cref="SheepOut"/>) or on its way out (<see cref="SheepOn"/>).</summary>
public sealed class TalkingSheepShared
{
    public bool SheepOut;
    public bool SheepOn;

    /// <summary>Never set by the game; set, it lets a new comment replace the one showing.</summary>
    public bool ForceSheepIn;

    public bool Busy => SheepOut || SheepOn;
}
