namespace Tumblewick.Platform.Ui;

/// <summary>
/// A one-line text field: a tap focuses it, then typed characters, backspace and pasted text
/// (fed by the host through <c>World.Input.Text</c>) change it. <see cref="Filter"/> decides which
/// characters are kept, <see cref="MaxLength"/> how many; anything else is dropped silently.
/// The text shows on <see cref="Display"/> with a caret while focused.
/// </summary>
public sealed class TextInput : Button
{
    private const string Caret = "|";

    private string _text = "";

    /// <summary>The field that takes typing; at most one per world.</summary>
    public static TextInput? FocusedIn(Core.World world) => world.Ui.FocusedInput;

    public event Action<string>? Changed;

    public Label? Display { get; set; }

    public int MaxLength { get; set; } = 32;

    public Func<char, bool> Filter { get; set; } = c => !char.IsControl(c);

    public string Text => _text;

    public bool IsFocused => World.Ui.FocusedInput == this;

    public void SetText(string text)
    {
        string kept = Keep(text);
        if (kept == _text)
        {
            ShowText();
            return;
        }
        _text = kept;
        ShowText();
        Changed?.Invoke(_text);
    }

    public void Clear() => SetText("");

    public void Focus()
    {
        World.Ui.FocusedInput = this;
        ShowText();
    }

    public void Unfocus()
    {
        if (IsFocused)
        {
            World.Ui.FocusedInput = null;
        }
        ShowText();
    }

    protected override void OnClick()
    {
        var before = World.Ui.FocusedInput;
        Focus();
        before?.ShowText();
        base.OnClick();
    }

    protected internal override void OnDisable()
    {
        Unfocus();
        base.OnDisable();
    }

    protected internal override void Update()
    {
        var entry = World.Input.Text;
        if (!IsFocused || entry.IsEmpty)
        {
            return;
        }
        string text = _text;
        for (int k = 0; k < entry.Backspaces && text.Length > 0; k++)
        {
            text = text[..^1];
        }
        text += entry.Pasted + entry.Typed;
        SetText(text);
    }

    // the fonts have no glyphs outside the basic plane, so surrogates are never kept
    private string Keep(string text)
    {
        var kept = new System.Text.StringBuilder();
        foreach (char c in text)
        {
            if (kept.Length < MaxLength && !char.IsSurrogate(c) && Filter(c))
            {
                kept.Append(c);
            }
        }
        return kept.ToString();
    }

    private void ShowText()
    {
        if (Display != null)
        {
            Display.Text = IsFocused ? _text + Caret : _text;
        }
    }
}
