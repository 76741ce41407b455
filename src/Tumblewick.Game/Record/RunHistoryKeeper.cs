using Tumblewick.Game.Frontend;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Game.Record;

/// <summary>
/// Writes each finished run into the player's run history: when it was played, with which vehicle
/// and sheep, and its stages, score, gold, shots and toppled pieces. A tutorial stage that is
/// played again is not a run of its own.
/// </summary>
public sealed class RunHistoryKeeper : Component
{
    private RunOpening? _open;

    private GameMemoryShared Profile => World.Record<GameMemoryShared>();

    protected override void Awake()
    {
        World.Events.Subscribe<RunStarted>(_ => Open(daily: false));
        World.Events.Subscribe<DailyRunStarted>(_ => Open(daily: true));
        World.Events.Subscribe<RunEnded>(OnRunEnded);
    }

    private void Open(bool daily) =>
        _open = new RunOpening(daily, Profile.GMShotsFired, Profile.GMBlocksToppled, Profile.CoinsSinceGameStarted);

    private void OnRunEnded(RunEnded ended)
    {
        if (_open == null || ended.End == RunEnd.TutorialRetry)
        {
            return;
        }
        World.RunHistory.Add(new RunHistoryEntry(World.Clock.LocalNow, Profile.LastWagonUsed, Profile.LastCharUsed, Profile.CurrentRound,
            Profile.CurrentScore, Math.Max(0, Profile.CoinsSinceGameStarted - _open.Coins), Profile.GMShotsFired - _open.Shots,
            Profile.GMBlocksToppled - _open.Toppled, _open.Daily));
        _open = null;
    }

    private sealed record RunOpening(bool Daily, int Shots, int Toppled, int Coins);
}
