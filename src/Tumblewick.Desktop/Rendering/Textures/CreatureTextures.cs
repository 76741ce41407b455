using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Rendering.Textures;

/// <summary>Hides and fleeces: the cows' black patches on white, the sheep's curly wool.</summary>
internal static class CreatureTextures
{
    private static readonly Color Hide = new(0.97f, 0.96f, 0.93f);
    private static readonly Color Patch = new(0.08f, 0.07f, 0.07f);
    private static readonly Color Fleece = new(0.97f, 0.95f, 0.89f);

    /// <summary>Black patches on white, about a third of the hide; the cut is taken from the noise itself so any seed gives patches.</summary>
    public static PixelImage CowPatches(int size = 256)
    {
        // outside the managed heap, like the picture: a 256² sheet of floats is a large object
        using var noiseBuffer = new NativeBuffer<float>(size * size);
        using var sortedBuffer = new NativeBuffer<float>(size * size);
        var noise = noiseBuffer.Span;
        for (int i = 0; i < noise.Length; i++)
        {
            noise[i] = TileNoise.Fractal((i % size + 0.5f) / size, (i / size + 0.5f) / size, 3, 2, 61);
        }
        var sorted = sortedBuffer.Span;
        noise.CopyTo(sorted);
        sorted.Sort();
        float cut = sorted[(int)(sorted.Length * 0.68f)];
        var image = new PixelImage(size, size);
        for (int i = 0; i < noise.Length; i++)
        {
            image.Set(i % size, i / size, Color.Lerp(Hide, Patch, TileNoise.SmoothStep(cut - 0.01f, cut + 0.01f, noise[i])));
        }
        return image;
    }

    public static PixelImage Wool(int size = 128) => new PixelImage(size, size).Fill((u, v) =>
    {
        float curls = TileNoise.Fractal(u, v, 16, 2, 71);
        return BlockTextures.Scale(Fleece, 0.8f + 0.2f * curls);
    });
}
