namespace Tumblewick.Platform.Audio;

/// <summary>
/// Mixes every playing source of a listener into one mono stream: resampled for pitch, scaled by
/// volume and master volume, through the source's low-pass filter when it has one. Hosts call
/// <see cref="Render"/> when their device wants more sound.
/// </summary>
public sealed class AudioMixer(AudioListener listener, int outputRate)
{
    public int OutputRate { get; } = outputRate;

    /// <summary>Fills <paramref name="output"/> with the next samples, each within −1 … 1.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        float master = listener.Volume;
        if (master > 0f)
        {
            var sources = listener.Sources;
            for (int i = 0; i < sources.Count; i++)
            {
                var source = sources[i];
                if (source.IsPlaying && source.Clip is { SampleCount: > 0 } && source.IsActiveAndEnabled)
                {
                    MixSource(source, output, master);
                }
            }
        }
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = Math.Clamp(output[i], -1f, 1f);
        }
    }

    /// <summary>Converts to signed 16-bit samples for devices that take those.</summary>
    public static void ToPcm16(ReadOnlySpan<float> samples, Span<short> pcm)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }
    }

    private void MixSource(AudioSource source, Span<float> output, float master)
    {
        var clip = source.Clip!;
        var voice = source.Voice;
        if (voice.Serial != source.StartSerial)
        {
            voice.Serial = source.StartSerial;
            voice.Cursor = source.Time * (double)clip.SampleRate;
            voice.FilterState = 0f;
        }
        float gain = source.Volume * master * (source.IsMusic ? listener.MusicVolume : listener.EffectsVolume);
        double step = clip.SampleRate / (double)OutputRate * Math.Abs(source.Pitch);
        float smoothing = FilterCoefficient(source.GetComponent<AudioLowPassFilter>());
        int length = clip.SampleCount;
        for (int i = 0; i < output.Length; i++)
        {
            if (voice.Cursor >= length)
            {
                if (!source.Loop)
                {
                    return;
                }
                voice.Cursor %= length;
            }
            int at = (int)voice.Cursor;
            float frac = (float)(voice.Cursor - at);
            float here = clip[at];
            float next = at + 1 < length ? clip[at + 1] : source.Loop ? clip[0] : 0f;
            float value = here + (next - here) * frac;
            voice.FilterState += smoothing * (value - voice.FilterState);
            output[i] += voice.FilterState * gain;
            voice.Cursor += step;
        }
    }

    /// <summary>One-pole low-pass coefficient; 1 lets everything through.</summary>
    private float FilterCoefficient(AudioLowPassFilter? filter)
    {
        if (filter == null || !filter.IsActiveAndEnabled)
        {
            return 1f;
        }
        return 1f - MathF.Exp(-MathF.Tau * filter.CutoffFrequency / OutputRate);
    }
}
