using System.Numerics;
using Tumblewick.Desktop.Rendering;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Ui.Sprites;

/// <summary>
/// A sprite being painted on the CPU: shapes in design units (the sprite's size in reference
/// pixels) rasterised at <see cref="PixelsPerUnit"/> with anti-aliased edges, composited "over".
/// The pixels are kept outside the managed heap (a canvas of floats is a large object).
/// </summary>
internal sealed unsafe class SpriteCanvas : IDisposable
{
    /// <summary>The dark outline every shape of the set wears.</summary>
    public static readonly Color Ink = new(0.13f, 0.09f, 0.07f);

    private const int Block = 8;

    private readonly NativeBuffer<Vector4> _pixels;

    public SpriteCanvas(int designWidth, int designHeight, int pixelsPerUnit)
    {
        DesignSize = new Vector2(designWidth, designHeight);
        PixelsPerUnit = pixelsPerUnit;
        Width = designWidth * pixelsPerUnit;
        Height = designHeight * pixelsPerUnit;
        _pixels = new NativeBuffer<Vector4>(Width * Height);
    }

    public Vector2 DesignSize { get; }
    public int PixelsPerUnit { get; }
    public int Width { get; }
    public int Height { get; }

    public void Fill(Shape shape, Color color) => Fill(shape, _ => color);

    /// <summary>Fills with a colour that varies over the sprite (gradients, shading).</summary>
    public void Fill(Shape shape, Func<Vector2, Color> color) =>
        Cover(shape, d => Math.Clamp(0.5f - d * PixelsPerUnit, 0f, 1f), 0.5f, color);

    /// <summary>A shape with the set's thick dark outline around it.</summary>
    public void Outlined(Shape shape, Color color, float outline = 3f) => Outlined(shape, _ => color, outline);

    public void Outlined(Shape shape, Func<Vector2, Color> color, float outline = 3f)
    {
        Fill(Sdf.Grow(shape, outline), Ink);
        Fill(shape, color);
    }

    /// <summary>A soft shadow of the shape, shifted down and blurred over <paramref name="blur"/> units.</summary>
    public void Shadow(Shape shape, float blur = 4f, float drop = 3f, float strength = 0.35f)
    {
        var moved = Sdf.Move(shape, new Vector2(0f, drop));
        Cover(moved, d =>
        {
            float t = Math.Clamp(0.5f - d / (blur * 2f), 0f, 1f);
            return t * t * (3f - 2f * t) * strength;
        }, blur * PixelsPerUnit, _ => Color.Black);
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> over the sprite.</summary>
    public Func<Vector2, Color> Vertical(Color top, Color bottom) => p => Color.Lerp(top, bottom, p.Y / DesignSize.Y);

    /// <summary>The painted pixels as RGBA bytes, top row first.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        CopyRgbaTo(bytes, Width * 4);
        return bytes;
    }

    /// <summary>Writes the painted pixels as RGBA bytes into a picture whose rows are <paramref name="stride"/> bytes apart.</summary>
    public void CopyRgbaTo(Span<byte> target, int stride)
    {
        var pixels = _pixels.Span;
        for (int y = 0; y < Height; y++)
        {
            var row = target.Slice(y * stride, Width * 4);
            for (int x = 0; x < Width; x++)
            {
                var c = Vector4.Clamp(pixels[y * Width + x], Vector4.Zero, Vector4.One) * 255f;
                row[x * 4] = (byte)(c.X + 0.5f);
                row[x * 4 + 1] = (byte)(c.Y + 0.5f);
                row[x * 4 + 2] = (byte)(c.Z + 0.5f);
                row[x * 4 + 3] = (byte)(c.W + 0.5f);
            }
        }
    }

    public void Dispose() => _pixels.Dispose();

    /// <summary>
    /// Paints every pixel the shape reaches, with the coverage <paramref name="coverage"/> gives
    /// its distance. Distances change no faster than positions, so one sample in the middle of
    /// a block tells whether the whole block lies beyond the shape's soft edge of
    /// <paramref name="edgePixels"/>, and most of a small shape's canvas is skipped that way.
    /// </summary>
    private void Cover(Shape shape, Func<float, float> coverage, float edgePixels, Func<Vector2, Color> color)
    {
        float unit = 1f / PixelsPerUnit;
        float reach = (Block * 0.7072f + edgePixels + 1f) * unit;
        for (int by = 0; by < Height; by += Block)
        {
            for (int bx = 0; bx < Width; bx += Block)
            {
                var middle = new Vector2((bx + Block * 0.5f) * unit, (by + Block * 0.5f) * unit);
                if (shape(middle) > reach)
                {
                    continue;
                }
                for (int y = by; y < Math.Min(by + Block, Height); y++)
                {
                    for (int x = bx; x < Math.Min(bx + Block, Width); x++)
                    {
                        var p = new Vector2((x + 0.5f) * unit, (y + 0.5f) * unit);
                        float c = coverage(shape(p));
                        if (c > 0f)
                        {
                            Blend(x, y, color(p), c);
                        }
                    }
                }
            }
        }
    }

    private void Blend(int x, int y, Color color, float coverage)
    {
        ref var dst = ref _pixels.Pointer[y * Width + x];
        float a = color.A * coverage;
        float outA = a + dst.W * (1f - a);
        if (outA <= 0f)
        {
            return;
        }
        var src = new Vector3(color.R, color.G, color.B);
        var rgb = (src * a + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1f - a)) / outA;
        dst = new Vector4(rgb, outA);
    }
}
