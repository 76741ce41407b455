/*
 * Ties the clicks and changes of the options screen, the reset question and the quit question to
 * the handlers in the class's other half. Wire reads Options, ResetAsk, Quit and Master, so all
 * four must be set before it runs. It only adds handlers, so a second call would make each click
 * act twice. AddPressTween gives the larger buttons their scale effect, apart from what a click
 * does.
 */
using System.Numerics;
using Tumblewick.Game.Frontend.Widgets;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Frontend;

// The options and quit screens' buttons, connected once when the scene is built.
public sealed partial class OptionsController
{
    /// <summary>Connects the screen's buttons; the main menu's options button opens it.</summary>
    internal void Wire(Button openButton)
    {
        openButton.Clicked += OpenOptions;
        var options = Options;
        options.CloseButton.Clicked += Master.CloseLastOpenMenu;
        // The handlers of the three switches swallow the first Changed event they get, so they
        // must be connected before the switches raise their start-up event; otherwise the player's
        // first flip is lost.
        options.MusicOnOff.Changed += ToggleMusic;
        options.DailyPushOnOff.Changed += TogglePush;
        options.AimGuideOnOff.Changed += ToggleAimGuide;
        options.GameSlider.Changed += SensitivityChanged;
        options.LanguagesButton.Clicked += LanguagesOpen;
        options.LanguagesBackButton.Clicked += LanguagesClose;
        options.AboutButton.Clicked += AboutUsOpen;
        options.AboutBackButton.Clicked += AboutUsClose;
        options.ResourcesButton.Clicked += AdditionalResources;
        // This only shows the question; the stored keys are deleted from its Yes button.
        options.ResetProgressButton.Clicked += AskResetProgress;
        ResetAsk.YesButton.Clicked += ResetProgress;
        ResetAsk.NoButton.Clicked += CloseResetQuestion;
        options.ResetTutorialButton.Clicked += ResetTutorial;
        options.QuitButton.Clicked += WantToQuitGame;
        for (int i = 0; i < options.LanguageButtons.Length; i++)
        {
            // A copy per pass, since the lambdas would share i and find it past the end at click
            // time. Languages.All needs an entry for each button, in button order, as MarkLanguage
            // uses the same index.
            string name = Languages.All[i].Name;
            options.LanguageButtons[i].Clicked += () => SetLanguage(name);
        }
        Screens.RightToLeftMirror.On(options.StandardOptionsPanel);
        foreach (var button in new[] { options.LanguagesButton, options.AboutButton, options.RateButton, options.FreeGoldButton, options.ResetProgressButton, options.ResetTutorialButton, options.QuitButton })
        {
            AddPressTween(button);
        }
        options.Header.GameObject.AddComponent(new AutoBoldSystem { SpacingUsedChinese = 4 });
        Quit.YesButton.Clicked += QuitGameChosen;
        Quit.NoButton.Clicked += CloseQuitPanel;
    }

    /// <summary>The button sinks a little while held: a visual press only, the click does the work.</summary>
    private static void AddPressTween(Button button)
    {
        var press = button.GameObject.AddComponent(new TweenScale { From = Vector3.One, To = new Vector3(0.92f, 0.92f, 1f), Duration = 0.08f, IgnoreTimeScale = true });
        var release = button.GameObject.AddComponent(new TweenScale { From = new Vector3(0.92f, 0.92f, 1f), To = Vector3.One, Duration = 0.12f, IgnoreTimeScale = true });
        // Both start disabled so that neither scales the button before a press.
        press.Enabled = release.Enabled = false;
        var pulse = button.GameObject.AddComponent(new TweenScaleDif { Scales = [press, release] });
        button.GameObject.AddComponent(new ButtonDownMessage { TSD = pulse, VisualPressOnly = true, NoSpriteShifting = true, NoSound = true, TSDUP = true });
    }
}
