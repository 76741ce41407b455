/*
 * Builds the towers of the two gentlest tiers as sequences of sketches. Each iterator creates a
 * sketch, stacks pieces on it from the ground up and yields it when complete, so a tower is built
 * only when the caller asks for it. Box, Row and Layer return the sketch and can be chained, while
 * Column and Storey return the height of their top, which the next piece uses as its base. Where
 * heights are written out as numbers, changing one piece means recalculating everything above it.
 */
using Tumblewick.Game.Towers;
using static Tumblewick.Game.Towers.MaterialChoices;

namespace Tumblewick.TowerDesigns;

/// <summary>The gentle tiers: low, compact, all wood unless the stage's metal budget says otherwise.</summary>
internal static class EasyDesigns
{
    // every module is tall enough to read from the track and built to cascade: a lintel, a slab on
    // stilts or a top-heavy cap brings down what stands on it
    public static IEnumerable<Sketch> VeryEasy()
    {
        var stilts = new Sketch("VE_Stilts");
        float deck = stilts.Storey(0.9f, 2.4f, 0, post: 0.45f);
        stilts.Layer(0, 0, 2, 0.8f, deck).Box(0, deck + 0.8f, 0, 0.8f, 0.8f, 0.8f);
        stilts.Probe(0, 0, 0, 1.1f, 2.2f, 1.1f);
        yield return stilts;

        var arch = new Sketch("VE_Arch");
        arch.Column(-1.1f, 0, 3, 1f);
        arch.Column(1.1f, 0, 3, 1f);
        // The heights add up from below: piers 3 × 1 = 3, lintel 0.4 to 3.4, row 0.9 to 4.3. The
        // lintel is 3.2 wide to reach the outer faces of both piers, at ±1.6.
        arch.Box(0, 3f, 0, 3.2f, 0.4f, 1f).Row(0, 0, 3, 0.9f, 3.4f).Box(0, 4.3f, 0, 0.9f, 0.9f, 0.9f);
        // The piers' inner faces are at ±0.6, so a box 1 wide and 2.8 high fits the opening
        // without touching pier or lintel.
        arch.Probe(0, 0, 0, 1f, 2.8f, 0.8f);
        yield return arch;

        var tower = new Sketch("VE_Tower");
        tower.Layer(0, 0, 2, 1f, 0).Layer(0, 0, 2, 1f, 1f);
        tower.Column(0, 0, 3, 0.9f, 2f);
        yield return tower;

        var pyramid = new Sketch("VE_Pyramid4");
        pyramid.Row(0, 0, 4, 1f, 0).Row(0, 0, 3, 1f, 1f).Row(0, 0, 2, 1f, 2f).Row(0, 0, 1, 1f, 3f);
        yield return pyramid;

        var twins = new Sketch("VE_TwinLintel");
        twins.Column(-0.8f, 0, 4, 1f);
        twins.Column(0.8f, 0, 4, 1f);
        twins.Box(0, 4f, 0, 2.8f, 0.4f, 1f).Row(0, 0, 2, 1f, 4.4f);
        yield return twins;

        var frame = new Sketch("VE_Frame2");
        float first = frame.Storey(0.9f, 1.5f, 0);
        // Starts where the first storey ends and is narrower, so its posts stand within the deck
        // below.
        float second = frame.Storey(0.7f, 1.3f, first, post: 0.5f);
        frame.Box(0, second, 0, 0.9f, 0.9f, 0.9f);
        frame.Probe(0, 0, 0, 1.1f, 1.3f, 1.1f);
        yield return frame;

        var steps = new Sketch("VE_Steps");
        steps.Column(-1.5f, 0, 4, 1f);
        steps.Column(-0.5f, 0, 3, 1f);
        steps.Column(0.5f, 0, 2, 1f);
        steps.Column(1.5f, 0, 1, 1f);
        yield return steps;

        var totem = new Sketch("VE_Totem");
        totem.Layer(0, 0, 2, 1f, 0);
        float top = totem.Column(0, 0, 3, 1f, 1f);
        // The two blocks reach inward only to ±0.4, leaving a gap 0.8 wide in the middle of the
        // beam for the cow.
        totem.Box(0, top, 0, 2.6f, 0.35f, 1f).Box(-0.8f, top + 0.35f, 0, 0.8f, 0.8f, 0.8f).Box(0.8f, top + 0.35f, 0, 0.8f, 0.8f, 0.8f);
        totem.Cow(0, top + 0.35f, 0);
        yield return totem;
    }

