using System.Numerics;

namespace Tumblewick.Platform.Input;

/// <summary>A finger that is down this frame, as a device reports it.</summary>
public readonly record struct FingerSample(int FingerId, Vector2 Position);

/// <summary>
/// Turns the fingers that are down each frame into touches with phases: Began on the first frame,
/// Moved or Stationary while down, Ended for one frame after lifting, Canceled for one frame when the
/// host drops every finger (the window lost focus).
/// </summary>
public sealed class TouchTracker
{
    private readonly Dictionary<int, Vector2> _down = [];
    private readonly List<Touch> _touches = [];
    private readonly List<int> _lifted = [];

    /// <summary>This frame's touches, from the fingers down now.</summary>
    public IReadOnlyList<Touch> Update(IReadOnlyList<FingerSample> fingers)
    {
        _touches.Clear();
        _lifted.Clear();
        foreach (var (id, last) in _down)
        {
            if (!Contains(fingers, id))
            {
                _touches.Add(new Touch(id, last, Vector2.Zero, TouchPhase.Ended));
                _lifted.Add(id);
            }
        }
        foreach (int id in _lifted)
        {
            _down.Remove(id);
        }
        foreach (var finger in fingers)
        {
            _touches.Add(Track(finger));
        }
        return _touches;
    }

    /// <summary>Every finger down is canceled (reported once) and forgotten.</summary>
    public IReadOnlyList<Touch> CancelAll()
    {
        _touches.Clear();
        foreach (var (id, last) in _down)
        {
            _touches.Add(new Touch(id, last, Vector2.Zero, TouchPhase.Canceled));
        }
        _down.Clear();
        return _touches;
    }

    private Touch Track(FingerSample finger)
    {
        if (!_down.TryGetValue(finger.FingerId, out var previous))
        {
            _down[finger.FingerId] = finger.Position;
            return new Touch(finger.FingerId, finger.Position, Vector2.Zero, TouchPhase.Began);
        }
        _down[finger.FingerId] = finger.Position;
        var delta = finger.Position - previous;
        var phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return new Touch(finger.FingerId, finger.Position, delta, phase);
    }

    private static bool Contains(IReadOnlyList<FingerSample> fingers, int id)
    {
        for (int i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].FingerId == id)
            {
                return true;
            }
        }
        return false;
    }
}
