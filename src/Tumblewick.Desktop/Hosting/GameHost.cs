using Tumblewick.Desktop.Gallery;
using Tumblewick.Desktop.Preferences;
using System.Globalization;
using Tumblewick.Game;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Profile.Startup;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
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
    private readonly GuardedPreferences _prefs;
    private readonly HttpWebClient _web;

    private readonly GameLog _log;
    private bool _reloadAsked;

    /// <param name="deferScene">Leave the game scene to <see cref="LoadSteps"/> (the window shows a loading screen meanwhile).</param>
    public GameHost(LaunchOptions options, bool deferScene = false)
    {
        Options = options;
        Seed = ChooseSeed(options);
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
        _log.Info($"start: Tumblewick {GameVersion.Text}, seed {Seed}, data folder {DataDir}, {(options.Headless ? "headless" : "window")}");
        folderNotes.ForEach(_log.Info);
        _prefs = GuardedPreferences.Open(DataDir, _log.Info);
        _web = new HttpWebClient(TimeSpan.FromSeconds(10));
        try
        {
            World = CreateWorld(options.Language);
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
        _prefs.Stopped += TellNotSaving;
        if (_prefs.NotSavingReason is { } reason)
        {
            TellNotSaving(reason);
        }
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
        World = CreateWorld(language);
        old.Dispose();
        BuildScene(Options);
        Reloaded?.Invoke(World);
    }

    private World CreateWorld(string? language)
    {
        // a clock started on the command line starts again with a rebuilt world
        var clock = Options.ClockStart is { } start ? new StartedClock(start) : null;
        var world = new World(new WorldOptions
        {
            Seed = Seed,
            Clock = clock,
            Preferences = _prefs,
            Web = _web,
            Log = _log,
            ContentRoot = ContentLocator.Find(),
        });
        clock?.Follow(() => world.Time.UnscaledNow);
        if (Options.ServerAddress is { } server)
        {
            // a second game on one machine, or a test, points at its own server without editing the content
            world.Settings.Override(NetworkSettings.FileName, WithServer(world.Settings.Get<NetworkSettings>(NetworkSettings.FileName), server));
        }
        world.SetService(new LaunchSettings
        {
            Autoplay = Options.Autoplay,
            Language = string.IsNullOrEmpty(language) ? null : language,
            SystemLanguage = CultureInfo.CurrentUICulture.Name,
            Headless = Options.Headless,
            OpenMenu = Options.OpenMenu,
            Version = GameVersion.Text,
            Verbose = Options.Verbose,
        });
        world.SetService(new ScreenInfo { Width = Options.Width, Height = Options.Height });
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
        if (Options.ReportPath != null)
        {
            ReportWriter.Write(Options.ReportPath, ReportWriter.Build(World, Seed, wallSeconds));
        }
        World.Log.Info($"quit after {World.Time.Now:0.0} s of game time, {World.ErrorCount} errors");
    }

    public void Dispose()
    {
        World?.Dispose();
        _web.Dispose();
        _prefs.Dispose();
        _logFile.Dispose();
        _folderLock.Dispose();
    }
}
