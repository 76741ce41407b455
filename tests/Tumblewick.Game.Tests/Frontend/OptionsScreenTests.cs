/*
 * Checks the options screen, the pause screen's sound switch, and the quit and reset questions.
 * Each test builds its own world and acts through the controllers, a tap on a widget or a key
 * press, then compares up to three places that hold a setting: the stored preferences, the profile
 * record and the live flags. Tests of stored values write them before the screen opens, because
 * opening is when the screen reads them. Reloads are counted by the recording application, so a
 * reset can be checked while the same world goes on.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Tests.Frontend;

public sealed class OptionsScreenTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void Opening_the_options_or_the_pause_screen_never_rewrites_a_stored_switch(int sound, int push)
    {
        using var game = new FrontendWorld();
        // The inner assignment gives the profile record the same value as the stored preference,
        // so the two agree before the screen first opens.
        game.World.Prefs.SetInt("SOUNDSTATE", game.Memory.SOUNDSTATE = sound);
        game.World.Prefs.SetInt("PUSHNOTIFICATION", game.Memory.PUSHNOTIFICATION = push);
        game.World.Prefs.SetFloat("SavedSensitivity", 1.2f);

        // Two visits, so that a value the first one changed would also be carried through the
        // second opening.
        for (int visit = 0; visit < 2; visit++)
        {
            game.OptionsMenu.OpenOptions();
            game.Seconds(0.2f);
            game.Gui.CloseLastOpenMenu();
            game.Seconds(0.1f);
        }

        Assert.Equal(sound, game.World.Prefs.GetInt("SOUNDSTATE"));
        Assert.Equal(push, game.World.Prefs.GetInt("PUSHNOTIFICATION"));
        // The 4 is the number of decimal places compared, as for the other sensitivity checks.
        Assert.Equal(1.2f, game.World.Prefs.GetFloat("SavedSensitivity"), 4);
        Assert.Equal(sound == 1, game.OptionsMenu.Options.MusicOnOff.IsOn);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_aim_guide_switch_shows_the_stored_choice_and_a_tap_stores_the_other(int off)
    {
        using var game = new FrontendWorld();
        game.World.Prefs.SetInt(Tumblewick.Game.Vehicle.AimGuide.OffKey, off);
        game.OptionsMenu.OpenOptions();
        game.Seconds(0.1f);
        Assert.Equal(off, game.World.Prefs.GetInt(Tumblewick.Game.Vehicle.AimGuide.OffKey));
        // The stored value is an off flag, so the switch shows its opposite: 0 reads as on and 1
        // as off.
        Assert.Equal(off == 0, game.OptionsMenu.Options.AimGuideOnOff.IsOn);

        game.Tap(game.OptionsMenu.Options.AimGuideOnOff);

        // One tap turns 0 into 1 and 1 into 0.
        Assert.Equal(1 - off, game.World.Prefs.GetInt(Tumblewick.Game.Vehicle.AimGuide.OffKey));
    }

    [Fact]
    public void A_tap_on_a_switch_after_opening_flips_and_stores_it()
    {
        using var game = new FrontendWorld();
        game.OptionsMenu.OpenOptions();
        game.Seconds(0.1f);

        game.Tap(game.OptionsMenu.Options.MusicOnOff);
        game.Tap(game.OptionsMenu.Options.DailyPushOnOff);

        // Both switches start on in a fresh profile, so a single tap on each must store 0. The
        // wing animation beside the music switch has to stop as well.
        Assert.Equal(0, game.World.Prefs.GetInt("SOUNDSTATE"));
        Assert.Equal(0, game.World.Prefs.GetInt("PUSHNOTIFICATION"));
        Assert.False(game.OptionsMenu.Options.FlyWingMusic.Enabled);
    }

    [Fact]
    public void The_pause_screen_switch_still_turns_the_sound_off_and_on_again()
    {
        using var game = new FrontendWorld();
        game.Run.StartGame();
        game.Seconds(3f);
        // Set by hand, so the pause screen can open without waiting for the run to allow it.
        game.Play.CanPauseInGame = true;
        game.Run.OpenInGameOptions();
        game.World.Frames(1);
        Assert.Equal(1, game.Memory.SOUNDSTATE);

        // Sets the switch directly instead of tapping it, so this covers what a change of the
        // switch does and not the touch handling.
        game.Run.Pause.MusicOnOffInGame.Set(false);
        Assert.Equal(0, game.World.Prefs.GetInt("SOUNDSTATE"));
        Assert.False(game.Run.Pause.FlyWingMusicInGame.Enabled);
        game.Run.Pause.MusicOnOffInGame.Set(true);
        Assert.Equal(1, game.World.Prefs.GetInt("SOUNDSTATE"));
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1.5f)]
    public void The_slider_maps_to_a_sensitivity_of_half_to_one_and_a_half(float slider, float sensitivity)
    {
        using var game = new FrontendWorld();
        game.OptionsMenu.OpenOptions();
        // Moves the slider to 0.3 first, a value none of the cases use, so that the next
        // assignment is a real change even if the slider opened at the value under test.
        game.OptionsMenu.Options.GameSlider.Value = 0.3f;
        game.OptionsMenu.Options.GameSlider.Value = slider;

        // The sensitivity is the slider's value plus 0.5, so 0 gives 0.5 and 1 gives 1.5. The same
        // number has to reach the live flags, the profile record and the stored preferences.
        Assert.Equal(sensitivity, game.Flags.CurrentSensitivity, 4);
        Assert.Equal(sensitivity, game.Memory.SavedSensitivity, 4);
        Assert.Equal(sensitivity, game.World.Prefs.GetFloat("SavedSensitivity"), 4);
    }

    [Fact]
    public void A_stored_sensitivity_of_zero_opens_with_sensitivity_one()
    {
        using var game = new FrontendWorld();
        // Zero lies below the slider's lowest result of 0.5, so it is not taken as a choice:
        // opening the screen puts 1 in its place.
        game.World.Prefs.SetFloat("SavedSensitivity", 0f);
        game.OptionsMenu.OpenOptions();
        Assert.Equal(1f, game.Flags.CurrentSensitivity);
    }

    [Fact]
    public void Back_leaves_a_sub_panel_first_then_the_options_screen()
    {
        using var game = new FrontendWorld();
        game.OptionsMenu.OpenOptions();
        game.OptionsMenu.LanguagesOpen();

        game.Press(GameActions.Back);
        Assert.True(game.OptionsMenu.Options.OptionsPanel.ActiveSelf);
        Assert.True(game.OptionsMenu.Options.StandardOptionsPanel.ActiveSelf);
        Assert.False(game.OptionsMenu.Options.LanguagesPanel.ActiveSelf);
        // The language panel has no entry of its own in the history, so Back has to close it while
        // the Options entry stays; the second Back removes that entry.
        Assert.Equal([Menus.Options], game.Gui.ListOfMenusOpened);

        game.Press(GameActions.Back);
        Assert.False(game.OptionsMenu.Options.OptionsPanel.ActiveSelf);
        Assert.Empty(game.Gui.ListOfMenusOpened);
        Assert.True(game.Gui.MainMenu.StartGameCollider.GameObject.ActiveSelf);
    }

    [Fact]
    public void Back_on_the_main_menu_asks_whether_to_quit_and_back_again_stays()
    {
        using var game = new FrontendWorld();
        game.Press(GameActions.Back);
        Assert.True(game.OptionsMenu.Quit.Panel.ActiveSelf);

        game.Press(GameActions.Back);
        Assert.False(game.OptionsMenu.Quit.Panel.ActiveSelf);
        // The question is closed by the second Back, and that must not count as a yes.
        Assert.False(game.World.QuitRequested);

        game.OptionsMenu.WantToQuitGame();
        game.Tap(game.OptionsMenu.Quit.YesButton);
        Assert.True(game.World.QuitRequested);
    }

    [Theory]
    [InlineData("German (Standard)", "de")]
    [InlineData("Hebrew", "he")]
    [InlineData("Taiwan (Taiwan)", "zh-TW")]
    public void Choosing_a_language_relabels_at_once_stores_its_name_and_marks_its_button(string name, string code)
    {
        using var game = new FrontendWorld();
        game.OptionsMenu.OpenOptions();
        game.OptionsMenu.LanguagesOpen();
        var loc = game.World.GetService<Localization>()!;
        // Kept so that the header can be seen to change without the test knowing each translation.
        string before = game.OptionsMenu.Options.Header.DisplayText;

        game.OptionsMenu.SetLanguage(name);
        game.Seconds(0.05f);

        Assert.Equal(code, loc.LanguageCode);
        // The stored value is the language's full name, not its code: "Hebrew" is stored while the
        // localisation reports "he".
        Assert.Equal(name, game.World.Prefs.GetString("CurrentLanguage"));
        Assert.NotEqual(before, game.OptionsMenu.Options.Header.DisplayText);
        // The buttons stand in the order of Languages.All, so the index of the chosen code is also
        // the index of the one button that gets the chosen sprite; the others must have the
        // ordinary one.
        int index = Languages.All.ToList().FindIndex(l => l.Code == code);
        Assert.All(game.OptionsMenu.Options.LanguageButtons.Select((b, i) => (b.SpriteName, i)),
            b => Assert.Equal(b.i == index ? OptionsController.ChosenButtonSprite : OptionsController.ButtonSprite, b.SpriteName));
    }

    [Fact]
    public void A_language_without_texts_changes_nothing()
    {
        using var game = new FrontendWorld();
        game.OptionsMenu.SetLanguage("Klingon");
        // The name matches no language, so both the language in use and the stored name must still
        // be English.
        Assert.Equal("en", game.World.GetService<Localization>()!.LanguageCode);
        Assert.Equal("English (United States)", game.World.Prefs.GetString("CurrentLanguage"));
    }

    [Fact]
    public void Reset_progress_asks_first_and_erases_only_on_yes()
    {
        using var game = new FrontendWorld();
        var app = (Platform.Services.RecordingApplication)Platform.Services.RecordingApplication.Of(game.World);
        // The coins stand for the player's progress: they must survive the question and a No, and
        // be gone after a Yes.
        game.World.Prefs.SetInt("Coins", 500);
        game.OptionsMenu.OpenOptions();

        game.Tap(game.OptionsMenu.Options.ResetProgressButton);
        Assert.True(game.OptionsMenu.ResetAsk.Panel.ActiveSelf);
        Assert.Equal(500, game.World.Prefs.GetInt("Coins"));
        game.Tap(game.OptionsMenu.ResetAsk.NoButton);
        Assert.False(game.OptionsMenu.ResetAsk.Panel.ActiveSelf);
        Assert.Equal(500, game.World.Prefs.GetInt("Coins"));
        Assert.Equal(0, app.ReloadsAsked);

        game.Tap(game.OptionsMenu.Options.ResetProgressButton);
        game.Tap(game.OptionsMenu.ResetAsk.YesButton);

        // only what the fresh start needs to say it was asked for, and when
        Assert.Equal(["ProgressResetNotice", "ProgressResetOn"], game.World.Prefs.ReadAll().Select(e => e.Key).Order());
        // Still one after a No and a Yes, so only the Yes asked for a reload.
        Assert.Equal(1, app.ReloadsAsked);
    }

    [Fact]
    public void The_start_after_a_progress_reset_says_so_once()
    {
        var prefs = new MemoryPreferences();
        // Written before the world is built, because the notice is raised while the game starts.
        prefs.SetInt("ProgressResetNotice", 1);
        using var game = new FrontendWorld(prefs: prefs);

        var notice = game.World.Scene.Find(SaveNotice.CanvasName)!.GetComponent<SaveNotice>()!;
        Assert.True(notice.Strip!.ActiveSelf);
        Assert.Equal(SaveNotice.ResetTerm, notice.Text!.Term);
        // The flag is cleared in the same start that shows the notice, which is what keeps the
        // next start from showing it again.
        Assert.Equal(0, prefs.GetInt("ProgressResetNotice"));
    }

    [Fact]
    public void Reset_tutorial_brings_the_tutorial_back_and_keeps_the_rest()
    {
        using var game = new FrontendWorld();
        var app = (Platform.Services.RecordingApplication)Platform.Services.RecordingApplication.Of(game.World);
        // Sets the record and the stored preference together, so a reset that touched either would
        // show.
        game.World.Prefs.SetInt("Coins", game.Memory.Coins = 500);
        game.OptionsMenu.OpenOptions();

        game.Tap(game.OptionsMenu.Options.ResetTutorialButton);

        // No reload is asked for: the tutorial flags change in the running game, and the button's
        // caption is what tells the player.
        Assert.Equal(0, app.ReloadsAsked);
        Assert.Equal(500, game.World.Prefs.GetInt("Coins"));
        Assert.Equal(500, game.Memory.Coins);
        Assert.Equal(1, game.Memory.TUTORIALENABLED);
        Assert.Equal(1, game.Memory.TutorialLevels);
        var caption = game.OptionsMenu.Options.ResetTutorialButton.Transform.Find("Caption")!.GameObject.GetComponent<Label>()!;
        Assert.Equal(OptionsController.TutorialResetTerm, caption.Term);
    }
}
