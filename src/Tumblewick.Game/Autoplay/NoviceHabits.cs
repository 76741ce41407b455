namespace Tumblewick.Game.Autoplay;

/// <summary>
/// How the built-in player plays as someone on their first day (<c>--autoplay novice</c>), from
/// watching first-time players: they take a second or two to react before each shot, aim by eye
/// with an error of a couple of degrees, fire at whatever piece the marker is nearest rather than
/// the piece that brings most down, move the mouse slowly, and hardly drive.
/// </summary>
public static class NoviceHabits
{
    /// <summary>Largest aim error, degrees: each shot's aim lands somewhere within this circle of its piece.</summary>
    public const float AimErrorDegrees = 2.2f;

    /// <summary>Aim error (degrees) below which it is happy to fire.</summary>
    public const float FireTolerance = 1f;

    /// <summary>Seconds it takes before each shot, at least and at most (drawn afresh for every shot).</summary>
    public const float ReactionSeconds = 1.1f, ReactionSecondsMost = 2.4f;

    /// <summary>Furthest its mouse moves in one frame, in window pixels.</summary>
    public const float MaxDragPerFrame = 18f;

    /// <summary>Shots in a row that toppled nothing before it drives somewhere else.</summary>
    public const int MissesBeforeDriving = 3;

    /// <summary>Seconds it drives when it does.</summary>
    public const float DriveSeconds = 0.5f;
}
