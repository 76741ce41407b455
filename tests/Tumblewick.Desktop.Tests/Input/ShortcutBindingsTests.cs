/*
 * Checks which named actions ShortcutBindings holds, and which axis values it sets, for a given
 * state of keyboard, gamepad and wheel. Each test describes the devices with FakeDevices, passes
 * them through an Apply helper that runs a single input frame, and compares the resulting
 * InputActions. Comparing the whole list of held actions, not just looking for one, also catches a
 * binding that holds something extra.
 */
using System.Numerics;
using Raylib_cs;
using Tumblewick.Desktop.Input;
using Tumblewick.Platform.Input;

namespace Tumblewick.Desktop.Tests.Input;

public class ShortcutBindingsTests
{
    /// <summary>
    /// Pairs a KeyboardKey name with the actions it holds, separated by spaces and in name order,
    /// since the test splits the text and compares it in sequence: "Fire Submit" becomes Fire, then
    /// Submit.
    /// </summary>
    public static TheoryData<string, string> KeyCases => new()
    {
        { "A", GameActions.DriveLeft },
        // the arrows drive (and aim) in play and move the focus on the menus, where nothing drives
        { "Left", "DriveLeft FocusLeft" },
        { "D", GameActions.DriveRight },
        { "Right", "DriveRight FocusRight" },
        { "Up", GameActions.FocusUp },
        { "Down", GameActions.FocusDown },
        { "Space", "Fire Submit" },
        { "Enter", GameActions.Submit },
        { "KpEnter", GameActions.Submit },
        { "Tab", GameActions.FocusNext },
        { "P", GameActions.Pause },
        { "Q", GameActions.PowerShot },
        { "E", GameActions.Zapper },
        { "Escape", GameActions.Back },
        { "PageUp", GameActions.BrowseLeft },
        { "PageDown", GameActions.BrowseRight },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void Each_key_holds_its_actions_and_nothing_else(string key, string held)
    {
        // Enum.Parse is case-sensitive and throws on a name KeyboardKey lacks, so a misspelt row
        // fails instead of testing nothing.
        var actions = Apply(new FakeDevices { Keys = { Enum.Parse<KeyboardKey>(key) } });
        Assert.Equal(held.Split(' '), HeldActions(actions));
    }

    [Fact]
    public void A_play_action_put_on_another_key_follows_it_and_leaves_its_old_key()
    {
        var settings = new Tumblewick.Platform.Services.PlayerSettings();
        settings.Keys[GameActions.Fire] = "F";
        settings.Keys[GameActions.DriveLeft] = "J";
        // The Keys entries are edited in place, so the change is announced by hand before the
        // bindings take the settings up.
        settings.Changed();
        var bindings = new ShortcutBindings();
        bindings.Use(settings);
        Assert.Equal([GameActions.Fire], HeldActions(Apply(bindings, new FakeDevices { Keys = { KeyboardKey.F } })));
        // Space still presses the menus' focused control, it no longer fires
        Assert.Equal([GameActions.Submit], HeldActions(Apply(bindings, new FakeDevices { Keys = { KeyboardKey.Space } })));
        Assert.Equal([GameActions.DriveLeft], HeldActions(Apply(bindings, new FakeDevices { Keys = { KeyboardKey.J } })));
        Assert.Empty(HeldActions(Apply(bindings, new FakeDevices { Keys = { KeyboardKey.A } })));
        // the arrows stay beside the chosen keys
        Assert.Equal(["DriveLeft", "FocusLeft"], HeldActions(Apply(bindings, new FakeDevices { Keys = { KeyboardKey.Left } })));
    }

    [Fact]
    public void Shift_turns_tab_back_through_the_controls() =>
        Assert.Equal([GameActions.FocusPrevious], HeldActions(Apply(new FakeDevices { Keys = { KeyboardKey.Tab, KeyboardKey.LeftShift } })));

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, "Fire Submit")]
    [InlineData(GamepadButton.MiddleRight, GameActions.Pause)]
    [InlineData(GamepadButton.RightFaceRight, GameActions.Back)]
    [InlineData(GamepadButton.LeftTrigger1, GameActions.BrowseLeft)]
    [InlineData(GamepadButton.RightTrigger1, GameActions.BrowseRight)]
    [InlineData(GamepadButton.LeftFaceUp, GameActions.FocusUp)]
    [InlineData(GamepadButton.LeftFaceDown, GameActions.FocusDown)]
    [InlineData(GamepadButton.LeftFaceLeft, "DriveLeft FocusLeft")]
    [InlineData(GamepadButton.RightFaceLeft, GameActions.PowerShot)]
    [InlineData(GamepadButton.RightFaceUp, GameActions.Zapper)]
    public void Gamepad_buttons_hold_their_actions_only_when_a_pad_is_there(GamepadButton button, string held)
    {
        // The same button is tried with and without a pad, so the second check shows that the
        // button alone is not enough.
        Assert.Equal(held.Split(' '), HeldActions(Apply(new FakeDevices { Pad = true, Buttons = { button } })));
        Assert.Empty(HeldActions(Apply(new FakeDevices { Pad = false, Buttons = { button } })));
    }

    [Theory]
    [InlineData(-0.8f, GameActions.DriveLeft)]
    [InlineData(0.8f, GameActions.DriveRight)]
    [InlineData(0.3f, null)]
    [InlineData(-0.3f, null)]
    public void The_left_stick_drives_once_pushed_past_half_way(float x, string? action)
    {
        // The sign gives the side, and 0.3 either way holds nothing. Unlike the left arrow, the
        // stick holds only the drive action and no focus action.
        var actions = Apply(new FakeDevices { Pad = true, Axes = { [GamepadAxis.LeftX] = x } });
        Assert.Equal(action == null ? [] : [action], HeldActions(actions));
    }

    [Fact]
    public void The_right_stick_aims_with_y_up_and_a_resting_stick_does_not_aim()
    {
        // The pad reports a stick pushed up as negative Y, so -0.6 has to come out as 0.6. The
        // resting values 0.1 and 0.05 must give exactly zero, not a small aim.
        var pushed = Apply(new FakeDevices { Pad = true, Axes = { [GamepadAxis.RightX] = 0.5f, [GamepadAxis.RightY] = -0.6f } });
        Assert.Equal(new Vector2(0.5f, 0.6f), pushed.GetAxis(GameActions.Aim));
        var resting = Apply(new FakeDevices { Pad = true, Axes = { [GamepadAxis.RightX] = 0.1f, [GamepadAxis.RightY] = 0.05f } });
        Assert.Equal(Vector2.Zero, resting.GetAxis(GameActions.Aim));
    }

    [Theory]
    [InlineData(KeyboardKey.W, 1f, GameActions.AimUp)]
    [InlineData(KeyboardKey.Up, 1f, GameActions.FocusUp)]
    [InlineData(KeyboardKey.S, -1f, GameActions.AimDown)]
    [InlineData(KeyboardKey.Down, -1f, GameActions.FocusDown)]
    public void W_S_and_the_up_and_down_arrows_pitch_the_aim(KeyboardKey key, float pitch, string held)
    {
        // The pitch is read from the AimKeys axis, apart from the held actions: W and Up both give
        // 1, though W holds AimUp and Up holds FocusUp.
        var actions = Apply(new FakeDevices { Keys = { key } });
        Assert.Equal(new Vector2(0f, pitch), actions.GetAxis(GameActions.AimKeys));
        Assert.Equal(held.Split(' ', StringSplitOptions.RemoveEmptyEntries), HeldActions(actions));
    }

    /// <summary>
    /// Notches go through unscaled and with their sign: -2 gives (0, -2), with nothing sideways.
    /// </summary>
    [Fact]
    public void The_wheel_nudges_the_pitch_by_its_notches() =>
        Assert.Equal(new Vector2(0f, -2f), Apply(new FakeDevices { WheelMove = -2f }).GetAxis(GameActions.AimNudge));

    /// <summary>
    /// Takes the bindings from the caller, so one set of changed keys can be tried against several
    /// devices. The actions are new on each call, so no key stays held from an earlier one.
    /// </summary>
    private static InputActions Apply(ShortcutBindings bindings, FakeDevices devices)
    {
        var actions = new InputActions();
        actions.BeginFrame();
        bindings.Apply(actions, devices);
        return actions;
    }

    /// <summary>
    /// Does the same with newly made bindings, which have been given no player settings.
    /// </summary>
    private static InputActions Apply(FakeDevices devices)
    {
        var actions = new InputActions();
        actions.BeginFrame();
        new ShortcutBindings().Apply(actions, devices);
        return actions;
    }

    // in name order, as the actions report them
    private static string[] HeldActions(InputActions actions) => actions.HeldActions();

    /// <summary>
    /// Buttons and axes answer the same whether or not Pad is set, so ignoring them without a pad
    /// is left to ShortcutBindings and is really tested.
    /// </summary>
    private sealed class FakeDevices : IShortcutDevices
    {
        public HashSet<KeyboardKey> Keys { get; } = [];
        public HashSet<GamepadButton> Buttons { get; } = [];
        public Dictionary<GamepadAxis, float> Axes { get; } = [];
        public bool Pad { get; init; }

        public bool IsKeyDown(KeyboardKey key) => Keys.Contains(key);

        public bool IsGamepadAvailable => Pad;

        public bool IsButtonDown(GamepadButton button) => Buttons.Contains(button);

        /// <summary>
        /// An axis the test did not set reads 0, as a centred stick would.
        /// </summary>
        public float Axis(GamepadAxis axis) => Axes.GetValueOrDefault(axis);

        public float WheelMove { get; init; }
    }
}
