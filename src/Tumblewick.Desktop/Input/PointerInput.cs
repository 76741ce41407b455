using Raylib_cs;
using Tumblewick.Platform.Input;

namespace Tumblewick.Desktop.Input;

/// <summary>
/// The mouse as finger 0 (left button down) and further touch points as fingers 1 and up. Raylib
/// mirrors the first touch onto the mouse, so touch point 0 is the mouse finger already.
/// </summary>
internal sealed class PointerInput
{
    private readonly TouchTracker _tracker = new();
    private readonly List<FingerSample> _fingers = [];

    public void Read(InputState input)
    {
        _fingers.Clear();
        if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            _fingers.Add(new FingerSample(0, Raylib.GetMousePosition()));
        }
        int touches = Raylib.GetTouchPointCount();
        for (int i = 1; i < touches; i++)
        {
            _fingers.Add(new FingerSample(i, Raylib.GetTouchPosition(i)));
        }
        input.SetTouches(_tracker.Update(_fingers));
    }

    /// <summary>The window lost focus: every finger down is canceled.</summary>
    public void CancelAll(InputState input) => input.SetTouches(_tracker.CancelAll());
}
