using Tumblewick.Game.Frontend;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Autoplay;

/// <summary>
/// Keeps a line per run for the report written at exit: stages cleared, score, gold, shots fired,
/// blocks toppled, cows hit, how many stages began and how many of those with the aim's strike
/// point on the tower, and why the run ended. A run still going when the world quits is
/// reported too, as ended by "quit". Every session has one, hand-played or not: a run begins when
/// the front end says it started (normal or daily) and ends when the world says it ended; the
/// built-in player may end a run first with a reason of its own (the furthest stage, score and
/// gold of the run are kept as they rise, the end screen sets them back).
/// </summary>
public sealed class RunRecorder : Component
{
    public const string SectionName = "runs";
    public const string QuitReason = "quit";
    public const string ShotsSpentReason = "shots spent";
    public const string TutorialReason = "tutorial finished";
    public const string TowerClearedReason = "tower cleared";

    private RunStart? _current;

    // the end screen sets the run's stage, score and gold back: keep the furthest each reached
    private int _stage, _score, _coins;

    private GameMemoryShared Profile => World.Record<GameMemoryShared>();

    // the session's finished runs, across the worlds its runs start in
    private List<Dictionary<string, object>> Finished => RunWorlds.RunWorldSwitch.Of(World).Carry.FinishedRuns;

    // stages whose tower stood in this run, and how many of them began with the strike point on it
    private int _stageStarts, _stageStartsAimed;

    protected override void Awake()
    {
        World.Report.AddSection(SectionName, Runs);
        World.Events.Subscribe<RunStarted>(OnRunStarted);
        World.Events.Subscribe<DailyRunStarted>(OnDailyRunStarted);
        World.Events.Subscribe<RunEnded>(OnRunEnded);
    }

    private void OnRunStarted(RunStarted _) => BeginRun();

    private void OnDailyRunStarted(DailyRunStarted _) => BeginRun();

    private void OnRunEnded(RunEnded ended)
    {
        // a failed tutorial stage is played again within the same run
        if (ended.End != RunEnd.TutorialRetry)
        {
            EndRun(ended.End switch
            {
                RunEnd.TutorialFinished => TutorialReason,
                RunEnd.TowerCleared => TowerClearedReason,
                _ => ShotsSpentReason,
            });
        }
    }

    protected override void Start() => World.Events.Subscribe<StageAimed>(OnStageAimed);

    protected override void OnDestroy()
    {
        World.Events.Unsubscribe<RunStarted>(OnRunStarted);
        World.Events.Unsubscribe<DailyRunStarted>(OnDailyRunStarted);
        World.Events.Unsubscribe<RunEnded>(OnRunEnded);
        World.Events.Unsubscribe<StageAimed>(OnStageAimed);
    }

    private void OnStageAimed(StageAimed aimed)
    {
        if (_current == null)
        {
            return;
        }
        _stageStarts++;
        if (aimed.OnTower)
        {
            _stageStartsAimed++;
        }
    }

    protected override void Update() => Tally();

    private void Tally()
    {
        if (_current == null)
        {
            return;
        }
        _stage = Math.Max(_stage, Profile.CurrentRound);
        _score = Math.Max(_score, Profile.CurrentScore);
        _coins = Math.Max(_coins, Profile.CoinsSinceGameStarted);
    }

    public bool RunOpen => _current != null;

    /// <summary>A run starts now; one still open is closed first as "abandoned".</summary>
    public void BeginRun()
    {
        if (_current != null)
        {
            EndRun("abandoned");
        }
        var chosen = Round.ChosenTower.Of(World);
        // the front end says the run started before it is on its way: a player's tower is chosen by then
        string? tower = chosen.Tower != null && World.Record<Round.PlacementShared>().PlayTowerRun ? chosen.Name : null;
        _current = new RunStart(Profile.CurrentRound, Profile.GMShotsFired, Profile.GMCowsShot, Profile.CoinsSinceGameStarted, Profile.GMBlocksToppled, tower);
        (_stage, _score, _coins) = (Profile.CurrentRound, Profile.CurrentScore, Profile.CoinsSinceGameStarted);
        (_stageStarts, _stageStartsAimed) = (0, 0);
    }

    /// <summary>The run ended for <paramref name="reason"/>; without an open run nothing is recorded.</summary>
    public void EndRun(string reason)
    {
        if (_current == null)
        {
            return;
        }
        Tally();
        Finished.Add(Summary(_current, reason));
        _current = null;
    }

    /// <summary>The finished runs, and the one still going as ended by quitting.</summary>
    public List<Dictionary<string, object>> Runs()
    {
        var all = new List<Dictionary<string, object>>(Finished);
        if (_current != null)
        {
            Tally();
            all.Add(Summary(_current, QuitReason));
        }
        return all;
    }

    private Dictionary<string, object> Summary(RunStart start, string reason)
    {
        var summary = Counts(start, reason);
        if (start.Tower != null)
        {
            summary["tower"] = start.Tower;
        }
        return summary;
    }

    private Dictionary<string, object> Counts(RunStart start, string reason) => new()
    {
        ["stagesCleared"] = Math.Max(0, _stage - start.Stage),
        ["score"] = _score,
        ["gold"] = Math.Max(0, _coins - start.Coins),
        ["shotsFired"] = Profile.GMShotsFired - start.ShotsFired,
        // the profile's own count: the stage's counter can rise and start again within one frame
        ["blocksToppled"] = Profile.GMBlocksToppled - start.BlocksToppled,
        ["cowsHit"] = Profile.GMCowsShot - start.CowsShot,
        ["stageStarts"] = _stageStarts,
        ["stageStartsAimedAtTower"] = _stageStartsAimed,
        ["endReason"] = reason,
    };

    private sealed record RunStart(int Stage, int ShotsFired, int CowsShot, int Coins, int BlocksToppled, string? Tower);
}
