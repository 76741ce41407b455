namespace Tumblewick.Game.Popups;

/// <summary>
/// The moment the end-of-run countdown runs out. The front end subscribes to <see cref="Ended"/>
/// and opens the matching screen; the last end is kept for those that only poll.
/// </summary>
public sealed class RunEndShared
{
    public event Action<RunEnd>? Ended;

    public RunEnd? LastEnd;
    public int EndsRaised;

    public void Raise(RunEnd end)
    {
        LastEnd = end;
        EndsRaised++;
        Ended?.Invoke(end);
    }
}
