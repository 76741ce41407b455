using System.Text.Json;
using Tumblewick.Game.Autoplay;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Services;
using Tumblewick.Testing;

namespace Tumblewick.Game.Tests.Audio;

/// <summary>
/// What a seed plays must not depend on the sound switch: a sound's pitch or clip is drawn only
/// while sound is on, so those draws may not come from the source that builds towers and aims.
/// </summary>
public sealed class SeededSoundSwitchTests
{
    private const int Seed = 7;
    private const float Seconds = 240f;
    private static readonly DateTime Today = new(2026, 6, 15, 10, 0, 0);

    [Fact]
    public async Task A_seeded_autoplay_plays_the_same_runs_with_sound_on_and_off()
    {
        // the two plays share nothing, so they run side by side
        string[] played = await Task.WhenAll(Task.Run(() => Runs(soundState: 1)), Task.Run(() => Runs(soundState: 0)));
        var (on, off) = (played[0], played[1]);
        Assert.Contains("\"stagesCleared\"", on);
        Assert.Equal(on, off);
    }

    private static string Runs(int soundState)
    {
        var prefs = new MemoryPreferences();
        using (var first = MakeWorld(prefs))
        {
            first.Frames(2);
        }
        prefs.SetInt("SOUNDSTATE", soundState);
        using var world = MakeWorld(prefs);
        world.Seconds(Seconds);
        Assert.Equal(0, world.ErrorCount);
        return string.Join("\n", world.Report.Produce().Where(s => s.Name == RunRecorder.SectionName).Select(s => JsonSerializer.Serialize(s.Value)));
    }

    private static World MakeWorld(IPreferences prefs)
    {
        var world = new World(new WorldOptions { Seed = Seed, Preferences = prefs, Clock = new ManualClock(Today), ContentRoot = ContentLocator.Find() });
        world.SetService(new LaunchSettings { Autoplay = true, Headless = true });
        world.SetService(new ScreenInfo { Width = 1280, Height = 720 });
        GameScene.Build(world);
        return world;
    }
}