    public static IEnumerable<Sketch> Easy()
    {
        var tower = new Sketch("E_Tower");
        tower.Layer(0, 0, 2, 1.1f, 0).Layer(0, 0, 2, 1.1f, 1.1f);
        float top = tower.Column(0, 0, 4, 0.9f, 2.2f);
        // The one piece in this tier that asks for metal; it sits at 2.2 + 4 × 0.9 = 5.8.
        tower.Box(0, top, 0, 0.9f, 0.9f, 0.9f, Metal);
        yield return tower;

        var pyramid = new Sketch("E_Pyramid5");
        for (int level = 0; level < 5; level++)
        {
            // Level 0 has five blocks and level 4 has one, at 3.6; the block size also sets the
            // step in height, so the two 0.9s must stay equal.
            pyramid.Row(0, 0, 5 - level, 0.9f, level * 0.9f);
        }
        yield return pyramid;

        var gate = new Sketch("E_Gate");
        gate.Column(-1.3f, 0, 4, 0.8f);
        gate.Column(1.3f, 0, 4, 0.8f);
        gate.Box(0, 3.2f, 0, 3.6f, 0.45f, 1f).Row(0, 0, 3, 0.9f, 3.65f).Box(0, 4.55f, 0, 0.9f, 0.9f, 0.9f);
        gate.Probe(0, 0, 0, 1.6f, 3f, 0.8f);
        yield return gate;

        var twins = new Sketch("E_TwinTowers");
        twins.Column(-0.7f, 0, 6, 0.85f);
        twins.Column(0.7f, 0, 6, 0.85f);
        yield return twins;

        var fence = new Sketch("E_FenceFront");
        // The fence's rear face is at -0.75 and the blocks begin at -0.15, so it stands clear of
        // them and covers the pyramid up to 1.4.
        fence.Box(0, 0, -0.9f, 3.8f, 1.4f, 0.3f, Wood, wall: true);
        fence.Row(0, 0.3f, 4, 0.9f, 0).Row(0, 0.3f, 3, 0.9f, 0.9f).Row(0, 0.3f, 2, 0.9f, 1.8f).Row(0, 0.3f, 1, 0.9f, 2.7f);
        yield return fence;

        var cross = new Sketch("E_Cross");
        // Two identical plus-shaped layers of five unit cubes, whose flat top at 2 carries the
        // centre column.
        foreach (float level in new[] { 0f, 1f })
        {
            cross.Box(0, level, 0, 1f, 1f, 1f).Box(1f, level, 0, 1f, 1f, 1f).Box(-1f, level, 0, 1f, 1f, 1f).Box(0, level, 1f, 1f, 1f, 1f).Box(0, level, -1f, 1f, 1f, 1f);
        }
        cross.Column(0, 0, 2, 1f, 2f);
        yield return cross;

        var shelf = new Sketch("E_Shelf");
        float y = shelf.Storey(1f, 1.4f, 0);
        // Reuses y, so the row and the cow below rest on the upper deck, not the first one.
        y = shelf.Storey(1f, 1.4f, y);
        shelf.Row(0, 0, 2, 0.9f, y);
        shelf.Cow(0, y + 0.9f, 0);
        shelf.Probe(0, 0, 0, 1.2f, 1.2f, 1.2f);
        yield return shelf;

        var ziggurat = new Sketch("E_Ziggurat");
        ziggurat.Layer(0, 0, 3, 1.1f, 0).Layer(0, 0, 2, 1.1f, 1.1f).Layer(0, 0, 1, 1.1f, 2.2f);
        yield return ziggurat;
    }
}
