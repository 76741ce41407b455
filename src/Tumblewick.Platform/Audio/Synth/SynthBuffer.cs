namespace Tumblewick.Platform.Audio.Synth;

/// <summary>
/// A sheet of samples that notes and noises are added onto, then turned into a clip that peaks
/// at a fixed level, so no clip clips and all sit at a similar loudness.
/// </summary>
public sealed class SynthBuffer
{
    public const int DefaultRate = 22050;
    public const float DefaultPeak = 0.89f;

    public SynthBuffer(float seconds, int sampleRate = DefaultRate)
    {
        SampleRate = sampleRate;
        Samples = new float[Math.Max(1, (int)MathF.Ceiling(seconds * sampleRate))];
    }

    public int SampleRate { get; }
    public float[] Samples { get; private set; }
    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>Adds a note gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> (exponentially).</summary>
    public SynthBuffer Tone(float start, float duration, float fromHz, float toHz, Waveform wave, float amp, Envelope env,
        float tremoloHz = 0f, float tremoloDepth = 0f)
    {
        var (first, count) = Span(start, duration);
        // a note cut by the end of the buffer still fades out
        float length = count / (float)SampleRate;
        float dt = 1f / SampleRate;
        float ratio = count > 1 ? MathF.Pow(toHz / fromHz, 1f / count) : 1f;
        float freq = fromHz;
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i * dt;
            float tremolo = tremoloDepth > 0f ? 1f - tremoloDepth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * tremoloHz * t)) : 1f;
            Samples[first + i] += Oscillator.Sample(wave, phase) * amp * env.At(t, length) * tremolo;
            phase += freq * dt;
            phase -= MathF.Floor(phase);
            freq *= ratio;
        }
        return this;
    }

    /// <summary>Adds noise limited to the band <paramref name="lowHz"/> … <paramref name="highHz"/> (0 = no lower limit).</summary>
    public SynthBuffer Noise(float start, float duration, float amp, float lowHz, float highHz, Envelope env, uint seed = 1)
    {
        var (first, count) = Span(start, duration);
        float length = count / (float)SampleRate;
        var noise = new NoiseSource(seed);
        float high = Smoothing(highHz);
        float low = Smoothing(lowHz);
        float y1 = 0f, y2 = 0f;
        float dt = 1f / SampleRate;
        for (int i = 0; i < count; i++)
        {
            y1 += high * (noise.Next() - y1);
            y2 += low * (y1 - y2);
            float band = lowHz > 0f ? y1 - y2 : y1;
            Samples[first + i] += band * amp * env.At(i * dt, length);
        }
        return this;
    }

    /// <summary>Adds another buffer's samples at <paramref name="start"/> seconds (same rate).</summary>
    public SynthBuffer Mix(SynthBuffer other, float start, float gain = 1f)
    {
        var (first, count) = Span(start, other.Seconds);
        for (int i = 0; i < count; i++)
        {
            Samples[first + i] += other.Samples[i] * gain;
        }
        return this;
    }

    /// <summary>Softens everything above <paramref name="cutoffHz"/> (two one-pole passes).</summary>
    public SynthBuffer LowPass(float cutoffHz)
    {
        float a = Smoothing(cutoffHz);
        for (int pass = 0; pass < 2; pass++)
        {
            float y = 0f;
            for (int i = 0; i < Samples.Length; i++)
            {
                y += a * (Samples[i] - y);
                Samples[i] = y;
            }
        }
        return this;
    }

    /// <summary>
    /// Makes the first <paramref name="seconds"/> of sound loop seamlessly: whatever rings on past
    /// the loop point is folded back onto its start, then the rest is cut.
    /// </summary>
    public SynthBuffer FoldToLoop(float seconds)
    {
        int length = Math.Min(Samples.Length, (int)MathF.Round(seconds * SampleRate));
        for (int i = length; i < Samples.Length; i++)
        {
            Samples[i % length] += Samples[i];
        }
        Samples = Samples[..length];
        return this;
    }

    /// <summary>
    /// The clip, scaled so its loudest sample is <paramref name="peak"/>, without the inaudible
    /// tail a recipe's buffer may have (loops keep their length).
    /// </summary>
    public AudioClip ToClip(string name, float peak = DefaultPeak, bool keepLength = false)
    {
        float max = 0f;
        foreach (float s in Samples)
        {
            max = Math.Max(max, Math.Abs(s));
        }
        float gain = max > 0f ? peak / max : 0f;
        int length = keepLength ? Samples.Length : AudibleLength(max * Inaudible);
        var result = new float[length];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = Samples[i] * gain;
        }
        return new AudioClip(name, result, SampleRate);
    }

    /// <summary>Samples below this share of the peak (−60 dB) count as silence at the end of a clip.</summary>
    private const float Inaudible = 0.001f;

    private int AudibleLength(float threshold)
    {
        for (int i = Samples.Length - 1; i >= 0; i--)
        {
            if (Math.Abs(Samples[i]) > threshold)
            {
                return i + 1;
            }
        }
        return Math.Min(1, Samples.Length);
    }

    private (int First, int Count) Span(float start, float duration)
    {
        int first = Math.Clamp((int)(start * SampleRate), 0, Samples.Length);
        int count = Math.Clamp((int)(duration * SampleRate), 0, Samples.Length - first);
        return (first, count);
    }

    private float Smoothing(float hz) => hz <= 0f ? 0f : Math.Min(1f, 1f - MathF.Exp(-MathF.Tau * hz / SampleRate));
}
