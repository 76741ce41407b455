/*
 * Builds towers in a TowerDraft and checks where pieces come to rest, how they turn and what undo,
 * redo and copying do. Positions are given in cells of half a metre, while a piece's height is
 * worked out from what lies under its foot. The last test carries a draft through PlayerTowerStore
 * and back, then has StandTest judge the result.
 */
using System.Text.Json;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Workshop;

namespace Tumblewick.Game.Tests.Workshop;

/// <summary>Building in the workshop: placing on the grid and on what lies below, turning, undo and redo.</summary>
public sealed class TowerDraftTests
{
    /// <summary>
    /// The block is simply the palette's first item, so reordering the palette would change what
    /// these tests build; the lintel and the cow are looked up by what they are.
    /// </summary>
    private static readonly PaletteItem Block = PaletteItem.All[0];
    private static readonly PaletteItem Lintel = PaletteItem.All.Single(i => i.Term == "Workshop/Lintel");
    private static readonly PaletteItem Cow = PaletteItem.All.Single(i => i.IsCow);

    /// <summary>
    /// Half-metre cells: 0.3 is 0.6 of a cell and rounds to 1, -0.74 is -1.48 cells and rounds to
    /// -1. Points past the edge are held at the outermost cell.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(-0.74f, -1)]
    [InlineData(99f, TowerDraft.MostCell)]
    [InlineData(-99f, -TowerDraft.MostCell)]
    public void A_point_on_the_plate_snaps_to_the_nearest_cell_on_the_plate(float plate, int cell) =>
        Assert.Equal(cell, TowerDraft.ToCell(plate));

