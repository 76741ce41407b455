/*
 * Runs a whole game with Autoplay on and checks that the built-in player shops before its first
 * run and then plays with what it bought. The test fills the wallet, steps frames until the
 * session report holds a run, and compares that run with the preferences, the profile section and
 * the gold left.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Garages;

public sealed class GarageShopperTests
{
    [Fact]
    public void Between_runs_the_built_in_player_buys_what_it_can_pay_for_and_plays_with_it()
    {
        var prefs = new MemoryPreferences();
        using var world = new World(new WorldOptions { Seed = 1, Preferences = prefs, ContentRoot = ContentLocator.Find() });
        world.SetService(new LaunchSettings { Autoplay = true });
        GameScene.Build(world);
        var memory = world.Record<GameMemoryShared>();
        memory.TUTORIALENABLED = 0;
        memory.TutorialLevels = 0;
        // the hat sheep need hats the player has not got, so gold decides: Daisy fits, the train does not
        (memory.SLadyTokenMax, memory.SSoldierTokenMax, memory.SPirateTokenMax) = (5, 5, 5);
        memory.Coins = 7000;
        prefs.SetInt("Coins", 7000);

        // The limit is 3600 frames, one minute of game time, so a player that never gets through a
        // run fails the null check below instead of looping forever.
        for (int i = 0; i < 60 * 60 && FirstRun(world) == null; i++)
        {
            world.Step(1f / 60f);
        }

        var run = FirstRun(world);
        Assert.NotNull(run);
        Assert.Equal(1, prefs.GetInt("DaisyB"));
        Assert.Equal(0, prefs.GetInt("TrainBought"));
        Assert.Equal(1, prefs.GetInt("LastCharUsed"));
        Assert.Equal(1, run["sheep"]);
        Assert.Equal(0, run["vehicle"]);
        // 7000 less 2500 for Daisy leaves 4500, too little for the 6000 that vehicle 1 costs.
        Assert.Equal(4500, memory.Coins);
        var profile = (SessionProfile)world.Report.Produce().Single(s => s.Name == "profile").Value!;
        Assert.Equal([0, 1], profile.SheepOwned);
        Assert.Equal([0], profile.VehiclesOwned);
        Assert.Equal((1, 0), (profile.Sheep, profile.Vehicle));
        Assert.Equal(0, world.ErrorCount);
    }

    /// <summary>
    /// An empty list of runs gives null, which keeps the stepping loop going; a missing or repeated
    /// "runs" section throws.
    /// </summary>
    private static Dictionary<string, object>? FirstRun(World world) =>
        ((List<Dictionary<string, object>>)world.Report.Produce().Single(s => s.Name == "runs").Value!).FirstOrDefault();
}
