using Tumblewick.Game.Tests.Round;
using Xunit.Abstractions;

namespace Tumblewick.Game.Tests.Towers;

/// <summary>
/// The towers' cow places over the tiers: cows are a regular part of a stage, never more than
/// three, and a stage whose piggy chance comes up gets its piggy.
/// </summary>
public class TowerCowPlaceTests(ITestOutputHelper output)
{
    private const int Seeds = 8;

    // from the first stage a piggy may stand in (3) through the mixes of every tier
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(11)]
    public void Most_towers_hold_cows_and_a_forced_piggy_stands(int stage)
    {
        int withCows = 0, withPiggy = 0;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var round = new RoundWorld(seed, stage);
            round.Placement.spawnPigNext = true;
            round.StartRun();
            Assert.InRange(round.P.CowsSpawned, 0, round.P.MaxCowSpwn);
            withCows += round.P.CowsSpawned > 0 ? 1 : 0;
            withPiggy += round.P.PiggySpawned;
            Assert.Equal(0, round.World.ErrorCount);
        }
        output.WriteLine($"stage {stage}: cows in {withCows}/{Seeds} towers, piggy in {withPiggy}/{Seeds}");
        Assert.True(withCows >= Seeds * 3 / 4, $"cows stood in {withCows} of {Seeds} towers");
        Assert.True(withPiggy >= Seeds * 3 / 4, $"the forced piggy stood in {withPiggy} of {Seeds} towers");
    }
}
