/*
 * Checks the language lookup by name or code, which ignores case and outer spaces and takes an
 * underscore for a hyphen. A code with a region falls back to its base language, as en-GB to en,
 * unless it has an entry of its own, as zh-TW does.
 */
using Tumblewick.Platform.Localisation;

namespace Tumblewick.Platform.Tests.Localisation;

public class LanguagesTests
{
    [Theory]
    [InlineData("Danish", "da")]
    [InlineData("da", "da")]
    [InlineData("DE", "de")]
    [InlineData("German (Standard)", "de")]
    [InlineData("Chinese (Chinese)", "zh")]
    [InlineData("zh", "zh")]
    [InlineData("Taiwan (Taiwan)", "zh-TW")]
    [InlineData("zh-TW", "zh-TW")]
    [InlineData("zh_tw", "zh-TW")]
    [InlineData("en-GB", "en")]
    [InlineData("pt-BR", "pt")]
    [InlineData(" he ", "he")]
    public void Finds_a_language_by_name_or_code(string asked, string code) =>
        Assert.Equal(code, Languages.Find(asked)?.Code);

    [Theory]
    [InlineData("Klingon")]
    [InlineData("xx-YY")]
    [InlineData("")]
    [InlineData(null)]
    public void Unknown_names_find_nothing(string? asked) => Assert.Null(Languages.Find(asked));

    /// <summary>
    /// Names and codes share one lookup that ignores case, so a text used twice would be ambiguous.
    /// </summary>
    [Fact]
    public void Names_and_codes_are_unique() =>
        Assert.Equal(Languages.All.Count * 2,
            Languages.All.SelectMany(l => new[] { l.Name, l.Code }).Distinct(StringComparer.OrdinalIgnoreCase).Count());
}
