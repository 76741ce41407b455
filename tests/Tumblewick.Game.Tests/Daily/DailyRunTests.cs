/*
 * Drives the daily puzzle through the real front end with a clock fixed to one day: opening the
 * panel, starting the run, losing, resuming, winning and leaving. Most tests start from OnDay70,
 * open the panel and then start the run, in that order; InALostDaily carries that on to the lost
 * screen. The tests watch the shared round records, the game memory and the stored preferences
 * together, because a daily borrows the player's vehicle choice and has to give it back.
 */
using Tumblewick.Game.Daily;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Round;
using Tumblewick.Game.Tests.Frontend;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Daily;

/// <summary>The daily panel and the daily run, on the real front end.</summary>
public sealed class DailyRunTests
{
    /// <summary>
    /// Counted from zero, 12 March 2026 is day 70: 31 days of January, 28 of February and 11 of
    /// March come before it.
    /// </summary>
    private static readonly DateTime Day70 = new(2026, 3, 12, 10, 0, 0, DateTimeKind.Local);

    private static FrontendWorld OnDay70()
    {
        var game = new FrontendWorld(clock: new ManualClock(Day70));
        // Makes the calendar settle the day at once, so a test can look up CurrentDailyDay without
        // stepping the world first.
        game.World.GetService<Tumblewick.Game.Profile.GameMemory>()!.Calendar.retryGetTime();
        return game;
    }

    private static PlacementShared Round(FrontendWorld game) => game.World.Record<PlacementShared>();

    /// <summary>
    /// T is today's open puzzle, C today's completed one, W a won day and N a day not reached.
    /// Today sits at the streak's index, or one lower once won, and stops at the last slot: streak
    /// 2 won today gives index 1, and streak 7 not yet won gives index 4.
    /// </summary>
    [Theory]
    [InlineData(0, false, new[] { "T", "N", "N", "N", "N" })]
    [InlineData(5, true, new[] { "W", "W", "W", "W", "C" })]
    [InlineData(7, false, new[] { "W", "W", "W", "W", "T" })]
    [InlineData(2, true, new[] { "W", "C", "N", "N", "N" })]
    public void The_day_slots_follow_the_streak(int streak, bool wonToday, string[] slots)
    {
        using var game = OnDay70();
        game.Memory.DailyLvl = streak;
        game.Memory.DailyCompleted = wonToday ? 1 : 0;

        game.DailyMenu.OpenDaily();

        var shown = Enumerable.Range(0, Tumblewick.Game.Frontend.Screens.DailyScreen.Slots).Select(i => SlotKind(game.DailyMenu.Daily, i)).ToArray();
        Assert.Equal(slots, shown);
    }

    /// <summary>
    /// The label is looked at before the wing, so today's slot reads as T or C whether or not its
    /// wing is shown.
    /// </summary>
    private static string SlotKind(Tumblewick.Game.Frontend.Screens.DailyScreen screen, int i) =>
        screen.DailyDayLabels[i].Term switch
        {
            "Menu/DailyPuzzle/Today" => "T",
            "Menu/DailyPuzzle/Daily Completed" => "C",
            _ => screen.DailyFlywing[i].ActiveSelf ? "W" : "N",
        };

    [Fact]
    public void With_no_server_the_panel_opens_on_today_s_puzzle_at_once()
    {
        // no server answers in a test world: the local clock gives the day
        using var game = new FrontendWorld(clock: new ManualClock(Day70));
        // Here the calendar is not asked by hand; the game gets half a second to settle the day by
        // itself.
        game.Seconds(0.5f);

        game.DailyMenu.OpenDaily();

        Assert.True(game.DailyMenu.Daily.DailyNotCompleted.ActiveSelf);
        Assert.NotNull(game.World.GetService<Placement>()!.DailySingleModule);
        Assert.Equal(Tumblewick.Game.Profile.DailyCalendar.IndexOfDay(70), game.Memory.CurrentDailyDay);
    }

