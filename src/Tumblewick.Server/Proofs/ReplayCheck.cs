using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Replays;
using Tumblewick.Platform.Replay;
using Tumblewick.Platform.Services;

namespace Tumblewick.Server.Proofs;

/// <summary>Why a replay is turned away before it is queued, with the status it is answered.</summary>
internal sealed record ReplayRefusal(int Status, string Reason);

/// <summary>
/// What a replay must be before a worker spends time on it: a whole file within the replay limits,
/// recorded by this very build with this very content (anything else would play differently, 409),
/// of a normal run, starting from a profile the game itself can reach (and a player's tower the
/// workshop's rules take).
/// </summary>
internal sealed class ReplayCheck
{
    private readonly Lazy<string> _contentDigest = new(() => ContentDigest.Of(ContentLocator.Find()));

    /// <summary>The game version proofs are played with (the game shipped beside the server).</summary>
    public string GameVersionText => GameVersion.Text;

    /// <summary>The digest of the content shipped beside the server.</summary>
    public string ContentDigestText => _contentDigest.Value;

    public ReplayRefusal? Problem(byte[] replay)
    {
        ReplayHeader header;
        try
        {
            header = ReplayFile.Decode(replay, "replay").Header;
        }
        catch (ReplayRefusedException ex)
        {
            return new ReplayRefusal(StatusCodes.Status400BadRequest, ex.Message);
        }
        if (header.GameVersion != GameVersionText)
        {
            return new ReplayRefusal(StatusCodes.Status409Conflict, $"the replay was recorded by Tumblewick {header.GameVersion}; this server proves {GameVersionText}");
        }
        if (header.ContentDigest != ContentDigestText)
        {
            return new ReplayRefusal(StatusCodes.Status409Conflict, "the replay was recorded with other content than this server proves with");
        }
        if (header.Daily)
        {
            return new ReplayRefusal(StatusCodes.Status400BadRequest, "a daily run is not a leaderboard run");
        }
        return ReplayStartCheck.Problem(header) is { } start
            ? new ReplayRefusal(StatusCodes.Status400BadRequest, start)
            : null;
    }
}
