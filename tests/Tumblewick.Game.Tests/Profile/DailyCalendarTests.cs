/*
 * Drives the calendar with made-up dates and reads what it leaves in memory and in the stored
 * preferences. SetDate turns a date into a day count, compares that with the stored count and, on
 * a later day, resets the daily values and decides whether the streak lives on. DailyAdvance
 * records a win, and RollOverAtMidnight changes the day while the game is running. Tests that need
 * a history store it through ProfileWorld.WithStored before the profile loads.
 */
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Game.Tests.Profile;

/// <summary>The daily calendar: day counts, the catalogue index, day changes and the streak.</summary>
public sealed class DailyCalendarTests
{
    /// <summary>
    /// Day 0 for the tests: a date of Epoch plus 10.25 days has to give day count 10 and a decimal
    /// part of 0.25.
    /// </summary>
    private static readonly DateTime Epoch = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The stored count is the number of whole days, but at least 1. The index is its remainder by
    /// 400, with 0 raised to 1, so 799 gives 399 while 400 and 401 both give 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0, 1, 1)]
    [InlineData(10, 0.25, 10, 10)]
    [InlineData(399, 0.5, 399, 399)]
    [InlineData(400, 0.0, 400, 1)]
    [InlineData(401, 0.0, 401, 1)]
    [InlineData(799, 0.0, 799, 399)]
    [InlineData(800, 0.0, 800, 1)]
    public void A_date_check_stores_the_day_count_and_sets_the_index(int days, double fraction, int storedCounter, int index)
    {
        using var game = new ProfileWorld();

        game.Profile.Calendar.SetDate(Epoch.AddDays(days + fraction));

        Assert.Equal(storedCounter, game.Prefs.GetInt("CurrentDailyDayCounter"));
        Assert.Equal(index, game.Memory.CurrentDailyDay);
        Assert.Equal(fraction, game.Memory.DailyDayCounterDecimal, 6);
    }

    /// <summary>
    /// The stored day is 69 with a streak of 4. One day later the streak lasts if DailyCompleted
    /// was 1; after two days it is lost even so. On the same day nothing is reset, while a later
    /// day also clears the win and the daily rewards' state.
    /// </summary>
    [Theory]
    [InlineData(1, true, 4, 4, 0)]
    [InlineData(1, false, 4, 0, 0)]
    [InlineData(2, true, 4, 0, 0)]   // a missed day breaks the streak
    [InlineData(9, true, 4, 0, 0)]
    [InlineData(0, true, 4, 4, 1)]
    [InlineData(0, false, 4, 4, 0)]
    public void A_later_day_keeps_the_streak_only_when_yesterday_was_won(int daysLater, bool yesterdayWon, int streak, int streakAfter, int completedAfter)
    {
        using var game = ProfileWorld.WithStored(
            PrefEntry.Int("CurrentDailyDayCounter", 69), PrefEntry.Int("DailyLvl", streak),
            PrefEntry.Int("DailyCompleted", yesterdayWon ? 1 : 0), PrefEntry.Int("ShowRewardVid", 0),
            PrefEntry.String("SentBaconTo", ",ann"), PrefEntry.Int("DailyBaconPig", 1));

        game.Profile.Calendar.SetDate(Epoch.AddDays(69 + daysLater + 0.5));

        Assert.Equal(streakAfter, game.Prefs.GetInt("DailyLvl"));
        Assert.Equal(completedAfter, game.Prefs.GetInt("DailyCompleted"));
        bool dayChanged = daysLater > 0;
        Assert.Equal(dayChanged ? 1 : 0, game.Prefs.GetInt("ShowRewardVid"));
        Assert.Equal(dayChanged ? "" : ",ann", game.Prefs.GetString("SentBaconTo"));
        Assert.Equal(dayChanged ? 0 : 1, game.Prefs.GetInt("DailyBaconPig"));
    }

    [Fact]
    public void The_day_after_a_won_day_398_is_a_puzzle_the_catalogue_holds()
    {
        using var game = ProfileWorld.WithStored(PrefEntry.Int("CurrentDailyDayCounter", 398), PrefEntry.Int("DailyLvl", 3), PrefEntry.Int("DailyCompleted", 1));

        game.Profile.Calendar.SetDate(Epoch.AddDays(399.2));

        // Day 399 is the highest index before the wrap, so it must still lie inside the catalogue,
        // both in memory and as stored.
        Assert.InRange(game.Memory.CurrentDailyDay, 1, DailyCalendar.CatalogueDays - 1);
        Assert.InRange(game.Prefs.GetInt("CurrentDailyDay"), 1, DailyCalendar.CatalogueDays - 1);
        Assert.Equal(3, game.Prefs.GetInt("DailyLvl"));
    }

