using System.Numerics;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Tests.Vehicle;

/// <summary>The aim's one marker (the crosshair, over the guide's ring) lies where a fired shot actually strikes.</summary>
public class AimGuideTests
{
    public enum Aim
    {
        LowPiece,
        HighPiece,
        GroundAhead,
    }

    public static TheoryData<int, Aim> Cases()
    {
        // Crosses the vehicle indices, from 0 up to VehicleCount, with the Aim values, so a
        // vehicle or target added later is tested without an edit here.
        var cases = new TheoryData<int, Aim>();
        for (int vehicle = 0; vehicle < VehicleSettings.VehicleCount; vehicle++)
        {
            foreach (var aim in Enum.GetValues<Aim>())
            {
                cases.Add(vehicle, aim);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_marker_shows_where_the_shot_strikes(int vehicle, Aim aim)
    {
        using var run = new RunFixture(vehicle).StartRun();
        run.AimAt(TargetOf(run, aim));
        run.Frames(2);
        var guide = run.Movement.GetComponent<AimGuide>()!;
        var predicted = Assert.NotNull(guide.Shown);

        var sight = CrossHairSight(run);

        var struck = FireAndFindStrike(run);

        // the physics reports a ball's contact a little inside what it met (it travels a metre a step)
        float tolerance = predicted.Instant ? 0.05f : 0.3f;
        Assert.True(Vector3.Distance(predicted.Point, struck) < tolerance,
            $"vehicle {vehicle}, {aim}: the ring was at {predicted.Point}, the shot struck at {struck}");
        // the crosshair the player sees covers the strike within a ball's width
        float ballWidth = Math.Max(2f * run.Gun.ProjectileRadius, 0.2f);
        float off = Vector3.Cross(struck - sight.Origin, sight.Direction).Length();
        Assert.True(off < ballWidth, $"vehicle {vehicle}, {aim}: the crosshair's line of sight passes {off:0.00} from the strike (a ball is {ballWidth:0.00} wide)");
    }

    /// <summary>The line of sight through the crosshair in use, from where it is drawn on the screen.</summary>
    private static Ray CrossHairSight(RunFixture run)
    {
        var shown = run.Movement.CrossHair.Where(c => c.ActiveSelf).ToList();
        Assert.Single(shown);
        var node = run.World.Ui.Layout(1280, 720).First(n => n.Widget.GameObject == shown[0]);
        return run.Movement.MainCam!.TouchPointToRay(node.Rect.Center);
    }

    [Fact]
    public void The_option_hides_the_ring_from_the_next_run_on()
    {
        using var run = new RunFixture().StartRun();
        run.Frames(2);
        Assert.True(run.Movement.GetComponent<AimGuide>()!.RingShown);
        run.World.Prefs.SetInt(AimGuide.OffKey, 1);
        run.World.Record<Tumblewick.Game.Round.PlayStateShared>().CurrentlyIngame = false;

        run.StartRun();
        run.Frames(2);

        var guide = run.Movement.GetComponent<AimGuide>()!;
        Assert.False(guide.RingShown);
        // the crosshair still marks the strike point
        Assert.NotNull(guide.Shown);
        Assert.Single(run.Movement.CrossHair, c => c.ActiveSelf);
    }

    /// <summary>
    /// GroundAhead takes a point 9 units from the vehicle towards the world origin, so a vehicle 20
    /// units out would aim 11 units short of the centre.
    /// </summary>
    private static Vector3 TargetOf(RunFixture run, Aim aim) => aim switch
    {
        Aim.LowPiece => run.NearestLowPiece(),
        Aim.HighPiece => run.Standing.OrderByDescending(p => p.Transform.Position.Y).First().GetComponent<BoxCollider>()!.Bounds.Center,
        _ => run.Movement.Transform.Position + Vector3.Normalize(-run.Movement.Transform.Position) * 9f,
    };

    /// <summary>Fires and steps until the first projectile (or instant hit) has struck; where it did.</summary>
    private static Vector3 FireAndFindStrike(RunFixture run)
    {
        var gun = run.Gun;
        string effect = gun.TimerUsed ? "BulletHit" : "Shell";
        var before = run.World.Scene.Roots.Where(o => o.Name == effect).ToHashSet();
        gun.Fire();
        if (gun.ShellTypeShot)
        {
            // the hit's effect is made at the struck point within the press
            return run.World.Scene.Roots.First(o => o.Name == effect && !before.Contains(o)).Transform.Position;
        }
        var probe = FiredShots.Of(run.World).Balls[0].AddComponent<FirstContact>();
        Assert.True(run.StepUntil(() => probe.Point != null, 3f), "the shot never struck anything");
        return probe.Point!.Value;
    }

    private sealed class FirstContact : Tumblewick.Platform.Core.Component
    {
        public Vector3? Point { get; private set; }

        /// <summary>
        /// The ??= keeps the first contact, so later bounces can't overwrite it; a collision
        /// without contact points falls back to the ball's own position.
        /// </summary>
        protected override void OnCollisionEnter(Collision collision) =>
            Point ??= collision.Contacts.Count > 0 ? collision.Contacts[0].Point : Transform.Position;
    }
}
