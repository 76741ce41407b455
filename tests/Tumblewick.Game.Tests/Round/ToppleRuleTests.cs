/*
 * Covers two rules about towers: when a single piece counts as toppled, and how many toppled
 * pieces the meter asks for. Each test builds a bare World with just the objects it needs and
 * calls the rule directly, without stepping the world.
 */
using System.Numerics;
using Tumblewick.Game.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;

namespace Tumblewick.Game.Tests.Round;

public class ToppleRuleTests
{
    /// <summary>
    /// A moving floor waives the distance test but not the tilt: 2.1 units count on a still floor
    /// alone, while 40 degrees count on both.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 0f, false, false)]
    [InlineData(2.1f, 0f, false, true)]
    [InlineData(2.1f, 0f, true, false)]
    [InlineData(0f, 38f, false, false)]
    [InlineData(0f, 40f, false, true)]
    [InlineData(0f, 40f, true, true)]
    public void A_piece_topples_past_two_units_or_at_39_degrees(float moved, float tilted, bool floorMoving, bool toppled)
    {
        using var world = new World();
        var module = world.CreateObject("Module");
        module.Transform.Position = new Vector3(3, -10, 3);
        var piece = world.CreateObject("Cube", module.Transform).AddComponent<TowerPiece>();
        piece.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0f);
        // Called at the resting pose, before the shift and tilt below, so that those are what the
        // check finds changed.
        piece.BlockSetMethod();

        piece.Transform.LocalPosition += new Vector3(moved, 0f, 0f);
        piece.Transform.LocalRotation *= Euler.ToQuaternion(tilted, 0f, 0f);

        Assert.Equal(toppled, CheckingBlocks.HasToppled(piece, floorMoving));
    }

    /// <summary>
    /// For 11 pieces 80 percent is 8.8, so 9 are needed. What has toppled is then subtracted, as in
    /// 20 - 3 = 17, and a remainder of zero completes the meter and switches its fill sprite.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 8f, 8f)]
    [InlineData(10, 8, 8f, 0f)]
    [InlineData(11, 0, 9f, 9f)]
    [InlineData(25, 3, 20f, 17f)]
    public void The_meter_asks_for_80_percent_rounded_up(int pieces, int toppled, float needed, float remaining)
    {
        using var world = new World();
        var bar = world.CreateObject("Meter").AddComponent<ToppleBar>();
        var checker = world.Record<CheckingBlocksShared>();
        checker.NumOfBlocks = pieces;
        checker.NumOfBlocksToppled = toppled;

        bar.Counter();

        var state = world.Record<ToppleBarShared>();
        Assert.Equal(needed, state.Block);
        Assert.Equal(remaining, state.Result);
        Assert.Equal(remaining == 0f, state.SetAsComplete);
        Assert.Equal(remaining == 0f ? ToppleBarShared.FillSpriteComplete : ToppleBarShared.FillSpriteNormal, state.FillSprite);
    }
}
