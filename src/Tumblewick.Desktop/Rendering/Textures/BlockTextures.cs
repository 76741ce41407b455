using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Rendering.Textures;

/// <summary>The faces of tower blocks: one picture covers one face, so its border is the block's edge.</summary>
internal static class BlockTextures
{
    private static readonly Color HoneyLight = new(0.88f, 0.65f, 0.34f);
    private static readonly Color HoneyGrain = new(0.63f, 0.40f, 0.17f);
    private static readonly Color SteelBase = new(0.52f, 0.60f, 0.70f);
    private static readonly Color SteelRim = new(0.90f, 0.94f, 1f);

    /// <summary>Honey-brown wood with wavy grain along the face and darker, worn edges.</summary>
    public static PixelImage Wood(int size = 256) => new PixelImage(size, size).Fill((u, v) =>
    {
        float warp = TileNoise.Fractal(u, v, 3, 3, 11);
        float grain = 0.5f + 0.5f * MathF.Sin((v * 7f + warp * 2.2f) * MathF.Tau);
        grain = MathF.Pow(grain, 4f);
        float fibre = TileNoise.Sample(u, v, 3, 90, 17);
        var c = Color.Lerp(HoneyLight, HoneyGrain, grain * 0.75f + fibre * 0.25f);
        float edge = TileNoise.SmoothStep(0f, 0.08f, EdgeDistance(u, v));
        return Scale(c, 0.55f + 0.45f * edge);
    });

    /// <summary>Cool blue-grey brushed steel with a bright rim and a dark seam inside it, so it reads as metal from afar.</summary>
    public static PixelImage Metal(int size = 256) => new PixelImage(size, size).Fill((u, v) =>
    {
        float brush = TileNoise.Sample(u, v, 2, 120, 23) * 0.6f + TileNoise.Sample(u, v, 5, 40, 29) * 0.4f;
        var c = Scale(SteelBase, 0.86f + 0.24f * brush + 0.08f * (1f - v));
        float e = EdgeDistance(u, v);
        float rim = 1f - TileNoise.SmoothStep(0.035f, 0.075f, e);
        float seam = 1f - 0.35f * (1f - TileNoise.SmoothStep(0f, 0.012f, MathF.Abs(e - 0.09f)));
        return Scale(Color.Lerp(c, SteelRim, rim), seam);
    });

    /// <summary>
    /// The face crossed by wide dark diagonal bands: a toppled piece stays told apart from a standing
    /// one by its pattern when its tint alone does not carry (the colour aid).
    /// </summary>
    public static PixelImage Striped(PixelImage face)
    {
        int size = face.Width;
        var striped = new PixelImage(size, face.Height);
        striped.Fill((u, v) =>
        {
            var c = face.Get((int)(u * size), (int)(v * face.Height));
            float band = (u + v) * 4f % 1f;
            return band < 0.45f ? Scale(c, 0.35f) : c;
        });
        face.Dispose();
        return striped;
    }

    private static float EdgeDistance(float u, float v) => MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));

    internal static Color Scale(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
