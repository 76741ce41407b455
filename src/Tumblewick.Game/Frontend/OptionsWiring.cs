using Tumblewick.Platform.Localisation;

namespace Tumblewick.Game.Frontend;

/// <summary>Connects the options, language, rating, free-gold and quit screens' buttons to the front end.</summary>
internal static class OptionsWiring
{
    public static void Wire(GUIMaster gui)
    {
        var options = gui.Options;
        gui.MainMenu.OptionsButton.Clicked += gui.OpenOptions;
        options.CloseButton.Clicked += gui.CloseLastOpenMenu;
        options.MusicOnOff.Changed += gui.ToggleMusic;
        options.DailyPushOnOff.Changed += gui.TogglePush;
        options.GameSlider.Changed += gui.SensitivityChanged;
        options.LanguagesButton.Clicked += gui.LanguagesOpen;
        options.LanguagesBackButton.Clicked += gui.LanguagesClose;
        options.AboutButton.Clicked += gui.AboutUsOpen;
        options.AboutBackButton.Clicked += gui.AboutUsClose;
        options.ResourcesButton.Clicked += gui.AdditionalResources;
        options.RateButton.Clicked += gui.OpenRating;
        options.FreeGoldButton.Clicked += gui.OpenFreeGold;
        options.ResetProgressButton.Clicked += gui.ResetProgress;
        options.ResetTutorialButton.Clicked += gui.ResetTutorial;
        options.QuitButton.Clicked += gui.WantToQuitGame;
        for (int i = 0; i < options.LanguageButtons.Length; i++)
        {
            string name = Languages.All[i].Name;
            options.LanguageButtons[i].Clicked += () => gui.SetLanguage(name);
        }
        Screens.RightToLeftMirror.On(options.StandardOptionsPanel);

        gui.Quit.YesButton.Clicked += gui.QuitGameChosen;
        gui.Quit.NoButton.Clicked += gui.CloseQuitPanel;

        gui.FreeGold.LikeTumblewickButton.Clicked += gui.LikeTumblewickOnFB;
        gui.FreeGold.LikeVarnholtButton.Clicked += gui.LikeVarnholtOnFB;
        gui.FreeGold.CloseButton.Clicked += gui.CloseLastOpenMenu;

        var rating = gui.Rating;
        var rate = rating.RatePanelHolder.AddComponent(new RateScript { Screen = rating, MasterMenu = gui });
        Action[] stars = [rate.StarOne, rate.StarTwo, rate.StarThree, rate.StarFour, rate.StarFive];
        for (int i = 0; i < stars.Length; i++)
        {
            rating.Stars[i].Clicked += stars[i];
        }
        rating.ShowSubmit.Clicked += rate.SelectRating;
        rating.WriteButton.Clicked += rate.SelectedFeedback;
        rating.CloseButton.Clicked += rate.CloseRate;
    }
}
