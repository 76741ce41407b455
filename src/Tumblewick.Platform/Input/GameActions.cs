namespace Tumblewick.Platform.Input;

/// <summary>The names of the actions and axes the host binds to keys and gamepad.</summary>
public static class GameActions
{
    public const string DriveLeft = "DriveLeft";
    public const string DriveRight = "DriveRight";
    public const string Fire = "Fire";
    public const string Pause = "Pause";
    public const string Back = "Back";

    /// <summary>The power-ups' HUD buttons: use the stock, or buy some when there is none.</summary>
    public const string PowerShot = "PowerShot";
    public const string Zapper = "Zapper";

    /// <summary>Pitch the aim by keys (the rebindable halves of <see cref="AimKeys"/>).</summary>
    public const string AimUp = "AimUp";
    public const string AimDown = "AimDown";

    /// <summary>A garage's arrows: the shoulder buttons (the garages also take the drive keys).</summary>
    public const string BrowseLeft = "BrowseLeft";
    public const string BrowseRight = "BrowseRight";

    /// <summary>Presses the focused control: Enter, Space, the pad's south button.</summary>
    public const string Submit = "Submit";

    /// <summary>Moves the menu focus: the arrows and the D-pad.</summary>
    public const string FocusUp = "FocusUp";
    public const string FocusDown = "FocusDown";
    public const string FocusLeft = "FocusLeft";
    public const string FocusRight = "FocusRight";

    /// <summary>Tab and Shift+Tab: the next or previous control in reading order.</summary>
    public const string FocusNext = "FocusNext";
    public const string FocusPrevious = "FocusPrevious";

    /// <summary>Axis pair for aiming (x right, y up), from the right stick.</summary>
    public const string Aim = "Aim";

    /// <summary>Axis pair for aiming by keys (y up: W or the Up arrow), turned at the keys' own speed.</summary>
    public const string AimKeys = "AimKeys";

    /// <summary>Pitch nudges this frame in notches of the mouse wheel (y up: wheel away from the player).</summary>
    public const string AimNudge = "AimNudge";
}
