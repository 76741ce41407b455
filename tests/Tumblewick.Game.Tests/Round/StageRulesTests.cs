/*
 * Checks three stage rules against a RoundWorld: the piggy chance set for a new stage, the gold on
 * the stage clear panel, and the countdown after the last shot. The piggy and gold tests write
 * shared state directly, make one call and read the result, without stepping time themselves. The
 * countdown test starts a run and steps it by seconds, because its flags change as time passes.
 */
using Tumblewick.Game.Round;
using Tumblewick.Game.Vehicle;

namespace Tumblewick.Game.Tests.Round;

public class StageRulesTests
{
    /// <summary>
    /// The upgrade level is held at 2 for all rows. The first two rows differ in piggiesShot alone:
    /// one shot piggy brings the expected chance from 7 down to 5.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 5, 2, 7)]
    [InlineData(true, 1, 5, 2, 5)]
    [InlineData(false, 1, 5, 0, 3)]
    [InlineData(false, 0, 1, 4, 3)]
    [InlineData(false, 0, 5, 3, 8)]
    public void The_piggy_chance_follows_the_last_piggy(bool piggyLastStage, int piggiesShot, int stage, int stagesSincePiggy, int chance)
    {
        using var round = new RoundWorld(seed: 1, stage: stage);
        round.Profile.PiggyBankUpgradeLevel = 2;
        round.P.PigSpawnedNow = piggyLastStage;
        round.P.PiggyShot = piggiesShot;
        round.P.PigToSpawnChance = stagesSincePiggy;

        round.Placement.NewRound();

        Assert.Equal(chance, round.P.PigChance);
    }

    [Fact]
    public void Asking_for_a_piggy_makes_the_next_stage_certain_once()
    {
        using var round = new RoundWorld(seed: 1, stage: 5);
        round.Placement.spawnPigNext = true;

        round.Placement.NewRound();

        Assert.Equal(200, round.P.PigChance);
        Assert.True(round.P.SetPigThisRound);
        Assert.False(round.Placement.spawnPigNext);
    }

    /// <summary>
    /// The multiplier applies after the cap, so stage 30 gives 300 * 2 = 600. Woolsky doubles 65 to
    /// 130 with a perfect stage, while the same sheep without one stays at 65.
    /// </summary>
    [Theory]
    [InlineData(4, 1, null, false, 65)]
    [InlineData(30, 1, null, false, 300)]
    [InlineData(30, 2, null, false, 600)]
    [InlineData(4, 1, "Woolsky", true, 130)]
    [InlineData(4, 1, "Woolsky", false, 65)]
    public void The_panel_shows_stage_gold_capped_at_300_before_the_multiplier(int stage, int multiplier, string? sheep, bool perfect, int shown)
    {
        using var round = new RoundWorld(stage: stage);
        round.Profile.GoldDoubleBought = multiplier;
        round.Profile.WhichSheep = sheep ?? "";
        round.C.WoolskyWin = perfect;
        var panel = round.World.Scene.FindIncludingInactive("StageClearPanel")!.GetComponent<StageClearReset>()!;

        Assert.Equal(shown, panel.ShownGold());
    }

    [Fact]
    public void After_the_last_shot_a_grace_then_a_countdown_that_a_returned_shot_cancels()
    {
        using var round = new RoundWorld(seed: 21, stage: 2).StartRun();
        ShotBudget.StartWith(round.World, 0);

        // At 1.8 seconds the grace still holds; 0.5 more make 2.3, by which time the check must be
        // on.
        round.Seconds(1.8f);
        Assert.False(round.C.EndGameCheck);
        round.Seconds(0.5f);
        Assert.True(round.C.EndGameCheck);
        Assert.True(round.Checker.CountdownShown);
        // the countdown display has been counting down since it showed
        Assert.InRange(round.C.EndGameTimer, 3.5f, 4f);

        ShotBudget.StartWith(round.World, 3);
        round.Seconds(0.2f);
        Assert.False(round.C.EndGameCheck);
        Assert.False(round.Checker.CountdownShown);
        Assert.False(round.C.LastShotFired);
    }
}
