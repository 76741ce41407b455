using Tumblewick.Game.Audio;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// The options screen: its switches and slider, the about and language panels, the quit question
/// and the resets. Opening it writes nothing; its switches write what they change.
/// </summary>
public sealed partial class OptionsController : ScreenController
{
    // scene-set
    public OptionsScreen Options = null!;
    public Question Quit = null!;
    public Question ResetAsk = null!;

    /// <summary>The settings page in the options frame (built by the settings, which open it).</summary>
    public GameObject? SettingsPanel;

    /// <summary>The pause screen's music switch, which works as this screen's does.</summary>
    public PauseScreen Pause = null!;

    /// <summary>The voucher panel opened from this screen: a back closes it before the screen.</summary>
    public GameObject VoucherSend = null!;

    // the next change event of the matching switch is its own start-up event, not the player
    public bool AudioWorkAround, AudioWorkAroundInGame, PushWorkAround, AimGuideWorkAround;

    private GameMemory _profile = null!;
    private bool _promptBehindQuestion;

    protected override void Awake()
    {
        base.Awake();
        _profile = World.GetService<GameMemory>() ?? throw new InvalidOperationException("the profile loads before the front end");
        World.SetService(this);
    }

    protected override void Start()
    {
        UiKit.Show(Options.OptionsPanel, false);
        UiKit.Show(Quit.Panel, false);
    }

    public const string ButtonSprite = SpriteNames.PanelWhite;
    public const string ChosenButtonSprite = SpriteNames.PanelGreenDown;
    public const float SliderOffset = 0.5f;

    public void OpenOptions() => OpenWithSound(Menus.Options);

    private void OpenWithSound(Menus menu)
    {
        SoundMusic.PlayEffect(World, EffectType.GuiUp);
        Master.MenuOpen(menu);
    }

    protected override IEnumerable<Menus> OwnMenus => [Menus.Options];

    public override void OpenMenu(Menus menu) => OpenOptionsScreen();

    public override void CloseMenu(Menus menu) => CloseOptionsScreen();

    public override GameObject? ScreenOf(Menus menu) => Options.OptionsPanel;

    /// <summary>Fills the options screen from the stored settings; nothing is written by opening it.</summary>
    private void OpenOptionsScreen()
    {
        SetMainCamera(true);
        float saved = World.Prefs.GetFloat(ProfileKeys.SavedSensitivity);
        Options.GameSlider.SetValueWithoutNotify(saved - SliderOffset);
        Gui.CurrentSensitivity = saved > 0f ? saved : 1f;
        ShowMusicSwitch(Options.MusicOnOff, Options.FlyWingMusic);
        ShowPushSwitch();
        Options.AimGuideOnOff.StartsOn = World.Prefs.GetInt(Vehicle.AimGuide.OffKey) != 1;
        // a way to a screen with no page to like, or to a page nothing serves, is left out
        UiKit.Show(Options.FreeGoldButton, Links.OffersFreeGold());
        UiKit.Show(Options.ResourcesButton, LinkSettings.Opens(Links.ResourcesPage));
        UiKit.Show(Options.OptionsPanel, true);
        Master.CloseBackGroundMenu();
    }

    /// <summary>Back on the options screen leaves an open sub-panel first; only then the screen closes.</summary>
    private void CloseOptionsScreen()
    {
        var subPanel = Options.AboutUsPanel.ActiveSelf ? Options.AboutUsPanel
            : Options.LanguagesPanel.ActiveSelf ? Options.LanguagesPanel
            : VoucherSend.ActiveSelf ? VoucherSend
            : SettingsPanel is { ActiveSelf: true } ? SettingsPanel
            : null;
        if (subPanel != null)
        {
            Master.ListOfMenusOpened.Add(Menus.Options);
            SwapOptionsPanel(subPanel, false);
            return;
        }
        World.Prefs.SetFloat(ProfileKeys.SavedSensitivity, Gui.CurrentSensitivity);
        UiKit.Show(Options.OptionsPanel, false);
        Master.OpenBackGroundMenu();
        SetMainCamera(true);
    }

