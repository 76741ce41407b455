/*
 * Publishes towers from one game and fetches them in another, both joined to a live server, then
 * checks how TowerShare reads the server's list. Answers arrive over later frames, so each request
 * is followed by Until, which steps the game until the result shows. The two games share nothing
 * but the server: a friend has to be added by ID before their towers can be listed.
 */
using Tumblewick.Game.Online;
using Tumblewick.Game.Tests.Online;
using Tumblewick.Game.Workshop;

namespace Tumblewick.Game.Tests.Workshop;

/// <summary>A tower published by one player's workshop and downloaded by a friend's, through the real server.</summary>
public sealed class TowerShareTests : IDisposable
{
    /// <summary>
    /// One server for each test, since xUnit makes a new instance each time, so towers published by
    /// one test never show in another.
    /// </summary>
    private readonly LiveServer _server = new();

    public void Dispose() => _server.Dispose();

    private static WorkshopController Workshop(OnlineGame game) => game.World.GetService<WorkshopController>()!;

    [Fact]
    public void A_published_tower_shows_in_a_friend_s_list_and_downloads_into_their_workshop()
    {
        using var ann = new OnlineGame(_server.Address);
        using var bob = new OnlineGame(_server.Address);
        Workshop(ann).OpenWorkshop();
        Workshop(ann).Draft.Load(WorkshopTowers.Gate("Anns Gate"));
        Workshop(ann).Screen.NameField.SetText("Anns Gate");

        Workshop(ann).PublishTower();
        // Waiting for any status but Asking lets a refusal end the wait too; the next line then
        // tells which answer came.
        Assert.True(ann.Until(() => Workshop(ann).Screen.Status.Term != "Workshop/Asking"), "no answer to the publication");
        Assert.Equal("Workshop/Published", Workshop(ann).Screen.Status.Term);

        bob.World.Record<FriendsScriptShared>().FriendList.Add(new Friend { ID = ann.Memory.MEID, Name = "Ann" });
        Workshop(bob).OpenWorkshop();
        Workshop(bob).ShowFriendsTowers(true);
        Assert.True(bob.Until(() => Workshop(bob).Shared.Count > 0), "the friend's tower was never listed");
        // The tower's ID can't be known beforehand, so it is taken from the entry itself, and the
        // comparison really checks the owner, the friend's name and the tower's name.
        Assert.Equal(new SharedTower(ann.Memory.MEID, "Ann", Workshop(bob).Shared[0].Id, "Anns Gate"), Workshop(bob).Shared[0]);

        Workshop(bob).DownloadShared(0);
        Assert.True(bob.Until(() => Workshop(bob).Draft.PieceCount > 0), "the tower was never downloaded");
        Assert.Equal(Workshop(ann).Draft.Pieces, Workshop(bob).Draft.Pieces);
        Assert.Equal("Anns Gate", Workshop(bob).Screen.NameField.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_friends_panel_lists_a_friend_s_towers_and_one_taken_is_kept_beside_my_own_and_opened(bool play)
    {
        string data = Directory.CreateTempSubdirectory("friend-towers").FullName;
        try
        {
            // Both games are disposed of when the try block ends, before the finally block deletes
            // the folder Bob's game works in.
            using var ann = new OnlineGame(_server.Address);
            using var bob = new OnlineGame(_server.Address, dataFolder: data);
            Publish(ann, WorkshopTowers.Gate("Gate"));
            var store = new PlayerTowerStore(data);
            // Bob already has a Gate of two pieces, which forces Ann's three-piece Gate to be kept
            // as Gate 2.
            store.Save(Renamed(WorkshopTowers.Overhang(), "Gate"));
            bob.FriendList.Add(new Friend { ID = ann.Memory.MEID, Name = "Ann" });
            bob.OpenFriends();
            var towers = bob.World.GetService<FriendTowers>()!;

            towers.Screen.OpenButton.Click();
            Assert.True(bob.Until(() => towers.IsListed), "the friends' towers were never listed");
            Assert.Equal(("Ann", "Gate"), (towers.Screen.Friends[0].Text, towers.Screen.Towers[0].Text));
            // With one tower published only the first row is filled, and the second has to be
            // hidden.
            Assert.False(towers.Screen.RowHolders[1].ActiveSelf);
            bob.Gui.CloseLastOpenMenu();
            bob.OpenFriends();
            Assert.False(towers.Screen.Panel.ActiveSelf, "the friends' towers came back open with the friends panel");
            towers.Screen.OpenButton.Click();
            Assert.True(bob.Until(() => towers.IsListed), "the friends' towers were never listed again");
            (play ? towers.Screen.Play[0] : towers.Screen.Edit[0]).Click();
            // The tower is fetched from the server before it is stored, so the file turns up some
            // frames after the click.
            Assert.True(bob.Until(() => store.Exists("Gate 2")), "the friend's tower was never kept");

            Assert.Equal(2, store.Load("Gate").Pieces.Count);
            Assert.Equal(Workshop(ann).Draft.Pieces, Workshop(bob).Draft.Pieces);
            Assert.Equal("Gate 2", Workshop(bob).Screen.NameField.Text);
            Assert.DoesNotContain(Game.Frontend.Menus.Friends, bob.Gui.ListOfMenusOpened);
            // Play also chooses the tower for the next run; Edit only opens it in the workshop and
            // leaves none chosen.
            Assert.Equal(play, Game.Round.ChosenTower.Of(bob.World).Tower != null);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// Returns only after the server has accepted the tower, so a list asked for afterwards can
    /// contain it.
    /// </summary>
    private static void Publish(OnlineGame game, Game.Towers.TowerFile tower)
    {
        Workshop(game).OpenWorkshop();
        Workshop(game).Draft.Load(tower);
        Workshop(game).Screen.NameField.SetText(tower.Name);
        Workshop(game).PublishTower();
        Assert.True(game.Until(() => Workshop(game).Screen.Status.Term != "Workshop/Asking"), "no answer to the publication");
        Assert.Equal("Workshop/Published", Workshop(game).Screen.Status.Term);
    }

    private static Game.Towers.TowerFile Renamed(Game.Towers.TowerFile tower, string name) => tower with { Name = name };

    /// <summary>
    /// Entries are an ID and a name joined by a colon, with commas between them. In the third row
    /// the short ID and the name with a path in it are dropped while their sound neighbours stay; a
    /// second colon spoils an entry.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("k3m9tq2x:Gate", 1)]
    [InlineData("k3m9tq2x:Gate,short:Bad,k3m9tq2y:../x,k3m9tq2z:Fine one", 2)]
    [InlineData("k3m9tq2x:Gate:extra", 0)]
    public void A_list_answer_keeps_only_sound_entries(string answer, int kept) =>
        Assert.Equal(kept, TowerShare.ParseList(answer).Count);

    /// <summary>
    /// Each of the 5000 entries is sound by itself. The answer comes to about 70,000 characters,
    /// and it is dropped whole instead of being cut down to the first entries.
    /// </summary>
    [Fact]
    public void A_list_answer_past_its_cap_is_not_read() =>
        Assert.Empty(TowerShare.ParseList(string.Join(",", Enumerable.Repeat("k3m9tq2x:Gate", 5000))));
}
