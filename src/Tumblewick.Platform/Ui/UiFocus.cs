using System.Numerics;
using Tumblewick.Platform.Input;

namespace Tumblewick.Platform.Ui;

/// <summary>
/// The keyboard and pad focus, one for every screen: the arrows (D-pad) move it to the nearest
/// control that way, Tab and Shift+Tab step in reading order, Submit (Enter, Space, south) presses
/// the focused control as a finger would, down on the key and the click on its release. Left and
/// Right move a focused slider instead. The controls it can reach are the focusable buttons and
/// sliders that show and are not covered: a window on top keeps the focus inside itself.
///
/// Things to be aware of:
/// - Nothing is gathered unless a focus key was pressed this frame, so a frame without keys costs
///   a few lookups (headless play reads no keys at all).
/// - The ring shows once a focus key was used and hides when a finger comes down: a mouse player
///   sees no ring, a keyboard player always sees where Enter goes.
/// - With no focus yet, the control with the highest <see cref="Widget.FocusPriority"/> takes it
///   (the main menu's Play), so Enter on a fresh screen presses what the screen is for.
/// </summary>
public sealed class UiFocus
{
    /// <summary>How far Left or Right moves a focused slider.</summary>
    public const float SliderStep = 0.1f;

    /// <summary>A control whose centre lies this far off the line of travel counts as much as twice its distance along it.</summary>
    private const float OffAxisWeight = 2f;