    [Fact]
    public void A_piece_rests_on_the_highest_thing_under_its_foot_and_beside_others_on_the_plate()
    {
        var draft = new TowerDraft();
        draft.Place(Block, -2, 0, 0);
        draft.Place(Block, 2, 0, 0);
        draft.Place(Lintel, 0, 0, 0);   // 3 wide: over both blocks' inner halves
        draft.Place(Block, 0, 0, 0);    // on the lintel
        draft.Place(Block, 4, 0, 0);    // touching the second block's side: on the plate

        // The blocks are 1 high, so the lintel rests at 1; it is 0.6 thick, so the next block
        // rests at 1.6 with its centre at 2.1. The last block only shares an edge with its
        // neighbour, which doesn't count as lying on it.
        Assert.Equal([0f, 0f, 1f, 1.6f, 0f], draft.Pieces.Select(p => p.Bottom));
        Assert.Equal(new(0f, 2.1f, 0f), draft.Pieces[3].Centre);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 1f)]
    [InlineData(-90f, 1f)]
    [InlineData(450f, 1f)]
    public void A_quarter_turn_turns_the_foot_so_the_lintel_spans_the_other_way(float yaw, float restsAt)
    {
        var draft = new TowerDraft();
        draft.Place(Block, 0, 2, 0);      // a metre off to one side along z
        draft.Place(Lintel, 0, 0, yaw);   // along x it misses the block; turned, it lies on it

        Assert.Equal(restsAt, draft.Pieces[1].Bottom);
        // Yaw is brought back into one full circle: -90 is kept as 270 and 450 as 90.
        Assert.InRange(draft.Pieces[1].Yaw, 0f, 360f);
    }

    [Fact]
    public void A_fine_turn_turns_by_fifteen_degrees_and_moves_onto_what_then_lies_below()
    {
        var draft = new TowerDraft();
        draft.Place(Lintel, 0, 0, 0);
        draft.Rotate(0, TowerDraft.FineTurn);
        Assert.Equal(15f, draft.Pieces[0].Yaw);
        // 15 minus 30 gives -15, which is stored as 345.
        draft.Rotate(0, -2 * TowerDraft.FineTurn);
        Assert.Equal(345f, draft.Pieces[0].Yaw);

        draft.Place(Block, 6, 0, 0);
        // Moving works out the height anew: from the plate at cell 6 the block goes up onto the
        // lintel's top at 0.6.
        draft.Move(1, 0, 0);
        Assert.Equal(0.6f, draft.Pieces[1].Bottom, 3);
    }

    [Fact]
    public void Undo_and_redo_step_through_every_change_and_a_new_change_drops_the_redo()
    {
        var draft = new TowerDraft();
        draft.Place(Block, 0, 0, 0);
        draft.Place(Block, 0, 0, 0);
        draft.Remove(0);

        draft.Undo();
        Assert.Equal(2, draft.PieceCount);
        draft.Undo();
        draft.Undo();
        Assert.Equal(0, draft.PieceCount);
        Assert.False(draft.CanUndo);
        draft.Redo();
        draft.Redo();
        Assert.Equal([0f, 1f], draft.Pieces.Select(p => p.Bottom));

        // The removal is still waiting to be redone here, so CanRedo turning false shows that the
        // new piece dropped it.
        draft.Place(Block, 4, 4, 0);
        Assert.False(draft.CanRedo);
    }

    [Fact]
    public void Copy_layer_up_repeats_the_top_layer_on_top_of_itself()
    {
        var draft = new TowerDraft();
        draft.Place(Block, -1, 0, 0);
        draft.Place(Block, 1, 0, 0);
        draft.CopyTopLayerUp();
        draft.CopyTopLayerUp();

        Assert.Equal([0f, 0f, 1f, 1f, 2f, 2f], draft.Pieces.Select(p => p.Bottom));
        // A copied layer is one step in the history, so a single undo takes both of its blocks
        // away, from six to four.
        draft.Undo();
        Assert.Equal(4, draft.PieceCount);
    }

    [Fact]
    public void The_piece_limit_holds_for_placing_and_for_copying_layers()
    {
        var draft = new TowerDraft();
        // Eleven by eleven blocks, two cells apart, cover the plate with 121 pieces side by side.
        // Copying that layer would give 242, so the copy has to stop at the limit.
        for (int x = -5; x <= 5; x++)
        {
            for (int z = -5; z <= 5; z++)
            {
                draft.Place(Block, 2 * x, 2 * z, 0);
            }
        }
        draft.CopyTopLayerUp();

        Assert.Equal(TowerFileReader.MostPieces, draft.PieceCount);
        Assert.False(draft.Place(Block, 0, 0, 0));
    }

    [Fact]
    public void A_saved_draft_reads_back_identical_passes_the_check_and_stands_or_falls_as_built()
    {
        string data = Directory.CreateTempSubdirectory("draft").FullName;
        try
        {
            var draft = new TowerDraft();
            draft.Place(Block, -2, 0, 0);
            draft.Place(Block, 2, 0, 90);
            draft.Place(Lintel, 0, 0, 0);
            draft.Place(Cow, 0, 0, 0);
            var store = new PlayerTowerStore(data);
            store.Save(draft.ToTowerFile("Gate"));

            var back = new TowerDraft();
            back.Load(store.Load("Gate"));
            Assert.Equal(draft.Pieces, back.Pieces);
            // The piece lists were compared above; the serialised text also covers the cow.
            Assert.Equal(JsonSerializer.Serialize(draft.ToTowerFile("Gate"), TowerFileReader.Options), JsonSerializer.Serialize(back.ToTowerFile("Gate"), TowerFileReader.Options));
            Assert.Empty(store.Faults());
            Assert.Single(store.Load("Gate").Cows);
            Assert.True(StandTest.Run(back.ToTowerFile("Gate")).Stands);

            // a lintel laid with one end on a post, the rest of it out in the air
            var leaning = new TowerDraft();
            leaning.Place(PaletteItem.All.Single(i => i.Term == "Workshop/Post"), 0, 0, 0);
            leaning.Place(PaletteItem.All.Single(i => i.Term == "Workshop/Post"), 0, 0, 0);
            leaning.Place(Lintel, 3, 0, 0);
            // Each post is 1.6 high, so two carry the lintel at 3.2. It spans x from 0 to 3 and
            // its middle, at 1.5, lies beyond the post, so it must tip.
            Assert.Equal(3.2f, leaning.Pieces[2].Bottom, 3);
            var falling = StandTest.Run(leaning.ToTowerFile("Lean"));
            Assert.False(falling.Stands);
            Assert.Contains(2, falling.Toppled);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
