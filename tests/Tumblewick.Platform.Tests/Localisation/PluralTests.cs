/*
 * Pins how a count picks a plural form, in three layers: the bare rule from language code to
 * category, a label that shows its count in shipped text, and the fallback inside a small
 * hand-made table. The label test reads the real content folder, so editing those terms can break
 * it; the table test depends on nothing on disk.
 */
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Platform.Tests.Localisation;

/// <summary>Counts in a term take the plural form their language asks for.</summary>
public class PluralTests
{
    /// <summary>
    /// Russian goes by the last digits: 21 is "one" and 24 "few", yet 11 and 13 are "many" despite
    /// ending in 1 and 3. Zero is "other" in English but "one" in French.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "one")]
    [InlineData("en", 0, "other")]
    [InlineData("en", 11, "other")]
    [InlineData("fr", 0, "one")]
    [InlineData("fr", 2, "other")]
    [InlineData("ru", 1, "one")]
    [InlineData("ru", 21, "one")]
    [InlineData("ru", 11, "many")]
    [InlineData("ru", 3, "few")]
    [InlineData("ru", 13, "many")]
    [InlineData("ru", 24, "few")]
    [InlineData("ru", 5, "many")]
    [InlineData("zh-TW", 1, "other")]
    public void A_count_falls_in_its_languages_category(string code, long count, string category) =>
        Assert.Equal(category, PluralRules.CategoryOf(code, count));

    [Theory]
    [InlineData("en", 1, "Smash 1 block")]
    [InlineData("en", 8, "Smash 8 blocks")]
    [InlineData("ru", 1, "Сбей 1 блок")]
    [InlineData("ru", 3, "Сбей 3 блока")]
    [InlineData("ru", 12, "Сбей 12 блоков")]
    [InlineData("de", 1, "Zerschlage 1 Block")]
    public void The_meter_label_says_its_count_in_the_right_form(string code, long count, string expected)
    {
        using var world = new World(new WorldOptions { ContentRoot = ContentFolder.Path });
        // The language goes in before Install, so it is in place when localisation starts.
        world.SetService(new LaunchSettings { Language = code });
        Localization.Install(world);
        var label = world.CreateObject("meter").AddComponent<Label>();
        label.Term = "Ingame/HUD/Smash X Blocks";
        label.SetCount("{BLOCKS_STAGE}", count);
        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void A_form_the_language_lacks_falls_back_to_its_plain_term_then_to_English()
    {
        var table = new TermTable();
        table.Add("en", new Dictionary<string, string> { ["T"] = "{N} cows", ["T#one"] = "{N} cow" });
        table.Add("da", new Dictionary<string, string> { ["T"] = "{N} køer" });
        table.Add("de", new Dictionary<string, string>());
        var loc = new Localization(table);
        loc.SetLanguage("da");
        // Danish lacks "T#one", and its own plain term wins over the closer English form.
        Assert.Equal("{N} køer", loc.Translate("T", 1));
        loc.SetLanguage("de");
        // German has no text at all, so English answers with its own plural choice. Translate
        // leaves {N} in the text.
        Assert.Equal("{N} cow", loc.Translate("T", 1));
        Assert.Equal("{N} cows", loc.Translate("T", 2));
    }
}
