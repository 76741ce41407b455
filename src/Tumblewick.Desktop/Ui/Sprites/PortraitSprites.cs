/*
 * Paints eleven sheep portraits, the round frame and the speech bubble. All walks the Looks table
 * and pairs each entry with the sprite name at the same index. Portrait draws the head, ears,
 * face, eyes and mouth that the sheep share, then calls the entry's own painter on the same
 * canvas. Those painters use fixed coordinates that fit this head, so moving a shared feature
 * means checking them too.
 */
using System.Numerics;
using Tumblewick.Platform.Rendering;
using static Tumblewick.Desktop.Ui.Sprites.Palette;
using static Tumblewick.Desktop.Ui.Sprites.IconSprites;
using Names = Tumblewick.Platform.Ui.SpriteNames;

namespace Tumblewick.Desktop.Ui.Sprites;

/// <summary>
/// The commentary sheep's portraits, one per character, painted like the 3D models: a woolly
/// head in the character's wool, a dark face, and each one's own headgear. Plus the round frame
/// they sit in and the speech bubble.
/// </summary>
internal static class PortraitSprites
{
    private static readonly Color Cream = new(1f, 0.92f, 0.72f);
    private static readonly Color Grey = new(0.74f, 0.78f, 0.84f);
    private static readonly Color Charcoal = new(0.32f, 0.32f, 0.36f);
    private static readonly Color Black = new(0.1f, 0.1f, 0.12f);
    private static readonly Color Fur = new(0.55f, 0.36f, 0.22f);
    private static readonly Color Army = new(0.38f, 0.47f, 0.22f);
    private static readonly Color Straw = new(1f, 0.9f, 0.55f);
    private static readonly Color HotPink = new(1f, 0.42f, 0.68f);

    /// <summary>
    /// The order must match Names.Portraits, since the index is the only link between a look and
    /// its name. Static fields are initialised from top to bottom, so the colours used here have to
    /// stay declared above this table.
    /// </summary>
    private static readonly (Color Wool, Action<SpriteCanvas> Wear)[] Looks =
    [
        (Wool, Fluffy), (Wool, Daisy), (Pink, CupCake), (Cream, Lambton), (Grey, Woolsky), (Wool, Viking),
        (Wool, Lady), (Wool, Soldier), (Wool, Pirate), (Wool, Farmer), (Charcoal, Ninja),
    ];

    public static IEnumerable<SpriteDef> All()
    {
        for (int i = 0; i < Looks.Length; i++)
        {
            // Copying the entry into locals of the loop body gives each lambda its own pair. A
            // lambda that read i would see its final value, past the end of the table, if it ran
            // after the loop.
            var (wool, wear) = Looks[i];
            yield return Icon(Names.Portraits[i], c => Portrait(c, wool, wear));
        }
        yield return Icon(Names.PortraitFrame, Frame);
        yield return new SpriteDef(Names.SpeechBubble, 96, 64, 24, Bubble);
    }

    private static void Portrait(SpriteCanvas c, Color wool, Action<SpriteCanvas> wear)
    {
        // Seven overlapping circles joined into one shape, so the outline follows the woolly edge
        // and not the separate circles.
        var head = Sdf.Union(
            Sdf.Circle(new(48f, 40f), 24f), Sdf.Circle(new(30f, 34f), 13f), Sdf.Circle(new(66f, 34f), 13f),
            Sdf.Circle(new(40f, 22f), 12f), Sdf.Circle(new(56f, 22f), 12f), Sdf.Circle(new(28f, 52f), 11f), Sdf.Circle(new(68f, 52f), 11f));
        c.Shadow(head);
        // Vertical spreads its gradient over the whole canvas, not over the shape, so the head,
        // from y 10 to 64, shows only part of the range.
        c.Outlined(head, c.Vertical(wool, Darker(wool, 0.8f)), 3f);
        var ears = Sdf.Union(Sdf.Ellipse(new(20f, 50f), new(11f, 6f)), Sdf.Ellipse(new(76f, 50f), new(11f, 6f)));
        c.Outlined(ears, Face, 2.5f);
        var face = Sdf.Ellipse(new(48f, 58f), new(17f, 21f));
        // Here Darker gets 1.3 and so lightens the top of the face.
        c.Outlined(face, c.Vertical(Darker(Face, 1.3f), Face), 2.5f);
        foreach (float x in new[] { 41f, 55f })
        {
            c.Fill(Sdf.Circle(new(x, 52f), 5.5f), Color.White);
            // Both pupils sit 1 unit right of and below the middle of the eye, so the eyes look
            // the same way.
            c.Fill(Sdf.Circle(new(x + 1f, 53f), 2.8f), Black);
        }
        c.Fill(Sdf.Segment(new(44f, 68f), new(52f, 68f), 2.5f), new Color(0.55f, 0.35f, 0.38f));
        // Headgear goes on last because it covers parts of the finished head; the pirate's patch
        // and the ninja's mask rely on the eyes being there already.
        wear(c);
    }

