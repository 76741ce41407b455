/*
 * Checks the topple meter of the in-game HUD, whose ToppleBar turns the round's block counts into
 * a fill width, colours and a text term. The tests write the counts into the round directly and
 * call Counter or ResetLabel by hand, so no tower has to fall.
 */
using Tumblewick.Game.Round;
using Tumblewick.Game.Tests.Round;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Tests.Popups;

public class HudMeterTests
{
    /// <summary>
    /// A full share would be 255 wide, so 4 of 10 gives 0.4 * 255 = 102 and 8 of 10 gives 204. At
    /// 0.8 the meter already counts as complete and changes its sprite, border and term.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 102f, false)]
    [InlineData(10, 8, 204f, true)]
    public void The_meter_s_widgets_show_the_share_toppled(int pieces, int toppled, float width, bool complete)
    {
        using var round = new RoundWorld(seed: 2);
        round.C.NumOfBlocks = pieces;
        round.C.NumOfBlocksToppled = toppled;
        var meter = round.World.Scene.FindObjectOfType<ToppleBar>()!;

        meter.Counter();
        round.Frames(1);

        var fill = meter.GetComponent<Sprite>()!;
        Assert.Equal(width, fill.Width, 2);
        Assert.Equal(complete ? SpriteNames.ProgressFillGreen : SpriteNames.ProgressFill, fill.SpriteName);
        Assert.Equal(complete, meter.FillFlash!.ActiveSelf);
        Assert.Equal(complete ? ToppleBarShared.BorderComplete : Color.White, meter.BorderSprite!.Color);
        Assert.Equal(complete ? ToppleBar.StageClearTerm : ToppleBar.SmashTerm, meter.BlocksRemaining!.Term);
        ShowHud(round);
        Assert.Contains(round.World.Ui.Nodes, n => n.Widget == fill);
    }

    /// <summary>The round's HUD drawn as in a run (out of a run, as here, the menus hide it).</summary>
    internal static void ShowHud(RoundWorld round) => round.World.GetService<Tumblewick.Game.Frontend.RunController>()!.ShowInGameHud(true);

    [Fact]
    public void A_reset_drains_the_meter_in_2_s()
    {
        using var round = new RoundWorld(seed: 2);
        round.C.NumOfBlocks = 10;
        round.C.NumOfBlocksToppled = 8;
        var meter = round.World.Scene.FindObjectOfType<ToppleBar>()!;
        meter.Counter();

        meter.ResetLabel();
        round.Seconds(1f);
        // The drain is even over 2 s: from 204 it should be near 102 at the halfway point.
        Assert.InRange(meter.GetComponent<Sprite>()!.Width, 95f, 110f);
        round.Seconds(1.1f);

        Assert.Equal(0f, meter.GetComponent<Sprite>()!.Width);
        Assert.Equal(ToppleBar.GetReadyTerm, meter.BlocksRemaining!.Term);
        Assert.False(meter.FillFlash!.ActiveSelf);
    }
}
