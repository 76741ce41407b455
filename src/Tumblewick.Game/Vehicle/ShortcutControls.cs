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

    // the pitch keys held last frame, and for how long
    private System.Numerics.Vector2 _keysHeld;
    private float _keysHeldFor;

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
        if (Edge(actions, GameActions.Fire) is { } fire && !(fire && Mov.ContinueTutorialCard()))
        {
            FireButton?.OnPress(fire);
        }
        var tuning = Mov.AimTuning;
        float dt = World.Time.DeltaTime;
        // every axis has y up: pushing up looks up, as dragging up does
        Turn(actions.GetAxis(GameActions.Aim) * (tuning.StickAimSpeed * dt));
        Turn(KeyStep(actions.GetAxis(GameActions.AimKeys), tuning, dt));
        Turn(actions.GetAxis(GameActions.AimNudge) * tuning.WheelStep);
    }

    /// <summary>
    /// A pitch key's turn this frame: what its travel curve adds over the frame, so a tap moves a
    /// fraction of a degree and a held key eases up to full speed; letting go or turning the other
    /// way starts the curve again.
    /// </summary>
    private System.Numerics.Vector2 KeyStep(System.Numerics.Vector2 keys, AimSettings tuning, float dt)
    {
        if (keys.LengthSquared() <= 0f || keys != _keysHeld)
        {
            _keysHeldFor = 0f;
        }
        _keysHeld = keys;
        if (keys.LengthSquared() <= 0f)
        {
            return System.Numerics.Vector2.Zero;
        }
        float before = tuning.KeyTravel(_keysHeldFor);
        _keysHeldFor += dt;
        return keys * (tuning.KeyTravel(_keysHeldFor) - before);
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
