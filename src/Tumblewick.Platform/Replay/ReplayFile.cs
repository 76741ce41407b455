using System.Buffers.Binary;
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
    /// <summary>2: a run from its own start (the world rebuilt from the header); 1 held a whole session.</summary>
    private const byte Format = 2;
    private static readonly byte[] Magic = "TWREPLAY"u8.ToArray();
    private const int DigestBytes = 32;

    public sealed record Contents(ReplayHeader Header, IReadOnlyList<InputFrame> Frames);

    /// <summary>Writes through a temporary file, so a half-written replay never stands under its name.</summary>
    public static void Write(string path, ReplayHeader header, IReadOnlyList<InputFrame> frames)
    {
        byte[] bytes = Encode(header, frames);
        string temp = path + ".tmp";
        try
        {
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // a full disk leaves no half-written file behind: the temporary name goes with the failure
            File.Delete(temp);
            throw;
        }
    }

    public static byte[] Encode(ReplayHeader header, IReadOnlyList<InputFrame> frames) =>
        Assemble(JsonSerializer.SerializeToUtf8Bytes(header), Compress(frames));

    /// <summary>A whole file around a header's JSON and the packed frames, digest included.</summary>
    public static byte[] Assemble(ReadOnlySpan<byte> headerJson, ReadOnlySpan<byte> packedFrames)
    {
        using var output = new MemoryStream();
        using (var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(Format);
            writer.Write(headerJson.Length);
            writer.Write(headerJson);
            writer.Write(packedFrames.Length);
            writer.Write(packedFrames);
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
            long length = new FileInfo(path).Length;
            if (length > ReplayLimits.MostFileBytes)
            {
                throw new ReplayRefusedException($"replay {name} is {length / (1024 * 1024)} MB; a replay is at most {ReplayLimits.MostFileBytes / (1024 * 1024)} MB");
            }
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
        if (bytes[Magic.Length] == 1)
        {
            throw new ReplayRefusedException($"replay {name} holds a whole session (format 1, from an earlier build); this build plays runs from their own start (format {Format})");
        }
        if (bytes[Magic.Length] != Format)
        {
            throw new ReplayRefusedException($"replay {name} has format {bytes[Magic.Length]}; this build reads format {Format}");
        }
        try
        {
            // the digest proves only that the file is whole, not who wrote it: every part is checked
            var rest = new ReadOnlyMemory<byte>(bytes, Magic.Length + 1, bytes.Length - Magic.Length - 1 - DigestBytes);
            var header = JsonSerializer.Deserialize<ReplayHeader>(Part(ref rest, "header").Span, StrictJson)
                ?? throw new InvalidDataException("no header");
            var body = Part(ref rest, "frames");
            if (!rest.IsEmpty)
            {
                throw new InvalidDataException($"{rest.Length} bytes after the frames");
            }
            var frames = Decompress(body);
            if (ReplayHeaderCheck.Problem(header, frames.Count) is { } problem)
            {
                throw new InvalidDataException(problem);
            }
            return new Contents(header, frames);
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException or JsonException or IOException or ArgumentException or FormatException or OverflowException)
        {
            throw new ReplayRefusedException($"replay {name} is damaged ({OneLine(ex.Message)}) and is not played");
        }
    }

    // nulls where the header holds none are refused as the JSON is read, not met later in play
    private static readonly JsonSerializerOptions StrictJson = new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    /// <summary>A length and that many bytes, taken off the front of <paramref name="rest"/>; the length is checked before anything is read.</summary>
    private static ReadOnlyMemory<byte> Part(ref ReadOnlyMemory<byte> rest, string what)
    {
        if (rest.Length < sizeof(int))
        {
            throw new EndOfStreamException($"no length of the {what}");
        }
        int length = BinaryPrimitives.ReadInt32LittleEndian(rest.Span);
        rest = rest[sizeof(int)..];
        if (length < 0 || length > rest.Length)
        {
            throw new InvalidDataException($"the {what} claim {length} bytes of the {rest.Length} left");
        }
        var part = rest[..length];
        rest = rest[length..];
        return part;
    }

    private static string OneLine(string message)
    {
        string line = message.ReplaceLineEndings(" ");
        return line.Length <= 200 ? line : line[..200] + "...";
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

    // inflates no further than a real file can (deflate's own ratio), and refuses anything after the last frame
    private static List<InputFrame> Decompress(ReadOnlyMemory<byte> body)
    {
        long most = (long)body.Length * ReplayLimits.MostInflation + 1024;
        using var zip = new BoundedStream(new GZipStream(new MemoryStream(body.ToArray(), writable: false), CompressionMode.Decompress), most);
        using var reader = new BinaryReader(zip, Encoding.UTF8);
        var frames = FrameCodec.Read(reader);
        if (zip.ReadByte() >= 0)
        {
            throw new InvalidDataException("data after the last frame");
        }
        return frames;
    }
}
