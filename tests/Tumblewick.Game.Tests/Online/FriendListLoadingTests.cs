using Tumblewick.Game.Rewards;
using Tumblewick.Game.Online;

namespace Tumblewick.Game.Tests.Online;

/// <summary>
/// The two friends lists load the same way and differ in one thing: the menu list posts the player's
/// best each time it is shown again, marked as sent from the menu, even where the server holds a
/// higher score; the end screen's list posts only while the stored best is the higher.
/// </summary>
public sealed class FriendListLoadingTests
{
    // "/redirect.php" takes a score, and its "Android" field marks a post sent from the menu;
    // posts of the player's best per showing: the first (rows made), again with the scores kept, again reloaded
    [Theory]
    [InlineData(true, 900, 0, 1, 1)]
    [InlineData(true, 100, 1, 1, 1)]
    [InlineData(false, 900, 0, 0, 0)]
    [InlineData(false, 500, 0, 0, 1)]
    [InlineData(false, 100, 1, 0, 1)]
    public void Each_list_posts_the_players_best_when_its_option_says(bool menu, int serverScore, int first, int kept, int reloaded)
    {
        var web = new ScriptedWeb("/fetch.php", $"{serverScore}:1:1");
        using var game = new OnlineGame("http://127.0.0.1:9", web);
        game.Memory.BestScore = 500;
        Assert.True(game.Friends.AddByCode(PlayerCode.NewId(), "Bob"));
        var day = game.World.Record<DailyTimerShared>();

        int Show(bool reload)
        {
            day.LoadScoresAgain = reload;
            int before = web.Forms.Count;
            if (menu)
            {
                game.OpenFriends();
            }
            else
            {
                game.EndScreen.End.GameOver.SetActive(true);
                Assert.True(game.Until(() => game.InGameList.IsBuilt));
                game.EndScreen.End.GameOver.SetActive(false);
            }
            game.World.Frames(5);
            var posts = web.Forms.Skip(before).Where(p => p.Url.EndsWith("/redirect.php", StringComparison.Ordinal)).ToList();
            Assert.All(posts, p => Assert.Equal(menu, p.Form.ContainsKey("Android")));
            return posts.Count;
        }

        Assert.Equal((first, kept, reloaded), (Show(reload: true), Show(reload: false), Show(reload: true)));
        var own = game.FriendList.Single(f => f.ID == game.Memory.MEID);
        Assert.Equal(Math.Max(serverScore, 500), own.Score);
        Assert.Equal(500, game.Memory.BestScore);
    }
}
