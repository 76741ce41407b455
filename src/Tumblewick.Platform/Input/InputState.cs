namespace Tumblewick.Platform.Input;

/// <summary>
/// The fingers of the current frame, filled by the host in the input phase before anything reads them.
/// The UI marks fingers that started on a control so the game does not aim with them.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> _touches = [];
    private readonly HashSet<int> _onControls = [];
    private readonly Predicate<int> _isGone;

    public InputState() => _isGone = IsGone;

    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The shortcut actions (keys, gamepad) of this frame.</summary>
    public InputActions Actions { get; } = new();

    /// <summary>The text typed this frame, for the focused text field.</summary>
    public TextEntry Text { get; } = new();

    /// <summary>The name of the key first pressed this frame, for a key being bound; null when none (or headless).</summary>
    public string? KeyPressed { get; set; }

    public int TouchCount => _touches.Count;

    /// <summary>True once the host reported this frame's fingers (a replay repeats the report, and with it the pruning of controls marks).</summary>
    public bool TouchesReported { get; private set; }

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>
    /// A new frame: no finger and no action until the host reports them. The world calls this before
    /// its input phase, so a host that reports nothing (headless) leaves no stale input behind.
    /// Controls marks stay: they belong to fingers, and the host's report prunes them.
    /// </summary>
    public void BeginFrame()
    {
        Actions.BeginFrame();
        Text.BeginFrame();
        KeyPressed = null;
        _touches.Clear();
        TouchesReported = false;
    }

    /// <summary>Replaces this frame's fingers; fingers that are gone lose their controls mark.</summary>
    public void SetTouches(IReadOnlyList<Touch> touches)
    {
        TouchesReported = true;
        _touches.Clear();
        for (int i = 0; i < touches.Count; i++)
        {
            _touches.Add(touches[i]);
        }
        if (_onControls.Count > 0)
        {
            _onControls.RemoveWhere(_isGone);
        }
    }

    public void MarkOnControls(int fingerId) => _onControls.Add(fingerId);

    public bool IsOnControls(int fingerId) => _onControls.Contains(fingerId);

    private bool IsGone(int fingerId)
    {
        foreach (var touch in _touches)
        {
            if (touch.FingerId == fingerId)
            {
                return false;
            }
        }
        return true;
    }
}
