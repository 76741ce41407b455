using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Desktop.Ui;

/// <summary>
/// Where a label's text lands in its rectangle: the glyph size after shrinking to fit and the
/// text floor, each line's width, and the box the lines cover. The drawing and the layout checks
/// both measure through it, so what the checks see is what the window draws.
/// </summary>
internal sealed class LabelTextLayout
{
    public const float LineSpacing = 1.2f;

    private readonly List<float> _lineWidths = [];

    // the space a wrapping label breaks its one line at (−1: none), and whether the part after it
    // is drawn on top (right-to-left text is in drawing order, so its first words are at the end)
    private int _breakAt = -1;
    private bool _endFirst;

    /// <summary>Glyph height in window pixels, as drawn.</summary>
    public float Size { get; private set; }

    /// <summary>Extra space between characters in window pixels, as drawn.</summary>
    public float Spacing { get; private set; }

    public int LineCount => _lineWidths.Count;

    public float LineWidth(int line) => _lineWidths[line];

    /// <summary>
    /// Measures <paramref name="text"/> (in drawing order) for the label as laid out;
    /// <paramref name="advance"/> gives a character's advance at a glyph height.
    /// </summary>
    public void Measure(string text, Label label, in UiNode node, float textScale, Func<int, float, float> advance)
    {
        float size = label.FontSize * node.Scale.Y * textScale;
        float spacing = label.Spacing * node.Scale.X;
        float widest = MeasureLines(text, size, spacing, advance);
        var rect = node.Rect;
        _breakAt = -1;
        if (label.Wraps && _lineWidths.Count == 1 && widest > rect.Width)
        {
            widest = BreakInTwo(text, size, spacing, advance);
        }
        float fit = label.ShrinkToFit && rect.Width > 0f && widest > rect.Width ? rect.Width / widest : 1f;
        // shrunk to fit or not, no text goes under the floor: a little past its box beats unreadable
        float drawn = PlayerSettings.TextPixels(size * fit, 1f, 1f);
        float by = drawn / size;
        Size = drawn;
        Spacing = spacing * by;
        for (int i = 0; i < _lineWidths.Count; i++)
        {
            _lineWidths[i] *= by;
        }
    }

    /// <summary>The top of the first line's glyph box: the lines sit centred on the rectangle.</summary>
    public float Top(UiRect rect)
    {
        float lineHeight = Size * LineSpacing;
        return rect.Center.Y - _lineWidths.Count * lineHeight * 0.5f + (lineHeight - Size) * 0.5f;
    }

    /// <summary>The line a character at <paramref name="index"/> of the text is drawn on, after the lines before it; −1 for the space a wrap breaks at.</summary>
    public int LineOf(int index, int linesBefore)
    {
        if (_breakAt < 0)
        {
            return linesBefore;
        }
        if (index == _breakAt)
        {
            return -1;
        }
        bool after = index > _breakAt;
        return after == _endFirst ? 0 : 1;
    }

    public float LineStart(TextAlign align, UiRect rect, int line) => align switch
    {
        TextAlign.Left => rect.X,
        TextAlign.Right => rect.Right - _lineWidths[line],
        _ => rect.Center.X - _lineWidths[line] * 0.5f,
    };

    /// <summary>The box the measured lines cover in window pixels (line boxes, outline left out).</summary>
    public UiRect Bounds(TextAlign align, UiRect rect)
    {
        float left = float.MaxValue;
        float right = float.MinValue;
        for (int i = 0; i < _lineWidths.Count; i++)
        {
            float start = LineStart(align, rect, i);
            left = Math.Min(left, start);
            right = Math.Max(right, start + _lineWidths[i]);
        }
        float top = Top(rect);
        float height = (_lineWidths.Count - 1) * Size * LineSpacing + Size;
        return new UiRect(left, top, Math.Max(0f, right - left), height);
    }

    /// <summary>
    /// Splits the one line at the space that leaves the two halves most even; returns the wider
    /// half. The line widths are then in drawing order from the top.
    /// </summary>
    private float BreakInTwo(string text, float size, float spacing, Func<int, float, float> advance)
    {
        float total = _lineWidths[0];
        float before = 0f;
        float best = total;
        float bestLeft = total;
        float bestRight = 0f;
        int index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            float width = advance(rune.Value, size) + spacing;
            if (rune.Value == ' ')
            {
                float right = total - before - width;
                float wider = Math.Max(before, right);
                if (wider < best)
                {
                    best = wider;
                    bestLeft = before;
                    bestRight = right;
                    _breakAt = index;
                }
            }
            before += width;
            index += rune.Utf16SequenceLength;
        }
        if (_breakAt < 0)
        {
            return total;
        }
        _endFirst = BidiText.HasRightToLeft(text);
        _lineWidths.Clear();
        _lineWidths.Add(_endFirst ? bestRight : bestLeft);
        _lineWidths.Add(_endFirst ? bestLeft : bestRight);
        return best;
    }

    private float MeasureLines(string text, float size, float spacing, Func<int, float, float> advance)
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
            width += advance(rune.Value, size) + spacing;
        }
        _lineWidths.Add(width);
        float widest = 0f;
        foreach (float w in _lineWidths)
        {
            widest = Math.Max(widest, w);
        }
        return widest;
    }
}
