namespace Tumblewick.Game.Round;

/// <summary>
/// What a HUD label should show, kept as plain state until the UI toolkit binds it: a localisation
/// term with one placeholder filled in, or a plain text.
/// </summary>
public sealed class HudLabel
{
    public string? Term { get; private set; }
    public string? Placeholder { get; private set; }
    public string? Value { get; private set; }
    public string? Text { get; private set; }

    public void ShowTerm(string term, string? placeholder = null, string? value = null)
    {
        Term = term;
        Placeholder = placeholder;
        Value = value;
        Text = null;
    }

    public void ShowText(string text)
    {
        Text = text;
        Term = null;
        Placeholder = null;
        Value = null;
    }
}
