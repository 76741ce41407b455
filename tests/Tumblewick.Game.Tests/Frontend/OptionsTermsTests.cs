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

    // the options page holds a button to the settings page: under one title the two read as one page
    [Theory]
    [MemberData(nameof(Codes))]
    public void The_options_and_settings_pages_have_titles_of_their_own(string code)
    {
        string root = Path.Combine(ContentLocator.Find()!, "localisation");
        string options = Read(Path.Combine(root, "options", code + ".json"))["Menu/Options/Options"];
        string settings = Read(Path.Combine(root, "settings", code + ".json"))["Menu/Settings/Title"];
        Assert.NotEqual(options, settings);
        // and the page is titled as the main menu's button that opens it
        Assert.Equal(Read(Path.Combine(root, code + ".json"))["Menu/Main/Options"], options);
    }

    private static Dictionary<string, string> Read(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
}
