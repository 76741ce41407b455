using System.Numerics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Ui.Sprites;

/// <summary>
/// A sprite being painted on the CPU: shapes in design units (the sprite's size in reference
/// pixels) rasterised at <see cref="PixelsPerUnit"/> with anti-aliased edges, composited "over".
/// </summary>
internal sealed class SpriteCanvas
{
    /// <summary>The dark outline every shape of the set wears.</summary>
    public static readonly Color Ink = new(0.13f, 0.09f, 0.07f);

    private readonly Vector4[] _pixels;

    public SpriteCanvas(int designWidth, int designHeight, int pixelsPerUnit)
    {
        DesignSize = new Vector2(designWidth, designHeight);
        PixelsPerUnit = pixelsPerUnit;
        Width = designWidth * pixelsPerUnit;
        Height = designHeight * pixelsPerUnit;
        _pixels = new Vector4[Width * Height];
    }

    public Vector2 DesignSize { get; }
    public int PixelsPerUnit { get; }
    public int Width { get; }
    public int Height { get; }

    public void Fill(Shape shape, Color color) => Fill(shape, _ => color);

    /// <summary>Fills with a colour that varies over the sprite (gradients, shading).</summary>
    public void Fill(Shape shape, Func<Vector2, Color> color)
    {
        float unit = 1f / PixelsPerUnit;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2((x + 0.5f) * unit, (y + 0.5f) * unit);
                float coverage = Math.Clamp(0.5f - shape(p) * PixelsPerUnit, 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, color(p), coverage);
                }
            }
        }
    }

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
        float unit = 1f / PixelsPerUnit;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2((x + 0.5f) * unit, (y + 0.5f) * unit);
                float t = Math.Clamp(0.5f - moved(p) / (blur * 2f), 0f, 1f);
                if (t > 0f)
                {
                    Blend(x, y, Color.Black, t * t * (3f - 2f * t) * strength);
                }
            }
        }
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> over the sprite.</summary>
    public Func<Vector2, Color> Vertical(Color top, Color bottom) => p => Color.Lerp(top, bottom, p.Y / DesignSize.Y);

    /// <summary>The painted pixels as RGBA bytes, top row first.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[_pixels.Length * 4];
        for (int i = 0; i < _pixels.Length; i++)
        {
            var c = Vector4.Clamp(_pixels[i], Vector4.Zero, Vector4.One) * 255f;
            bytes[i * 4] = (byte)(c.X + 0.5f);
            bytes[i * 4 + 1] = (byte)(c.Y + 0.5f);
            bytes[i * 4 + 2] = (byte)(c.Z + 0.5f);
            bytes[i * 4 + 3] = (byte)(c.W + 0.5f);
        }
        return bytes;
    }

    private void Blend(int x, int y, Color color, float coverage)
    {
        ref var dst = ref _pixels[y * Width + x];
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
