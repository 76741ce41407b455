/*
 * Connects the settings page's controls to the settings store. Awake finds the store and
 * subscribes to the controls, so the page must be built and assigned, and the store registered,
 * before it runs. Window, frame, text and toggle changes are written to Settings and announced
 * with Settings.Changed, while volumes and key bindings go through the store itself. Captions are
 * redrawn from the settings by ShowValues after a change. Key capture spans frames: a key button's
 * press records the action in _capturing, and Update waits there for the next key.
 */
using System.Globalization;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Settings;

/// <summary>
/// Runs the settings page: fills it from the settings when it opens, steps a value button through
/// its choices on each press, moves the volumes with the sliders, and binds a play action to the
/// next key pressed after its key button (Escape leaves the key as it was).
/// </summary>
public sealed class SettingsPageController : Component
{
    /// <summary>
    /// Stepped through in this order. The first entry is also where a value missing from the list
    /// leads.
    /// </summary>
    public static readonly int[] FrameCaps = [PlayerSettings.VSync, 30, 60, 120, 144, 240];
    public static readonly float[] TextScales = [1f, 1.15f, 1.3f, 1.5f];

    /// <summary>Keys that stay with the menus and the window, never bound to a play action.</summary>
    private static readonly string[] ReservedKeys = ["Escape", "Enter", "KpEnter", "Tab", "F11", "F3", "Up", "Down", "Left", "Right"];

    // scene-set
    public SettingsPage Page = null!;
    /// <summary>
    /// Owns the frame; Open and Close ask it to swap the page in and out.
    /// </summary>
    public Frontend.OptionsController Options = null!;

    private PlayerSettingsStore _store = null!;
    /// <summary>
    /// Index into PlayKeys.Defaults of the action waiting for a key, or -1 when none is waiting.
    /// </summary>
    private int _capturing = -1;

    private PlayerSettings Settings => _store.Settings;

    protected override void Awake()
    {
        World.SetService(this);
        _store = World.GetService<PlayerSettingsStore>() ?? throw new InvalidOperationException("the settings store is built before its page");
        Wire();
    }

    public bool IsOpen => Page.Panel.ActiveSelf;

    /// <summary>The page in the options frame, in place of the standard panel.</summary>
    public void Open()
    {
        Options.SwapOptionsPanel(Page.Panel, true, SettingsScene.PageTitleTerm);
        Fill();
    }

    public void Close() => Options.SwapOptionsPanel(Page.Panel, false);

    /// <summary>Shows the page's values as they stand.</summary>
    public void Fill()
    {
        // Drops a capture left waiting; ShowValues below then puts the key's name back over the
        // prompt.
        _capturing = -1;
        // Set without notifying, or the Changed handlers would write the same volumes back to the
        // store.
        Page.MusicSlider.SetValueWithoutNotify(_store.MusicVolume);
        Page.EffectsSlider.SetValueWithoutNotify(_store.EffectsVolume);
        Page.ReducedMotionToggle.StartsOn = Settings.ReducedMotion;
        Page.ColourAidToggle.StartsOn = Settings.ColourAid;
        ShowValues();
    }

    protected override void Update()
    {
        if (_capturing < 0 || !IsOpen)
        {
            // Closing the page abandons the capture, so a key pressed later in play is not bound
            // by accident.
            _capturing = -1;
            return;
        }
        string? key = World.Input.KeyPressed;
        if (key == null)
        {
            return;
        }
        int action = _capturing;
        // Cleared before binding, so one key press ends the capture whether or not the key is
        // accepted.
        _capturing = -1;
        if (Array.IndexOf(ReservedKeys, key) < 0)
        {
            _store.Bind(PlayKeys.Defaults[action].Action, key);
        }
        // Needed for a reserved key too: the label still shows the prompt and must return to the
        // old binding.
        ShowValues();
    }

    private void Wire()
    {
        Page.WindowModeButton.Clicked += ToggleWindowMode;
        Page.WindowSizeButton.Clicked += NextWindowSize;
        Page.FrameCapButton.Clicked += NextFrameCap;
        Page.TextSizeButton.Clicked += NextTextScale;
        Page.MusicSlider.Changed += v => _store.MusicVolume = v;
        Page.EffectsSlider.Changed += v => _store.EffectsVolume = v;
        // a toggle's first event is its own start-up, which matches the settings
        Page.ReducedMotionToggle.Changed += on => Set(() => Settings.ReducedMotion = on, Settings.ReducedMotion != on);
        Page.ColourAidToggle.Changed += on => Set(() => Settings.ColourAid = on, Settings.ColourAid != on);
        for (int i = 0; i < Page.KeyButtons.Length; i++)
        {
            // A copy for each pass. The handlers would otherwise share the loop variable and all
            // see its final value, one past the last action.
            int action = i;
            Page.KeyButtons[i].Clicked += () => StartCapture(action);
        }
        Page.ResetKeysButton.Clicked += () =>
        {
            _store.ResetKeys();
            ShowValues();
        };
    }

