using System.Security.Cryptography;
using System.Text;

namespace Tumblewick.Game.Online;

/// <summary>
/// The player's id ("MEID") as a share code. An id is 16 letters and digits from an alphabet
/// without look-alikes (80 random bits: unique and hard to guess); it is shown in groups of four
/// and read back with or without the dashes, in either case.
/// </summary>
public static class PlayerCode
{
    public const int Length = 16;
    private const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>A fresh id from the system's cryptographic source (never the world's seeded one).</summary>
    public static string NewId()
    {
        Span<byte> bytes = stackalloc byte[Length];
        RandomNumberGenerator.Fill(bytes);
        return FromBytes(bytes);
    }

    /// <summary>One letter of the alphabet per byte; the alphabet's 32 letters divide 256, so each is as likely.</summary>
    public static string FromBytes(ReadOnlySpan<byte> bytes)
    {
        var text = new StringBuilder(bytes.Length);
        foreach (byte b in bytes)
        {
            text.Append(Alphabet[b % Alphabet.Length]);
        }
        return text.ToString();
    }

    /// <summary>True when every character is one of the alphabet's.</summary>
    public static bool IsCodeText(string text) => text.All(Alphabet.Contains);

    /// <summary>"ABCD-EFGH-JKLM-NPQR"; an id of another form is shown as it is.</summary>
    public static string Format(string id) =>
        IsId(id) ? string.Join('-', Enumerable.Range(0, Length / 4).Select(k => id.Substring(k * 4, 4))) : id;

    /// <summary>The id a typed code stands for, or null when it is not one.</summary>
    public static string? Parse(string typed)
    {
        var id = new string([.. typed.Where(c => c != '-' && !char.IsWhiteSpace(c)).Select(char.ToUpperInvariant)]);
        return IsId(id) ? id : null;
    }

    public static bool IsId(string id) => id.Length == Length && IsCodeText(id);

    /// <summary>The characters a code field accepts while typing.</summary>
    public static bool IsCodeCharacter(char c) => c == '-' || Alphabet.Contains(char.ToUpperInvariant(c));
}
