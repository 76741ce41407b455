/*
 * Describes the two lowest tiers of towers as sketches built from boxes, rows, columns and layers.
 * VeryEasy and Easy are iterators: a sketch is made only when the caller asks for the next one,
 * and enumerating again builds new sketches. Pieces are placed by hand, with heights counted from
 * the ground up, so each part's base must equal the top of what carries it; changing one height
 * means moving everything above it.
 */
using Tumblewick.Game.Towers;
using static Tumblewick.Game.Towers.MaterialChoices;

namespace Tumblewick.Bench.Towers;

/// <summary>The gentle tiers: low, compact, all wood unless the stage's metal budget says otherwise.</summary>
internal static class EasyDesigns
{
    public static IEnumerable<Sketch> VeryEasy()
    {
        var column = new Sketch("VE_Column3");
        column.Column(0, 0, 3, 1.2f);
        yield return column;

        var pair = new Sketch("VE_Pair");
        // Centres 1.4 apart with pieces 1.2 wide leave a gap of 0.2, so the columns stand free of
        // each other.
        pair.Column(-0.7f, 0, 2, 1.2f);
        pair.Column(0.7f, 0, 2, 1.2f);
        yield return pair;

        var steps = new Sketch("VE_Steps");
        // The spacing equals the piece width of 1.2, so the three columns stand face to face.
        steps.Column(-1.2f, 0, 3, 1.2f);
        steps.Column(0, 0, 2, 1.2f);
        steps.Column(1.2f, 0, 1, 1.2f);
        yield return steps;

        var table = new Sketch("VE_Table");
        // The legs are 1.2 high and the top 0.4 thick, so what stands on it starts at 1.2 + 0.4 =
        // 1.6, the cow included.
        table.Box(-1f, 0, 0, 0.6f, 1.2f, 0.8f).Box(1f, 0, 0, 0.6f, 1.2f, 0.8f).Box(0, 1.2f, 0, 2.8f, 0.4f, 1.2f).Box(0, 1.6f, 0, 1f, 1f, 1f);
        table.Cow(0.9f, 1.6f, 0);
        yield return table;

        var square = new Sketch("VE_Square");
        square.Layer(0, 0, 2, 1.2f, 0);
        yield return square;

        var pyramid = new Sketch("VE_Pyramid3");
        pyramid.Row(0, 0, 3, 1.1f, 0).Row(0, 0, 2, 1.1f, 1.1f).Row(0, 0, 1, 1.1f, 2.2f);
        yield return pyramid;

        var crate = new Sketch("VE_CrateStack");
        crate.Layer(0, 0, 2, 1f, 0).Layer(0, 0, 2, 1f, 1f);
        yield return crate;

        var tee = new Sketch("VE_Tee");
        // The upper boxes start at 1.4 + 0.4 = 1.8, one on each end of the bar, so that it
        // balances on the narrower base.
        tee.Box(0, 0, 0, 1.4f, 1.4f, 1.4f).Box(0, 1.4f, 0, 3f, 0.4f, 1f).Box(-1f, 1.8f, 0, 0.8f, 0.8f, 0.8f).Box(1f, 1.8f, 0, 0.8f, 0.8f, 0.8f);
        yield return tee;
    }

    public static IEnumerable<Sketch> Easy()
    {
        var tower = new Sketch("E_Tower4");
        tower.Layer(0, 0, 2, 1.1f, 0);
        tower.Column(0, 0, 3, 1.1f, 1.1f);
        yield return tower;

        var pyramid = new Sketch("E_Pyramid4");
        pyramid.Row(0, 0, 4, 1f, 0).Row(0, 0, 3, 1f, 1f).Row(0, 0, 2, 1f, 2f).Row(0, 0, 1, 1f, 3f);
        yield return pyramid;

        var gate = new Sketch("E_Gate");
        gate.Box(-1.2f, 0, 0, 0.8f, 2.4f, 0.8f).Box(1.2f, 0, 0, 0.8f, 2.4f, 0.8f).Box(0, 2.4f, 0, 3.4f, 0.5f, 1f);
        gate.Box(-0.8f, 2.9f, 0, 0.9f, 0.9f, 0.9f).Box(0.8f, 2.9f, 0, 0.9f, 0.9f, 0.9f);
        // The posts' inner faces are at -0.8 and 0.8, so this 1.4 by 2.2 volume fits the opening
        // with 0.1 to spare on each side and 0.2 under the lintel.
        gate.Probe(0, 0, 0, 1.4f, 2.2f, 0.8f);
        yield return gate;

        var twins = new Sketch("E_TwinTowers");
        twins.Column(-0.8f, 0, 4, 1f);
        twins.Column(0.8f, 0, 4, 1f);
        yield return twins;

        var fence = new Sketch("E_FenceFront");
        fence.Box(0, 0, -0.9f, 3.6f, 1.4f, 0.3f, Wood, wall: true);
        fence.Row(0, 0.3f, 3, 1.1f, 0).Row(0, 0.3f, 2, 1.1f, 1.1f);
        yield return fence;

        var cross = new Sketch("E_Cross");
        cross.Box(0, 0, 0, 1f, 1f, 1f).Box(1f, 0, 0, 1f, 1f, 1f).Box(-1f, 0, 0, 1f, 1f, 1f).Box(0, 0, 1f, 1f, 1f, 1f).Box(0, 0, -1f, 1f, 1f, 1f);
        cross.Column(0, 0, 2, 1f, 1f);
        yield return cross;

        var shelf = new Sketch("E_Shelf");
        // Storey returns the height of its upper surface, so the row and the cow follow if the
        // storey's size changes.
        float top = shelf.Storey(1f, 1.4f, 0);
        shelf.Row(0, 0, 2, 0.9f, top);
        shelf.Cow(0, top + 0.9f, 0);
        yield return shelf;

        var ziggurat = new Sketch("E_Ziggurat");
        ziggurat.Layer(0, 0, 3, 1f, 0).Layer(0, 0, 2, 1f, 1f).Layer(0, 0, 1, 1f, 2f);
        yield return ziggurat;
    }
}
