/*
 * Plays whole games against a live server to follow a run from its end to its proof and on to a
 * friend's replay. PlayUntilARunEnds steps an autoplay until the uploads hold a score, and
 * WaitUntilProven then polls until they let it go and the server shows it. The first test goes on
 * with a second player's friends list and plays the fetched file in a separate process. The second
 * test starts the server only after the run has ended.
 */
using System.Text.Json.Nodes;
using Tumblewick.Desktop.Hosting;
using Tumblewick.Desktop.Replays;
using Tumblewick.Desktop.Tests.Hosting;
using Tumblewick.Desktop.Tests.Preferences;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Online;
using Tumblewick.Game.Profile;

namespace Tumblewick.Desktop.Tests.Replays;

/// <summary>
/// Two games against the real server, whose worker plays proofs with the real game: the first
/// game's best run is sent, proven and shown on the second game's friends list, whose Watch
/// fetches the run, and the run played from that file ends with the same score.
/// </summary>
public sealed class ProvenRunTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public async Task A_best_run_is_proven_shown_on_a_friends_list_and_watched_to_the_same_score()
    {
        using var server = new LiveServer(proofWorkers: 1);
        using var folder = new TempFolder().Created();
        // Each player has a data folder of their own, so the two games do not share a profile. The
        // first game is already closed when this returns.
        var (id, score) = await PlayUntilProven(server, folder.File("data-a"));

        using var friend = new GameHost(CommandLine.Parse(["--headless", "--server", server.Address, "--data-dir", folder.File("data-b")]));
        friend.StartInput();
        friend.World.InputPhase = friend.HostInput;
        friend.World.SetService<Game.Record.IReplayShelf>(new ReplayShelf(friend.Archive!, () => friend.World, (1280, 720)));
        friend.World.Seconds(1f);
        Assert.True(friend.World.GetService<FriendsScript>()!.AddByCode(PlayerCode.Format(id), "Ann"));
        friend.World.GetService<GUIMaster>()!.MenuOpen(Menus.Friends);
        var list = friend.World.GetService<OnlineController>()!.Online.Friends.FriendsPanel.GetComponent<FriendList>()!;
        // The list is filled from the server, so the wait is measured in real time and not in game
        // seconds.
        Assert.True(friend.World.StepUntilInRealTime(() => list.IsBuilt, 30f), "the friends list was never built");

        Assert.False(list.NoConnection?.ActiveSelf, "the friends list found no server");
        var row = list.RowOf(friend.World.Record<FriendsScriptShared>().FriendList.Single(f => f.ID == id))!;
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), row.UScore.Text);
        Assert.True(row.WatchObj!.GameObject.ActiveSelf, "a friend with a proven run has no Watch button");

        // The run is fetched by a direct call, not by pressing the button, whose visibility was
        // checked above.
        string? file = await ReplayShelf.FetchFriendRunAsync(server.Address, id, friend.Archive!.Folder, _ => { });
        Assert.NotNull(file);
        var (code, output, errors) = GameProcess.Run("--headless", "--replay", file!, "--data-dir", folder.File("viewer"), "--report", folder.File("watched.json"));
        Assert.True(code == 0, $"exit code {code}: {output}{errors}");
        var runs = (JsonNode.Parse(File.ReadAllText(folder.File("watched.json")))!["runs"] as JsonArray)!;
        // The last run in the report is the one compared; an equal score shows the replay played
        // out as the first game did.
        Assert.Equal(score, runs[^1]!["score"]!.GetValue<int>());
    }

    [Fact]
    public async Task A_run_that_ends_while_the_server_is_away_is_sent_once_it_is_back()
    {
        // The port is chosen before any server exists, so the game can be given an address where
        // nothing answers yet and the server can take that same port later.
        int port = FreePort();
        using var folder = new TempFolder().Created();
        using var game = PlayUntilARunEnds($"http://127.0.0.1:{port}", folder.File("data"));
        await game.Proofs!.CheckNow();
        // Read now, because BeingChecked falls back to 0 once the run is settled.
        int score = game.Proofs.BeingChecked;
        Assert.True(File.Exists(Path.Combine(game.Archive!.Folder, ProofUploads.FolderName, "pending.twreplay")), "the run is not kept for a later try");

        using var server = new LiveServer(proofWorkers: 1, port: port);
        await WaitUntilProven(game, server, score);
    }

    private static int FreePort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>A seeded autoplay against <paramref name="server"/>, played until its first finished run is on its way to a proof.</summary>
    private static GameHost PlayUntilARunEnds(string server, string dataDir)
    {
        var game = new GameHost(CommandLine.Parse(["--headless", "--autoplay", "--seed", "3", "--server", server, "--data-dir", dataDir]));
        game.StartInput();
        game.World.InputPhase = game.HostInput;
        // A reload brings a new world, which needs the input phase set again or autoplay would no
        // longer reach it.
        game.Reloaded += world => world.InputPhase = game.HostInput;
        for (int frame = 0; game.Proofs!.BeingChecked == 0; frame++)
        {
            // 60 * 600 = 36000 frames of 1/60 s are ten minutes of game time, so a run that never
            // ends fails the test instead of hanging it.
            Assert.True(frame < 60 * 600, "no run ended in ten minutes of play");
            game.World.Step(game.NextDelta(Frame));
            // Reloads and new run worlds are handled between steps, after the frame that asked for
            // them is complete.
            game.ReloadIfAsked();
            game.StartRunWorldIfAsked();
        }
        return game;
    }

    /// <summary>Plays a seeded autoplay until its first finished run is sent, then waits until the server has proven it.</summary>
    private static async Task<(string Id, int Score)> PlayUntilProven(LiveServer server, string dataDir)
    {
        using var game = PlayUntilARunEnds(server.Address, dataDir);
        int score = game.Proofs!.BeingChecked;
        return (await WaitUntilProven(game, server, score), score);
    }

    private static async Task<string> WaitUntilProven(GameHost game, LiveServer server, int score)
    {
        string id = game.World.Record<GameMemoryShared>().MEID;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (game.Proofs!.BeingChecked != 0)
        {
            // The limit is wall-clock time, since the server's worker has to play the run through
            // before it can prove it.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"the run of {score} was not proven: the server shows {server.Fetch(id)}");
            await Task.Delay(200);
            await game.Proofs.CheckNow();
        }
        // An empty BeingChecked is not proof enough, as a refused run clears it too; the server
        // itself must show the score.
        Assert.StartsWith($"{score}:", server.Fetch(id));
        return id;
    }
}
