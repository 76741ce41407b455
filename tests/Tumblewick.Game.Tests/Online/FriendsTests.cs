/*
 * Runs complete games against a LiveServer and checks friends from adding by code through to the
 * sorted lists and the rank track. Player prepares a game with known values, opening a list posts
 * them, and Prove makes a score visible to others. A list therefore has to be opened again after
 * proving before it can show the new scores. Tests about stored data start a second game on the
 * same MemoryPreferences to stand for a restart.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Online;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Game.Tests.Online;

/// <summary>Two players against the real server: friends by code, both lists, the rank track.</summary>
public sealed class FriendsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no scores or players carry
    /// over between cases; Dispose then stops the server.
    /// </summary>
    private readonly LiveServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Sets the values the game posts about itself. The rank goes into both CurrentMissionBonus and
    /// CurrentMissionLvl to keep the two in step, and passing prefs lets a later game continue as
    /// the same player.
    /// </summary>
    private OnlineGame Player(string name, int best, int sheep, int rank, MemoryPreferences? prefs = null)
    {
        var game = new OnlineGame(_server.Address, prefs: prefs);
        game.Friends.SetFirstname(name);
        game.Memory.BestScore = best;
        game.Memory.LastCharUsed = sheep;
        game.Memory.CurrentMissionBonus = game.Memory.CurrentMissionLvl = rank;
        return game;
    }

    [Fact]
    public void Two_players_who_add_each_other_see_each_others_score_sheep_and_rank_sorted_on_both_lists_and_the_track()
    {
        using var ann = Player("Ann", best: 500, sheep: 3, rank: 4);
        using var bob = Player("Bob", best: 900, sheep: 7, rank: 12);
        Assert.True(ann.Friends.AddByCode(bob.Code, "Bobby"));
        // Lower case and missing dashes must still be accepted, as a player may type the code that
        // way.
        Assert.True(bob.Friends.AddByCode(ann.Code.ToLowerInvariant().Replace("-", ""), "Annie"));

        // each build posts the player's own best; friends see it once a proof of the run is through
        bob.OpenFriends();
        ann.OpenFriends();
        _server.Prove(bob.Memory.MEID, PlayerSecret.Of(bob.World), 900);
        _server.Prove(ann.Memory.MEID, PlayerSecret.Of(ann.World), 500);
        // The first opening sent the scores before they were proven, so both lists are loaded
        // again to pick up the proven ones.
        ann.OpenFriends();
        bob.OpenFriends();

        // Rows show names in capitals and use the name each player gave the friend, so Bob appears
        // as BOBBY here but as BOB on his own list.
        Assert.Equal([("1", "BOBBY", "900"), ("2", "ANN", "500")], ann.Rows());
        Assert.Equal([("1", "BOB", "900"), ("2", "ANNIE", "500")], bob.Rows());
        var bobOnAnns = ann.FriendList.Single(f => f.Name == "Bobby");
        Assert.Equal((7, 12), (bobOnAnns.Sheep, bobOnAnns.Rank));
        // The answer is score, sheep and rank joined by colons, matching the values Bob was
        // created with.
        Assert.Equal("900:7:12", _server.Fetch(bob.Memory.MEID));

        ann.EndScreen.End.GameOver.SetActive(true);
        Assert.True(ann.Until(() => ann.InGameList.IsBuilt));
        // Rows are ordered by height, highest first, so this checks where they stand on screen and
        // not just the numbers written on them.
        var inGame = ann.FriendList.Select(f => ann.InGameList.RowOf(f)!).OrderByDescending(r => r.Transform.LocalPosition.Y).Select(r => (r.UPositionNr.Text, r.UName.Text, r.UScore.Text));
        Assert.Equal([("1", "BOBBY", "900"), ("2", "ANN", "500")], inGame);
        ann.EndScreen.End.GameOver.SetActive(false);

        var track = ann.OpenTrack();
        var figure = Assert.Single(track.ShownFigures);
        Assert.Equal((FriendMission.RankX(12) - 223f) * track.Scale, figure.Transform.LocalPosition.X, 3);
        // Placements count from zero, so rank 12 is stored as 11.
        Assert.Equal([11], track.PlacementList);
    }

    [Fact]
    public void A_higher_server_score_is_shown_but_never_kept_as_the_players_own_best()
    {
        var prefs = new MemoryPreferences();
        string id;
        using (var first = Player("Ann", best: 700, sheep: 1, rank: 2, prefs))
        {
            id = first.Memory.MEID;
            first.OpenFriends();
            // Until the run is proven the server gives a score of 0, though sheep and rank are
            // already visible; after Prove the same fetch gives 700.
            Assert.Equal("0:1:2", _server.Fetch(id));
            _server.Prove(id, PlayerSecret.Of(first.World), 700);
            Assert.Equal("700:1:2", _server.Fetch(id));
        }
        // the same player with a lower best: the list shows the server's, the best stays the player's own
        using var again = new OnlineGame(_server.Address, prefs: prefs);
        Assert.Equal(id, again.Memory.MEID);
        again.Memory.BestScore = 0;
        // The best is lowered in memory and in the preferences, so a 700 found in either place
        // afterwards could only have come from the server.
        prefs.SetInt("BestScore", 0);
        again.OpenFriends();
        Assert.Equal([("1", "ANN", "700")], again.Rows());
        Assert.Equal(0, again.Memory.BestScore);
        Assert.Equal(0, prefs.GetInt("BestScore"));
    }

    [Fact]
    public void Four_friends_on_one_rank_show_three_figures_and_the_player_is_never_a_figure()
    {
        using var ann = Player("Ann", best: 10, sheep: 0, rank: 9);
        // The sheep number 99 is posted as 10 because of the Math.Min below; the others go out
        // unchanged.
        foreach (var (n, sheep) in new[] { (1, 2), (2, 4), (3, 99), (4, 6) })
        {
            string id = PlayerCode.NewId();
            _server.Post("/redirect.php", ("user", id), ("score", $"{n * 100}"), ("device", "x"), ("sheep", $"{Math.Min(sheep, 10)}"), ("rank", "9"));
            Assert.True(ann.Friends.AddByCode(id, $"F{n}"));
        }
        var track = ann.OpenTrack();
        Assert.Equal(3, track.ShownFigures.Count());
        // Rank 9 is placement 8, and the fourth friend on it adds neither a figure nor a
        // placement.
        Assert.Equal([8, 8, 8], track.PlacementList);
    }

    /// <summary>
    /// The rows cover malformed or empty codes, an empty name, and pictures that are a bare file
    /// name, use another scheme, or are a web address containing a space.
    /// </summary>
    [Theory]
    [InlineData("not a code", "Name", "")]
    [InlineData("", "Name", "")]
    [InlineData("ABCD-EFGH-JKLM-NPQR", "", "")]
    [InlineData("ABCD-EFGH-JKLM-NPQ0", "Name", "")]
    [InlineData("ABCD-EFGH-JKLM-NPQR", "Name", "face.png")]
    [InlineData("ABCD-EFGH-JKLM-NPQR", "Name", "file:///etc/passwd")]
    [InlineData("ABCD-EFGH-JKLM-NPQR", "Name", "javascript:alert(1)")]
    [InlineData("ABCD-EFGH-JKLM-NPQR", "Name", "http://127.0.0.1/a face.png")]
    public void A_friend_is_added_only_with_a_real_code_a_name_and_no_picture_or_a_web_one(string code, string name, string picture)
    {
        using var ann = new OnlineGame(_server.Address);
        Assert.False(ann.Friends.AddByCode(code, name, picture));
        // The one remaining entry is the player, who is on their own list, so a refused friend
        // leaves nothing behind.
        Assert.Single(ann.FriendList);
    }

    [Fact]
    public void A_friends_list_stored_before_pictures_reads_with_the_sheep_portraits()
    {
        var prefs = new MemoryPreferences();
        string id = PlayerCode.NewId();
        // The stored entry has only Id and Name. It must still load, with an empty FaceIMG in
        // place of the missing picture.
        prefs.SetString(FriendsScript.StoredFriendsKey, $"[{{\"Id\":\"{id}\",\"Name\":\"Old\"}}]");
        using var ann = new OnlineGame(_server.Address, prefs: prefs);
        var old = ann.FriendList.Single(f => f.ID == id);
        Assert.Equal(("Old", ""), (old.Name, old.FaceIMG));
    }

    [Fact]
    public void Friends_are_kept_in_the_profile_and_come_back_at_start_and_a_removed_one_does_not()
    {
        var prefs = new MemoryPreferences();
        string[] ids = [PlayerCode.NewId(), PlayerCode.NewId()];
        using (var ann = new OnlineGame(_server.Address, prefs: prefs))
        {
            // A player's own code is refused, and so is a repeated code below, even under a
            // different name.
            Assert.False(ann.Friends.AddByCode(ann.Code, "Me again"));
            Assert.True(ann.Friends.AddByCode(ids[0], "One"));
            Assert.True(ann.Friends.AddByCode(ids[1], "Two"));
            Assert.False(ann.Friends.AddByCode(ids[1], "Two again"));
            ann.OpenFriends();
            // Removed after the list has been built, so the removal must also reach the stored
            // profile and not only the visible rows.
            ann.Friends.Remove(ids[0]);
        }
        using var back = new OnlineGame(_server.Address, prefs: prefs);
        // The player's own entry is filtered out because FriendList contains it too.
        Assert.Equal(["Two"], back.FriendList.Where(f => f.ID != back.Memory.MEID).Select(f => f.Name));
    }
}
