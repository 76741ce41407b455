/*
 * Checks the player's settings: volumes and key bindings are stored and come back, keys can be
 * reset or bound from the page, and text keeps a smallest size. Bindings go through
 * PlayerSettingsStore or the page's buttons and are read back from PlayerSettings or the
 * preferences. Sessions are imitated by two worlds sharing one preferences object. The text tests
 * use the size rule alone and then the laid-out screens.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Settings;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Tests.Frontend;

public sealed class SettingsTests
{
    [Fact]
    public void Keys_and_volumes_set_on_the_page_are_stored_and_come_back_in_the_next_session()
    {
        // Shared by both worlds, and so the one thing that carries settings over. The first world
        // is disposed before the second is built.
        var prefs = new MemoryPreferences();
        using (var game = new FrontendWorld(prefs: prefs))
        {
            var store = game.World.GetService<PlayerSettingsStore>()!;
            var page = game.World.GetService<SettingsPageController>()!.Page;
            page.MusicSlider.Value = 0.3f;
            page.EffectsSlider.Value = 0.6f;
            store.Bind(GameActions.Fire, "F");
            // a key another action had swaps with it: no key holds two actions
            store.Bind(GameActions.Pause, "F");
            // Gives the slider values a moment to reach the listener before it is read.
            game.Seconds(0.1f);
            Assert.Equal(0.3f, AudioListener.Of(game.World).MusicVolume, 3);
        }
        using var again = new FrontendWorld(prefs: prefs);
        var listener = AudioListener.Of(again.World);
        Assert.Equal(0.3f, listener.MusicVolume, 3);
        Assert.Equal(0.6f, listener.EffectsVolume, 3);
        var keys = PlayerSettings.Of(again.World).Keys;
        Assert.Equal("F", keys[GameActions.Pause]);
        // Fire held F when Pause asked for it, so Fire took over P, the key Pause had by default.
        Assert.Equal("P", keys[GameActions.Fire]);
    }

    [Fact]
    public void Reset_puts_every_play_action_back_on_its_default_key()
    {
        using var game = new FrontendWorld();
        var store = game.World.GetService<PlayerSettingsStore>()!;
        store.Bind(GameActions.DriveLeft, "J");
        store.ResetKeys();
        game.Seconds(0.1f);
        // The reset stores the full list and not just the changed key. The comparison is exact, so
        // the order of the actions counts too.
        Assert.Equal("DriveLeft=A;DriveRight=D;AimUp=W;AimDown=S;Fire=Space;Pause=P;PowerShot=Q;Zapper=E", game.World.Prefs.GetString(PlayerSettingsStore.KeyBindingsKey));
    }

    [Fact]
    public void The_next_key_pressed_after_a_key_button_binds_that_action()
    {
        using var game = new FrontendWorld();
        var controller = game.World.GetService<SettingsPageController>()!;
        game.World.GetService<OptionsController>()!.OpenOptions();
        game.Seconds(0.2f);
        // The page's panel and the options panel share a parent, so the button that opens the page
        // is found from there.
        game.Tap(controller.Page.Panel.Transform.Parent!.Find("StandardOptionsPanel")!.Find("SettingsButton")!.GameObject.GetComponent<Button>()!);
        Assert.True(controller.IsOpen);
        // Index 4 is Fire, the fifth action in the order DriveLeft, DriveRight, AimUp, AimDown,
        // Fire.
        game.Tap(controller.Page.KeyButtons[4]);
        game.PressKey("G");
        Assert.Equal("G", PlayerSettings.Of(game.World).Keys[GameActions.Fire]);
        Assert.Equal("G", controller.Page.KeyLabels[4].Text);
    }

    /// <summary>Font sizes in reference pixels, the window, the text scale, and the pixels a text is drawn at.</summary>
    [Theory]
    [InlineData(14f, 800, 600, 1f, 12f)] // 8.75 px by the window's scale alone: the floor holds
    [InlineData(20f, 800, 600, 1f, 12.5f)]
    [InlineData(20f, 800, 600, 1.3f, 16.25f)]
    [InlineData(14f, 1280, 720, 1f, 14f)]
    [InlineData(14f, 3440, 1440, 1f, 28f)]
    public void No_text_is_drawn_below_twelve_pixels(float fontSize, int width, int height, float textScale, float pixels) =>
        Assert.Equal(pixels, PlayerSettings.TextPixels(fontSize, UiSystem.ScaleFor(width, height), textScale), 3);

    /// <summary>
    /// At this window size the scale is 0.625, so a font below 19.2 reference pixels would fall
    /// under 12 without the floor.
    /// </summary>
    [Theory]
    [InlineData("options")]
    [InlineData("achievements")]
    [InlineData("friends")]
    [InlineData("shop")]
    public void Every_text_on_these_screens_at_800x600_is_drawn_at_twelve_pixels_or_more(string menu)
    {
        using var game = new FrontendWorld(width: 800, height: 600);
        StartMenus.Open(game.Gui, menu);
        game.Seconds(0.5f);
        var settings = PlayerSettings.Of(game.World);
        var labels = game.World.Ui.Layout(800, 600).Where(n => n.Widget is Label { DisplayText.Length: > 0 }).ToList();
        // Assert.All passes on an empty list, so a screen that failed to open would go unnoticed
        // without this.
        Assert.NotEmpty(labels);
        // Takes the scale the layout gave the label itself, not the window's, so a label inside a
        // shrunken part is judged by its own scale.
        Assert.All(labels, n => Assert.True(PlayerSettings.TextPixels(((Label)n.Widget).FontSize, n.Scale.Y, settings.TextScale) >= PlayerSettings.SmallestTextPixels));
    }
}
