using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tumblewick.Platform.Replay;

/// <summary>
/// A <c>.twreplay</c> file: a magic word and format number, the header as JSON, the frames
/// compressed, and a SHA-256 of all of it, so a file cut short or changed is told from a good one.
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".twreplay";
    private const byte Format = 1;
    private static readonly byte[] Magic = "TWREPLAY"u8.ToArray();
    private const int DigestBytes = 32;

    public sealed record Contents(ReplayHeader Header, IReadOnlyList<InputFrame> Frames);

    /// <summary>Writes through a temporary file, so a half-written replay never stands under its name.</summary>
    public static void Write(string path, ReplayHeader header, IReadOnlyList<InputFrame> frames)
    {
        byte[] bytes = Encode(header, frames);
        string temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }

    public static byte[] Encode(ReplayHeader header, IReadOnlyList<InputFrame> frames)
    {
        using var output = new MemoryStream();
        using (var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(Format);
            byte[] json = JsonSerializer.SerializeToUtf8Bytes(header);
            writer.Write(json.Length);
            writer.Write(json);
            byte[] body = Compress(frames);
            writer.Write(body.Length);
            writer.Write(body);
        }
        byte[] digest = SHA256.HashData(output.ToArray());
        output.Write(digest);
        return output.ToArray();
    }

    /// <summary>
    /// Reads a replay for the build <paramref name="gameVersion"/> with content <paramref name="contentDigest"/>;
    /// a damaged file or one from another version or other content is refused in one line.
    /// </summary>
    public static Contents Read(string path, string gameVersion, string contentDigest)
    {
        string name = Path.GetFileName(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ReplayRefusedException($"replay {name} cannot be read: {ex.Message}");
        }
        var contents = Decode(bytes, name);
        if (contents.Header.GameVersion != gameVersion)
        {
            throw new ReplayRefusedException($"replay {name} was recorded by Tumblewick {contents.Header.GameVersion}; this is {gameVersion}, which would play it differently");
        }
        if (contents.Header.ContentDigest != contentDigest)
        {
            throw new ReplayRefusedException($"replay {name} was recorded with other content (towers, settings or texts changed since), which would play it differently");
        }
        return contents;
    }

    public static Contents Decode(byte[] bytes, string name)
    {
        if (bytes.Length < Magic.Length + 1 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new ReplayRefusedException($"{name} is not a Tumblewick replay");
        }
        if (bytes.Length < Magic.Length + 1 + DigestBytes
            || !SHA256.HashData(bytes.AsSpan(0, bytes.Length - DigestBytes)).AsSpan().SequenceEqual(bytes.AsSpan(bytes.Length - DigestBytes)))
        {
            throw new ReplayRefusedException($"replay {name} is damaged (cut short or changed) and is not played");
        }
        if (bytes[Magic.Length] != Format)
        {
            throw new ReplayRefusedException($"replay {name} has format {bytes[Magic.Length]}; this build reads format {Format}");
        }
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, Magic.Length + 1, bytes.Length - Magic.Length - 1 - DigestBytes), Encoding.UTF8);
            var header = JsonSerializer.Deserialize<ReplayHeader>(reader.ReadBytes(reader.ReadInt32()))
                ?? throw new InvalidDataException("no header");
            var frames = Decompress(reader.ReadBytes(reader.ReadInt32()));
            return new Contents(header, frames);
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException or JsonException or IOException)
        {
            throw new ReplayRefusedException($"replay {name} is damaged ({ex.Message}) and is not played");
        }
    }

    private static byte[] Compress(IReadOnlyList<InputFrame> frames)
    {
        using var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        // buffered: the codec writes a frame a few bytes at a time, and each write into the zip costs a call into zlib
        using (var writer = new BinaryWriter(new BufferedStream(zip, 4096), Encoding.UTF8))
        {
            FrameCodec.Write(writer, frames);
        }
        return packed.ToArray();
    }

    private static List<InputFrame> Decompress(byte[] body)
    {
        using var zip = new GZipStream(new MemoryStream(body), CompressionMode.Decompress);
        using var reader = new BinaryReader(zip, Encoding.UTF8);
        return FrameCodec.Read(reader);
    }
}
