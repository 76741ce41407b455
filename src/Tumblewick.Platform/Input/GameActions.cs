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
}
