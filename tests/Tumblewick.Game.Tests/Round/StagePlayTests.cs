/*
 * Follows a stage from live play to its end: clearing it, the stage card and its gold, the reset
 * after a shot, the zapper, and achievements. Instead of aiming shots, most tests call Blast to
 * throw the whole tower apart, then wait for the flags in CheckingBlocksShared. When enough blocks
 * have toppled, celebration comes on first; checks follows, and by then the round has advanced and
 * the gold due is known. Shots used, distance driven and sign-in state are written straight into
 * the shared records.
 */
using System.Numerics;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Tests.Round;

public class StagePlayTests
{
    [Fact]
    public void Blowing_the_tower_over_clears_the_stage_and_raises_a_larger_one()
    {
        using var round = new RoundWorld(seed: 11, stage: 1).StartRun();
        int piecesBefore = round.C.NumOfBlocks;
        // The old modules are kept here because round.Modules will list the next tower once it is
        // built.
        var firstTower = round.Modules;

        Blast(round);
        Assert.True(round.StepUntil(() => round.C.celebration, 4f), "the share never reached 80 %");
        // 80 % of the count at the start: with 20 blocks, 16 have to be down.
        Assert.True(round.C.NumOfBlocksToppled >= 0.8f * piecesBefore);
        Assert.True(round.StepUntil(() => round.C.checks, 2f), "the celebration never ended");

        Assert.Equal(2, round.Profile.CurrentRound);
        // The gold is 13 for each stage counted from one, so clearing stage index 1 is due 2 × 13
        // = 26.
        Assert.Equal(2 * 13, round.Checker.StageGoldDue);
        Assert.True(round.StepUntil(() => round.P.LevelPlaying, 8f), "the next stage never became live");
        Assert.All(firstTower, m => Assert.True(m.IsDestroyed));
        Assert.Equal(3, round.Modules.Count);
        Assert.Equal(0, round.World.ErrorCount);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Clearing_with_the_first_shot_is_a_perfect_stage(int shotsUsed, bool perfect)
    {
        using var round = new RoundWorld(seed: 15, stage: 3).StartRun();
        round.Profile.WhichSheep = "Woolsky";
        // Blast fires nothing, so the number of shots has to be set by hand; exactly one makes the
        // stage perfect.
        round.Movement.ShotsUsed = shotsUsed;

        Blast(round);
        Assert.True(round.StepUntil(() => round.C.checks, 6f), "the stage was not cleared");

        // Only one of the two panels is switched on, so the lookup has to find inactive objects as
        // well.
        var shown = round.World.Scene.FindIncludingInactive(perfect ? "StageClearPanelPerfect" : "StageClearPanel")!;
        var hidden = round.World.Scene.FindIncludingInactive(perfect ? "StageClearPanel" : "StageClearPanelPerfect")!;
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        Assert.Equal(perfect ? 1 : 0, round.C.PerfectStageCounter);
        // Stage index 3 is the fourth stage: 4 × 13 = 52, doubled to 104 when perfect.
        Assert.Equal(4 * 13 * (perfect ? 2 : 1), round.Checker.StageGoldDue);
        var panel = shown.GetComponent<StageClearReset>()!;
        Assert.Equal("+" + round.Checker.StageGoldDue, panel.CoinGained!.Text);
        Assert.Equal(perfect ? StageClearReset.PerfectTerm : ToppleBar.StageClearTerm, panel.LevelCompleted!.Term);

        // After 3.7 seconds the card must have switched itself off and ended the celebration.
        round.Seconds(3.7f);
        Assert.False(shown.ActiveSelf);
        Assert.False(round.C.celebration);
    }

    [Fact]
    public void The_stage_card_fades_with_its_texts_and_is_gone_when_they_are()
    {
        using var round = new RoundWorld(seed: 15, stage: 3).StartRun();
        round.Movement.ShotsUsed = 2;
        Blast(round);
        Assert.True(round.StepUntil(() => round.C.checks, 6f), "the stage was not cleared");
        var card = round.World.Scene.FindIncludingInactive("StageClearPanel")!;
        var texts = card.Transform.Find("Content")!.GameObject.GetComponent<Sprite>()!;
        // 3.2 seconds in, the card is partway through its fade; another quarter of a second must
        // finish it.
        round.Seconds(3.2f);
        // the card's own alpha carries its texts: an empty card never shows
        float alpha = card.GetComponent<Sprite>()!.Alpha;
        Assert.InRange(alpha, 0.05f, 0.95f);
        // The texts keep an alpha of 1 of their own, so they fade only through the card above them
        // and cannot vanish before it.
        Assert.Equal(1f, texts.Alpha);
        round.Seconds(0.25f);
        Assert.True(card.GetComponent<Sprite>()!.Alpha < 0.05f || !card.ActiveSelf, "the card is still there after its texts");
    }

    [Fact]
    public void The_bang_sequence_takes_about_a_third_of_a_second()
    {
        using var round = new RoundWorld(seed: 12, stage: 6).StartRun();
        // A copy of the list, so the wait below concerns the old tower's entries and not those of
        // the tower that replaces it.
        var entries = round.Placement.ObjectsSpawned.ToList();
        // The timing says little for a small tower, so more than 20 entries are required.
        Assert.True(entries.Count > 20, $"only {entries.Count} entries");

        float start = round.World.Time.Now;
        round.Placement.InitiateNewRound();
        // The limit lies a little above the 0.4 seconds allowed below, so a slightly slow sequence
        // is reported with its measured time.
        Assert.True(round.StepUntil(() => entries.All(e => e.IsDestroyed), 0.45f), "the tower was not gone in time");

        Assert.InRange(round.World.Time.Now - start, 0.25f, 0.4f);
    }

    [Fact]
    public void The_reset_cycle_puts_every_piece_back()
    {
        using var round = new RoundWorld(seed: 13, stage: 3).StartRun();
        // The starting material of each piece is kept to check that the reset restores the look as
        // well as the position.
        var looks = round.Pieces.ToDictionary(p => p, p => p.StartMat);
        ShotBudget.StartWith(round.World, 5);
        // The reset brings the shots back from BallNumber; the budget is lowered to 1 after the
        // blast so that the return to 5 can be seen.
        round.Placement.BallNumber = 5;
        Blast(round);
        ShotBudget.StartWith(round.World, 1);
        // At least one block must have been counted, or the reset would have nothing to undo.
        Assert.True(round.StepUntil(() => round.C.NumOfBlocksToppled > 0, 2f));

        round.Placement.Reset();
        Assert.True(round.StepUntil(() => round.P.LevelPlaying, 5f), "play never resumed");

        Assert.Equal(5, round.Movement.ShotsAvailable);
        Assert.Equal(0, round.C.NumOfBlocksToppled);
        Assert.All(round.Pieces, piece =>
        {
            Assert.False(piece.counted);
            Assert.True(Vector3.Distance(piece.Transform.LocalPosition, piece.startPos) < 0.01f);
            // q and -q are the same rotation, so the sign of the dot product is dropped; 0.9999
            // allows a difference of about 1.6 degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(piece.Transform.LocalRotation, piece.StartQuart)) > 0.9999f);
            Assert.Same(looks[piece], piece.GetComponent<MeshRenderer>()!.Material);
        });
        // Two more seconds of physics show that the restored tower stands and no piece is counted
        // late.
        round.Seconds(2f);
        Assert.Equal(0, round.C.NumOfBlocksToppled);
    }

    [Fact]
    public void The_zapper_removes_every_metal_piece_and_counts_it()
    {
        using var round = new RoundWorld(seed: 14, stage: 9).StartRun();
        var metal = round.Pieces.Where(p => p.isMetal).Select(p => p.GameObject).ToList();
        // Without metal in the tower, the checks below would pass on empty lists.
        Assert.NotEmpty(metal);

        round.C.MetalAwayOn = true;
        // The wait grows with the metal: 0.155 seconds a piece plus 0.7 seconds around them, so
        // four pieces get 1.32 seconds.
        round.Seconds(0.2f + metal.Count * (0.08f + 0.075f) + 0.5f);

        Assert.All(metal, m => Assert.True(m.IsDestroyed));
        Assert.DoesNotContain(CheckingBlocks.PiecesOf(round.World), o => o.GetComponent<TowerPiece>()!.isMetal);
        // each metal piece counts once: zapped, or toppled by the pieces zapped before it
        Assert.Equal(metal.Count, round.Checker.ZapNotToppled + round.C.MetalToppledSoFar);
        // At least, not exactly, as wooden blocks may fall once the metal that held them is gone.
        Assert.True(round.C.NumOfBlocksToppled >= metal.Count);
    }

    [Theory]
    [InlineData(false, 5, true)]
    [InlineData(true, 0, false)]
    public void The_fifth_stage_in_a_row_cleared_without_driving_earns_the_standing_still_achievement(bool drove, int stillAfter, bool earned)
    {
        using var round = new RoundWorld(seed: 11, stage: 1).StartRun();
        round.Profile.AndroidIsSignedIn = 1;
        // Four stages without driving are already on the count, so this clear is the fifth.
        round.Checker.stillRound = 4;
        // The mark equals the distance driven, which means no driving since the last clear. Adding
        // 3 to the distance in the second row breaks the streak, and the count drops to 0.
        round.C.AmountDrivenMountainAchievmentCheck = round.Profile.GMAmountDriven;
        if (drove)
        {
            round.Profile.GMAmountDriven += 3;
        }

        Blast(round);
        Assert.True(round.StepUntil(() => round.C.checks, 6f), "the stage was not cleared");

        Assert.Equal(stillAfter, round.Checker.stillRound);
        // The mark moves up to the current distance in both cases, ready to judge the next stage.
        Assert.Equal(round.Profile.GMAmountDriven, round.C.AmountDrivenMountainAchievmentCheck);
        Assert.Equal(earned, round.World.Prefs.GetString("AndAchiementList").Contains("standing_still,", StringComparison.Ordinal));
    }

    [Fact]
    public void The_last_tutorial_stage_pays_its_gold_before_the_tutorial_ends()
    {
        using var round = new RoundWorld(seed: 11, stage: 4);
        round.Profile.TUTORIALENABLED = 1;
        round.Profile.AndroidIsSignedIn = 1;
        round.StartRun();
        // the stage gold crosses the 100 000 mark: its achievement is queued when the gold is paid
        round.Profile.GMGoldCollected = 99_990;

        Blast(round);
        Assert.True(round.StepUntil(() => round.Profile.TUTORIALENABLED == 0, 6f), "the tutorial never ended");

        string queue = round.World.Prefs.GetString("AndAchiementList");
        int gold = queue.IndexOf("gold_100k,", StringComparison.Ordinal);
        int tutorial = queue.IndexOf("tutorial_done,", StringComparison.Ordinal);
        // Achievements are appended to the string, so position shows order. IndexOf gives -1 for a
        // missing entry, which fails one of the two conditions.
        Assert.True(gold >= 0 && tutorial > gold, $"queue '{queue}': the gold comes first");
    }

    /// <summary>A blast under the middle of the tower, the way a bomb would throw it apart.</summary>
    private static void Blast(RoundWorld round)
    {
        var centre = round.Placement.Setup.queTest!.Transform.Position;
        foreach (var body in round.Pieces.Select(p => p.GetComponent<Rigidbody>()!))
        {
            // VelocityChange ignores mass, so metal pieces are thrown as hard as wooden ones.
            body.AddExplosionForce(30f, centre, 40f, 3f, ForceMode.VelocityChange);
        }
    }
}
