/*
 * Describes panels, bars, round buttons and toggle parts as SpriteDef records whose paint actions
 * draw signed-distance shapes on a SpriteCanvas. All is a lazy iterator that
 * SpriteSheet.Definitions chains with the other sprite sets; its helpers just capture names,
 * colours and flags, and no pixel is painted until SpriteSheet.Build runs the actions. Build runs
 * them in parallel, each on its own canvas, so a painter must not write shared state. Names become
 * the keys of the sheet's regions, so a repeated name would replace the earlier region.
 */
using System.Numerics;
using Tumblewick.Platform.Rendering;
using static Tumblewick.Desktop.Ui.Sprites.Palette;
using Names = Tumblewick.Platform.Ui.SpriteNames;

namespace Tumblewick.Desktop.Ui.Sprites;

/// <summary>Rounded nine-slice panels, the in-run buttons, bars and the parts of toggles and sliders.</summary>
internal static class PanelSprites
{
    /// <summary>A panel's square, in sprite units, and its nine-slice border.</summary>
    public const int PanelSize = 64;
    /// <summary>
    /// Has to cover the rounded corners, which end 5 + 15 = 20 units from the left; only the middle
    /// 24 to 40 is then stretched.
    /// </summary>
    public const int PanelBorder = 24;

    /// <summary>Where the panel's rounded body sits in its square (sprite units): the rest is its shadow.</summary>
    public const float BodyLeft = 5f;
    public const float BodyTop = 4f;
    public const float BodyWidth = 54f;
    /// <summary>
    /// The body ends at 4 + 52 = 56, leaving 8 units below it for the outline and the dropped
    /// shadow.
    /// </summary>
    public const float BodyHeight = 52f;
    public const float CornerRadius = 15f;

    public static IEnumerable<SpriteDef> All()
    {
        yield return Panel(Names.PanelWhite, new Color(1f, 1f, 1f), new Color(0.84f, 0.87f, 0.9f));
        yield return Panel(Names.PanelGreen, GreenLight, GreenDark);
        yield return Panel(Names.PanelGreenDown, Darker(GreenLight, 0.8f), Darker(GreenDark, 0.8f), pressed: true);
        yield return Panel(Names.PanelBlue, BlueLight, BlueDark);
        yield return Panel(Names.PanelRed, RedLight, RedDark);
        yield return Panel(Names.PanelYellow, GoldLight, GoldDark);
        yield return Panel(Names.PanelDark, new Color(0.3f, 0.32f, 0.42f, 0.94f), new Color(0.15f, 0.16f, 0.23f, 0.94f));
        // A constant distance of -1 counts as inside everywhere: coverage is 0.5 + 1 × 2, clamped
        // to 1, so the square is solid up to its edges.
        yield return new SpriteDef(Names.White, 8, 8, 0, c => c.Fill(_ => -1f, Color.White));
        yield return Bar(Names.ProgressBack, new Color(0.2f, 0.18f, 0.22f, 0.85f), new Color(0.12f, 0.1f, 0.14f, 0.85f), gloss: false);
        yield return Bar(Names.ProgressFill, GoldLight, GoldDark);
        yield return Bar(Names.ProgressFillGreen, GreenLight, GreenDark);
        yield return Bar(Names.SliderTrack, new Color(0.2f, 0.18f, 0.22f, 0.85f), new Color(0.12f, 0.1f, 0.14f, 0.85f), gloss: false);
        yield return Bar(Names.SliderFill, BlueLight, BlueDark);
        yield return Round(Names.SliderThumb, new Color(1f, 1f, 1f), new Color(0.82f, 0.85f, 0.9f), null);
        yield return ToggleBox();
        yield return new SpriteDef(Names.ToggleCheck, 64, 64, 0, c => IconSprites.Tick(c));
        yield return Round(Names.ButtonRight, BlueLight, BlueDark, c => Arrow(c, 1f));
        yield return Round(Names.ButtonRightDown, Darker(BlueLight), Darker(BlueDark), c => Arrow(c, 1f), pressed: true);
        yield return Round(Names.ButtonLeft, BlueLight, BlueDark, c => Arrow(c, -1f));
        yield return Round(Names.ButtonLeftDown, Darker(BlueLight), Darker(BlueDark), c => Arrow(c, -1f), pressed: true);
        yield return Round(Names.ButtonFire, RedLight, RedDark, Crosshair);
        yield return Round(Names.ButtonFireDown, Darker(RedLight), Darker(RedDark), Crosshair, pressed: true);
    }

