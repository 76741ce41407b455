using System.Text;

namespace Tumblewick.Platform.Ui;

/// <summary>
/// Puts right-to-left text (Hebrew) into the order it is drawn in, left to right: the line is
/// reversed, but runs of digits and of left-to-right letters keep their own order, and brackets
/// are mirrored. Lines without Hebrew letters are left alone, so an English fallback stays readable.
/// </summary>
public static class BidiText
{
    public static bool HasRightToLeft(string text)
    {
        foreach (char c in text)
        {
            if (IsRightToLeft(c))
            {
                return true;
            }
        }
        return false;
    }

    public static string ForDisplay(string text)
    {
        if (!HasRightToLeft(text))
        {
            return text;
        }
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = ReverseLine(lines[i]);
        }
        return string.Join('\n', lines);
    }

    private static string ReverseLine(string line)
    {
        var result = new StringBuilder(line.Length);
        int end = line.Length;
        while (end > 0)
        {
            int start = end - 1;
            if (IsLeftToRight(line[start]))
            {
                // walk back over the whole run and copy it in its own order
                while (start > 0 && (IsLeftToRight(line[start - 1]) || IsJoinedInRun(line, start - 1)))
                {
                    start--;
                }
                result.Append(line, start, end - start);
            }
            else
            {
                result.Append(Mirror(line[start]));
            }
            end = start;
        }
        return result.ToString();
    }

    /// <summary>A separator inside a number or a word ("3.5", "12:30", a step "3/4") that belongs to its run.</summary>
    private static bool IsJoinedInRun(string line, int index) =>
        index > 0 && index + 1 < line.Length && line[index] is '.' or ',' or ':' or '/' && IsLeftToRight(line[index - 1]) && IsLeftToRight(line[index + 1]);

    private static bool IsRightToLeft(char c) => c is >= '\u0590' and <= '\u05FF' or >= '\uFB1D' and <= '\uFB4F';

    private static bool IsLeftToRight(char c) => char.IsDigit(c) || (char.IsLetter(c) && !IsRightToLeft(c));

    private static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        _ => c,
    };
}
