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
    /// <summary>Degrees per second of a stick pushed all the way.</summary>
    public const float AimSpeed = 90f;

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
        Press(actions, GameActions.DriveLeft, down => Mov.PressDrive(right: false, down));
        Press(actions, GameActions.DriveRight, down => Mov.PressDrive(right: true, down));
        Press(actions, GameActions.Fire, down => FireButton?.OnPress(down));
        var aim = actions.GetAxis(GameActions.Aim);
        if (aim.LengthSquared() > 0f)
        {
            float step = AimSpeed * World.Time.DeltaTime;
            // the stick's y is up: pushing up looks up, as dragging up does
            Mov.AimBy(aim.X * step, aim.Y * step);
        }
    }

    private static void Press(InputActions actions, string action, Action<bool> press)
    {
        if (actions.WasPressed(action))
        {
            press(true);
        }
        else if (actions.WasReleased(action))
        {
            press(false);
        }
    }
}
