/*
 * Drives a started run through the fixture's input fields and checks what the vehicle and gun do
 * with them. Each test sets held actions, the aim stick, aim keys or a nudge, steps frames or
 * seconds, then reads position, shots or camera angles. Input stays set until a test clears it, so
 * each press needs its release. Hold and Pitch serve the key and wheel tests, which compare the
 * pitch before and after.
 */
using System.Numerics;
using Tumblewick.Platform.Input;

namespace Tumblewick.Game.Tests.Vehicle;

public class ShortcutTests
{
    [Fact]
    public void The_drive_keys_drive_and_the_fire_key_fires_once_however_long_it_is_held()
    {
        using var run = new RunFixture().StartRun();
        int shots = run.M.ShotsAvailable;

        run.HeldActions.Add(GameActions.DriveRight);
        run.Seconds(0.5f);
        Assert.True(run.M.Right);
        Assert.True(run.Movement.Transform.Position.X < -1f);
        run.HeldActions.Remove(GameActions.DriveRight);
        // The release is only seen when frames run, so the flag is read after stepping.
        run.Frames(2);
        Assert.False(run.M.Right);

        // Held for 1.5 seconds, yet just one shot may go: firing answers the press, not the held
        // state.
        run.HeldActions.Add(GameActions.Fire);
        run.Seconds(1.5f);
        run.HeldActions.Remove(GameActions.Fire);
        run.Frames(1);
        Assert.Equal(shots - 1, run.M.ShotsAvailable);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    public void The_aim_stick_turns_the_gun_the_way_a_drag_would(float x, float y)
    {
        using var run = new RunFixture().StartRun();
        var camera = run.Movement.MainCam!;
        // Taken before the stick moves, this world point starts at the viewport's centre, 0.5;
        // ending under 0.45 means the view turned by a visible amount.
        var ahead = camera.Transform.Position + camera.Transform.Forward * 20f;

        run.AimStick = new Vector2(x, y);
        run.Seconds(0.25f);

        var seen = camera.WorldToViewportPoint(ahead);
        // pushed right, what was ahead slides left of the crosshair; pushed up, it slides below
        if (x > 0f)
        {
            Assert.True(seen.X < 0.45f, $"seen at {seen}");
        }
        else
        {
            Assert.True(seen.Y < 0.45f, $"seen at {seen}");
        }
    }

    [Theory]
    // a tap of a frame, a quick one and a slow one move at most half a degree
    [InlineData(1, 0.5f)]
    [InlineData(6, 0.5f)]
    [InlineData(9, 0.5f)]
    public void A_tap_of_a_pitch_key_moves_the_pitch_by_at_most_half_a_degree(int frames, float most)
    {
        using var run = new RunFixture().StartRun();
        float before = Pitch(run);

        Hold(run, new Vector2(0f, 1f), frames);

        float moved = Pitch(run) - before;
        Assert.True(moved > 0f && moved <= most, $"a tap of {frames} frames moved the pitch {moved:0.000} degrees");
    }

    [Fact]
    public void Holding_a_pitch_key_speeds_up_smoothly_and_a_wheel_notch_moves_at_most_half_a_degree()
    {
        using var run = new RunFixture().StartRun();
        var steps = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            float before = Pitch(run);
            // No frame runs between one Hold and the next, so sixty one-frame holds look like one
            // unbroken press to the game.
            Hold(run, new Vector2(0f, 1f), 1);
            steps.Add(Pitch(run) - before);
        }
        // every frame turns a little further than the one before, with no jump
        for (int i = 1; i < steps.Count; i++)
        {
            Assert.True(steps[i] >= steps[i - 1] - 1e-4f && steps[i] - steps[i - 1] < 0.05f, $"frame {i}: {steps[i - 1]:0.000} -> {steps[i]:0.000}");
        }
        Assert.True(steps.Sum() > 4f, $"a second's hold turned only {steps.Sum():0.0} degrees");

        // Two frames without keys let the turning stop, so the notch is measured from a still gun.
        Hold(run, Vector2.Zero, 2);
        float atRest = Pitch(run);
        run.AimNudge = new Vector2(0f, -1f);
        run.Frames(1);
        run.AimNudge = Vector2.Zero;
        float notch = atRest - Pitch(run);
        Assert.InRange(notch, 0.01f, 0.5f);
    }

    private static void Hold(RunFixture run, Vector2 keys, int frames)
    {
        run.AimKeys = keys;
        run.Frames(frames);
        run.AimKeys = Vector2.Zero;
    }

    /// <summary>The gun's pitch in degrees, up positive.</summary>
    private static float Pitch(RunFixture run)
    {
        // Euler angles come as 0 to 360 with down positive: 350 becomes -10, which is returned as
        // a pitch of 10 up.
        float x = run.Movement.CamY!.LocalEulerAngles.X;
        return -(x > 180f ? x - 360f : x);
    }
}
