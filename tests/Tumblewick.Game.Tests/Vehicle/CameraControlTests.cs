/*
 * Checks how camera shakes start, end and wait, by setting the flags on the shared
 * CameraControlShared record and stepping physics by hand. Steps of 0.02 seconds are used instead
 * of frames so that the length of a shake can be counted exactly. Both tests read the same flags
 * back, as a flag stays set until its shake is over or its request is dropped.
 */
using System.Numerics;
using Tumblewick.Game.Vehicle;

namespace Tumblewick.Game.Tests.Vehicle;

public class CameraControlTests
{
    [Theory]
    [InlineData(false, 0.05f)]
    [InlineData(true, 0.15f)]
    public void A_shake_lasts_ten_physics_steps_and_puts_the_camera_back(bool heavy, float reach)
    {
        using var run = new RunFixture().StartRun();
        var camera = run.Movement.MainCam!.Transform;
        var shake = run.World.Record<CameraControlShared>();
        // past the first step of play (which drops light requests left from before) and any shake of the tower's own landing
        run.Frames(2);
        Assert.True(run.StepUntil(() => !shake.Shake && !shake.ShakeHeavy, 1f));
        // Taken once no shake is running; a position read in mid-shake would spoil both the reach
        // and the return check.
        var rest = camera.LocalPosition;

        if (heavy)
        {
            shake.ShakeHeavy = true;
        }
        else
        {
            shake.Shake = true;
        }
        float furthest = 0f;
        // Nine steps leave the shake one short of its end, and the tenth, below, must clear the
        // flag and restore the camera.
        for (int step = 0; step < 9; step++)
        {
            run.World.Step(0.02f);
            furthest = MathF.Max(furthest, Vector3.Distance(camera.LocalPosition, rest));
        }
        Assert.True(shake.Shake || shake.ShakeHeavy, "the shake ended early");
        // The lower bound proves that the camera moved at all.
        Assert.InRange(furthest, 0.001f, reach);

        run.World.Step(0.02f);
        Assert.False(shake.Shake || shake.ShakeHeavy);
        Assert.True(Vector3.Distance(rest, camera.LocalPosition) < 1e-5f);
    }

    [Fact]
    public void A_light_shake_asked_for_while_play_is_paused_is_dropped_and_a_heavy_one_kept()
    {
        using var run = new RunFixture().StartRun();
        var shake = run.World.Record<CameraControlShared>();
        run.P.LevelPlaying = false;
        run.World.Step(0.02f);

        shake.Shake = true;
        shake.ShakeHeavy = true;
        run.World.Step(0.02f);
        Assert.True(shake.Shake && shake.ShakeHeavy, "nothing shakes while play is paused");

        run.P.LevelPlaying = true;
        run.World.Step(0.02f);
        Assert.False(shake.Shake);
        Assert.True(shake.ShakeHeavy);
    }
}
