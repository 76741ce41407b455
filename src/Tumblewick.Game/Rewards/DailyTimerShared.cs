namespace Tumblewick.Game.Rewards;

/// <summary>The day timer's flags that the calendar and the friends' lists read and set.</summary>
public sealed class DailyTimerShared
{
    /// <summary>A day rolled over during an unwon daily run; no further rollover until the game starts again.</summary>
    public bool PlayingWhileReset = false;

    /// <summary>The timer has taken the calendar's day; the calendar clears it whenever it recomputes the date.</summary>
    public bool SetTime = false;

    /// <summary>The friends' lists forget today's bacon sends (they read and clear it).</summary>
    public bool ResetBaconSends = false;

    /// <summary>The friends' lists reload their scores.</summary>
    public bool LoadScoresAgain = true;
}
