/*
 * Publishes a SavingStopped event and checks that the notice's strip, hidden until then, comes up
 * within a tenth of a second with the event's reason in its text.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Game.Tests.Frontend;

public sealed class SaveNoticeTests
{
    [Fact]
    public void When_saving_stops_a_notice_over_everything_says_so_and_why()
    {
        using var game = new FrontendWorld();
        var notice = game.World.Scene.Find(SaveNotice.CanvasName)!.GetComponent<SaveNotice>()!;
        Assert.False(notice.Strip!.ActiveSelf);

        game.World.Events.Publish(new SavingStopped("prefs.db is a folder, not a file"));
        game.Seconds(0.1f);

        // ActiveInHierarchy also needs the strip's parents to be active, which ActiveSelf would
        // not show.
        Assert.True(notice.Strip.ActiveInHierarchy);
        Assert.Equal("Progress is not being saved: prefs.db is a folder, not a file", notice.Text!.Text);
    }
}
