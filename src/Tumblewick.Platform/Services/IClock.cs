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
