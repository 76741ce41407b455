/*
 * Defines the character, hat and badge sprites as named paint callbacks on the 96-unit grid set up
 * by IconSprites.Icon. All only pairs names with painters; drawing happens when a callback is
 * given a canvas. Each painter builds distance shapes, casts one shadow from them, then lays the
 * parts down back to front, so reordering the calls changes what covers what. Coordinates are
 * plain grid units that are not rescaled, so they fit only a canvas of that design size.
 */
using System.Numerics;
using Tumblewick.Platform.Rendering;
using static Tumblewick.Desktop.Ui.Sprites.Palette;
using static Tumblewick.Desktop.Ui.Sprites.IconSprites;
using Names = Tumblewick.Platform.Ui.SpriteNames;

namespace Tumblewick.Desktop.Ui.Sprites;

/// <summary>The sheep, the piggy, the three reward hats and the four league badges.</summary>
internal static class CharacterSprites
{
    /// <summary>
    /// Top and bottom gradient colours, looked up at league - 1. Each league named in All needs an
    /// entry here, or painting its badge throws.
    /// </summary>
    private static readonly (Color Light, Color Dark)[] LeagueColours =
    [
        (new Color(0.95f, 0.66f, 0.4f), new Color(0.66f, 0.36f, 0.16f)),
        (new Color(0.92f, 0.94f, 0.98f), new Color(0.56f, 0.6f, 0.7f)),
        (GoldLight, GoldDark),
        (new Color(0.8f, 0.55f, 1f), new Color(0.42f, 0.2f, 0.78f)),
    ];

    public static IEnumerable<SpriteDef> All()
    {
        yield return Icon(Names.Sheep, Sheep);
        yield return Icon(Names.Piggy, Piggy);
        yield return Icon(Names.LadyHat, LadyHat);
        yield return Icon(Names.SoldierHat, SoldierHat);
        yield return Icon(Names.PirateHat, PirateHat);
        string[] leagues = [Names.League1, Names.League2, Names.League3, Names.League4];
        for (int i = 0; i < leagues.Length; i++)
        {
            // A for loop shares one i between all its lambdas, so each callback needs its own
            // copy. Capturing i would give 4 once the loop has ended, and League(c, 5) would index
            // past the colour table.
            int league = i + 1;
            yield return Icon(leagues[i], c => League(c, league));
        }
    }

    private static void Sheep(SpriteCanvas c)
    {
        // Merged into one shape before outlining, so the line follows the outer edge of the fleece
        // and not each circle.
        var wool = Sdf.Union(
            Sdf.Circle(new(30f, 44f), 18f), Sdf.Circle(new(50f, 34f), 20f), Sdf.Circle(new(68f, 46f), 18f),
            Sdf.Circle(new(40f, 60f), 18f), Sdf.Circle(new(62f, 62f), 17f));
        var legs = Sdf.Union(Sdf.Segment(new(36f, 70f), new(36f, 86f), 8f), Sdf.Segment(new(60f, 70f), new(60f, 86f), 8f));
        c.Shadow(Sdf.Union(wool, legs));
        // Legs go before the wool, which hides their tops: they start at y 70, while the fleece
        // above them reaches about y 77.
        c.Outlined(legs, Face, 3f);
        c.Outlined(wool, c.Vertical(new Color(1f, 1f, 1f), new Color(0.86f, 0.85f, 0.82f)), 4f);
        var head = Sdf.Ellipse(new Vector2(24f, 50f), new Vector2(14f, 17f));
        c.Outlined(head, Face, 3f);
        c.Fill(Sdf.Union(Sdf.Circle(new(19f, 46f), 4f), Sdf.Circle(new(30f, 46f), 4f)), Color.White);
        // Pupils sit one unit right of and below the whites. That shift of about 1.4 plus their
        // radius of 2 stays within the white's radius of 4.
        c.Fill(Sdf.Union(Sdf.Circle(new(20f, 47f), 2f), Sdf.Circle(new(31f, 47f), 2f)), SpriteCanvas.Ink);
        c.Fill(Sdf.Ellipse(new Vector2(25f, 60f), new Vector2(5f, 3f)), Pink);
    }

    private static void Piggy(SpriteCanvas c) => Pig(c, Pink, PinkDark);

