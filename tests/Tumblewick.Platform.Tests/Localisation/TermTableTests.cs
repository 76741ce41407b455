/*
 * Writes small JSON files into a temporary folder and loads them with TermTable.LoadFolder,
 * checking how files in subfolders merge with the top-level file of the same name. xUnit builds a
 * new instance per test case, so each case starts with an empty folder that Dispose removes.
 */
using Tumblewick.Platform.Localisation;

namespace Tumblewick.Platform.Tests.Localisation;

/// <summary>Language files split by area: one table per language, no term defined twice.</summary>
public sealed class TermTableTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("terms").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Creates the parent folder first, since WriteAllText would fail on "shop/en.json" without it.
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
    /// The first case repeats a key that en.json holds; the second brings a language with no file
    /// at the top. Both must stop the load, with the file name in the message.
    /// </summary>
    [Theory]
    [InlineData("shop/en.json", """{ "Menu/Play": "Again" }""", "already defined")]
    [InlineData("shop/xx.json", """{ "Menu/Other": "x" }""", "no top-level file")]
    public void A_bad_area_file_is_named(string file, string json, string fault)
    {
        Write("en.json", """{ "Menu/Play": "Play" }""");
        Write(file, json);

        var ex = Assert.Throws<InvalidDataException>(() => TermTable.LoadFolder(_folder));

        Assert.Contains(fault, ex.Message);
        Assert.Contains(Path.GetFileName(file), ex.Message);
    }
}
