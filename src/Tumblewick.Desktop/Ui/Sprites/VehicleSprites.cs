/*
 * Supplies five vehicle icons as sprite definitions whose painters run only when the sheet is
 * built. Each painter shapes its parts as distance fields, lays one shadow under their union, then
 * paints from back to front, so the order of calls decides what hides what. Four finish with the
 * shared wheel helper; the tank draws its own row of rollers. Painters may run in parallel, so
 * they must touch only the canvas they are given.
 */
using System.Numerics;
using Tumblewick.Platform.Rendering;
using static Tumblewick.Desktop.Ui.Sprites.Palette;
using static Tumblewick.Desktop.Ui.Sprites.IconSprites;
using Names = Tumblewick.Platform.Ui.SpriteNames;

namespace Tumblewick.Desktop.Ui.Sprites;

/// <summary>Side views of the five vehicles, chunky and in saturated primaries.</summary>
internal static class VehicleSprites
{
    /// <summary>
    /// Names become keys in the sheet's region table, where a repeated name would replace the
    /// earlier entry.
    /// </summary>
    public static IEnumerable<SpriteDef> All()
    {
        yield return Icon(Names.Wagon, Wagon);
        yield return Icon(Names.Train, Train);
        yield return Icon(Names.Car, Car);
        yield return Icon(Names.Tank, Tank);
        yield return Icon(Names.Juggernaut, Juggernaut);
    }

    private static void Wheels(SpriteCanvas c, params Vector2[] centres)
    {
        // The hub goes on after the tyre, which would otherwise cover it.
        foreach (var centre in centres)
        {
            c.Outlined(Sdf.Circle(centre, 11f), Tyre, 3f);
            c.Fill(Sdf.Circle(centre, 4.5f), Steel);
        }
    }

    private static void Wagon(SpriteCanvas c)
    {
        // The box ends at y = 50, cutting the ellipse (y 20 to 76) down to its upper part; the
        // body starts at 46 and hides the cut edge.
        var cover = Sdf.Intersect(Sdf.Ellipse(new Vector2(48f, 48f), new Vector2(34f, 28f)), Sdf.RoundBox(0f, 0f, 96f, 50f, 0f));
        var body = Sdf.RoundBox(10f, 46f, 76f, 22f, 4f);
        c.Shadow(Sdf.Union(cover, body));
        c.Outlined(cover, c.Vertical(new Color(1f, 0.98f, 0.9f), new Color(0.86f, 0.82f, 0.72f)), 4f);
        c.Outlined(body, c.Vertical(Wood, WoodDark), 4f);
        Wheels(c, new Vector2(28f, 72f), new Vector2(68f, 72f));
    }

    private static void Train(SpriteCanvas c)
    {
        var cab = Sdf.RoundBox(52f, 24f, 32f, 38f, 4f);
        var boiler = Sdf.RoundBox(12f, 40f, 46f, 24f, 10f);
        var chimney = Sdf.RoundBox(20f, 22f, 12f, 22f, 3f);
        c.Shadow(Sdf.Union(cab, boiler, chimney));
        // Painted before the boiler, whose top at y = 40 covers the chimney's foot, which reaches
        // down to 44.
        c.Outlined(chimney, Tyre, 3.5f);
        // One union gives one outline, with no line where cab and boiler overlap (x 52 to 58).
        c.Outlined(Sdf.Union(cab, boiler), c.Vertical(RedLight, RedDark), 4f);
        c.Fill(Sdf.RoundBox(58f, 30f, 20f, 14f, 3f), new Color(0.75f, 0.9f, 1f));
        Wheels(c, new Vector2(24f, 70f), new Vector2(48f, 70f), new Vector2(72f, 70f));
    }

    private static void Car(SpriteCanvas c)
    {
        var cabin = Sdf.Polygon([new(28f, 44f), new(36f, 26f), new(62f, 26f), new(72f, 44f)], 4f);
        var body = Sdf.RoundBox(8f, 42f, 80f, 24f, 10f);
        c.Shadow(Sdf.Union(cabin, body));
        c.Outlined(Sdf.Union(cabin, body), c.Vertical(BlueLight, BlueDark), 4f);
        c.Fill(Sdf.Polygon([new(36f, 42f), new(40f, 31f), new(60f, 31f), new(65f, 42f)], 1f), new Color(0.8f, 0.94f, 1f));
        c.Fill(Sdf.Circle(new Vector2(82f, 50f), 4f), GoldLight);
        Wheels(c, new Vector2(28f, 68f), new Vector2(70f, 68f));
    }

    private static void Tank(SpriteCanvas c)
    {
        var tracks = Sdf.RoundBox(8f, 56f, 80f, 22f, 11f);
        var hull = Sdf.RoundBox(14f, 44f, 68f, 16f, 5f);
        var turret = Sdf.Ellipse(new Vector2(44f, 40f), new Vector2(18f, 12f));
        var barrel = Sdf.Segment(new Vector2(56f, 38f), new Vector2(88f, 30f), 7f);
        c.Shadow(Sdf.Union(tracks, hull, turret, barrel));
        // The barrel starts inside the turret's ellipse, so painting it first hides its inner end.
        c.Outlined(barrel, new Color(0.4f, 0.5f, 0.26f), 3f);
        c.Outlined(Sdf.Union(hull, turret), c.Vertical(new Color(0.58f, 0.74f, 0.34f), new Color(0.32f, 0.45f, 0.16f)), 4f);
        c.Outlined(tracks, Tyre, 3.5f);
        for (int i = 0; i < 5; i++)
        {
            // Centres run x = 20, 34, 48, 62, 76, along the tracks' middle height (56 + 22 / 2 =
            // 67).
            c.Fill(Sdf.Circle(new Vector2(20f + i * 14f, 67f), 4.5f), Steel);
        }
    }

    private static void Juggernaut(SpriteCanvas c)
    {
        var plow = Sdf.Polygon([new(4f, 40f), new(16f, 40f), new(22f, 74f), new(4f, 74f)], 2f);
        var cab = Sdf.RoundBox(20f, 22f, 30f, 30f, 5f);
        var body = Sdf.RoundBox(18f, 44f, 72f, 22f, 6f);
        c.Shadow(Sdf.Union(plow, cab, body));
        c.Outlined(plow, c.Vertical(Steel, SteelDark), 3.5f);
        // Comes after the plow so that the body, from x = 18, overlaps its lower back edge.
        c.Outlined(Sdf.Union(cab, body), c.Vertical(GoldLight, GoldDark), 4f);
        c.Fill(Sdf.RoundBox(26f, 28f, 18f, 12f, 3f), new Color(0.75f, 0.9f, 1f));
        c.Fill(Sdf.Union(Sdf.Segment(new(56f, 50f), new(84f, 50f), 4f), Sdf.Segment(new(56f, 58f), new(84f, 58f), 4f)), SpriteCanvas.Ink);
        Wheels(c, new Vector2(34f, 70f), new Vector2(74f, 70f));
    }
}
