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

    // scene-set
    public DailyTimer? DT;
    public Label? ShowTimer;

    protected override void FixedUpdate()
    {
        if (ShowTimer == null)
        {
            return;
        }
        string text = World.Record<GameMemoryShared>().IsConnectedTime && DT != null ? HoursMinutesSeconds(DT.TS) : NoConnection;
        if (ShowTimer.Text != text)
        {
            ShowTimer.Text = text;
        }
    }

    public static string HoursMinutesSeconds(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
}
