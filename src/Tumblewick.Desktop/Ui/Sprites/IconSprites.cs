/*
 * Defines the general icons and the square 96-unit format that CharacterSprites also builds on.
 * All pairs sprite names with painters through Icon, and a painter runs only when its callback
 * receives a canvas. Painters cast the shadow first, then outline the main shapes and add details,
 * with later calls covering earlier ones. Tick and At scale to the canvas's design width and so
 * work at other sizes; the private painters use raw grid coordinates and need the full 96 units.
 */
using System.Numerics;
using Tumblewick.Platform.Rendering;
using static Tumblewick.Desktop.Ui.Sprites.Palette;
using Names = Tumblewick.Platform.Ui.SpriteNames;

namespace Tumblewick.Desktop.Ui.Sprites;

/// <summary>Big friendly icons: currency, power-ups, shots and the small signs (pause, sound, tick, cross, lock).</summary>
internal static class IconSprites
{
    /// <summary>
    /// Both the canvas side given to Icon and the divisor in At and Tick. The painters' coordinates
    /// are written against 96, so changing this alone would leave the drawings off centre.
    /// </summary>
    public const int Size = 96;

    public static IEnumerable<SpriteDef> All()
    {
        yield return Icon(Names.Gold, Coin);
        yield return Icon(Names.Gem, Gem);
        yield return Icon(Names.Star, c => Star(c, GoldLight, GoldDark));
        yield return Icon(Names.StarEmpty, c => Star(c, new Color(0.75f, 0.77f, 0.8f), new Color(0.52f, 0.54f, 0.6f)));
        yield return Icon(Names.Shot, Shot);
        yield return Icon(Names.Zapper, Zapper);
        yield return Icon(Names.PowerShot, PowerShot);
        yield return Icon(Names.AmmoCrate, Crate);
        yield return Icon(Names.Pause, Pause);
        yield return Icon(Names.Sound, c => Speaker(c, muted: false));
        yield return Icon(Names.SoundOff, c => Speaker(c, muted: true));
        yield return Icon(Names.Check, Tick);
        yield return Icon(Names.Close, Cross);
        yield return Icon(Names.Lock, Padlock);
    }

    /// <summary>
    /// Hands the callback on without calling it, so anything a lambda captures must still be right
    /// when painting happens.
    /// </summary>
    public static SpriteDef Icon(string name, Action<SpriteCanvas> paint) => new(name, Size, Size, 0, paint);

    /// <summary>A point of the 96-unit design grid, scaled to the canvas.</summary>
    public static Vector2 At(SpriteCanvas c, float x, float y) => new Vector2(x, y) * (c.DesignSize.X / Size);

    public static void Tick(SpriteCanvas c)
    {
        // Lengths need the same factor as the points, or the stroke would look too heavy on a
        // small canvas. At a design width of 48, k is 0.5: the point (20, 50) becomes (10, 25) and
        // 15 becomes 7.5. Only the width is read, so a square canvas is assumed.
        float k = c.DesignSize.X / Size;
        var tick = Sdf.Union(Sdf.Segment(At(c, 20f, 50f), At(c, 40f, 70f), 15f * k), Sdf.Segment(At(c, 40f, 70f), At(c, 76f, 26f), 15f * k));
        c.Shadow(tick, 3f * k, 3f * k);
        c.Outlined(tick, c.Vertical(GreenLight, GreenDark), 4f * k);
    }

    private static void Coin(SpriteCanvas c)
    {
        var centre = new Vector2(48f, 46f);
        var coin = Sdf.Circle(centre, 36f);
        c.Shadow(coin);
        c.Outlined(coin, c.Vertical(GoldLight, GoldDark), 4f);
        c.Fill(Sdf.Ring(centre, 26f, 3f), new Color(0.85f, 0.5f, 0.05f));
        c.Fill(Sdf.Star(centre, 15f, 7f, 5, 1f), new Color(1f, 0.95f, 0.6f));
        // The intersection keeps the highlight from spilling past the coin's edge if either shape
        // is moved.
        c.Fill(Sdf.Intersect(Sdf.Ellipse(new Vector2(38f, 24f), new Vector2(14f, 7f)), coin), Gloss);
    }

