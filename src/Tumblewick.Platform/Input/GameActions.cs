namespace Tumblewick.Platform.Input;

/// <summary>The names of the actions and axes the host binds to keys and gamepad.</summary>
public static class GameActions
{
    public const string DriveLeft = "DriveLeft";
    public const string DriveRight = "DriveRight";
    public const string Fire = "Fire";
    public const string Pause = "Pause";
    public const string Back = "Back";

    /// <summary>A garage's arrows: the shoulder buttons (the garages also take the drive keys).</summary>
    public const string BrowseLeft = "BrowseLeft";
    public const string BrowseRight = "BrowseRight";

    /// <summary>Axis pair for aiming (x right, y up), from the right stick.</summary>
    public const string Aim = "Aim";

    /// <summary>Axis pair for aiming by keys (y up: W or the Up arrow), turned at the keys' own speed.</summary>
    public const string AimKeys = "AimKeys";

    /// <summary>Pitch nudges this frame in notches of the mouse wheel (y up: wheel away from the player).</summary>
    public const string AimNudge = "AimNudge";
}
