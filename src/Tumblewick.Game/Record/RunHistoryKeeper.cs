using Tumblewick.Game.Frontend;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Game.Record;

/// <summary>
/// Writes each finished run into the player's run history: when it was played, with which vehicle
/// and sheep, and its stages, score, gold, shots and toppled pieces. The entry is written when the
/// run's figures are final (<see cref="RunFinished"/>: the end screen opens, the daily's included,
/// or a daily is left from the pause menu), so it holds the gold the end screen counts, the
/// unfinished stage's cow gold and the run's piggies included. A tutorial stage that is played
/// again ends no run and opens no end screen, so it is not a run of its own.
/// </summary>
public sealed class RunHistoryKeeper : Component
{
    private RunOpening? _open;

    private GameMemoryShared Profile => World.Record<GameMemoryShared>();

    protected override void Awake()
    {
        World.Events.Subscribe<RunStarted>(_ => Open(daily: false));
        World.Events.Subscribe<DailyRunStarted>(_ => Open(daily: true));
        World.Events.Subscribe<RunFinished>(OnRunFinished);
    }

    private void Open(bool daily) =>
        _open = new RunOpening(daily, Profile.GMShotsFired, Profile.GMBlocksToppled, Profile.CoinsSinceGameStarted);

    private void OnRunFinished(RunFinished _)
    {
        // the end screen opened again (after a rank-up or a reward) is the same run
        if (_open == null)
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