    [Fact]
    public void A_daily_run_plays_the_day_s_tower_with_the_day_s_vehicle_and_shots_and_gives_the_player_s_vehicle_back()
    {
        using var game = OnDay70();
        var entry = Round(game).RandomListOfDailies!.Entry(game.Memory.CurrentDailyDay)!;
        // a vehicle of the player's own that is not the first: a stored 0 means "no daily under way"
        int own = entry.WagonChosenToPlay == 1 ? 2 : 1;
        game.Memory.LastWagonUsed = own;
        game.DailyMenu.OpenDaily();
        // Read before the start, as the expected number of shots to compare the running game with.
        int shots = game.World.GetService<Placement>()!.ReadDaily();

        game.Run.StartGameDaily();
        game.Seconds(1f);

        Assert.True(Round(game).PlayDaily);
        // While the daily runs, LastWagonUsed holds the day's vehicle and the player's own waits
        // in DailyWagonSaved. Leaving through the main menu copies it back.
        Assert.Equal(entry.WagonChosenToPlay, game.Memory.LastWagonUsed);
        Assert.Equal(shots, game.Movement.ShotsAvailable);
        Assert.Equal(own, game.World.Prefs.GetInt("DailyWagonSaved"));

        game.Run.QuickMainMenu();
        Assert.Equal(own, game.Memory.LastWagonUsed);
        Assert.False(Round(game).PlayDaily);
        // given back, the saved vehicle is cleared: the next start must not undo the garage's choice with it
        Assert.Equal(0, game.World.Prefs.GetInt("DailyWagonSaved"));
        Assert.Equal(0, game.Memory.DailyWagonSaved);
    }

    [Fact]
    public void A_vehicle_value_that_is_no_vehicle_gives_three_shots_shows_none_and_keeps_the_player_s_own()
    {
        using var game = OnDay70();
        var round = Round(game);
        // Gives all the days vehicle 9, so the bad value is met whichever day the clock names. It
        // must replace the list before the panel opens.
        round.RandomListOfDailies = new RandomDailyList([.. Enumerable.Range(0, RandomDailyList.Days).Select(d => new DailyEntry { ModuleChosenForThisDay = 1 + d % 100, WagonChosenToPlay = 9 })]);
        game.Memory.LastWagonUsed = 2;

        game.DailyMenu.OpenDaily();
        Assert.All(game.DailyMenu.Daily.Pictures, p => Assert.False(p.ActiveSelf));
        game.Run.StartGameDaily();

        Assert.Equal(3, game.Movement.ShotsAvailable);
        Assert.Equal(2, game.Memory.LastWagonUsed);
    }

    [Fact]
    public void A_lost_daily_freezes_time_and_one_more_shot_resumes_it()
    {
        using var game = OnDay70();
        game.DailyMenu.OpenDaily();
        game.Run.StartGameDaily();
        game.Seconds(1f);

        game.EndScreen.PlayerLostTheGameDaily();
        Assert.True(game.DailyMenu.DailyEnd.GameDailyFailed.ActiveSelf);
        Assert.Equal(0f, game.World.Time.TimeScale);

        // Taken after the loss and before the resume, so the difference of one comes from the
        // resume alone.
        int shots = game.Movement.ShotsAvailable;
        game.Run.ResumeDaily();
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal(shots + 1, game.Movement.ShotsAvailable);
        Assert.False(game.DailyMenu.DailyEnd.GameDailyFailed.ActiveSelf);
        Assert.True(game.Play.CurrentlyIngame);
    }

    /// <summary>
    /// A first win lifts the streak from 3 to 4 and marks the day completed. A replay of a day
    /// already won leaves both stored values as they were, yet still adds one to the count for the
    /// missions.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 1)]
    [InlineData(true, 3, 1)]
    public void A_cleared_daily_shows_the_won_screen_and_raises_the_streak_unless_replayed(bool replay, int streakAfter, int completedAfter)
    {
        using var game = OnDay70();
        // The chained assignment puts the same value in the memory and in the stored preferences,
        // so the two agree before the run; the checks at the end read the stored one.
        game.World.Prefs.SetInt("DailyLvl", game.Memory.DailyLvl = 3);
        game.World.Prefs.SetInt("DailyCompleted", game.Memory.DailyCompleted = replay ? 1 : 0);
        game.DailyMenu.OpenDaily();
        game.Run.StartGameDaily();
        game.Seconds(1f);
        var checker = game.World.Record<CheckingBlocksShared>();
        int wonBefore = game.Memory.GMDailyComp;

        // once the day's tower stands, every piece counted as down: the next check works the share out
        // as 1 (a share set by hand is worked out again from the counts at once, and before the tower
        // is built there is nothing to count)
        Assert.True(game.World.StepUntil(() => game.World.Record<PlacementShared>().LevelPlaying, 8f), "the daily never became live");
        checker.NumOfBlocksToppled = checker.NumOfBlocks;
        // Leaves time for the next block check to find the tower cleared and for the won screen to
        // come up.
        game.Seconds(8f);

        Assert.True(game.DailyMenu.DailyEnd.GameDailyWon.ActiveSelf);
        Assert.Equal(streakAfter, game.World.Prefs.GetInt("DailyLvl"));
        Assert.Equal(completedAfter, game.World.Prefs.GetInt("DailyCompleted"));
        Assert.Equal(replay, game.Memory.PlayDailyAgainWin);
        // what the "complete the daily" missions count
        Assert.Equal(wonBefore + 1, game.Memory.GMDailyComp);
    }

