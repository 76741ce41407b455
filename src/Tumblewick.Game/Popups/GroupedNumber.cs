using System.Globalization;

namespace Tumblewick.Game.Popups;

/// <summary>Whole numbers as the end screen and purse show them: "." between groups of three (12.345).</summary>
public static class GroupedNumber
{
    private static readonly NumberFormatInfo Format = new() { NumberGroupSeparator = ".", NumberGroupSizes = [3], NegativeSign = "-" };

    public static string Of(long value) => value.ToString("#,0", Format);
}
