using System.Numerics;
using Raylib_cs;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Input;

/// <summary>
/// Which keys and gamepad controls hold which action: the shortcuts of the on-screen controls and
/// the menus' focus. The play actions (drive, aim, fire, pause, power-ups) take their first key from
/// the player's settings; the arrows and the pad stay beside it. The left stick drives once pushed
/// past half way; the right stick aims, with a dead zone so a resting stick does not drift the aim.
/// The pitch keys and the wheel pitch the gun.
/// </summary>
internal sealed class ShortcutBindings
{
    public const float DriveThreshold = 0.5f;
    public const float AimDeadZone = 0.2f;

    // made once: a collection expression passed as an array argument is a new array every call
    private static readonly KeyboardKey[] AimUpKeys = [KeyboardKey.Up];
    private static readonly KeyboardKey[] AimDownKeys = [KeyboardKey.Down];
    private static readonly KeyboardKey[] ShiftKeys = [KeyboardKey.LeftShift, KeyboardKey.RightShift];

    private readonly List<(string Action, KeyboardKey[] Keys, GamepadButton[] Buttons)> _fixed =
    [
        (GameActions.DriveLeft, [KeyboardKey.Left], [GamepadButton.LeftFaceLeft]),
        (GameActions.DriveRight, [KeyboardKey.Right], [GamepadButton.LeftFaceRight]),
        (GameActions.Fire, [], [GamepadButton.RightFaceDown]),
        (GameActions.Pause, [], [GamepadButton.MiddleRight]),
        (GameActions.PowerShot, [], [GamepadButton.RightFaceLeft]),
        (GameActions.Zapper, [], [GamepadButton.RightFaceUp]),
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

    // the play actions' keys from the settings, read again when they change
    private readonly List<(string Action, KeyboardKey Key)> _chosen = [];
    private int _settingsVersion = -1;

    public ShortcutBindings() => Use(new PlayerSettings());

    /// <summary>Takes the play actions' keys from the settings (a key name this host does not know leaves that action on its other keys).</summary>
    public void Use(PlayerSettings settings)
    {
        if (settings.Version == _settingsVersion && _chosen.Count > 0)
        {
            return;
        }
        _settingsVersion = settings.Version;
        _chosen.Clear();
        foreach (var (action, fallback) in PlayKeys.Defaults)
        {
            string name = settings.Keys.TryGetValue(action, out var chosen) ? chosen : fallback;
            if (Enum.TryParse<KeyboardKey>(name, out var key) && key != KeyboardKey.Null)
            {
                _chosen.Add((action, key));
            }
        }
    }

    /// <summary>Holds every action whose key or button is down, and offers the sticks' axes.</summary>
    public void Apply(InputActions actions, IShortcutDevices devices)
    {
        bool pad = devices.IsGamepadAvailable;
        foreach (var (action, keys, buttons) in _fixed)
        {
            if (AnyKey(devices, keys) || (pad && AnyButton(devices, buttons)))
            {
                actions.Hold(action);
            }
        }
        foreach (var (action, key) in _chosen)
        {
            if (devices.IsKeyDown(key))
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

    /// <summary>The pitch keys as the aim's key axis: the chosen pitch keys are actions, the arrows join them here.</summary>
    private static void ApplyAimKeys(InputActions actions, IShortcutDevices devices)
    {
        float up = AnyKey(devices, AimUpKeys) || actions.IsHeld(GameActions.AimUp) ? 1f : 0f;
        float down = AnyKey(devices, AimDownKeys) || actions.IsHeld(GameActions.AimDown) ? 1f : 0f;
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
