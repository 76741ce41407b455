using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Ui.Tweens;

/// <summary>
/// Moves a value of its object from <c>From</c> to <c>To</c> over <see cref="Duration"/> seconds
/// after <see cref="Delay"/>, along <see cref="Curve"/>.
///
/// Things to be aware of:
/// - Enabled means playing: <see cref="PlayForward"/> and <see cref="PlayReverse"/> enable it, and a
///   Once tween disables itself when it arrives, then raises <see cref="Finished"/> once.
/// - Playing again without <see cref="ResetToBeginning"/> continues from where it stands; the delay
///   runs once per reset.
/// - The start is From when playing forward and To when playing backward.
/// - It advances in the frame's Update in scaled time, or unscaled with <see cref="IgnoreTimeScale"/>
///   (menus that animate while the game is paused).
/// </summary>
public abstract class Tween : Component
{
    private int _direction = 1;
    private bool _started;
    private float _delayLeft;

    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }
    public Easing Curve { get; set; } = Easing.Linear;
    public TweenStyle Style { get; set; } = TweenStyle.Once;
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Raised each time a Once tween reaches its end (forward or backward).</summary>
    public event Action? Finished;

    /// <summary>Where it stands between From (0) and To (1), before easing.</summary>
    public float Factor { get; private set; }

    public bool IsForward => _direction > 0;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        _direction = forward ? 1 : -1;
        Enabled = true;
    }

    /// <summary>Back to the start, enabled and playing forward (how menus replay their tweens).</summary>
    public void Restart()
    {
        _direction = 1;
        ResetToBeginning();
        PlayForward();
    }

    /// <summary>Back to the start of the current direction, showing it now; the delay will run again.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        Factor = _direction > 0 ? 0f : 1f;
        Sample(Factor);
    }

    /// <summary>Shows the value at <paramref name="factor"/> (0 … 1 before easing).</summary>
    public void Sample(float factor) => Apply(EasingCurves.Evaluate(Curve, factor));

    protected internal override void Update() =>
        Advance(IgnoreTimeScale ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime);

    /// <summary>Sets the animated value at eased position <paramref name="t"/>.</summary>
    protected abstract void Apply(float t);

    private void Advance(float dt)
    {
        if (!_started)
        {
            _started = true;
            _delayLeft = Delay;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
            {
                return;
            }
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        if (Services.PlayerSettings.Of(World).ReducedMotion && HoldStill())
        {
            return;
        }
        float step = Duration > 0f ? dt / Duration : 1f;
        Factor += step * _direction;
        bool arrived = _direction > 0 ? Factor >= 1f : Factor <= 0f;
        if (!arrived)
        {
            Sample(Factor);
            return;
        }
        Arrive();
    }

    /// <summary>
    /// Reduced motion: a tween that runs once jumps to its end (what follows its finish still
    /// follows); one that loops or swings holds its start. True when it held.
    /// </summary>
    private bool HoldStill()
    {
        if (Style is TweenStyle.Loop or TweenStyle.PingPong)
        {
            Factor = 0f;
            Sample(0f);
            return true;
        }
        Factor = _direction > 0 ? 1f : 0f;
        Arrive();
        return true;
    }

    private void Arrive()
    {
        switch (Style)
        {
            case TweenStyle.Loop:
                Factor -= MathF.Floor(Factor);
                Sample(Factor);
                break;
            case TweenStyle.PingPong:
                Factor = Factor > 1f ? 2f - Factor : -Factor;
                _direction = -_direction;
                Sample(Factor);
                break;
            default:
                Factor = _direction > 0 ? 1f : 0f;
                Sample(Factor);
                Enabled = false;
                Finished?.Invoke();
                break;
        }
    }
}
