using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Platform.Localisation;

/// <summary>
/// The current language and its texts. A term the language lacks shows its English text; a term
/// that even English lacks shows its key, so a missing text is visible rather than blank.
/// </summary>
public sealed class Localization : ITextSource
{
    private readonly TermTable _terms;
    private readonly GameLog? _log;
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public Localization(TermTable terms, GameLog? log = null)
    {
        _terms = terms;
        _log = log;
    }

    public Language Current { get; private set; } = Languages.English;

    /// <summary>The name of the current language, as the menus and the profile store it.</summary>
    public string CurrentLanguage => Current.Name;

    public string LanguageCode => Current.Code;

    public bool IsRightToLeft => Current.IsRightToLeft;

    public int Revision { get; private set; }

    /// <summary>True when the game knows the language (by name or code) and has its texts.</summary>
    public bool IsLanguageAvailable(string nameOrCode) =>
        Languages.Find(nameOrCode) is { } language && _terms.Has(language.Code);

    /// <summary>Switches to a language given by name or code; one that is not available is ignored.</summary>
    public bool SetLanguage(string nameOrCode)
    {
        if (Languages.Find(nameOrCode) is not { } language || !_terms.Has(language.Code))
        {
            return false;
        }
        if (language != Current)
        {
            Current = language;
            Revision++;
        }
        return true;
    }

    /// <summary>The form of <paramref name="term"/> for <paramref name="count"/>: the language's own form, else its plain term, else English's.</summary>
    public string Translate(string term, long count)
    {
        string form = PluralRules.KeyOf(term, PluralRules.CategoryOf(Current.Code, count));
        if (_terms.TryGet(Current.Code, form, out var text) || _terms.TryGet(Current.Code, term, out text))
        {
            return text;
        }
        string english = PluralRules.KeyOf(term, PluralRules.CategoryOf(Languages.English.Code, count));
        return _terms.TryGet(Languages.English.Code, english, out text) ? text : Translate(term);
    }

    public string Translate(string term)
    {
        if (_terms.TryGet(Current.Code, term, out var text) || _terms.TryGet(Languages.English.Code, term, out text))
        {
            return text;
        }
        if (_reportedMissing.Add(term))
        {
            _log?.Info($"localisation: no text for term \"{term}\"");
        }
        return term;
    }

    /// <summary>
    /// Loads the texts from the world's content folder, picks the language asked for on the command
    /// line (else English) and registers itself as the world's text source.
    /// </summary>
    public static Localization Install(World world)
    {
        string? folder = world.ContentRoot == null ? null : Path.Combine(world.ContentRoot, TermTable.FolderName);
        // a bad file of another language leaves that file out; English must load
        var localization = new Localization(TermTableCache.Load(folder, fault => world.Log.Info("localisation: skipped " + fault)), world.Log);
        string? asked = world.GetService<LaunchSettings>()?.Language;
        if (asked != null && !localization.SetLanguage(asked))
        {
            world.Log.Info($"localisation: language \"{asked}\" is not available; using English");
        }
        world.SetService<ITextSource>(localization);
        world.SetService(localization);
        return localization;
    }
}
