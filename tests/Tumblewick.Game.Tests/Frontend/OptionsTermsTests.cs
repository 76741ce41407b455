/*
 * Checks that each language's options file holds exactly the keys of en.json and no blank text,
 * with one case per entry of Languages.All.
 */
using System.Text.Json;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Frontend;

public sealed class OptionsTermsTests
{
    public static TheoryData<string> Codes() => [.. Languages.All.Select(l => l.Code)];

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_options_term_has_a_text_in_every_language(string code)
    {
        string folder = Path.Combine(ContentLocator.Find()!, "localisation", "options");
        var english = Read(Path.Combine(folder, "en.json"));
        var other = Read(Path.Combine(folder, code + ".json"));

        // Both key lists are sorted ordinally, so the order inside the files does not matter,
        // while a missing or an extra key fails.
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), other.Keys.Order(StringComparer.Ordinal));
        Assert.All(other, pair => Assert.False(string.IsNullOrWhiteSpace(pair.Value), pair.Key));
    }

    private static Dictionary<string, string> Read(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
}
