using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using RlColor = Raylib_cs.Color;

namespace Tumblewick.Desktop.Ui;

/// <summary>The one place the UI turns engine colours into Raylib's.</summary>
internal static class UiColors
{
    public static RlColor ToRaylib(Color color, float alpha = 1f) => new(
        Byte(color.R),
        Byte(color.G),
        Byte(color.B),
        Byte(color.A * alpha));

    /// <summary>A widget's colour with the alpha its node carries (its own times any fading ancestors').</summary>
    public static RlColor Tint(in UiNode node) => ToRaylib(node.Widget.Color with { A = 1f }, node.Alpha);

    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
