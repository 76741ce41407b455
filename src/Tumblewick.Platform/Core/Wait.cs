namespace Tumblewick.Platform.Core;

/// <summary>Something a routine can wait on until it reports done (a web request, a ping).</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>What a routine yields to pause: <c>yield return Wait.Seconds(1)</c>, or null for one frame.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, false);

    /// <summary>Waits in real time, through a time scale of 0 (pause screens).</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, true);

    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    internal abstract void Begin(Time time);

    internal abstract bool IsOver(Time time);
}

internal sealed class WaitSeconds(float seconds, bool unscaled) : Wait
{
    private float _until;

    internal override void Begin(Time time) => _until = (unscaled ? time.UnscaledNow : time.Now) + seconds;

    internal override bool IsOver(Time time) => (unscaled ? time.UnscaledNow : time.Now) >= _until;
}

internal sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override void Begin(Time time)
    {
    }

    internal override bool IsOver(Time time) => condition();
}
