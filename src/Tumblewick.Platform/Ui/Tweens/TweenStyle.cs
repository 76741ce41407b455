namespace Tumblewick.Platform.Ui.Tweens;

public enum TweenStyle
{
    /// <summary>Plays to the end, raises Finished, and disables itself.</summary>
    Once,

    /// <summary>Starts again from the start each time it reaches the end.</summary>
    Loop,

    /// <summary>Runs to the end and back for ever.</summary>
    PingPong,
}
