/*
 * Checks that named shortcut actions and the aim stick control the vehicle as the on-screen
 * buttons and drags do. The tests set HeldActions and AimStick on RunFixture, which reports them
 * to the input again each frame until they are changed, so holding an action means leaving it in
 * the set while time passes.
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
        // Driving right goes towards -x.
        Assert.True(run.Movement.Transform.Position.X < -1f);
        run.HeldActions.Remove(GameActions.DriveRight);
        run.Frames(2);
        Assert.False(run.M.Right);

        run.HeldActions.Add(GameActions.Fire);
        // Held for 1.5 seconds without a release, so a second shot would show up in the count
        // below.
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
        // Fixed in the world before the stick moves, so its later place in the view shows the
        // turn.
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
}
