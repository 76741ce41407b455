using System.Text.Unicode;
using Raylib_cs;
using Tumblewick.Platform.Core;

namespace Tumblewick.Desktop.Rendering;

/// <summary>
/// The F3 panel: average milliseconds of each frame phase over the last frames, so performance is
/// always in sight. Its lines are written into a stack buffer, so showing it adds no garbage to
/// the frames it measures.
/// </summary>
internal sealed unsafe class TimingOverlay : IScreenOverlay
{
    private const int FontSize = 18;
    private const int LineHeight = 22;
    private const int Lines = 6;
    private static readonly Raylib_cs.Color Panel = new(20, 24, 32, 190);
    private static readonly Raylib_cs.Color Text = new(240, 240, 230, 255);

    public bool Visible { get; set; }

    public void Toggle() => Visible = !Visible;

    public void Draw(World world, int windowWidth, int windowHeight)
    {
        if (!Visible)
        {
            return;
        }
        var t = world.Timings;
        // down the left edge, below the score panel and above the drive buttons: over nothing the game shows
        int top = (int)(Raylib.GetScreenHeight() * 0.2f);
        Raylib.DrawRectangleRounded(new Rectangle(8, top, 200, 16 + LineHeight * Lines), 0.15f, 6, Panel);
        Span<byte> label = stackalloc byte[16], value = stackalloc byte[32];
        int y = top + 8;
        Row(label, value, y, "input"u8, t.AverageInputMs);
        Row(label, value, y += LineHeight, "fixed"u8, t.AverageFixedMs);
        Row(label, value, y += LineHeight, "update"u8, t.AverageUpdateMs);
        Row(label, value, y += LineHeight, "draw"u8, t.AverageDrawMs);
        Row(label, value, y += LineHeight, "frame"u8, t.AverageFrameMs);
        Row(label, value, y + LineHeight, "fps"u8, Utf8.TryWrite(value[..^1], $"{Raylib.GetFPS()}", out int fps) ? fps : 0);
    }

    private static void Row(Span<byte> label, Span<byte> value, int y, ReadOnlySpan<byte> name, double ms) =>
        Row(label, value, y, name, Utf8.TryWrite(value[..^1], $"{ms:0.00} ms", out int length) ? length : 0);

    /// <param name="valueLength">How much of <paramref name="value"/> holds the figure.</param>
    private static void Row(Span<byte> label, Span<byte> value, int y, ReadOnlySpan<byte> name, int valueLength)
    {
        name.CopyTo(label);
        label[name.Length] = 0;
        value[valueLength] = 0;
        fixed (byte* labelText = label, valueText = value)
        {
            Raylib.DrawText((sbyte*)labelText, 20, y, FontSize, Text);
            // values right-aligned, so the figures line up
            Raylib.DrawText((sbyte*)valueText, 190 - Raylib.MeasureText((sbyte*)valueText, FontSize), y, FontSize, Text);
        }
    }
}
