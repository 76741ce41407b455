/*
 * Drives headless game hosts frame by frame and checks what passes from one world to the next when
 * a run, a workshop play or a reset replaces host.World. A step lets the game ask for a new world,
 * then ReloadIfAsked or StartRunWorldIfAsked carries the change out, so host.World has to be read
 * afresh after them. Launch and PlayUntilRunWorld bring an autoplayed game to a chosen run, while
 * the workshop and menu tests call the game's controllers themselves. Each test keeps its files in
 * a temporary folder of its own.
 */
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Tests.Preferences;
using Tumblewick.Game.Profile;
using Tumblewick.Game.RunWorlds;
using Tumblewick.Game.Settings;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Replay;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Tests.Replays;

/// <summary>
/// Each run starts in a fresh world built from what its replay holds: the stored profile (what the
/// player changed before the run included), a seed of the run's own, the clock where it stood.
/// </summary>
public sealed class RunWorldTests
{
    private const float Frame = 1f / 60f;

    private static GameHost Launch(string dataDir) =>
        new(new LaunchOptions { Headless = true, Autoplay = true, DataDir = dataDir, Seed = 7, SeedGiven = true });

    /// <summary>Steps as the headless runner does until the session's <paramref name="runs"/>th run has started in its own world.</summary>
    private static void PlayUntilRunWorld(GameHost host, int runs)
    {
        host.StartInput();
        host.World.InputPhase = host.HostInput;
        // The input phase is set on a world, not on the host, so a world that arrives later
        // through Reloaded has to be given it again or it would step without the host's input.
        host.Reloaded += world => world.InputPhase = host.HostInput;
        // RunNumber counts from 0 and runs from 1: with runs = 2 the loop goes on while CurrentRun
        // is null or is run 0, and ends once run 1 is current.
        for (int frame = 0; host.Archive!.CurrentRun is not { } run || run.RunNumber < runs - 1; frame++)
        {
            // 60 * 600 = 36000 frames of a sixtieth of a second make ten minutes of game time; a
            // game that never gets to the run fails here instead of looping for ever.
            Assert.True(frame < 60 * 600, $"run {runs} did not start in ten minutes of play");
            host.World.Step(Frame);
            host.ReloadIfAsked();
            host.StartRunWorldIfAsked();
        }
    }

    [Fact]
    public void A_key_binding_changed_before_a_run_is_in_its_replay_and_its_world()
    {
        using var folder = new TempFolder().Created();
        string file;
        using (var host = Launch(folder.File("data")))
        {
            host.World.Step(Frame);
            host.World.GetService<PlayerSettingsStore>()!.Bind(GameActions.Fire, "F");
            var first = host.World;
            PlayUntilRunWorld(host, 1);
            Assert.NotSame(first, host.World);
            Assert.Equal("F", PlayerSettings.Of(host.World).Keys[GameActions.Fire]);
            file = host.Archive!.KeepCurrent()!;
        }
        var header = ReplayFile.Decode(File.ReadAllBytes(file), file).Header;
        Assert.Contains(header.Prefs, p => p.Key == PlayerSettingsStore.KeyBindingsKey && p.Value.Contains("Fire=F", StringComparison.Ordinal));

        // The viewer gets a data folder of its own, so the F binding can't come from the profile
        // the first host stored; it has to come out of the replay file.
        using var replay = new GameHost(new LaunchOptions { Headless = true, ReplayPath = file, DataDir = folder.File("viewer") });
        Assert.Equal("F", PlayerSettings.Of(replay.World).Keys[GameActions.Fire]);
    }

