using Tumblewick.Game.Frontend;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Tests.Frontend;

/// <summary>The game's own screens walked with the keyboard and with a pad: where the focus goes, and what Submit presses.</summary>
public sealed class FocusOnScreensTests
{
    // the actions each device's keys hold (the host's binding tables are checked on their own): the
    // arrows and the D-pad drive as well, Enter submits alone, the pad's south button fires too
    private static readonly Dictionary<char, string> Keyboard = new()
    {
        ['u'] = GameActions.FocusUp, ['d'] = GameActions.FocusDown,
        ['l'] = $"{GameActions.DriveLeft} {GameActions.FocusLeft}", ['r'] = $"{GameActions.DriveRight} {GameActions.FocusRight}",
        ['t'] = GameActions.FocusNext, ['s'] = GameActions.Submit,
    };

    private static readonly Dictionary<char, string> Pad = new()
    {
        ['u'] = GameActions.FocusUp, ['d'] = GameActions.FocusDown,
        ['l'] = $"{GameActions.DriveLeft} {GameActions.FocusLeft}", ['r'] = $"{GameActions.DriveRight} {GameActions.FocusRight}",
        ['s'] = $"{GameActions.Fire} {GameActions.Submit}",
    };

    /// <summary>
    /// A device, a screen, the moves (u d l r, t for Tab), the control the focus is on after each
    /// move (the first move only shows where it starts), and the control Submit then presses.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Walks => new()
    {
        // Tab and the arrows both go from the close button to the first switch
        { "keyboard", "options", "tt", "CloseOptions MusicOnOff", "MusicOnOff" },
        { "keyboard", "options", "dl", "CloseOptions MusicOnOff", "MusicOnOff" },
        // the grid's edge holds the focus; up from the grid goes back to the switches
        { "pad", "options", "ddlll", "CloseOptions RateButton AboutButton LanguagesButton LanguagesButton", "LanguagesButton" },
        { "pad", "options", "ddlllu", "CloseOptions RateButton AboutButton LanguagesButton LanguagesButton AimGuideOnOff", "AimGuideOnOff" },
        // every setting is in reach of the pad alone, down to the colour aid at the bottom of the left column
        { "pad", "settings", "dlldddddd", "CloseOptions DriveLeftKeyButton WindowSizeButton FrameCapButton TextSizeButton MusicSlider EffectsSlider ReducedMotionToggle ColourAidToggle", "ColourAidToggle" },
        { "keyboard", "settings", "dddddddddd", "CloseOptions DriveLeftKeyButton DriveRightKeyButton AimUpKeyButton AimDownKeyButton FireKeyButton PauseKeyButton PowerShotKeyButton ZapperKeyButton SettingsBackButton", "SettingsBackButton" },
        // with no key moved yet Submit presses what the screen is for: play the day, or the safe answer
        { "pad", "daily", "", "", "PlayDaily" },
        { "keyboard", "daily", "", "", "PlayDaily" },
        { "pad", "reset", "", "", "ResetNo" },
        { "keyboard", "reset", "ll", "ResetNo ResetYes", "ResetYes" },
        { "keyboard", "shop", "dd", "CloseButton Buy", "Buy" },
        { "pad", "stats", "rr", "Achievements Close", "Close" },
        // the friends' towers button stands first in the top row; the name field is under it
        { "pad", "friends", "ddr", "FriendTowersButton NameField SaveName", "SaveName" },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_focus_walks_a_screen_and_submit_presses_the_control_it_reached(string device, string screen, string moves, string path, string pressed)
    {
        var keys = device == "pad" ? Pad : Keyboard;
        using var game = new FrontendWorld();
        game.Seconds(0.5f);
        StartMenus.Open(game.Gui, screen);
        game.Seconds(0.5f);
        var walked = new List<string>();
        foreach (char move in moves)
        {
            game.PressAll(keys[move].Split(' '));
            walked.Add(game.World.Ui.Focus.Current?.GameObject.Name ?? "-");
        }
        Assert.Equal(path, string.Join(" ", walked));

        var clicked = new List<string>();
        foreach (var button in game.World.Ui.Nodes.Select(n => n.Widget).OfType<Button>())
        {
            button.Clicked += () => clicked.Add(button.GameObject.Name);
        }
        game.PressAll(keys['s'].Split(' '));
        Assert.Equal([pressed], clicked);
    }
}
