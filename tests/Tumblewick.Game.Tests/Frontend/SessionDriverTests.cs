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
        // nothing left to buy, so no gold is put by for the garages: a run's end may skip a mission
        // whatever gold the run brought
        foreach (string owned in Unlocks.SheepFlags.Skip(1).Concat(Unlocks.WagonFlags.Skip(1)))
        {
            ProfileFields.SetInt(memory, owned, 1);
        }
        world.Step(1f / 60f);
        memory.GMShotsFired = 5; // after the missions are set, which measure from the counter's value then

        for (int i = 0; i < 600 * 60 && RunsSoFar(world) < 2; i++)
        {
            world.Step(1f / 60f);
        }

        var runs = (List<Dictionary<string, object>>)world.Report.Produce().Single(s => s.Name == "runs").Value!;
        Assert.True(runs.Count >= 2, $"only {runs.Count} runs in 600 s");
        Assert.True((bool)runs[0]["finished"]);
        Assert.True((bool)runs[1]["finished"]); // the loop goes on whatever the run is left with
        Assert.True((int)runs[0]["missionsClaimed"] >= 1);
        Assert.Equal(1, runs[0]["missionsSkipped"]);
        // the in-run player's figures are on the same line
        Assert.True((int)runs[0]["shotsFired"] > 0);
        Assert.Contains("endReason", runs[0].Keys);
        Assert.Equal(0, world.ErrorCount);
        var profile = (SessionProfile)world.Report.Produce().Single(s => s.Name == "profile").Value!;
        Assert.Equal(memory.CurrentMissionLvl, profile.Rank);
    }

    /// <summary>Runs the session has finished: the second one's end proves the loop went round.</summary>
    private static int RunsSoFar(World world) =>
        ((List<Dictionary<string, object>>)world.Report.Produce().Single(s => s.Name == "runs").Value!).Count(r => (bool)r["finished"]);
}
