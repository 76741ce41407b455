using System.Buffers.Binary;

namespace Tumblewick.Platform.Services;

/// <summary>
/// What a picture's first bytes say it is (PNG or JPEG) and how big it claims to be, read before
/// any decoding, so a file that would unpack to a huge image is turned away for the price of a
/// few bytes. Downloaded pictures are portraits: they are kept small.
/// </summary>
public static class PictureHeader
{
    /// <summary>The most bytes a downloaded picture may have.</summary>
    public const int MaxBytes = 2 * 1024 * 1024;

    /// <summary>The widest or tallest picture decoded; a portrait needs far less.</summary>
    public const int MaxSide = 2048;

    /// <summary>A decoded picture is scaled down to fit this, which is plenty for a row's portrait.</summary>
    public const int ShownSide = 256;

    public enum Kind { None, Png, Jpeg }

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Null when the bytes may be decoded, else why not.</summary>
    public static string? Refusal(ReadOnlySpan<byte> bytes, out Kind kind)
    {
        kind = Kind.None;
        if (bytes.Length == 0)
        {
            return "empty";
        }
        if (bytes.Length > MaxBytes)
        {
            return $"{bytes.Length} bytes is too large";
        }
        if (!TryRead(bytes, out kind, out int width, out int height))
        {
            return "not a PNG or JPEG picture";
        }
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            return $"a {width}×{height} picture is refused";
        }
        return null;
    }

    public static bool TryRead(ReadOnlySpan<byte> bytes, out Kind kind, out int width, out int height)
    {
        width = height = 0;
        kind = bytes.StartsWith(PngSignature) ? Kind.Png
            : bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF ? Kind.Jpeg
            : Kind.None;
        return kind switch
        {
            Kind.Png => ReadPng(bytes, out width, out height),
            Kind.Jpeg => ReadJpeg(bytes, out width, out height),
            _ => false,
        };
    }

    // the first chunk of a PNG is its header: length, "IHDR", width, height (big-endian)
    private static bool ReadPng(ReadOnlySpan<byte> bytes, out int width, out int height)
    {
        width = height = 0;
        if (bytes.Length < 24 || !bytes.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return false;
        }
        uint w = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(16, 4));
        uint h = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(20, 4));
        width = w > int.MaxValue ? int.MaxValue : (int)w;
        height = h > int.MaxValue ? int.MaxValue : (int)h;
        return true;
    }

    // walks the JPEG's segments up to its frame header (SOF0 … SOF15, not DHT, JPG or DAC)
    private static bool ReadJpeg(ReadOnlySpan<byte> bytes, out int width, out int height)
    {
        width = height = 0;
        int at = 2;
        while (at + 4 <= bytes.Length)
        {
            if (bytes[at] != 0xFF)
            {
                return false;
            }
            byte marker = bytes[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }
            int length = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at + 2, 2));
            if (length < 2)
            {
                return false;
            }
            if (marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC))
            {
                if (at + 9 > bytes.Length)
                {
                    return false;
                }
                height = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at + 5, 2));
                width = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at + 7, 2));
                return true;
            }
            if (marker == 0xDA)
            {
                return false;
            }
            at += 2 + length;
        }
        return false;
    }
}
