/*
 * Drives the Notifications bar with mission events and game time, without touching its panels
 * directly. A MissionCompleted event becomes a notice that either shows at once in VisibleList or
 * waits in NoticeList for its turn. Game time then moves it through WaitTilDeath and ResetOne
 * until its panel is free again. The checks depend on the elapsed seconds adding up, so changing
 * one wait shifts every later check in that test.
 */
using Tumblewick.Game.Messages;
using Tumblewick.Game.Missions.InfoBar;
using Tumblewick.Game.Tests.Frontend;

namespace Tumblewick.Game.Tests.Missions;

public sealed class NotificationsTests
{
    private static Notifications Bar(FrontendWorld game) => game.World.GetService<Notifications>()!;

    private static void Complete(FrontendWorld game, int slot) => game.World.Events.Publish(new MissionCompleted(slot));

    [Fact]
    public void A_single_notice_slides_in_stays_and_is_gone_after_five_seconds()
    {
        using var game = new FrontendWorld();
        var bar = Bar(game);
        Complete(game, 0);

        Assert.Single(bar.VisibleList);
        Assert.Equal(game.Slots.MissionTexts[0], bar.Mis1C.Term);
        // Waits add up: at 3.9 s the notice is still counting down, at 4.1 s its reset is pending,
        // at 5.1 s it is gone.
        game.Seconds(3.9f);
        Assert.True(bar.IsInvoking(nameof(Notifications.WaitTilDeath)));
        game.Seconds(0.2f);
        Assert.True(bar.IsInvoking(nameof(Notifications.ResetOne)));
        game.Seconds(1f);
        Assert.Empty(bar.VisibleList);
        Assert.False(bar.NoticeSigns[5]!.ActiveSelf);
        Assert.False(bar.Mis1C.Enabled);
    }

    [Fact]
    public void A_second_notice_waits_until_the_first_is_pushed_down()
    {
        using var game = new FrontendWorld();
        var bar = Bar(game);
        Complete(game, 0);
        Complete(game, 1);
        var first = bar.NoticeSigns[5]!;

        Assert.Single(bar.VisibleList);
        Assert.Single(bar.NoticeList);
        // At 1.7 s the first panel has moved down by the full PushDistance, yet the second notice
        // joins only by 2.1 s.
        game.Seconds(1.7f);
        Assert.Equal(Notifications.ToPos.Y - Notifications.PushDistance, first.Transform.LocalPosition.Y, 1);
        Assert.Single(bar.VisibleList);
        game.Seconds(0.4f);
        Assert.Equal(2, bar.VisibleList.Count);
        Assert.Same(bar.NoticeSigns[6], bar.VisibleList[1]);
        Assert.Equal(game.Slots.MissionTexts[1], bar.Mis2C.Term);
    }

    [Fact]
    public void Three_show_at_once_and_a_fourth_waits_for_a_panel_then_reuses_the_first()
    {
        using var game = new FrontendWorld();
        var bar = Bar(game);
        for (int slot = 0; slot < 3; slot++)
        {
            Complete(game, slot);
        }
        // By 4.5 s three notices are up and none has left yet, so the fourth finds no free panel
        // and is queued on NoticeSigns[5].
        game.Seconds(4.5f);
        Assert.Equal(3, bar.VisibleList.Count);

        Complete(game, 0);
        Assert.Single(bar.NoticeList);
        Assert.Same(bar.NoticeSigns[5], bar.NoticeList[0]);
        Assert.True(bar.VisibleList.Count <= 3);

        game.Seconds(20f);
        Assert.Empty(bar.NoticeList);
        Assert.Empty(bar.VisibleList);
        Assert.Empty(bar.LastMissionText);
    }

    [Fact]
    public void During_the_tutorial_a_completed_mission_queues_no_notice()
    {
        using var game = new FrontendWorld();
        game.Memory.TUTORIALENABLED = 1;
        game.CompleteFirstMission(stars: 1);
        Assert.Empty(Bar(game).VisibleList);

        // The same game with the flag cleared does show a notice, which proves the flag alone held
        // back the first.
        game.Memory.TUTORIALENABLED = 0;
        game.Missions.MissionCleared(1);
        Assert.Single(Bar(game).VisibleList);
    }
}
