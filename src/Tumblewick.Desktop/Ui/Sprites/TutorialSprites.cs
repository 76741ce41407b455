using System.Numerics;
using Tumblewick.Platform.Rendering;
using static Tumblewick.Desktop.Ui.Sprites.Palette;
using static Tumblewick.Desktop.Ui.Sprites.IconSprites;
using Names = Tumblewick.Platform.Ui.SpriteNames;

namespace Tumblewick.Desktop.Ui.Sprites;

/// <summary>The tutorial's pictures (keys, a dragging finger), its highlight frame, and the aiming crosshair.</summary>
internal static class TutorialSprites
{
    private static readonly Color KeyTop = new(0.97f, 0.97f, 0.95f);
    private static readonly Color KeySide = new(0.72f, 0.74f, 0.8f);

    public static IEnumerable<SpriteDef> All()
    {
        yield return Icon(Names.KeyA, c => Key(c, LetterA));
        yield return Icon(Names.KeyD, c => Key(c, LetterD));
        yield return Icon(Names.KeySpace, SpaceBar);
        yield return Icon(Names.TutorialDrag, Drag);
        yield return Icon(Names.CrossHair, CrossHair);
        yield return new SpriteDef(Names.Highlight, 64, 64, 26, Highlight);
    }

    /// <summary>A keyboard key seen from the front, with its letter in ink.</summary>
    private static void Key(SpriteCanvas c, Func<Shape> letter)
    {
        var cap = Sdf.RoundBox(14f, 12f, 68f, 70f, 12f);
        c.Shadow(cap);
        c.Outlined(cap, c.Vertical(KeyTop, KeySide), 4f);
        c.Fill(Sdf.RoundBox(22f, 16f, 52f, 52f, 9f), KeyTop);
        c.Fill(letter(), SpriteCanvas.Ink);
    }

    private static Shape LetterA() => Sdf.Union(
        Sdf.Segment(new(36f, 60f), new(48f, 24f), 7f), Sdf.Segment(new(48f, 24f), new(60f, 60f), 7f), Sdf.Segment(new(40f, 48f), new(56f, 48f), 6f));

    private static Shape LetterD() => Sdf.Union(
        Sdf.Segment(new(38f, 24f), new(38f, 60f), 7f),
        Sdf.Intersect(Sdf.Ring(new(42f, 42f), 16f, 7f), p => 40f - p.X),
        Sdf.Segment(new(38f, 26f), new(42f, 26f), 7f), Sdf.Segment(new(38f, 58f), new(42f, 58f), 7f));

    private static void SpaceBar(SpriteCanvas c)
    {
        var bar = Sdf.RoundBox(4f, 28f, 88f, 40f, 10f);
        c.Shadow(bar);
        c.Outlined(bar, c.Vertical(KeyTop, KeySide), 4f);
        // the space sign: a wide open bracket
        var sign = Sdf.Union(Sdf.Segment(new(28f, 44f), new(28f, 54f), 5f), Sdf.Segment(new(28f, 54f), new(68f, 54f), 5f), Sdf.Segment(new(68f, 54f), new(68f, 44f), 5f));
        c.Fill(sign, SpriteCanvas.Ink);
    }

    /// <summary>A finger on the screen with arrows both ways: drag to aim.</summary>
    private static void Drag(SpriteCanvas c)
    {
        var hand = Sdf.Union(Sdf.Segment(new(48f, 30f), new(48f, 58f), 16f), Sdf.Circle(new(50f, 68f), 16f), Sdf.Segment(new(40f, 60f), new(62f, 60f), 20f));
        c.Shadow(hand);
        c.Outlined(hand, c.Vertical(new Color(1f, 0.86f, 0.7f), new Color(0.93f, 0.68f, 0.5f)), 4f);
        c.Fill(Sdf.Ellipse(new(48f, 26f), new(5f, 4f)), new Color(1f, 0.95f, 0.9f));
        foreach (float side in new[] { -1f, 1f })
        {
            var tip = new Vector2(48f + side * 42f, 22f);
            var arrow = Sdf.Union(Sdf.Segment(new(48f + side * 14f, 22f), tip - new Vector2(side * 6f, 0f), 6f),
                Sdf.Polygon([tip, tip + new Vector2(-side * 12f, -9f), tip + new Vector2(-side * 12f, 9f)], 1f));
            c.Outlined(arrow, GoldLight, 2.5f);
        }
    }

    /// <summary>The aiming mark: a white ring with four ticks and a red dot, in a dark rim so it reads on grass and sky.</summary>
    private static void CrossHair(SpriteCanvas c)
    {
        var centre = new Vector2(48f, 48f);
        var mark = Sdf.Union(
            Sdf.Ring(centre, 24f, 5f),
            Sdf.Segment(centre - new Vector2(40f, 0f), centre - new Vector2(30f, 0f), 5f),
            Sdf.Segment(centre + new Vector2(40f, 0f), centre + new Vector2(30f, 0f), 5f),
            Sdf.Segment(centre - new Vector2(0f, 40f), centre - new Vector2(0f, 30f), 5f),
            Sdf.Segment(centre + new Vector2(0f, 40f), centre + new Vector2(0f, 30f), 5f));
        c.Outlined(mark, Color.White, 2.5f);
        c.Outlined(Sdf.Circle(centre, 5f), RedLight, 2f);
    }

    /// <summary>A glowing gold frame, nine-sliced round whatever it points at.</summary>
    private static void Highlight(SpriteCanvas c)
    {
        var frame = Sdf.Subtract(Sdf.RoundBox(4f, 4f, 56f, 56f, 16f), Sdf.RoundBox(12f, 12f, 40f, 40f, 10f));
        c.Shadow(frame, 5f, 0f, 0.5f);
        c.Outlined(frame, c.Vertical(GoldLight, GoldDark), 2.5f);
    }
}
