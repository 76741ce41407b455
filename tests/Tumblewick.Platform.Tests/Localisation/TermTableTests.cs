/*
 * Writes small language files into a temporary folder and loads them through TermTable.LoadFolder
 * or TermTableCache.Load. A file's name gives the language and its subfolder the area, so en.json
 * and shop/en.json end up in one English table. The fault tests check both ways a bad file is
 * reported: as an exception, or as a line passed to the log callback while the other languages
 * still load.
 */
using Tumblewick.Platform.Localisation;

namespace Tumblewick.Platform.Tests.Localisation;

/// <summary>Language files split by area: one table per language, no term defined twice.</summary>
public sealed class TermTableTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("terms").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Creates the area's subfolder when needed and overwrites an existing file, which the size and
    /// edit tests rely on to replace a good one.
    /// </summary>
    private void Write(string relative, string json)
    {
        string path = Path.Combine(_folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    [Fact]
    public void An_area_file_joins_its_language()
    {
        Write("en.json", """{ "Menu/Play": "Play" }""");
        Write("shop/en.json", """{ "Menu/Shop/Buy": "Buy" }""");

        var table = TermTable.LoadFolder(_folder);

        Assert.True(table.TryGet("en", "Menu/Play", out _));
        Assert.True(table.TryGet("en", "Menu/Shop/Buy", out var text));
        Assert.Equal("Buy", text);
    }

    /// <summary>
    /// en.json is good in both cases, so the fault lies in the second file: it repeats a term
    /// English already has, or belongs to a language with no top-level file.
    /// </summary>
    [Theory]
    [InlineData("shop/en.json", """{ "Menu/Play": "Again" }""", "already defined")]
    [InlineData("shop/xx.json", """{ "Menu/Other": "x" }""", "missing")]
    public void A_bad_area_file_is_named(string file, string json, string fault)
    {
        Write("en.json", """{ "Menu/Play": "Play" }""");
        Write(file, json);

        var ex = Assert.Throws<InvalidDataException>(() => TermTable.LoadFolder(_folder));

        Assert.Contains(fault, ex.Message);
        Assert.Contains(Path.GetFileName(file), ex.Message);
    }

    public enum Fault
    {
        MissingTopLevelFile,
        FarTooLarge,
    }

    /// <summary>
    /// A language's fault is one line naming its file: another language is left out with that line,
    /// English (which every other falls back to) stops the load with it.
    /// </summary>
    [Theory]
    [InlineData(Fault.MissingTopLevelFile, "de")]
    [InlineData(Fault.MissingTopLevelFile, "en")]
    [InlineData(Fault.FarTooLarge, "de")]
    [InlineData(Fault.FarTooLarge, "en")]
    public void A_language_fault_is_one_line_naming_the_file(Fault fault, string code)
    {
        Write("en.json", """{ "Menu/Play": "Play" }""");
        Write("de.json", """{ "Menu/Play": "Spielen" }""");
        // Three area files depend on the faulty language, so a report for each file would give
        // several lines and fail the check for a single one.
        foreach (string area in new[] { "daily", "shop", "talk" })
        {
            Write($"{area}/{code}.json", $$"""{ "Menu/{{area}}": "x" }""");
        }
        if (fault == Fault.MissingTopLevelFile)
        {
            File.Delete(Path.Combine(_folder, code + ".json"));
        }
        else
        {
            // The filler alone is MostBytes long and the JSON around it takes the file over the
            // limit. It is still well-formed, so only its size can be at fault.
            Write(code + ".json", "{ \"Menu/Play\": \"" + new string('x', (int)TermTable.MostBytes) + "\" }");
        }
        string file = Path.Combine(_folder, code + ".json");
        var lines = new List<string>();

        // For the fallback language the load itself must throw, so there is no table to look at
        // afterwards.
        if (code == TermTable.FallbackCode)
        {
            var ex = Assert.Throws<InvalidDataException>(() => TermTable.LoadFolder(_folder, lines.Add));
            Assert.StartsWith(file + ":", ex.Message);
            return;
        }
        var table = TermTable.LoadFolder(_folder, lines.Add);

        Assert.StartsWith(file + ":", Assert.Single(lines));
        // The faulty language is left out whole, while English stays usable.
        Assert.False(table.TryGet(code, "Menu/Play", out _));
        Assert.True(table.TryGet("en", "Menu/Play", out _));
    }

    [Fact]
    public void Worlds_share_the_texts_read_once_and_an_edited_file_is_read_again()
    {
        Write("en.json", """{ "Menu/Play": "Play" }""");
        // Not JSON, so Danish is left out on each load while English still gives a table to share.
        Write("da.json", "not a table");
        var skipped = new List<string>();

        var first = TermTableCache.Load(_folder, skipped.Add);
        var second = TermTableCache.Load(_folder, skipped.Add);
        // The same reference, not merely equal content: the second load must not build a table of
        // its own.
        Assert.Same(first, second);
        // each world's log names the file left out, not only the first one's
        Assert.Equal(2, skipped.Count);
        Assert.All(skipped, s => Assert.Contains("da.json", s));

        // Nothing tells the cache about this edit; the next load has to notice it from the folder.
        // The new text also changes the file's length.
        Write("en.json", """{ "Menu/Play": "Play now" }""");
        Assert.True(TermTableCache.Load(_folder, null).TryGet("en", "Menu/Play", out var text));
        Assert.Equal("Play now", text);
    }
}
