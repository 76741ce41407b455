/*
 * Checks the rating prompt, the likes that pay gold, and the buttons that lead to web pages. Tests
 * tap the screens or call the controllers directly, then read the outcome from preferences,
 * profile memory, the list of open menus and the addresses kept by RecordingApplication. Tests
 * that need pages put them in with SetPages before opening a menu, and set HasInternet where a
 * like is meant to succeed. Direct calls matter where a button is hidden, since the method behind
 * it must refuse by itself.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile.Startup;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Tests.Frontend;

public sealed class RatingAndLikesTests
{
    /// <summary>
    /// The cast throws if the world runs with another kind of application, so a test can't go on
    /// without a record of opened addresses.
    /// </summary>
    private static RecordingApplication App(FrontendWorld game) => (RecordingApplication)RecordingApplication.Of(game.World);

    private static RateScript Rate(FrontendWorld game) => game.RatingMenu.Rating.RatePanelHolder.GetComponent<RateScript>()!;

    /// <summary>
    /// The limit lies between three and four stars, so both sides of it have a row.
    /// </summary>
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
        // The mark is stored by the opening itself, before a star is chosen.
        Assert.Equal(1, game.World.Prefs.GetInt("HasShownRate"));

        // Stars counts from zero: four stars taps Stars[3].
        game.Tap(game.RatingMenu.Rating.Stars[stars - 1]);
        game.Tap(game.RatingMenu.Rating.ShowSubmit);

        // the game has no store page of its own: no dead page opens in the browser
        Assert.Empty(App(game).OpenedUrls);
        // Four or five stars store the opt-out and close the menu. Fewer leave it at 0, keep the
        // menu open and show the feedback offer in it.
        Assert.Equal(toStore ? 1 : 0, game.World.Prefs.GetInt("ShowNoRate"));
        Assert.Equal(!toStore, game.RatingMenu.Rating.FeedbackInstead.ActiveSelf);
        Assert.Equal(!toStore, game.Gui.ListOfMenusOpened.Contains(Menus.Rating));
    }

    [Fact]
    public void Writing_instead_opens_the_feedback_mail_and_ends_the_prompts()
    {
        using var game = new FrontendWorld();
        game.RatingMenu.OpenRating();
        // Two stars and a submit bring up the feedback offer, which has to be there before its
        // write button can be tapped.
        Rate(game).StarTwo();
        Rate(game).SelectRating();
        game.Tap(game.RatingMenu.Rating.WriteButton);

        Assert.Equal(["mailto:support@tumblewick.invalid?subject=Feedback%20for%20Tumblewick&body="], App(game).OpenedUrls);
        // Submitting two stars leaves the opt-out at 0, as the test above shows, so it is the
        // writing that sets it.
        Assert.Equal(1, game.World.Prefs.GetInt("ShowNoRate"));
        Assert.Empty(game.Gui.ListOfMenusOpened);
    }

    /// <summary>
    /// A bare &amp; or = would be read as part of the address's query, so both are escaped. A space
    /// becomes %20 and not +, which a mail program may show as a plus sign.
    /// </summary>
    [Theory]
    [InlineData("Feedback for Tumblewick", "Feedback%20for%20Tumblewick")]
    [InlineData("a+b&c=d", "a%2Bb%26c%3Dd")]
    [InlineData("", "")]
    public void Escaped_addresses_keep_spaces_as_percent_twenty(string text, string escaped) =>
        Assert.Equal(escaped, RatingController.MyEscapeURL(text));

    /// <summary>
    /// At 20 and 40 games the prompt comes with a bonus of 1, even if it was shown before. At 7
    /// games a bonus of 3 brings it if it has not been shown, and a bonus of 4 does not. The
    /// opt-out in the last row beats the 20 games that would otherwise offer it.
    /// </summary>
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
        // The opt-out goes in through the preferences and the shown mark through memory. Both must
        // be set before the return to the main menu, where the offer is decided.
        game.World.Prefs.SetInt("ShowNoRate", noRate);
        game.Gui.MenuOpen(Menus.EndGame);

        game.Run.GoBackToMainMenu();

        Assert.Equal(offered, game.Gui.ListOfMenusOpened.Contains(Menus.Rating));
        Assert.Equal(offered, game.RatingMenu.Rating.RatePanelHolder.ActiveSelf);
    }

    private const string GamePage = "https://pages.invalid/tumblewick";
    private const string MakerPage = "https://pages.invalid/varnholt";

    /// <summary>
    /// Replaces the whole settings object, so an address a caller leaves out does not keep its
    /// former value.
    /// </summary>
    private static void SetPages(FrontendWorld game, string gamePage, string makerPage, string resources = "") =>
        game.World.Settings.Override(LinkSettings.FileName, new LinkSettings { GamePageWeb = gamePage, MakerPageWeb = makerPage, ResourcesPage = resources });

    [Fact]
    public void Each_like_pays_its_gold_once_and_opens_its_page()
    {
        using var game = new FrontendWorld();
        SetPages(game, GamePage, MakerPage);
        // A new test world has no connection, and a like made without one pays nothing.
        game.World.Record<LoadsShared>().HasInternet = true;
        game.RatingMenu.OpenFreeGold();
        int coins = game.Memory.Coins;

        game.Tap(game.RatingMenu.FreeGold.LikeTumblewickButton);
        game.RatingMenu.LikeTumblewickOnFB();
        game.RatingMenu.LikeVarnholtOnFB();
        game.RatingMenu.LikeVarnholtOnFB();

        // Two pages are liked twice each: four calls, but two gifts and two opened addresses.
        Assert.Equal(coins + 2 * GameMemoryGift, game.Memory.Coins);
        Assert.Equal([GamePage, MakerPage], App(game).OpenedUrls);
        Assert.Equal(1, game.World.Prefs.GetInt("TWFBLiked"));
        // The row swaps its "pre" object for its "post" object, so the player sees that the like
        // is done.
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
        SetPages(game, GamePage, MakerPage);
        game.RatingMenu.OpenFreeGold();
        int coins = game.Memory.Coins;

        game.RatingMenu.LikeTumblewickOnFB();

        Assert.Equal(coins, game.Memory.Coins);
        // The flag must stay 0, or the gold could not be earned once a connection is there.
        Assert.Equal(0, game.Memory.TWFBLiked);
        Assert.Empty(App(game).OpenedUrls);
        Assert.True(game.RatingMenu.FreeGold.PreTumblewickFBLike.ActiveSelf);
    }

    // a page on this machine is the shipped placeholder on the game server's address, which serves no pages
    [Theory]
    [InlineData("", "", false, false)]
    [InlineData("http://127.0.0.1:5080/page/tumblewick", "http://localhost:5080/page/varnholt", false, false)]
    [InlineData("http://[::1]/page", "not an address", false, false)]
    [InlineData(GamePage, "", true, false)]
    [InlineData("", MakerPage, false, true)]
    [InlineData("http://127.0.0.1:5080/page/tumblewick", MakerPage, false, true)]
    [InlineData(GamePage, MakerPage, true, true)]
    public void Only_pages_that_open_get_a_row_and_no_page_leaves_no_way_in(string gamePage, string makerPage, bool gameRow, bool makerRow)
    {
        using var game = new FrontendWorld();
        SetPages(game, gamePage, makerPage);
        game.World.Record<LoadsShared>().HasInternet = true;

        game.OptionsMenu.OpenOptions();
        game.Seconds(0.1f);
        // One page that opens is enough to show the button; with none it is hidden.
        Assert.Equal(gameRow || makerRow, game.OptionsMenu.Options.FreeGoldButton.GameObject.ActiveInHierarchy);
        game.Gui.CloseLastOpenMenu();
        // Called directly even when the button is hidden: with no page to show, the opening itself
        // must leave the panel shut and the menu list without FreeGold.
        game.RatingMenu.OpenFreeGold();
        game.Seconds(0.1f);

        var screen = game.RatingMenu.FreeGold;
        Assert.Equal(gameRow || makerRow, screen.FreeGoldPanel.ActiveSelf);
        Assert.Equal(gameRow || makerRow, game.Gui.ListOfMenusOpened.Contains(Menus.FreeGold));
        // ActiveInHierarchy also takes in the parents, so a row inside a closed panel counts as
        // hidden.
        Assert.Equal(gameRow, screen.TumblewickRow.ActiveInHierarchy);
        Assert.Equal(makerRow, screen.VarnholtRow.ActiveInHierarchy);
        // the first row shown takes the top place, whichever it is
        var top = gameRow ? screen.TumblewickRow : screen.VarnholtRow;
        if (gameRow || makerRow)
        {
            Assert.Equal(FreeGoldScreen.FirstRowY, top.Transform.LocalPosition.Y);
        }
        // a like whose page would not open pays nothing and opens nothing
        game.RatingMenu.LikeTumblewickOnFB();
        game.RatingMenu.LikeVarnholtOnFB();
        // A local game page beside a real maker page gives 0 + 1 = 1 opened address.
        Assert.Equal((gameRow ? 1 : 0) + (makerRow ? 1 : 0), App(game).OpenedUrls.Count);
        Assert.Equal(gameRow ? 1 : 0, game.Memory.TWFBLiked);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("http://127.0.0.1:5080/resources", false)]
    [InlineData("https://pages.invalid/resources", true)]
    public void The_resources_button_shows_only_for_a_page_that_opens(string resources, bool shown)
    {
        using var game = new FrontendWorld();
        SetPages(game, "", "", resources);
        game.OptionsMenu.OpenOptions();
        game.OptionsMenu.AboutUsOpen();
        game.Seconds(0.1f);

        Assert.Equal(shown, game.OptionsMenu.Options.ResourcesButton.GameObject.ActiveInHierarchy);
        // Called whether or not the button shows: for a page that would not open, the list of
        // addresses must stay empty.
        game.OptionsMenu.AdditionalResources();
        Assert.Equal(shown ? [resources] : [], App(game).OpenedUrls);
    }

    /// <summary>
    /// Taken from the game's own constant, so the expected sums follow when the gift is changed.
    /// </summary>
    private const int GameMemoryGift = Tumblewick.Game.Profile.GameMemory.LikedPageGold;
}
