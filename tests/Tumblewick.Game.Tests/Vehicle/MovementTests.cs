/*
 * Tests driving, aiming and shooting mostly as a player does them: RunFixture starts a run,
 * fingers go down on named buttons or on free screen, frames are stepped, and the outcome is read
 * from the vehicle, the CamX and CamY rig and the shared movement record. A touch must begin and
 * be seen for a frame before it moves. Aiming drops the first movement, so tests that measure
 * exact angles spend one small move first.
 */
using System.Numerics;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Mathematics;

namespace Tumblewick.Game.Tests.Vehicle;

public class MovementTests
{
    /// <summary>
    /// Window pixels from the top-left; a touch that begins here aims instead of pressing a
    /// control.
    /// </summary>
    private static readonly Vector2 FreeSpot = new(640f, 300f);

    [Theory]
    [InlineData(0, 40f)]
    [InlineData(2, 50f)]
    public void Holding_a_drive_button_turns_the_vehicle_round_the_centre_at_its_speed(int speedLevel, float degreesPerSecond)
    {
        using var run = new RunFixture(vehicle: 0).StartRun();
        run.Profile.SpeedUpgradeLevel = speedLevel;
        // The level changes after the run has started, so the component is switched off and on to
        // take up the new speed.
        run.Movement.Enabled = false;
        run.Movement.Enabled = true;
        var start = run.Movement.Transform.Position;

        run.Touch(1, run.CentreOf(VehicleHud.RightButtonName), TouchPhase.Began);
        run.Seconds(1f);
        run.Lift(1);

        var end = run.Movement.Transform.Position;
        // The vehicle circles the origin, so the angle between the two unit position vectors is
        // the angle driven. At 40 degrees a second, one second must give 38.8 to 42. Acos has no
        // sign, which is why X is checked for the direction.
        float turned = MathF.Acos(Vector3.Dot(Vector3.Normalize(start), Vector3.Normalize(end))) * Euler.Rad2Deg;
        Assert.InRange(turned, degreesPerSecond * 0.97f, degreesPerSecond * 1.05f);
        // +x is on the left of the screen of a camera looking along +z: right is towards -x
        Assert.True(end.X < 0f, $"driving right went to {end}");
        Assert.Equal(start.Length(), end.Length(), 2);
        Assert.False(run.M.MustMove);
    }

    [Fact]
    public void Of_both_drive_buttons_the_one_pressed_last_wins()
    {
        using var run = new RunFixture().StartRun();
        run.Touch(1, run.CentreOf(VehicleHud.LeftButtonName), TouchPhase.Began);
        run.Frames(2);
        Assert.True(run.M.Left);

        // Finger 1 is still down: RunFixture reports it as stationary until it is lifted, so both
        // buttons are held here.
        run.Touch(2, run.CentreOf(VehicleHud.RightButtonName), TouchPhase.Began);
        run.Frames(1);
        Assert.True(run.M.Right);
        Assert.False(run.M.Left);
        Assert.Equal(Movement.LeftUp, run.Movement.MoveL!.SpriteName);
    }

    [Fact]
    public void A_drag_that_starts_on_a_drive_button_never_aims_but_a_second_finger_does()
    {
        using var run = new RunFixture().StartRun();
        var yaw = run.Movement.CamX!;
        float before = yaw.LocalEulerAngles.Y;
        var button = run.CentreOf(VehicleHud.LeftButtonName);

        run.Touch(1, button, TouchPhase.Began);
        run.Frames(1);
        for (int i = 1; i <= 10; i++)
        {
            run.Touch(1, button + new Vector2(30f * i, -20f * i), TouchPhase.Moved);
            run.Frames(1);
        }
        // -1 means that no finger is aiming, although finger 1 has moved 300 pixels across and 200
        // up.
        Assert.Equal(-1, run.M.TouchID);
        Assert.Equal(before, yaw.LocalEulerAngles.Y, 3);

        run.Touch(2, FreeSpot, TouchPhase.Began);
        run.Frames(1);
        Drag(run, 2, FreeSpot, new Vector2(40f, 0f), steps: 4);
        Assert.Equal(2, run.M.TouchID);
        Assert.NotEqual(before, yaw.LocalEulerAngles.Y, 1);
    }