    /// <summary>A daily lost with the player's own vehicle (not the first: a stored 0 is "none") other than the day's.</summary>
    private static FrontendWorld InALostDaily(out int own)
    {
        // Not held by a using, since the world is handed on: the calling test disposes it.
        var game = OnDay70();
        var entry = Round(game).RandomListOfDailies!.Entry(game.Memory.CurrentDailyDay)!;
        own = entry.WagonChosenToPlay == 1 ? 2 : 1;
        game.Memory.LastWagonUsed = own;
        game.DailyMenu.OpenDaily();
        game.Run.StartGameDaily();
        game.Seconds(1f);
        game.EndScreen.PlayerLostTheGameDaily();
        // Confirms the lost screen is up before a test builds on it, so a failed set-up is not
        // taken for a fault in leaving or resuming.
        Assert.True(game.DailyMenu.DailyEnd.GameDailyFailed.ActiveSelf);
        return game;
    }

    [Fact]
    public void Escape_on_the_lost_daily_leaves_as_its_menu_button_does()
    {
        using var lost = InALostDaily(out int own);

        // Time is stopped on the lost screen, so the key has to work at a time scale of 0.
        lost.Press(Tumblewick.Platform.Input.GameActions.Back);

        Assert.False(Round(lost).PlayDaily);
        Assert.Equal(own, lost.Memory.LastWagonUsed);
        Assert.Equal(0, lost.World.Prefs.GetInt("DailyWagonSaved"));
        Assert.False(lost.DailyMenu.DailyEnd.GameDailyFailed.ActiveSelf);
        // Leaving has to undo the whole daily: the main menu is back, time runs at 1 again and no
        // menu is left on the opened list, besides the vehicle given back above.
        Assert.True(lost.Gui.MainMenu.MainMenuHolder.ActiveSelf);
        Assert.Equal(1f, lost.World.Time.TimeScale);
        Assert.Empty(lost.Gui.ListOfMenusOpened);
    }

    [Fact]
    public void Escape_on_the_won_daily_shows_the_reward_as_its_claim_button_does()
    {
        using var game = OnDay70();
        game.DailyMenu.OpenDaily();
        game.Run.StartGameDaily();
        // The blocks can be counted as down only once the tower stands; before that there is
        // nothing to clear.
        Assert.True(game.World.StepUntil(() => Round(game).LevelPlaying, 8f), "the daily never became live");
        var checker = game.World.Record<CheckingBlocksShared>();
        checker.NumOfBlocksToppled = checker.NumOfBlocks;
        game.Seconds(8f);
        Assert.True(game.DailyMenu.DailyEnd.GameDailyWon.ActiveSelf);

        game.Press(Tumblewick.Platform.Input.GameActions.Back);

        Assert.False(game.DailyMenu.DailyEnd.GameDailyWon.ActiveSelf);
        Assert.True(game.World.GetService<Tumblewick.Game.Frontend.RewardsController>()!.IsShowing, "the won reward was never shown");
    }

    [Fact]
    public void A_window_coming_back_leaves_the_lost_daily_stopped()
    {
        using var game = InALostDaily(out _);

        // A resume that simply set the time scale to 1 would start the lost run again behind its
        // screen.
        game.World.Lifecycle.NotifyPaused();
        game.World.Lifecycle.NotifyResumed();
        game.Seconds(0.5f);

        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.True(game.DailyMenu.DailyEnd.GameDailyFailed.ActiveSelf);
    }

    [Fact]
    public void The_time_to_the_next_daily_shows_on_its_button_and_its_panel()
    {
        using var game = OnDay70();
        game.Seconds(2f);
        // at 10:00 the next day's puzzle is fourteen hours away
        Assert.Matches(@"^1[34]:\d\d:\d\d$", game.Gui.MainMenu.NextDailyTime.Text);

        game.DailyMenu.OpenDaily();
        game.Seconds(1f);

        Assert.Matches(@"^Next puzzle in 1[34]:\d\d:\d\d$", game.DailyMenu.Daily.NextDaily.Text);
    }
}
