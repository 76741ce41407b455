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
        var id = new StringBuilder(Length);
        foreach (byte b in bytes)
        {
            id.Append(Alphabet[b % Alphabet.Length]);
        }
        return id.ToString();
    }

    /// <summary>"ABCD-EFGH-JKLM-NPQR"; an id of another form is shown as it is.</summary>
    public static string Format(string id) =>
        IsId(id) ? string.Join('-', Enumerable.Range(0, Length / 4).Select(k => id.Substring(k * 4, 4))) : id;

    /// <summary>The id a typed code stands for, or null when it is not one.</summary>
    public static string? Parse(string typed)
    {
        var id = new string([.. typed.Where(c => c != '-' && !char.IsWhiteSpace(c)).Select(char.ToUpperInvariant)]);
        return IsId(id) ? id : null;
    }

    public static bool IsId(string id) => id.Length == Length && id.All(Alphabet.Contains);

    /// <summary>The characters a code field accepts while typing.</summary>
    public static bool IsCodeCharacter(char c) => c == '-' || Alphabet.Contains(char.ToUpperInvariant(c));
}
