namespace Tumblewick.Platform.Animation;

/// <summary>A clip as one animation component plays it: time, speed and whether it runs.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip)
    {
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;

    /// <summary>Seconds into the clip; may be set to jump.</summary>
    public float Time { get; set; }

    public float Speed { get; set; } = 1f;
    public WrapMode WrapMode { get; set; }
    public bool IsPlaying { get; internal set; }

    public float NormalizedTime
    {
        get => Length <= 0f ? 0f : Time / Length;
        set => Time = value * Length;
    }
}