    [Theory]
    // 8 degrees for 100 window pixels at sensitivity 1, in a small window, the usual one and a big one
    [InlineData(1f, 60f, 4.8f, 1280, 720)]
    [InlineData(0.5f, 60f, 2.4f, 1280, 720)]
    [InlineData(1.5f, 60f, 7.2f, 1280, 720)]
    [InlineData(0f, 60f, 4.8f, 1280, 720)] // no stored sensitivity reads as 1
    [InlineData(1f, -120f, -9.6f, 1280, 720)]
    [InlineData(1f, 100f, 8f, 640, 300)] // under 4.7 inches tall at 96 dpi: touch areas grow, the drag does not change
    [InlineData(1f, 100f, 8f, 2560, 1440)]
    public void A_drag_turns_the_gun_by_its_pixels_scaled_by_the_sensitivity_and_the_first_movement_is_dropped(
        float sensitivity, float pixels, float degrees, int width, int height)
    {
        using var run = new RunFixture().StartRun();
        var screen = Tumblewick.Platform.Services.Screen.Of(run.World);
        (screen.Width, screen.Height) = (width, height);
        run.Profile.SavedSensitivity = sensitivity;
        var camera = run.Movement.MainCam!;
        // A fixed world point taken before the drag; where it appears afterwards tells which way
        // the view turned.
        var ahead = camera.Transform.Position + camera.Transform.Forward * 20f;
        float yaw0 = run.Movement.CamX!.LocalEulerAngles.Y;
        var spot = new Vector2(width * 0.5f, height * 0.4f);

        run.Touch(1, spot, TouchPhase.Began);
        run.Frames(1);
        // Spends the movement that gets dropped, so that all the pixels of the drag below count.
        run.Touch(1, spot + new Vector2(10f, 0f), TouchPhase.Moved);
        run.Frames(1);
        Assert.Equal(yaw0, run.Movement.CamX.LocalEulerAngles.Y, 3);

        Drag(run, 1, spot + new Vector2(10f, 0f), new Vector2(pixels / 3f, 0f), steps: 3);
        // Dragging right lowers the yaw, hence the minus. For 60 pixels at sensitivity 0.5 the
        // turn is 60 × 0.08 × 0.5 = 2.4 degrees.
        Assert.Equal(Euler.Wrap360(yaw0 - degrees), run.Movement.CamX.LocalEulerAngles.Y, 1);
        bool aheadLeft = camera.WorldToViewportPoint(ahead).X < 0.5f;
        Assert.True(aheadLeft == pixels > 0f, "dragging right turns the view right: what was ahead moves left");
    }

    [Fact]
    public void A_drag_anywhere_turns_only_the_gun_and_the_view_never_the_vehicle_on_the_track()
    {
        using var run = new RunFixture().StartRun();
        var start = run.Movement.Transform.Position;
        float yaw0 = run.Movement.CamX!.LocalEulerAngles.Y;
        // from the middle down across the drive buttons' row to the bottom left, then to the right edge
        run.Touch(1, FreeSpot, TouchPhase.Began);
        run.Frames(1);
        // Ten steps of (-60, 40) lead from (640, 300) to (40, 700), and the next ten end at (1240,
        // 600). Having begun on free screen, the finger must not press the buttons it crosses.
        Drag(run, 1, FreeSpot, new Vector2(-60f, 40f), steps: 10);
        Drag(run, 1, FreeSpot + new Vector2(-600f, 400f), new Vector2(120f, -10f), steps: 10);
        run.Lift(1);
        run.Seconds(0.5f);

        Assert.Equal(start, run.Movement.Transform.Position);
        Assert.False(run.M.Left || run.M.Right);
        Assert.NotEqual(yaw0, run.Movement.CamX.LocalEulerAngles.Y);
    }

    [Fact]
    public void A_finger_lifted_and_put_down_elsewhere_between_two_frames_does_not_jump_the_aim()
    {
        using var run = new RunFixture().StartRun();
        run.Touch(1, FreeSpot, TouchPhase.Began);
        run.Frames(1);
        Drag(run, 1, FreeSpot, new Vector2(40f, 0f), steps: 5);
        float yaw = run.Movement.CamX!.LocalEulerAngles.Y;

        // the same finger id, down again at the far side of the screen in the next frame
        run.Touch(1, FreeSpot - new Vector2(300f, 0f), TouchPhase.Began);
        run.Frames(1);

        // Read as a movement, the 500 pixels from (840, 300) to (340, 300) would turn the gun by
        // 40 degrees at sensitivity 1.
        Assert.Equal(yaw, run.Movement.CamX.LocalEulerAngles.Y, 2);
    }

