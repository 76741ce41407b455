using System.Globalization;
using Tumblewick.Desktop.Gallery;
using Tumblewick.Desktop.Preferences;
using Tumblewick.Desktop.Replays;
using Tumblewick.Game;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Replay;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Hosting;

/// <summary>
/// Everything a launch needs around the world: the data folder, log file, preferences store and
/// web client. Both the window and the headless runner start the game through here.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly DataFolderLock _folderLock;
    private readonly LogFile _logFile;
    private readonly GuardedPreferences? _prefs;
    private readonly SqliteRunHistory? _history;
    private readonly HttpWebClient _web;

    public GameHost(LaunchOptions options)
    {
        Options = options;
        string? contentRoot = ContentLocator.Find();
        // read first: a file that cannot be played stops here, in one line, before anything is opened
        var replay = options.ReplayPath == null ? null : ReplayFile.Read(options.ReplayPath, GameVersion.Text, ContentDigest.Of(contentRoot));
        Seed = replay?.Header.Seed ?? ChooseSeed(options);
        var folderNotes = new List<string>();
        DataDir = options.DataDir ?? DataFolder.Default(folderNotes.Add);
        Directory.CreateDirectory(DataDir);
        // before the log: a second game on this folder leaves it untouched
        _folderLock = DataFolderLock.Take(DataDir);
        try
        {
            _logFile = new LogFile(DataDir);
        }
        catch
        {
            _folderLock.Dispose();
            throw;
        }
        var log = new GameLog { Sink = _logFile.Write };
        log.Info($"start: Tumblewick {GameVersion.Text}, seed {Seed}, data folder {DataDir}, {(options.Headless ? "headless" : "window")}{(replay != null ? $", replay of {options.ReplayPath}" : "")}");
        folderNotes.ForEach(log.Info);
        _web = new HttpWebClient(TimeSpan.FromSeconds(10));
        // the world's clock runs with game time from a start a replay can give again
        var clock = new StartedClock(replay != null ? ReplayClockStart(replay.Header) : options.ClockStart ?? TruncatedToSeconds(DateTime.Now));
        IPreferences prefs;
        IRunHistory history;
        IWebClient web;
        if (replay != null)
        {
            // a replay plays on a copy of the profile it started from: the player's own is not touched
            prefs = ReplayProfile(replay.Header);
            history = new MemoryRunHistory();
            var replayWeb = new ReplayWebClient(replay.Header.Web);
            web = replayWeb;
            Playback = new InputPlayback(replay.Frames, replayWeb);
            Replay = replay.Header;
        }
        else
        {
            _prefs = GuardedPreferences.Open(DataDir, log.Info);
            _history = new SqliteRunHistory(DataDir, log.Info);
            (prefs, history) = (_prefs, _history);
            web = options.Gallery || options.GalleryView != null ? _web : new RecordingWebClient(_web);
        }
        World = new World(new WorldOptions
        {
            Seed = Seed,
            Clock = clock,
            Preferences = prefs,
            RunHistory = history,
            Web = web,
            Log = log,
            ContentRoot = contentRoot,
        });
        clock.Follow(() => World.Time.UnscaledNow);
        bool autoplay = replay?.Header.Autoplay ?? options.Autoplay;
        // a replay may be watched in another language: the texts do not change what happens
        string? language = options.Language ?? replay?.Header.Language;
        World.SetService(new LaunchSettings { Autoplay = autoplay, Language = language, Headless = options.Headless, OpenMenu = replay != null ? null : options.OpenMenu, Version = GameVersion.Text, OwnAchievements = true });
        World.SetService(new ScreenInfo { Width = replay?.Header.Width ?? options.Width, Height = replay?.Header.Height ?? options.Height });
        if (web is RecordingWebClient recording)
        {
            Archive = new ReplayArchive(World, new ReplayHeader
            {
                GameVersion = GameVersion.Text,
                ContentDigest = ContentDigest.Of(contentRoot),
                Seed = Seed,
                ClockStart = clock.Start.ToString("O", CultureInfo.InvariantCulture),
                Autoplay = autoplay,
                Language = language,
                Width = options.Width,
                Height = options.Height,
                Prefs = ReplayArchive.Snapshot(prefs),
            }, recording, DataDir);
        }
        try
        {
            BuildScene(options);
        }
        catch
        {
            // a bad settings file stops the start: close the store and the log before the error is reported
            Dispose();
            throw;
        }
        if (_prefs != null)
        {
            _prefs.Stopped += TellNotSaving;
            if (_prefs.NotSavingReason is { } reason)
            {
                TellNotSaving(reason);
            }
        }
    }

    /// <summary>Recording this session's runs (a normal game), or null (a replay, the gallery).</summary>
    public ReplayArchive? Archive { get; }

    /// <summary>The recorded input a replay plays, or null when the player plays.</summary>
    public InputPlayback? Playback { get; }

    /// <summary>The header of the replay being played, or null.</summary>
    public ReplayHeader? Replay { get; }

    /// <summary>The length of the next frame: the recorded one in a replay, else <paramref name="live"/>.</summary>
    public float NextDelta(float live) => Playback is { Done: false } p ? p.NextDelta : live;

    /// <summary>True once a replay has played its last recorded frame.</summary>
    public bool ReplayOver => Playback is { Done: true };

    /// <summary>Hooks recording or playback into the world's input; after the host set its own input phase, before the first frame.</summary>
    public void StartInput()
    {
        Archive?.Install();
        Playback?.Install(World);
    }

    private static DateTime TruncatedToSeconds(DateTime time) => new(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, time.Kind);

    private static DateTime ReplayClockStart(ReplayHeader header) =>
        DateTime.TryParse(header.ClockStart, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var start)
            ? start
            : throw new ReplayRefusedException($"replay has an unreadable clock start '{header.ClockStart}'");

    private static MemoryPreferences ReplayProfile(ReplayHeader header)
    {
        var prefs = new MemoryPreferences();
        prefs.SetAll(header.Prefs.Select(p => p.Kind switch
        {
            "int" => PrefEntry.Int(p.Key, int.Parse(p.Value, CultureInfo.InvariantCulture)),
            "float" => PrefEntry.Float(p.Key, float.Parse(p.Value, CultureInfo.InvariantCulture)),
            _ => PrefEntry.String(p.Key, p.Value),
        }).ToList());
        return prefs;
    }

    /// <summary>In the log, on the screen (the game shows a notice) and, headless, in one line on standard error.</summary>
    private void TellNotSaving(string reason)
    {
        World.Log.Info($"prefs: progress is not being saved: {reason}");
        if (Options.Headless)
        {
            Console.Error.WriteLine($"Tumblewick: progress is not being saved: {reason}");
        }
        World.Events.Publish(new SavingStopped(reason));
    }

    private void BuildScene(LaunchOptions options)
    {
        if (options.GalleryView != null)
        {
            ModelShowcase.Build(World, options.GalleryView);
        }
        else if (options.Gallery)
        {
            GalleryScene.Build(World);
        }
        else
        {
            GameScene.Build(World);
        }
    }

    public const int ScreenshotSeed = 1;

    public LaunchOptions Options { get; }
    public int Seed { get; }
    public string DataDir { get; }
    public World World { get; }

    /// <summary>The seed asked for; a screenshot without one gets a fixed seed so the same command gives the same picture.</summary>
    private static int ChooseSeed(LaunchOptions options) =>
        options.SeedGiven ? options.Seed
        : options.ScreenshotPath != null ? ScreenshotSeed
        : Environment.TickCount & 0x7fffffff;

    /// <summary>Ends the game the way closing the window does, and writes the report if one was asked for.</summary>
    public void Finish(double wallSeconds)
    {
        World.Lifecycle.NotifyQuitting();
        Archive?.Finish();
        if (Options.ReportPath != null)
        {
            ReportWriter.Write(Options.ReportPath, ReportWriter.Build(World, Seed, wallSeconds));
        }
        World.Log.Info($"quit after {World.Time.Now:0.0} s of game time, {World.ErrorCount} errors");
    }

    public void Dispose()
    {
        World.Dispose();
        _web.Dispose();
        _prefs?.Dispose();
        _history?.Dispose();
        _logFile.Dispose();
        _folderLock.Dispose();
    }
}
