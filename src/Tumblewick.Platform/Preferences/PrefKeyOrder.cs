namespace Tumblewick.Platform.Preferences;

/// <summary>
/// Orders keys by code point, which is how SQLite orders TEXT (byte-wise UTF-8), so ReadAll of
/// either store lists keys exactly as <c>ORDER BY key</c> does in the file. Plain ordinal order
/// differs where a surrogate pair meets a character above U+D7FF.
/// </summary>
internal sealed class PrefKeyOrder : IComparer<string>
{
    public static readonly PrefKeyOrder Instance = new();

    public int Compare(string? x, string? y)
    {
        if (x is null || y is null)
        {
            return x is null ? (y is null ? 0 : -1) : 1;
        }

        int shared = Math.Min(x.Length, y.Length);
        for (int i = 0; i < shared; i++)
        {
            if (x[i] != y[i])
            {
                return CodePointRank(x[i]) - CodePointRank(y[i]);
            }
        }

        return x.Length - y.Length;
    }

    // Lifts surrogates above U+E000..U+FFFF, where their code points are; the first unequal unit
    // of two well-formed strings then decides exactly as the code points would.
    private static int CodePointRank(char unit) => unit switch
    {
        >= '\uE000' => unit - 0x800,
        >= '\uD800' => unit + 0x2000,
        _ => unit,
    };
}
