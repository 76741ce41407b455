using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Rendering.Textures;

/// <summary>
/// An RGBA8 picture painted on the CPU, row 0 at the top, before it goes to the GPU. The pixels
/// live outside the managed heap, and <see cref="BuildMipmaps"/> makes the smaller levels here too,
/// off the drawing thread: software GL makes them on the drawing thread, in the middle of start-up.
/// </summary>
internal sealed unsafe class PixelImage : IDisposable
{
    private NativeBuffer<byte> _data;

    public PixelImage(int width, int height)
    {
        Width = width;
        Height = height;
        _data = new NativeBuffer<byte>(width * height * 4);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The picture's own pixels (the largest level).</summary>
    public Span<byte> Pixels => _data.Span[..(Width * Height * 4)];

    /// <summary>How many levels <see cref="Data"/> holds: 1, or the whole chain down to 1×1.</summary>
    public int Levels { get; private set; } = 1;

    /// <summary>Every level back to back, largest first, as a GPU upload takes them.</summary>
    public byte* Data => _data.Pointer;

    /// <summary>Adds every smaller level down to 1×1, each pixel the mean of the four it covers.</summary>
    public PixelImage BuildMipmaps()
    {
        if (Levels > 1)
        {
            return this;
        }
        var sizes = new List<(int W, int H)> { (Width, Height) };
        while (sizes[^1] is var (w, h) && (w > 1 || h > 1))
        {
            sizes.Add((Math.Max(1, w / 2), Math.Max(1, h / 2)));
        }
        var chain = new NativeBuffer<byte>(sizes.Sum(s => s.W * s.H * 4));
        var all = chain.Span;
        Pixels.CopyTo(all);
        int from = 0;
        for (int level = 1; level < sizes.Count; level++)
        {
            int to = from + sizes[level - 1].W * sizes[level - 1].H * 4;
            HalveInto(all[from..to], sizes[level - 1], all[to..], sizes[level]);
            from = to;
        }
        _data.Dispose();
        _data = chain;
        Levels = sizes.Count;
        return this;
    }

    public void Dispose() => _data.Dispose();

    private static void HalveInto(ReadOnlySpan<byte> source, (int W, int H) from, Span<byte> target, (int W, int H) to)
    {
        for (int y = 0; y < to.H; y++)
        {
            int y0 = Math.Min(2 * y, from.H - 1), y1 = Math.Min(2 * y + 1, from.H - 1);
            for (int x = 0; x < to.W; x++)
            {
                int x0 = Math.Min(2 * x, from.W - 1), x1 = Math.Min(2 * x + 1, from.W - 1);
                int a = (y0 * from.W + x0) * 4, b = (y0 * from.W + x1) * 4, c = (y1 * from.W + x0) * 4, d = (y1 * from.W + x1) * 4;
                int o = (y * to.W + x) * 4;
                for (int k = 0; k < 4; k++)
                {
                    target[o + k] = (byte)((source[a + k] + source[b + k] + source[c + k] + source[d + k] + 2) >> 2);
                }
            }
        }
    }

    public void Set(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        var pixels = Pixels;
        pixels[i] = ToByte(c.R);
        pixels[i + 1] = ToByte(c.G);
        pixels[i + 2] = ToByte(c.B);
        pixels[i + 3] = ToByte(c.A);
    }

    public Color Get(int x, int y)
    {
        int i = (y * Width + x) * 4;
        var pixels = Pixels;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Paints every pixel from its texture coordinate (0–1, pixel centres).</summary>
    public PixelImage Fill(Func<float, float, Color> paint)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Set(x, y, paint((x + 0.5f) / Width, (y + 0.5f) / Height));
            }
        }
        return this;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
