using System.Globalization;

namespace Tumblewick.Game.Garages;

/// <summary>Garage prices as shown: "." between groups of three digits, no decimals (250000 → 250.000).</summary>
public static class GaragePrice
{
    private static readonly NumberFormatInfo Dotted = new() { NumberGroupSeparator = ".", NumberGroupSizes = [3], NegativeSign = "-" };

    public static string Format(int price) => price.ToString("#,0", Dotted);
}
