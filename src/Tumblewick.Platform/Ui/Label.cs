using Tumblewick.Platform.Localisation;

namespace Tumblewick.Platform.Ui;

/// <summary>
/// Text: plain, or a localisation term looked up through the world's <see cref="ITextSource"/>
/// and looked up again whenever its revision changes. Placeholders in braces are filled after
/// the lookup and stay set across language changes until the text or term is set again.
/// </summary>
public sealed class Label : Widget
{
    // most labels never fill a placeholder, and every world builds its menus afresh: made on the first
    private Dictionary<string, string>? _placeholders;
    private string _text = "";
    private string? _term;
    private long? _count;
    private string? _shown;
    private string? _displayOrder;
    private ITextSource? _shownSource;
    private int _shownRevision;

    public Label() => Size = new(400f, 48f);

    /// <summary>The text as shown (term looked up, placeholders filled). Setting it drops the term.</summary>
    public string Text
    {
        get => Shown();
        set
        {
            _text = value;
            _term = null;
            _placeholders?.Clear();
            Invalidate();
        }
    }

    /// <summary>The localisation term shown, or null for plain text.</summary>
    public string? Term
    {
        get => _term;
        set
        {
            _term = value;
            _count = null;
            _placeholders?.Clear();
            Invalidate();
        }
    }

    /// <summary>Glyph height in reference pixels.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>Extra space between characters, in reference pixels.</summary>
    public float Spacing { get; set; }

    public Rendering.Color OutlineColor { get; set; } = new(0.12f, 0.08f, 0.05f);

    /// <summary>Outline thickness in reference pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Text wider than the label is drawn smaller so it fits (long translations).</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>
    /// One line too wide for the label breaks at a space onto a second line before it is shrunk:
    /// for descriptions that have the height, where the smallest text size leaves a long
    /// translation no room on one line. Give the label the height of two lines.
    /// </summary>
    public bool Wraps { get; set; }

    /// <summary>The shown text in drawing order: right-to-left runs reversed for display.</summary>
    public string DisplayText
    {
        get
        {
            var shown = Shown();
            return _displayOrder ??= BidiText.ForDisplay(shown);
        }
    }

    public void SetTerm(string term, params (string Placeholder, string Value)[] placeholders)
    {
        Term = term;
        foreach (var (placeholder, value) in placeholders)
        {
            SetPlaceholder(placeholder, value);
        }
    }

    /// <summary>Fills "{NAME}" (given with or without its braces) in the shown text.</summary>
    public void SetPlaceholder(string placeholder, string value)
    {
        (_placeholders ??= [])[TextPlaceholders.KeyOf(placeholder)] = value;
        Invalidate();
    }

    /// <summary>Fills a placeholder with a count and shows the term's plural form for it.</summary>
    public void SetCount(string placeholder, long count)
    {
        _count = count;
        SetPlaceholder(placeholder, count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private string Shown()
    {
        var source = _term == null ? null : World.GetService<ITextSource>();
        if (_shown != null && source == _shownSource && (source == null || source.Revision == _shownRevision))
        {
            return _shown;
        }
        string raw = _term == null ? _text
            : source == null ? _term
            : _count is { } count ? source.Translate(_term, count)
            : source.Translate(_term);
        _shownSource = source;
        _shownRevision = source?.Revision ?? 0;
        _displayOrder = null;
        _shown = _placeholders == null ? raw : TextPlaceholders.Apply(raw, _placeholders);
        return _shown;
    }

    private void Invalidate()
    {
        _shown = null;
        _displayOrder = null;
    }
}
