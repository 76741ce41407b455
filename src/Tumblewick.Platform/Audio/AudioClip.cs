namespace Tumblewick.Platform.Audio;

/// <summary>
/// A sound in memory: mono samples in −1 … 1 at a sample rate, kept as 16 bits (what the device
/// plays) in chunks small enough to stay off the large-object heap, so loading the game's sounds
/// never sets off a full collection.
/// </summary>
public sealed class AudioClip
{
    internal const int ChunkShift = 15;
    internal const int ChunkSize = 1 << ChunkShift;
    private const int ChunkMask = ChunkSize - 1;
    private const float FullScale = short.MaxValue;

    private readonly short[][] _chunks;

    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate)
        : this(name, samples.Length, sampleRate)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            Write(i, samples[i]);
        }
    }

    /// <summary>A silent clip of <paramref name="sampleCount"/> samples, for <see cref="Write"/> to fill.</summary>
    internal AudioClip(string name, int sampleCount, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        _chunks = new short[(sampleCount + ChunkMask) >> ChunkShift][];
        for (int c = 0; c < _chunks.Length; c++)
        {
            _chunks[c] = new short[Math.Min(ChunkSize, sampleCount - (c << ChunkShift))];
        }
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>The sample at <paramref name="index"/>, in −1 … 1.</summary>
    public float this[int index] => Pcm16(index) / FullScale;

    /// <summary>The sample at <paramref name="index"/> as the signed 16-bit value it is kept as.</summary>
    public short Pcm16(int index) => _chunks[index >> ChunkShift][index & ChunkMask];

    /// <summary>A copy of every sample, for tools and checks; playback reads the clip in place.</summary>
    public float[] ToArray()
    {
        var samples = new float[SampleCount];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = this[i];
        }
        return samples;
    }

    internal void Write(int index, float value) =>
        _chunks[index >> ChunkShift][index & ChunkMask] = (short)MathF.Round(Math.Clamp(value, -1f, 1f) * FullScale);

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
