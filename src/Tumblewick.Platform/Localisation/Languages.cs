namespace Tumblewick.Platform.Localisation;

/// <summary>The twelve languages of the game, in the order of the language panel.</summary>
public static class Languages
{
    public static readonly Language English = new("English (United States)", "en");
    public static readonly Language Taiwan = new("Taiwan (Taiwan)", "zh-TW");

    public static IReadOnlyList<Language> All { get; } =
    [
        English,
        new("Danish", "da"),
        new("German (Standard)", "de"),
        new("Spanish (Spain)", "es"),
        new("French (Standard)", "fr"),
        new("Greek", "el"),
        new("Italian (Standard)", "it"),
        new("Portuguese (Brazil)", "pt"),
        new("Chinese (Chinese)", "zh"),
        new("Hebrew", "he", IsRightToLeft: true),
        new("Russian (Russia)", "ru"),
        Taiwan,
    ];

    /// <summary>The language with this name or code (case ignored), else null.</summary>
    /// <remarks>A code with a region we do not list ("en-GB", "pt-PT") falls back to its base language.</remarks>
    public static Language? Find(string? nameOrCode)
    {
        if (string.IsNullOrWhiteSpace(nameOrCode))
        {
            return null;
        }
        string key = nameOrCode.Trim().Replace('_', '-');
        return All.FirstOrDefault(l => Same(l.Name, key) || Same(l.Code, key))
            ?? All.FirstOrDefault(l => Same(l.Code, BaseCode(key)));
    }

    private static string BaseCode(string code)
    {
        int dash = code.IndexOf('-', StringComparison.Ordinal);
        return dash > 0 ? code[..dash] : code;
    }

    private static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}
