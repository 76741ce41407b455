/*
 * Checks the points and gold of a whole round, using a real tower that Blast knocks over instead
 * of fired shots. CheckingBlocks counts the fallen pieces into the round and the profile, and a
 * stage clear, signalled by the round's checks flag, then pays the gold. Bonus, gold multiplier
 * and shots used are set before the blast, because they feed the sums being checked.
 */
using Tumblewick.Game.Round;
using Tumblewick.Game.Tests.Round;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Popups;

public class RunScoringTests
{
    [Fact]
    public void Every_toppled_piece_counts_once_in_the_profile_and_adds_its_score_once()
    {
        using var round = new RoundWorld(seed: 31, stage: 4).StartRun();
        round.Profile.CurrentMissionBonus = 3;
        ShotBudget.StartWith(round.World, 5);
        // The list is taken before the blast, so the same pieces can be examined afterwards.
        var pieces = round.Pieces;
        Blast(round, 12f);

        // short of the celebration's 1.5 s, so the stage's counts are still there
        round.Seconds(1.2f);
        var counted = pieces.Where(p => p.counted).ToList();
        Assert.NotEmpty(counted);
        int n = counted.Count;
        // The expected score is worked out from the pieces marked as counted, times the bonus of
        // 3. A piece counted twice would push the counters or the score above it.
        int expectedScore = counted.Sum(p => CheckingBlocks.PieceScore(p, round.Profile.WhichSheep)) * 3;

        Assert.Equal(n, round.C.NumOfBlocksToppled);
        Assert.Equal(n, round.Profile.GMBlocksToppled);
        Assert.Equal(n, round.Profile.BlocksSinceRunStart);
        Assert.Equal(n, round.Profile.GMBTop1Run);
        Assert.Equal(counted.Count(p => p.isWood), round.Profile.GMWoodToppled);
        Assert.Equal(counted.Count(p => p.isWood), round.Profile.GMWTop1Run);
        Assert.Equal(counted.Count(p => !p.isWood), round.Profile.GMMetalToppled);
        Assert.Equal(counted.Count(p => !p.isWood), round.Profile.GMMTop1Run);
        Assert.Equal(expectedScore, round.Profile.CurrentScore);
        Assert.Equal(expectedScore, round.Profile.BestScore);
    }

    [Fact]
    public void A_stage_clear_pays_the_stage_gold_and_the_stage_s_collected_gold_once()
    {
        using var round = new RoundWorld(seed: 11, stage: 1).StartRun();
        round.Profile.GoldDoubleBought = 2;
        round.Profile.CowCoinsInCurrentRound = 7;
        int coinsBefore = round.Profile.Coins;

        Blast(round, 30f);
        Assert.True(round.StepUntil(() => round.C.checks, 6f), "the stage was not cleared");

        // The 26 of stage gold and the 7 collected are added first and then doubled by
        // GoldDoubleBought: (26 + 7) * 2 = 66.
        int paid = (2 * 13 + 7) * 2;
        Assert.Equal(coinsBefore + paid, round.Profile.Coins);
        Assert.Equal(0, round.Profile.CowCoinsInCurrentRound);
        Assert.Equal(0, round.Profile.CoinsInCurrentRound);
        Assert.Equal(2, round.Profile.CurrentRound);
        Assert.Equal(2, round.Profile.LongestGame);
        Assert.Equal(1, round.Profile.GMRoundsCompleted);
        Assert.Equal(round.Profile.Coins, round.World.Prefs.GetInt("Coins"));

        // The round runs on after the clear to show that the same gold is not paid a second time.
        round.Seconds(4f);
        Assert.Equal(coinsBefore + paid, round.Profile.Coins);
    }

    [Fact]
    public void A_perfect_stage_adds_100_points_times_the_bonus()
    {
        using var round = new RoundWorld(seed: 15, stage: 3).StartRun();
        round.Profile.CurrentMissionBonus = 2;
        // The blast fires no shot, so the single shot that makes the stage perfect has to be
        // entered by hand.
        round.Movement.ShotsUsed = 1;
        // scored before the blast: the clear starts taking the old tower apart
        var scores = round.Pieces.ToDictionary(p => p, p => CheckingBlocks.PieceScore(p, ""));

        Blast(round, 30f);
        Assert.True(round.StepUntil(() => round.C.checks, 6f), "the stage was not cleared");

        int scored = scores.Where(s => s.Key.counted).Sum(s => s.Value);
        // The perfect bonus is added before multiplying, so CurrentMissionBonus doubles it along
        // with the points of the pieces.
        Assert.Equal((scored + CheckingBlocks.PerfectStageBonus) * 2, round.Profile.CurrentScore);
        Assert.Equal(1, round.Profile.GMOneShot);
    }

    private static void Blast(RoundWorld round, float force)
    {
        var centre = round.Placement.Setup.queTest!.Transform.Position;
        foreach (var body in round.Pieces.Select(p => p.GetComponent<Rigidbody>()!))
        {
            // VelocityChange ignores mass, so force acts as a speed; the callers use 12 for a
            // partial fall and 30 to clear the stage.
            body.AddExplosionForce(force, centre, 40f, 3f, ForceMode.VelocityChange);
        }
    }
}
