using Tumblewick.Game.Frontend;
using Tumblewick.Game.Online;
using Tumblewick.Game.Profile.Startup;
using Tumblewick.Game.Rewards;

namespace Tumblewick.Game.Tests.Online;

/// <summary>Bacon between players on the real server: once a day per friend, three make the golden pig.</summary>
public sealed class BaconTests : IDisposable
{
    private readonly LiveServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Bacon_is_sent_once_a_day_three_claimed_make_the_golden_pig_and_an_eaten_gift_never_comes_back()
    {
        using var ann = new OnlineGame(_server.Address);
        using var bob = new OnlineGame(_server.Address);
        ann.Friends.SetFirstname("Ann");
        Assert.True(ann.Friends.AddByCode(bob.Code, "Bob"));
        Assert.True(bob.Friends.AddByCode(ann.Code, "Ann"));
        ann.OpenFriends();

        var row = ann.RowOf("Bob");
        row.SendBacon();
        Assert.True(ann.Until(() => ann.Memory.GMBaconTaken == 1));
        // each send appends "," and the friend's id (after the first start's "0" or a new day's "")
        Assert.Equal([bob.Memory.MEID], Sent(ann));
        Assert.True(row.BaconButton.ActiveSelf);
        // a second send the same day reaches the server, which keeps one gift per giver and day
        row.SendBacon();
        Assert.True(ann.Until(() => ann.Memory.GMBaconTaken == 2));
        Assert.Equal([bob.Memory.MEID, bob.Memory.MEID], Sent(ann));

        // two more friends of Bob's send theirs
        string[] others = [PlayerCode.NewId(), PlayerCode.NewId()];
        foreach (var id in others)
        {
            _server.Post("/Bacon.php", ("user", bob.Memory.MEID), ("fname", "X"), ("sendid", id));
        }

        bob.OpenFriends();
        Assert.True(bob.OnlineMenu.Online.Friends.ClaimButton.GameObject.ActiveSelf);
        var claim = bob.OnlineMenu.Online.BaconClaim;
        claim.Panel.SetActive(true);
        Assert.True(bob.Until(() => claim.Claim.IsFilled));
        Assert.Equal([ann.Memory.MEID, others[0], others[1]], [bob.Memory.BaconID1, bob.Memory.BaconID2, bob.Memory.BaconID3]);
        Assert.Equal(["ANN", BaconClaim.FreeBacon, BaconClaim.FreeBacon], new[] { claim.Claim.BG1, claim.Claim.BG2, claim.Claim.BG3 }.Select(g => g.BName.Text));

        bob.Bacon.TakenBacon1();
        bob.Bacon.TakenBacon1();
        Assert.Equal(1, bob.Memory.AmountOfBacon);
        bob.Bacon.TakenBacon2();
        var rewards = bob.World.GetService<RewardsController>()!;
        Assert.False(rewards.IsShowing);
        bob.Bacon.TakenBacon3();

        Assert.True(rewards.IsShowing);
        Assert.True(bob.World.Record<BreakPigShared>().IsGolden);
        Assert.Equal((0, 1, 1), (bob.Memory.AmountOfBacon, bob.Memory.DailyBaconPig, bob.Memory.GMBaconPig));
        Assert.Equal(["", "", ""], [bob.Memory.BaconID1, bob.Memory.BaconID2, bob.Memory.BaconID3]);
        Assert.Equal((0, 0, 0), (bob.Memory.Bacon1Taken, bob.Memory.Bacon2Taken, bob.Memory.Bacon3Taken));
        Assert.Equal(0, bob.Prefs.GetInt("AmountOfBacon"));

        // the eat was sent without waiting; once it is in, a fetch finds nothing
        Assert.True(bob.Until(() => BaconLeft(bob) == "0"));
        bob.Bacon.ClaimPiggyBank();
        Assert.True(bob.Until(() => bob.Bacon.FetchDone));
        Assert.Equal(["", "", ""], [bob.Memory.BaconID1, bob.Memory.BaconID2, bob.Memory.BaconID3]);
    }

