using System.Globalization;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Rewards;

/// <summary>
/// The free piggy's 15-minute cooldown. Its end time is stored under "SaveDatePiggy", so it runs on
/// across restarts; an empty key (the piggy was taken) starts a new cooldown when the display
/// shows, a time that has passed shows the piggy as ready. A ready piggy keeps its past end stored,
/// so reopening the shop or restarting still shows it ready until it is taken.
/// </summary>
public sealed class CoolDownPiggy : Component
{
    public const float CheckAfterSeconds = 1f;
    public static readonly TimeSpan Cooldown = TimeSpan.FromMinutes(15);

    // scene-set
    public GameObject? PiggyOn;
    public GameObject? PiggyOff;
    public Label? NumberDown;

    public DateTime NewDateForPiggy;
    public bool IsCounting;
    public string LoadingPiggyDate = "";

    private string _shown = "";

    protected override void OnEnable()
    {
        LoadingPiggyDate = World.Prefs.GetString(StoredKeys.PiggyCooldownEnd);
        Invoke(CheckDate, CheckAfterSeconds);
    }

    /// <summary>Reads the stored end, or starts a new cooldown when there is none (or it cannot be read).</summary>
    public void CheckDate()
    {
        var now = World.Clock.LocalNow;
        if (LoadingPiggyDate.Length > 2 && TryParse(LoadingPiggyDate, out var end))
        {
            // a clock set back cannot stretch the wait beyond one cooldown
            NewDateForPiggy = end - now > Cooldown ? now + Cooldown : end;
            if (now >= NewDateForPiggy)
            {
                ShowReady();
            }
        }
        else
        {
            NewDateForPiggy = now + Cooldown;
            string stored = NewDateForPiggy.ToString("O", CultureInfo.InvariantCulture);
            World.Record<CoolDownPiggyShared>().SaveDatePiggy = stored;
            World.Prefs.SetString(StoredKeys.PiggyCooldownEnd, stored);
            ShowCounting();
        }
        IsCounting = true;
    }

    protected override void FixedUpdate()
    {
        if (!IsCounting)
        {
            return;
        }
        var left = NewDateForPiggy - World.Clock.LocalNow;
        if (left > TimeSpan.Zero)
        {
            ShowCounting();
            ShowTimeLeft(left);
            return;
        }
        IsCounting = false;
        ShowReady();
    }

    /// <summary>Minutes and seconds, two digits each (the hours are cut off: a cooldown is never an hour).</summary>
    public static string MinutesAndSeconds(TimeSpan left)
    {
        string full = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
        return full.Substring(full.IndexOf(':') + 1, 5);
    }

    private void ShowTimeLeft(TimeSpan left)
    {
        string text = MinutesAndSeconds(left);
        if (NumberDown != null && text != _shown)
        {
            _shown = text;
            NumberDown.Text = text;
        }
    }

    private void ShowReady()
    {
        PiggyOn?.SetActive(true);
        PiggyOff?.SetActive(false);
    }

    private void ShowCounting()
    {
        if (PiggyOff != null && !PiggyOff.ActiveSelf)
        {
            PiggyOn?.SetActive(false);
            PiggyOff.SetActive(true);
        }
    }

    /// <summary>The ready piggy was taken: the next showing starts the next cooldown.</summary>
    public static void Taken(World world)
    {
        world.Prefs.SetString(StoredKeys.PiggyCooldownEnd, "");
        world.Record<CoolDownPiggyShared>().SaveDatePiggy = "";
    }

    private static bool TryParse(string text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value);
}
