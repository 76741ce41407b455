/*
 * Feeds the online features broken answers, a silent server, a refused connection and oversized
 * rewards, and checks that each feature ends in a settled state. ScriptedWeb supplies the chosen
 * text for one path, while the two connection tests use real loopback sockets and share the checks
 * in Offline. Requests finish in the background, so the tests wait with Until before reading
 * panels or totals.
 */
using System.Net.Sockets;
using System.Net;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Online;
using Tumblewick.Game.Rewards;

namespace Tumblewick.Game.Tests.Online;

/// <summary>
/// Every endpoint the client reads, answered badly: no crash, no panel left waiting, nothing
/// credited, and the failure path of the feature.
/// </summary>
public sealed class BadAnswerTests
{
    /// <summary>
    /// Crosses three endpoints with five answers, giving fifteen cases. The answers cover an empty
    /// body, plain text, too few fields, a first number too large for an int, and a transport
    /// error.
    /// </summary>
    public static TheoryData<string, string> Answers()
    {
        var data = new TheoryData<string, string>();
        foreach (var path in new[] { "/fetch.php", "/BaconFetch.php", "/vouchersystem.php" })
        {
            foreach (var answer in new[] { "", "abc", "1:2", "99999999999:1:1", "error:HTTP 500" })
            {
                data.Add(path, answer);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_bad_answer_changes_nothing_it_should_not(string path, string answer)
    {
        // The "error:" prefix is a convention of this test only: "error:HTTP 500" becomes an empty
        // body with the error text "HTTP 500", since the prefix is six characters long.
        bool failed = answer.StartsWith("error:", StringComparison.Ordinal);
        var web = new ScriptedWeb(path, failed ? "" : answer, failed ? answer[6..] : "");
        using var game = new OnlineGame("http://127.0.0.1:9", web);
        string friend = PlayerCode.NewId();
        Assert.True(game.Friends.AddByCode(friend, "Bob"));
        // Taken before a feature is opened, so the comparison at the end covers the lists, the
        // track, the bacon claim and the voucher together.
        var before = (game.Memory.Coins, game.Memory.Gems, game.Memory.CurrentMissionLvl, game.Memory.AmountOfBacon);

        var list = game.OpenFriends();
        var track = game.OpenTrack();
        game.Gui.CloseLastOpenMenu();
        // The end screen's list is built while GameOver is active, so it must stay on until
        // IsBuilt and only then be switched off.
        game.EndScreen.End.GameOver.SetActive(true);
        Assert.True(game.Until(() => game.InGameList.IsBuilt));
        game.EndScreen.End.GameOver.SetActive(false);
        var claim = game.OnlineMenu.Online.BaconClaim;
        claim.Panel.SetActive(true);
        Assert.True(game.Until(() => claim.Claim.IsFilled));
        game.OnlineMenu.OpenVoucherPanel();
        game.Vouchers.VoucherInputField.SetText("CODE");
        game.Vouchers.VoucherSendButton();
        Assert.True(game.Until(() => !game.Vouchers.IsWaiting));

        // Passing the recent log lines as the message makes a failing case show what was logged,
        // not just a false condition.
        Assert.True(game.World.Log.ErrorCount == 0, string.Join("\n", game.World.Log.Recent));
        Assert.False(list.loadingP.ActiveSelf);
        Assert.False(game.Vouchers.PurchaseTimer.ActiveSelf);
        Assert.False(game.World.GetService<RewardsController>()!.IsShowing);
        Assert.Equal(before, (game.Memory.Coins, game.Memory.Gems, game.Memory.CurrentMissionLvl, game.Memory.AmountOfBacon));
        // a garbled giver list never becomes a gift to take
        Assert.Equal(["", "", ""], [game.Memory.BaconID1, game.Memory.BaconID2, game.Memory.BaconID3]);
        Assert.False(game.OnlineMenu.Online.Friends.ClaimButton.GameObject.ActiveSelf);
        var bob = game.FriendList.Single(f => f.ID == friend);
        // "1:2" is short of a field but its first number is still used, so Bob scores 1. The other
        // answers leave him at 0, including 99999999999, which does not fit an int.
        Assert.Equal(path == "/fetch.php" && answer == "1:2" ? 1 : 0, bob.Score);
        Assert.InRange(bob.Rank, 1, ServerAnswers.TopRank);
        // Bob still gets his figure on the track after a bad answer, because his rank stays within
        // the valid range.
        Assert.Single(track.ShownFigures);
        if (path == "/vouchersystem.php")
        {
            // an answer with no ":" (or none at all) is the failure panel; an unknown kind is ignored
            Assert.Equal(failed || !answer.Contains(':'), game.Vouchers.VoucherFailed.ActiveSelf);
            Assert.False(game.Vouchers.VoucherSuccess.ActiveSelf);
        }
    }

    [Fact]
    public void A_brag_shows_the_brag_text_with_the_best_score_and_sends_nothing()
    {
        var web = new ScriptedWeb("/none", "");
        using var game = new OnlineGame("http://127.0.0.1:9", web);
        game.Memory.BestScore = 1234;
        game.OpenFriends();
        // Counted after the friends list is opened, so posts made by opening it are not mistaken
        // for posts made by the brag.
        int posted = web.Posted.Count;
        game.OnlineMenu.TestIfConnection("JustCheck");
        game.OnlineMenu.PostBrag();
        Assert.True(game.Until(() => game.OnlineMenu.Online.Friends.FBTrans.DisplayText.Contains("1,234", StringComparison.Ordinal)));
        // The connection test has to finish before the count is compared, otherwise a late post
        // could slip past the check.
        Assert.True(game.Until(() => !game.World.Record<Tumblewick.Game.Frontend.GUIMasterShared>().CurrentlyTestingConnection));
        Assert.Equal(posted, web.Posted.Count);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_into_the_failure_paths()
    {
        // Port 0 lets the system pick a free port. The listener accepts connections but never
        // writes to them, so the client can only end by its own timeout.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        // Holding the accepted clients keeps their connections open; one that was collected could
        // close and turn the timeout into a dropped connection.
        var accepted = new List<TcpClient>();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                try
                {
                    accepted.Add(await silent.AcceptTcpClientAsync());
                }
                catch (Exception e) when (e is SocketException or ObjectDisposedException)
                {
                    // Stopping the listener makes the pending accept throw, and that is how this
                    // endless loop ends.
                    return;
                }
            }
        });
        Offline($"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}", timeoutSeconds: 1f);
        silent.Stop();
        accepted.ForEach(c => c.Dispose());
    }

    [Fact]
    public void A_refused_connection_is_the_failure_paths()
    {
        // Binding and releasing a port yields a number that was free a moment ago, so connecting
        // to it is refused rather than left hanging.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Offline($"http://127.0.0.1:{port}", timeoutSeconds: 5f);
    }

    // a server run by someone else may answer any amount: the game holds it to what it can use
    [Theory]
    [InlineData("SpeedLvl:99", "SpeedUpgradeLevel", 6)]
    [InlineData("Gems:2147483647", "BugsDetected", int.MaxValue)]
    [InlineData("Gold,Gold:2147483647,2147483647", "Coins", int.MaxValue)]
    public void A_hostile_voucher_answer_is_held_to_what_the_game_can_hold(string answer, string field, int after)
    {
        using var game = new OnlineGame("http://127.0.0.1:9", new ScriptedWeb("/vouchersystem.php", answer));
        // Starting from 9 makes the gem case overflow: 9 + 2147483647 would wrap to a negative
        // int, and the expected result is int.MaxValue.
        game.Memory.Gems = 9;
        game.OnlineMenu.OpenVoucherPanel();
        game.Vouchers.VoucherInputField.SetText("CODE");
        game.Vouchers.VoucherSendButton();
        Assert.True(game.Until(() => !game.Vouchers.IsWaiting));
        // Read from the stored preferences, not from memory, so the limit must hold for what is
        // saved; gems are stored under "BugsDetected".
        Assert.Equal(after, game.Prefs.GetInt(field));
    }

    /// <summary>
    /// Runs the friends list, the track and the voucher against an address that gives no answer.
    /// Both connection tests end here, so a timeout and a refusal must look the same to the player.
    /// </summary>
    private static void Offline(string address, float timeoutSeconds)
    {
        using var game = new OnlineGame(address, timeoutSeconds: timeoutSeconds);
        Assert.True(game.Friends.AddByCode(PlayerCode.NewId(), "Bob"));
        int coins = game.Memory.Coins;
        var list = game.OpenFriends();
        Assert.True(list.NoConnection!.ActiveSelf);
        Assert.False(list.loadingP.ActiveSelf);
        // offline the list shows only rows made before; this game never had a connection
        Assert.Empty(game.Rows());
        var track = game.OpenTrack();
        Assert.True(track.NOConnection.ActiveSelf);
        Assert.Empty(track.ShownFigures);
        game.Gui.CloseLastOpenMenu();
        game.OnlineMenu.OpenVoucherPanel();
        game.Vouchers.VoucherInputField.SetText("CODE");
        game.Vouchers.VoucherSendButton();
        // The limit is in real seconds and well above both timeouts passed in, so the request can
        // fail by itself before the wait gives up.
        Assert.True(game.Until(() => !game.Vouchers.IsWaiting, realSeconds: 20f));
        Assert.True(game.Vouchers.VoucherFailed.ActiveSelf);
        Assert.False(game.Vouchers.PurchaseTimer.ActiveSelf);
        Assert.Equal(coins, game.Memory.Coins);
        Assert.Equal(0, game.World.Log.ErrorCount);
    }
}
