using Tumblewick.Game.Missions;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Game.Tests.Missions;

/// <summary>A headless game world on an in-memory store, stepped in 60 Hz frames.</summary>
internal sealed class MissionWorld : IDisposable
{
    public MissionWorld(MemoryPreferences? prefs = null, int seed = 3)
    {
        Prefs = prefs ?? new MemoryPreferences();
        World = new World(new WorldOptions { Seed = seed, Preferences = Prefs });
        GameScene.Build(World);
        World.Frames(1);
    }

    public MemoryPreferences Prefs { get; }
    public World World { get; private set; }
    public GameMemoryShared Memory => World.Record<GameMemoryShared>();
    public MissionsetsShared Slots => World.Record<MissionsetsShared>();
    public Missionsets Missions => World.GetService<Missionsets>()!;

    public void Seconds(float seconds) => World.Seconds(seconds);

    /// <summary>Starts the game again on the same store, the way a second launch would.</summary>
    public void Restart()
    {
        World.Lifecycle.NotifyQuitting();
        World.Dispose();
        World = new World(new WorldOptions { Seed = 4, Preferences = Prefs });
        GameScene.Build(World);
        World.Frames(1);
    }

    /// <summary>Points the league order's draw position at catalogue entry <paramref name="index"/>.</summary>
    public void NextDrawIs(int index)
    {
        Memory.MissionCount = 0;
        Memory.L4M0 = index;
    }

    public void Dispose() => World.Dispose();
}
