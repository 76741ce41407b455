namespace Tumblewick.Platform.Replay;

/// <summary>
/// Everything a replay starts from besides the frames: the build and content it was recorded with,
/// and the run's own start, from which the game builds the run's world afresh: the run's seed, where
/// the clock stood, the launch choices the game reads, the profile as it stood (key bindings and
/// the other settings included), the kind of run, the player's tower it plays, and what the built-in
/// player remembered of the session.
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

    /// <summary>How the run was started: <see cref="NormalRun"/> (the briefing's way) or <see cref="DailyRun"/>.</summary>
    public string StartRun { get; init; } = NormalRun;

    public const string NormalRun = "normal";
    public const string DailyRun = "daily";

    /// <summary>The player's tower the run plays (the tower file's text), or null for the stages' own towers.</summary>
    public string? Tower { get; init; }

    /// <summary>The name <see cref="Tower"/> was played under.</summary>
    public string TowerName { get; init; } = "";

    /// <summary>The run was the workshop's Play: the workshop opens again after it.</summary>
    public bool BackToWorkshop { get; init; }

    /// <summary>What the built-in player remembered of the session when the run started.</summary>
    public ReplayAutoplay AutoplayState { get; init; } = new();

    /// <summary>Every stored preference when the run's world was built: the replay's profile.</summary>
    public List<StoredPref> Prefs { get; init; } = [];

    /// <summary>The answers of the web and pings, with the frame each arrived in.</summary>
    public List<WebAnswer> Web { get; init; } = [];
}

/// <summary>The built-in player's memory of its session: runs it began, the game day it last tried the daily, its Zapper bought.</summary>
public sealed record ReplayAutoplay(int RunsBegun = 0, int DailyTriedOnDay = -1, bool ZapperBought = false);

/// <summary>One preference as text: its kind decides how <see cref="Value"/> reads.</summary>
public sealed record StoredPref(string Key, string Kind, string Value);

/// <summary>The answer to the session's request number <see cref="Index"/>, handed over at the start of <see cref="Frame"/>.</summary>
public sealed record WebAnswer(int Index, long Frame, bool IsPing, string Error, string Text, string Bytes, int PingMs);
