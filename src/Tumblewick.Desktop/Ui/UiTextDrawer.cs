using System.Numerics;
using System.Text;
using Raylib_cs;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;
using RlColor = Raylib_cs.Color;

namespace Tumblewick.Desktop.Ui;

/// <summary>
/// Lays out and draws label text with the two fonts, character by character: lines split at
/// line breaks, aligned in the label's rectangle, shrunk to fit when too wide, with an optional
/// outline. Characters neither font has draw as "?" and are logged once.
/// </summary>
internal sealed class UiTextDrawer
{
    // where the outline copies go: four diagonal ones read as a solid rim at the outline widths
    // used, for half the cost of eight under software GL
    private static readonly Vector2[] OutlineDirections = [new(-0.8f, -0.8f), new(0.8f, -0.8f), new(-0.8f, 0.8f), new(0.8f, 0.8f)];

    private readonly UiFonts _fonts;
    private readonly GameLog _log;
    private readonly LabelTextLayout _layout = new();
    private readonly HashSet<int> _reported = [];
    private readonly Func<int, float, float> _advance;

    public UiTextDrawer(UiFonts fonts, GameLog log)
    {
        _fonts = fonts;
        _log = log;
        // made once: a method group handed over each frame would be a new delegate each time
        _advance = Advance;
    }

    /// <summary>The player's text scale (1 … 1.5), set before each frame's texts.</summary>
    public float TextScale { get; set; } = 1f;

    public void Draw(Label label, in UiNode node)
    {
        string text = label.DisplayText;
        if (text.Length == 0 || node.Alpha <= 0f)
        {
            return;
        }
        _layout.Measure(text, label, node, TextScale, _advance);
        var tint = UiColors.Tint(node);
        var rect = node.Rect;
        if (label.OutlineWidth > 0f)
        {
            var ink = UiColors.ToRaylib(label.OutlineColor, node.Alpha);
            float reach = label.OutlineWidth * node.Scale.Y;
            foreach (var direction in OutlineDirections)
            {
                DrawLines(text, label.Alignment, rect, direction * reach, ink);
            }
        }
        DrawLines(text, label.Alignment, rect, Vector2.Zero, tint);
    }

    private void DrawLines(string text, TextAlign align, UiRect rect, Vector2 shift, RlColor tint)
    {
        float size = _layout.Size;
        float spacing = _layout.Spacing;
        float top = _layout.Top(rect);
        float lineHeight = size * LabelTextLayout.LineSpacing;
        int newlines = 0;
        int line = -2;
        var pen = Vector2.Zero;
        int index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            int at = index;
            index += rune.Utf16SequenceLength;
            if (rune.Value == '\n')
            {
                newlines++;
                continue;
            }
            int on = _layout.LineOf(at, newlines);
            if (on < 0)
            {
                continue;
            }
            if (on != line)
            {
                // a new line starts here; a wrapped line's second part picks up after the break
                line = on;
                pen = new Vector2(_layout.LineStart(align, rect, line), top + line * lineHeight) + shift;
            }
            DrawGlyph(rune.Value, pen, size, tint);
            pen.X += Advance(rune.Value, size) + spacing;
        }
    }

    private float Advance(int codepoint, float size)
    {
        var (font, index) = Resolve(codepoint);
        return FontAtlas.Advance(font.Glyph(index), font.Rect(index)) * size / font.Font.BaseSize;
    }

    private void DrawGlyph(int codepoint, Vector2 pen, float size, RlColor tint)
    {
        if (codepoint == ' ')
        {
            return;
        }
        var (font, index) = Resolve(codepoint);
        var glyph = font.Glyph(index);
        var rec = font.Rect(index);
        float scale = size / font.Font.BaseSize;
        float pad = font.Font.GlyphPadding;
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
        var dest = new Rectangle(pen.X + (glyph.OffsetX - pad) * scale, pen.Y + (glyph.OffsetY - pad) * scale, src.Width * scale, src.Height * scale);
        Raylib.DrawTexturePro(font.Font.Texture, src, dest, Vector2.Zero, 0f, tint);
    }

    private (UiFont Font, int Index) Resolve(int codepoint)
    {
        var found = _fonts.Find(codepoint);
        if (found.Index >= 0)
        {
            return found;
        }
        if (_reported.Add(codepoint))
        {
            _log.Info($"ui: no glyph for U+{codepoint:X4} \"{new Rune(codepoint)}\"; drawing \"?\"");
        }
        return (_fonts.Display, Math.Max(0, _fonts.Display.IndexOf('?')));
    }
}