    public void ToggleMusic(bool on) => ToggleSound(ref AudioWorkAround, on, Options.MusicOnOff, Options.FlyWingMusic);

    /// <summary>The pause screen's music switch: the same as the options one.</summary>
    public void ToggleMusicInGame(bool on) => ToggleSound(ref AudioWorkAroundInGame, on, Pause.MusicOnOffInGame, Pause.FlyWingMusicInGame);

    private void ToggleSound(ref bool workAround, bool on, Toggle toggle, Sprite marker)
    {
        if (!workAround)
        {
            workAround = true;
            return;
        }
        FlipSound(on);
        ShowMusicSwitch(toggle, marker);
    }

    public void TogglePush(bool on)
    {
        if (!PushWorkAround)
        {
            PushWorkAround = true;
            return;
        }
        if (on != (Memory.PUSHNOTIFICATION == 1))
        {
            _profile.Writer.SetInt(ProfileKeys.PUSHNOTIFICATION, Memory.PUSHNOTIFICATION = on ? 1 : 0);
        }
        ShowPushSwitch();
    }

    /// <summary>The guide to where a shot will land; the run reads the choice when it starts.</summary>
    public void ToggleAimGuide(bool on)
    {
        if (!AimGuideWorkAround)
        {
            AimGuideWorkAround = true;
            return;
        }
        int off = on ? 0 : 1;
        if (World.Prefs.GetInt(Vehicle.AimGuide.OffKey) != off)
        {
            World.Prefs.SetInt(Vehicle.AimGuide.OffKey, off);
        }
    }

    // a switch that shows the stored state already (the other screen's switch moved it) changes nothing
    private void FlipSound(bool on)
    {
        if (on == (Memory.SOUNDSTATE == 1))
        {
            return;
        }
        _profile.SOUNDTOGGLE();
        if (Memory.SOUNDSTATE == 1)
        {
            Music.PlayMenuMusic(World);
        }
    }

    /// <summary>A music switch shows the stored state.</summary>
    public void ShowMusicSwitch(Toggle toggle, Sprite marker)
    {
        bool on = Memory.SOUNDSTATE == 1;
        marker.Enabled = on;
        marker.Alpha = on ? 1f : 0f;
        toggle.StartsOn = on;
    }

    private void ShowPushSwitch()
    {
        bool on = Memory.PUSHNOTIFICATION == 1;
        Options.FlyWingPush.Enabled = on;
        Options.DailyPushOnOff.StartsOn = on;
    }

    /// <summary>The slider's 0 … 1 is a sensitivity of 0.5 … 1.5, read by the vehicle's steering.</summary>
    public void SensitivityChanged(float value)
    {
        Gui.CurrentSensitivity = value + SliderOffset;
        Memory.SavedSensitivity = Gui.CurrentSensitivity;
        World.Prefs.SetFloat(ProfileKeys.SavedSensitivity, Gui.CurrentSensitivity);
    }

    public void AboutUsOpen()
    {
        string version = World.GetService<Platform.Services.LaunchSettings>()?.Version ?? "";
        Options.VersionLabel.Text = version.Length == 0 ? "" : MainMenuScreen.GameName + " " + version;
        SwapOptionsPanel(Options.AboutUsPanel, true, "Menu/Options/About");
    }

    public void AboutUsClose() => SwapOptionsPanel(Options.AboutUsPanel, false);

    public void LanguagesOpen()
    {
        SwapOptionsPanel(Options.LanguagesPanel, true, "Menu/Options/Languages");
        ResetLangButs();
        MarkLanguage(World.GetService<Localization>()?.CurrentLanguage);
    }

    public void LanguagesClose() => SwapOptionsPanel(Options.LanguagesPanel, false);

