/*
 * Checks that the GUI master's list of opened menus and the panels on screen stay in step. Opening
 * a menu adds to the end of the list, and closing or pressing Back works from that end, so the
 * tests compare the whole list and then the panels that should have come or gone. The briefing,
 * the shop and the end screen are opened through their own controllers, because these decide what
 * is hidden behind them. Hiding a menu for a while goes through DisableMenu and EnableMenu, which
 * must leave the list alone.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Input;

namespace Tumblewick.Game.Tests.Frontend;

public sealed class MenuHistoryTests
{
    [Fact]
    public void A_menu_opened_twice_needs_two_closes_and_back_on_an_empty_history_does_nothing()
    {
        using var game = new FrontendWorld();
        game.Gui.MenuOpen(Menus.EndGame);
        // The same menu is entered a second time rather than ignored, so one close leaves one
        // entry behind.
        game.Gui.MenuOpen(Menus.EndGame);

        game.Gui.CloseLastOpenMenu();
        Assert.Equal([Menus.EndGame], game.Gui.ListOfMenusOpened);
        game.Gui.CloseLastOpenMenu();
        Assert.Empty(game.Gui.ListOfMenusOpened);
        game.Gui.CloseLastOpenMenu();
        Assert.Empty(game.Gui.ListOfMenusOpened);
    }

    [Fact]
    public void The_gold_store_opens_at_its_page_and_back_or_escape_returns_to_the_shop()
    {
        using var game = new FrontendWorld();
        game.ShopMenu.OpenShop();
        game.ShopMenu.OpenStore();
        Assert.True(game.ShopMenu.Store.GoldStorePanel.ActiveSelf);
        // OpenStore adds two entries, the chooser and the gold page, yet a single close has to
        // drop both: the list goes from three entries to one.
        Assert.Equal([Menus.Shop, Menus.StoreChoice, Menus.GOGGold], game.Gui.ListOfMenusOpened);

        // once: the chooser holding a lone "Gold Store" button is not shown on the way back
        game.Gui.CloseLastOpenMenu();
        Assert.Equal([Menus.Shop], game.Gui.ListOfMenusOpened);
        Assert.False(game.ShopMenu.Store.StoreFrame.ActiveSelf);
    }

    [Fact]
    public void The_briefing_hides_the_background_menu_and_closing_it_brings_it_back()
    {
        using var game = new FrontendWorld();
        game.Run.OpenBreifing();
        Assert.True(game.Run.Briefing.BreifingPanel.ActiveSelf);
        // The start hit box is what tells the briefing from the missions list: both show the same
        // panel, but only here can a tap on it start the run.
        Assert.True(game.Run.Briefing.GameStarterHitBox.GameObject.ActiveSelf);
        Assert.False(game.Gui.MainMenu.StartGameCollider.GameObject.ActiveSelf);

        game.Gui.CloseLastOpenMenu();
        Assert.False(game.Run.Briefing.BreifingPanel.ActiveSelf);
        Assert.True(game.Gui.MainMenu.StartGameCollider.GameObject.ActiveSelf);
        Assert.True(game.Gui.MainMenu.LetsPlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_missions_list_is_the_briefing_without_its_start_and_hides_the_menu_behind_until_it_closes()
    {
        using var game = new FrontendWorld();
        game.Run.ShowMissions();
        Assert.True(game.Run.Briefing.BreifingPanel.ActiveSelf);
        Assert.False(game.Run.Briefing.GameStarterHitBox.GameObject.ActiveSelf);
        // the panel is the briefing's height: the menu's bars would show half under it
        Assert.False(game.Gui.MainMenu.ButtomShopMenu.ActiveSelf);
        // Reading the first row shows that the list was filled as well as opened.
        Assert.Equal("Trigger Happy", game.Run.Briefing.Rows[0].MissionProgressHeader.Text);

        game.Gui.CloseLastOpenMenu();
        Assert.False(game.Run.Briefing.BreifingPanel.ActiveSelf);
        Assert.True(game.Gui.MainMenu.ButtomShopMenu.ActiveSelf);
        Assert.True(game.Gui.MainMenu.StartGameCollider.GameObject.ActiveSelf);
    }

    [Fact]
    public void During_the_tutorial_the_play_area_starts_the_run_at_once()
    {
        using var game = new FrontendWorld();
        // The world was built with the tutorial off, so it is switched on here. It must be set
        // before OpenBreifing, which then starts the run and leaves the history empty.
        game.Memory.TUTORIALENABLED = 1;
        game.Run.OpenBreifing();
        Assert.True(game.Play.CurrentlyIngame);
        Assert.Empty(game.Gui.ListOfMenusOpened);
        Assert.False(game.Run.Hud.PauseIcon.GameObject.ActiveSelf);
    }

    [Fact]
    public void Back_on_the_end_screen_takes_the_whole_way_home_and_pause_toggles_in_a_run()
    {
        using var game = new FrontendWorld();
        game.Run.StartGame();
        game.Seconds(4f);
        // Set by hand so that the pause does not depend on how long the start of the run takes.
        game.Play.CanPauseInGame = true;
        ShotBudget.StartWith(game.World, 2);
        game.Press(GameActions.Pause);
        Assert.Equal([Menus.OptionsInGame], game.Gui.ListOfMenusOpened);
        game.Press(GameActions.Back);
        Assert.Empty(game.Gui.ListOfMenusOpened);
        // Closing the pause menu with Back must also leave time running at normal speed, or the
        // run would stay frozen behind an empty history.
        Assert.Equal(1f, game.World.Time.TimeScale);

        game.EndScreen.PlayerLostTheGame();
        game.Press(GameActions.Back);

        Assert.Empty(game.Gui.ListOfMenusOpened);
        // Both flags are checked because one Back has to leave the end screen and the run
        // together, not return to the run that was lost.
        Assert.False(game.Play.CurrentlyEndGameMenu);
        Assert.False(game.Play.CurrentlyIngame);
        Assert.True(game.Gui.MainMenu.StartGameCollider.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(3, true, "+5")]
    [InlineData(0, true, null)]
    [InlineData(3, false, null)]
    public void Closing_the_new_version_notice_turns_held_ammo_crates_into_gems(int crates, bool noticeShown, string? shown)
    {
        using var game = new FrontendWorld();
        game.Memory.BallPouch = crates;
        game.Gui.MainMenu.ZerIzovaziNewVersion.SetActive(noticeShown);
        // Read before the notice is closed, so the result is checked as a difference. With 3
        // crates and the notice up the gems rise by 5 and the pouch drops to 0; with no crates, or
        // with no notice showing, the gems stay as they were.
        int gems = game.Memory.Gems;

        game.Gui.CloseZerIzovazis();

        Assert.False(game.Gui.MainMenu.ZerIzovaziNewVersion.ActiveSelf);
        Assert.Equal(shown != null, game.Gui.CrateNotice.ZerIzovaziAmmoCrateToGems.ActiveSelf);
        Assert.Equal(shown != null ? gems + 5 : gems, game.Memory.Gems);
        if (shown != null)
        {
            Assert.Equal(shown, game.Gui.CrateNotice.GemConversionZerIzovaziTxt.Text);
            Assert.Equal(0, game.Memory.BallPouch);
        }
    }

    [Theory]
    [InlineData(Menus.Friends)]
    [InlineData(Menus.Adventure)]
    [InlineData(Menus.Daily)]
    public void A_menu_hidden_under_a_reward_shows_again_without_touching_the_history(Menus menu)
    {
        using var game = new FrontendWorld();
        game.Gui.MenuOpen(menu);
        // The last arm serves Daily, the one case left from the inline data.
        var screen = menu switch
        {
            Menus.Friends => game.OnlineMenu.Online.Friends.FriendsPanel,
            Menus.Adventure => game.OnlineMenu.Online.RankTrack.Panel,
            _ => game.DailyMenu.Daily.DailyPanel,
        };
        Assert.True(screen.ActiveSelf);

        game.Gui.DisableMenu(menu);
        Assert.False(screen.ActiveSelf);
        game.Gui.EnableMenu(menu);

        Assert.True(screen.ActiveSelf);
        // The menu must still be the newest entry after being hidden and shown, so that the next
        // Back closes it.
        Assert.Equal(menu, game.Gui.ListOfMenusOpened[^1]);
    }
}
