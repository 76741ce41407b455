using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Round;

/// <summary>Sets what a HUD label shows; a label the scene does not have is skipped.</summary>
public static class LabelShow
{
    /// <summary>A localisation term with one placeholder filled in.</summary>
    public static void ShowTerm(this Label? label, string term, string? placeholder = null, string? value = null)
    {
        if (label == null)
        {
            return;
        }
        label.Term = term;
        if (placeholder != null)
        {
            label.SetPlaceholder(placeholder, value ?? "");
        }
    }

    /// <summary>A term in the plural form of <paramref name="count"/>, which also fills its placeholder.</summary>
    public static void ShowCount(this Label? label, string term, string placeholder, long count)
    {
        if (label == null)
        {
            return;
        }
        label.Term = term;
        label.SetCount(placeholder, count);
    }

    public static void ShowText(this Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
