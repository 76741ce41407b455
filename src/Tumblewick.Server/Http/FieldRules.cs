using Tumblewick.Protocol;

namespace Tumblewick.Server.Http;

/// <summary>What the game's form fields may hold.</summary>
internal static class FieldRules
{
    /// <summary>Player ids are the game's server ids (social ids or similar): short, single-line text.</summary>
    public const int MaxIdLength = ServerProtocol.Limits.MaxIdLength;
    public const int MaxNameLength = 100;
    public const int MaxDeviceLength = 200;

    /// <summary>
    /// ',' and ':' separate list items and fields in our answers: an id holding one would come back as
    /// two. Everything else, quotes and SQL punctuation included, is plain text to us.
    /// </summary>
    public static string? IdProblem(string value)
    {
        if (value.Length is 0 or > MaxIdLength)
        {
            return $"must have 1 to {MaxIdLength} characters";
        }
        if (value.Contains(ServerProtocol.Answers.ListSeparator) || value.Contains(ServerProtocol.Answers.FieldSeparator))
        {
            return "must not contain ',' or ':'";
        }
        if (value.Any(IsInvisibleOrBreaking))
        {
            return "must not contain invisible, direction or line-breaking characters";
        }
        if (TextProblem(value, MaxIdLength) is { } problem)
        {
            return problem;
        }
        if (char.IsWhiteSpace(value[0]) || char.IsWhiteSpace(value[^1]))
        {
            return "must not start or end with a space";
        }
        if (value.Any(IsBlankLooking))
        {
            return "must not contain no-break or other wide spaces, or letters that show as blank";
        }
        return null;
    }

    /// <summary>
    /// Format characters (zero-width spaces, direction overrides) and line or paragraph separators: an
    /// id holding one looks like another id, or reorders the text it is shown in.
    /// </summary>
    private static bool IsInvisibleOrBreaking(char c) => char.GetUnicodeCategory(c) is
        System.Globalization.UnicodeCategory.Format
        or System.Globalization.UnicodeCategory.LineSeparator
        or System.Globalization.UnicodeCategory.ParagraphSeparator;

    /// <summary>
    /// Spaces other than the plain one (no-break, ideographic, the typographic widths) and letters
    /// drawn as nothing (the Hangul fillers, the blank Braille pattern): an id holding one looks
    /// like another id, or like none.
    /// </summary>
    private static bool IsBlankLooking(char c) =>
        (c != ' ' && char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.SpaceSeparator)
        || c is '\u115F' or '\u1160' or '\u3164' or '\uFFA0' or '\u2800' or '\u17B4' or '\u17B5';

    public static string? TextProblem(string value, int maxLength)
    {
        if (value.Length > maxLength)
        {
            return $"must have at most {maxLength} characters";
        }
        return value.Any(char.IsControl) ? "must not contain control characters" : null;
    }

    /// <summary>Plain decimal digits only: no sign, spaces, exponent or hex, as the game sends them.</summary>
    public static bool TryParseNumber(string value, int min, int max, out int number)
    {
        number = 0;
        if (value.Length is 0 or > 10 || !value.All(char.IsAsciiDigit))
        {
            return false;
        }
        var wide = long.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
        if (wide < min || wide > max)
        {
            return false;
        }
        number = (int)wide;
        return true;
    }
}