    private static void Fluffy(SpriteCanvas c)
    {
        c.Outlined(Sdf.Circle(new(48f, 14f), 11f), Wool, 2.5f);
        var bow = Sdf.Union(Sdf.Polygon([new(48f, 10f), new(34f, 3f), new(34f, 17f)], 1f), Sdf.Polygon([new(48f, 10f), new(62f, 3f), new(62f, 17f)], 1f));
        c.Outlined(bow, BlueLight, 2f);
    }

    private static void Daisy(SpriteCanvas c)
    {
        var centre = new Vector2(70f, 22f);
        for (int i = 0; i < 6; i++)
        {
            // Petals stand 60 degrees apart on a circle of radius 7, which also puts neighbours 7
            // units apart. With a radius of 5 they overlap, and the centre disc is drawn
            // afterwards to cover where they meet.
            float a = i * MathF.Tau / 6f;
            c.Outlined(Sdf.Circle(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 7f, 5f), Color.White, 1.5f);
        }
        c.Outlined(Sdf.Circle(centre, 4.5f), GoldLight, 1.5f);
    }

    private static void CupCake(SpriteCanvas c)
    {
        // The stem is drawn first so that the red ball hides its lower end.
        c.Fill(Sdf.Segment(new(48f, 10f), new(53f, 2f), 2.5f), GreenDark);
        c.Outlined(Sdf.Circle(new(47f, 14f), 7f), RedLight, 2f);
    }

    private static void Lambton(SpriteCanvas c)
    {
        // Y grows downwards, so p.Y - 20 is negative above y 20 and the intersection keeps the
        // upper half of the circle, from 5 to 20. The brim starts at 18 and overlaps the cut.
        // Viking and Soldier cut their domes in the same way.
        c.Outlined(Sdf.Union(Sdf.RoundBox(22f, 18f, 52f, 6f, 3f), Sdf.Intersect(Sdf.Circle(new(48f, 20f), 15f), p => p.Y - 20f)), Black, 2f);
        var tie = Sdf.Union(Sdf.Polygon([new(48f, 82f), new(38f, 76f), new(38f, 88f)], 1f), Sdf.Polygon([new(48f, 82f), new(58f, 76f), new(58f, 88f)], 1f));
        c.Outlined(tie, RedLight, 2f);
    }

    private static void Woolsky(SpriteCanvas c)
    {
        c.Outlined(Sdf.Union(Sdf.RoundBox(24f, 6f, 48f, 20f, 7f), Sdf.RoundBox(20f, 18f, 10f, 26f, 4f), Sdf.RoundBox(66f, 18f, 10f, 26f, 4f)), c.Vertical(Fur, Darker(Fur)), 2.5f);
        c.Outlined(Sdf.RoundBox(44f, 10f, 8f, 8f, 1f), RedLight, 1.5f);
    }

    private static void Viking(SpriteCanvas c)
    {
        // The horns go down before the helmet, whose dome then overlaps their inner edges.
        var horns = Sdf.Union(Sdf.Polygon([new(28f, 20f), new(12f, 2f), new(22f, 24f)], 2f), Sdf.Polygon([new(68f, 20f), new(84f, 2f), new(74f, 24f)], 2f));
        c.Outlined(horns, new Color(0.96f, 0.9f, 0.74f), 2f);
        c.Outlined(Sdf.Intersect(Sdf.Circle(new(48f, 28f), 22f), p => p.Y - 27f), c.Vertical(Steel, SteelDark), 2.5f);
        c.Fill(Sdf.RoundBox(26f, 23f, 44f, 5f, 2f), GoldDark);
    }

