/*
 * Lays out the whole options dialog once and hands its parts out as properties. It handles no
 * clicks and reads no settings: callers attach the actions and set the toggles, the slider and the
 * version text. Build makes the frame with its header and close button, then three sibling panels
 * inside it, of which only the standard one starts active. They cover the same area, so whoever
 * opens the about or language panel also has to hide the standard one, and undo both on Back.
 * SwitchRow, RowLabel and GridButton keep the standard panel's spacing in one place.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// The options screen: music and reminder switches, the aiming sensitivity, the way to the
/// languages, about, rating and free-gold screens, the resets and quitting; the about and language
/// panels replace the standard panel inside the same frame.
/// </summary>
public sealed class OptionsScreen
{
    public const string HeaderTerm = "Menu/Options/Options";

    /// <summary>
    /// The dialog's outermost object, the one to show or hide for the whole screen.
    /// </summary>
    public GameObject OptionsPanel { get; private set; } = null!;
    public Label Header { get; private set; } = null!;
    public GameObject StandardOptionsPanel { get; private set; } = null!;
    public GameObject AboutUsPanel { get; private set; } = null!;

    /// <summary>The build's version on the about panel (a tag, or the commit it was built from).</summary>
    public Label VersionLabel { get; private set; } = null!;
    public GameObject LanguagesPanel { get; private set; } = null!;

    public Toggle MusicOnOff { get; private set; } = null!;
    public Sprite FlyWingMusic { get; private set; } = null!;
    public Toggle DailyPushOnOff { get; private set; } = null!;
    public Sprite FlyWingPush { get; private set; } = null!;
    public Slider GameSlider { get; private set; } = null!;
    /// <summary>
    /// Its row has an icon like the other two, but BuildStandard discards it, so only the toggle
    /// can be reached from outside.
    /// </summary>
    public Toggle AimGuideOnOff { get; private set; } = null!;

    public Button LanguagesButton { get; private set; } = null!;
    public Button AboutButton { get; private set; } = null!;
    public Button RateButton { get; private set; } = null!;
    public Button FreeGoldButton { get; private set; } = null!;
    public Button ResetProgressButton { get; private set; } = null!;
    public Button ResetTutorialButton { get; private set; } = null!;
    public Button QuitButton { get; private set; } = null!;
    public Button VoucherButton { get; private set; } = null!;
    public Button SettingsButton { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;
    public Button ResourcesButton { get; private set; } = null!;
    public Button AboutBackButton { get; private set; } = null!;
    public Button LanguagesBackButton { get; private set; } = null!;

    /// <summary>The twelve language buttons, in the order of <see cref="Languages.All"/>.</summary>
    public Button[] LanguageButtons { get; private set; } = [];

    public static OptionsScreen Build(CoreTransform canvas)
    {
        var s = new OptionsScreen();
        // The dialog returns its outer object and gives the inner transform through panel; all
        // content goes on the latter, with positions that must fit the 760 by 600 frame.
        s.OptionsPanel = UiKit.Dialog(canvas, "OptionsPanel", new(0f, -10f), new(760f, 600f), SpriteNames.PanelBlue, out var panel);
        // The header and the close button belong to the frame and not to one of the three panels,
        // so they stay in view whichever panel is active.
        s.Header = UiKit.Term(panel, "Header", new(0f, 255f), 500f, 44f, Color.White, HeaderTerm, 3.5f);
        s.CloseButton = UiKit.CloseButton(panel, "CloseOptions", new(350f, 270f), 64f);
        s.BuildStandard(panel);
        s.BuildAbout(panel);
        s.BuildLanguages(panel);
        return s;
    }

    private void BuildStandard(CoreTransform panel)
    {
        // Not deactivated at the end as the other two panels are, so this is what the dialog shows
        // first.
        StandardOptionsPanel = UiKit.Group(panel, "StandardOptionsPanel");
        var t = StandardOptionsPanel.Transform;
        (MusicOnOff, FlyWingMusic) = SwitchRow(t, "Music", 180f, "Menu/Options/Music", SpriteNames.Sound);
        (DailyPushOnOff, FlyWingPush) = SwitchRow(t, "Push", 118f, "Menu/Options/Reminders", SpriteNames.Star);
        (AimGuideOnOff, _) = SwitchRow(t, "AimGuide", 56f, "Menu/Options/Aim Guide", SpriteNames.Shot);
        // Continues the 62-unit step of the switches above (180, 118, 56, then -6). It calls
        // RowLabel directly because a slider takes the place of the toggle and icon.
        RowLabel(t, "SensitivityLabel", -6f, "Menu/Options/Sensitivity");
        GameSlider = UiKit.Add<Slider>(t, "GameSlider", new(170f, -6f), new(320f, 40f));
        // The two numbers are column and row, both from 0. Nine buttons fill the three by three
        // grid; a fourth row would be centred at -332, below the frame's lower edge at -300.
        LanguagesButton = GridButton(t, "LanguagesButton", 0, 0, "Menu/Options/Languages", SpriteNames.PanelGreen);
        AboutButton = GridButton(t, "AboutButton", 1, 0, "Menu/Options/About", SpriteNames.PanelGreen);
        RateButton = GridButton(t, "RateButton", 2, 0, "Menu/Options/Rate Us", SpriteNames.PanelYellow);
        VoucherButton = GridButton(t, "VoucherButton", 0, 1, "Online/Voucher/Title", SpriteNames.PanelGreen);
        ResetProgressButton = GridButton(t, "ResetProgressButton", 1, 1, "Menu/Options/Reset Progress", SpriteNames.PanelRed);
        ResetTutorialButton = GridButton(t, "ResetTutorialButton", 2, 1, "Menu/Options/Reset Tutorial", SpriteNames.PanelRed);
        SettingsButton = GridButton(t, "SettingsButton", 0, 2, "Menu/Settings/Title", SpriteNames.PanelGreen);
        QuitButton = GridButton(t, "QuitButton", 1, 2, "Menu/Options/Quit", SpriteNames.PanelRed);
        // last, so that where the game has no page to like its absence leaves no hole in the grid
        FreeGoldButton = GridButton(t, "FreeGoldButton", 2, 2, "Menu/Options/Free Gold", SpriteNames.PanelYellow);
        // The three red buttons also get the mark that Question puts on a dangerous answer, so the
        // warning does not rest on the sprite alone.
        DangerMark.Danger(ResetProgressButton);
        DangerMark.Danger(ResetTutorialButton);
        DangerMark.Danger(QuitButton);
    }

    private void BuildAbout(CoreTransform panel)
    {
        AboutUsPanel = UiKit.Group(panel, "AboutUsPanel");
        var t = AboutUsPanel.Transform;
        UiKit.Term(t, "AboutHeader", new(0f, 150f), 660f, 36f, UiKit.Gold, "Menu/About/Made By", 3f);
        UiKit.Term(t, "AboutText", new(0f, 60f), 660f, 24f, Color.White, "Menu/About/Text", 2f);
        UiKit.Term(t, "AboutThanks", new(0f, -10f), 660f, 24f, Color.White, "Menu/About/Thanks", 2f);
        ResourcesButton = UiKit.Button(t, "ResourcesButton", new(0f, -110f), new(320f, 70f), SpriteNames.PanelYellow, "Menu/About/Resources", 26f);
        // Created without a term, as a version is not translated; the caller sets the text. It
        // fits the 30-unit gap between the resources button, which ends at -145, and the back
        // button, which starts at -175.
        VersionLabel = UiKit.Text(t, "Version", new(0f, -160f), 660f, 20f, Color.White, 2f);
        AboutBackButton = UiKit.Button(t, "AboutBackButton", new(0f, -210f), new(220f, 70f), SpriteNames.PanelGreen, "Menu/Options/Back", 28f);
        // Hidden only after its children are built; it stays so until a caller activates it.
        AboutUsPanel.SetActive(false);
    }

    private void BuildLanguages(CoreTransform panel)
    {
        LanguagesPanel = UiKit.Group(panel, "LanguagesPanel");
        var t = LanguagesPanel.Transform;
        var languages = Languages.All;
        // Sized from the list, so button i belongs to languages[i] and a caller can get from a
        // button to its language by index.
        LanguageButtons = new Button[languages.Count];
        for (int i = 0; i < languages.Count; i++)
        {
            // Three columns 230 apart, rows 85 apart. The integer division must come first, or the
            // buttons of one row would step downward: i = 7 gives column 1 and row 2, so (0, 0).
            // Twelve languages end at y = -85; a fifth row, at -170, would run into the back
            // button.
            var at = new Vector2((i % 3 - 1) * 230f, 170f - i / 3 * 85f);
            // The caption is a separate child, so a language added to the list also needs a text
            // under its LanguageNameTerm.
            LanguageButtons[i] = UiKit.Button(t, languages[i].Code + "LangButton", at, new(215f, 72f), SpriteNames.PanelWhite, null);
            UiKit.Term(LanguageButtons[i].Transform, "Caption", Vector2.Zero, 200f, 28f, UiKit.Ink, LanguageNameTerm(languages[i]));
        }
        LanguagesBackButton = UiKit.Button(t, "LanguagesBackButton", new(0f, -220f), new(220f, 70f), SpriteNames.PanelGreen, "Menu/Options/Back", 28f);
        // Takes in the finished panel, so in right-to-left languages the outer columns change
        // sides.
        RightToLeftMirror.On(LanguagesPanel);
        LanguagesPanel.SetActive(false);
    }

    /// <summary>Each language's own name for itself, the same in every language file.</summary>
    public static string LanguageNameTerm(Language language) => "Menu/Languages/Name " + language.Code;

    /// <summary>
    /// Builds label, toggle and icon on one line and returns the last two for the caller to expose.
    /// The name makes the object names: "Music" gives MusicLabel, MusicOnOff and FlyWingMusic.
    /// </summary>
    private static (Toggle, Sprite) SwitchRow(CoreTransform t, string name, float y, string term, string icon)
    {
        RowLabel(t, name + "Label", y, term);
        var toggle = UiKit.Add<Toggle>(t, name + "OnOff", new(40f, y), new(58f, 58f));
        var marker = UiKit.Icon(t, "FlyWing" + name, new(110f, y), 48f, icon);
        return (toggle, marker);
    }

    /// <summary>
    /// Pins the label's right edge at x = -30, so captions of different length all end at the same
    /// distance from their control and longer ones grow to the left.
    /// </summary>
    private static void RowLabel(CoreTransform t, string name, float y, string term)
    {
        var label = UiKit.Term(t, name, new(-30f, y), 320f, 30f, Color.White, term, 2.5f);
        label.Pivot = UiAlign.Right;
        label.Alignment = TextAlign.Right;
    }

    /// <summary>
    /// Column 1 is the middle, so columns 0 to 2 fall at x = -244, 0 and 244, and rows 0 to 2 at y
    /// = -92, -172 and -252. The 236 by 66 buttons leave gaps of 8 across and 14 down.
    /// </summary>
    private static Button GridButton(CoreTransform t, string name, int column, int row, string term, string sprite) =>
        UiKit.Button(t, name, new((column - 1) * 244f, -92f - row * 80f), new(236f, 66f), sprite, term, 24f);
}
