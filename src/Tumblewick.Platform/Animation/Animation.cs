/*
 * Keeps one playback state per clip name and turns clip time into local position, rotation and
 * scale on the object or its descendants. While enabled, the component is registered with the
 * world's AnimationSystem, which calls Tick with the frame's time step. Tick passes each playing
 * state to Advance, which moves its time, fires the events it passed and then samples the pose.
 * Disabling only unregisters, so a clip interrupted that way keeps its time and its playing flag.
 */
using Tumblewick.Platform.Core;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Platform.Animation;

/// <summary>
/// Plays named clips on its object. Playing a clip stops the others and starts it from its
/// beginning; clips advance in scaled time after the routines of each frame.
/// </summary>
public sealed class Animation : Component
{
    private readonly Dictionary<string, AnimationState> _states = [];

    /// <summary>The clip <see cref="Play()"/> plays with no name given.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>
    /// Read only in OnEnable, so setting it on an enabled component starts nothing until the next
    /// enable.
    /// </summary>
    public bool PlayAutomatically { get; set; }

    public bool IsPlaying
    {
        get
        {
            foreach (var state in _states.Values)
            {
                if (state.IsPlaying)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public AnimationState? this[string name] => _states.GetValueOrDefault(name);

    public IEnumerable<AnimationState> States => _states.Values;

    public void AddClip(AnimationClip clip)
    {
        // A clip with a name already present replaces the old state, so its time and playing flag
        // are lost; the default stays the first name added.
        _states[clip.Name] = new AnimationState(clip);
        DefaultClip ??= clip.Name;
    }

    public bool IsPlayingClip(string name) => _states.TryGetValue(name, out var s) && s.IsPlaying;

    public bool Play() => DefaultClip != null && Play(DefaultClip);

    public bool Play(string name)
    {
        // An unknown name returns before the loop below, so whatever is playing carries on.
        if (!_states.TryGetValue(name, out var state))
        {
            return false;
        }
        foreach (var other in _states.Values)
        {
            other.IsPlaying = false;
        }
        state.Time = 0f;
        state.IsPlaying = true;
        // Poses the object at once instead of at the next Tick; an event at time 0 still waits for
        // that Tick.
        Sample(state, 0f);
        return true;
    }

    /// <summary>Stops every clip and rewinds it; the object keeps the pose it has.</summary>
    public void Stop()
    {
        foreach (var state in _states.Values)
        {
            state.IsPlaying = false;
            state.Time = 0f;
        }
    }

    public void Stop(string name)
    {
        if (_states.TryGetValue(name, out var state))
        {
            state.IsPlaying = false;
            state.Time = 0f;
        }
    }

    /// <summary>Poses the object as the clip stands at its current time, without playing it.</summary>
    public void SampleNow(string name)
    {
        if (_states.TryGetValue(name, out var state))
        {
            Sample(state, state.Time);
        }
    }

    protected internal override void OnEnable()
    {
        World.Animations.Register(this);
        // The IsPlaying test lets a clip interrupted by disabling resume instead of restarting.
        if (PlayAutomatically && !IsPlaying)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => World.Animations.Unregister(this);

    internal void Tick(float deltaTime)
    {
        foreach (var state in _states.Values)
        {
            if (state.IsPlaying)
            {
                Advance(state, deltaTime);
            }
        }
    }

    private void Advance(AnimationState state, float deltaTime)
    {
        float before = state.Time;
        float after = before + deltaTime * state.Speed;
        float length = state.Length;
        // Stored unwrapped, so a looping clip's time grows past its length, and stored before the
        // events, so a handler that stops or rewinds the clip is not overwritten.
        state.Time = after;
        FireEvents(state, before, after);
        // A handler may have destroyed this component or switched clips; sampling now would
        // overwrite the new clip's pose.
        if (IsDestroyed || !state.IsPlaying)
        {
            return;
        }
        switch (state.WrapMode)
        {
            case WrapMode.Once when after >= length:
                Sample(state, length);
                state.IsPlaying = false;
                state.Time = 0f;
                return;
            case WrapMode.ClampForever:
                Sample(state, MathF.Min(after, length));
                return;
            case WrapMode.Loop when length > 0f:
                Sample(state, after % length);
                return;
            case WrapMode.PingPong when length > 0f:
                // With length 2, time 3 gives cycle 3 and samples 4 - 3 = 1, on the way back; time
                // 5 gives cycle 1, forwards again.
                float cycle = after % (2f * length);
                Sample(state, cycle <= length ? cycle : 2f * length - cycle);
                return;
            default:
                Sample(state, after);
                return;
        }
    }

    private void FireEvents(AnimationState state, float before, float after)
    {
        var events = state.Clip.Events;
        if (events.Count == 0 || after <= before)
        {
            return;
        }
        float length = state.Length;
        bool wraps = state.WrapMode is WrapMode.Loop or WrapMode.PingPong && length > 0f;
        foreach (var e in events)
        {
            // Wrapping clips compare completed passes: length 2, event at 0.5, going from 2.4 to
            // 2.6 raises the floor from 0 to 1, so it fires. Otherwise the start of the step is
            // excluded and its end included, so adjoining steps never fire an event twice; the
            // last clause admits an event at time 0.
            bool passed = wraps
                ? Math.Floor((after - e.Time) / length) > Math.Floor((before - e.Time) / length)
                : before < e.Time && e.Time <= after || (before == 0f && e.Time == 0f);
            if (passed)
            {
                Fire(e);
            }
        }
    }

    // apart from the loop, so the handler's closure is made only for an event that fires
    private void Fire(AnimationEvent e) => World.Guard(this, "animation event", () => e.Handler(GameObject));

    private void Sample(AnimationState state, float time)
    {
        foreach (var curve in state.Clip.Curves)
        {
            var target = Resolve(curve.PathParts);
            if (target == null)
            {
                continue;
            }
            var value = curve.Evaluate(time);
            switch (curve.Property)
            {
                case CurveProperty.LocalPosition:
                    target.LocalPosition = value;
                    break;
                case CurveProperty.LocalRotation:
                    target.LocalEulerAngles = value;
                    break;
                default:
                    target.LocalScale = value;
                    break;
            }
        }
    }

    /// <summary>
    /// An empty path yields this object's own transform; a missing name yields null, and Sample
    /// skips just that curve.
    /// </summary>
    private CoreTransform? Resolve(string[] pathParts)
    {
        CoreTransform? t = Transform;
        foreach (var part in pathParts)
        {
            t = t?.Find(part);
        }
        return t;
    }
}
