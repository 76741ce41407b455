/*
 * Feeds FocusWatch one focus state per frame and writes down the pause and resume events that
 * arrive through the lifecycle's channel.
 */
using Tumblewick.Desktop.Window;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Tests.Input;

public class FocusWatchTests
{
    /// <summary>Focus per frame (F focused, - not) and the lifecycle events it should raise (P paused, R resumed).</summary>
    [Theory]
    [InlineData("FF-F", "PR")]
    [InlineData("F---", "P")]
    [InlineData("----", "")]
    [InlineData("--F-F", "PR")]
    [InlineData("F-F-", "PRP")]
    public void Focus_changes_pause_and_resume_once_each(string frames, string expected)
    {
        var channel = new EventChannel();
        var lifecycle = new AppLifecycle(channel);
        var events = "";
        channel.Subscribe<ApplicationPaused>(_ => events += "P");
        channel.Subscribe<ApplicationResumed>(_ => events += "R");
        var watch = new FocusWatch(lifecycle);
        foreach (char frame in frames)
        {
            // Only changes count, and nothing before the first focus: --F-F raises nothing for its
            // first three frames, then P, then R.
            watch.See(frame == 'F');
        }
        Assert.Equal(expected, events);
    }
}
