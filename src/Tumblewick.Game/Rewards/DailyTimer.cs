using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Rewards;

/// <summary>
/// Ticks once a second from scene start, counting its own seconds from the calendar's current day,
/// and at the day boundary rolls the daily over through the calendar. Without a known date it
/// never rolls the day over.
/// </summary>
public sealed class DailyTimer : Component
{
    public const float TickSeconds = 1f;
    public const int ScoreReloadSeconds = 3600;

    // scene-set
    public GameObject? NewIcon;
    public GameObject? FreeSupplyVideoButton;
    public float resetScoreLoad = 300f;

    public DateTime Now;
    public DateTime NextDay;
    public DateTime CalcDay;
    public TimeSpan TS;
    public float TimerToGo;

    private GameMemory? _profile;

    private DailyTimerShared Shared => World.Record<DailyTimerShared>();
    private GameMemoryShared Memory => World.Record<GameMemoryShared>();

    protected override void Awake() => World.SetService(this);

    protected override void Start()
    {
        _profile = World.GetService<GameMemory>();
        InvokeRepeating(TimeDown, 0f, TickSeconds);
        Shared.LoadScoresAgain = true;
    }

    public void TimeDown()
    {
        var s = Shared;
        resetScoreLoad -= 1f;
        if (!s.LoadScoresAgain && TimerToGo <= 0f)
        {
            double seconds = TS.TotalSeconds;
            TimerToGo = (float)(seconds < ScoreReloadSeconds ? -seconds : seconds - ScoreReloadSeconds);
        }
        if (TimerToGo >= resetScoreLoad)
        {
            TimerToGo = -1f;
            s.LoadScoresAgain = true;
        }
        if (Memory.IsConnectedTime && !s.SetTime)
        {
            Now = CalcDay = Memory.CurrentDay;
            double passed = Memory.DailyDayCounterDecimal - Math.Floor(Memory.DailyDayCounterDecimal);
            NextDay = Now.AddDays(1 - passed);
            s.SetTime = true;
        }
        if (!s.SetTime)
        {
            return;
        }
        CalcDay = CalcDay.AddSeconds(1);
        TS = NextDay - CalcDay;
        if (TS <= TimeSpan.Zero && !s.PlayingWhileReset)
        {
            RollOver();
        }
    }

    /// <summary>
    /// The day boundary: the calendar makes its day change (the next daily, or the streak's reset,
    /// and the daily offers back); a daily run under way and not won stops further rollovers until
    /// the next start.
    /// </summary>
    private void RollOver()
    {
        var s = Shared;
        s.PlayingWhileReset = World.GetService<Placement>()?.SavedDaily != null && Memory.DailyCompleted == 0;
        _profile?.Calendar.RollOverAtMidnight();
        NextDay = NextDay.AddDays(1);
        FreeSupplyVideoButton?.SetActive(true);
        NewIcon?.SetActive(true);
    }
}
