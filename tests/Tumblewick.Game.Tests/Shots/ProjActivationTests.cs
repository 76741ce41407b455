/*
 * Fires the guns of several vehicles in a RunFixture and checks the shots left, the length of a
 * string and the power shot flags. Fire starts a string and ShotON stays set until it ends, so the
 * tests step the world until it clears before reading totals. ArmPowerShot sets the flags that a
 * following string uses up.
 */
using Tumblewick.Game.Shots;
using Tumblewick.Game.Tests.Vehicle;

namespace Tumblewick.Game.Tests.Shots;

public class ProjActivationTests
{
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 3)]
    public void A_string_costs_one_shot_and_a_press_during_it_does_nothing(int vehicle, int perString)
    {
        using var run = new RunFixture(vehicle).StartRun(shots: 5);
        run.AimAt(run.NearestLowPiece());
        run.Frames(1);

        run.Gun.Fire();
        Assert.True(run.Shots.ShotON);
        // This press comes while ShotON is set. If it counted, 3 of the 5 shots would be left
        // instead of 4.
        run.Gun.Fire();
        Assert.True(run.StepUntil(() => !run.Shots.ShotON, 2f), "the string never ended");

        Assert.Equal(4, run.M.ShotsAvailable);
        Assert.Equal(perString, run.Gun.TimerShotsFired);
        // the car's string is projectiles, the train's instant hits
        Assert.Equal(vehicle == 2 ? perString : 0, FiredShots.Of(run.World).Balls.Count);
    }

    [Fact]
    public void The_train_with_a_power_shot_fires_forty_hits_quickly_then_five_again()
    {
        using var run = new RunFixture(vehicle: 1).StartRun(shots: 5);
        ProjActivation.ArmPowerShot(run.World);
        float start = run.World.Time.Now;

        run.Gun.Fire();
        Assert.True(run.StepUntil(() => !run.Shots.ShotON, 4f), "the power string never ended");

        Assert.Equal(40, run.Gun.TimerShotsFired);
        // Forty hits have 39 gaps of 0.05 seconds, or 1.95 seconds. The range of 1.90 to 2.05
        // leaves room for hits falling on whole frames.
        Assert.InRange(run.World.Time.Now - start, 39 * 0.05f - 0.05f, 39 * 0.05f + 0.1f);
        Assert.Equal(5, run.Gun.shotsFiredPerShot);
        Assert.False(run.Shots.PowerShotON);
        Assert.False(run.Gun.PowerShotParticle!.ActiveSelf);
        Assert.Equal(4, run.M.ShotsAvailable);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_power_shot_asked_for_while_one_is_armed_arms_the_next(int vehicle)
    {
        using var run = new RunFixture(vehicle).StartRun(shots: 5);
        // an instant hit uses the power shot up only where it strikes something
        run.AimAt(run.NearestLowPiece());
        ProjActivation.ArmPowerShot(run.World);
        // The first call sets PowerShotON and the second NextPowerShotON. After one string the
        // queued shot has moved up, leaving true and false; after the next string PowerShotON is
        // cleared too.
        ProjActivation.ArmPowerShot(run.World);
        Assert.True(run.Shots.PowerShotON && run.Shots.NextPowerShotON);

        FireAndSettle(run);
        Assert.True(run.Shots.PowerShotON, "the queued power shot was lost");
        Assert.False(run.Shots.NextPowerShotON);
        Assert.True(run.Gun.PowerShotParticle!.ActiveSelf);

        FireAndSettle(run);
        Assert.False(run.Shots.PowerShotON);
        Assert.False(run.Gun.PowerShotParticle.ActiveSelf);
    }

    [Fact]
    public void Projectiles_left_in_the_arena_go_when_the_next_stage_starts()
    {
        using var run = new RunFixture(vehicle: 4).StartRun();
        run.Gun.Fire();
        // The ball is kept in a local because the list must be empty by the end, while its
        // destruction still has to be checked.
        var ball = Assert.Single(FiredShots.Of(run.World).Balls);

        run.Placement.InitiateNewRound();
        Assert.True(run.StepUntil(() => ball.IsDestroyed, 1.5f), "the ball outlived the stage");
        Assert.Empty(FiredShots.Of(run.World).Balls);
    }

    /// <summary>
    /// Fires one string and returns once it has ended, with two more frames so that the flags and
    /// the particle are read after the hit has been handled.
    /// </summary>
    private static void FireAndSettle(RunFixture run)
    {
        run.Gun.Fire();
        Assert.True(run.StepUntil(() => !run.Shots.ShotON, 3f), "the string never ended");
        run.Frames(2);
    }
}
