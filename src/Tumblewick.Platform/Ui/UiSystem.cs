using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Services;

namespace Tumblewick.Platform.Ui;

/// <summary>
/// The world's UI: its canvases, the layout of their widgets and the fingers on them. Ticked
/// right after the host fills <see cref="World.Input"/>: it gives each new finger to the topmost
/// touchable widget under it, marks that finger as on the controls so the game does not aim with
/// it, and drives the widget until the finger lifts. A finger that starts on something inside a
/// scroll panel and travels far is handed to the panel.
/// The widgets are laid out once a frame, by the drawing or, where nothing draws (headless), at the
/// frame's start when fingers are down and otherwise on the frame's first question: a headless
/// frame with no fingers and no question lays out nothing.
/// </summary>
public sealed class UiSystem
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Travel (reference pixels) after which a press inside a scroll panel becomes a scroll.</summary>
    public const float DragThreshold = 10f;

    public static readonly Vector2 ReferenceSize = new(ReferenceWidth, ReferenceHeight);

    /// <summary>The finger id a press by the keyboard or pad focus carries (no device finger has it).</summary>
    public const int FocusFingerId = -1;

    private readonly World _world;
    private readonly List<UiCanvas> _canvases = [];
    private readonly UiLayout _layout = new();
    private readonly Dictionary<int, Capture> _captures = [];
    private readonly List<int> _released = [];

    // the frame and window size of the last layout a drawing asked for, and of the last one made
    private long _drawnFrame = -1;
    private (int Width, int Height) _drawnSize;
    private long _builtFrame = -1;
    private (int Width, int Height) _builtSize;

    internal UiSystem(World world)
    {
        _world = world;
        Focus = new UiFocus(this);
    }

    /// <summary>The keyboard and pad focus over the controls that show.</summary>
    public UiFocus Focus { get; }

    public IReadOnlyList<UiCanvas> Canvases => _canvases;

    /// <summary>The widgets as laid out for this frame, in drawing order.</summary>
    public IReadOnlyList<UiNode> Nodes => LaidOut();

    /// <summary>The text field that takes typing, if any.</summary>
    public TextInput? FocusedInput { get; internal set; }

    /// <summary>Window pixels per reference pixel in the last layout.</summary>
    public float Scale => _layout.Scale;

    /// <summary>The reference space fits the window whole; the longer side shows more of it.</summary>
    public static float ScaleFor(int windowWidth, int windowHeight) =>
        Math.Min(windowWidth / ReferenceWidth, windowHeight / ReferenceHeight);

    /// <summary>
    /// How far a widget anchored to <paramref name="anchor"/> sits from its place in a 1280×720
    /// window, in reference pixels (y up): for something that travels between an anchored widget
    /// and one that is not.
    /// </summary>
    public static Vector2 AnchorShift(UiAlign anchor, int windowWidth, int windowHeight)
    {
        float scale = ScaleFor(windowWidth, windowHeight);
        if (scale <= 0f)
        {
            return Vector2.Zero;
        }
        var reach = (new Vector2(windowWidth, windowHeight) / scale - ReferenceSize) * 0.5f;
        var side = anchor.Side();
        return new Vector2(side.X * reach.X, -side.Y * reach.Y);
    }

    /// <summary>A window point (pixels, top-left origin) in reference space (centre origin, y up).</summary>
    public static Vector2 ToReference(Vector2 windowPoint, int windowWidth, int windowHeight)
    {
        float scale = ScaleFor(windowWidth, windowHeight);
        var centred = windowPoint - new Vector2(windowWidth, windowHeight) * 0.5f;
        return scale <= 0f ? Vector2.Zero : new Vector2(centred.X / scale, -centred.Y / scale);
    }

    /// <summary>Lays the widgets out for a window of this size (the drawing calls it each frame).</summary>
    public IReadOnlyList<UiNode> Layout(int windowWidth, int windowHeight)
    {
        Build(windowWidth, windowHeight);
        _drawnFrame = _world.Time.FrameCount;
        _drawnSize = (windowWidth, windowHeight);
        return _layout.Nodes;
    }

    private void Build(int windowWidth, int windowHeight)
    {
        _layout.Build(_canvases, windowWidth, windowHeight);
        _builtFrame = _world.Time.FrameCount;
        _builtSize = (windowWidth, windowHeight);
    }

    /// <summary>
    /// The layout for this frame. Where a window drew the last frame, pointers meet what it drew;
    /// otherwise (headless, or the window's size changed) it is made on the frame's first question.
    /// </summary>
    private List<UiNode> LaidOut()
    {
        var screen = Screen.Of(_world);
        var size = (screen.Width, screen.Height);
        long frame = _world.Time.FrameCount;
        bool current = (_builtFrame == frame && _builtSize == size) || (_drawnFrame == frame - 1 && _drawnSize == size);
        if (!current)
        {
            Build(screen.Width, screen.Height);
        }
        return _layout.Nodes;
    }

    /// <summary>The topmost touchable, enabled widget under a window point in the last layout.</summary>
    public Widget? HitTest(Vector2 windowPoint)
    {
        var nodes = LaidOut();
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            // the layout may be the one drawn last frame: a widget destroyed since is not there
            if (node.Widget.RaycastTarget && !node.Widget.IsDestroyed && node.Contains(windowPoint))
            {
                return node.Widget;
            }
        }
        return null;
    }

    internal void Register(UiCanvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Unregister(UiCanvas canvas) => _canvases.Remove(canvas);

    internal void Tick()
    {
        var screen = Screen.Of(_world);
        var input = _world.Input;
        if (input.TouchCount > 0)
        {
            // fingers meet the widgets where they are at the frame's start, whoever asks this frame
            LaidOut();
        }
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch, input);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    Move(touch);
                    break;
                default:
                    End(touch.FingerId, touch.Position, touch.Phase == TouchPhase.Ended);
                    break;
            }
        }
        ReleaseVanishedFingers(input);
        if (FocusedInput != null)
        {
            // while a field takes typing the keys are text; Enter, Tab or Escape end the typing
            EndTypingOnKey(input.Actions);
            return;
        }
        Focus.Tick(input.Actions, screen.Width, screen.Height);
    }

    /// <summary>
    /// The field lets the keyboard go when typing is done (Enter, Tab, Escape) or when it no longer
    /// shows, so the game's own keys (P, Space) work again.
    /// </summary>
    private void EndTypingOnKey(InputActions actions)
    {
        var field = FocusedInput!;
        bool done = actions.WasPressed(GameActions.Submit) || actions.WasPressed(GameActions.FocusNext) || actions.WasPressed(GameActions.Back);
        if (done || !IsLive(field))
        {
            field.Unfocus();
        }
    }

    /// <summary>Runs a call into a widget, its fault reported rather than thrown into the frame.</summary>
    internal void Guard(Widget widget, Action<Widget> call)
    {
        try
        {
            call(widget);
        }
        catch (Exception ex)
        {
            _world.ReportError(widget, "UI input", ex);
        }
    }

    private void Begin(Touch touch, InputState input)
    {
        if (_captures.ContainsKey(touch.FingerId))
        {
            End(touch.FingerId, touch.Position, false);
        }
        Focus.PointerBegan();
        var target = HitTest(touch.Position);
        if (FocusedInput != null && target != FocusedInput)
        {
            // a press anywhere else ends the typing
            FocusedInput.Unfocus();
        }
        if (target == null)
        {
            return;
        }
        input.MarkOnControls(touch.FingerId);
        var capture = new Capture(target, touch.Position, EnclosingScrollPanel(target));
        _captures[touch.FingerId] = capture;
        Send(capture.Target, touch.FingerId, touch.Position, Vector2.Zero, static (w, p) => w.OnPointerDown(p));
    }

    private void Move(Touch touch)
    {
        if (!_captures.TryGetValue(touch.FingerId, out var capture))
        {
            return;
        }
        if (!IsLive(capture.Target))
        {
            Cancel(touch.FingerId, capture);
            return;
        }
        var delta = (touch.Position - capture.Last) / Math.Max(Scale, 1e-6f);
        delta.Y = -delta.Y;
        capture.Last = touch.Position;
        capture.Travel += delta;
        if (capture.Scroll != null && capture.Target != capture.Scroll && capture.Travel.Length() > DragThreshold)
        {
            // the finger is scrolling the strip, not pressing what it started on
            _world.Guard(capture.Target, "UI cancel", static c => ((Widget)c).OnPointerCancel());
            capture.Target = capture.Scroll;
            delta = capture.Travel;
        }
        if (delta != Vector2.Zero)
        {
            Send(capture.Target, touch.FingerId, touch.Position, delta, static (w, p) => w.OnPointerDrag(p));
        }
    }

    private void End(int fingerId, Vector2 position, bool lifted)
    {
        if (!_captures.Remove(fingerId, out var capture))
        {
            return;
        }
        if (!IsLive(capture.Target))
        {
            _world.Guard(capture.Target, "UI cancel", static c => ((Widget)c).OnPointerCancel());
            return;
        }
        bool over = lifted && HitTest(position) == capture.Target;
        Send(capture.Target, fingerId, position, Vector2.Zero, static (w, p) => w.OnPointerUp(p), over);
    }

    private void Cancel(int fingerId, Capture capture)
    {
        _captures.Remove(fingerId);
        _world.Guard(capture.Target, "UI cancel", static c => ((Widget)c).OnPointerCancel());
    }

    private void ReleaseVanishedFingers(InputState input)
    {
        _released.Clear();
        foreach (var id in _captures.Keys)
        {
            if (!HasFinger(input, id))
            {
                _released.Add(id);
            }
        }
        foreach (var id in _released)
        {
            Cancel(id, _captures[id]);
        }
    }

    private void Send(Widget target, int fingerId, Vector2 position, Vector2 delta, Action<Widget, UiPointer> call, bool? over = null)
    {
        var rect = RectOf(target);
        var pointer = new UiPointer(fingerId, position, delta, over ?? rect.Contains(position), rect);
        // guarded in place: a closure over the pointer would be made for every drag frame
        try
        {
            call(target, pointer);
        }
        catch (Exception ex)
        {
            _world.ReportError(target, "UI input", ex);
        }
    }

    private UiRect RectOf(Widget widget)
    {
        foreach (var node in LaidOut())
        {
            if (node.Widget == widget)
            {
                return node.Rect;
            }
        }
        return default;
    }

    private bool IsLive(Widget widget)
    {
        if (!widget.IsActiveAndEnabled)
        {
            return false;
        }
        foreach (var node in LaidOut())
        {
            if (node.Widget == widget)
            {
                return true;
            }
        }
        return false;
    }

    private static bool HasFinger(InputState input, int fingerId)
    {
        for (int i = 0; i < input.TouchCount; i++)
        {
            if (input.GetTouch(i).FingerId == fingerId)
            {
                return true;
            }
        }
        return false;
    }

    private static ScrollPanel? EnclosingScrollPanel(Widget widget)
    {
        for (var t = widget.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollPanel>() is { } panel)
            {
                return panel;
            }
        }
        return null;
    }

    private sealed class Capture(Widget target, Vector2 last, ScrollPanel? scroll)
    {
        public Widget Target { get; set; } = target;
        public Vector2 Last { get; set; } = last;
        public Vector2 Travel { get; set; }
        public ScrollPanel? Scroll { get; } = scroll;
    }
}