    private static void Gem(SpriteCanvas c)
    {
        Vector2[] outline = [new(28f, 20f), new(68f, 20f), new(86f, 40f), new(48f, 82f), new(10f, 40f)];
        var gem = Sdf.Polygon(outline, 1f);
        c.Shadow(gem);
        c.Outlined(gem, c.Vertical(new Color(0.55f, 0.95f, 1f), new Color(0.1f, 0.55f, 0.9f)), 4f);
        // The two facets share the edge from (36, 40) to (60, 40), so move it in both. Their alpha
        // lets the gradient beneath show through.
        c.Fill(Sdf.Polygon([new(28f, 20f), new(68f, 20f), new(60f, 40f), new(36f, 40f)]), new Color(0.8f, 1f, 1f, 0.7f));
        c.Fill(Sdf.Polygon([new(36f, 40f), new(60f, 40f), new(48f, 80f)]), new Color(0.2f, 0.7f, 1f, 0.6f));
    }

    /// <summary>
    /// Serves both the full and the empty star, so the two differ in colour but keep the same
    /// outline when swapped.
    /// </summary>
    private static void Star(SpriteCanvas c, Color top, Color bottom)
    {
        var star = Sdf.Star(new Vector2(48f, 50f), 40f, 18f, 5, 3f);
        c.Shadow(star);
        c.Outlined(star, c.Vertical(top, bottom), 4f);
        c.Fill(Sdf.Intersect(Sdf.Ellipse(new Vector2(44f, 34f), new Vector2(10f, 6f)), star), Gloss);
    }

    private static void Shot(SpriteCanvas c)
    {
        var ball = Sdf.Circle(new Vector2(48f, 48f), 32f);
        c.Shadow(ball);
        c.Outlined(ball, c.Vertical(new Color(0.45f, 0.47f, 0.55f), new Color(0.16f, 0.17f, 0.22f)), 4f);
        // Needs no clipping: the highlight's left end, (27, 34), is about 25 units from the ball's
        // centre, inside the radius of 32.
        c.Fill(Sdf.Ellipse(new Vector2(37f, 34f), new Vector2(10f, 7f)), new Color(1f, 1f, 1f, 0.45f));
    }

    private static void Zapper(SpriteCanvas c)
    {
        var disc = Sdf.Circle(new Vector2(48f, 46f), 36f);
        c.Shadow(disc);
        c.Outlined(disc, c.Vertical(new Color(0.55f, 0.4f, 1f), new Color(0.3f, 0.15f, 0.75f)), 4f);
        var bolt = Sdf.Polygon([new(54f, 12f), new(26f, 52f), new(46f, 52f), new(40f, 82f), new(70f, 40f), new(50f, 40f)], 1f);
        c.Outlined(bolt, c.Vertical(new Color(1f, 1f, 0.6f), GoldLight), 3f);
    }

    private static void PowerShot(SpriteCanvas c)
    {
        var flame = Sdf.Polygon([new(18f, 62f), new(24f, 30f), new(36f, 42f), new(48f, 10f), new(60f, 42f), new(72f, 30f), new(78f, 62f)], 3f);
        var ball = Sdf.Circle(new Vector2(48f, 60f), 26f);
        c.Shadow(Sdf.Union(flame, ball));
        // Painted before the ball, which covers the middle of the flame's flat base at y 62 and
        // leaves the tongues rising behind it.
        c.Outlined(flame, c.Vertical(new Color(1f, 0.85f, 0.2f), new Color(1f, 0.35f, 0.05f)), 4f);
        c.Outlined(ball, c.Vertical(new Color(1f, 0.55f, 0.2f), RedDark), 4f);
        c.Fill(Sdf.Ellipse(new Vector2(40f, 50f), new Vector2(8f, 5f)), new Color(1f, 1f, 1f, 0.5f));
    }

