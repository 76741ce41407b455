/*
 * Follows a run through the front end: start, pause, retry, stage clear, end screen and the way
 * back to the main menu. Tests start a run with StartGame, force a state through StageCounter,
 * ShotBudget or memory, call one action and read the HUD, the play flags, the open menus and the
 * time scale. State is forced after StartGame, because starting a run clears the score, the stage
 * and the round's counters. Only the test of that clearing sets them before it.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Tests.Frontend;

public sealed class SessionFlowTests
{
    /// <summary>
    /// The wagon gives 4 shots in both rows, and CupCake adds one to them.
    /// </summary>
    [Theory]
    [InlineData("Fluffy", 4)]
    [InlineData("CupCake", 5)]
    public void Starting_a_run_clears_the_last_run_and_gives_the_starting_shots(string sheep, int shots)
    {
        using var game = new FrontendWorld();
        // Fixes the wagon's shots on a copy, so the expected numbers do not hang on its defaults.
        game.Movement.Vehicle = VehicleDefaults.Wagon with { StartingShots = 4 };
        game.Memory.WhichSheep = sheep;
        // The values from here to the start are leftovers, none of them zero, so the zeros checked
        // later come from the start and not from a new world.
        game.Memory.CurrentScore = 900;
        StageCounter.GoTo(game.Memory, 6);
        game.Memory.GMBTop1Run = 30;
        game.Memory.GMCow1Run = 3;
        game.Memory.CowCoinsInCurrentRound = 55;
        game.Memory.CoinsSinceGameStarted = 120;
        game.Movement.ShotsUsed = 9;

        game.Run.StartGame();

        Assert.True(game.Play.CurrentlyIngame);
        Assert.Equal(shots, game.Movement.ShotsAvailable);
        Assert.Equal(shots.ToString(), game.Run.Hud.ShotsLeftLabel.Text);
        Assert.Equal([0, 0, 0, 0, 0, 0, 0], new[]
        {
            game.Memory.CurrentScore, game.Memory.CurrentRound, game.Memory.GMBTop1Run, game.Memory.GMCow1Run,
            game.Memory.CowCoinsInCurrentRound, game.Memory.CoinsSinceGameStarted, game.Movement.ShotsUsed,
        });
        Assert.False(game.Gui.MainMenu.MainMenuHolder.ActiveSelf);
    }

    [Fact]
    public void The_last_shot_turns_the_counter_red_and_a_new_run_turns_it_white_again()
    {
        using var game = new FrontendWorld();
        game.Movement.Vehicle = VehicleDefaults.Wagon with { StartingShots = 3 };
        game.Run.StartGame();
        game.Seconds(2f);
        // Replaces the run's three shots with two; taking one then leaves the last.
        ShotBudget.StartWith(game.World, 2);
        ShotBudget.TakeShot(game.World);
        game.Seconds(1f);
        Assert.Equal("1", game.Run.Hud.ShotsLeftLabel.Text);
        // Tests just that the colour has left white, not which red it is.
        Assert.NotEqual(Color.White, game.Run.Hud.ShotsLeftLabel.Color);

        // Starts again with the old run still going. The colour is read without a step between, so
        // the start itself must set it.
        game.Run.StartGame();
        Assert.Equal(Color.White, game.Run.Hud.ShotsLeftLabel.Color);
    }

    [Fact]
    public void Retry_does_nothing_in_a_normal_run()
    {
        using var game = new FrontendWorld();
        game.Movement.Vehicle = VehicleDefaults.Wagon with { StartingShots = 3 };
        game.Run.StartGame();
        game.Seconds(3f);
        StageCounter.GoTo(game.Memory, 2);
        game.Memory.CurrentScore = 140;
        // One shot differs from the wagon's three, so a wrong refill would show.
        ShotBudget.StartWith(game.World, 1);
        game.Gui.MenuOpen(Menus.OptionsInGame);

        game.Run.RetryStage();

        Assert.Equal(1, game.Movement.ShotsAvailable);
        Assert.Equal(2, game.Memory.CurrentRound);
        Assert.Equal(140, game.Memory.CurrentScore);
        // The menu stays open and time stays stopped: a retry that does nothing must not even
        // close the pause screen.
        Assert.Equal([Menus.OptionsInGame], game.Gui.ListOfMenusOpened);
        Assert.Equal(0f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Retry_in_the_tutorial_levels_replays_the_stage_with_three_shots()
    {
        using var game = new FrontendWorld();
        game.Run.StartGame();
        // Set after the start, so the run begins as a normal one and the retry alone sees the
        // tutorial state.
        game.Memory.TutorialLevels = 1;
        StageCounter.GoTo(game.Memory, 2);
        game.Memory.CurrentScore = 140;
        // The retry takes the shots from 0 to 3, while stage and score stay as they were.
        ShotBudget.StartWith(game.World, 0);

        game.Run.RetryStage();

        Assert.Equal(3, game.Movement.ShotsAvailable);
        Assert.Equal(2, game.Memory.CurrentRound);
        Assert.Equal(140, game.Memory.CurrentScore);
        Assert.True(game.Play.CurrentlyIngame);
    }

    /// <summary>
    /// Both conditions must hold: being allowed to pause is not enough with 0 shots, nor are 2
    /// shots without leave to pause.
    /// </summary>
    [Theory]
    [InlineData(true, 2, true)]
    [InlineData(false, 2, false)]
    [InlineData(true, 0, false)]
    public void The_pause_screen_opens_only_while_a_stage_is_playable_with_shots_left(bool canPause, int shots, bool opens)
    {
        using var game = new FrontendWorld();
        game.Run.StartGame();
        game.Play.CanPauseInGame = canPause;
        ShotBudget.StartWith(game.World, shots);

        game.Run.OpenInGameOptions();
        game.World.Frames(1);

        Assert.Equal(opens, game.Run.Pause.GameOptions.ActiveSelf);
        Assert.Equal(1, game.Memory.SOUNDSTATE); // showing the music switch must not flip the sound
        Assert.Equal(opens ? 0f : 1f, game.World.Time.TimeScale);
        // Also called in the rows where nothing opened, where it must leave time running and the
        // menu list empty.
        game.Run.CloseInGameOptions();
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Empty(game.Gui.ListOfMenusOpened);
    }

    [Fact]
    public void The_end_screen_pays_the_unfinished_stages_cow_gold_once_though_it_opens_twice()
    {
        using var game = new FrontendWorld();
        game.Run.StartGame();
        int coins = game.Memory.Coins;
        game.Memory.CowCoinsInCurrentRound = 40;
        // The stage counts from zero in memory and from one on the screen, so 4 reads as stage 5.
        StageCounter.GoTo(game.Memory, 4);
        game.Memory.CurrentMissionLvl = 3;

        game.EndScreen.PlayerLostTheGame();
        Assert.Equal(coins + 40, game.Memory.Coins);
        Assert.Equal("You reached stage 5", game.EndScreen.End.StageNumberEndGame.Text);
        Assert.Equal("Score multiplier x3", game.EndScreen.End.ScoreMultiplierEndGame.Text);

        // The loss above has already opened this menu and paid. The second opening must not add
        // the 40 again.
        game.Gui.MenuOpen(Menus.EndGame);
        Assert.Equal(coins + 40, game.Memory.Coins);
        Assert.True(game.Play.CurrentlyEndGameMenu);
        Assert.False(game.Play.CurrentlyIngame);
    }

    [Fact]
    public void Going_back_from_the_end_screen_returns_to_the_main_menu_with_the_run_cleared()
    {
        using var game = new FrontendWorld();
        game.Run.StartGame();
        game.Seconds(2f);
        // Going back is tried from a real lost run, so the play flags, the end screen and the HUD
        // all have something to undo.
        game.EndScreen.PlayerLostTheGame();

        game.Run.GoBackToMainMenu();

        Assert.Empty(game.Gui.ListOfMenusOpened);
        Assert.False(game.Play.CurrentlyEndGameMenu);
        Assert.False(game.Play.CurrentlyIngame);
        Assert.True(game.Gui.MainMenu.MainMenuHolder.ActiveSelf);
        Assert.True(game.Gui.MainMenu.StartGameCollider.GameObject.ActiveSelf);
        Assert.False(game.EndScreen.End.GameOver.ActiveSelf);
        Assert.False(game.Run.Hud.InGameHolder.ActiveSelf);
    }

    [Fact]
    public void Shots_given_back_at_a_stage_clear_fly_into_the_counter_which_turns_white()
    {
        using var game = new FrontendWorld();
        game.Movement.Vehicle = VehicleDefaults.Wagon with { StartingShots = 3 };
        game.Run.StartGame();
        game.Seconds(2f);
        ShotBudget.StartWith(game.World, 2);
        ShotBudget.TakeShot(game.World);
        game.Seconds(1f);

        // as a stage clear does it: the "+5" sets off, then the shots come back
        game.World.Events.Publish(new ShotsGivenBack(5));
        // The budget has the shots at once, but the label waits for the flying "+5". It turns
        // white now and still reads 1.
        ShotBudget.GiveBack(game.World, 5);
        Assert.Equal(Color.White, game.Run.Hud.ShotsLeftLabel.Color);
        Assert.Equal("+5", game.Run.Hud.ShotsGain.Text);
        Assert.True(game.Run.Hud.ShotsGain.GameObject.ActiveSelf);
        Assert.Equal("1", game.Run.Hud.ShotsLeftLabel.Text);

        // Waits out the delay and the flight with 0.1 s to spare; then the label reads 1 + 5 = 6.
        game.Seconds(Tumblewick.Game.Frontend.Screens.HudScreen.ShotsGainDelay + Tumblewick.Game.Frontend.Screens.HudScreen.ShotsGainSeconds + 0.1f);
        Assert.False(game.Run.Hud.ShotsGain.GameObject.ActiveSelf);
        Assert.Equal("6", game.Run.Hud.ShotsLeftLabel.Text);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(3440, 1440)]
    public void The_shots_given_back_set_off_from_the_stage_cards_own_count_in_every_window_shape(int width, int height)
    {
        using var game = new FrontendWorld(width: width, height: height);
        game.Run.StartGame();
        game.Seconds(2f);
        game.World.Events.Publish(new ShotsGivenBack(5));
        // A single frame, so the label is measured where it sets off and not on its way to the
        // counter.
        game.World.Frames(1);
        var gain = game.World.Ui.Layout(width, height).Single(n => n.Widget == game.Run.Hud.ShotsGain);
        // the card's "+N", as the centred card is laid out when it has dropped in
        var card = game.World.Scene.FindIncludingInactive("StageClearPanel")!;
        var count = card.Transform.Find("Content")!.Find("AmmoGained")!.LocalPosition;
        float scale = Tumblewick.Platform.Ui.UiSystem.ScaleFor(width, height);
        // The card is centred in the window and its offsets are in reference pixels, so they are
        // scaled from the middle. Y is subtracted because it grows upward in the scene and
        // downward in the layout. At 800x600 the middle is (400, 300) and the scale 0.625.
        var expected = new System.Numerics.Vector2(width / 2f + count.X * scale, height / 2f - (Game.Popups.HudPanels.ShownY + count.Y) * scale);
        // in reference pixels, as far off as it was made at 1280x720 and no further
        Assert.InRange(System.Numerics.Vector2.Distance(gain.PivotPoint, expected) / scale, 0f, 6f);
    }

    [Fact]
    public void An_end_screen_with_no_mission_complete_does_not_say_all_were_claimed()
    {
        using var game = new FrontendWorld();
        game.Memory.CurrentMissionLvl = 3;
        game.Run.StartGame();
        game.Seconds(1f);
        game.EndScreen.PlayerLostTheGame();
        // The label is visible but must carry the encouraging text, so both its state and its
        // words are checked.
        Assert.True(game.EndScreen.End.PostMissionClaimed.GameObject.ActiveSelf);
        Assert.Equal("No mission complete yet: keep going!", game.EndScreen.End.PostMissionClaimed.Text);
    }
}
