using System.Numerics;
using Raylib_cs;
using Tumblewick.Platform.Input;

namespace Tumblewick.Desktop.Input;

/// <summary>
/// Which keys and gamepad controls hold which action: the shortcuts of the on-screen controls.
/// The left stick drives once pushed past half way; the right stick aims, with a dead zone so a
/// resting stick does not drift the aim. W/S and the Up/Down arrows pitch the gun, as does the wheel.
/// </summary>
internal sealed class ShortcutBindings
{
    public const float DriveThreshold = 0.5f;
    public const float AimDeadZone = 0.2f;

    // made once: a collection expression passed as an array argument is a new array every call
    private static readonly KeyboardKey[] AimUpKeys = [KeyboardKey.W, KeyboardKey.Up];
    private static readonly KeyboardKey[] AimDownKeys = [KeyboardKey.S, KeyboardKey.Down];

    private readonly List<(string Action, KeyboardKey[] Keys, GamepadButton[] Buttons)> _bindings =
    [
        (GameActions.DriveLeft, [KeyboardKey.A, KeyboardKey.Left], [GamepadButton.LeftFaceLeft]),
        (GameActions.DriveRight, [KeyboardKey.D, KeyboardKey.Right], [GamepadButton.LeftFaceRight]),
        (GameActions.Fire, [KeyboardKey.Space], [GamepadButton.RightFaceDown]),
        (GameActions.Pause, [KeyboardKey.P], [GamepadButton.MiddleRight]),
        (GameActions.Back, [KeyboardKey.Escape], [GamepadButton.RightFaceRight, GamepadButton.MiddleLeft]),
        (GameActions.BrowseLeft, [KeyboardKey.PageUp], [GamepadButton.LeftTrigger1]),
        (GameActions.BrowseRight, [KeyboardKey.PageDown], [GamepadButton.RightTrigger1]),
        // the menus' focus: Space and south press a control as they fire in play (no control is focusable in play)
        (GameActions.Submit, [KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Space], [GamepadButton.RightFaceDown]),
        (GameActions.FocusUp, [KeyboardKey.Up], [GamepadButton.LeftFaceUp]),
        (GameActions.FocusDown, [KeyboardKey.Down], [GamepadButton.LeftFaceDown]),
        (GameActions.FocusLeft, [KeyboardKey.Left], [GamepadButton.LeftFaceLeft]),
        (GameActions.FocusRight, [KeyboardKey.Right], [GamepadButton.LeftFaceRight]),
    ];

    private static readonly KeyboardKey[] ShiftKeys = [KeyboardKey.LeftShift, KeyboardKey.RightShift];

    /// <summary>Holds every action whose key or button is down, and offers the sticks' axes.</summary>
    public void Apply(InputActions actions, IShortcutDevices devices)
    {
        bool pad = devices.IsGamepadAvailable;
        foreach (var (action, keys, buttons) in _bindings)
        {
            if (AnyKey(devices, keys) || (pad && AnyButton(devices, buttons)))
            {
                actions.Hold(action);
            }
        }
        if (devices.IsKeyDown(KeyboardKey.Tab))
        {
            actions.Hold(AnyKey(devices, ShiftKeys) ? GameActions.FocusPrevious : GameActions.FocusNext);
        }
        if (pad)
        {
            ApplySticks(actions, devices);
        }
        ApplyAimKeys(actions, devices);
    }

    private static void ApplyAimKeys(InputActions actions, IShortcutDevices devices)
    {
        float up = AnyKey(devices, AimUpKeys) ? 1f : 0f;
        float down = AnyKey(devices, AimDownKeys) ? 1f : 0f;
        actions.OfferAxis(GameActions.AimKeys, new Vector2(0f, up - down));
        actions.OfferAxis(GameActions.AimNudge, new Vector2(0f, devices.WheelMove));
    }

    private static void ApplySticks(InputActions actions, IShortcutDevices devices)
    {
        float drive = devices.Axis(GamepadAxis.LeftX);
        if (drive <= -DriveThreshold)
        {
            actions.Hold(GameActions.DriveLeft);
        }
        else if (drive >= DriveThreshold)
        {
            actions.Hold(GameActions.DriveRight);
        }
        // pads report y growing downwards; the aim axis has y up
        var aim = new Vector2(devices.Axis(GamepadAxis.RightX), -devices.Axis(GamepadAxis.RightY));
        actions.OfferAxis(GameActions.Aim, aim.Length() < AimDeadZone ? Vector2.Zero : Vector2.Clamp(aim, -Vector2.One, Vector2.One));
    }

    private static bool AnyKey(IShortcutDevices devices, KeyboardKey[] keys)
    {
        foreach (var key in keys)
        {
            if (devices.IsKeyDown(key))
            {
                return true;
            }
        }
        return false;
    }

    private static bool AnyButton(IShortcutDevices devices, GamepadButton[] buttons)
    {
        foreach (var button in buttons)
        {
            if (devices.IsButtonDown(button))
            {
                return true;
            }
        }
        return false;
    }
}