    [Theory]
    [InlineData(4000f, 0f, 100f, null)]
    [InlineData(-4000f, 0f, 260f, null)]
    [InlineData(0f, 4000f, null, 340f)]
    [InlineData(0f, -4000f, null, 30f)]
    // a flick of 200 pixels in one frame: the aim must stop at the limit, not wrap round past 360 to the other one
    public void The_aim_stops_at_its_limits(float dx, float dyUp, float? yaw, float? pitch)
    {
        using var run = new RunFixture().StartRun();
        run.Touch(1, FreeSpot, TouchPhase.Began);
        run.Frames(1);
        run.Touch(1, FreeSpot + new Vector2(1f, 0f), TouchPhase.Moved);
        run.Frames(1);
        // Window y grows downwards, so an upward drag is negated. At sensitivity 1, 4000 pixels
        // would mean 320 degrees, far past either limit.
        Drag(run, 1, FreeSpot + new Vector2(1f, 0f), new Vector2(dx, -dyUp) / 20f, steps: 20);

        if (yaw is { } y)
        {
            Assert.Equal(y, run.Movement.CamX!.LocalEulerAngles.Y, 1);
        }
        if (pitch is { } x)
        {
            // 20 degrees up (read as 340) and 30 down: the tower stays in view
            Assert.Equal(x, run.Movement.CamY!.LocalEulerAngles.X, 1);
        }
    }

    /// <summary>
    /// These limits are passed in and are wider than the 20 up and 30 down used in play. A reading
    /// of 250 amounts to -110, beyond the up limit of -45, and gives 315; 199 still counts as too
    /// far down and gives 60.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(100f, 60f)]
    [InlineData(180f, 60f)]
    [InlineData(199f, 60f)]
    [InlineData(201f, 315f)]
    [InlineData(250f, 315f)]
    [InlineData(330f, 330f)]
    [InlineData(-20f, 340f)]
    public void A_pitch_beyond_its_limits_stops_at_the_down_limit_below_200_degrees_and_the_up_limit_above(float read, float clamped) =>
        Assert.Equal(clamped, Movement.ClampPitch(read, -45f, 60f), 3);

    [Fact]
    public void Holding_fire_shoots_once_and_the_next_press_waits_for_the_shot_delay()
    {
        using var run = new RunFixture(vehicle: 0).StartRun();
        int shots = run.M.ShotsAvailable;
        var fire = run.CentreOf(VehicleHud.FireButtonName);

        run.Touch(1, fire, TouchPhase.Began);
        // One second also outlasts the shot delay, so a single shot shows that holding does not
        // repeat, and the first tap below can fire.
        run.Seconds(1f);
        Assert.Equal(shots - 1, run.M.ShotsAvailable);
        run.Lift(1);

        run.Tap(VehicleHud.FireButtonName);
        run.Tap(VehicleHud.FireButtonName);
        Assert.Equal(shots - 2, run.M.ShotsAvailable);
        Assert.False(run.M.CanShoot);
        run.Seconds(run.M.WaitBeforeShotDelay);
        run.Tap(VehicleHud.FireButtonName);
        Assert.Equal(shots - 3, run.M.ShotsAvailable);
        Assert.Equal(3, run.M.ShotsUsed);
    }

    /// <summary>
    /// Each case takes away one condition for shooting and leaves the rest as StartRun set them.
    /// </summary>
    [Theory]
    [InlineData("celebration")]
    [InlineData("floor moving")]
    [InlineData("not in game")]
    [InlineData("no shots")]
    public void A_shot_is_ignored_when_play_does_not_allow_it(string reason)
    {
        using var run = new RunFixture().StartRun();
        switch (reason)
        {
            case "celebration":
                run.C.celebration = true;
                break;
            case "floor moving":
                run.Placement.InitiateNewRound();
                break;
            case "not in game":
                run.World.Record<Tumblewick.Game.Round.PlayStateShared>().CurrentlyIngame = false;
                break;
            default:
                ShotBudget.StartWith(run.World, 0);
                break;
        }
        // Read after the switch, because the last case changes the number of shots itself.
        int shots = run.M.ShotsAvailable;

        run.Movement.Shoot();

        Assert.Equal(shots, run.M.ShotsAvailable);
        Assert.Empty(FiredShots.Of(run.World).Balls);
        Assert.Equal(0, run.M.ShotsUsed);
    }

    /// <summary>
    /// Moves a finger that is already down, one frame per step, and leaves it down at the end. The
    /// caller sends Began first and passes the finger's present position as from, or the first move
    /// would include the gap.
    /// </summary>
    private static void Drag(RunFixture run, int finger, Vector2 from, Vector2 step, int steps)
    {
        for (int i = 1; i <= steps; i++)
        {
            run.Touch(finger, from + step * i, TouchPhase.Moved);
            run.Frames(1);
        }
    }
}
