using System.Numerics;
using Raylib_cs;
using Tumblewick.Desktop.Ui.Sprites;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;
using RlColor = Raylib_cs.Color;

namespace Tumblewick.Desktop.Ui;

/// <summary>
/// Draws sprites of the generated set from its one texture: whole, as nine-slice panels, cut by
/// a fill amount or swept radially. A name the set lacks draws as a magenta box, logged once.
/// </summary>
internal sealed unsafe class UiSpriteDrawer : IDisposable
{
    private static readonly RlColor Placeholder = new(255, 0, 255, 255);
    private const int RadialSteps = 48;

    private readonly Texture2D _texture;
    private readonly IReadOnlyDictionary<string, SpriteRegion> _regions;
    private readonly HashSet<string> _reported = [];
    private readonly GameLog _log;

    public UiSpriteDrawer(SpriteSheet sheet, GameLog log)
    {
        _log = log;
        _regions = sheet.Regions;
        fixed (byte* pixels = sheet.Rgba)
        {
            var image = new Image { Data = pixels, Width = sheet.Width, Height = sheet.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _texture = Raylib.LoadTextureFromImage(image);
        }
        // the sheet is painted at twice the reference size, so bilinear filtering is enough at 1280×720;
        // trilinear costs twice as much under software GL for no visible gain
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
    }

    /// <summary>Draws a sprite widget (or a sprite part of another widget) in its node's place.</summary>
    public void Draw(string name, in UiNode node, UiRect rect, RlColor tint, bool sliced = true, FillMethod fill = FillMethod.None, float amount = 1f, bool invert = false)
    {
        if (name.Length == 0 || tint.A == 0 || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        if (!_regions.TryGetValue(name, out var region))
        {
            DrawPlaceholder(name, rect);
            return;
        }
        if (fill == FillMethod.Radial360 && amount < 1f)
        {
            DrawRadial(region, rect, tint, amount, invert);
        }
        else if (sliced && region.Border > 0)
        {
            DrawSliced(region, Cut(rect, fill, amount, invert), tint, node.Scale.X);
        }
        else if (fill is FillMethod.Horizontal or FillMethod.Vertical && amount < 1f)
        {
            DrawCut(region, rect, tint, fill, amount, invert);
        }
        else
        {
            var size = new Vector2(rect.Width, rect.Height);
            var origin = node.PivotFraction * size;
            var dest = new Rectangle(rect.X + origin.X, rect.Y + origin.Y, size.X, size.Y);
            Raylib.DrawTexturePro(_texture, Source(region), dest, origin, node.Rotation, tint);
        }
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);

    private static Rectangle Source(SpriteRegion r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>The part of the rectangle a horizontal or vertical fill shows (vertical fills rise from the bottom).</summary>
    private static UiRect Cut(UiRect rect, FillMethod fill, float amount, bool invert) => fill switch
    {
        FillMethod.Horizontal => invert ? rect with { X = rect.Right - rect.Width * amount, Width = rect.Width * amount } : rect with { Width = rect.Width * amount },
        FillMethod.Vertical => invert ? rect with { Height = rect.Height * amount } : rect with { Y = rect.Bottom - rect.Height * amount, Height = rect.Height * amount },
        _ => rect,
    };

    private void DrawCut(SpriteRegion region, UiRect rect, RlColor tint, FillMethod fill, float amount, bool invert)
    {
        var dest = Cut(rect, fill, amount, invert);
        var src = Source(region);
        if (fill == FillMethod.Horizontal)
        {
            float w = src.Width * amount;
            src = new Rectangle(invert ? src.X + src.Width - w : src.X, src.Y, w, src.Height);
        }
        else
        {
            float h = src.Height * amount;
            src = new Rectangle(src.X, invert ? src.Y : src.Y + src.Height - h, src.Width, h);
        }
        Raylib.DrawTexturePro(_texture, src, new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), Vector2.Zero, 0f, tint);
    }

    /// <summary>Corners keep their size (scaled with the window), edges and centre stretch.</summary>
    private void DrawSliced(SpriteRegion region, UiRect rect, RlColor tint, float pixelsPerReference)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        float srcBorder = region.Border * SpriteSheet.PixelsPerUnit;
        float bx = MathF.Min(region.Border * pixelsPerReference, rect.Width * 0.5f);
        float by = MathF.Min(region.Border * pixelsPerReference, rect.Height * 0.5f);
        Span<float> srcX = [region.X, region.X + srcBorder, region.X + region.Width - srcBorder, region.X + region.Width];
        Span<float> srcY = [region.Y, region.Y + srcBorder, region.Y + region.Height - srcBorder, region.Y + region.Height];
        Span<float> dstX = [rect.X, rect.X + bx, rect.Right - bx, rect.Right];
        Span<float> dstY = [rect.Y, rect.Y + by, rect.Bottom - by, rect.Bottom];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var dest = new Rectangle(dstX[col], dstY[row], dstX[col + 1] - dstX[col], dstY[row + 1] - dstY[row]);
                if (dest.Width <= 0f || dest.Height <= 0f)
                {
                    continue;
                }
                var src = new Rectangle(srcX[col], srcY[row], srcX[col + 1] - srcX[col], srcY[row + 1] - srcY[row]);
                Raylib.DrawTexturePro(_texture, src, dest, Vector2.Zero, 0f, tint);
            }
        }
    }

    /// <summary>A clockwise sweep from twelve o'clock: a fan of triangles out to the rectangle's edge.</summary>
    private void DrawRadial(SpriteRegion region, UiRect rect, RlColor tint, float amount, bool invert)
    {
        if (amount <= 0f)
        {
            return;
        }
        var centre = rect.Center;
        int steps = Math.Max(1, (int)MathF.Ceiling(RadialSteps * amount));
        float sweep = amount * MathF.Tau * (invert ? -1f : 1f);
        // quads with a repeated corner, as the batch draws fans: switching the batch to triangles
        // would hand the next sprite the default texture
        Rlgl.SetTexture(_texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var previous = EdgePoint(rect, 0f);
        for (int i = 1; i <= steps; i++)
        {
            var next = EdgePoint(rect, sweep * i / steps);
            // counter-clockwise on screen, as the batch expects
            Vertex(region, rect, centre);
            Vertex(region, rect, invert ? previous : next);
            Vertex(region, rect, invert ? next : previous);
            Vertex(region, rect, invert ? next : previous);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> (clockwise from up) leaves the rectangle.</summary>
    private static Vector2 EdgePoint(UiRect rect, float angle)
    {
        var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var half = new Vector2(rect.Width, rect.Height) * 0.5f;
        float tx = MathF.Abs(dir.X) < 1e-5f ? float.MaxValue : half.X / MathF.Abs(dir.X);
        float ty = MathF.Abs(dir.Y) < 1e-5f ? float.MaxValue : half.Y / MathF.Abs(dir.Y);
        // the steps are fine enough that the chord across a corner hardly shows
        return rect.Center + dir * MathF.Min(tx, ty);
    }

    private void Vertex(SpriteRegion region, UiRect rect, Vector2 point)
    {
        float u = (region.X + (point.X - rect.X) / rect.Width * region.Width) / _texture.Width;
        float v = (region.Y + (point.Y - rect.Y) / rect.Height * region.Height) / _texture.Height;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private void DrawPlaceholder(string name, UiRect rect)
    {
        if (_reported.Add(name))
        {
            _log.Info($"ui: no sprite named \"{name}\"; drawing a placeholder");
        }
        var r = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        Raylib.DrawRectangleRec(r, Placeholder);
        Raylib.DrawRectangleLinesEx(r, 2f, RlColor.Black);
    }
}
