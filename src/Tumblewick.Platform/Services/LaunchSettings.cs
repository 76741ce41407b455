namespace Tumblewick.Platform.Services;

/// <summary>What the player or the command line chose for this launch that the game itself reads.</summary>
public sealed class LaunchSettings
{
    /// <summary>The built-in player drives the game from the main menu.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The built-in player plays as someone on their first day rather than as an expert.</summary>
    public bool AutoplayNovice { get; init; }

    /// <summary>A language code asked for on the command line, or null to use the stored one.</summary>
    public string? Language { get; init; }

    /// <summary>The system's language code (e.g. "de-AT"), used on a first start when it is one of the game's.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>True when nothing is shown and nothing heard (tests, benchmarks, --headless).</summary>
    public bool Headless { get; init; } = true;

    /// <summary>The player's data folder (the workshop keeps its towers there), or null where nothing is kept (tests).</summary>
    public string? DataFolder { get; init; }

    /// <summary>A player's tower file every run of this launch plays (<c>--play-tower FILE</c>), or null.</summary>
    public string? PlayTower { get; init; }

    /// <summary>A menu to open over the main menu after start (<c>--open NAME</c>), or null.</summary>
    public string? OpenMenu { get; init; }

    /// <summary>
    /// The game is its own achievement service (the desktop): the player counts as signed in to it,
    /// so no unlock is dropped, and each unlock is shown with its date.
    /// </summary>
    public bool OwnAchievements { get; init; }

    /// <summary>The libraries may print their own diagnostics (<c>--verbose</c>).</summary>
    public bool Verbose { get; init; }

    /// <summary>The build's version (a tag or a commit), for the about panel.</summary>
    public string Version { get; init; } = "";
}
