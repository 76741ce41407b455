namespace Tumblewick.Platform.Localisation;

/// <summary>Where labels get their words: the current language's text for a term key.</summary>
public interface ITextSource
{
    /// <summary>Code of the current language, for example "en" or "he".</summary>
    string LanguageCode { get; }

    /// <summary>True for languages written right to left; the UI reverses their runs for display.</summary>
    bool IsRightToLeft { get; }

    /// <summary>Goes up whenever the language changes, so labels know to look their term up again.</summary>
    int Revision { get; }

    /// <summary>The text of a term in the current language, the English text where it has none.</summary>
    string Translate(string term);

    /// <summary>The text of a term in the plural form that <paramref name="count"/> takes in the current language.</summary>
    string Translate(string term, long count) => Translate(term);
}