    [Fact]
    public void Each_run_world_has_its_own_seed_the_profile_as_stored_and_the_clock_where_it_stood()
    {
        using var folder = new TempFolder().Created();
        using var host = Launch(folder.File("data"));
        PlayUntilRunWorld(host, 2);
        var run = host.Archive!.CurrentRun!;
        // The second run has index 1, so its seed comes from the launch seed 7 and 1. The check
        // against index 0 shows that the two runs' seeds differ, and RunsBegun is 1 because the
        // first run was already counted when this one was recorded.
        Assert.Equal(RunSeeds.For(7, 1), run.Seed);
        Assert.NotEqual(RunSeeds.For(7, 0), run.Seed);
        Assert.Equal(1, run.AutoplayState.RunsBegun);
        // what the first run earned is in the profile the second one starts from
        Assert.Equal(host.World.Prefs.GetInt(ProfileKeys.Coins).ToString(System.Globalization.CultureInfo.InvariantCulture),
            run.Prefs.Single(p => p.Key == ProfileKeys.Coins).Value);
        // Time.Now counts from the start of this world, the session's seconds also hold the time
        // spent in earlier ones; the gap must be over ten seconds.
        Assert.True(SessionCarry.Seconds(host.World) > host.World.Time.Now + 10, "the session's time starts again with the world");
        // The second run is still being played, so the last file kept is the first run's, and its
        // clock must have started earlier.
        Assert.True(DateTime.Parse(run.ClockStart, System.Globalization.CultureInfo.InvariantCulture) > DateTime.Parse(ReplayFile.Decode(File.ReadAllBytes(host.Archive.LastKept!), "first").Header.ClockStart, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void The_workshops_play_starts_in_a_world_that_plays_the_draft_and_keeps_it_for_the_way_back()
    {
        using var folder = new TempFolder().Created();
        using var host = new GameHost(new LaunchOptions { Headless = true, DataDir = folder.File("data"), Seed = 7, SeedGiven = true });
        host.StartInput();
        host.World.InputPhase = host.HostInput;
        host.World.Step(Frame);
        var cross = Game.Towers.TowerLibrary.Load(ContentLocator.Find()!).Files["E_Cross"] with { Name = "Cross", Probes = [] };
        var workshop = host.World.GetService<Game.Workshop.WorkshopController>()!;
        workshop.OpenWorkshop();
        workshop.Draft.Load(cross);
        // Typed into the field only and different from the loaded tower's name, so finding it in
        // the new world shows that the draft was carried over as it stood.
        workshop.Screen.NameField.SetText("Unsaved cross");
        var first = host.World;

        workshop.PlayTower();
        host.World.Step(Frame);
        host.StartRunWorldIfAsked();
        for (int i = 0; i < 30; i++)
        {
            host.World.Step(Frame);
        }

        Assert.NotSame(first, host.World);
        Assert.True(host.World.Record<Game.Round.PlacementShared>().PlayTowerRun, "the new world plays no tower run");
        Assert.Equal("Unsaved cross", Game.Round.ChosenTower.Of(host.World).Name);
        var back = host.World.GetService<Game.Workshop.WorkshopController>()!;
        Assert.Equal(cross.Pieces.Count, back.Draft.PieceCount);
        Assert.Equal("Unsaved cross", back.TowerName);
        Assert.True(host.Archive!.CurrentRun is { BackToWorkshop: true, TowerName: "Unsaved cross" }, "the run's replay does not carry the tower");
    }

    /// <summary>A launch that opens a menu for a picture starts its runs in place and keeps none, but the web's answers reach its world.</summary>
    [Fact]
    public void A_launch_that_opens_a_menu_hears_the_game_server()
    {
        using var server = new Tumblewick.Testing.LiveServer();
        using var folder = new TempFolder().Created();
        using var host = new GameHost(CommandLine.Parse(["--headless", "--server", server.Address, "--open", "friends", "--data-dir", folder.File("data")]));
        host.StartInput();
        host.World.InputPhase = host.HostInput;
        // The answer comes from a live server over a real connection, so the wait runs in real
        // time, up to 30 seconds, rather than in quickly stepped frames.
        Assert.True(host.World.StepUntilInRealTime(() => host.World.Log.Recent.Any(l => l.Contains("online: the game server answers", StringComparison.Ordinal)), 30f),
            "the game server's answer never reached the world");
        host.World.GetService<Game.Frontend.RunController>()!.StartGame();
        host.World.Step(Frame);
        host.StartRunWorldIfAsked();
        Assert.True(host.World.Record<Game.Round.PlayStateShared>().CurrentlyIngame, "the run did not start in place");
        Assert.Null(host.Archive!.KeepCurrent());
    }

    [Fact]
    public void A_reset_in_a_runs_world_is_a_fresh_game_start_at_the_menu_not_that_run_again()
    {
        using var folder = new TempFolder().Created();
        using var host = Launch(folder.File("data"));
        PlayUntilRunWorld(host, 2);
        // Two run worlds have been built by now, yet the count is 1: a world made for a run is not
        // a game start.
        Assert.Equal(1, host.World.Prefs.GetInt(StoredKeys.GameStarts));

        host.World.GetService<Game.Frontend.OptionsController>()!.ResetProgress();
        host.ReloadIfAsked();
        // Half a second of play gives the new world the chance to start a run it had wrongly taken
        // over from the old one.
        for (int frame = 0; frame < 30; frame++)
        {
            host.World.Step(Frame);
        }

        Assert.True(RunWorldSwitch.AtGameStart(host.World));
        Assert.False(host.World.Record<Game.Round.PlayStateShared>().CurrentlyIngame, "the reset world started the old world's run");
        Assert.Equal(1, host.World.Prefs.GetInt(StoredKeys.GameStarts));
    }
}
