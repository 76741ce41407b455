namespace Tumblewick.Server.Settings;

/// <summary>The server's settings: section "Tumblewick" of appsettings.json, overridable on the command line.</summary>
internal sealed record ServerSettings
{
    public const string Section = "Tumblewick";

    /// <summary>Port on 127.0.0.1 when no listening address is given; 0 picks a free one; unset takes the port of the game's server address.</summary>
    public int? Port { get; init; }

    /// <summary>Folder of the database file; empty means the per-user application-data folder.</summary>
    public string DataDir { get; init; } = "";

    /// <summary>A PostgreSQL connection string; empty keeps the SQLite file in <see cref="DataDir"/>.</summary>
    public string PostgresConnectionString { get; init; } = "";

    /// <summary>
    /// Most connections one instance keeps to PostgreSQL. Every instance's pool, plus room for the
    /// operator's own sessions, must fit PostgreSQL's max_connections (100 by default).
    /// </summary>
    public int PostgresPoolSize { get; init; } = 20;

    /// <summary>Seconds a start keeps trying to reach a PostgreSQL server that is not up yet before it gives up.</summary>
    public int DatabaseRetrySeconds { get; init; } = 60;

    /// <summary>Seconds between SIGTERM and closing the listener: /health answers 503 while requests are still served.</summary>
    public double DrainSeconds { get; init; } = 5;

    /// <summary>The game's network settings, absolute or relative to the server's binary folder.</summary>
    public string NetworkSettingsFile { get; init; } = "content/settings/network.json";

    /// <summary>Largest request body accepted, in bytes; the game's forms stay well below 1 KiB.</summary>
    public int MaxFormBytes { get; init; } = 4096;

    /// <summary>Sync every commit to disk before answering, so an answered write survives a power cut (SQLite synchronous=FULL, PostgreSQL synchronous_commit=on).</summary>
    public bool DurableWrites { get; init; } = true;

    /// <summary>
    /// Front servers (addresses or networks such as 10.0.0.0/8, separated by commas) whose
    /// X-Forwarded-For and X-Forwarded-Proto are believed; from anyone else those headers are ignored.
    /// </summary>
    public string TrustedProxies { get; init; } = "";

    /// <summary>A port of their own for /health and /metrics; /metrics is then served only there. Unset serves both with the game.</summary>
    public int? MonitoringPort { get; init; }

    /// <summary>The address the monitoring port listens on.</summary>
    public string MonitoringAddress { get; init; } = "127.0.0.1";

    /// <summary>Requests allowed per client address.</summary>
    public RateLimitSettings RateLimit { get; init; } = new();

    /// <summary>How runs' replays are proven before their scores are shown.</summary>
    public ProofSettings Proofs { get; init; } = new();
}

/// <summary>
/// The proof pool: each instance plays queued replays in <see cref="Workers"/> child processes at once,
/// each held to a time and memory limit; the queue, shared by every instance on one database, holds at
/// most <see cref="QueueLength"/> proofs, and a full one turns new proofs away (503) until it drains.
/// </summary>
internal sealed record ProofSettings
{
    /// <summary>Proofs this instance plays at once; 0 takes proofs but leaves the playing to other instances.</summary>
    public int Workers { get; init; } = 2;

    /// <summary>Proofs waiting, over every instance; a proof beyond it is answered 503.</summary>
    public int QueueLength { get; init; } = 64;

    /// <summary>Wall-clock seconds one proof may take before its process is stopped and the run refused.</summary>
    public double Seconds { get; init; } = 20;

    /// <summary>Megabytes one proof's process may hold (its working set, and its managed heap below that).</summary>
    public int MemoryMegabytes { get; init; } = 300;

    /// <summary>The largest replay taken, in bytes; queued and proven replays are stored in the database, so this caps both.</summary>
    public int MaxReplayBytes { get; init; } = Protocol.ServerProtocol.Limits.MaxProofReplayBytes;

    /// <summary>The game program that plays the replays; empty takes the one shipped beside the server.</summary>
    public string GameProgram { get; init; } = "";
}

/// <summary>A token bucket per client address: a burst, refilled at a steady rate.</summary>
internal sealed record RateLimitSettings
{
    /// <summary>Requests a client may make at once; a friends list fetches one score per friend.</summary>
    public int Burst { get; init; } = 120;

    /// <summary>Requests per second a client gets back after a burst.</summary>
    public int PerSecond { get; init; } = 20;
}
