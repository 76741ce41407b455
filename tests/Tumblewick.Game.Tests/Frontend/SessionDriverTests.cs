using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Frontend;

public sealed class SessionDriverTests
{
    [Fact]
    public void Autoplay_loops_from_menu_to_end_screen_and_back_claiming_and_skipping_on_the_way()
    {
        using var world = new World(new WorldOptions { Seed = 1, Preferences = new MemoryPreferences(), ContentRoot = ContentLocator.Find() });
        world.SetService(new LaunchSettings { Autoplay = true });
        GameScene.Build(world);
        var memory = world.Record<GameMemoryShared>();
        memory.TUTORIALENABLED = 0;
        memory.TutorialLevels = 0;
        memory.Coins = 40;
        world.Step(1f / 60f);
        memory.GMShotsFired = 5; // after the missions are set, which measure from the counter's value then

        for (int i = 0; i < 45 * 60; i++)
        {
            world.Step(1f / 60f);
        }

        var runs = (List<SessionRun>)world.Report.Produce().Single(s => s.Name == "runs").Value!;
        Assert.True(runs.Count >= 2, $"only {runs.Count} runs in 45 s");
        Assert.True(runs[0].Finished);
        Assert.True(runs[1].Finished); // the loop goes on whatever the run is left with
        Assert.Equal(1, runs[0].MissionsClaimed);
        Assert.Equal(1, runs[0].MissionsSkipped);
        Assert.Equal(0, world.ErrorCount);
        var profile = (SessionProfile)world.Report.Produce().Single(s => s.Name == "profile").Value!;
        Assert.Equal(memory.CurrentMissionLvl, profile.Rank);
    }
}
