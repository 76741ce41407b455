using Tumblewick.Game.Online;
using Tumblewick.Game.Tests.Online;
using Tumblewick.Game.Workshop;

namespace Tumblewick.Game.Tests.Workshop;

/// <summary>A tower published by one player's workshop and downloaded by a friend's, through the real server.</summary>
public sealed class TowerShareTests : IDisposable
{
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
        Assert.True(ann.Until(() => Workshop(ann).Screen.Status.Term != "Workshop/Asking"), "no answer to the publication");
        Assert.Equal("Workshop/Published", Workshop(ann).Screen.Status.Term);

        bob.World.Record<FriendsScriptShared>().FriendList.Add(new Friend { ID = ann.Memory.MEID, Name = "Ann" });
        Workshop(bob).OpenWorkshop();
        Workshop(bob).ShowFriendsTowers(true);
        Assert.True(bob.Until(() => Workshop(bob).Shared.Count > 0), "the friend's tower was never listed");
        Assert.Equal(new SharedTower(ann.Memory.MEID, "Ann", Workshop(bob).Shared[0].Id, "Anns Gate"), Workshop(bob).Shared[0]);

        Workshop(bob).DownloadShared(0);
        Assert.True(bob.Until(() => Workshop(bob).Draft.PieceCount > 0), "the tower was never downloaded");
        Assert.Equal(Workshop(ann).Draft.Pieces, Workshop(bob).Draft.Pieces);
        Assert.Equal("Anns Gate", Workshop(bob).Screen.NameField.Text);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("k3m9tq2x:Gate", 1)]
    [InlineData("k3m9tq2x:Gate,short:Bad,k3m9tq2y:../x,k3m9tq2z:Fine one", 2)]
    [InlineData("k3m9tq2x:Gate:extra", 0)]
    public void A_list_answer_keeps_only_sound_entries(string answer, int kept) =>
        Assert.Equal(kept, TowerShare.ParseList(answer).Count);

    [Fact]
    public void A_list_answer_past_its_cap_is_not_read() =>
        Assert.Empty(TowerShare.ParseList(string.Join(",", Enumerable.Repeat("k3m9tq2x:Gate", 5000))));
}
