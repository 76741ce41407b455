/*
 * Holds the colours the sprite painters share through a static using, several of them as light and
 * dark pairs for the two ends of a vertical gradient.
 */
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Ui.Sprites;

/// <summary>The sprite set's colours: saturated toy colours that keep contrast on the dark outline.</summary>
internal static class Palette
{
    /// <summary>
    /// The 0.35 alpha lets the colour below show through, so a highlight has to be filled after the
    /// body it lies on.
    /// </summary>
    public static readonly Color Gloss = new(1f, 1f, 1f, 0.35f);
    public static readonly Color GoldLight = new(1f, 0.88f, 0.3f);
    public static readonly Color GoldDark = new(0.93f, 0.58f, 0.08f);
    public static readonly Color GreenLight = new(0.55f, 0.9f, 0.35f);
    public static readonly Color GreenDark = new(0.22f, 0.64f, 0.18f);
    public static readonly Color RedLight = new(1f, 0.45f, 0.38f);
    public static readonly Color RedDark = new(0.82f, 0.16f, 0.13f);
    public static readonly Color BlueLight = new(0.45f, 0.76f, 1f);
    public static readonly Color BlueDark = new(0.18f, 0.44f, 0.88f);
    public static readonly Color Wood = new(0.72f, 0.47f, 0.24f);
    public static readonly Color WoodDark = new(0.5f, 0.3f, 0.14f);
    public static readonly Color Steel = new(0.62f, 0.68f, 0.76f);
    public static readonly Color SteelDark = new(0.36f, 0.41f, 0.5f);
    public static readonly Color Wool = new(0.97f, 0.96f, 0.93f);
    public static readonly Color Face = new(0.25f, 0.22f, 0.24f);
    public static readonly Color Pink = new(1f, 0.63f, 0.72f);
    public static readonly Color PinkDark = new(0.9f, 0.42f, 0.55f);
    public static readonly Color Tyre = new(0.17f, 0.17f, 0.2f);

    /// <summary>
    /// Scales red, green and blue but keeps alpha. A factor above 1 lightens instead: Face at 1.3
    /// goes from 0.25 to 0.325 red. Nothing is clamped here.
    /// </summary>
    public static Color Darker(Color c, float by = 0.75f) => new(c.R * by, c.G * by, c.B * by, c.A);
}