    /// <summary>A sub-page shows in place of the standard panel, under its own title.</summary>
    public void SwapOptionsPanel(Platform.Core.GameObject subPanel, bool open, string? title = null)
    {
        UiKit.Show(Options.StandardOptionsPanel, !open);
        UiKit.Show(subPanel, open);
        Options.Header.Term = open && title != null ? title : OptionsScreen.HeaderTerm;
    }

    public void ResetLangButs()
    {
        foreach (var button in Options.LanguageButtons)
        {
            button.SpriteName = ButtonSprite;
        }
    }

    /// <summary>
    /// Switches every screen to the language and stores it; a language without texts changes
    /// nothing. Taiwan is set by its code, as the package names it differently.
    /// </summary>
    public void SetLanguage(string name)
    {
        if (World.GetService<Localization>() is not { } localization || !localization.IsLanguageAvailable(name))
        {
            return;
        }
        ResetLangButs();
        MarkLanguage(name);
        localization.SetLanguage(name == GUIMaster.TaiwanLanguage ? Languages.Taiwan.Code : name);
        _profile.Writer.SetString(StoredKeys.Language, name);
    }

    private void MarkLanguage(string? name)
    {
        int index = Languages.All.ToList().FindIndex(l => l.Name == name);
        if (index >= 0 && index < Options.LanguageButtons.Length)
        {
            Options.LanguageButtons[index].SpriteName = ChosenButtonSprite;
        }
    }

    public void AdditionalResources()
    {
        if (LinkSettings.Opens(Links.ResourcesPage))
        {
            App.OpenUrl(Links.ResourcesPage);
        }
    }

    /// <summary>
    /// The quit question. Over the main menu it hides the play prompt, which would otherwise ask for
    /// an Enter that now answers the question, and brings it back when the question goes.
    /// </summary>
    public void WantToQuitGame()
    {
        if (!Quit.Panel.ActiveSelf)
        {
            _promptBehindQuestion = Master.MainMenu.LetsPlay.GameObject.ActiveSelf;
        }
        UiKit.Show(Master.MainMenu.LetsPlay, false);
        UiKit.Show(Quit.Panel, true);
    }

    public void CloseQuitPanel()
    {
        UiKit.Show(Quit.Panel, false);
        if (_promptBehindQuestion)
        {
            UiKit.Show(Master.MainMenu.LetsPlay, true);
            _promptBehindQuestion = false;
        }
    }

    /// <summary>The one way out of the game: the profile saves its statistics as the application quits.</summary>
    public void QuitGameChosen() => App.Quit();

    public const string TutorialResetTerm = "Menu/Options/Tutorial Reset Done";

    /// <summary>The progress is erased only after the question says what goes.</summary>
    public void AskResetProgress() => UiKit.Show(ResetAsk.Panel, true);

    public void CloseResetQuestion() => UiKit.Show(ResetAsk.Panel, false);

    /// <summary>
    /// Deletes every stored key and rebuilds the game from the empty store: a first start. The
    /// fresh start says it happened, and the record's pages count the kept run history from here.
    /// </summary>
    public void ResetProgress()
    {
        World.Prefs.DeleteAll();
        World.Prefs.SetInt(StoredKeys.ProgressResetNotice, 1);
        World.Prefs.SetString(StoredKeys.ProgressResetOn, World.Clock.LocalNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        // the old world must not write into the empty store on its way out
        _profile.Forget();
        App.ReloadScene();
    }

    /// <summary>The tutorial plays again at the next run; nothing else of the profile changes.</summary>
    public void ResetTutorial()
    {
        _profile.RESETTUT();
        // the button says it was done: the screen otherwise looks the same
        if (Options.ResetTutorialButton.Transform.Find("Caption")?.GameObject.GetComponent<Label>() is { } caption)
        {
            caption.Term = TutorialResetTerm;
        }
    }
}
