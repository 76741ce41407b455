namespace Tumblewick.Platform.Preferences;

/// <summary>One finished run as the player's record keeps it.</summary>
public sealed record RunHistoryEntry(DateTime Played, int Vehicle, int Sheep, int Stages, int Score, int Gold, int Shots, int Toppled, bool Daily);

/// <summary>
/// The runs a player has played, oldest first, kept beside the preferences and apart from them:
/// deleting every preference (the options' progress reset) leaves the history as it was.
/// </summary>
public interface IRunHistory
{
    void Add(RunHistoryEntry entry);

    IReadOnlyList<RunHistoryEntry> All();
}

/// <summary>The run history for tests, replays and a store that cannot be written: the same rules, in memory.</summary>
public sealed class MemoryRunHistory : IRunHistory
{
    private readonly List<RunHistoryEntry> _runs = [];

    public void Add(RunHistoryEntry entry) => _runs.Add(entry);

    public IReadOnlyList<RunHistoryEntry> All() => _runs.ToArray();
}
