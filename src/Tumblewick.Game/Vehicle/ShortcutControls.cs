using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;

namespace Tumblewick.Game.Vehicle;

/// <summary>
/// The keyboard and gamepad shortcuts of the on-screen controls, read as named actions: the drive
/// actions press the drive buttons, the fire action presses the fire button, and the aim axis
/// turns the gun as a drag would.
/// </summary>
public sealed class ShortcutControls : Component
{
    // scene-set
    public Movement? Mov;
    public ShootRelease? FireButton;

    protected override void Update()
    {
        // the controller is off on the menus: its keys neither drive, fire nor aim there
        if (Mov == null || !Mov.Enabled)
        {
            return;
        }
        var actions = World.Input.Actions;
        // edges read without a delegate per action: this runs every frame
        if (Edge(actions, GameActions.DriveLeft) is { } left)
        {
            Mov.PressDrive(right: false, left);
        }
        if (Edge(actions, GameActions.DriveRight) is { } right)
        {
            Mov.PressDrive(right: true, right);
        }
        if (Edge(actions, GameActions.Fire) is { } fire)
        {
            FireButton?.OnPress(fire);
        }
        var tuning = Mov.AimTuning;
        float dt = World.Time.DeltaTime;
        // every axis has y up: pushing up looks up, as dragging up does
        Turn(actions.GetAxis(GameActions.Aim) * (tuning.StickAimSpeed * dt));
        Turn(actions.GetAxis(GameActions.AimKeys) * (tuning.KeyAimSpeed * dt));
        Turn(actions.GetAxis(GameActions.AimNudge) * tuning.WheelStep);
    }

    private void Turn(System.Numerics.Vector2 degrees)
    {
        if (degrees.LengthSquared() > 0f)
        {
            Mov!.AimBy(degrees.X, degrees.Y);
        }
    }

    /// <summary>True when the action went down this frame, false when it came up, null otherwise.</summary>
    private static bool? Edge(InputActions actions, string action) =>
        actions.WasPressed(action) ? true : actions.WasReleased(action) ? false : null;
}
