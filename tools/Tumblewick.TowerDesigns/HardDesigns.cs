/*
 * Builds the towers of the three steeper tiers, one iterator per tier, each yielding a sketch once
 * its last piece is placed. Pieces are stacked from the ground up: Storey returns the height it
 * reached, and the frames feed that into the next storey, while most other towers spell out their
 * heights as sums of the block sizes below. Loops handle repeated levels and corner posts. Probe
 * boxes are sized to fit the open space under a deck or between piers, so moving a post or
 * lowering a deck means checking the probe as well.
 */
using Tumblewick.Game.Towers;
using static Tumblewick.Game.Towers.MaterialChoices;

namespace Tumblewick.TowerDesigns;

/// <summary>
/// The steeper tiers: medium brings metal pieces and two-storey frames; challenging adds walls
/// and wide bases; hard builds tall and slender, with metal cores, on footprints up to 6 units.
/// </summary>
internal static class HardDesigns
{
    public static IEnumerable<Sketch> Medium()
    {
        var ziggurat = new Sketch("M_MetalCapZiggurat");
        ziggurat.Layer(0, 0, 3, 1f, 0).Layer(0, 0, 3, 1f, 1f).Layer(0, 0, 2, 1f, 2f).Box(0, 3f, 0, 1f, 1f, 1f, Metal);
        yield return ziggurat;

        var frame = new Sketch("M_TwoStoreyFrame");
        float top = frame.Storey(1f, 1.6f, 0);
        // The same variable carries the height upward; passing 0 again would build this storey
        // inside the first.
        top = frame.Storey(1f, 1.6f, top);
        top = frame.Storey(0.8f, 1.2f, top, post: 0.5f);
        frame.Column(0, 0, 2, 0.9f, top);
        frame.Probe(0, 0, 0, 1.2f, 1.4f, 1.2f);
        yield return frame;

        var core = new Sketch("M_MetalCore");
        // One block taller than the four wood columns that touch it on each side, so the metal
        // shows at the top.
        core.Column(0, 0, 5, 1f, 0, Metal);
        foreach (var (cx, cz) in new[] { (-1f, 0f), (1f, 0f), (0f, -1f), (0f, 1f) })
        {
            core.Column(cx, cz, 4, 1f);
        }
        yield return core;

        var tower = new Sketch("M_Tower6");
        tower.Layer(0, 0, 2, 1f, 0).Layer(0, 0, 2, 1f, 1f).Layer(0, 0, 2, 1f, 2f);
        tower.Column(0, 0, 5, 0.9f, 3f);
        yield return tower;

        var bridge = new Sketch("M_Bridge");
        bridge.Column(-1.6f, 0, 4, 1f);
        bridge.Column(1.6f, 0, 4, 1f);
        // The deck overhangs the piers' outer faces, at ±2.1, by 0.1. Above it the heights run
        // 4.4, 5.3 and 6.2, where the cow stands.
        bridge.Box(0, 4f, 0, 4.4f, 0.4f, 1.2f, Metal);
        bridge.Row(0, 0, 4, 0.9f, 4.4f).Row(0, 0, 2, 0.9f, 5.3f);
        bridge.Probe(0, 0, 0, 1.8f, 3.8f, 1f);
        bridge.Cow(0, 6.2f, 0);
        yield return bridge;

        var stairs = new Sketch("M_Stairs");
        // Columns go from four blocks high at x = -1.5 down to one at x = 1.5, in two ranks that
        // touch at z = 0.
        for (int step = 0; step < 4; step++)
        {
            stairs.Column(-1.5f + step, -0.5f, 4 - step, 1f);
            stairs.Column(-1.5f + step, 0.5f, 4 - step, 1f);
        }
        yield return stairs;

        var twins = new Sketch("M_MetalTwins");
        twins.Column(-0.8f, 0, 6, 1f);
        twins.Column(0.8f, 0, 6, 1f);
        twins.Box(0, 6f, 0, 2.6f, 0.5f, 1f, Metal).Row(0, 0, 3, 0.85f, 6.5f, Metal);
        yield return twins;

        var hut = new Sketch("M_Hut");
        hut.Box(0, 0, -1.3f, 2.9f, 1.8f, 0.3f, Wood, wall: true);
        hut.Column(-1f, 0.2f, 2, 0.9f);
        hut.Column(1f, 0.2f, 2, 0.9f);
        // The roof covers z from -0.4 to 0.8 and the wall ends at -1.15, so only the two columns
        // carry it, although the wall is just as high.
        hut.Box(0, 1.8f, 0.2f, 3f, 0.4f, 1.2f).Row(0, 0.2f, 3, 0.95f, 2.2f).Row(0, 0.2f, 2, 0.95f, 3.15f).Box(0, 4.1f, 0.2f, 0.9f, 0.9f, 0.9f, Metal);
        hut.Cow(0, 0, 0.3f);
        yield return hut;
    }

