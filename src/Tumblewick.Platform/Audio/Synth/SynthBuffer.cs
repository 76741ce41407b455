namespace Tumblewick.Platform.Audio.Synth;

/// <summary>
/// A sheet of samples that notes and noises are added onto, then turned into a clip that peaks
/// at a fixed level, so no clip clips and all sit at a similar loudness. The sheet is kept in
/// chunks below the large-object heap's threshold: a long track in one array would be a
/// large-object allocation, and enough of those set off a full collection at start-up.
/// </summary>
public sealed class SynthBuffer
{
    public const int DefaultRate = 22050;
    public const float DefaultPeak = 0.89f;

    private const int ChunkShift = 14;
    private const int ChunkSize = 1 << ChunkShift;
    private const int ChunkMask = ChunkSize - 1;

    private readonly float[][] _chunks;

    public SynthBuffer(float seconds, int sampleRate = DefaultRate)
    {
        SampleRate = sampleRate;
        Length = Math.Max(1, (int)MathF.Ceiling(seconds * sampleRate));
        _chunks = new float[(Length + ChunkMask) >> ChunkShift][];
        for (int c = 0; c < _chunks.Length; c++)
        {
            _chunks[c] = new float[Math.Min(ChunkSize, Length - (c << ChunkShift))];
        }
    }

    public int SampleRate { get; }

    /// <summary>The number of samples.</summary>
    public int Length { get; private set; }

    public float Seconds => Length / (float)SampleRate;

    public float this[int index]
    {
        get => _chunks[index >> ChunkShift][index & ChunkMask];
        set => _chunks[index >> ChunkShift][index & ChunkMask] = value;
    }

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
            this[first + i] += Oscillator.Sample(wave, phase) * amp * env.At(t, length) * tremolo;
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
            this[first + i] += band * amp * env.At(i * dt, length);
        }
        return this;
    }

    /// <summary>Adds another buffer's samples at <paramref name="start"/> seconds (same rate).</summary>
    public SynthBuffer Mix(SynthBuffer other, float start, float gain = 1f)
    {
        var (first, count) = Span(start, other.Seconds);
        for (int i = 0; i < count; i++)
        {
            this[first + i] += other[i] * gain;
        }
        return this;
    }

    /// <summary>Adds a clip's samples at <paramref name="start"/> seconds (same rate).</summary>
    public SynthBuffer Mix(AudioClip clip, float start, float gain = 1f)
    {
        var (first, count) = Span(start, clip.Length);
        count = Math.Min(count, clip.SampleCount);
        for (int i = 0; i < count; i++)
        {
            this[first + i] += clip[i] * gain;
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
            for (int i = 0; i < Length; i++)
            {
                y += a * (this[i] - y);
                this[i] = y;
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
        int length = Math.Min(Length, (int)MathF.Round(seconds * SampleRate));
        for (int i = length; i < Length; i++)
        {
            this[i % length] += this[i];
        }
        Length = length;
        return this;
    }

    /// <summary>
    /// The clip, scaled so its loudest sample is <paramref name="peak"/>, without the inaudible
    /// tail a recipe's buffer may have (loops keep their length).
    /// </summary>
    public AudioClip ToClip(string name, float peak = DefaultPeak, bool keepLength = false)
    {
        float max = 0f;
        for (int i = 0; i < Length; i++)
        {
            max = Math.Max(max, Math.Abs(this[i]));
        }
        float gain = max > 0f ? peak / max : 0f;
        int length = keepLength ? Length : AudibleLength(max * Inaudible);
        var clip = new AudioClip(name, length, SampleRate);
        for (int i = 0; i < length; i++)
        {
            clip.Write(i, this[i] * gain);
        }
        return clip;
    }

    /// <summary>Samples below this share of the peak (−60 dB) count as silence at the end of a clip.</summary>
    private const float Inaudible = 0.001f;

    private int AudibleLength(float threshold)
    {
        for (int i = Length - 1; i >= 0; i--)
        {
            if (Math.Abs(this[i]) > threshold)
            {
                return i + 1;
            }
        }
        return Math.Min(1, Length);
    }

    private (int First, int Count) Span(float start, float duration)
    {
        int first = Math.Clamp((int)(start * SampleRate), 0, Length);
        int count = Math.Clamp((int)(duration * SampleRate), 0, Length - first);
        return (first, count);
    }

    private float Smoothing(float hz) => hz <= 0f ? 0f : Math.Min(1f, 1f - MathF.Exp(-MathF.Tau * hz / SampleRate));
}
