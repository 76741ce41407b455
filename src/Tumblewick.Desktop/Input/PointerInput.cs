using System.Numerics;
using Raylib_cs;
using Tumblewick.Platform.Input;

namespace Tumblewick.Desktop.Input;

/// <summary>The mouse as the pointer reads it (Raylib in the window, a fake in tests).</summary>
internal interface IMouseDevice
{
    bool IsLeftDown { get; }

    /// <summary>Left-button presses since the last poll, a press released within the frame among them.</summary>
    int TakePresses();

    Vector2 Position { get; }

    int TouchCount { get; }

    Vector2 TouchPosition(int index);
}

/// <summary>The real mouse and touch points, through Raylib and the quick-click hook.</summary>
internal sealed class RaylibMouse : IMouseDevice
{
    public bool IsLeftDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public int TakePresses() => QuickClickHook.TakePresses();

    public Vector2 Position => Raylib.GetMousePosition();

    public int TouchCount => Raylib.GetTouchPointCount();

    public Vector2 TouchPosition(int index) => Raylib.GetTouchPosition(index);
}

/// <summary>
/// The mouse as finger 0 (left button down) and further touch points as fingers 1 and up. Raylib
/// mirrors the first touch onto the mouse, so touch point 0 is the mouse finger already. A press
/// that was let go again before the frame saw it (a quick click, a touchpad tap) is reported as a
/// finger down for this frame, lifted in the next: the UI sees it as the click it was.
/// </summary>
internal sealed class PointerInput(IMouseDevice mouse)
{
    private readonly TouchTracker _tracker = new();
    private readonly List<FingerSample> _fingers = [];

    public PointerInput() : this(new RaylibMouse())
    {
    }

    public void Read(InputState input)
    {
        _fingers.Clear();
        bool quickPress = mouse.TakePresses() > 0;
        if (mouse.IsLeftDown || quickPress)
        {
            _fingers.Add(new FingerSample(0, mouse.Position));
        }
        int touches = mouse.TouchCount;
        for (int i = 1; i < touches; i++)
        {
            _fingers.Add(new FingerSample(i, mouse.TouchPosition(i)));
        }
        input.SetTouches(_tracker.Update(_fingers));
    }

    /// <summary>The window lost focus: every finger down is canceled.</summary>
    public void CancelAll(InputState input)
    {
        mouse.TakePresses();
        input.SetTouches(_tracker.CancelAll());
    }
}