    public static IEnumerable<Sketch> Challenging()
    {
        var keep = new Sketch("C_Keep");
        keep.Layer(0, 0, 3, 1f, 0).Layer(0, 0, 3, 1f, 1f);
        keep.Column(0, 0, 3, 1f, 2f, Metal);
        // Stands on a corner block of the second layer, clear of the metal column in the middle.
        keep.Cow(1f, 2f, 1f);
        yield return keep;

        var front = new Sketch("C_MetalWallFront");
        // Covers the lower 2.4 of columns 4 high, so a low shot from this side meets metal first
        // while the tops stay exposed.
        front.Box(0, 0, -1.5f, 4.4f, 2.4f, 0.3f, Metal, wall: true);
        front.Column(-1.4f, 0, 4, 1f);
        front.Column(0, 0, 4, 1f);
        front.Column(1.4f, 0, 4, 1f);
        yield return front;

        var frame = new Sketch("C_MetalFrame");
        float top = frame.Storey(1.2f, 1.8f, 0, Wood, Metal);
        top = frame.Storey(1.2f, 1.8f, top, Wood, Metal);
        top = frame.Storey(1f, 1.4f, top, RandomMat, Metal, 0.5f);
        frame.Layer(0, 0, 2, 0.9f, top);
        frame.Probe(0, 0, 0, 1.6f, 1.6f, 1.6f);
        yield return frame;

        var spire = new Sketch("C_Spire");
        spire.Layer(0, 0, 2, 1f, 0).Layer(0, 0, 2, 1f, 1f).Layer(0, 0, 2, 1f, 2f);
        spire.Column(0, 0, 6, 0.8f, 3f);
        yield return spire;

        var pagoda = new Sketch("C_Pagoda");
        pagoda.Layer(0, 0, 2, 0.9f, 0);
        // Starts at 0 like the layer above, so those blocks stand inside the first storey and do
        // not carry it.
        float y = pagoda.Storey(1.4f, 1.5f, 0);
        y = pagoda.Storey(1f, 1.3f, y, Metal, RandomMat);
        // The half-widths shrink from 1.4 to 1 to 0.6, so each storey stands within the one below.
        y = pagoda.Storey(0.6f, 1.1f, y, RandomMat, Metal, 0.5f);
        pagoda.Box(0, y, 0, 0.8f, 0.8f, 0.8f, Metal);
        yield return pagoda;

        var arch = new Sketch("C_Arch");
        arch.Column(-1.5f, 0, 5, 1f);
        arch.Column(1.5f, 0, 5, 1f);
        arch.Box(0, 5f, 0, 4.2f, 0.5f, 1.2f, Metal);
        arch.Row(0, 0, 4, 1f, 5.5f).Row(0, 0, 2, 1f, 6.5f).Box(0, 7.5f, 0, 3f, 0.4f, 1f, Metal);
        // The opening is 2 wide and 5 high between the piers, which leaves the probe 0.1 at each
        // side and 0.2 at the top.
        arch.Probe(0, 0, 0, 1.8f, 4.8f, 1f);
        yield return arch;

        var cage = new Sketch("C_MetalCage");
        foreach (var (px, pz) in new[] { (-1.3f, -1.3f), (1.3f, -1.3f), (-1.3f, 1.3f), (1.3f, 1.3f) })
        {
            cage.Box(px, 0, pz, 0.4f, 3f, 0.4f, Metal);
        }
        cage.Box(0, 3f, 0, 3.2f, 0.3f, 3.2f, Metal);
        // This inner stack ends at 1.9, well below the roof at 3, so the four posts alone hold the
        // roof and what lies on it.
        cage.Layer(0, 0, 2, 1f, 0).Layer(0, 0, 2, 0.9f, 1f);
        cage.Layer(0, 0, 2, 0.9f, 3.3f).Box(0, 4.2f, 0, 0.9f, 0.9f, 0.9f, Metal);
        yield return cage;

        var ziggurat = new Sketch("C_Ziggurat4");
        ziggurat.Layer(0, 0, 4, 1.1f, 0).Layer(0, 0, 3, 1.1f, 1.1f).Layer(0, 0, 2, 1.1f, 2.2f).Layer(0, 0, 1, 1.1f, 3.3f);
        yield return ziggurat;
    }