    private static void Crate(SpriteCanvas c)
    {
        var box = Sdf.RoundBox(14f, 16f, 68f, 64f, 6f);
        c.Shadow(box);
        c.Outlined(box, c.Vertical(Wood, WoodDark), 4f);
        var planks = Sdf.Union(
            Sdf.Segment(new Vector2(20f, 24f), new Vector2(76f, 72f), 8f),
            Sdf.Segment(new Vector2(76f, 24f), new Vector2(20f, 72f), 8f));
        // Clipped so that the crossed planks cannot run over the crate's edge.
        c.Fill(Sdf.Intersect(planks, box), new Color(0.86f, 0.62f, 0.34f));
        c.Fill(Sdf.Ring(new Vector2(48f, 48f), 10f, 3f), SpriteCanvas.Ink);
        c.Fill(Sdf.Circle(new Vector2(48f, 48f), 6f), Steel);
    }

    private static void Pause(SpriteCanvas c)
    {
        var plate = Sdf.RoundBox(12f, 10f, 72f, 72f, 18f);
        c.Shadow(plate);
        c.Outlined(plate, c.Vertical(new Color(0.35f, 0.38f, 0.5f), new Color(0.18f, 0.2f, 0.28f)), 4f);
        // The bars span x 32 to 43 and 53 to 64, even about x 48, and share the plate's vertical
        // centre at y 46.
        c.Fill(Sdf.Union(Sdf.RoundBox(32f, 28f, 11f, 36f, 3f), Sdf.RoundBox(53f, 28f, 11f, 36f, 3f)), Color.White);
    }

    private static void Speaker(SpriteCanvas c, bool muted)
    {
        var body = Sdf.Polygon([new(14f, 36f), new(30f, 36f), new(50f, 18f), new(50f, 78f), new(30f, 60f), new(14f, 60f)], 2f);
        c.Shadow(body);
        c.Outlined(body, c.Vertical(new Color(1f, 1f, 1f), new Color(0.8f, 0.84f, 0.9f)), 4f);
        // The cross takes the space where the waves would go, so this branch returns before they
        // are painted.
        if (muted)
        {
            var cross = Sdf.Union(Sdf.Segment(new(60f, 34f), new(84f, 62f), 9f), Sdf.Segment(new(84f, 34f), new(60f, 62f), 9f));
            c.Outlined(cross, RedLight, 3f);
            return;
        }
        // Rings are full circles about (48, 48). This box keeps only what lies right of x 54,
        // turning them into arcs that start clear of the speaker's edge at x 50.
        var right = Sdf.RoundBox(54f, 0f, 42f, 96f, 0f);
        var waves = Sdf.Union(Sdf.Ring(new Vector2(48f, 48f), 14f, 7f), Sdf.Ring(new Vector2(48f, 48f), 28f, 7f));
        c.Outlined(Sdf.Intersect(waves, right), Color.White, 3f);
    }

    private static void Cross(SpriteCanvas c)
    {
        // One union, so no outline cuts through the middle where the strokes cross.
        var cross = Sdf.Union(Sdf.Segment(new(26f, 26f), new(70f, 70f), 16f), Sdf.Segment(new(70f, 26f), new(26f, 70f), 16f));
        c.Shadow(cross);
        c.Outlined(cross, c.Vertical(RedLight, RedDark), 4f);
    }

    private static void Padlock(SpriteCanvas c)
    {
        // Keeps the ring above y 44, where the body begins. The legs stand at x 31 and 65, which
        // is 48 minus and plus the ring's radius of 17, so they carry its sides straight down.
        var shackle = Sdf.Intersect(Sdf.Ring(new Vector2(48f, 38f), 17f, 8f), Sdf.RoundBox(0f, 0f, 96f, 44f, 0f));
        var legs = Sdf.Union(Sdf.Segment(new(31f, 38f), new(31f, 48f), 8f), Sdf.Segment(new(65f, 38f), new(65f, 48f), 8f));
        var body = Sdf.RoundBox(20f, 44f, 56f, 40f, 8f);
        c.Shadow(Sdf.Union(body, shackle));
        c.Outlined(Sdf.Union(shackle, legs), c.Vertical(Steel, SteelDark), 3.5f);
        // Painted after the shackle to hide the leg ends, which reach y 48, inside the body.
        c.Outlined(body, c.Vertical(GoldLight, GoldDark), 4f);
        c.Fill(Sdf.Union(Sdf.Circle(new(48f, 60f), 5f), Sdf.Segment(new(48f, 60f), new(48f, 72f), 5f)), SpriteCanvas.Ink);
    }
}