    /// <summary>
    /// The caller compares old and new values before this runs, so a toggle event that repeats the
    /// current setting neither writes nor announces anything.
    /// </summary>
    private void Set(Action change, bool changed)
    {
        if (changed)
        {
            change();
            Settings.Changed();
        }
    }

    /// <summary>
    /// One action waits at a time; pressing another key button moves the capture to that action.
    /// </summary>
    private void StartCapture(int action)
    {
        _capturing = action;
        Page.KeyLabels[action].SetTerm(SettingsPage.TermRoot + "Press A Key");
    }

    public void ToggleWindowMode()
    {
        Settings.WindowMode = Settings.WindowMode == WindowMode.Borderless ? WindowMode.Windowed : WindowMode.Borderless;
        Settings.Changed();
        ShowValues();
    }

    public void NextWindowSize()
    {
        var sizes = Settings.MonitorSizes;
        if (sizes.Count == 0)
        {
            return;
        }
        // A size not in the list gives -1, so the step lands on the first entry; from the last of
        // three, (2 + 1) % 3 also returns to 0.
        int at = sizes.IndexOf(CurrentSize());
        Settings.WindowSize = sizes[(at + 1) % sizes.Count];
        // A chosen size implies a window, so stepping the size also leaves borderless mode.
        Settings.WindowMode = WindowMode.Windowed;
        Settings.Changed();
        ShowValues();
    }

    public void NextFrameCap()
    {
        // 60 steps to 120, and 240 wraps round to VSync. A cap not in the list gives -1 + 1 = 0,
        // which is VSync as well.
        Settings.FrameCap = FrameCaps[(Array.IndexOf(FrameCaps, Settings.FrameCap) + 1) % FrameCaps.Length];
        Settings.Changed();
        ShowValues();
    }

    public void NextTextScale()
    {
        // Matched within 0.01 rather than exactly, as floats may differ slightly: 1.1501 counts as
        // 1.15 and steps to 1.3. With no match the step goes to 1.
        int at = Array.FindIndex(TextScales, s => MathF.Abs(s - Settings.TextScale) < 0.01f);
        Settings.TextScale = TextScales[(at + 1) % TextScales.Length];
        Settings.Changed();
        ShowValues();
    }

    /// <summary>
    /// A width of zero or less means no size has been chosen, and the screen's present size stands
    /// in for it.
    /// </summary>
    private (int Width, int Height) CurrentSize()
    {
        var screen = Screen.Of(World);
        return Settings.WindowSize.Width > 0 ? Settings.WindowSize : (screen.Width, screen.Height);
    }

    private void ShowValues()
    {
        SettingsPage.ValueOf(Page.WindowModeButton).SetTerm(SettingsPage.TermRoot + (Settings.WindowMode == WindowMode.Borderless ? "Borderless" : "Windowed"));
        var (width, height) = CurrentSize();
        SettingsPage.ValueOf(Page.WindowSizeButton).Text = string.Create(CultureInfo.InvariantCulture, $"{width} × {height}");
        var cap = SettingsPage.ValueOf(Page.FrameCapButton);
        if (Settings.FrameCap == PlayerSettings.VSync)
        {
            cap.SetTerm(SettingsPage.TermRoot + "VSync");
        }
        else
        {
            cap.SetTerm(SettingsPage.TermRoot + "Frames", ("{FPS}", Settings.FrameCap.ToString(CultureInfo.InvariantCulture)));
        }
        // Rounded to a whole number, so a scale of 1.15 reads 115.
        string percent = MathF.Round(Settings.TextScale * 100f).ToString(CultureInfo.InvariantCulture);
        SettingsPage.ValueOf(Page.TextSizeButton).SetTerm(SettingsPage.TermRoot + "Percent", ("{PERCENT}", percent));
        for (int i = 0; i < Page.KeyLabels.Length; i++)
        {
            // Labels and actions pair up by index; an action without a binding shows an empty
            // caption.
            Page.KeyLabels[i].Text = Settings.Keys.TryGetValue(PlayKeys.Defaults[i].Action, out var key) ? key : "";
        }
    }
}