    public static IEnumerable<Sketch> Hard()
    {
        var castle = new Sketch("H_Castle");
        foreach (var (px, pz) in new[] { (-2f, -2f), (2f, -2f), (-2f, 2f), (2f, 2f) })
        {
            castle.Column(px, pz, 5, 1f);
        }
        // Each wall spans -1.5 to 1.5 and so just meets the inner faces of the corner columns; a
        // wider wall would overlap them. The two sides along x stay open.
        castle.Box(0, 0, -2f, 3f, 2.5f, 0.4f, Metal, wall: true).Box(0, 0, 2f, 3f, 2.5f, 0.4f, Metal, wall: true);
        castle.Layer(0, 0, 2, 1f, 0);
        castle.Column(0, 0, 4, 1f, 1f, Metal);
        // The metal column ends at 1 + 4 = 5, level with the tops of the corner towers.
        castle.Cow(0, 5f, 0);
        yield return castle;

        var needle = new Sketch("H_Needle");
        needle.Layer(0, 0, 3, 1f, 0).Layer(0, 0, 3, 1f, 1f).Layer(0, 0, 2, 1f, 2f);
        // Nine blocks of 0.7 on a base 3 high bring the tip to 9.3.
        needle.Column(0, 0, 9, 0.7f, 3f);
        yield return needle;

        var metal = new Sketch("H_MetalTower");
        for (int level = 0; level < 6; level++)
        {
            // The level serves as the height only because the blocks are 1 high. Levels 0, 2 and 4
            // are metal and the others random.
            metal.Layer(0, 0, 2, 1f, level, level % 2 == 0 ? Metal : RandomMat);
        }
        metal.Column(0, 0, 3, 1f, 6f);
        yield return metal;

        var sky = new Sketch("H_Skyscraper");
        float top = 0f;
        for (int storey = 0; storey < 5; storey++)
        {
            // Each pass starts on the deck of the last, so after the loop top is the roof that the
            // metal box and the cow stand on.
            top = sky.Storey(1.1f, 1.6f, top, storey % 2 == 0 ? RandomMat : Metal, RandomMat, 0.55f);
        }
        sky.Probe(0, 0, 0, 1.4f, 1.4f, 1.4f);
        sky.Box(0, top, 0, 0.9f, 0.9f, 0.9f, Metal);
        sky.Cow(0.9f, top, 0);
        yield return sky;

        var pyramid = new Sketch("H_Pyramid5");
        for (int level = 0; level < 5; level++)
        {
            // Two ranks of 1-deep blocks at z = ±0.5 meet back to back, which makes the pyramid
            // two blocks deep without overlap.
            pyramid.Row(0, -0.5f, 5 - level, 1f, level).Row(0, 0.5f, 5 - level, 1f, level);
        }
        yield return pyramid;

        var spires = new Sketch("H_TwinSpires");
        spires.Row(0, 0, 4, 1f, 0).Row(0, 0, 4, 1f, 1f).Row(0, 0, 4, 1f, 2f);
        // Each spire is centred on the joint between two base blocks, whose centres are at ±0.5
        // and ±1.5, so it rests on both.
        spires.Column(-1f, 0, 8, 0.8f, 3f);
        spires.Column(1f, 0, 8, 0.8f, 3f, Metal);
        yield return spires;

        var fortress = new Sketch("H_Fortress");
        fortress.Box(-2.6f, 0, 0, 0.4f, 3f, 5f, Metal, wall: true);
        // The stack is shifted to x = 0.4, so its near face at -1.25 leaves a gap of 1.15 behind
        // the wall.
        fortress.Layer(0.4f, 0, 3, 1.1f, 0).Layer(0.4f, 0, 3, 1.1f, 1.1f).Layer(0.4f, 0, 3, 1.1f, 2.2f);
        fortress.Column(0.4f, 0, 4, 1f, 3.3f, Metal);
        yield return fortress;

        var jenga = new Sketch("H_CrossStack");
        for (int level = 0; level < 10; level++)
        {
            float ly = level * 0.6f;
            // Alternate levels turn by a quarter, so each trio of bars lies across all three below
            // and ties them together.
            bool alongX = level % 2 == 0;
            for (int i = -1; i <= 1; i++)
            {
                // Picks the middle bar of levels 2, 5 and 8; every other bar is random.
                var material = level % 3 == 2 && i == 0 ? Metal : RandomMat;
                if (alongX)
                {
                    // Bars 0.9 wide set 1 apart leave gaps of 0.1, and a length of 3 covers the
                    // 2.9 that the crossing trio takes up.
                    jenga.Box(0, ly, i * 1f, 3f, 0.6f, 0.9f, material);
                }
                else
                {
                    jenga.Box(i * 1f, ly, 0, 0.9f, 0.6f, 3f, material);
                }
            }
        }
        yield return jenga;
    }
}
