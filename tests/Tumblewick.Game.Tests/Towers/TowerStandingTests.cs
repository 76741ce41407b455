using Tumblewick.Game.Tests.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Towers;

public class TowerStandingTests
{
    public static TheoryData<string> AllModules()
    {
        var library = TowerLibrary.Load(ContentLocator.Find()!);
        var names = new TheoryData<string>();
        foreach (var template in library.Tiers.SelectMany(t => t).Concat(library.Tutorial))
        {
            names.Add(template.Name);
        }
        return names;
    }

    /// <summary>
    /// Four copies of each module must fit the build area and stand still for 10 s without shots,
    /// with the cows and the piggy their places got.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllModules))]
    public void Four_copies_fit_and_stand_still(string module)
    {
        using var round = new RoundWorld(seed: module.Length, stage: 4);
        var library = TowerLibrary.Load(round.World.ContentRoot!);
        round.Placement.Setup = round.Placement.Setup with { SpecificModulesToSpawn = [library.Tiers.SelectMany(t => t).Concat(library.Tutorial).First(t => t.Name == module)] };

        ShotBudget.StartWith(round.World, 1); // a shot in hand: the run does not end while the tower stands
        round.Placement.spawnPigNext = true;
        round.StartRun();
        Assert.Equal(4, round.Modules.Count);
        round.Seconds(10f);

        Assert.Equal(0, round.C.NumOfBlocksToppled);
        Assert.All(round.Pieces, p => Assert.False(p.counted));
        Assert.Equal(0, round.Profile.GMCowsShot);
        Assert.Equal(0, round.Profile.CowCoinsInCurrentRound);
        Assert.Equal(0, round.P.PiggyShot);
    }
}
