using Tumblewick.Game.Profile;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Workshop;
using Tumblewick.Platform.Replay;

namespace Tumblewick.Desktop.Replays;

/// <summary>
/// What a replay's run starts from, judged by the game's own rules before its world is built: a
/// profile the game can reach, and a player's tower that the workshop's reader and limits take,
/// under a name that is plain text. The viewer and the server's proofs both ask here.
/// </summary>
public static class ReplayStartCheck
{
    /// <summary>What is wrong with the run's start, in one line, or null.</summary>
    public static string? Problem(ReplayHeader header)
    {
        if (ProfileRanges.Problem(header.Prefs) is { } profile)
        {
            return $"the replay's profile is outside the game's ranges: {profile}";
        }
        if (header.Tower == null)
        {
            return header.TowerName.Length == 0 ? null : "the replay names a tower it does not hold";
        }
        // a --play-tower file's name need not be a workshop name, but it is written into logs and reports
        if (header.TowerName.Any(char.IsControl))
        {
            return "the replay's tower has a name with a control character";
        }
        try
        {
            PlayerTowerRules.Parse(header.Tower, "the replay's tower");
            return null;
        }
        catch (TowerFileException ex)
        {
            return ex.Message;
        }
    }
}
