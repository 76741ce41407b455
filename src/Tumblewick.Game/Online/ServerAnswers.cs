using System.Globalization;
using Tumblewick.Protocol;

namespace Tumblewick.Game.Online;

/// <summary>A fetch answer (<see cref="ServerProtocol.Paths.Fetch"/>): the values a friend has on the server.</summary>
public readonly record struct FetchAnswer(int Score, int Sheep, int Rank)
{
    /// <summary>What an empty or unreadable answer leaves: score 0, sheep 0, rank 1.</summary>
    public static readonly FetchAnswer Reset = new(0, 0, 1);
}

/// <summary>
/// Reads the server's plain-text answers. Every reader takes any text (empty, garbled, too long,
/// numbers out of range) and falls back to the reset values rather than throwing.
/// </summary>
public static class ServerAnswers
{
    public const int TopRank = ServerProtocol.Limits.MaxRank;

    /// <summary>A decimal integer that fits in 32 bits; anything else is unreadable.</summary>
    public static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Score, sheep and rank separated by ":". The fields read before the first unreadable one
    /// take effect; the rest keep the reset values. A rank off the track is held to 1..50.
    /// </summary>
    public static FetchAnswer ReadFetch(string text)
    {
        var answer = FetchAnswer.Reset;
        if (string.IsNullOrEmpty(text))
        {
            return answer;
        }
        var parts = text.Split(ServerProtocol.Answers.FieldSeparator);
        if (!TryNumber(parts[0], out int score))
        {
            return answer;
        }
        answer = answer with { Score = score };
        if (parts.Length < 2 || !TryNumber(parts[1], out int sheep))
        {
            return answer;
        }
        answer = answer with { Sheep = sheep };
        if (parts.Length < 3 || !TryNumber(parts[2], out int rank))
        {
            return answer;
        }
        return answer with { Rank = Math.Clamp(rank, ServerProtocol.Limits.MinRank, TopRank) };
    }

    /// <summary>
    /// The givers of a <see cref="ServerProtocol.Paths.FetchBacon"/> answer: a leading count (0 to 3), then that many ids
    /// separated by ",". An answer whose count does not match its ids, or whose ids are not ids,
    /// is unreadable and gives no giver: a garbled answer must never become a gift to take.
    /// </summary>
    public static (string, string, string) ReadGivers(string text)
    {
        var none = ("", "", "");
        if (string.IsNullOrEmpty(text) || text[0] < '0' || text[0] > '0' + ServerProtocol.Answers.MaxGivers)
        {
            return none;
        }
        int count = text[0] - '0';
        var parts = count == 0 ? [] : text[1..].Split(ServerProtocol.Answers.ListSeparator);
        if (parts.Length != count || text.Length > 1 + ServerProtocol.Answers.MaxGivers * (MaxIdLength + 1) - 1 || !parts.All(IsId))
        {
            return none;
        }
        string Part(int i) => i < parts.Length ? parts[i] : "";
        return (Part(0), Part(1), Part(2));
    }

    /// <summary>The server's id rules: 1 to 64 characters, no separators, no control or invisible characters.</summary>
    public const int MaxIdLength = ServerProtocol.Limits.MaxIdLength;

    public static bool IsId(string id) =>
        id.Length is > 0 and <= MaxIdLength && id.All(c => !char.IsControl(c) && !char.IsWhiteSpace(c) && c != ServerProtocol.Answers.ListSeparator && c != ServerProtocol.Answers.FieldSeparator
            && char.GetUnicodeCategory(c) is not (UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator));
}
