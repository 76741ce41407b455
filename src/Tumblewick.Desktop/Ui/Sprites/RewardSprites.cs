/*
 * Defines the reward pictures: the gold piles, two pigs, a bomb, a rocket and a pair of chevrons.
 * All pairs each name with a painter that runs on a canvas handed to it. The piles share one
 * painter driven by their index, and the pigs reuse CharacterSprites.Pig with other colours or a
 * crack on top. Painters work from back to front, since later fills cover earlier ones.
 */
using System.Numerics;
using Tumblewick.Platform.Rendering;
using static Tumblewick.Desktop.Ui.Sprites.Palette;
using Names = Tumblewick.Platform.Ui.SpriteNames;

namespace Tumblewick.Desktop.Ui.Sprites;

/// <summary>The reward panel's pictures: five gold piles that grow from a few coins to a heap, the golden and the cracked pig.</summary>
internal static class RewardSprites
{
    private static readonly Color GoldEdge = new(0.85f, 0.5f, 0.05f);
    private static readonly Color GoldenLight = new(1f, 0.92f, 0.45f);
    private static readonly Color GoldenDark = new(0.86f, 0.55f, 0.05f);

    public static IEnumerable<SpriteDef> All()
    {
        for (int k = 0; k < Names.GoldPiles.Length; k++)
        {
            // The for loop has one k for all its rounds, so a painter run later would see its
            // final value; this copy keeps each pile's own size.
            int size = k;
            yield return IconSprites.Icon(Names.GoldPiles[k], c => Pile(c, size));
        }
        yield return IconSprites.Icon(Names.PiggyGolden, c => CharacterSprites.Pig(c, GoldenLight, GoldenDark));
        yield return IconSprites.Icon(Names.PiggyCracked, Cracked);
        yield return IconSprites.Icon(Names.Bomb, Bomb);
        yield return IconSprites.Icon(Names.Rocket, Rocket);
        yield return IconSprites.Icon(Names.Speed, Speed);
    }

    /// <summary>Rows of coins lying flat, bottom row widest; a bigger pile has more rows and a sparkle.</summary>
    private static void Pile(SpriteCanvas c, int size)
    {
        int rows = size + 1;
        // Coins shrink as the pile grows, from 15 units at size 0 to 9.4 at size 4, so that the
        // wider rows still fit.
        float coinW = 15f - size * 1.4f;
        float coinH = coinW * 0.45f;
        float baseY = 80f;
        var coins = new List<Vector2>();
        for (int row = 0; row < rows; row++)
        {
            // Each row has one coin fewer than the row below, and sizes from 3 up get one extra in
            // every row. Size 2 gives 3, 2, 1, which is 6 coins; size 3 gives 5, 4, 3, 2, which is
            // 14.
            int across = rows - row + (size >= 3 ? 1 : 0);
            float y = baseY - row * coinH * 1.5f;
            float span = (across - 1) * coinW * 1.4f;
            for (int i = 0; i < across; i++)
            {
                // Rows are centred on x 48, so losing one coin shifts a row by half a step and
                // sets its coins over the gaps below. For size 2 the step is 17.08 and the bottom
                // row starts at 30.92.
                coins.Add(new Vector2(48f - span / 2f + i * coinW * 1.4f, y));
            }
        }
        // One shadow for the joined heap, cast before any coin is painted, keeps shadows from
        // falling on the coins.
        var heap = Sdf.Union([.. coins.Select(p => Sdf.Ellipse(p, new Vector2(coinW, coinH + 3f)))]);
        c.Shadow(heap);
        // The list runs from the bottom row up, so higher coins cover the ones beneath.
        foreach (var p in coins)
        {
            // The side sits 2.5 units lower than the face and is a little larger, which leaves a
            // darker rim showing as the coin's thickness.
            var side = Sdf.Ellipse(p + new Vector2(0f, 2.5f), new Vector2(coinW, coinH + 1f));
            c.Outlined(side, GoldEdge, 2.5f);
            var face = Sdf.Ellipse(p, new Vector2(coinW - 1f, coinH));
            c.Fill(face, c.Vertical(GoldLight, GoldDark));
            c.Fill(Sdf.Ellipse(p - new Vector2(coinW * 0.3f, coinH * 0.3f), new Vector2(coinW * 0.35f, coinH * 0.3f)), Gloss);
        }
        if (size >= 2)
        {
            // The last coin added is the right one of the top row. Subtracting a negative x moves
            // the sparkle right: for size 2 it sits 12.2 units right of that coin and 18 above it.
            var top = coins[^1] - new Vector2(-coinW, 14f + size * 2f);
            c.Fill(Sdf.Star(top, 7f + size, 2.5f, 4), new Color(1f, 1f, 0.85f));
        }
    }

