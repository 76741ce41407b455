/*
 * Reads the language files once into static tables and compares them with English in both
 * directions: no term or placeholder that English lacks, and no English term left untranslated.
 * Plural forms need extra care, because a language may have categories that English has not. Most
 * checks run once per language code, so a failure names the language at fault.
 */
using System.Text.RegularExpressions;
using Tumblewick.Platform.Localisation;

namespace Tumblewick.Platform.Tests.Localisation;

/// <summary>Checks the committed language files against the English one.</summary>
public partial class TermFilesTests
{
    /// <summary>
    /// Static fields initialise in the order written: All needs Folder, and English needs All, so
    /// keep these three in sequence.
    /// </summary>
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
        foreach (var (key, text) in All[code])
        {
            // a plural form the language has and English lacks ("#few") answers to the plain term
            var (term, category) = PluralRules.Split(key);
            // If English has no "T#few", that key is compared with English "T", and the check
            // below then requires "few" to be a category of this language.
            string english = English.ContainsKey(key) ? key : term;
            Assert.True(English.ContainsKey(english), $"{code}: \"{key}\" is not an English term");
            Assert.True(english == key || PluralRules.CategoriesOf(code).Contains(category), $"{code}: \"{key}\" is not a form of the language");
            Assert.Equal(Placeholders(English[english]), Placeholders(text));
        }
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_English_term_has_a_text_in_every_language(string code)
    {
        // The English keys include its own plural forms, so those must be present here too. An
        // empty text counts as missing.
        var missing = English.Keys.Where(term => !All[code].TryGetValue(term, out var text) || text.Length == 0).ToList();
        Assert.True(missing.Count == 0, $"{code} lacks {missing.Count} terms: {string.Join(", ", missing)}");
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_term_with_plural_forms_has_every_form_its_language_needs(string code)
    {
        // One non-"other" form in English is enough to mark a term as plural; Distinct merges
        // several forms of the same term.
        var plural = English.Keys.Select(PluralRules.Split).Where(s => s.Category != PluralRules.Other).Select(s => s.Term).Distinct();
        foreach (var term in plural)
        {
            foreach (var category in PluralRules.CategoriesOf(code))
            {
                Assert.True(All[code].ContainsKey(PluralRules.KeyOf(term, category)), $"{code}: \"{term}\" has no {category} form");
            }
        }
    }

    [Fact]
    public void No_file_is_there_for_a_language_the_game_does_not_have()
    {
        var codes = Languages.All.Select(l => l.Code).ToHashSet(StringComparer.Ordinal);
        // EnumerateFiles looks only at the top folder here, so files in subfolders are not
        // checked.
        var files = Directory.EnumerateFiles(Folder, "*.json").Select(System.IO.Path.GetFileNameWithoutExtension);
        Assert.All(files, f => Assert.Contains(f!, codes));
    }

    /// <summary>
    /// Sorting lets a translation reorder its placeholders, while one that is dropped, added or
    /// repeated still shows as a difference.
    /// </summary>
    private static string[] Placeholders(string text) =>
        [.. PlaceholderPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Only capitals and underscores in braces match: "{BLOCKS_STAGE}" does, "{0}" does not.
    /// </summary>
    [GeneratedRegex(@"\{[A-Z_]+\}")]
    private static partial Regex PlaceholderPattern();
}
