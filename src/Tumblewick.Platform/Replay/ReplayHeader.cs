namespace Tumblewick.Platform.Replay;

/// <summary>
/// Everything a replay starts from besides the frames: the build and content it was recorded with,
/// the seed, where the world's clock started, the launch choices the game reads, the profile as it
/// stood when the world started, and the run it is kept for.
/// </summary>
public sealed record ReplayHeader
{
    public string GameVersion { get; init; } = "";
    public string ContentDigest { get; init; } = "";
    public int Seed { get; init; }

    /// <summary>The world clock's start, local time, as round-trip text.</summary>
    public string ClockStart { get; init; } = "";
    public bool Autoplay { get; init; }
    public bool AutoplayNovice { get; init; }
    public string? Language { get; init; }

    /// <summary>The machine's language, which a first start picks its language from.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>Still frames the world ran before the first recorded one (the window's loading screen).</summary>
    public long LeadFrames { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>The run this file is kept for (0 = the session's first), and the frame it began in.</summary>
    public int RunNumber { get; init; }
    public long RunStartFrame { get; init; }
    public int Score { get; init; }
    public int Stages { get; init; }
    public int Vehicle { get; init; }
    public bool Daily { get; init; }

    /// <summary>Every stored preference when the world started: the replay's profile.</summary>
    public List<StoredPref> Prefs { get; init; } = [];

    /// <summary>The answers of the web and pings, with the frame each arrived in.</summary>
    public List<WebAnswer> Web { get; init; } = [];
}

/// <summary>One preference as text: its kind decides how <see cref="Value"/> reads.</summary>
public sealed record StoredPref(string Key, string Kind, string Value);

/// <summary>The answer to the session's request number <see cref="Index"/>, handed over at the start of <see cref="Frame"/>.</summary>
public sealed record WebAnswer(int Index, long Frame, bool IsPing, string Error, string Text, string Bytes, int PingMs);
