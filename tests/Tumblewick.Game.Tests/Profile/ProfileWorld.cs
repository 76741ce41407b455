using Tumblewick.Game.Profile;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Profile;

/// <summary>
/// A headless game world on an in-memory store and a manual clock. <see cref="Restart"/> starts
/// the game again on the same store, the way a second launch would.
/// </summary>
internal sealed class ProfileWorld : IDisposable
{
    public static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Local);

    private readonly DeveloperSettings? _developer;
    private readonly TokenTargets? _tokens;

    public ProfileWorld(RecordingPreferences? prefs = null, DeveloperSettings? developer = null, TokenTargets? tokens = null, int seed = 7)
    {
        Prefs = prefs ?? new RecordingPreferences();
        _developer = developer;
        _tokens = tokens;
        World = Start(seed);
    }

    public RecordingPreferences Prefs { get; }
    public ManualClock Clock { get; } = new(Noon);
    public World World { get; private set; }

    /// <summary>What the last start wrote, as <see cref="RecordingPreferences.Writes"/> lists it.</summary>
    public IReadOnlyList<string> StartWrites { get; private set; } = [];
    public GameMemory Profile => World.GetService<GameMemory>() ?? throw new InvalidOperationException("no profile");
    public GameMemoryShared Memory => World.Record<GameMemoryShared>();

    /// <summary>A store that already holds a profile (FileExists 1) plus <paramref name="entries"/>.</summary>
    public static ProfileWorld WithStored(params PrefEntry[] entries)
    {
        var prefs = new RecordingPreferences();
        prefs.SetAll([PrefEntry.Int("FileExists", 1), PrefEntry.Int("CurrentLeague", 1), .. entries]);
        return new ProfileWorld(prefs);
    }

    public void Restart(int seed = 8)
    {
        World.Lifecycle.NotifyQuitting();
        World.Dispose();
        World = Start(seed);
    }

    public void Dispose() => World.Dispose();

    private World Start(int seed)
    {
        var settings = new SettingsStore(null);
        if (_developer != null)
        {
            settings.Override(DeveloperSettings.FileName, _developer);
        }
        if (_tokens != null)
        {
            settings.Override(TokenTargets.FileName, _tokens);
        }
        var world = new World(new WorldOptions { Seed = seed, Preferences = Prefs, Clock = Clock, Settings = settings });
        GameScene.Build(world);
        StartWrites = [.. Prefs.Writes];
        Prefs.Forget();
        return world;
    }
}
