namespace Tumblewick.Server;

/// <summary>
/// The server's log lines, as structured events. Player ids appear at Debug only, and voucher codes are
/// logged masked: a code in a log is a code anyone with the log can redeem.
/// </summary>
internal sealed partial class ServerLog(ILogger<ServerLog> logger)
{
    private readonly ILogger _logger = logger;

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

    [LoggerMessage(7, LogLevel.Information, "Voucher {Code}: {Outcome}")]
    public partial void VoucherTried(string code, string outcome);

    [LoggerMessage(8, LogLevel.Information, "Database {Path} at schema version {Version}")]
    public partial void DatabaseReady(string path, int version);

    [LoggerMessage(9, LogLevel.Error, "Request {Path} failed")]
    public partial void RequestFailed(Exception exception, string path);
}
