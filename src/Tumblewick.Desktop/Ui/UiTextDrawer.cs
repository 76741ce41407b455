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
internal sealed class UiTextDrawer(UiFonts fonts, GameLog log)
{
    public const float LineSpacing = 1.2f;

    // where the outline copies go: four diagonal ones read as a solid rim at the outline widths
    // used, for half the cost of eight under software GL
    private static readonly Vector2[] OutlineDirections = [new(-0.8f, -0.8f), new(0.8f, -0.8f), new(-0.8f, 0.8f), new(0.8f, 0.8f)];

    private readonly List<float> _lineWidths = [];
    private readonly HashSet<int> _reported = [];

    /// <summary>The player's text scale (1 … 1.5), set before each frame's texts.</summary>
    public float TextScale { get; set; } = 1f;

    public void Draw(Label label, in UiNode node)
    {
        string text = label.DisplayText;
        if (text.Length == 0 || node.Alpha <= 0f)
        {
            return;
        }
        float size = label.FontSize * node.Scale.Y * TextScale;
        float spacing = label.Spacing * node.Scale.X;
        float widest = MeasureLines(text, size, spacing);
        var rect = node.Rect;
        float fit = label.ShrinkToFit && rect.Width > 0f && widest > rect.Width ? rect.Width / widest : 1f;
        // shrunk to fit or not, no text goes under the floor: a little past its box beats unreadable
        float drawn = PlayerSettings.TextPixels(size * fit, 1f, 1f);
        if (drawn != size)
        {
            float by = drawn / size;
            size = drawn;
            spacing *= by;
            for (int i = 0; i < _lineWidths.Count; i++)
            {
                _lineWidths[i] *= by;
            }
        }
        var tint = UiColors.Tint(node);
        if (label.OutlineWidth > 0f)
        {
            var ink = UiColors.ToRaylib(label.OutlineColor, node.Alpha);
            float reach = label.OutlineWidth * node.Scale.Y;
            foreach (var direction in OutlineDirections)
            {
                DrawLines(text, label.Alignment, rect, size, spacing, direction * reach, ink);
            }
        }
        DrawLines(text, label.Alignment, rect, size, spacing, Vector2.Zero, tint);
    }

    /// <summary>Width of the widest line in pixels; fills the per-line widths.</summary>
    private float MeasureLines(string text, float size, float spacing)
    {
        _lineWidths.Clear();
        float width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                _lineWidths.Add(width);
                width = 0f;
                continue;
            }
            width += Advance(rune.Value, size) + spacing;
        }
        _lineWidths.Add(width);
        float widest = 0f;
        foreach (float w in _lineWidths)
        {
            widest = Math.Max(widest, w);
        }
        return widest;
    }

    private void DrawLines(string text, TextAlign align, UiRect rect, float size, float spacing, Vector2 shift, RlColor tint)
    {
        float lineHeight = size * LineSpacing;
        float top = rect.Center.Y - _lineWidths.Count * lineHeight * 0.5f + (lineHeight - size) * 0.5f;
        int line = 0;
        var pen = new Vector2(LineStart(align, rect, _lineWidths[0]), top) + shift;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                line++;
                pen = new Vector2(LineStart(align, rect, _lineWidths[line]), top + line * lineHeight) + shift;
                continue;
            }
            DrawGlyph(rune.Value, pen, size, tint);
            pen.X += Advance(rune.Value, size) + spacing;
        }
    }

    private static float LineStart(TextAlign align, UiRect rect, float width) => align switch
    {
        TextAlign.Left => rect.X,
        TextAlign.Right => rect.Right - width,
        _ => rect.Center.X - width * 0.5f,
    };

    private float Advance(int codepoint, float size)
    {
        var (font, index) = Resolve(codepoint);
        var glyph = font.Glyph(index);
        float advance = glyph.AdvanceX == 0 ? font.Rect(index).Width : glyph.AdvanceX;
        return advance * size / font.Font.BaseSize;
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
        var found = fonts.Find(codepoint);
        if (found.Index >= 0)
        {
            return found;
        }
        if (_reported.Add(codepoint))
        {
            log.Info($"ui: no glyph for U+{codepoint:X4} \"{new Rune(codepoint)}\"; drawing \"?\"");
        }
        return (fonts.Display, Math.Max(0, fonts.Display.IndexOf('?')));
    }
}
