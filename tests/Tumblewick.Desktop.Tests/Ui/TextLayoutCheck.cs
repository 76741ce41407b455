using Tumblewick.Desktop.Ui;
using Tumblewick.Desktop.Ui.Sprites;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Desktop.Tests.Ui;

/// <summary>
/// Finds texts a player cannot read whole in one laid-out frame: two texts covering each other,
/// a text past the panel it sits on or past the window, a text half under a panel drawn over it.
/// Texts are measured as the window draws them; a text wholly under a panel drawn later is hidden
/// by it (a dialog over the menu) and not looked at.
/// </summary>
internal static class TextLayoutCheck
{
    // the part of a pixel that rounding and antialiasing may share between neighbours
    private const float Slack = 1f;

    // a panel at least this opaque hides what lies under it
    private const float Opaque = 0.9f;

    // the room over the capitals in a line's box, as a share of the glyph height: the display font's
    // ascent above its cap height (what a rounded corner may take without touching a letter)
    private const float RoomOverCapitals = 0.15f;

    public static List<string> Faults(IReadOnlyList<UiNode> nodes, int width, int height, Func<int, float, float> advance)
    {
        var index = new Dictionary<Widget, int>(nodes.Count);
        for (int i = 0; i < nodes.Count; i++)
        {
            index[nodes[i].Widget] = i;
        }
        var texts = Texts(nodes, advance);
        var faults = new List<string>();
        var shown = new List<Text>();
        foreach (var text in texts)
        {
            var cover = CoverOver(nodes, text, out bool whole);
            if (whole)
            {
                continue;
            }
            if (cover != null)
            {
                faults.Add($"{text} runs under {Name(cover)}");
            }
            if (PanelOf(text.Label, index) is int panel && nodes[panel].Rect.Contains(nodes[text.Order].Rect.Center) && !OnPanel(text, nodes[panel]))
            {
                faults.Add($"{text} runs out of {Name(nodes[panel].Widget)} {Show(nodes[panel].Rect)}");
            }
            if (text.Whole.X < text.Box.X - Slack || text.Whole.Right > text.Box.Right + Slack)
            {
                faults.Add($"{text} runs out of its scroll area");
            }
            if (!Inside(text.Box, new UiRect(0f, 0f, width, height)))
            {
                faults.Add($"{text} runs off the screen");
            }
            shown.Add(text);
        }
        for (int a = 0; a < shown.Count; a++)
        {
            for (int b = a + 1; b < shown.Count; b++)
            {
                var both = shown[a].Box.Intersect(shown[b].Box);
                if (both.Width > Slack && both.Height > Slack)
                {
                    faults.Add($"{shown[a]} and {shown[b]} cover each other");
                }
            }
        }
        return faults;
    }

