/*
 * Checks the numbers that float up from toppled pieces and collected gold. PopUpNumberSystem keeps
 * two fixed pools of text objects, one for scores and one for gold, and its static methods fill a
 * slot and show it. The slot last used and whether it was free are left in
 * PopUpNumberSystemShared, which the tests read after each call. Text can be checked at once,
 * while hiding and placing on screen need the round to run on.
 */
using System.Numerics;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Tests.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Tests.Popups;

public class PopUpTests
{
    [Fact]
    public void Ten_point_pop_ups_show_then_a_busy_one_is_reused_and_each_hides_when_its_tween_ends()
    {
        using var round = new RoundWorld(seed: 3);
        var pool = round.World.Record<PopUpNumberSystemShared>();
        var pools = round.World.GetService<PopUpNumberSystem>()!;
        Assert.Equal(10, pools.FloatingNumberObjs.Length);

        for (int i = 0; i < 10; i++)
        {
            PopUpNumberSystem.NewNumber(round.World, Vector3.Zero, false, i + 1);
            Assert.True(pool.SNumberAvailable);
            Assert.Equal(i, pool.SnumberToTake);
        }
        // All ten slots are still showing, so the eleventh number has to take over a busy one.
        // SNumberAvailable turns false to say so, and the other nine texts must stay as they were.
        PopUpNumberSystem.NewNumber(round.World, Vector3.Zero, false, 99);

        Assert.False(pool.SNumberAvailable);
        Assert.All(pools.FloatingNumberObjs, o => Assert.True(o.ActiveSelf));
        Assert.Equal("99", pools.FloatNumbers[pool.SnumberToTake].ScoreForBlock!.Text);
        Assert.Equal(9, pools.FloatNumbers.Count(t => t.ScoreForBlock!.Text != "99"));

        round.Seconds(HudScene.PopUpSeconds + 0.1f);
        Assert.All(pools.FloatingNumberObjs, o => Assert.False(o.ActiveSelf));
        // Once the tweens have ended and hidden the objects, the search finds slot 0 free again.
        PopUpNumberSystem.NewNumber(round.World, Vector3.Zero, false, 5);
        Assert.Equal(0, pool.SnumberToTake);
    }

    /// <summary>
    /// A wooden piece is worth 2 and a metal one 4, times CurrentMissionLvl: metal at rank 3 shows
    /// 4 * 3 = 12.
    /// </summary>
    [Theory]
    [InlineData(false, 3, "6")]
    [InlineData(true, 3, "12")]
    [InlineData(true, 1, "4")]
    public void A_toppled_piece_shows_its_score_times_the_rank(bool metal, int rank, string shown)
    {
        using var round = new RoundWorld(seed: 3);
        round.Profile.CurrentMissionLvl = rank;
        var piece = round.World.CreateObject("Piece");
        piece.AddComponent(new Rigidbody { Mass = 2f, IsKinematic = true });
        piece.AddComponent(new TowerPiece { isMetal = metal, isWood = !metal });

        round.Checker.BlockToppled(piece);

        var pools = round.World.GetService<PopUpNumberSystem>()!;
        Assert.Equal(shown, pools.FloatNumbers[0].ScoreForBlock!.Text);
    }

    [Fact]
    public void Gold_pop_ups_show_a_plus_and_use_their_own_pool_of_five()
    {
        using var round = new RoundWorld(seed: 3);
        var pools = round.World.GetService<PopUpNumberSystem>()!;

        PopUpNumberSystem.GoldNumber(round.World, Vector3.Zero, 200);

        Assert.Equal(5, pools.FloatingGNumberObjs.Length);
        Assert.Equal("+200", pools.FloatGNumbers[0].ScoreForBlock!.Text);
        // Gold must not use up score slots, so that whole pool is still hidden.
        Assert.All(pools.FloatingNumberObjs, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void A_pop_up_follows_its_world_point_through_the_main_camera()
    {
        using var round = new RoundWorld(seed: 3);
        var camera = round.World.CreateObject("Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Platform.Rendering.Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -20f);

        PopUpNumberSystem.NewNumber(round.World, Vector3.Zero, false, 1);
        var text = round.World.GetService<PopUpNumberSystem>()!.FloatNumbers[0];
        round.Frames(1);

        // straight ahead: the middle of the screen, at the smallest size (10 / 20 is below 1.25)
        Assert.True(text.Set);
        Assert.InRange(text.Transform.LocalPosition.Length(), 0f, 0.5f);
        Assert.Equal(FloatingText.MinSize, text.scale, 3);
        // The HUD is hidden outside a run, so it has to be shown before the label can appear among
        // the drawn nodes.
        HudMeterTests.ShowHud(round);
        Assert.Contains(round.World.Ui.Nodes, n => n.Widget is Label { Text: "1" });
    }
}
