/*
 * Streams a clip's stored 16-bit samples to disk behind a 44-byte header, replacing a file already
 * at the path.
 */
namespace Tumblewick.Platform.Audio;

/// <summary>Writes clips as 16-bit mono WAV files, for listening to them outside the game.</summary>
public static class WavFile
{
    public static void Write(string path, AudioClip clip)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream);
        int dataBytes = clip.SampleCount * 2;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // chunk's header, then the samples. A 100-sample clip gives 236.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (int i = 0; i < clip.SampleCount; i++)
        {
            writer.Write(clip.Pcm16(i));
        }
    }
}
