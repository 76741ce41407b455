namespace Tumblewick.Server;

/// <summary>
/// The server's log lines, as structured events. Player ids appear at Debug only, form values never
/// otherwise (a player's secret is never named), and voucher codes are logged masked: a code in a log
/// is a code anyone with the log can redeem. A failing database is one line per failed request with
/// at most one stack trace a minute: the trace is the same each time, and a burst of them buries the
/// rest of the log.
/// </summary>
internal sealed partial class ServerLog(ILogger<ServerLog> logger, TimeProvider clock)
{
    private static readonly TimeSpan StackTraceEvery = TimeSpan.FromMinutes(1);

    private readonly ILogger _logger = logger;
    private readonly Lock _traceLock = new();
    private DateTimeOffset? _lastTrace;

    [LoggerMessage(1, LogLevel.Information, "Rejected {Path}: {Problem}")]
    public partial void Rejected(string path, string problem);

    [LoggerMessage(2, LogLevel.Debug, "Score from {User}: {Score}, sheep {Sheep}, rank {Rank}")]
    public partial void ScorePosted(string user, int score, int sheep, int rank);

    [LoggerMessage(3, LogLevel.Debug, "Rank from {User}: {Rank}")]
    public partial void RankPosted(string user, int rank);

    [LoggerMessage(4, LogLevel.Debug, "Bacon from {Giver} to {Receiver}, new today: {Stored}")]
    public partial void BaconSent(string giver, string receiver, bool stored);

    [LoggerMessage(5, LogLevel.Debug, "Bacon served to {Receiver}: {Count}")]
    public partial void BaconServed(string receiver, int count);

    [LoggerMessage(6, LogLevel.Debug, "Bacon eaten by {Receiver}: {Count}")]
    public partial void BaconEaten(string receiver, int count);

    [LoggerMessage(14, LogLevel.Debug, "Tower {Id} published by {User}: {Characters} characters")]
    public partial void TowerPublished(string user, string id, int characters);

    [LoggerMessage(7, LogLevel.Information, "Voucher {Code}: {Outcome}")]
    public partial void VoucherTried(string code, string outcome);

    [LoggerMessage(8, LogLevel.Information, "Database {Path} at schema version {Version}")]
    public partial void DatabaseReady(string path, int version);

    [LoggerMessage(10, LogLevel.Information, "Tumblewick server {Version} starting")]
    public partial void Starting(string version);

    [LoggerMessage(11, LogLevel.Warning, "Database not reachable yet, trying again for up to {SecondsLeft} s: {Problem}")]
    public partial void DatabaseNotYet(string problem, int secondsLeft);

    [LoggerMessage(17, LogLevel.Debug, "Proof from {User} queued: score {Score}, {Bytes} bytes of replay")]
    public partial void ProofQueued(string user, int score, int bytes);

    [LoggerMessage(18, LogLevel.Information, "Proof {Id} of score {Score}: {Outcome} in {Seconds:0.00} s, peak {Megabytes} MB")]
    public partial void ProofPlayed(long id, int score, string outcome, double seconds, long megabytes);

    [LoggerMessage(19, LogLevel.Error, "Proof worker fault: {Fault}: {Reason}")]
    private partial void ProofFault(string fault, string reason);

    public void ProofFailed(Exception fault) => ProofFault(fault.GetType().Name, OneLine(fault.Message));

    [LoggerMessage(12, LogLevel.Information, "Stopping: /health answers 503 for {Seconds} s while requests are still served")]
    public partial void Draining(double seconds);

    public void RequestFailed(Exception fault, string path) => RequestFault(TraceOrNone(fault), path, fault.GetType().Name, OneLine(fault.Message));

    public void ProbeFailed(Exception fault) => HealthProbeFault(TraceOrNone(fault), fault.GetType().Name, OneLine(fault.Message));

    [LoggerMessage(9, LogLevel.Error, "Request {Path} failed: {Fault}: {Reason}")]
    private partial void RequestFault(Exception? exception, string path, string fault, string reason);

    [LoggerMessage(13, LogLevel.Error, "Health probe failed: {Fault}: {Reason}")]
    private partial void HealthProbeFault(Exception? exception, string fault, string reason);

    /// <summary>The fault itself (its stack trace goes in the line) once a minute, else null.</summary>
    private Exception? TraceOrNone(Exception fault)
    {
        var now = clock.GetUtcNow();
        lock (_traceLock)
        {
            if (_lastTrace is { } last && now - last < StackTraceEvery)
            {
                return null;
            }
            _lastTrace = now;
            return fault;
        }
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