    /// <summary>
    /// The index drops from 399 to 1 here, so a day change has to be found from the day count. The
    /// streak falling to 0 shows that it was, since day 399 was not won.
    /// </summary>
    [Fact]
    public void Day_400_after_day_399_is_a_day_change_although_the_index_falls()
    {
        using var game = ProfileWorld.WithStored(PrefEntry.Int("CurrentDailyDayCounter", 399), PrefEntry.Int("DailyLvl", 3), PrefEntry.Int("DailyCompleted", 0));

        game.Profile.Calendar.SetDate(Epoch.AddDays(400.2));

        Assert.Equal(1, game.Memory.CurrentDailyDay);
        Assert.Equal(0, game.Prefs.GetInt("DailyLvl"));
    }

    [Fact]
    public void The_first_check_makes_a_day_change_and_a_second_check_that_day_none()
    {
        using var game = new ProfileWorld();
        var calendar = game.Profile.Calendar;

        var timer = game.World.Record<Tumblewick.Game.Rewards.DailyTimerShared>();

        calendar.SetDate(Epoch.AddDays(0.3));
        Assert.Equal(1, game.Prefs.GetInt("CurrentDailyDayCounter"));
        Assert.True(timer.ResetBaconSends);

        // The flag is cleared by hand so that a second day change would be seen setting it again.
        // Days 0 and 1 share the stored count 1, so there is none.
        timer.ResetBaconSends = false;
        calendar.SetDate(Epoch.AddDays(1.3));
        Assert.False(timer.ResetBaconSends);
    }

    /// <summary>
    /// The date lies before day 0 and far before the stored day 50. The streak survives because
    /// just a higher count is a day change, and the index is held at 1.
    /// </summary>
    [Fact]
    public void A_clock_set_back_makes_no_day_change()
    {
        using var game = ProfileWorld.WithStored(PrefEntry.Int("CurrentDailyDayCounter", 50), PrefEntry.Int("DailyLvl", 6));

        game.Profile.Calendar.SetDate(Epoch.AddDays(-3));

        Assert.Equal(6, game.Prefs.GetInt("DailyLvl"));
        Assert.Equal(1, game.Memory.CurrentDailyDay);
    }

    /// <summary>
    /// Reaching 10 or 15 queues an achievement, while reaching 4 queues none. If the day is already
    /// won the streak stays at 9, and a replay leaves DailyCompleted at 0 too, setting
    /// PlayDailyAgainWin instead.
    /// </summary>
    [Theory]
    [InlineData(9, false, false, 10, 1, "daily_streak_10,")]
    [InlineData(14, false, false, 15, 1, "daily_streak_15,")]
    [InlineData(3, false, false, 4, 1, "")]
    [InlineData(9, true, false, 9, 1, "")]
    [InlineData(9, false, true, 9, 0, "")]
    public void A_daily_win_raises_the_streak_once_a_day_and_never_for_a_replay(int streak, bool alreadyWon, bool replay, int streakAfter, int completedAfter, string queue)
    {
        using var game = ProfileWorld.WithStored(PrefEntry.Int("DailyLvl", streak), PrefEntry.Int("DailyCompleted", alreadyWon ? 1 : 0), PrefEntry.Int("AndroidIsSignedIn", 1));
        game.Memory.DailyLvl = streak;
        game.Memory.DailyCompleted = alreadyWon ? 1 : 0;
        game.Memory.PlayDailyAgain = replay;

        game.Profile.Calendar.DailyAdvance();

        Assert.Equal(streakAfter, game.Prefs.GetInt("DailyLvl"));
        Assert.Equal(completedAfter, game.Prefs.GetInt("DailyCompleted"));
        Assert.Equal(replay, game.Memory.PlayDailyAgainWin);
        Assert.Equal(queue, game.Prefs.GetString("AndAchiementList"));
    }

    [Fact]
    public void A_streak_kept_at_midnight_survives_the_next_date_check_that_day()
    {
        using var game = ProfileWorld.WithStored(PrefEntry.Int("CurrentDailyDayCounter", 70), PrefEntry.Int("DailyLvl", 5), PrefEntry.Int("DailyCompleted", 1));
        var calendar = game.Profile.Calendar;
        calendar.SetDate(Epoch.AddDays(70.99));

        // The rollover uses up the win of day 70 and keeps the streak. It has to move the stored
        // day on to 71 as well: otherwise the next check would see a new day after one not won and
        // reset the streak to 0.
        calendar.RollOverAtMidnight();
        calendar.SetDate(Epoch.AddDays(71.01));

        Assert.Equal(5, game.Prefs.GetInt("DailyLvl"));
        Assert.Equal(71, game.Prefs.GetInt("CurrentDailyDayCounter"));
    }

    [Fact]
    public void The_reminder_switch_flips_and_stores_its_state()
    {
        using var game = new ProfileWorld();
        var calendar = game.Profile.Calendar;

        // The first call stores 0, so the switch counts as on in a new profile.
        calendar.PUSHNOTICE();
        Assert.Equal(0, game.Prefs.GetInt("PUSHNOTIFICATION"));
        calendar.PUSHNOTICE();
        Assert.Equal(1, game.Prefs.GetInt("PUSHNOTIFICATION"));
    }
}
