/*
 * Sets each listed language in a headless game and checks that the one logo showing, on the main
 * menu and on the loading screen, carries the game's name unchanged.
 */
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile.Startup;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Tests.Frontend;

public sealed class LogoTests
{
    public static TheoryData<string> LanguageCodes => [.. Languages.All.Select(l => l.Code)];

    // the two Chinese languages show logos of their own; every logo says the game's name as it stands
    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void The_logo_shows_the_games_name_untranslated_in_every_language(string code)
    {
        using var game = new FrontendWorld();
        game.World.GetService<Localization>()!.SetLanguage(code);
        var loading = LoadGame.Build(game.World);
        game.Gui.ShowLogoByLanguage();
        game.Seconds(0.1f);

        var menu = game.Gui.MainMenu;
        Assert.Equal(MainMenuScreen.GameName, Shown(menu.Logo, menu.ChinaLogo, menu.TaiwanLogo).DisplayText);
        Assert.Equal(MainMenuScreen.GameName, Shown(loading.Logo, loading.ChinaLogo, loading.TaiwanLogo).DisplayText);
    }

    /// <summary>
    /// Assert.Single returns the matching logo and fails when none or more than one is active, so a
    /// language showing two logos is caught too.
    /// </summary>
    private static Label Shown(params Label[] logos) => Assert.Single(logos, l => l.GameObject.ActiveInHierarchy);
}
