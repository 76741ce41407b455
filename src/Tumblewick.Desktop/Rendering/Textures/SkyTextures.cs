using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Rendering.Textures;

/// <summary>The sky's gradient and the soft dot particles and glows are drawn with.</summary>
internal static class SkyTextures
{
    public static readonly Color Zenith = new(0.14f, 0.38f, 0.80f);
    public static readonly Color Horizon = new(0.86f, 0.92f, 0.97f);

    /// <summary>Row 0 is straight up, the last row the horizon; the sky shader picks a row by height.</summary>
    public static PixelImage Gradient(int height = 256) => new PixelImage(4, height).Fill((_, v) =>
        Color.Lerp(Zenith, Horizon, MathF.Pow(v, 2.2f)));

    public static PixelImage SoftDot(int size = 64) => new PixelImage(size, size).Fill((u, v) =>
    {
        float r = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        float a = 1f - TileNoise.SmoothStep(0.1f, 0.5f, r);
        return Color.White.WithAlpha(a * a);
    });
}
