using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tumblewick.Game.Towers;

namespace Tumblewick.Game.Workshop;

/// <summary>
/// A tower as a line of text to paste into a chat: "TW1-" and then, in URL-safe base 64, four bytes
/// of the file's SHA-256 and the file deflated. The checksum catches a code cut short or mistyped;
/// the read-back is untrusted all the same (a capped code, a capped inflation, the player-tower rules).
/// </summary>
public static class TowerCode
{
    public const string Prefix = "TW1-";
    public const string Source = "share code";
    private const int ChecksumBytes = 4;

    /// <summary>Characters a code may have: a full tower deflates to well under a third of this.</summary>
    public const int MostLength = Protocol.ServerProtocol.Limits.MaxTowerCodeLength;

    private static readonly JsonSerializerOptions CompactOptions = new(TowerFileReader.Options) { WriteIndented = false };

    public static string Encode(TowerFile tower) => Pack(JsonSerializer.SerializeToUtf8Bytes(tower, CompactOptions));

    /// <summary>A code of any bytes, as a tower file's would be (tests make hostile codes with it).</summary>
    public static string Pack(byte[] json)
    {
        using var packed = new MemoryStream();
        packed.Write(SHA256.HashData(json), 0, ChecksumBytes);
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            deflate.Write(json);
        }
        return Prefix + Convert.ToBase64String(packed.ToArray()).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    /// <summary>The tower a code holds; line breaks and spaces a chat put in are ignored.</summary>
    /// <exception cref="TowerFileException">One line saying what is wrong with the code.</exception>
    public static TowerFile Decode(string code)
    {
        if (code.Length > MostLength)
        {
            throw Refused($"{code.Length} characters, more than the {MostLength} a code may have");
        }
        string text = string.Concat(code.Where(c => !char.IsWhiteSpace(c)));
        if (!text.StartsWith(Prefix, StringComparison.Ordinal))
        {
            throw Refused($"a tower code starts with \"{Prefix}\"");
        }
        byte[] packed = FromBase64Url(text[Prefix.Length..]);
        if (packed.Length <= ChecksumBytes)
        {
            throw Refused("the code is cut short");
        }
        byte[] json = Inflate(packed.AsSpan(ChecksumBytes).ToArray());
        if (!SHA256.HashData(json).AsSpan(0, ChecksumBytes).SequenceEqual(packed.AsSpan(0, ChecksumBytes)))
        {
            throw Refused("the checksum does not match: the code is damaged or incomplete");
        }
        return PlayerTowerRules.Parse(Encoding.UTF8.GetString(json), Source);
    }

    private static byte[] FromBase64Url(string text)
    {
        string padded = text.Replace('-', '+').Replace('_', '/');
        padded += new string('=', (4 - padded.Length % 4) % 4);
        try
        {
            return Convert.FromBase64String(padded);
        }
        catch (FormatException)
        {
            throw Refused("the code holds characters no tower code has");
        }
    }

    // inflates at most one byte past the cap, so a small code cannot unpack into gigabytes
    private static byte[] Inflate(byte[] deflated)
    {
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(deflated), CompressionMode.Decompress);
            var buffer = new byte[PlayerTowerRules.MostBytes + 1];
            int total = 0, read;
            while (total < buffer.Length && (read = deflate.Read(buffer, total, buffer.Length - total)) > 0)
            {
                total += read;
            }
            if (total > PlayerTowerRules.MostBytes)
            {
                throw Refused($"unpacks to more than the {PlayerTowerRules.MostBytes} bytes a tower may have");
            }
            return buffer[..total];
        }
        catch (InvalidDataException)
        {
            throw Refused("the code is damaged");
        }
    }

    private static TowerFileException Refused(string why) => new($"{Source}: {why}");
}
