using System.Text;

namespace Tumblewick.Platform.Ui;

/// <summary>
/// Fills placeholders in braces ("{STAGE_NUMBER}") in one pass, so a value that itself contains
/// braces is never expanded again. Unknown placeholders stay as they are.
/// </summary>
public static class TextPlaceholders
{
    /// <summary>"STAGE_NUMBER" and "{STAGE_NUMBER}" both name the placeholder {STAGE_NUMBER}.</summary>
    public static string KeyOf(string placeholder) =>
        placeholder.Length >= 2 && placeholder[0] == '{' && placeholder[^1] == '}' ? placeholder[1..^1] : placeholder;

    public static string Apply(string text, IReadOnlyDictionary<string, string> values)
    {
        if (values.Count == 0 || text.IndexOf('{', StringComparison.Ordinal) < 0)
        {
            return text;
        }
        var result = new StringBuilder(text.Length + 16);
        int i = 0;
        while (i < text.Length)
        {
            int open = text.IndexOf('{', i);
            int close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (close < 0)
            {
                result.Append(text, i, text.Length - i);
                break;
            }
            result.Append(text, i, open - i);
            string key = text.Substring(open + 1, close - open - 1);
            if (values.TryGetValue(key, out var value))
            {
                result.Append(value);
                i = close + 1;
            }
            else
            {
                // not ours: keep the brace and look for a placeholder inside what follows
                result.Append('{');
                i = open + 1;
            }
        }
        return result.ToString();
    }
}
