using System.Text.Json;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Replay;
using Tumblewick.Platform.Services;
using Tumblewick.Testing;

namespace Tumblewick.Game.Tests.Replay;

/// <summary>
/// A session recorded the way the desktop records it (the host's input and the web's answers per
/// frame, on top of a seed, a clock start and the starting profile), then played back from the
/// encoded file in a fresh world: the report must come out the same, whichever vehicle plays.
/// One class per vehicle below, so the five (each 200 s of play) run side by side.
/// </summary>
public abstract class RunReplayTests(int vehicle)
{
    private const float Seconds = 100f;
    private static readonly DateTime ClockStart = new(2026, 6, 15, 10, 0, 0);
    private static readonly string[] OwnedFlags = ["TrainBought", "CarBought", "TankBought", "JugganautBought"];

    [Fact]
    public void A_recorded_session_replays_to_the_same_report()
    {
        var profile = ProfileWithVehicle(vehicle);
        var web = new RecordingWebClient(new OfflineWebClient());
        var recorder = new InputRecorder(web);
        string original;
        using (var world = MakeWorld(Copy(profile), web))
        {
            recorder.Install(world);
            world.Seconds(Seconds);
            Assert.Equal(0, world.ErrorCount);
            original = Report(world);
        }
        Assert.Contains("\"endReason\":\"shots spent\"", original);

        var file = ReplayFile.Decode(ReplayFile.Encode(new ReplayHeader { Web = web.Answers }, recorder.Frames), "session.twreplay");
        var replayWeb = new ReplayWebClient(file.Header.Web);
        var playback = new InputPlayback(file.Frames, replayWeb);
        using (var world = MakeWorld(Copy(profile), replayWeb))
        {
            playback.Install(world);
            while (!playback.Done)
            {
                world.Step(playback.NextDelta);
            }
            Assert.Equal(original, Report(world));
        }
    }

    /// <summary>A profile past its first start, with <paramref name="vehicle"/> owned and chosen.</summary>
    private static MemoryPreferences ProfileWithVehicle(int vehicle)
    {
        var prefs = new MemoryPreferences();
        using (var world = MakeWorld(prefs, new OfflineWebClient()))
        {
            world.Frames(2);
        }
        if (vehicle > 0)
        {
            prefs.SetInt(OwnedFlags[vehicle - 1], 1);
        }
        prefs.SetInt("LastWagonUsed", vehicle);
        return prefs;
    }

    private static MemoryPreferences Copy(IPreferences prefs)
    {
        var copy = new MemoryPreferences();
        copy.SetAll(prefs.ReadAll());
        return copy;
    }

    private static World MakeWorld(IPreferences prefs, IWebClient web)
    {
        var clock = new StartedClock(ClockStart);
        var world = new World(new WorldOptions { Seed = 5, Preferences = prefs, Clock = clock, Web = web, ContentRoot = ContentLocator.Find() });
        clock.Follow(() => world.Time.UnscaledNow);
        world.SetService(new LaunchSettings { Autoplay = true, Headless = true });
        world.SetService(new ScreenInfo { Width = 1280, Height = 720 });
        GameScene.Build(world);
        return world;
    }

    private static string Report(World world) =>
        string.Join("\n", world.Report.Produce().Select(s => $"{s.Name}: {JsonSerializer.Serialize(s.Value)}"));
}

public sealed class RunReplayWithTheFirstVehicleTests() : RunReplayTests(0);

public sealed class RunReplayWithTheTrainTests() : RunReplayTests(1);

public sealed class RunReplayWithTheCarTests() : RunReplayTests(2);

public sealed class RunReplayWithTheTankTests() : RunReplayTests(3);

public sealed class RunReplayWithTheJuggernautTests() : RunReplayTests(4);
