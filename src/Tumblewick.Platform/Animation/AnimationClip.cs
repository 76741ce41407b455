using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Animation;

public enum WrapMode
{
    /// <summary>Plays to the end, stays on the last frame and stops.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Plays to the end and keeps holding the last frame while "playing".</summary>
    ClampForever,
}

public enum CurveProperty
{
    LocalPosition,
    LocalRotation,
    LocalScale,
}

/// <summary>One key: a time in seconds and a value (a position, Euler angles in degrees, or a scale).</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);

/// <summary>Keys for one property of the animated object or of a descendant named by a path ("Arm/Hand").</summary>
public sealed class TransformCurve(string path, CurveProperty property, Keyframe[] keys)
{
    public string Path { get; } = path;

    /// <summary>The path's names, split once: a clip samples every frame it plays.</summary>
    internal string[] PathParts { get; } = path.Length == 0 ? [] : path.Split('/');

    public CurveProperty Property { get; } = property;
    public Keyframe[] Keys { get; } = keys.OrderBy(k => k.Time).ToArray();

    /// <summary>The value at <paramref name="time"/>, eased between keys, held before the first and after the last.</summary>
    public Vector3 Evaluate(float time)
    {
        if (Keys.Length == 0)
        {
            return Vector3.Zero;
        }
        if (time <= Keys[0].Time)
        {
            return Keys[0].Value;
        }
        for (int i = 1; i < Keys.Length; i++)
        {
            if (time <= Keys[i].Time)
            {
                var a = Keys[i - 1];
                var b = Keys[i];
                float span = b.Time - a.Time;
                float t = span <= 0f ? 1f : (time - a.Time) / span;
                t = t * t * (3f - 2f * t);
                return Vector3.Lerp(a.Value, b.Value, t);
            }
        }
        return Keys[^1].Value;
    }
}

/// <summary>Something that happens when the clip's time passes a moment (an effect, a sound).</summary>
public readonly record struct AnimationEvent(float Time, Action<GameObject> Handler);

/// <summary>A named clip of keyframed local position, rotation and scale, with events.</summary>
public sealed class AnimationClip
{
    private readonly List<TransformCurve> _curves = [];
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public WrapMode WrapMode { get; set; }
    public ListView<TransformCurve> Curves => new(_curves);
    public ListView<AnimationEvent> Events => new(_events);

    /// <summary>The time of the last key or event.</summary>
    public float Length { get; private set; }

    public AnimationClip Position(params Keyframe[] keys) => Add("", CurveProperty.LocalPosition, keys);
    public AnimationClip Rotation(params Keyframe[] keys) => Add("", CurveProperty.LocalRotation, keys);
    public AnimationClip Scale(params Keyframe[] keys) => Add("", CurveProperty.LocalScale, keys);

    public AnimationClip Add(string path, CurveProperty property, params Keyframe[] keys)
    {
        var curve = new TransformCurve(path, property, keys);
        _curves.Add(curve);
        if (curve.Keys.Length > 0)
        {
            Length = MathF.Max(Length, curve.Keys[^1].Time);
        }
        return this;
    }

    public AnimationClip Event(float time, Action<GameObject> handler)
    {
        _events.Add(new AnimationEvent(time, handler));
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        Length = MathF.Max(Length, time);
        return this;
    }
}