    private static void Cracked(SpriteCanvas c)
    {
        CharacterSprites.Pig(c, Pink, PinkDark);
        // The three thick segments share end points and form a zigzag; the two thinner ones branch
        // off at its bends.
        var crack = Sdf.Union(
            Sdf.Segment(new(48f, 20f), new(42f, 38f), 3f),
            Sdf.Segment(new(42f, 38f), new(54f, 52f), 3f),
            Sdf.Segment(new(54f, 52f), new(46f, 70f), 3f),
            Sdf.Segment(new(42f, 38f), new(30f, 46f), 2.5f),
            Sdf.Segment(new(54f, 52f), new(68f, 56f), 2.5f));
        c.Fill(crack, SpriteCanvas.Ink);
    }

    private static void Bomb(SpriteCanvas c)
    {
        var ball = Sdf.Circle(new Vector2(44f, 56f), 30f);
        // The fuse starts exactly on the rim, since (18, 24) from the ball's centre is 30 units
        // long, and the ball painted after it covers the joint.
        var fuse = Sdf.Segment(new(62f, 32f), new(74f, 18f), 5f);
        c.Shadow(Sdf.Union(ball, fuse));
        c.Outlined(fuse, Wood, 2.5f);
        c.Outlined(ball, c.Vertical(new Color(0.35f, 0.35f, 0.42f), new Color(0.1f, 0.1f, 0.14f)), 4f);
        c.Fill(Sdf.Ellipse(new Vector2(34f, 44f), new Vector2(9f, 6f)), Gloss);
        c.Fill(Sdf.Star(new Vector2(76f, 15f), 11f, 4f, 6), GoldLight);
    }

    private static void Rocket(SpriteCanvas c)
    {
        var body = Sdf.Polygon([new(48f, 8f), new(64f, 30f), new(64f, 70f), new(32f, 70f), new(32f, 30f)], 3f);
        var fins = Sdf.Union(
            Sdf.Polygon([new(32f, 52f), new(18f, 78f), new(32f, 72f)], 2f),
            Sdf.Polygon([new(64f, 52f), new(78f, 78f), new(64f, 72f)], 2f));
        var flame = Sdf.Polygon([new(38f, 72f), new(58f, 72f), new(48f, 92f)], 2f);
        c.Shadow(Sdf.Union(body, fins));
        // Flame, then fins, then body, so that the hull hides the inner edges of both. The
        // gradient spans the canvas, so the flame, low down, takes mainly its red end.
        c.Outlined(flame, c.Vertical(GoldLight, RedLight), 2.5f);
        c.Outlined(fins, RedDark, 3f);
        c.Outlined(body, c.Vertical(RedLight, RedDark), 4f);
        c.Outlined(Sdf.Circle(new Vector2(48f, 38f), 8f), BlueLight, 3f);
    }

    private static void Speed(SpriteCanvas c)
    {
        // The second chevron is the first moved 28 units right. About 6 units remain between the
        // rounded shapes, less than two outlines of 4, so the Ink closes the gap between them.
        var arrows = Sdf.Union(
            Sdf.Polygon([new(14f, 20f), new(42f, 48f), new(14f, 76f), new(28f, 76f), new(56f, 48f), new(28f, 20f)], 2f),
            Sdf.Polygon([new(42f, 20f), new(70f, 48f), new(42f, 76f), new(56f, 76f), new(84f, 48f), new(56f, 20f)], 2f));
        c.Shadow(arrows);
        c.Outlined(arrows, c.Vertical(GreenLight, GreenDark), 4f);
    }
}
