using System.Globalization;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>The time to the next daily puzzle, or the failure text while no network time is known.</summary>
public sealed class TimeDisplay : Component
{
    public const string NoConnection = "Connection \n failed";

    /// <summary>The countdown's place in a term (a label with a term shows "Next puzzle in {TIME}").</summary>
    public const string TimePlaceholder = "{TIME}";

    // scene-set
    public DailyTimer? DT;
    public Label? ShowTimer;

    /// <summary>The term the countdown is shown in, or none for the bare time.</summary>
    public string? Term;

    private long _shownSeconds = long.MinValue;

    // every physics step, but a new text only when the whole second changes
    protected override void FixedUpdate()
    {
        if (ShowTimer == null)
        {
            return;
        }
        bool known = World.Record<GameMemoryShared>().IsConnectedTime && DT != null;
        long seconds = known ? (long)DT!.TS.TotalSeconds : long.MaxValue;
        if (seconds == _shownSeconds)
        {
            return;
        }
        _shownSeconds = seconds;
        string shown = known ? HoursMinutesSeconds(DT!.TS) : NoConnection;
        if (Term != null && known)
        {
            ShowTimer.SetTerm(Term, (TimePlaceholder, shown));
        }
        else
        {
            ShowTimer.Text = shown;
        }
    }

    public static string HoursMinutesSeconds(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
}
