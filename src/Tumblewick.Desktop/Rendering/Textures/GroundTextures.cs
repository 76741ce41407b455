/*
 * Paints both pictures the same way: broad four-octave noise blends a dark and a light tone, then
 * finer noise varies the brightness. Each noise layer has its own seed, so their patterns do not
 * line up.
 */
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Rendering.Textures;

/// <summary>Ground covers that tile without seams: the arena's grass and the sandy track.</summary>
internal static class GroundTextures
{
    private static readonly Color GrassDark = new(0.29f, 0.55f, 0.17f);
    private static readonly Color GrassLight = new(0.47f, 0.72f, 0.24f);
    private static readonly Color SandDark = new(0.79f, 0.64f, 0.40f);
    private static readonly Color SandLight = new(0.92f, 0.80f, 0.56f);
    private static readonly Color Pebble = new(0.62f, 0.52f, 0.38f);

    public static PixelImage Grass(int size = 256) => new PixelImage(size, size).Fill((u, v) =>
    {
        var c = Color.Lerp(GrassDark, GrassLight, TileNoise.Fractal(u, v, 4, 4, 41));
        float blades = TileNoise.Sample(u, v, 96, 43);
        // Brightness runs from 0.9 to 1.1, averaging near the blended tone.
        return BlockTextures.Scale(c, 0.9f + 0.2f * blades);
    });

    public static PixelImage Track(int size = 256) => new PixelImage(size, size).Fill((u, v) =>
    {
        var c = Color.Lerp(SandDark, SandLight, TileNoise.Fractal(u, v, 4, 4, 51));
        float grit = TileNoise.Sample(u, v, 128, 53);
        // Noise below 0.78 gives no pebble and above 0.84 a full one; 0.81 gives 0.5, so 40%
        // pebble colour below.
        float pebble = TileNoise.SmoothStep(0.78f, 0.84f, TileNoise.Sample(u, v, 40, 57));
        return Color.Lerp(BlockTextures.Scale(c, 0.93f + 0.14f * grit), Pebble, pebble * 0.8f);
    });
}
