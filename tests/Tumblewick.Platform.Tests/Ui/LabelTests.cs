/*
 * Covers the text a label shows: placeholders filled by TextPlaceholders, terms looked up through
 * an ITextSource, and Hebrew reordered by BidiText. The label tests use a UI world in which the
 * constructor registers the Texts stub, whose Language setter switches the table. The placeholder
 * and Hebrew tests call static methods and need no widget.
 */
using System.Numerics;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Platform.Tests.Ui;

public sealed class LabelTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Texts _texts = new();

    public LabelTests() => _ui.World.SetService<ITextSource>(_texts);

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Names missing from the values stay as written, braces included. In the doubled braces only
    /// the inner pair is a placeholder, which leaves "{4}", and a brace that is not closed is plain
    /// text.
    /// </summary>
    [Theory]
    [InlineData("Stage {STAGE_NUMBER} clear! x{SCORE_MULTIPLIER}", "Stage 4 clear! x7")]
    [InlineData("{STAGE_NUMBER} and {STAGE_NUMBER} again", "4 and 4 again")]
    [InlineData("Smash {BLOCKS_STAGE} blocks", "Smash {BLOCKS_STAGE} blocks")]
    [InlineData("{{STAGE_NUMBER}} {unclosed", "{4} {unclosed")]
    [InlineData("no placeholders", "no placeholders")]
    public void Placeholders_are_filled_after_lookup(string text, string shown)
    {
        var values = new Dictionary<string, string> { ["STAGE_NUMBER"] = "4", ["SCORE_MULTIPLIER"] = "7" };
        Assert.Equal(shown, TextPlaceholders.Apply(text, values));
    }

    /// <summary>
    /// Filling is a single pass: the "{B}" that came from A stays, while the "{B}" in the text
    /// becomes "boom".
    /// </summary>
    [Fact]
    public void A_value_that_looks_like_a_placeholder_is_not_expanded_again()
    {
        var values = new Dictionary<string, string> { ["A"] = "{B}", ["B"] = "boom" };
        Assert.Equal("{B} boom", TextPlaceholders.Apply("{A} {B}", values));
    }

    [Fact]
    public void A_term_label_follows_the_language_and_keeps_its_placeholders()
    {
        var label = _ui.Add<Label>("label", Vector2.Zero, new Vector2(300f, 40f));
        // SetTerm takes the placeholder name with its braces, unlike the dictionary keys given to
        // TextPlaceholders.Apply.
        label.SetTerm("Ingame/StageClear/Stage Clear!", ("{STAGE_NUMBER}", "3"));
        Assert.Equal("Stage 3 Clear!", label.Text);
        _texts.Language = "de";
        Assert.Equal("Stufe 3 geschafft!", label.Text);
        // Setting Text directly drops the term, so the later switch back to "en" must not bring
        // the stage text back.
        label.Text = "Get Ready";
        _texts.Language = "en";
        Assert.Equal("Get Ready", label.Text);
    }

    [Fact]
    public void Without_a_text_source_a_term_label_shows_its_term()
    {
        using var bare = new UiFixture();
        var label = bare.Add<Label>("label", Vector2.Zero, new Vector2(300f, 40f));
        label.Term = "Ingame/HUD/Get Ready";
        Assert.Equal("Ingame/HUD/Get Ready", label.Text);
    }

    /// <summary>
    /// Hebrew letters are reversed while digits, "3.5", "3/4" and "(x2)" keep their inner order and
    /// only change place: a number that ends the text comes first in the result. Lines are
    /// reordered one by one, and text without Hebrew is unchanged.
    /// </summary>
    [Theory]
    [InlineData("שלום", "םולש")]
    [InlineData("שלב 12 מתוך 30", "30 ךותמ 12 בלש")]
    [InlineData("ניקוד: 3.5 (x2)", "(x2) 3.5 :דוקינ")]
    [InlineData("צעד 3/4", "3/4 דעצ")]
    [InlineData("Stage 12", "Stage 12")]
    [InlineData("שורה\nאחת 1", "הרוש\n1 תחא")]
    public void Hebrew_is_reversed_for_display_with_numbers_and_latin_kept_in_order(string text, string display)
    {
        Assert.Equal(display, BidiText.ForDisplay(text));
    }

    private sealed class Texts : ITextSource
    {
        private readonly Dictionary<string, Dictionary<string, string>> _table = new()
        {
            ["en"] = new() { ["Ingame/StageClear/Stage Clear!"] = "Stage {STAGE_NUMBER} Clear!" },
            ["de"] = new() { ["Ingame/StageClear/Stage Clear!"] = "Stufe {STAGE_NUMBER} geschafft!" },
        };
        private string _language = "en";

        public string LanguageCode => _language;
        public bool IsRightToLeft => false;
        public int Revision { get; private set; }

        public string Language
        {
            set
            {
                _language = value;
                // Goes up on every assignment, even of the same language, so a reader can notice
                // that earlier translations may be out of date.
                Revision++;
            }
        }

        /// <summary>
        /// An unknown term comes back as itself; a language missing from the table throws.
        /// </summary>
        public string Translate(string term) => _table[_language].GetValueOrDefault(term, term);
    }
}
