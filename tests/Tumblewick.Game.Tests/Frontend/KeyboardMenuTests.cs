/*
 * Drives the menus through FrontendWorld's action presses and checks the menu history, the active
 * panels and the quit flag afterwards. Every test builds its own world and lets it run for half a
 * second before it opens or presses anything. The submit tests run twice, with Submit alone and
 * with Fire and Submit held in the same frame, because one key may carry both. OnMainMenu joins
 * the history with panels that need a check of their own, and the Escape test uses it both to
 * prove that a window opened and to see that it closed.
 */
using Tumblewick.Game.Frontend;
using Tumblewick.Platform.Input;

namespace Tumblewick.Game.Tests.Frontend;

/// <summary>The menus played with the keyboard or a pad only: the focus keys, Submit and Back.</summary>
public sealed class KeyboardMenuTests
{
    // Enter holds Submit alone; Space and the pad's south button hold Fire as well
    public static TheoryData<string> SubmitKeys => new() { GameActions.Submit, $"{GameActions.Fire} {GameActions.Submit}" };

    [Theory]
    [MemberData(nameof(SubmitKeys))]
    public void Submit_on_the_main_menu_and_on_the_mission_card_starts_a_run_and_P_then_pauses_at_once(string keys)
    {
        using var game = new FrontendWorld();
        game.Seconds(0.5f);
        // Splitting on the space gives one action or two, held together for one frame. PressAll's
        // second frame runs without them, so the next call counts as a new press.
        game.PressAll(keys.Split(' '));
        Assert.Equal([Menus.Breifing], game.Gui.ListOfMenusOpened);
        game.PressAll(keys.Split(' '));
        Assert.True(game.Play.CurrentlyIngame, "the run did not start");
        Assert.Empty(game.Gui.ListOfMenusOpened);
        // Waits for CanPauseInGame in half-second steps, at most 20 of them (10 seconds), so a
        // flag that never comes up cannot hang the test.
        for (int i = 0; i < 20 && !game.Play.CanPauseInGame; i++)
        {
            game.Seconds(0.5f);
        }
        game.Press(GameActions.Pause);
        Assert.Equal([Menus.OptionsInGame], game.Gui.ListOfMenusOpened);
        game.Press(GameActions.Pause);
        Assert.Empty(game.Gui.ListOfMenusOpened);
    }

    [Theory]
    [MemberData(nameof(SubmitKeys))]
    public void The_tutorial_starts_from_the_main_menu_and_its_cards_go_on_with_submit(string keys)
    {
        using var game = new FrontendWorld(tutorial: true);
        game.Seconds(0.5f);
        game.PressAll(keys.Split(' '));
        var guide = game.World.GetService<Game.Tutorial.Tutorial>()!;
        Assert.True(guide.Cards.G[1].ActiveSelf, "the tutorial's first card is not up");
        game.Seconds(0.5f);
        game.PressAll(keys.Split(' '));
        game.Seconds(0.5f);
        // the chain goes on from the first card to the tower's (the meter's card is left out)
        Assert.True(guide.Cards.G[3].ActiveSelf, "the first card did not go on");
        Assert.False(guide.Cards.G[4].ActiveSelf, "one press went on by two cards");
    }

    [Fact]
    public void The_quit_question_takes_the_focus_on_No_and_Back_closes_it()
    {
        using var game = new FrontendWorld();
        game.Seconds(0.5f);
        game.Press(GameActions.Back);
        Assert.True(game.World.GetService<OptionsController>()!.Quit.Panel.ActiveSelf);
        // the prompt to press Enter to play would be wrong while Enter answers the question
        Assert.False(game.Gui.MainMenu.LetsPlay.GameObject.ActiveSelf);
        game.Press(GameActions.Submit);
        Assert.False(game.World.GetService<OptionsController>()!.Quit.Panel.ActiveSelf);
        Assert.True(game.Gui.MainMenu.LetsPlay.GameObject.ActiveSelf);
        Assert.False(game.World.QuitRequested);
        game.Press(GameActions.Back);
        // The first Submit closed the question without quitting, so the focus must be moved off No
        // before Submit can give the other answer.
        game.Press(GameActions.FocusLeft);
        game.Press(GameActions.FocusLeft);
        game.Press(GameActions.Submit);
        Assert.True(game.World.QuitRequested);
    }

    [Theory]
    [InlineData("missions")]
    [InlineData("briefing")]
    [InlineData("options")]
    [InlineData("about")]
    [InlineData("languages")]
    [InlineData("rating")]
    [InlineData("freegold")]
    [InlineData("daily")]
    [InlineData("shop")]
    [InlineData("goldstore")]
    [InlineData("friends")]
    [InlineData("track")]
    [InlineData("voucher")]
    [InlineData("sheep")]
    [InlineData("vehicles")]
    [InlineData("stats")]
    [InlineData("achievements")]
    public void Escape_closes_every_window_back_to_the_main_menu(string menu)
    {
        using var game = new FrontendWorld();
        // the free-gold window opens only while it has a page to like
        game.World.Settings.Override(LinkSettings.FileName, new LinkSettings { GamePageWeb = "https://pages.invalid/tumblewick" });
        game.Seconds(0.5f);
        StartMenus.Open(game.Gui, menu);
        game.Seconds(0.5f);
        Assert.False(OnMainMenu(game), $"{menu} did not open");
        for (int i = 0; i < 3 && !OnMainMenu(game); i++)
        {
            game.Press(GameActions.Back);
            game.Seconds(0.5f);
        }
        Assert.True(OnMainMenu(game), $"{menu} is still open after three presses of Escape");
        // Back on the main menu opens the quit question, so one press too many would leave it up.
        // OnMainMenu does not look at that panel, hence this check.
        Assert.False(game.World.GetService<OptionsController>()!.Quit.Panel.ActiveSelf);
    }

    /// <summary>
    /// The player record and the voucher panel are asked about directly, beside the history and the
    /// menu holder. A service that is not there gives null, which differs from true and so counts
    /// as closed.
    /// </summary>
    private static bool OnMainMenu(FrontendWorld game) =>
        game.Gui.ListOfMenusOpened.Count == 0
        && game.Gui.MainMenu.MainMenuHolder.ActiveSelf
        && game.World.GetService<Game.Record.PlayerRecord>()?.IsOpen != true
        && game.World.GetService<OnlineController>()?.VoucherPanelShowing != true;
}
