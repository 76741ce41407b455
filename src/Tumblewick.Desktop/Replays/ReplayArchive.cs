using System.Globalization;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Online;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Replay;

namespace Tumblewick.Desktop.Replays;

/// <summary>
/// Records a session and keeps a replay of each of its runs in <c>replays/</c>. Each run starts in a
/// world of its own, built from the header the host hands <see cref="BeginRunWorld"/> (the profile,
/// the run's seed, the clock, the tower); the run's file is that header and the frames of its world,
/// from its first frame up to the next run's start (or the end of the session), so playing it back
/// rebuilds the run exactly, end screen included, whatever was played before it.
/// </summary>
public sealed class ReplayArchive
{
    public const string FolderName = "replays";

    private World _world;
    private InputRecorder _recorder;
    private readonly string _folder;
    private readonly RecordingWebClient _web;
    private ReplayHeader? _runWorld;
    private ReplayHeader? _run;
    private DateTime _runBegan;

    public ReplayArchive(World world, RecordingWebClient web, string dataDir)
    {
        _world = world;
        _web = web;
        _recorder = new InputRecorder(web);
        _folder = Path.Combine(dataDir, FolderName);
    }

    /// <summary>The preferences as they stand now, as a replay's header keeps them, but for the player's secret.</summary>
    public static List<StoredPref> Snapshot(IPreferences prefs) =>
        // the player's secret stays out: a replay is shared, and its play never writes to a server
        prefs.ReadAll().Where(e => e.Key != PlayerSecret.Key).Select(e => new StoredPref(e.Key, e.KindName, e.Kind switch
        {
            PrefKind.Int => e.IntValue.ToString(CultureInfo.InvariantCulture),
            PrefKind.Float => e.FloatValue.ToString("R", CultureInfo.InvariantCulture),
            _ => e.StringValue,
        })).ToList();

    /// <summary>
    /// A run's world is about to be built from <paramref name="start"/>: the run open so far is kept
    /// with all its frames, and the recording starts again for the new world (its web requests
    /// numbered from 0), before its first frame.
    /// </summary>
    public void BeginRunWorld(ReplayHeader start)
    {
        KeepCurrent();
        _run = null;
        _runWorld = start;
        _recorder = new InputRecorder(_web);
        _web.Restart();
    }

    /// <summary>Follows <paramref name="world"/>'s runs; the host calls <see cref="Capture"/> at the end of its input each frame.</summary>
    public void Attach(World world)
    {
        _world = world;
        world.Events.Subscribe<RunStarted>(_ => OnRunStarted(daily: false));
        world.Events.Subscribe<DailyRunStarted>(_ => OnRunStarted(daily: true));
        world.Events.Subscribe<RunEnded>(_ => NoteStanding());
        // a daily won or left from the pause menu ends without RunEnded: its score is noted here
        world.Events.Subscribe<RunFinished>(_ => NoteStanding());
    }

    /// <summary>Keeps the host's input of this frame (and settles the web's answers into it).</summary>
    public void Capture(World world) => _recorder.Capture(world);

    /// <summary>The file of the last run kept, or null.</summary>
    public string? LastKept { get; private set; }

    /// <summary>The header of the run now open (or just ended), or null before the session's first run.</summary>
    public ReplayHeader? CurrentRun => _run;

    /// <summary>True once a run has begun in this session.</summary>
    public bool HasRun => _run != null || LastKept != null;

    /// <summary>The session ends: the run still open is kept with every frame.</summary>
    public void Finish()
    {
        KeepCurrent();
        _run = null;
    }

    /// <summary>Keeps the open run as it stands now (its file is written again when it is over) and returns the newest file.</summary>
    public string? KeepCurrent()
    {
        NoteStanding();
        if (_run != null)
        {
            Keep(_run, _recorder.Frames.Count);
        }
        return LastKept;
    }

    /// <summary>The folder the replays are kept in.</summary>
    public string Folder => _folder;

    // heard in the frame the run began: that frame's input is already kept. Only the run its world
    // was built for is kept; a session's first world (the menus before the first run) is not
    private void OnRunStarted(bool daily)
    {
        if (_runWorld == null || _run != null)
        {
            return;
        }
        _run = _runWorld with { RunStartFrame = Math.Max(0, _recorder.Frames.Count - 1), Daily = daily };
        _runBegan = _world.Clock.LocalNow;
        NoteStanding();
    }

    private void NoteStanding()
    {
        var profile = _world.Record<GameMemoryShared>();
        if (_run != null)
        {
            _run = _run with { Score = Math.Max(_run.Score, profile.CurrentScore), Stages = Math.Max(_run.Stages, profile.CurrentRound), Vehicle = profile.LastWagonUsed };
        }
    }

    private void Keep(ReplayHeader run, int frameCount)
    {
        var frames = _recorder.FirstFrames(frameCount);
        var header = run with { Web = _web.Answers.Where(a => a.Frame < frameCount).ToList() };
        try
        {
            Directory.CreateDirectory(_folder);
            string path = Path.Combine(_folder, ReplayKeeping.FileName(_runBegan, header.Seed, header.RunNumber, header.Score));
            ReplayFile.Write(path, header, frames);
            LastKept = path;
            // named by when the run began: the run kept again (its score may have grown) replaces the
            // earlier file, which goes only once the new one is written
            string earlier = ReplayKeeping.FileName(_runBegan, header.Seed, header.RunNumber, 0).Replace("score0", "score*", StringComparison.Ordinal);
            foreach (var file in Directory.EnumerateFiles(_folder, earlier).Where(f => f != path).ToList())
            {
                DeleteOld(file);
            }
            foreach (var old in ReplayKeeping.ToRemove(Directory.EnumerateFiles(_folder).Select(Path.GetFileName).OfType<string>()))
            {
                DeleteOld(Path.Combine(_folder, old));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _world.Log.Info($"replays: run {header.RunNumber} could not be kept in {_folder}: {ex.Message}");
        }
    }

    // one old replay that cannot be removed (read-only, in use) does not keep the others
    private void DeleteOld(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _world.Log.Info($"replays: could not remove the old replay {file}: {ex.Message}");
        }
    }
}
