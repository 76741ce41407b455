/*
 * Builds the objects of the settings panel and keeps references to its controls; it holds no
 * setting values and handles no presses itself. Build makes the panel, adds eight rows from top to
 * bottom, then the key column and the shortcuts line, and returns the page hidden.
 * SettingsPageController then subscribes to the controls and writes the captions, reaching a value
 * button's caption through ValueOf. The key arrays share their index with PlayKeys.Defaults, so
 * both classes depend on that order.
 */
using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Settings;

/// <summary>
/// The options' settings page, in the options frame in place of the standard panel: on the left
/// the window (mode, size, frame rate), the text size, the two volumes, reduced motion and the
/// colour aid; on the right the play actions' keys with a reset; the shortcuts along the bottom.
/// A value button steps through its choices on each press.
/// </summary>
public sealed class SettingsPage
{
    /// <summary>
    /// Prefix of the page's terms. A row's name is appended to it, so "WindowMode" is looked up as
    /// "Menu/Settings/WindowMode".
    /// </summary>
    public const string TermRoot = "Menu/Settings/";
    private const float RowHeight = 52f;
    /// <summary>
    /// LabelX and KeysX are left edges, as those labels get a left pivot; ValueX and KeyButtonX are
    /// centres. A key label thus runs from 30 to 200, and its 150-wide button from 200 to 350.
    /// </summary>
    private const float LabelX = -350f, ValueX = -95f, KeysX = 30f, KeyButtonX = 275f;

    public GameObject Panel { get; private set; } = null!;
    public Button WindowModeButton { get; private set; } = null!;
    public Button WindowSizeButton { get; private set; } = null!;
    public Button FrameCapButton { get; private set; } = null!;
    public Button TextSizeButton { get; private set; } = null!;
    public Slider MusicSlider { get; private set; } = null!;
    public Slider EffectsSlider { get; private set; } = null!;
    public Toggle ReducedMotionToggle { get; private set; } = null!;
    public Toggle ColourAidToggle { get; private set; } = null!;

    /// <summary>One per rebindable play action, in the order of <see cref="PlayKeys.Defaults"/>.</summary>
    public Button[] KeyButtons { get; private set; } = [];
    /// <summary>
    /// Captions inside KeyButtons, at the same index; the controller writes either the bound key or
    /// the prompt here.
    /// </summary>
    public Label[] KeyLabels { get; private set; } = [];
    public Button ResetKeysButton { get; private set; } = null!;
    public Button BackButton { get; private set; } = null!;

    public static SettingsPage Build(CoreTransform optionsBody)
    {
        var s = new SettingsPage { Panel = UiKit.Group(optionsBody, "SettingsPanel") };
        var t = s.Panel.Transform;
        s.WindowModeButton = s.ValueRow(t, "WindowMode", 0);
        s.WindowSizeButton = s.ValueRow(t, "WindowSize", 1);
        s.FrameCapButton = s.ValueRow(t, "FrameCap", 2);
        s.TextSizeButton = s.ValueRow(t, "TextSize", 3);
        s.MusicSlider = SliderRow(t, "Music", 4);
        s.EffectsSlider = SliderRow(t, "Effects", 5);
        s.ReducedMotionToggle = ToggleRow(t, "ReducedMotion", 6);
        s.ColourAidToggle = ToggleRow(t, "ColourAid", 7);
        s.BuildKeys(t);
        UiKit.Term(t, "Shortcuts", new(0f, -258f), 720f, 18f, Color.White, TermRoot + "Shortcuts", 2f);
        // Hidden until the controller opens it; IsOpen reads this same active state.
        s.Panel.SetActive(false);
        return s;
    }

    /// <summary>
    /// Centre height of a row, counted from the top: row 0 is at 200 and row 7 at 200 - 7 * 52 =
    /// -164.
    /// </summary>
    private static float RowY(int row) => 200f - row * RowHeight;

