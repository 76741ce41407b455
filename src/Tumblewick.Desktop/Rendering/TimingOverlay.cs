using Raylib_cs;
using Tumblewick.Platform.Core;

namespace Tumblewick.Desktop.Rendering;

/// <summary>The F3 panel: average milliseconds of each frame phase over the last frames, so performance is always in sight.</summary>
internal sealed class TimingOverlay : IScreenOverlay
{
    private const int FontSize = 18;
    private const int LineHeight = 22;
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
        var lines = new (string Label, string Value)[]
        {
            ("input", $"{t.AverageInputMs:0.00} ms"),
            ("fixed", $"{t.AverageFixedMs:0.00} ms"),
            ("update", $"{t.AverageUpdateMs:0.00} ms"),
            ("draw", $"{t.AverageDrawMs:0.00} ms"),
            ("frame", $"{t.AverageFrameMs:0.00} ms"),
            ("fps", $"{Raylib.GetFPS()}"),
        };
        // down the left edge, below the score panel and above the drive buttons: over nothing the game shows
        int top = (int)(Raylib.GetScreenHeight() * 0.2f);
        Raylib.DrawRectangleRounded(new Rectangle(8, top, 200, 16 + LineHeight * lines.Length), 0.15f, 6, Panel);
        for (int i = 0; i < lines.Length; i++)
        {
            int y = top + 8 + i * LineHeight;
            Raylib.DrawText(lines[i].Label, 20, y, FontSize, Text);
            // values right-aligned, so the figures line up
            Raylib.DrawText(lines[i].Value, 190 - Raylib.MeasureText(lines[i].Value, FontSize), y, FontSize, Text);
        }
    }
}