    private static readonly Vector2[] ProbePoints = [new(0.5f, 0.5f), new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f)];

    private readonly UiSystem _ui;
    private readonly List<Candidate> _candidates = [];
    private Widget? _pressing;
    private UiRect _pressingRect;

    internal UiFocus(UiSystem ui) => _ui = ui;

    /// <summary>The control that Submit presses; null until a focus key chose one.</summary>
    public Widget? Current { get; private set; }

    /// <summary>True while the ring is shown: a focus key was used since the last finger came down.</summary>
    public bool Visible { get; private set; }

    /// <summary>The focused control's rectangle in the last layout, while the ring shows.</summary>
    public bool TryGetRing(out UiRect rect)
    {
        rect = default;
        return Visible && Current != null && TryFindRect(Current, out rect) && (Current.FocusShownBy == null || TryFindRect(Current.FocusShownBy, out rect));
    }

    /// <summary>Puts the focus on a control (a screen that knows where the player goes next).</summary>
    public void Set(Widget? widget) => Current = widget;

    /// <summary>A finger came down: the pointer leads now, the ring hides.</summary>
    internal void PointerBegan()
    {
        Visible = false;
        CancelPress();
    }

    internal void Tick(InputActions actions, int windowWidth, int windowHeight)
    {
        if (_pressing != null && !IsLive(_pressing, out _pressingRect))
        {
            CancelPress();
        }
        if (actions.WasReleased(GameActions.Submit))
        {
            Release();
        }
        var move = Direction(actions);
        bool next = actions.WasPressed(GameActions.FocusNext);
        bool previous = actions.WasPressed(GameActions.FocusPrevious);
        bool submit = actions.WasPressed(GameActions.Submit);
        if (move == Vector2.Zero && !next && !previous && !submit)
        {
            return;
        }
        bool sideKeysKept = Gather(windowWidth, windowHeight);
        if (_candidates.Count == 0)
        {
            Current = null;
            return;
        }
        bool wasShown = Visible && IndexOf(Current) >= 0;
        if (IndexOf(Current) < 0)
        {
            Current = Default();
        }
        Visible = true;
        if (submit)
        {
            Press();
            return;
        }
        if (!wasShown)
        {
            // the first key shows where the focus is before it moves it
            return;
        }
        if (next || previous)
        {
            Step(next ? 1 : -1);
        }
        else if (move.X != 0f && Current is Slider slider)
        {
            slider.Value += move.X * SliderStep;
        }
        else if (move.X == 0f || !sideKeysKept)
        {
            MoveToward(move);
        }
    }

    private static Vector2 Direction(InputActions actions)
    {
        // window pixels: y grows downwards
        if (actions.WasPressed(GameActions.FocusUp))
        {
            return new Vector2(0f, -1f);
        }
        if (actions.WasPressed(GameActions.FocusDown))
        {
            return new Vector2(0f, 1f);
        }
        if (actions.WasPressed(GameActions.FocusLeft))
        {
            return new Vector2(-1f, 0f);
        }
        return actions.WasPressed(GameActions.FocusRight) ? new Vector2(1f, 0f) : Vector2.Zero;
    }

    /// <summary>The reachable controls, in reading order; true when a showing widget keeps Left and Right.</summary>
    private bool Gather(int windowWidth, int windowHeight)
    {
        _candidates.Clear();
        bool sideKeysKept = false;
        var nodes = _ui.Nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var widget = node.Widget;
            if (widget.IsDestroyed || !widget.IsActiveAndEnabled)
            {
                continue;
            }
            sideKeysKept |= widget.KeepsSideKeys;
            if (widget is (Button or Slider) && widget.Focusable && widget.RaycastTarget && Reachable(node, windowWidth, windowHeight))
            {
                _candidates.Add(new Candidate(widget, ShownRect(widget, node.Rect)));
            }
        }
        _candidates.Sort(static (a, b) => ReadingOrder(a.Rect, b.Rect));
        return sideKeysKept;
    }

    /// <summary>Shown inside the window and on top at its centre or one of its quarter points.</summary>
    private bool Reachable(UiNode node, int windowWidth, int windowHeight)
    {
        var rect = node.Rect;
        foreach (var probe in ProbePoints)
        {
            var point = new Vector2(rect.X + rect.Width * probe.X, rect.Y + rect.Height * probe.Y);
            if (point.X >= 0f && point.Y >= 0f && point.X <= windowWidth && point.Y <= windowHeight && _ui.HitTest(point) == node.Widget)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Rows from the top (controls whose centres lie within half a height share a row), then left to right.</summary>
    private static int ReadingOrder(UiRect a, UiRect b)
    {
        float band = Math.Max(4f, Math.Min(a.Height, b.Height) * 0.5f);
        float dy = a.Center.Y - b.Center.Y;
        if (Math.Abs(dy) > band)
        {
            return dy < 0f ? -1 : 1;
        }
        return a.Center.X.CompareTo(b.Center.X);
    }

    private Widget Default()
    {
        var best = _candidates[0];
        foreach (var candidate in _candidates)
        {
            if (candidate.Widget.FocusPriority > best.Widget.FocusPriority)
            {
                best = candidate;
            }
        }
        return best.Widget;
    }

    private void Step(int by)
    {
        int at = IndexOf(Current);
        int count = _candidates.Count;
        Current = _candidates[((at + by) % count + count) % count].Widget;
    }

    /// <summary>The nearest control whose centre lies that way, straight lines preferred over diagonals.</summary>
    private void MoveToward(Vector2 direction)
    {
        var from = _candidates[IndexOf(Current)].Rect.Center;
        Widget? best = null;
        float bestScore = float.MaxValue;
        foreach (var candidate in _candidates)
        {
            var offset = candidate.Rect.Center - from;
            float along = Vector2.Dot(offset, direction);
            if (candidate.Widget == Current || along <= 1f)
            {
                continue;
            }
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = along + across * OffAxisWeight;
            if (score < bestScore)
            {
                (best, bestScore) = (candidate.Widget, score);
            }
        }
        if (best != null)
        {
            Current = best;
        }
    }

    private void Press()
    {
        CancelPress();
        if (Current is not Button button)
        {
            return;
        }
        _pressing = button;
        _pressingRect = _candidates[IndexOf(button)].Rect;
        Send(button, static (w, p) => w.OnPointerDown(p));
    }

    /// <summary>Submit let go: the click, where the control is still there to take it.</summary>
    private void Release()
    {
        if (_pressing == null)
        {
            return;
        }
        var button = _pressing;
        _pressing = null;
        Send(button, static (w, p) => w.OnPointerUp(p));
    }

    private void CancelPress()
    {
        if (_pressing == null)
        {
            return;
        }
        var button = _pressing;
        _pressing = null;
        _ui.Guard(button, static w => w.OnPointerCancel());
    }

    private void Send(Widget widget, Action<Widget, UiPointer> call)
    {
        var pointer = new UiPointer(UiSystem.FocusFingerId, _pressingRect.Center, Vector2.Zero, true, _pressingRect);
        _ui.Guard(widget, w => call(w, pointer));
    }

    private UiRect ShownRect(Widget widget, UiRect own) =>
        widget.FocusShownBy is { } shown && TryFindRect(shown, out var rect) ? rect : own;

    private bool IsLive(Widget widget, out UiRect rect)
    {
        rect = default;
        return widget.IsActiveAndEnabled && !widget.IsDestroyed && TryFindRect(widget, out rect);
    }

    private bool TryFindRect(Widget widget, out UiRect rect)
    {
        var nodes = _ui.Nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].Widget == widget)
            {
                rect = nodes[i].Rect;
                return true;
            }
        }
        rect = default;
        return false;
    }

    private int IndexOf(Widget? widget)
    {
        for (int i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i].Widget == widget)
            {
                return i;
            }
        }
        return -1;
    }

    private readonly record struct Candidate(Widget Widget, UiRect Rect);
}
