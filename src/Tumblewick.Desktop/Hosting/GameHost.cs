using System.Globalization;
using Tumblewick.Desktop.Gallery;
using Tumblewick.Desktop.Preferences;
using Tumblewick.Desktop.Replays;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Profile.Startup;
using Tumblewick.Game.Profile;
using Tumblewick.Game;
using Tumblewick.Game.RunWorlds;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Replay;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Hosting;

/// <summary>
/// Everything a launch needs around the world: the data folder, log file, preferences store and
/// web client. Both the window and the headless runner start the game through here.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    private readonly DataFolderLock _folderLock;
    private readonly LogFile _logFile;
    private readonly GuardedPreferences? _prefs;
    private readonly IPreferences _store;
    private readonly SqliteRunHistory? _history;
    private readonly IRunHistory _runs;
    private readonly HttpWebClient _web;
    private readonly IWebClient _worldWeb;
    private readonly ReplayFile.Contents? _replay;
    private readonly string? _contentRoot;
    private readonly string _systemLanguage;
    private DateTime _clockStart;
    private bool _playing;
    private int _worldSeed;
    private int _runWorlds;
    private string _contentDigest = "";

    private readonly GameLog _log;
    private bool _reloadAsked;

    /// <param name="deferScene">Leave the game scene to <see cref="LoadSteps"/> (the window shows a loading screen meanwhile).</param>
    public GameHost(LaunchOptions options, bool deferScene = false)
    {
        Options = options;
        _contentRoot = ContentLocator.Find();
        // read first: a file that cannot be played stops here, in one line, before anything is opened
        _replay = options.ReplayPath == null ? null : ReplayFile.Read(options.ReplayPath, GameVersion.Text, ContentDigest.Of(_contentRoot));
        if (_replay != null && ReplayStartCheck.Problem(_replay.Header) is { } refused)
        {
            throw new ReplayRefusedException($"replay {Path.GetFileName(options.ReplayPath)} is refused: {refused}");
        }
        Seed = _replay?.Header.Seed ?? ChooseSeed(options);
        _worldSeed = Seed;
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
        _log = new GameLog { Sink = _logFile.Write };
        _log.Info($"start: Tumblewick {GameVersion.Text}, seed {Seed}, data folder {DataDir}, {(options.Headless ? "headless" : "window")}{(_replay != null ? $", replay of {options.ReplayPath}" : "")}");
        folderNotes.ForEach(_log.Info);
        if (!_folderLock.Held)
        {
            _log.Info($"data folder: {DataDir} is read-only; playing on without saving");
        }
        _web = new HttpWebClient(TimeSpan.FromSeconds(10));
        // the world's clock runs with game time, from a start a replay can give again
        _clockStart = _replay != null ? ReplayClockStart(_replay.Header) : options.ClockStart ?? TruncatedToSeconds(DateTime.Now);
        _systemLanguage = _replay?.Header.SystemLanguage ?? CultureInfo.CurrentUICulture.Name;
        if (_replay != null)
        {
            // a replay plays on a copy of the profile it started from: the player's own is not touched
            _store = ReplayProfile(_replay.Header);
            _runs = new MemoryRunHistory();
            var replayWeb = new ReplayWebClient(_replay.Header.Web);
            _worldWeb = replayWeb;
            Playback = new InputPlayback(_replay.Frames, replayWeb);
        }
        else
        {
            _prefs = GuardedPreferences.Open(DataDir, _log.Info);
            _history = new SqliteRunHistory(DataDir, _log.Info);
            (_store, _runs) = (_prefs, _history);
            _worldWeb = IsGame ? new RecordingWebClient(_web) : _web;
        }
        try
        {
            World = CreateWorld(options.Language ?? _replay?.Header.Language, _replay == null ? null : ReplayStart(_replay.Header), new SessionCarry());
            if (_replay != null)
            {
                RunWorldSwitch.Of(World).Carry.Autoplay = new AutoplayCarry
                {
                    RunsBegun = _replay.Header.AutoplayState.RunsBegun,
                    DailyTriedOnDay = _replay.Header.AutoplayState.DailyTriedOnDay,
                    ZapperBought = _replay.Header.AutoplayState.ZapperBought,
                };
            }
            // every game has the archive (it hands the world the web's answers, and the shelf reads its
            // folder); a launch whose runs do not start in worlds of their own keeps no run
            if (_worldWeb is RecordingWebClient recording)
            {
                _contentDigest = ContentDigest.Of(_contentRoot);
                Archive = new ReplayArchive(World, recording, DataDir);
                Proofs = new ProofUploads(Archive, _log.Info, ProofRetry);
            }
            if (deferScene && IsGame)
            {
                GameScene.Prepare(World);
            }
            else
            {
                BuildScene(options);
            }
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
            _prefs.Resumed += TellSavingAgain;
            if (_prefs.Recovery is { } recovery)
            {
                TellRecovered(recovery);
            }
            if (_prefs.NotSavingReason is { } reason)
            {
                TellNotSaving(_folderLock.Held ? reason : $"the data folder {DataDir} is read-only");
            }
        }
    }

    /// <summary>Recording this session's runs (a normal game), or null (a replay, the gallery).</summary>
    public ReplayArchive? Archive { get; }

    /// <summary>Sends the player's best runs for proof, or null (a replay, the gallery).</summary>
    public ProofUploads? Proofs { get; }

    /// <summary>How often a run waiting for its proof is sent again or asked after.</summary>
    public static readonly TimeSpan ProofRetry = TimeSpan.FromSeconds(30);

    /// <summary>The recorded input a replay plays, or null when the player plays.</summary>
    public InputPlayback? Playback { get; }

    /// <summary>The header of the replay being played, or null.</summary>
    public ReplayHeader? Replay => _replay?.Header;

    /// <summary>The length of the next frame: the recorded one in a replay, else <paramref name="live"/>.</summary>
    public float NextDelta(float live) => Playback is { Done: false } p ? p.NextDelta : live;

    /// <summary>True once a replay has played its last recorded frame.</summary>
    public bool ReplayOver => Playback is { Done: true };

    /// <summary>
    /// Starts recording or playback once the scene is built. A replay first runs the still frames
    /// the recorded start ran (the window's loading screen), so the first recorded frame meets the
    /// world as it met the original.
    /// </summary>
    public void StartInput()
    {
        Archive?.Attach(World);
        Proofs?.Attach(World);
        if (Playback != null)
        {
            while (World.Time.FrameCount < _replay!.Header.LeadFrames)
            {
                World.Step(0f);
            }
            _playing = true;
        }
    }

    /// <summary>
    /// The host's input of a frame, at its end (before the game adds its own, the built-in player's
    /// fingers): a replay hands over the recorded frame instead, a session keeps what the host read.
    /// </summary>
    public void HostInput(World world)
    {
        if (Playback != null)
        {
            if (_playing)
            {
                Playback.Apply(world);
            }
            return;
        }
        Archive?.Capture(world);
    }

    private static DateTime TruncatedToSeconds(DateTime time) => new(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, time.Kind);

    // a clock near the end of the calendar would run past it in play
    private static DateTime ReplayClockStart(ReplayHeader header) =>
        DateTime.TryParse(header.ClockStart, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var start) && start.Year is >= 2000 and < 2200
            ? start
            : throw new ReplayRefusedException($"replay has an unreadable clock start '{header.ClockStart}'");

    private MemoryPreferences ReplayProfile(ReplayHeader header)
    {
        var prefs = new MemoryPreferences();
        prefs.SetAll(ReplayPrefs.Read(header.Prefs, _log.Info));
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

    private void TellSavingAgain()
    {
        World.Log.Info("prefs: progress is being saved again");
        if (Options.Headless)
        {
            Console.Error.WriteLine("Tumblewick: progress is being saved again");
        }
        World.Events.Publish(new SavingResumed());
    }

    /// <summary>A profile that could not be read: restored from its copy, or started afresh; either way the player hears it once.</summary>
    private void TellRecovered(ProfileRecovered recovery)
    {
        string line = recovery.FromCopy
            ? $"the profile could not be read: {recovery.Detail}"
            : $"the profile could not be read and no backup copy reads; a fresh profile started ({recovery.Detail})";
        if (Options.Headless)
        {
            Console.Error.WriteLine($"Tumblewick: {line}");
        }
        World.Events.Publish(recovery);
    }

    /// <summary>After each run and at exit: a copy of the profile, and another try at saving if it had stopped.</summary>
    private void SecureProfile()
    {
        _prefs?.TryResume(now: true);
        _prefs?.Backup();
    }

    private bool IsGame => Options.GalleryView == null && !Options.Gallery;

    /// <summary>The game's start-up work, for a host that shows its progress; empty when it is done.</summary>
    public IReadOnlyList<GameScene.LoadStep> LoadSteps()
    {
        if (!IsGame || World.GetService<GameMemory>() != null)
        {
            return [];
        }
        return GameScene.LoadSteps(World);
    }

    /// <summary>The game asked for a fresh scene (a reset): the next <see cref="ReloadIfAsked"/> builds it.</summary>
    public bool ReloadAsked => _reloadAsked;

    /// <summary>Raised with the new world after a reload, so the window and the audio follow it.</summary>
    public event Action<World>? Reloaded;

    /// <summary>
    /// Between frames: throws the world away and builds the game afresh on the same store, so no
    /// record, service or object of the old world survives. The language stays as it was.
    /// </summary>
    public void ReloadIfAsked()
    {
        if (!_reloadAsked)
        {
            return;
        }
        _reloadAsked = false;
        string language = World.GetService<Localization>()?.LanguageCode ?? Options.Language ?? "";
        var old = World;
        old.Log.Info("reload: building the scene afresh");
        // the clock goes on from where it was; one started on the command line starts again
        _clockStart = Options.ClockStart ?? old.Clock.LocalNow;
        var carry = RunWorldSwitch.Of(old).Carry;
        carry.AddWorld(old);
        // a reset is a fresh start at the main menu: the run the old world was built for does not start again
        ReplaceWorld(language, null, carry);
    }

    /// <summary>Builds the next world, throws the old one away and hands the new one to whoever follows the world.</summary>
    private void ReplaceWorld(string language, RunWorldStart? start, SessionCarry carry)
    {
        var old = World;
        World = CreateWorld(language, start, carry);
        old.Dispose();
        BuildScene(Options);
        Reloaded?.Invoke(World);
        // recording carries on in the new world, frame for frame
        Archive?.Attach(World);
        Proofs?.Attach(World);
    }

    /// <param name="start">The run this world is built to start, or null for a session's first world.</param>
    private World CreateWorld(string? language, RunWorldStart? start, SessionCarry carry)
    {
        var clock = new StartedClock(_clockStart);
        var world = new World(new WorldOptions
        {
            Seed = _worldSeed,
            Clock = clock,
            Preferences = _store,
            RunHistory = _runs,
            Web = _worldWeb,
            Pictures = new Ui.RaylibPictureDecoder(),
            Log = _log,
            ContentRoot = _contentRoot,
        });
        clock.Follow(() => world.Time.UnscaledNow);
        var runWorlds = RunWorldSwitch.Of(world);
        runWorlds.StartsRunsInNewWorlds = RunsInOwnWorlds;
        runWorlds.StartsHere = start;
        runWorlds.Carry = carry;
        world.Events.Subscribe<Game.Messages.RunEnded>(_ => SecureProfile());
        if (Options.ServerAddress is { } server)
        {
            // a second game on one machine, or a test, points at its own server without editing the content
            world.Settings.Override(NetworkSettings.FileName, WithServer(world.Settings.Get<NetworkSettings>(NetworkSettings.FileName), server));
        }
        world.SetService(new LaunchSettings
        {
            Autoplay = _replay?.Header.Autoplay ?? Options.Autoplay,
            AutoplayNovice = _replay?.Header.AutoplayNovice ?? Options.AutoplayNovice,
            Language = string.IsNullOrEmpty(language) ? null : language,
            SystemLanguage = _systemLanguage,
            Headless = Options.Headless,
            OpenMenu = _replay != null ? null : Options.OpenMenu,
            // a run's world plays the tower its start names, read when the run was asked for
            PlayTower = start == null ? Options.PlayTower : null,
            DataFolder = DataDir,
            Version = GameVersion.Text,
            OwnAchievements = true,
            Verbose = Options.Verbose,
        });
        // the workshop's share codes: the system's clipboard in a window, one of this process headless
        world.SetService<IClipboard>(Options.Headless ? new MemoryClipboard() : new Input.RaylibClipboard());
        world.SetService(new ScreenInfo { Width = _replay?.Header.Width ?? Options.Width, Height = _replay?.Header.Height ?? Options.Height });
        if (start != null && World is { } before)
        {
            // the window's size as it stood, not as launched
            var screen = Screen.Of(before);
            world.SetService(new ScreenInfo { Width = screen.Width, Height = screen.Height });
        }
        Application = new DesktopApplication(world, opensUrls: !Options.Headless, () => _reloadAsked = true);
        world.SetService<IApplication>(Application);
        return world;
    }

    private static NetworkSettings WithServer(NetworkSettings s, string server) => new()
    {
        ServerAddress = server, PingTargets = s.PingTargets, PingRepeatSeconds = s.PingRepeatSeconds,
        HealthPath = s.HealthPath, CheckBudgetSeconds = s.CheckBudgetSeconds,
    };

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
    public World World { get; private set; }

    public DesktopApplication Application { get; private set; } = null!;

    /// <summary>The seed asked for; a screenshot without one gets a fixed seed so the same command gives the same picture.</summary>
    private static int ChooseSeed(LaunchOptions options) =>
        options.SeedGiven ? options.Seed
        : options.ScreenshotPath != null ? ScreenshotSeed
        : Environment.TickCount & 0x7fffffff;

    /// <summary>Ends the game the way closing the window does, and writes the report if one was asked for.</summary>
    public void Finish(double wallSeconds)
    {
        Application.ReportFailures();
        World.Lifecycle.NotifyQuitting();
        Archive?.Finish();
        SecureProfile();
        if (Options.ReportPath != null)
        {
            ReportWriter.Write(Options.ReportPath, ReportWriter.Build(World, Seed, wallSeconds));
        }
        // the session's figures over all its worlds, as the report has them
        World.Log.Info($"quit after {SessionCarry.Seconds(World):0.0} s of game time, {RunWorldSwitch.Of(World).Carry.ErrorsBefore + World.ErrorCount} errors");
    }

    public void Dispose()
    {
        Proofs?.Dispose();
        World?.Dispose();
        _web.Dispose();
        _prefs?.Dispose();
        _history?.Dispose();
        _logFile.Dispose();
        _folderLock.Dispose();
    }
}