    private static void Lady(SpriteCanvas c)
    {
        c.Outlined(Sdf.Union(Sdf.Ellipse(new(48f, 20f), new(38f, 7f)), Sdf.RoundBox(34f, 4f, 28f, 16f, 6f)), HotPink, 2.5f);
        // The band repeats the x and width of the crown above, so the two must change together;
        // Farmer's hat is built alike.
        c.Fill(Sdf.RoundBox(34f, 13f, 28f, 4f, 1f), GoldLight);
        c.Outlined(Sdf.Circle(new(60f, 12f), 5f), Color.White, 1.5f);
    }

    private static void Soldier(SpriteCanvas c) =>
        c.Outlined(Sdf.Union(Sdf.Intersect(Sdf.Circle(new(48f, 30f), 24f), p => p.Y - 28f), Sdf.RoundBox(18f, 24f, 60f, 6f, 3f)), c.Vertical(Army, Darker(Army)), 2.5f);

    private static void Pirate(SpriteCanvas c)
    {
        // The fourth corner, at y 18, notches the hat from below, and the rounded box fills the
        // middle of that notch.
        c.Outlined(Sdf.Union(Sdf.Polygon([new(14f, 24f), new(48f, 2f), new(82f, 24f), new(48f, 18f)], 2f), Sdf.RoundBox(30f, 8f, 36f, 14f, 5f)), Black, 2f);
        c.Fill(Sdf.Circle(new(48f, 13f), 4f), Color.White);
        c.Fill(Sdf.Segment(new(34f, 44f), new(64f, 40f), 2f), Black);
        // With radii of 7 and 6 the patch fully hides the right eye, whose white has a radius of
        // 5.5 around the same centre.
        c.Fill(Sdf.Ellipse(new(55f, 52f), new(7f, 6f)), Black);
        c.Outlined(Sdf.Ring(new(20f, 58f), 4f, 2f), GoldLight, 1f);
    }

    private static void Farmer(SpriteCanvas c)
    {
        c.Outlined(Sdf.Union(Sdf.Ellipse(new(48f, 20f), new(42f, 7f)), Sdf.RoundBox(32f, 4f, 32f, 16f, 5f)), c.Vertical(Straw, Darker(Straw, 0.85f)), 2.5f);
        c.Fill(Sdf.RoundBox(32f, 13f, 32f, 4f, 1f), RedDark);
    }

    private static void Ninja(SpriteCanvas c)
    {
        // The ellipse is the face from Portrait. The second shape is negative from y 46 down: 46 -
        // p.Y above 58, and a constant -1 from there on. The mask thus leaves the brow bare and
        // covers the eyes and mouth.
        c.Fill(Sdf.Intersect(Sdf.Ellipse(new(48f, 58f), new(17f, 21f)), p => 58f - p.Y > 0f ? -(p.Y - 46f) : -1f), Black);
        c.Outlined(Sdf.RoundBox(26f, 34f, 44f, 8f, 3f), RedLight, 2f);
        c.Outlined(Sdf.Union(Sdf.Segment(new(70f, 38f), new(84f, 30f), 4f), Sdf.Segment(new(70f, 40f), new(84f, 44f), 4f)), RedLight, 1.5f);
        // The mask has just covered the eyes, so they are painted again, slightly smaller.
        foreach (float x in new[] { 41f, 55f })
        {
            c.Fill(Sdf.Circle(new(x, 52f), 5f), Color.White);
            c.Fill(Sdf.Circle(new(x + 1f, 53f), 2.6f), Black);
        }
    }

    private static void Frame(SpriteCanvas c)
    {
        var disc = Sdf.Circle(new(48f, 48f), 44f);
        c.Shadow(disc);
        c.Outlined(disc, c.Vertical(BlueLight, BlueDark), 4f);
        // The inner disc of radius 36 leaves a blue rim 8 units wide from the disc of 44.
        c.Fill(Sdf.Circle(new(48f, 48f), 36f), c.Vertical(new Color(0.8f, 0.93f, 1f), new Color(0.55f, 0.78f, 0.98f)));
    }

    /// <summary>A rounded bubble with its tail to the left, towards the portrait.</summary>
    private static void Bubble(SpriteCanvas c)
    {
        // Two corners of the tail lie inside the box, so the union is outlined as one piece with
        // no line between tail and bubble.
        var bubble = Sdf.Union(Sdf.RoundBox(10f, 4f, 82f, 54f, 18f), Sdf.Polygon([new(2f, 40f), new(16f, 26f), new(18f, 44f)], 1f));
        c.Shadow(bubble);
        c.Outlined(bubble, Color.White, 3f);
    }
}
