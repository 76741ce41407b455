/*
 * Wire runs through the already built screens of a GUIMaster and attaches its methods to their
 * buttons, toggles and slider, so a click goes straight from the widget to the menu master. The
 * rating screen is the exception: Wire creates a RateScript for it, and most of its buttons call
 * that component, which in turn calls back into the GUIMaster. AddPressTween adds only the visual
 * response to a press. Handlers are added and never removed here, so a second call for the same
 * GUIMaster would make each click act twice.
 */
using System.Numerics;
using Tumblewick.Game.Frontend.Widgets;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend;

/// <summary>Connects the options, language, rating, free-gold and quit screens' buttons to the front end.</summary>
internal static class OptionsWiring
{
    /// <summary>The button sinks a little while held: a visual press only, the click does the work.</summary>
    private static void AddPressTween(Button button)
    {
        // The release tween starts at the 0.92 scale where the press tween ends, so the two join
        // without a jump; change both values together.
        var press = button.GameObject.AddComponent(new TweenScale { From = Vector3.One, To = new Vector3(0.92f, 0.92f, 1f), Duration = 0.08f, IgnoreTimeScale = true });
        var release = button.GameObject.AddComponent(new TweenScale { From = new Vector3(0.92f, 0.92f, 1f), To = Vector3.One, Duration = 0.12f, IgnoreTimeScale = true });
        // Both tweens start disabled, so that neither plays by itself before the button is
        // pressed.
        press.Enabled = release.Enabled = false;
        var pulse = button.GameObject.AddComponent(new TweenScaleDif { Scales = [press, release] });
        button.GameObject.AddComponent(new ButtonDownMessage { TSD = pulse, VisualPressOnly = true, NoSpriteShifting = true, NoSound = true, TSDUP = true });
    }

    public static void Wire(GUIMaster gui)
    {
        var options = gui.Options;
        gui.MainMenu.OptionsButton.Clicked += gui.OpenOptions;
        // This closes whichever menu was opened last, and the free-gold screen shares the handler;
        // the rating screen instead closes itself by its own menu value.
        options.CloseButton.Clicked += gui.CloseLastOpenMenu;
        options.MusicOnOff.Changed += gui.ToggleMusic;
        options.DailyPushOnOff.Changed += gui.TogglePush;
        options.AimGuideOnOff.Changed += gui.ToggleAimGuide;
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
        // Buttons and languages are paired by index, so both lists must keep the same order, and a
        // button without an entry in Languages.All would throw here.
        for (int i = 0; i < options.LanguageButtons.Length; i++)
        {
            // The name is read into a local of the loop body so that each handler keeps its own
            // language. A lambda using i would read it at click time, when it already equals
            // LanguageButtons.Length.
            string name = Languages.All[i].Name;
            options.LanguageButtons[i].Clicked += () => gui.SetLanguage(name);
        }
        Screens.RightToLeftMirror.On(options.StandardOptionsPanel);
        foreach (var button in new[] { options.LanguagesButton, options.AboutButton, options.RateButton, options.FreeGoldButton, options.ResetProgressButton, options.ResetTutorialButton, options.QuitButton })
        {
            AddPressTween(button);
        }
        options.Header.GameObject.AddComponent(new AutoBoldSystem { SpacingUsedChinese = 4 });

        gui.Quit.YesButton.Clicked += gui.QuitGameChosen;
        gui.Quit.NoButton.Clicked += gui.CloseQuitPanel;
        gui.CrateNotice.OkButton.Clicked += gui.CloseZerIzovazis;

        gui.FreeGold.LikeTumblewickButton.Clicked += gui.LikeTumblewickOnFB;
        gui.FreeGold.LikeVarnholtButton.Clicked += gui.LikeVarnholtOnFB;
        gui.FreeGold.CloseButton.Clicked += gui.CloseLastOpenMenu;

        var rating = gui.Rating;
        // Screen and MasterMenu are set in the initialiser, before the component is attached,
        // because RateScript's OnEnable already uses Screen.
        var rate = rating.RatePanelHolder.AddComponent(new RateScript { Screen = rating, MasterMenu = gui });
        // The order is the rating: index 0 is wired to one star and index 4 to five, so
        // rating.Stars must hold at least five buttons, from lowest to highest.
        Action[] stars = [rate.StarOne, rate.StarTwo, rate.StarThree, rate.StarFour, rate.StarFive];
        for (int i = 0; i < stars.Length; i++)
        {
            rating.Stars[i].Clicked += stars[i];
        }
        rating.ShowSubmit.Clicked += rate.SelectRating;
        rating.ShowSubmit.GameObject.AddComponent(new ButtonDown { OrigSprite = SpriteNames.PanelGreen, SpriteToChangeWith = SpriteNames.PanelGreenDown });
        rating.WriteButton.Clicked += rate.SelectedFeedback;
        rating.CloseButton.Clicked += rate.CloseRate;
    }
}
