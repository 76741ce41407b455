namespace Tumblewick.Game.Record;

/// <summary>
/// The kept replays, as the host offers them ("Watch again"): the desktop plays one in a window of
/// its own beside the game. Absent (tests, headless) the buttons stay hidden.
/// </summary>
public interface IReplayShelf
{
    /// <summary>True when a replay of the session's last run (the one ended or still going) can be watched.</summary>
    bool HasLastRun { get; }

    /// <summary>True when the replays folder holds a run to watch.</summary>
    bool HasBestRun { get; }

    void WatchLastRun();

    void WatchBestRun();

    /// <summary>Downloads a friend's proven best run from the game server and plays it like any replay file.</summary>
    void WatchFriendRun(string friendId);
}
