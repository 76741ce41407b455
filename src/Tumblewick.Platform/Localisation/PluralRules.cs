namespace Tumblewick.Platform.Localisation;

/// <summary>
/// Which plural form a whole number takes in each language (the usual one/few/many/other
/// categories). A term's forms are the term itself (the "other" form) and keys with a suffix,
/// "TERM#one", "TERM#few", "TERM#many", so every language file stays a flat object of texts.
/// </summary>
public static class PluralRules
{
    public const char Separator = '#';
    public const string One = "one";
    public const string Few = "few";
    public const string Many = "many";
    public const string Other = "other";

    /// <summary>The category of <paramref name="count"/> in the language with this code.</summary>
    public static string CategoryOf(string code, long count)
    {
        long n = Math.Abs(count);
        return BaseCode(code) switch
        {
            "zh" => Other,
            // French and Brazilian Portuguese say "0 bloc" as they say "1 bloc"
            "fr" or "pt" => n <= 1 ? One : Other,
            "ru" => Russian(n),
            _ => n == 1 ? One : Other,
        };
    }

    /// <summary>The categories a language distinguishes, "other" last.</summary>
    public static IReadOnlyList<string> CategoriesOf(string code) => BaseCode(code) switch
    {
        "zh" => [Other],
        "ru" => [One, Few, Many, Other],
        _ => [One, Other],
    };

    /// <summary>The key of one form of a term; the "other" form is the term itself.</summary>
    public static string KeyOf(string term, string category) =>
        category == Other ? term : term + Separator + category;

    /// <summary>Splits "TERM#one" into its term and category; a plain term is its own "other" form.</summary>
    public static (string Term, string Category) Split(string key)
    {
        int at = key.LastIndexOf(Separator);
        return at > 0 ? (key[..at], key[(at + 1)..]) : (key, Other);
    }

    private static string Russian(long n)
    {
        long ten = n % 10, hundred = n % 100;
        if (ten == 1 && hundred != 11)
        {
            return One;
        }
        return ten is >= 2 and <= 4 && hundred is < 12 or > 14 ? Few : Many;
    }

    private static string BaseCode(string code)
    {
        int dash = code.IndexOf('-', StringComparison.Ordinal);
        return dash > 0 ? code[..dash] : code;
    }
}
