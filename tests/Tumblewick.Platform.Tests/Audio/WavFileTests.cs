/*
 * Writes a four-sample clip to a temporary file and checks its raw bytes, both the header fields
 * and the samples.
 */
using Tumblewick.Platform.Audio;

namespace Tumblewick.Platform.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void A_written_file_has_consistent_sizes_and_the_samples_in_16_bits()
    {
        string path = Path.Combine(Path.GetTempPath(), $"tumblewick-{Guid.NewGuid():N}.wav");
        try
        {
            WavFile.Write(path, new AudioClip("test", [0f, 1f, -1f, 2f], 8000));
            var bytes = File.ReadAllBytes(path);
            // Four samples of 2 bytes follow a 44-byte header: 52 bytes in all, so the size at
            // offset 4 reads 44.
            Assert.Equal(44 + 8, bytes.Length);
            Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
            Assert.Equal(8000, BitConverter.ToInt32(bytes, 24));
            Assert.Equal(8, BitConverter.ToInt32(bytes, 40));
            // The sample 2f is clamped to full scale, and -1f becomes -32767, not -32768.
            Assert.Equal([0, short.MaxValue, -short.MaxValue, short.MaxValue],
                Enumerable.Range(0, 4).Select(i => BitConverter.ToInt16(bytes, 44 + 2 * i)));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
