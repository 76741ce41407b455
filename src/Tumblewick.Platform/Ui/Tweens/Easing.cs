namespace Tumblewick.Platform.Ui.Tweens;

/// <summary>The curves a tween moves along, each taking 0 … 1 to 0 … 1.</summary>
public enum Easing
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,

    /// <summary>Arrives with a few shrinking bounces (the pop of a reward, a meter settling).</summary>
    BounceIn,

    /// <summary>Leaves with the bounces: the mirror of <see cref="BounceIn"/>.</summary>
    BounceOut,
}

public static class EasingCurves
{
    public static float Evaluate(Easing easing, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return easing switch
        {
            Easing.EaseIn => 1f - MathF.Cos(t * MathF.PI * 0.5f),
            Easing.EaseOut => MathF.Sin(t * MathF.PI * 0.5f),
            Easing.EaseInOut => (1f - MathF.Cos(t * MathF.PI)) * 0.5f,
            Easing.BounceIn => Bounce(t),
            Easing.BounceOut => 1f - Bounce(1f - t),
            _ => t,
        };
    }

    /// <summary>A ball dropped onto the end value: three bounces, each lower than the last.</summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
