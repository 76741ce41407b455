using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile.Startup;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Frontend;

public sealed class RatingAndLikesTests
{
    private static RecordingApplication App(FrontendWorld game) => (RecordingApplication)RecordingApplication.Of(game.World);

    private static RateScript Rate(FrontendWorld game) => game.RatingMenu.Rating.RatePanelHolder.GetComponent<RateScript>()!;

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Four_or_five_stars_end_the_prompt_and_fewer_offer_the_feedback(int stars, bool toStore)
    {
        using var game = new FrontendWorld();
        game.RatingMenu.OpenRating();
        game.Seconds(0.1f);
        Assert.Equal(1, game.World.Prefs.GetInt("HasShownRate"));

        game.Tap(game.RatingMenu.Rating.Stars[stars - 1]);
        game.Tap(game.RatingMenu.Rating.ShowSubmit);

        // the game has no store page of its own: no dead page opens in the browser
        Assert.Empty(App(game).OpenedUrls);
        Assert.Equal(toStore ? 1 : 0, game.World.Prefs.GetInt("ShowNoRate"));
        Assert.Equal(!toStore, game.RatingMenu.Rating.FeedbackInstead.ActiveSelf);
        Assert.Equal(!toStore, game.Gui.ListOfMenusOpened.Contains(Menus.Rating));
    }

    [Fact]
    public void Writing_instead_opens_the_feedback_mail_and_ends_the_prompts()
    {
        using var game = new FrontendWorld();
        game.RatingMenu.OpenRating();
        Rate(game).StarTwo();
        Rate(game).SelectRating();
        game.Tap(game.RatingMenu.Rating.WriteButton);

        Assert.Equal(["mailto:support@tumblewick.invalid?subject=Feedback%20for%20Tumblewick&body="], App(game).OpenedUrls);
        Assert.Equal(1, game.World.Prefs.GetInt("ShowNoRate"));
        Assert.Empty(game.Gui.ListOfMenusOpened);
    }

    [Theory]
    [InlineData("Feedback for Tumblewick", "Feedback%20for%20Tumblewick")]
    [InlineData("a+b&c=d", "a%2Bb%26c%3Dd")]
    [InlineData("", "")]
    public void Escaped_addresses_keep_spaces_as_percent_twenty(string text, string escaped) =>
        Assert.Equal(escaped, RatingController.MyEscapeURL(text));

    [Theory]
    [InlineData(20, 1, 0, 0, true)]
    [InlineData(40, 1, 1, 0, true)]
    [InlineData(7, 3, 0, 0, true)]
    [InlineData(7, 3, 1, 0, false)]
    [InlineData(7, 4, 0, 0, false)]
    [InlineData(20, 1, 0, 1, false)]
    public void Back_from_the_end_screen_offers_the_prompt_by_games_and_ranks_until_opted_out(int games, int bonus, int shown, int noRate, bool offered)
    {
        using var game = new FrontendWorld();
        game.Memory.GamesPlayedCount = games;
        game.Memory.CurrentMissionBonus = bonus;
        game.Memory.HasShownRate = shown;
        game.World.Prefs.SetInt("ShowNoRate", noRate);
        game.Gui.MenuOpen(Menus.EndGame);

        game.Run.GoBackToMainMenu();

        Assert.Equal(offered, game.Gui.ListOfMenusOpened.Contains(Menus.Rating));
        Assert.Equal(offered, game.RatingMenu.Rating.RatePanelHolder.ActiveSelf);
    }

    [Fact]
    public void Each_like_pays_its_gold_once_and_opens_its_page()
    {
        using var game = new FrontendWorld();
        game.World.Record<LoadsShared>().HasInternet = true;
        game.RatingMenu.OpenFreeGold();
        int coins = game.Memory.Coins;

        game.Tap(game.RatingMenu.FreeGold.LikeTumblewickButton);
        game.RatingMenu.LikeTumblewickOnFB();
        game.RatingMenu.LikeVarnholtOnFB();
        game.RatingMenu.LikeVarnholtOnFB();

        Assert.Equal(coins + 2 * GameMemoryGift, game.Memory.Coins);
        Assert.Equal(["http://127.0.0.1:5080/page/tumblewick", "http://127.0.0.1:5080/page/varnholt"], App(game).OpenedUrls);
        Assert.Equal(1, game.World.Prefs.GetInt("TWFBLiked"));
        Assert.True(game.RatingMenu.FreeGold.PostTumblewickFBLike.ActiveSelf);
        Assert.False(game.RatingMenu.FreeGold.PreTumblewickFBLike.ActiveSelf);

        // a later resume pays nothing again
        game.World.Lifecycle.NotifyPaused();
        game.World.Lifecycle.NotifyResumed();
        Assert.Equal(coins + 2 * GameMemoryGift, game.Memory.Coins);
    }

    [Fact]
    public void A_like_without_a_connection_stays_undone()
    {
        using var game = new FrontendWorld();
        game.RatingMenu.OpenFreeGold();
        int coins = game.Memory.Coins;

        game.RatingMenu.LikeTumblewickOnFB();

        Assert.Equal(coins, game.Memory.Coins);
        Assert.Equal(0, game.Memory.TWFBLiked);
        Assert.Empty(App(game).OpenedUrls);
        Assert.True(game.RatingMenu.FreeGold.PreTumblewickFBLike.ActiveSelf);
    }

    private const int GameMemoryGift = Tumblewick.Game.Profile.GameMemory.LikedPageGold;
}