    private static List<Text> Texts(IReadOnlyList<UiNode> nodes, Func<int, float, float> advance)
    {
        var layout = new LabelTextLayout();
        var texts = new List<Text>();
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.Widget is not Label label || node.Alpha <= 0.02f || node.Rotation != 0f || label.DisplayText.Trim().Length == 0)
            {
                continue;
            }
            layout.Measure(label.DisplayText, label, node, 1f, advance);
            var whole = layout.Bounds(label.Alignment, node.Rect);
            var box = whole.Intersect(node.Clip);
            if (box.Width > 0f && box.Height > 0f)
            {
                texts.Add(new Text(label, i, box, whole, layout.Size));
            }
        }
        return texts;
    }

    /// <summary>The first opaque panel drawn after the text that covers part of it; whole when one covers all of it.</summary>
    private static Widget? CoverOver(IReadOnlyList<UiNode> nodes, Text text, out bool whole)
    {
        Widget? partly = null;
        whole = false;
        for (int i = text.Order + 1; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.Widget is not Sprite sprite || sprite.SpriteName.Length == 0 || node.Alpha < Opaque || node.Rotation != 0f || IsAncestor(sprite, text.Label))
            {
                continue;
            }
            var over = node.Rect.Intersect(node.Clip).Intersect(text.Box);
            if (over.Width <= Slack || over.Height <= Slack)
            {
                continue;
            }
            if (Inside(text.Box, node.Rect.Intersect(node.Clip)))
            {
                whole = true;
                return sprite;
            }
            partly ??= sprite;
        }
        return partly;
    }

    /// <summary>The nearest drawn sprite the label sits on (its button, row or panel).</summary>
    private static int? PanelOf(Label label, Dictionary<Widget, int> index)
    {
        for (var t = label.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Sprite>() is { SpriteName.Length: > 0 } sprite && index.TryGetValue(sprite, out int at))
            {
                return at;
            }
        }
        return null;
    }

    /// <summary>
    /// Whether a text keeps to the panel it sits on: between the sides of a rounded panel's body and
    /// clear of its rounded corners, or inside the rectangle of a plain picture. Above and below a
    /// line's box already holds the font's room over and under the letters, so only the corners
    /// are held to the body there.
    /// </summary>
    private static bool OnPanel(Text line, in UiNode panel)
    {
        var text = line.Whole;
        var rect = panel.Rect;
        if (panel.Widget is not Sprite { Sliced: true } sprite || !sprite.SpriteName.StartsWith("Panel", StringComparison.Ordinal))
        {
            return Inside(text, rect);
        }
        // the nine-slice corners shrink where the panel is smaller than two of them
        float fx = MathF.Min(PanelSprites.PanelBorder * panel.Scale.X, rect.Width * 0.5f) / PanelSprites.PanelBorder;
        float fy = MathF.Min(PanelSprites.PanelBorder * panel.Scale.Y, rect.Height * 0.5f) / PanelSprites.PanelBorder;
        float inset = PanelSprites.BodyLeft * fx;
        var body = new UiRect(rect.X + inset, rect.Y + PanelSprites.BodyTop * fy, rect.Width - 2f * inset,
            rect.Height - (PanelSprites.PanelSize - PanelSprites.BodyHeight) * fy);
        if (text.X < body.X - Slack || text.Right > body.Right + Slack)
        {
            return false;
        }
        float rx = PanelSprites.CornerRadius * fx;
        float ry = PanelSprites.CornerRadius * fy;
        float top = text.Y + RoomOverCapitals * line.GlyphSize;
        foreach (var (x, y) in new[] { (text.X, top), (text.Right, top), (text.X, text.Bottom), (text.Right, text.Bottom) })
        {
            // the corner's centre nearest this point; a point past it on both axes must be within the round
            float cx = Math.Clamp(x, body.X + rx, body.Right - rx);
            float cy = Math.Clamp(y, body.Y + ry, body.Bottom - ry);
            float dx = (x - cx) / (rx + Slack);
            float dy = (y - cy) / (ry + Slack);
            if (x != cx && y != cy && dx * dx + dy * dy > 1f)
            {
                return false;
            }
        }
        return true;
    }

    private static bool IsAncestor(Widget maybe, Widget of)
    {
        for (var t = of.Transform.Parent; t != null; t = t.Parent)
        {
            if (t == maybe.Transform)
            {
                return true;
            }
        }
        return false;
    }

    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Right <= outer.Right + Slack && inner.Bottom <= outer.Bottom + Slack;

    private static string Show(UiRect r) => FormattableString.Invariant($"at {r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}");

    private static string Name(Widget widget) => widget.GameObject.Name;

    /// <summary>A text as drawn: <paramref name="Box"/> as its scroll area lets it show, <paramref name="Whole"/> as laid out.</summary>
    private readonly record struct Text(Label Label, int Order, UiRect Box, UiRect Whole, float GlyphSize)
    {
        public override string ToString() => $"\"{Label.DisplayText.Replace('\n', ' ')}\" ({Label.GameObject.Name} {Show(Whole)})";
    }
}
