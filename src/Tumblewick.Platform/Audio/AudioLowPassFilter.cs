using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Audio;

/// <summary>Muffles the audio source on the same object: frequencies above the cutoff fade out.</summary>
public sealed class AudioLowPassFilter : Component
{
    public const float MinCutoff = 10f;
    public const float MaxCutoff = 22000f;

    private float _cutoff = 5000f;

    /// <summary>Hz, 10 … 22000.</summary>
    public float CutoffFrequency
    {
        get => _cutoff;
        set => _cutoff = Math.Clamp(value, MinCutoff, MaxCutoff);
    }
}