    /// <summary>
    /// The name serves twice, as the start of the object's name and as the end of its term, so
    /// renaming a row also changes the text it looks up.
    /// </summary>
    private static void RowLabel(CoreTransform t, string name, int row)
    {
        var label = UiKit.Term(t, name + "Label", new(LabelX, RowY(row)), 170f, 22f, Color.White, TermRoot + name, 2f);
        label.Pivot = UiAlign.Left;
        label.Alignment = TextAlign.Left;
    }

    /// <summary>
    /// The button is made without a term because its caption changes with the setting; ShowValues
    /// fills it in.
    /// </summary>
    private Button ValueRow(CoreTransform t, string name, int row)
    {
        RowLabel(t, name, row);
        var button = UiKit.Button(t, name + "Button", new(ValueX, RowY(row)), new(200f, 44f), SpriteNames.PanelWhite, null);
        // The child must keep the name "Value": ValueOf finds the caption by it and does not check
        // for a missing one.
        var value = UiKit.Text(button.Transform, "Value", Vector2.Zero, 186f, 22f, UiKit.Ink);
        return button;
    }

    private static Slider SliderRow(CoreTransform t, string name, int row)
    {
        RowLabel(t, name, row);
        return UiKit.Add<Slider>(t, name + "Slider", new(ValueX, RowY(row)), new(200f, 34f));
    }

    private static Toggle ToggleRow(CoreTransform t, string name, int row)
    {
        RowLabel(t, name, row);
        return UiKit.Add<Toggle>(t, name + "Toggle", new(ValueX, RowY(row)), new(46f, 46f));
    }

    /// <summary>
    /// Both arrays are sized from PlayKeys.Defaults, so a new play action gets its row here without
    /// further layout code.
    /// </summary>
    private void BuildKeys(CoreTransform t)
    {
        var header = UiKit.Term(t, "KeysHeader", new(KeysX, RowY(0)), 330f, 24f, UiKit.Gold, TermRoot + "Keys", 2.5f);
        header.Pivot = UiAlign.Left;
        header.Alignment = TextAlign.Left;
        var actions = PlayKeys.Defaults;
        KeyButtons = new Button[actions.Length];
        KeyLabels = new Label[actions.Length];
        for (int i = 0; i < actions.Length; i++)
        {
            // Key rows are packed closer than the left column: the first is at 148 + 18 = 166, the
            // next at 122. The eighth, at -142, still clears the bottom buttons, whose top edge is
            // at -190; a ninth, at -186, would overlap them.
            float y = RowY(1) + 18f - i * 44f;
            var label = UiKit.Term(t, actions[i].Action + "KeyLabel", new(KeysX, y), 170f, 20f, Color.White, TermRoot + "Key " + actions[i].Action, 2f);
            label.Pivot = UiAlign.Left;
            label.Alignment = TextAlign.Left;
            KeyButtons[i] = UiKit.Button(t, actions[i].Action + "KeyButton", new(KeyButtonX, y), new(150f, 38f), SpriteNames.PanelWhite, null);
            KeyLabels[i] = UiKit.Text(KeyButtons[i].Transform, "Key", Vector2.Zero, 140f, 20f, UiKit.Ink);
        }
        // side by side with a gap: 25 … 195 and 205 … 345
        ResetKeysButton = UiKit.Button(t, "ResetKeysButton", new(KeysX + 80f, RowY(7) - 48f), new(170f, 44f), SpriteNames.PanelYellow, TermRoot + "Reset Keys", 20f);
        BackButton = UiKit.Button(t, "SettingsBackButton", new(KeyButtonX, RowY(7) - 48f), new(140f, 44f), SpriteNames.PanelGreen, "Menu/Options/Back", 22f);
    }

    /// <summary>The caption of a value row's button.</summary>
    public static Label ValueOf(Button button) => button.Transform.Find("Value")!.GameObject.GetComponent<Label>()!;
}
