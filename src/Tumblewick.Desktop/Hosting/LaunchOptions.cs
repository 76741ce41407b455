namespace Tumblewick.Desktop.Hosting;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public int Seed { get; init; }
    public bool SeedGiven { get; init; }
    public bool Autoplay { get; init; }

    /// <summary>The built-in player plays as a first-time player (<c>--autoplay novice</c>).</summary>
    public bool AutoplayNovice { get; init; }
    public float? QuitAfter { get; init; }

    /// <summary>
    /// Whether <see cref="QuitAfter"/> has come: it counts game time, the clock the report's
    /// simSeconds shows, so a run paused on a screen (the lost daily's stops time) still plays the
    /// seconds asked.
    /// </summary>
    /// <summary>The session's game time has reached --quit-after; over all its worlds, as each run starts in a world of its own.</summary>
    public bool QuitAfterReached(Tumblewick.Platform.Core.World world) => QuitAfter is { } limit && Game.RunWorlds.SessionCarry.Seconds(world) >= limit - 1e-4f;
    public string? ReportPath { get; init; }
    public string? ScreenshotPath { get; init; }
    public float ScreenshotAt { get; init; } = 1f;
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }

    /// <summary>--size or --fullscreen was given: the launch's window wins over the stored window settings at start.</summary>
    public bool WindowChosen { get; init; }
    public string? Language { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>Checks every content file, lists each fault and exits 0 or 1, without starting the game.</summary>
    public bool CheckContent { get; init; }
    public bool ShowVersion { get; init; }

    /// <summary>Lets the drawing and audio libraries print their own info lines (quiet by default).</summary>
    public bool Verbose { get; init; }

    /// <summary>A menu to open over the main menu after start, by its name in <c>StartMenus</c>.</summary>
    public string? OpenMenu { get; init; }

    /// <summary>The game web server to use instead of settings/network.json's (<c>--server URL</c>).</summary>
    public string? ServerAddress { get; init; }

    /// <summary>The local time the world's clock starts at (<c>--clock</c>), or null for the machine's clock.</summary>
    public DateTime? ClockStart { get; init; }

    /// <summary>A recorded run to play back instead of playing (<c>--replay FILE</c>).</summary>
    public string? ReplayPath { get; init; }

    /// <summary>The speed a windowed replay starts at: 1, 2 or 4 (<c>--replay-speed</c>).</summary>
    public int ReplaySpeed { get; init; } = 1;

    /// <summary>A player's tower file that every run plays, one stage each (<c>--play-tower FILE</c>).</summary>
    public string? PlayTower { get; init; }

    /// <summary>Shows the look-development gallery instead of the game.</summary>
    public bool Gallery { get; init; }

    /// <summary>With --gallery, the model showcase view to show instead (models, vehicles, ...).</summary>
    public string? GalleryView { get; init; }
}
