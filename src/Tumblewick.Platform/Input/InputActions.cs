using System.Numerics;

namespace Tumblewick.Platform.Input;

/// <summary>
/// Named actions (the keyboard and gamepad shortcuts of the on-screen controls) with held, pressed
/// and released state, and named axis pairs. The host sets this frame's state in the input phase;
/// game code reads actions, never keys, so any device can drive them.
/// </summary>
public sealed class InputActions
{
    private readonly Dictionary<string, ActionState> _actions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AxisState> _axes = new(StringComparer.Ordinal);

    /// <summary>Starts a frame: what was held becomes the previous state, nothing is held yet.</summary>
    public void BeginFrame()
    {
        foreach (var state in _actions.Values)
        {
            state.WasHeld = state.Held;
            state.Held = false;
        }
        foreach (var axis in _axes.Values)
        {
            axis.Value = Vector2.Zero;
        }
    }

    /// <summary>Marks an action held this frame; several bindings may hold the same action.</summary>
    public void Hold(string action) => StateOf(action).Held = true;

    /// <summary>Offers an axis value for this frame; of several devices the strongest push wins.</summary>
    public void OfferAxis(string axis, Vector2 value)
    {
        if (!_axes.TryGetValue(axis, out var state))
        {
            state = new AxisState();
            _axes[axis] = state;
        }
        if (value.LengthSquared() > state.Value.LengthSquared())
        {
            state.Value = value;
        }
    }

    public bool IsHeld(string action) => _actions.TryGetValue(action, out var s) && s.Held;

    /// <summary>True in the one frame the action went from free to held.</summary>
    public bool WasPressed(string action) => _actions.TryGetValue(action, out var s) && s.Held && !s.WasHeld;

    /// <summary>True in the one frame the action went from held to free.</summary>
    public bool WasReleased(string action) => _actions.TryGetValue(action, out var s) && !s.Held && s.WasHeld;

    /// <summary>The axis pair this frame, each component in -1..1; zero when nothing pushes it.</summary>
    public Vector2 GetAxis(string axis) => _axes.TryGetValue(axis, out var s) ? s.Value : Vector2.Zero;

    /// <summary>
    /// The actions held this frame, in name order (what a replay keeps of a frame): a fresh array,
    /// the shared empty one in the usual frame where nothing is held.
    /// </summary>
    public string[] HeldActions()
    {
        int count = 0;
        foreach (var state in _actions.Values)
        {
            count += state.Held ? 1 : 0;
        }
        if (count == 0)
        {
            return [];
        }
        var held = new string[count];
        int i = 0;
        foreach (var (name, state) in _actions)
        {
            if (state.Held)
            {
                held[i++] = name;
            }
        }
        Array.Sort(held, StringComparer.Ordinal);
        return held;
    }

    /// <summary>The axes pushed this frame, in name order: a fresh array, the shared empty one when none is pushed.</summary>
    public (string Axis, Vector2 Value)[] PushedAxes()
    {
        int count = 0;
        foreach (var state in _axes.Values)
        {
            count += state.Value != Vector2.Zero ? 1 : 0;
        }
        if (count == 0)
        {
            return [];
        }
        var pushed = new (string Axis, Vector2 Value)[count];
        int i = 0;
        foreach (var (name, state) in _axes)
        {
            if (state.Value != Vector2.Zero)
            {
                pushed[i++] = (name, state.Value);
            }
        }
        Array.Sort(pushed, static (a, b) => string.CompareOrdinal(a.Axis, b.Axis));
        return pushed;
    }

    private ActionState StateOf(string action)
    {
        if (!_actions.TryGetValue(action, out var state))
        {
            state = new ActionState();
            _actions[action] = state;
        }
        return state;
    }

    private sealed class ActionState
    {
        public bool Held;
        public bool WasHeld;
    }

    private sealed class AxisState
    {
        public Vector2 Value;
    }
}
