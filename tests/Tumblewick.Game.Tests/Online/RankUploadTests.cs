/*
 * Checks that reaching a new rank makes the game send it to the live server, and that a player
 * still holding the default id sends nothing. One test goes through the end screen, the other
 * publishes the rank event directly.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Messages;

namespace Tumblewick.Game.Tests.Online;

/// <summary>A rank-up reports the new rank; a player without an id of their own never does.</summary>
public sealed class RankUploadTests : IDisposable
{
    private readonly LiveServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_rank_up_on_the_end_screen_uploads_the_rank_after_it()
    {
        using var game = new OnlineGame(_server.Address);
        // Five stars at level 6 complete the rank when the end screen opens, so the stored entry
        // must end in 7.
        game.Memory.CurrentStars = 5;
        game.Memory.CurrentMissionLvl = game.Memory.CurrentMissionBonus = 6;
        game.Gui.MenuOpen(Menus.EndGame);
        Assert.Equal(7, game.Memory.CurrentMissionBonus);
        Assert.True(game.Until(() => _server.Fetch(game.Memory.MEID).EndsWith(":7", StringComparison.Ordinal)), _server.Fetch(game.Memory.MEID));
    }

    [Fact]
    public void A_player_whose_id_is_the_default_never_uploads_a_rank()
    {
        using var game = new OnlineGame(_server.Address);
        string own = game.Memory.MEID;
        game.Memory.MEID = "0";
        game.World.Events.Publish(new RankedUp(9));
        // Gives an upload time to happen before its absence is checked.
        game.World.Seconds(1f);
        Assert.Equal("", _server.Fetch("0"));
        game.Memory.MEID = own;
    }
}
