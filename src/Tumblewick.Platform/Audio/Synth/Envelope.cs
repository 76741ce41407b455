namespace Tumblewick.Platform.Audio.Synth;

/// <summary>
/// Loudness over a note: a linear rise over <see cref="Attack"/> seconds, then halving every
/// <see cref="HalfLife"/> seconds (infinity holds the level). Every note also fades over its last
/// few milliseconds so it never ends in a click.
/// </summary>
public readonly record struct Envelope(float Attack, float HalfLife)
{
    public const float EndFade = 0.004f;

    public static Envelope Pluck(float halfLife) => new(0.002f, halfLife);

    public static Envelope Held(float attack) => new(attack, float.PositiveInfinity);

    public float At(float t, float duration)
    {
        float level = t < Attack ? t / Attack : float.IsPositiveInfinity(HalfLife) ? 1f : MathF.Pow(0.5f, (t - Attack) / HalfLife);
        float left = duration - t;
        return left < EndFade ? level * Math.Max(left, 0f) / EndFade : level;
    }
}
