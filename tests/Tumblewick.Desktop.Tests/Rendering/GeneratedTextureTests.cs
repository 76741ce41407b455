/*
 * Paints textures through the generator classes and measures them, instead of comparing them with
 * stored pictures. The tests use ratios and margins, so the painting may change in detail as long
 * as its look holds: no seam, enough dark patches, shaded edges, a sky that pales downwards. Paint
 * turns a theory name into an image, and the helpers below reduce an image to one number by
 * visiting its pixels.
 */
using Tumblewick.Desktop.Rendering.Textures;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Tests.Rendering;

public class GeneratedTextureTests
{
    /// <summary>
    /// Each name needs its own arm in Paint. One that is missing there falls into the default arm
    /// and tests the wool again under another name.
    /// </summary>
    public static TheoryData<string> Tiling => ["grass", "track", "cow", "wool"];

    [Theory]
    [MemberData(nameof(Tiling))]
    public void Tiling_textures_meet_themselves_without_a_seam(string name)
    {
        var image = Paint(name);
        // the step across the wrap must look like any step inside the picture
        double across = 0, inside = 0;
        // Both sums take one horizontal step per row, so they compare like with like: last column
        // to first, against the two columns at the middle.
        for (int y = 0; y < image.Height; y++)
        {
            across += Difference(image.Get(image.Width - 1, y), image.Get(0, y));
            inside += Difference(image.Get(image.Width / 2 - 1, y), image.Get(image.Width / 2, y));
        }
        // Twice the inner step is allowed, plus 1 for the whole height, so a nearly flat picture
        // does not fail on tiny differences. With inside at 10, across may reach 21.
        Assert.True(across <= inside * 2 + 1, $"seam {across:0.0} against {inside:0.0}");
    }

    [Fact]
    public void Cow_hide_is_white_with_a_fair_share_of_black_patches()
    {
        double dark = Share(CreatureTextures.CowPatches(), c => Brightness(c) < 0.3f);
        Assert.InRange(dark, 0.15, 0.5);
    }

    [Fact]
    public void Wood_is_darker_at_its_edges_and_metal_brighter()
    {
        var wood = BlockTextures.Wood();
        var metal = BlockTextures.Metal();
        // With a middle of 0.5, the wood's border must stay below 0.4 and the metal's must exceed
        // 0.55.
        Assert.True(AverageBrightness(wood, edge: true) < AverageBrightness(wood, edge: false) * 0.8f);
        Assert.True(AverageBrightness(metal, edge: true) > AverageBrightness(metal, edge: false) * 1.1f);
    }

    [Fact]
    public void Sky_runs_from_deep_blue_overhead_to_pale_at_the_horizon()
    {
        // Row 0 is overhead and the last row is the horizon; one pixel of each, in column 0,
        // stands for its row.
        var sky = SkyTextures.Gradient();
        var zenith = sky.Get(0, 0);
        var horizon = sky.Get(0, sky.Height - 1);
        Assert.True(zenith.B > zenith.R + 0.4f, "overhead is deep blue");
        Assert.True(Brightness(horizon) > Brightness(zenith) + 0.3f, "the horizon is paler");
    }

    private static PixelImage Paint(string name) => name switch
    {
        "grass" => GroundTextures.Grass(),
        "track" => GroundTextures.Track(),
        "cow" => CreatureTextures.CowPatches(),
        _ => CreatureTextures.Wool(),
    };

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    /// <summary>
    /// Sums the three channel steps and leaves alpha out, so black against white gives 3.
    /// </summary>
    private static double Difference(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    private static double Share(PixelImage image, Func<Color, bool> test)
    {
        int hits = 0;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                hits += test(image.Get(x, y)) ? 1 : 0;
            }
        }
        // The cast comes before the division; dividing the two ints would give 0 for any share
        // below one.
        return (double)hits / (image.Width * image.Height);
    }

    /// <summary>Mean brightness of the outer 3 % border, or of the middle half.</summary>
    private static float AverageBrightness(PixelImage image, bool edge)
    {
        float sum = 0;
        int count = 0;
        // Integer arithmetic: a width of 256 gives 768 / 100 = 7 pixels. The minimum of 1 keeps a
        // border on images under 34 pixels wide.
        int border = Math.Max(1, image.Width * 3 / 100);
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                int d = Math.Min(Math.Min(x, image.Width - 1 - x), Math.Min(y, image.Height - 1 - y));
                // d is the distance to the nearest edge, 0 on the outermost pixels. At 256 x 256
                // the border is d below 7 and the middle d from 64 up; pixels between count for
                // neither. Both limits come from the width, so they suit a square image.
                bool inBorder = d < border, inMiddle = d >= image.Width / 4;
                if (edge ? inBorder : inMiddle)
                {
                    sum += Brightness(image.Get(x, y));
                    count++;
                }
            }
        }
        return sum / count;
    }
}
