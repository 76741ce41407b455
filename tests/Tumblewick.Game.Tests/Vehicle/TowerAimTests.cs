/*
 * Checks where the aim rests once a stage is live, for each vehicle and each way of getting there.
 * Begin brings the run to the wanted stage, and the test then reads the AimGuide's struck object
 * and asks Movement whether it is a standing piece. StageAimed messages, gathered in a list, tell
 * both whether the aim was set on the tower and when a following stage has begun.
 */
using System.Numerics;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Round;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Vehicle;

/// <summary>The aim starts on the tower: the strike point lies on a standing piece, never on a bush, a barrel, a lamp or the ground.</summary>
public class TowerAimTests
{
    public enum StageKind
    {
        FirstOfRun,
        AfterAClear,
        Daily,
        AfterADrive,
    }

    /// <summary>
    /// Crosses each vehicle number with each StageKind, so a new vehicle or kind is covered without
    /// touching the test.
    /// </summary>
    public static TheoryData<int, StageKind> Cases()
    {
        var cases = new TheoryData<int, StageKind>();
        for (int vehicle = 0; vehicle < VehicleSettings.VehicleCount; vehicle++)
        {
            foreach (var kind in Enum.GetValues<StageKind>())
            {
                cases.Add(vehicle, kind);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_strike_point_starts_on_a_standing_piece(int vehicle, StageKind kind)
    {
        using var run = new RunFixture(vehicle);
        var aimed = new List<bool>();
        // Subscribed before Begin, since the messages are published while the stage starts and
        // would otherwise be missed.
        run.World.Events.Subscribe<StageAimed>(a => aimed.Add(a.OnTower));

        Begin(run, kind, aimed);
        run.Frames(2);

        // After a drive the last StageAimed dates from the stage's start and says nothing about
        // the present aim, so only the guide is checked.
        if (kind != StageKind.AfterADrive)
        {
            Assert.True(aimed.Count > 0 && aimed[^1], $"vehicle {vehicle}, {kind}: the stage began with the strike point off the tower");
        }
        var shown = Assert.NotNull(run.Movement.GetComponent<AimGuide>()!.Shown);
        Assert.NotNull(shown.Struck);
        var struck = shown.Struck!;
        Assert.True(Movement.IsStandingPiece(struck), $"vehicle {vehicle}, {kind}: the strike point is on \"{struck.Name}\" (tag {struck.Tag})");
    }

    private static void Begin(RunFixture run, StageKind kind, List<bool> aimed)
    {
        switch (kind)
        {
            case StageKind.FirstOfRun:
                run.StartRun();
                break;
            case StageKind.AfterAClear:
                run.StartRun();
                BlowTowerApart(run);
                // The second StageAimed belongs to the stage that follows the cleared one; the
                // first came with the run's start.
                Assert.True(run.StepUntil(() => aimed.Count >= 2, 15f), "the next stage never began");
                break;
            case StageKind.Daily:
                var gui = run.World.GetService<GUIMaster>()!;
                gui.World.GetService<DailyController>()!.OpenDaily();
                gui.World.GetService<RunController>()!.StartGameDaily();
                Assert.True(run.StepUntil(() => run.P.LevelPlaying && run.World.Record<PlayStateShared>().CurrentlyIngame, 10f), "the daily never became live");
                Assert.True(run.P.PlayDaily);
                break;
            case StageKind.AfterADrive:
                run.StartRun();
                // The aim is turned away first, so the drive has to bring it back to a piece.
                run.Movement.AimBy(35f, 12f);
                run.HeldActions.Add(GameActions.DriveRight);
                run.Seconds(0.6f);
                run.HeldActions.Remove(GameActions.DriveRight);
                run.Frames(3);
                Assert.False(run.M.MustMove);
                break;
        }
    }

    private static void BlowTowerApart(RunFixture run)
    {
        var centre = run.Placement.Setup.queTest!.Transform.Position;
        foreach (var body in CheckingBlocks.PiecesOf(run.World).Select(o => o.GetComponent<Rigidbody>()).OfType<Rigidbody>())
        {
            // VelocityChange ignores mass, so heavy and light pieces are thrown alike and the
            // stage clears whatever the tower is made of.
            body.AddExplosionForce(30f, centre, 40f, 3f, ForceMode.VelocityChange);
        }
        Assert.True(run.StepUntil(() => run.C.checks, 6f), "the stage was not cleared");
    }
}
