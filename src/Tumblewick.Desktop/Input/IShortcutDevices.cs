using Raylib_cs;

namespace Tumblewick.Desktop.Input;

/// <summary>The keyboard and first gamepad as the shortcut bindings read them (Raylib in the window, a fake in tests).</summary>
internal interface IShortcutDevices
{
    bool IsKeyDown(KeyboardKey key);

    bool IsGamepadAvailable { get; }

    bool IsButtonDown(GamepadButton button);

    /// <summary>Stick position in -1..1; y grows downwards, as the pad reports it.</summary>
    float Axis(GamepadAxis axis);

    /// <summary>Notches the mouse wheel turned since the last poll, positive away from the player.</summary>
    float WheelMove { get; }
}

/// <summary>The real devices, through Raylib's input state of the last poll.</summary>
internal sealed class RaylibShortcutDevices : IShortcutDevices
{
    private const int Pad = 0;

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool IsGamepadAvailable => Raylib.IsGamepadAvailable(Pad);

    public bool IsButtonDown(GamepadButton button) => Raylib.IsGamepadButtonDown(Pad, button);

    public float Axis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(Pad, axis);

    public float WheelMove => Raylib.GetMouseWheelMove();
}
