using Tumblewick.Desktop.Gallery;
using Tumblewick.Desktop.Preferences;
using Tumblewick.Game;
using Tumblewick.Game.Profile.Startup;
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

    public GameHost(LaunchOptions options)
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
        var log = new GameLog { Sink = _logFile.Write };
        log.Info($"start: Tumblewick {GameVersion.Text}, seed {Seed}, data folder {DataDir}, {(options.Headless ? "headless" : "window")}");
        folderNotes.ForEach(log.Info);
        _prefs = GuardedPreferences.Open(DataDir, log.Info);
        _web = new HttpWebClient(TimeSpan.FromSeconds(10));
        var clock = options.ClockStart is { } start ? new StartedClock(start) : null;
        World = new World(new WorldOptions
        {
            Seed = Seed,
            Clock = clock,
            Preferences = _prefs,
            Web = _web,
            Log = log,
            ContentRoot = ContentLocator.Find(),
        });
        clock?.Follow(() => World.Time.UnscaledNow);
        if (options.ServerAddress is { } server)
        {
            // a second game on one machine, or a test, points at its own server without editing the content
            World.Settings.Override(NetworkSettings.FileName, WithServer(World.Settings.Get<NetworkSettings>(NetworkSettings.FileName), server));
        }
        World.SetService(new LaunchSettings { Autoplay = options.Autoplay, Language = options.Language, Headless = options.Headless, OpenMenu = options.OpenMenu, Version = GameVersion.Text });
        World.SetService(new ScreenInfo { Width = options.Width, Height = options.Height });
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
        _prefs.Dispose();
        _logFile.Dispose();
        _folderLock.Dispose();
    }
}