    private static SpriteDef Panel(string name, Color top, Color bottom, bool pressed = false) =>
        new(name, PanelSize, PanelSize, PanelBorder, c =>
        {
            float drop = pressed ? 2f : 0f;
            var body = Sdf.RoundBox(BodyLeft, BodyTop + drop, BodyWidth, BodyHeight, CornerRadius);
            // The shadow falls less when pressed, so its lower limit stays put: 56 + 3.5 + 3 =
            // 62.5 raised, 58 + 1.5 + 3 = 62.5 pressed, both inside the 64 units.
            c.Shadow(body, blur: 3f, drop: pressed ? 1.5f : 3.5f);
            c.Outlined(body, c.Vertical(top, bottom), 3.5f);
            if (!pressed)
            {
                // The gloss spans y 8 to 20, within the 24-unit top border, so stretching the
                // panel's height does not thicken it.
                c.Fill(Sdf.Intersect(Sdf.RoundBox(11f, 8f, 42f, 12f, 6f), body), Gloss);
            }
        });

    /// <summary>
    /// The radius of 12 is half the body's height, giving fully round ends; they finish at 3 + 12 =
    /// 15, exactly the border, so changing one means changing the other.
    /// </summary>
    private static SpriteDef Bar(string name, Color top, Color bottom, bool gloss = true) =>
        new(name, 48, 32, 15, c =>
        {
            var body = Sdf.RoundBox(3f, 3f, 42f, 24f, 12f);
            c.Outlined(body, c.Vertical(top, bottom), 2.5f);
            if (gloss)
            {
                c.Fill(Sdf.RoundBox(9f, 6f, 30f, 6f, 3f), Gloss);
            }
        });

    /// <summary>
    /// Border 0 scales the button whole, since a circle has no straight middle to stretch.
    /// </summary>
    private static SpriteDef Round(string name, Color top, Color bottom, Action<SpriteCanvas>? mark, bool pressed = false) =>
        new(name, 96, 96, 0, c =>
        {
            float drop = pressed ? 3f : 0f;
            var body = Sdf.Circle(new Vector2(48f, 45f + drop), 38f);
            c.Shadow(body, blur: 4f, drop: pressed ? 1.5f : 4f);
            c.Outlined(body, c.Vertical(top, bottom), 4f);
            if (!pressed)
            {
                c.Fill(Sdf.Intersect(Sdf.Ellipse(new Vector2(48f, 24f), new Vector2(24f, 11f)), body), Gloss);
            }
            // Painted last so the gloss does not cover the mark; null leaves a plain disc, as for
            // the slider thumb.
            mark?.Invoke(c);
        });

    private static SpriteDef ToggleBox() =>
        new(Names.ToggleBox, 64, 64, 0, c =>
        {
            var body = Sdf.RoundBox(6f, 5f, 52f, 50f, 12f);
            c.Shadow(body, blur: 3f, drop: 3f);
            c.Outlined(body, c.Vertical(new Color(1f, 1f, 1f), new Color(0.82f, 0.85f, 0.9f)), 3.5f);
        });

    /// <summary>
    /// Direction is 1 for right or -1 for left and mirrors the x offsets about the canvas middle,
    /// putting the tip at 68 or 28.
    /// </summary>
    private static void Arrow(SpriteCanvas c, float direction)
    {
        float x = 48f;
        var tip = new Vector2(x + 20f * direction, 46f);
        var shaft = Sdf.Segment(new Vector2(x - 18f * direction, 46f), new Vector2(x + 6f * direction, 46f), 12f);
        var head = Sdf.Polygon([tip, new Vector2(x - 2f * direction, 26f), new Vector2(x - 2f * direction, 66f)], 2f);
        // Joining shaft and head first gives one outline around both, with no ink line where they
        // overlap.
        c.Outlined(Sdf.Union(shaft, head), Color.White, 3f);
    }

    private static void Crosshair(SpriteCanvas c)
    {
        // The arms run from 27 to 10 units off this centre and cross the ring; their round ends
        // add 3, leaving a gap of radius 7 in the middle.
        var centre = new Vector2(48f, 46f);
        var mark = Sdf.Union(
            Sdf.Ring(centre, 17f, 6f),
            Sdf.Segment(centre - new Vector2(27f, 0f), centre - new Vector2(10f, 0f), 6f),
            Sdf.Segment(centre + new Vector2(27f, 0f), centre + new Vector2(10f, 0f), 6f),
            Sdf.Segment(centre - new Vector2(0f, 27f), centre - new Vector2(0f, 10f), 6f),
            Sdf.Segment(centre + new Vector2(0f, 27f), centre + new Vector2(0f, 10f), 6f));
        c.Outlined(mark, Color.White, 2.5f);
    }
}
