/*
 * Checks translation with its fallbacks, the choice of language, and the set-up from the launch
 * settings. Most tests use a small table made by Fixture, with gaps left on purpose; the last one
 * installs into a world with the content folder. Revision serves as the sign that the language has
 * changed.
 */
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Services;

namespace Tumblewick.Platform.Tests.Localisation;

public class LocalizationTests
{
    /// <summary>
    /// The test framework makes a new instance for each case, so the log starts empty every time.
    /// </summary>
    private readonly GameLog _log = new();

    /// <summary>
    /// Danish has an empty text and Hebrew has none at all, yet Hebrew counts as available because
    /// it was added to the table.
    /// </summary>
    private Localization Fixture()
    {
        var table = new TermTable();
        table.Add("en", new Dictionary<string, string> { ["Menu/Play"] = "Play", ["Menu/Shop"] = "Shop" });
        table.Add("da", new Dictionary<string, string> { ["Menu/Play"] = "Spil", ["Menu/Shop"] = "" });
        table.Add("zh-TW", new Dictionary<string, string> { ["Menu/Play"] = "開始" });
        table.Add("he", new Dictionary<string, string>());
        return new Localization(table, _log);
    }

    [Theory]
    [InlineData("Menu/Play", "Spil")]
    [InlineData("Menu/Shop", "Shop")] // an empty text counts as missing
    [InlineData("Menu/Nowhere", "Menu/Nowhere")]
    public void Falls_back_to_English_then_to_the_key(string term, string expected)
    {
        var loc = Fixture();
        Assert.True(loc.SetLanguage("Danish"));
        Assert.Equal(expected, loc.Translate(term));
    }

    [Fact]
    public void A_term_missing_everywhere_is_logged_once()
    {
        var loc = Fixture();
        loc.Translate("Menu/Nowhere");
        loc.Translate("Menu/Nowhere");
        // The second request for the same missing term must add no line.
        Assert.Single(_log.Recent, line => line.Contains("Menu/Nowhere", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Klingon")]
    [InlineData("French (Standard)")] // known, but no texts for it
    public void An_unavailable_language_is_ignored(string asked)
    {
        var loc = Fixture();
        loc.SetLanguage("da");
        // Taken after the switch to Danish, so that a refused language can be seen to change
        // neither the language nor the revision.
        int revision = loc.Revision;
        Assert.False(loc.IsLanguageAvailable(asked));
        Assert.False(loc.SetLanguage(asked));
        Assert.Equal("Danish", loc.CurrentLanguage);
        Assert.Equal(revision, loc.Revision);
    }

    [Theory]
    [InlineData("Taiwan (Taiwan)")]
    [InlineData("zh-TW")]
    public void Taiwan_is_reached_by_name_or_by_its_code(string asked)
    {
        var loc = Fixture();
        Assert.True(loc.SetLanguage(asked));
        Assert.Equal("Taiwan (Taiwan)", loc.CurrentLanguage);
        Assert.Equal("zh-TW", loc.LanguageCode);
        Assert.Equal("開始", loc.Translate("Menu/Play"));
    }

    [Fact]
    public void Revision_moves_only_on_a_change_and_Hebrew_reads_right_to_left()
    {
        var loc = Fixture();
        int start = loc.Revision;
        // English is the language at the start, so setting it again is no change.
        loc.SetLanguage("English (United States)");
        Assert.Equal(start, loc.Revision);
        loc.SetLanguage("he");
        Assert.Equal(start + 1, loc.Revision);
        Assert.True(loc.IsRightToLeft);
        loc.SetLanguage("da");
        Assert.False(loc.IsRightToLeft);
    }

    [Theory]
    [InlineData("de", "German (Standard)")]
    [InlineData("klingon", "English (United States)")]
    [InlineData(null, "English (United States)")]
    public void Install_takes_the_command_line_language_else_English(string? asked, string expected)
    {
        using var world = new World(new WorldOptions { ContentRoot = ContentFolder.Path });
        // The settings must be in place before Install, which reads the language from them. An
        // unknown or absent one leaves English.
        world.SetService(new LaunchSettings { Language = asked });
        var loc = Localization.Install(world);
        Assert.Equal(expected, loc.CurrentLanguage);
        // Install also registers its result as the world's text source, and it is the same
        // instance.
        Assert.Same(loc, world.GetService<ITextSource>());
    }
}
