namespace Tumblewick.Platform.Replay;

/// <summary>
/// What a replay file may hold. A replay comes from anyone, so every length, count and value read
/// from one is held to these before play; each sits well above what a recorded session reaches.
/// </summary>
public static class ReplayLimits
{
    /// <summary>The longest frame the game hands the world: the window clamps a slow frame to it.</summary>
    public const float LongestFrameSeconds = 0.1f;

    /// <summary>A day of play at 60 frames a second: the longest session a file may hold.</summary>
    public const int MostFrames = 24 * 60 * 60 * 60;

    /// <summary>Ten minutes of the window's loading screen at 60 frames a second.</summary>
    public const long MostLeadFrames = 10 * 60 * 60;

    /// <summary>The whole file; the web answers (pictures of at most 2 MB each) make up most of a big one.</summary>
    public const long MostFileBytes = 256L * 1024 * 1024;

    /// <summary>Deflate packs at most about 1032 bytes into one, so frames never inflate past this many times their packed size.</summary>
    public const int MostInflation = 1032;

    /// <summary>The largest answer any of the game's requests accepts (a picture).</summary>
    public const int MostAnswerBytes = Services.WebLimits.PictureBytes;

    /// <summary>An error text of a failed request: a status line or a short reason.</summary>
    public const int MostErrorChars = 1024;

    /// <summary>Fingers down, shortcut actions held and axes pushed in one frame.</summary>
    public const int MostFingers = 10;
    public const int MostHeld = 32;
    public const int MostAxes = 16;

    /// <summary>A shortcut action's or an axis's name.</summary>
    public const int MostNameBytes = 64;

    /// <summary>The widest or tallest screen, in pixels.</summary>
    public const int MostScreenPixels = 16384;

    /// <summary>How far outside the screen a finger or mouse may be, in pixels, and the largest axis push.</summary>
    public const float MostCoordinate = 1_000_000f;

    /// <summary>A stored preference: the number of keys, a key's length and a text value's length.</summary>
    public const int MostPrefs = 10_000;
    public const int MostKeyChars = 256;
    public const int MostPrefChars = 64 * 1024;

    /// <summary>The round-trip time of a ping, in milliseconds.</summary>
    public const int MostPingMs = 60_000;

    /// <summary>Short header texts: version, digest, clock start, languages, the kind of run.</summary>
    public const int MostHeaderTextChars = 128;

    /// <summary>A player's tower file, as the workshop's limit has it (96 KB); its pieces are held to the workshop's rules when it is played.</summary>
    public const int MostTowerChars = 96 * 1024;

    /// <summary>A tower's name: the workshop's 40 characters.</summary>
    public const int MostTowerNameChars = 40;

    /// <summary>Runs one session may have begun: a run a minute for a year.</summary>
    public const int MostSessionRuns = 366 * 24 * 60;
}