    /// <summary>The piggy bank in any skin (pink, or gold for the golden pig).</summary>
    public static void Pig(SpriteCanvas c, Color light, Color dark)
    {
        var ears = Sdf.Union(
            Sdf.Polygon([new(22f, 30f), new(30f, 12f), new(42f, 26f)], 2f),
            Sdf.Polygon([new(54f, 26f), new(66f, 12f), new(74f, 30f)], 2f));
        var body = Sdf.Circle(new Vector2(48f, 52f), 34f);
        c.Shadow(Sdf.Union(body, ears));
        // Ears come first so the body covers their bases, which lie on or inside its circle; only
        // the tips at y 12 stand clear.
        c.Outlined(ears, dark, 3.5f);
        c.Outlined(body, c.Vertical(light, dark), 4f);
        var snout = Sdf.Ellipse(new Vector2(48f, 60f), new Vector2(15f, 11f));
        // Mixed from the skin's own light colour, so the snout stays paler than the body in any
        // skin.
        c.Outlined(snout, Color.Lerp(light, Color.White, 0.35f), 3f);
        c.Fill(Sdf.Union(Sdf.Ellipse(new(43f, 60f), new(3f, 4f)), Sdf.Ellipse(new(53f, 60f), new(3f, 4f))), dark);
        c.Fill(Sdf.Union(Sdf.Circle(new(35f, 42f), 4f), Sdf.Circle(new(61f, 42f), 4f)), SpriteCanvas.Ink);
        c.Fill(Sdf.RoundBox(38f, 19f, 20f, 5f, 2f), SpriteCanvas.Ink);
    }

    private static void LadyHat(SpriteCanvas c)
    {
        var brim = Sdf.Ellipse(new Vector2(48f, 62f), new Vector2(42f, 12f));
        var crown = Sdf.Ellipse(new Vector2(48f, 48f), new Vector2(24f, 22f));
        c.Shadow(Sdf.Union(brim, crown));
        c.Outlined(Sdf.Union(brim, crown), c.Vertical(new Color(1f, 0.72f, 0.84f), PinkDark), 4f);
        // The band's box runs from x 20 to 76, wider than the crown's 24 to 72, so the
        // intersection trims its ends to the crown's curve.
        c.Fill(Sdf.Intersect(Sdf.RoundBox(20f, 52f, 56f, 8f, 2f), crown), new Color(0.62f, 0.3f, 0.9f));
        c.Outlined(Sdf.Circle(new Vector2(66f, 54f), 7f), new Color(1f, 0.95f, 0.5f), 2.5f);
    }

    private static void SoldierHat(SpriteCanvas c)
    {
        // The box ends at y 60, the circle's centre, and so leaves the upper half. The flat cut
        // falls inside the brim, which spans y 56 to 68.
        var dome = Sdf.Intersect(Sdf.Circle(new Vector2(48f, 60f), 34f), Sdf.RoundBox(0f, 0f, 96f, 60f, 0f));
        var brim = Sdf.RoundBox(8f, 56f, 80f, 12f, 6f);
        c.Shadow(Sdf.Union(dome, brim));
        c.Outlined(Sdf.Union(dome, brim), c.Vertical(new Color(0.55f, 0.68f, 0.32f), new Color(0.3f, 0.4f, 0.16f)), 4f);
        c.Outlined(Sdf.Star(new Vector2(48f, 42f), 11f, 5f, 5, 0.5f), GoldLight, 2f);
    }

    private static void PirateHat(SpriteCanvas c)
    {
        var hat = Sdf.Polygon([new(8f, 64f), new(24f, 30f), new(48f, 22f), new(72f, 30f), new(88f, 64f), new(48f, 56f)], 3f);
        c.Shadow(hat);
        c.Outlined(hat, c.Vertical(new Color(0.3f, 0.28f, 0.34f), new Color(0.1f, 0.09f, 0.12f)), 4f);
        c.Fill(Sdf.Segment(new(14f, 60f), new(48f, 52f), 3f), GoldLight);
        c.Fill(Sdf.Segment(new(48f, 52f), new(82f, 60f), 3f), GoldLight);
        var skull = Sdf.Union(Sdf.Circle(new Vector2(48f, 38f), 8f), Sdf.RoundBox(43f, 40f, 10f, 8f, 2f));
        c.Fill(skull, Color.White);
        c.Fill(Sdf.Union(Sdf.Circle(new(45f, 38f), 2f), Sdf.Circle(new(51f, 38f), 2f)), SpriteCanvas.Ink);
    }

    private static void League(SpriteCanvas c, int league)
    {
        var (light, dark) = LeagueColours[league - 1];
        var shield = Sdf.Polygon([new(16f, 14f), new(80f, 14f), new(80f, 46f), new(48f, 86f), new(16f, 46f)], 4f);
        c.Shadow(shield);
        c.Outlined(shield, c.Vertical(light, dark), 4f);
        c.Fill(Sdf.Intersect(Sdf.Ellipse(new Vector2(40f, 26f), new Vector2(20f, 7f)), shield), Gloss);
        // one star per league, so badges tell apart even for colour-blind players; a row along the
        // top, clear of the rank number written over the shield's middle
        for (int i = 0; i < league; i++)
        {
            // Centres the row on x 48 with 12 units between stars: league 2 gives 42 and 54,
            // league 4 gives 30, 42, 54 and 66. Dividing by 2f keeps the half step; integer
            // division would shift even rows to the right.
            float x = 48f + (i - (league - 1) / 2f) * 12f;
            c.Outlined(Sdf.Star(new Vector2(x, 24f), 5.5f, 2.5f, 5, 0.5f), Color.White, 1.5f);
        }
    }
}
