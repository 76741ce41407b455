using System.Numerics;
using Tumblewick.Platform.Rendering;
using static Tumblewick.Desktop.Ui.Sprites.Palette;

namespace Tumblewick.Desktop.Ui.Sprites;

/// <summary>
/// The game's window and desktop icon: a tower of wood and metal blocks tipping over on a sky
/// badge, with a cannonball flying in, painted like the other sprites so it matches the menus.
/// </summary>
internal static class AppIcon
{
    /// <summary>Design units of the square icon.</summary>
    public const int Size = 64;

    /// <summary>Paints the icon at <paramref name="pixels"/> pixels square and returns RGBA bytes, top row first.</summary>
    public static byte[] Paint(int pixels)
    {
        if (pixels < Size || pixels % Size != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pixels), $"the icon is painted at a multiple of {Size} pixels");
        }
        using var c = new SpriteCanvas(Size, Size, pixels / Size);
        Badge(c);
        Ground(c);
        Tower(c);
        Ball(c);
        return c.ToRgba();
    }

    private static void Badge(SpriteCanvas c)
    {
        var badge = Sdf.RoundBox(3f, 3f, 58f, 58f, 13f);
        c.Fill(Sdf.Grow(badge, 1.5f), SpriteCanvas.Ink);
        c.Fill(badge, c.Vertical(new Color(0.2f, 0.45f, 0.92f), new Color(0.62f, 0.84f, 1f)));
        c.Fill(Sdf.Intersect(Sdf.Ellipse(new Vector2(22f, 10f), new Vector2(16f, 5f)), badge), Gloss);
    }

    private static void Ground(SpriteCanvas c)
    {
        var badge = Sdf.RoundBox(3f, 3f, 58f, 58f, 13f);
        var grass = Sdf.Intersect(Sdf.Ellipse(new Vector2(32f, 62f), new Vector2(40f, 14f)), badge);
        c.Fill(grass, c.Vertical(GreenLight, GreenDark));
    }

    private static void Tower(SpriteCanvas c)
    {
        Block(c, Sdf.RoundBox(16f, 38f, 14f, 12f, 1.5f), Wood, WoodDark);
        Block(c, Sdf.RoundBox(31f, 38f, 14f, 12f, 1.5f), Steel, SteelDark);
        Block(c, Tilted(new Vector2(30f, 31f), new Vector2(12f, 4f), -0.18f), Wood, WoodDark);
        Block(c, Tilted(new Vector2(34f, 20f), new Vector2(6f, 6f), 0.45f), Steel, SteelDark);
    }

    private static void Block(SpriteCanvas c, Shape shape, Color top, Color bottom)
    {
        c.Shadow(shape, 1.5f, 1.2f, 0.3f);
        c.Outlined(shape, c.Vertical(top, bottom), 1.6f);
    }

    /// <summary>A box of half-size <paramref name="half"/> turned by <paramref name="angle"/> radians about its centre.</summary>
    private static Shape Tilted(Vector2 centre, Vector2 half, float angle)
    {
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        return p =>
        {
            var d = p - centre;
            var local = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
            var q = Vector2.Abs(local) - half + new Vector2(1f);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - 1f;
        };
    }

    private static void Ball(SpriteCanvas c)
    {
        c.Fill(Sdf.Segment(new Vector2(54f, 11f), new Vector2(59f, 8f), 3f), new Color(1f, 1f, 1f, 0.55f));
        var ball = Sdf.Circle(new Vector2(49.5f, 13.5f), 5f);
        c.Outlined(ball, c.Vertical(new Color(0.45f, 0.47f, 0.55f), new Color(0.16f, 0.17f, 0.22f)), 1.5f);
        c.Fill(Sdf.Ellipse(new Vector2(48f, 11.5f), new Vector2(1.6f, 1.1f)), new Color(1f, 1f, 1f, 0.5f));
    }
}
