using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Audio;

/// <summary>Plays its source at a slightly different pitch each time, so repeats do not sound canned.</summary>
public sealed class RandomPitch : Component
{
    public const float Spread = 0.05f;

    public AudioSource? ADS;

    /// <summary>The pitch the variation centres on.</summary>
    public float t = 1f;

    protected override void OnEnable()
    {
        if (ADS == null)
        {
            return;
        }
        ADS.Pitch = t + SoundRandom.Of(World).Range(-Spread, Spread);
        ADS.Play();
    }
}
