using Tumblewick.Desktop.Replays;
using Tumblewick.Desktop.Tests.Preferences;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Replay;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Tests.Replays;

public sealed class ReplayArchiveTests
{
    /// <summary>
    /// A daily won or left from the pause menu sends no RunEnded; its file used to be named score 0
    /// (the next run had set the score back by the time it was written), so pruning ranked it last.
    /// </summary>
    [Fact]
    public void A_daily_replay_is_named_by_the_score_it_finished_with()
    {
        using var temp = new TempFolder();
        using var world = new World();
        var archive = new ReplayArchive(world, new RecordingWebClient(new OfflineWebClient()), temp.Path);
        archive.BeginRunWorld(new ReplayHeader { Seed = 5 });
        archive.Attach(world);
        var profile = world.Record<GameMemoryShared>();

        world.Events.Publish(new DailyRunStarted());
        profile.CurrentScore = 77;
        world.Events.Publish(new RunFinished());
        profile.CurrentScore = 0;
        // the next run begins in a world of its own: the daily's file is kept as it ended
        archive.BeginRunWorld(new ReplayHeader { Seed = 6 });

        string daily = Assert.Single(Directory.GetFiles(archive.Folder));
        Assert.Equal(77, ReplayKeeping.ScoreOf(Path.GetFileName(daily)));
    }
}
