using Tumblewick.Game.Rewards;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Profile;

/// <summary>
/// The daily puzzle's calendar: which of the 400 catalogue days today is, the streak of days won,
/// whether today's puzzle is won, and the day change that clears the daily offers.
///
/// Things to be aware of:
/// - A date check sets today's index from the date and compares today's day count with the one
///   stored at the last check: a later day makes exactly one day change, however many days passed;
///   more than one day passed breaks the streak, as a day was missed.
/// - Today's puzzle is always the date's index. After a won day the day change moves the index one
///   on until the next date check sets it back to the date's; both give a fresh puzzle, and the
///   date's index is what every player gets on the same day.
/// - The day change the day timer makes at midnight records the new day count
///   (<see cref="RollOverAtMidnight"/>), so the next date check that day finds no second day change
///   and the streak kept at midnight survives.
/// </summary>
public sealed class DailyCalendar(GameMemoryShared memory, DailyTimerShared timer, ProfileWriter writer, Wallet wallet, AchievementQueue achievements, IClock clock, DateTime epoch)
{
    /// <summary>Days in the catalogue; the index runs 1 to 399 and then wraps to 1.</summary>
    public const int CatalogueDays = 400;

    public const int ReminderNotificationId = 3;

    /// <summary>The date is taken again (resume, the connectivity check at start, the daily menu opening).</summary>
    public void retryGetTime() => SelectDate(1);

    public void SelectDate(int set)
    {
        memory.IsConnectedTime = set != 0;
        SetDate(clock.LocalNow);
    }

    public void SetDate(DateTime UseTime)
    {
        int previous = writer.GetInt(ProfileKeys.CurrentDailyDayCounter);
        double elapsed = (UseTime - epoch).TotalDays;
        int days = (int)Math.Truncate(elapsed);
        memory.CurrentDailyDay = IndexOfDay(days);
        memory.CurrentDailyDayCounter = days == 0 ? 1 : days;
        writer.SetInt(ProfileKeys.CurrentDailyDayCounter, memory.CurrentDailyDayCounter);
        memory.CurrentDay = UseTime;
        memory.DailyDayCounterDecimal = elapsed - Math.Floor(elapsed);
        memory.DailyLvl = writer.GetInt(ProfileKeys.DailyLvl);
        memory.DailyCompleted = writer.GetInt(ProfileKeys.DailyCompleted);
        if (memory.DailyCompleted == 1)
        {
            memory.DailyRewardGiven = true;
        }
        if (memory.CurrentDailyDayCounter > previous)
        {
            ChangeDay(daysPassed: memory.CurrentDailyDayCounter - previous);
        }
        // the day timer re-reads the calendar's day on its next tick
        timer.SetTime = false;
    }

    /// <summary>
    /// The catalogue index of a day count: 1 to 399, wrapping to 1 every 400 days. A clock set
    /// before the first day of the calendar gets day 1's puzzle rather than an index the
    /// catalogue does not have.
    /// </summary>
    public static int IndexOfDay(int days)
    {
        int index = Math.Max(days, 0) % CatalogueDays;
        return index == 0 ? 1 : index;
    }

    /// <summary>Yesterday was won: the streak stands and a new puzzle waits.</summary>
    public void NextDailyDay()
    {
        memory.DailyRewardGiven = false;
        memory.DailyCompleted = 0;
        // the index wraps like the date's: day 399 is followed by day 1, not by a day 400 the catalogue lacks
        memory.CurrentDailyDay = IndexOfDay(memory.CurrentDailyDayCounter >= CatalogueDays ? memory.CurrentDailyDayCounter : memory.CurrentDailyDay + 1);
        writer.SetInt(ProfileKeys.CurrentDailyDay, memory.CurrentDailyDay);
        writer.SetInt(ProfileKeys.DailyCompleted, memory.DailyCompleted);
    }

    /// <summary>Yesterday was not won: the streak is lost.</summary>
    public void DailyReset()
    {
        memory.DailyRewardGiven = false;
        memory.DailyLvl = 0;
        memory.DailyCompleted = 0;
        writer.SetInt(ProfileKeys.CurrentDailyDay, memory.CurrentDailyDay);
        writer.SetInt(ProfileKeys.DailyLvl, memory.DailyLvl);
        writer.SetInt(ProfileKeys.DailyCompleted, memory.DailyCompleted);
    }

    /// <summary>A daily run was won: today is marked won and the streak grows, unless this was a replay.</summary>
    public void DailyAdvance()
    {
        if (memory.DailyCompleted == 1 || memory.PlayDailyAgain)
        {
            if (memory.PlayDailyAgain)
            {
                memory.PlayDailyAgainWin = true;
            }
            return;
        }
        writer.SetInt(ProfileKeys.DailyCompleted, memory.DailyCompleted = 1);
        memory.PlayDailyAgainWin = false;
        writer.SetInt(ProfileKeys.DailyLvl, memory.DailyLvl += 1);
        if (StreakAchievement(memory.DailyLvl) is { } id)
        {
            achievements.AppendIfSignedIn(id);
        }
    }

    /// <summary>
    /// The day change of a game left running through midnight: the same work as a date check's,
    /// without reading the date. The new day count is recorded so that the next date check of the
    /// day does not make a second day change (which would reset the streak just kept).
    /// </summary>
    public void RollOverAtMidnight()
    {
        writer.SetInt(ProfileKeys.CurrentDailyDayCounter, memory.CurrentDailyDayCounter += 1);
        ChangeDay(daysPassed: 1);
    }

    /// <summary>The options' reminder switch.</summary>
    public void PUSHNOTICE()
    {
        if (memory.PUSHNOTIFICATION == 1)
        {
            writer.SetInt(ProfileKeys.PUSHNOTIFICATION, memory.PUSHNOTIFICATION = 0);
            return;
        }
        writer.SetInt(ProfileKeys.PUSHNOTIFICATION, memory.PUSHNOTIFICATION = 1);
    }

    /// <summary>A new day: the streak stands only when the day before it was played and won.</summary>
    private void ChangeDay(int daysPassed)
    {
        writer.SetInt(ProfileKeys.ShowRewardVid, memory.ShowRewardVid = 1);
        timer.ResetBaconSends = true;
        timer.LoadScoresAgain = true;
        wallet.ResetBaconPig();
        wallet.ClearBaconSent();
        // a won day followed by a missed one is no longer "days in a row"
        if (memory.DailyCompleted == 1 && daysPassed == 1)
        {
            NextDailyDay();
        }
        else
        {
            DailyReset();
        }
    }


    private string? StreakAchievement(int streak) => streak switch
    {
        10 => achievements.Ids.DailyStreak10,
        15 => achievements.Ids.DailyStreak15,
        20 => achievements.Ids.DailyStreak20,
        _ => null,
    };
}
