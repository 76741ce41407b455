using System.Numerics;
using Tumblewick.Desktop.Ui;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Desktop.Tests.Ui;

/// <summary>A wrapping label's one line broken in two, measured with every character half a glyph wide.</summary>
public sealed class LabelTextLayoutTests
{
    private static float HalfWide(int codepoint, float size) => size * 0.5f;

    [Theory]
    // fits on one line: no break
    [InlineData("aa bb", 200f, true, new[] { "aa bb" })]
    // too wide: the space that leaves the halves most even
    [InlineData("aaaa bbb cc", 100f, true, new[] { "aaaa", "bbb cc" })]
    // no space to break at: one line, shrunk
    [InlineData("aaaaaaaaaaaa", 100f, true, new[] { "aaaaaaaaaaaa" })]
    // a label that does not wrap stays on one line
    [InlineData("aaaa bbb cc", 100f, false, new[] { "aaaa bbb cc" })]
    // right-to-left text is in drawing order: its first words, at the end, go on top
    [InlineData("אאאא בבב גג", 100f, true, new[] { "בבב גג", "אאאא" })]
    public void A_wrapping_label_breaks_at_the_most_even_space(string text, float width, bool wraps, string[] lines)
    {
        using var world = new World();
        var label = world.CreateObject("Label").AddComponent<Label>();
        label.Wraps = wraps;
        label.FontSize = 20f;
        var node = new UiNode(label, Vector2.Zero, new Vector2(width, 60f), new Vector2(0.5f, 0.5f), 0f, 1f, UiRect.Unbounded, Vector2.One);
        var layout = new LabelTextLayout();
        layout.Measure(text, label, node, 1f, HalfWide);
        Assert.Equal(lines, DrawnLines(layout, text));
        Assert.True(layout.Bounds(TextAlign.Center, node.Rect).Width <= width + 0.01f, "the text is wider than its label");
    }

    private static string[] DrawnLines(LabelTextLayout layout, string text)
    {
        var lines = new System.Text.StringBuilder[layout.LineCount];
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = new System.Text.StringBuilder();
        }
        for (int i = 0; i < text.Length; i++)
        {
            int line = layout.LineOf(i, 0);
            if (line >= 0)
            {
                lines[line].Append(text[i]);
            }
        }
        return [.. lines.Select(l => l.ToString())];
    }
}
