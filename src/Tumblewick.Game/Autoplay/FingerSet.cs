using System.Numerics;
using Tumblewick.Platform.Input;

namespace Tumblewick.Game.Autoplay;

/// <summary>
/// Fingers the built-in player holds, reported with the phases a window would give them: a finger
/// begins, moves or rests, and ends for one frame when lifted. Added to the frame's input after
/// the host's own fingers.
/// </summary>
internal sealed class FingerSet
{
    private readonly List<Touch> _fingers = [];
    private readonly List<Touch> _merged = [];
    private readonly List<int> _tapped = [];

    public bool IsDown(int id) => IndexOf(id) is int i && _fingers[i].Phase is not (TouchPhase.Ended or TouchPhase.Canceled);

    public Vector2 PositionOf(int id) => IndexOf(id) is int i ? _fingers[i].Position : default;

    public void Press(int id, Vector2 position)
    {
        Remove(id);
        _fingers.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
    }

    /// <summary>Down this frame, up the next: one press of a button.</summary>
    public void Tap(int id, Vector2 position)
    {
        Press(id, position);
        _tapped.Add(id);
    }

    public void MoveBy(int id, Vector2 delta)
    {
        if (IndexOf(id) is not int i || delta == Vector2.Zero)
        {
            return;
        }
        var f = _fingers[i];
        // a finger that has only just come down keeps its Began for this frame; the move shows next frame
        _fingers[i] = f.Phase == TouchPhase.Began
            ? f with { Position = f.Position + delta }
            : f with { Position = f.Position + delta, DeltaPosition = delta, Phase = TouchPhase.Moved };
    }

    public void Lift(int id)
    {
        if (IsDown(id) && IndexOf(id) is int i)
        {
            _fingers[i] = _fingers[i] with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended };
        }
    }

    public void LiftAll()
    {
        for (int i = 0; i < _fingers.Count; i++)
        {
            if (_fingers[i].Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                _fingers[i] = _fingers[i] with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended };
            }
        }
    }

    /// <summary>A frame has passed: what began or moved rests, what ended is gone, taps lift.</summary>
    public void Advance()
    {
        _fingers.RemoveAll(f => f.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < _fingers.Count; i++)
        {
            _fingers[i] = _fingers[i] with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Stationary };
        }
        foreach (int id in _tapped)
        {
            Lift(id);
        }
        _tapped.Clear();
    }

    /// <summary>This frame's fingers: the host's own (the world starts each frame with none) plus ours.</summary>
    public void AddTo(InputState input)
    {
        if (_fingers.Count == 0)
        {
            return;
        }
        _merged.Clear();
        _merged.AddRange(input.Touches);
        _merged.AddRange(_fingers);
        input.SetTouches(_merged);
    }

    private void Remove(int id) => _fingers.RemoveAll(f => f.FingerId == id);

    private int? IndexOf(int id)
    {
        for (int i = 0; i < _fingers.Count; i++)
        {
            if (_fingers[i].FingerId == id)
            {
                return i;
            }
        }
        return null;
    }
}
