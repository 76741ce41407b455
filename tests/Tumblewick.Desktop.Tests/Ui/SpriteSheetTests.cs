/*
 * Checks the generated sprite sheet against the list of sprite names and against the geometry that
 * drawing relies on. The fixture paints the sheet once and the test class shares it, so the tests
 * must only read it. Regions gives each sprite's pixel rectangle by name, and Rgba holds the
 * pixels themselves.
 */
using Tumblewick.Desktop.Ui.Sprites;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Desktop.Tests.Ui;

/// <summary>Paints the sprite set once for all the cases below.</summary>
public sealed class SpriteSheetFixture
{
    internal SpriteSheet Sheet { get; } = SpriteSheet.Build();
}

public sealed class SpriteSheetTests(SpriteSheetFixture fixture) : IClassFixture<SpriteSheetFixture>
{
    private SpriteSheet Sheet => fixture.Sheet;

    // the names the game's screens ask for, as they stand
    [Theory]
    [InlineData("Panel_white")]
    [InlineData("Panel_green_down")]
    [InlineData("IG_Panel_ProgressFill 1")]
    [InlineData("IG_Panel_ProgressFillGreen")]
    [InlineData("IG_Button_Right")]
    [InlineData("IG_Button_RightDown")]
    [InlineData("IG_Button_Left")]
    [InlineData("IG_Button_LeftDown")]
    [InlineData("League 2")]
    [InlineData("League 3")]
    [InlineData("League 4")]
    [InlineData("LadyHat_icon")]
    [InlineData("SoldierHat_icon")]
    [InlineData("PirateHat_icon")]
    public void Every_sprite_the_screens_name_is_generated(string name) => Assert.True(Sheet.Regions.ContainsKey(name), name);

    [Fact]
    public void Every_listed_name_is_generated_once_and_nothing_unlisted()
    {
        // Both sides are sorted, so order does not matter while a missing or an extra name fails.
        Assert.Equal(SpriteNames.All.Order(), Sheet.Regions.Keys.Order());
        Assert.Equal(SpriteNames.All.Length, SpriteNames.All.Distinct().Count());
    }

    [Fact]
    public void Regions_lie_inside_the_sheet_and_never_overlap()
    {
        var regions = Sheet.Regions.Values.ToArray();
        foreach (var r in regions)
        {
            // The left edge may go up to Width minus the region's own width, which puts its right
            // edge exactly on the sheet's edge.
            Assert.InRange(r.X, 0, Sheet.Width - r.Width);
            Assert.InRange(r.Y, 0, Sheet.Height - r.Height);
            // Border is in units and the region in pixels, hence the factor; it is doubled for the
            // two opposite sides. At 2 pixels per unit, a border of 8 would take 32 pixels, so the
            // shorter side must be at least 33.
            Assert.True(r.Border * 2 * SpriteSheet.PixelsPerUnit < Math.Min(r.Width, r.Height), "a nine-slice border must leave a middle");
        }
        for (int i = 0; i < regions.Length; i++)
        {
            // Starting at i + 1 compares each pair once and never a region with itself.
            for (int j = i + 1; j < regions.Length; j++)
            {
                var (a, b) = (regions[i], regions[j]);
                // Two rectangles are apart when one ends before the other begins on either axis.
                // Touching is allowed: one covering x 0 to 9 has X + Width = 10, and a neighbour
                // may start at 10.
                bool apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        }
    }

    [Fact]
    public void Every_sprite_has_something_painted()
    {
        foreach (var (name, r) in Sheet.Regions)
        {
            bool painted = false;
            for (int y = r.Y; y < r.Y + r.Height && !painted; y++)
            {
                for (int x = r.X; x < r.X + r.Width && !painted; x++)
                {
                    // Four bytes make a pixel and the fourth is its alpha. In a sheet 100 wide,
                    // the pixel at x 2, y 1 has its alpha at (100 + 2) * 4 + 3 = 411. One nearly
                    // opaque pixel is enough and ends both loops.
                    painted = Sheet.Rgba[(y * Sheet.Width + x) * 4 + 3] > 200;
                }
            }
            Assert.True(painted, name);
        }
    }
}
