/*
 * Pins the text NumberFormat.Of gives for whole numbers. The first test fixes exact strings, with
 * a comma, a full stop or a no-break space between groups of three; a region code such as de-AT
 * groups like its language, while null and an unknown code get commas. The second runs through
 * Languages.All.
 */
using Tumblewick.Platform.Localisation;

namespace Tumblewick.Platform.Tests.Localisation;

public sealed class NumberFormatTests
{
    // every language once, and the edges: no group below 1 000, negatives, a region code, no language
    [Theory]
    [InlineData("en", 16000, "16,000")]
    [InlineData("he", 16000, "16,000")]
    [InlineData("zh", 16000, "16,000")]
    [InlineData("zh-TW", 16000, "16,000")]
    [InlineData("da", 16000, "16.000")]
    [InlineData("de", 5000, "5.000")]
    [InlineData("es", 16000, "16.000")]
    [InlineData("el", 16000, "16.000")]
    [InlineData("it", 16000, "16.000")]
    [InlineData("pt", 16000, "16.000")]
    [InlineData("fr", 16000, "16\u00A0000")]
    [InlineData("ru", 1500000, "1\u00A0500\u00A0000")]
    [InlineData("de", 999, "999")]
    [InlineData("en", 0, "0")]
    [InlineData("en", -12345, "-12,345")]
    [InlineData("de-AT", 250000, "250.000")]
    [InlineData(null, 250000, "250,000")]
    [InlineData("xx", 250000, "250,000")]
    public void Numbers_are_grouped_the_way_the_language_writes_them(string? language, long value, string shown) =>
        Assert.Equal(shown, NumberFormat.Of(value, language));

    [Fact]
    public void Every_language_of_the_game_has_a_grouping_that_is_not_the_bare_digits()
    {
        // A language added to the list is covered here without a new data row; 16000 has five
        // digits, so some separator must appear.
        foreach (var language in Languages.All)
        {
            Assert.NotEqual("16000", NumberFormat.Of(16000, language.Code));
        }
    }
}
