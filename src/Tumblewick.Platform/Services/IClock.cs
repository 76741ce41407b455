namespace Tumblewick.Platform.Services;

/// <summary>The local date and time, injectable so tests can set the day.</summary>
public interface IClock
{
    DateTime LocalNow { get; }
}

/// <summary>The machine's local clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime LocalNow => DateTime.Now;
}

/// <summary>A clock that shows what it is told (tests, replays).</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime LocalNow { get; set; } = start;

    public void Advance(TimeSpan by) => LocalNow += by;
}

/// <summary>
/// A clock started at a chosen local time that then runs with the world's unscaled time, so a
/// game can begin on any day and play across midnight (headless, a day passes in a day of game time).
/// </summary>
public sealed class StartedClock(DateTime start) : IClock
{
    private Func<float> _seconds = () => 0f;

    public DateTime Start { get; } = start;

    public DateTime LocalNow => Start.AddSeconds(_seconds());

    /// <summary>Makes the clock run with the given seconds since start (the world's unscaled time).</summary>
    public void Follow(Func<float> seconds) => _seconds = seconds;
}
