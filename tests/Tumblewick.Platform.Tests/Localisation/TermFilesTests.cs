using System.Text.RegularExpressions;
using Tumblewick.Platform.Localisation;

namespace Tumblewick.Platform.Tests.Localisation;

/// <summary>Checks the committed language files against the English one.</summary>
public partial class TermFilesTests
{
    private static readonly string Folder = System.IO.Path.Combine(ContentFolder.Path, TermTable.FolderName);
    private static readonly SortedDictionary<string, Dictionary<string, string>> All = TermTable.ReadLanguages(Folder);
    private static readonly Dictionary<string, string> English = All["en"];

    public static TheoryData<string> Codes => [.. Languages.All.Select(l => l.Code)];

    private static string FileOf(string code) => System.IO.Path.Combine(Folder, code + ".json");

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_language_has_a_file_that_parses(string code) =>
        Assert.NotEmpty(TermTable.ReadFile(FileOf(code)));

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_term_is_an_English_term_with_the_same_placeholders(string code)
    {
        foreach (var (term, text) in All[code])
        {
            Assert.True(English.ContainsKey(term), $"{code}: \"{term}\" is not an English term");
            Assert.Equal(Placeholders(English[term]), Placeholders(text));
        }
    }

    [Fact]
    public void No_file_is_there_for_a_language_the_game_does_not_have()
    {
        var codes = Languages.All.Select(l => l.Code).ToHashSet(StringComparer.Ordinal);
        var files = Directory.EnumerateFiles(Folder, "*.json").Select(System.IO.Path.GetFileNameWithoutExtension);
        Assert.All(files, f => Assert.Contains(f!, codes));
    }

    private static string[] Placeholders(string text) =>
        [.. PlaceholderPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)];

    [GeneratedRegex(@"\{[A-Z_]+\}")]
    private static partial Regex PlaceholderPattern();
}
