using System.Globalization;
using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Localisation;

/// <summary>
/// Whole numbers the way the current language groups them, the same on every screen: "16,000" in
/// English, Hebrew and Chinese, "16.000" in German and the other continental languages, "16 000"
/// (a no-break space, so a price never wraps) in French and Russian.
/// </summary>
public static class NumberFormat
{
    private const string NoBreakSpace = "\u00A0";

    private static readonly NumberFormatInfo Comma = Grouped(",");
    private static readonly NumberFormatInfo Dot = Grouped(".");
    private static readonly NumberFormatInfo Space = Grouped(NoBreakSpace);

    public static string Of(long value, string? languageCode) => value.ToString("#,0", FormatFor(languageCode));

    /// <summary>In the world's current language (English when no texts are loaded).</summary>
    public static string Of(World world, long value) => Of(value, world.GetService<Localization>()?.LanguageCode);

    private static NumberFormatInfo FormatFor(string? languageCode) => BaseOf(languageCode) switch
    {
        "da" or "de" or "es" or "el" or "it" or "pt" => Dot,
        "fr" or "ru" => Space,
        _ => Comma,
    };

    private static string BaseOf(string? code) => code == null ? "" : code.Split('-')[0].ToLowerInvariant();

    private static NumberFormatInfo Grouped(string separator) =>
        NumberFormatInfo.ReadOnly(new NumberFormatInfo { NumberGroupSeparator = separator, NumberGroupSizes = [3], NegativeSign = "-" });
}
