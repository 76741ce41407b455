using System.Text;

namespace Tumblewick.Desktop.Ui;

/// <summary>
/// The characters the UI must be able to draw: printable ASCII and Latin-1, common punctuation,
/// and every character of the localisation files and of the texts handed in, split into those the
/// Chinese font draws and those the display font draws.
/// </summary>
internal static class UiCodepoints
{
    private const string Punctuation = "–—‘’“”„…•€™°×·";

    public static bool IsCjk(int c) =>
        c is >= 0x3000 and <= 0x303F or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;

    public static (int[] Display, int[] Chinese) Collect(string? contentRoot, IEnumerable<string> texts)
    {
        var display = new SortedSet<int>();
        var chinese = new SortedSet<int>();
        for (int c = 0x20; c < 0x7F; c++)
        {
            display.Add(c);
        }
        for (int c = 0xA0; c <= 0xFF; c++)
        {
            display.Add(c);
        }
        Add(Punctuation, display, chinese);
        foreach (var text in texts.Concat(LocalisationTexts(contentRoot)))
        {
            Add(text, display, chinese);
        }
        return (display.ToArray(), chinese.ToArray());
    }

    private static IEnumerable<string> LocalisationTexts(string? contentRoot)
    {
        string? folder = contentRoot == null ? null : Path.Combine(contentRoot, "localisation");
        if (folder == null || !Directory.Exists(folder))
        {
            yield break;
        }
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            yield return File.ReadAllText(file, Encoding.UTF8);
        }
    }

    private static void Add(string text, SortedSet<int> display, SortedSet<int> chinese)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (c < 0x20 || Rune.IsControl(rune))
            {
                continue;
            }
            (IsCjk(c) ? chinese : display).Add(c);
        }
    }
}