    [Fact]
    public void A_send_without_a_connection_puts_the_send_control_back_and_counts_nothing()
    {
        using var ann = new OnlineGame(_server.Address);
        Assert.True(ann.Friends.AddByCode(PlayerCode.NewId(), "Bob"));
        ann.OpenFriends();
        ann.World.Settings.Override(NetworkSettings.FileName, new NetworkSettings { ServerAddress = "http://127.0.0.1:1" });
        var row = ann.RowOf("Bob");
        row.SendBacon();
        Assert.True(ann.Until(() => row.SendBaconObj.GameObject.ActiveSelf));
        Assert.False(row.BaconButton.ActiveSelf);
        Assert.Equal(0, ann.Memory.GMBaconTaken);
        Assert.Empty(Sent(ann));
    }

    [Fact]
    public void A_second_set_taken_on_the_day_of_a_pig_becomes_the_next_days_pig_and_frees_the_slots()
    {
        using var bob = new OnlineGame(_server.Address);
        var rewards = bob.World.GetService<RewardsController>()!;
        TakeANewSet(bob);
        Assert.True(rewards.IsShowing);
        BreakThePig(bob);

        // the same day a second set: held, one pig a day
        TakeANewSet(bob);
        Assert.False(rewards.IsShowing);
        Assert.Equal((3, 1), (bob.Memory.AmountOfBacon, bob.Memory.DailyBaconPig));

        // the next day the held set is the pig as soon as the friends show, and its gifts are eaten
        bob.World.GetService<Tumblewick.Game.Profile.GameMemory>()!.Wallet.ResetBaconPig();
        bob.OpenFriends();
        Assert.True(rewards.IsShowing);
        Assert.Equal((0, 1, 2), (bob.Memory.AmountOfBacon, bob.Memory.DailyBaconPig, bob.Memory.GMBaconPig));
        Assert.Equal(["", "", ""], [bob.Memory.BaconID1, bob.Memory.BaconID2, bob.Memory.BaconID3]);
        BreakThePig(bob);

        // so the next set is served and claimable
        var third = TakeANewSet(bob, take: 1);
        Assert.Equal(third, new[] { bob.Memory.BaconID1, bob.Memory.BaconID2, bob.Memory.BaconID3 });
        Assert.Equal(1, bob.Memory.AmountOfBacon);
    }

    /// <summary>Three new friends send bacon; the claim panel fetches them and the first <paramref name="take"/> are taken.</summary>
    private string[] TakeANewSet(OnlineGame player, int take = 3)
    {
        string[] givers = [PlayerCode.NewId(), PlayerCode.NewId(), PlayerCode.NewId()];
        foreach (var id in givers)
        {
            _server.Post("/Bacon.php", ("user", player.Memory.MEID), ("fname", "X"), ("sendid", id));
        }
        player.OpenFriends();
        var claim = player.OnlineMenu.Online.BaconClaim;
        claim.Panel.SetActive(false);
        claim.Panel.SetActive(true);
        Assert.True(player.Until(() => claim.Claim.IsFilled));
        Assert.Equal(givers, new[] { player.Memory.BaconID1, player.Memory.BaconID2, player.Memory.BaconID3 });
        Action[] takes = [player.Bacon.TakenBacon1, player.Bacon.TakenBacon2, player.Bacon.TakenBacon3];
        foreach (var slot in takes.Take(take))
        {
            slot();
        }
        return givers;
    }

    private static void BreakThePig(OnlineGame player)
    {
        var panel = player.World.GetService<RewardsController>()!.Panel!;
        panel.HitPig();
        player.World.Seconds(2.5f);
        panel.CheckIfPig();
        player.World.Seconds(0.1f);
        Assert.False(player.World.GetService<RewardsController>()!.IsShowing);
    }

    private static string[] Sent(OnlineGame game) => [.. game.Memory.SentBaconTo.Split(',').Where(id => id.Length > 2)];

    // what the server would serve now, read without marking anything: a peek with a throw-away fetch would mark
    // asked as the player's own game asks: a fetch serves the gifts, so it is a write for the id
    private string BaconLeft(OnlineGame player)
    {
        using var http = new HttpClient();
        var form = new FormUrlEncodedContent([KeyValuePair.Create("user", player.Memory.MEID), KeyValuePair.Create("secret", PlayerSecret.Of(player.World))]);
        var answer = http.PostAsync(_server.Address + "/BaconFetch.php", form).GetAwaiter().GetResult();
        return answer.Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }
}
