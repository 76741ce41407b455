using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend.Screens;

/// <summary>
/// The in-run UI: score, gold and multiplier top left, the pause button top right, the shots
/// with the vehicle's ammo icon bottom left and the Zapper and PowerShot buttons on the right.
/// </summary>
public sealed class HudScreen
{
    public const string RunGoldTerm = "Ingame/HUD/Run Gold";

    public GameObject InGameHolder { get; private set; } = null!;
    public GameObject InGameHUD { get; private set; } = null!;
    public Label ScoreLabelInGame { get; private set; } = null!;
    public Label GoldLabelInGame { get; private set; } = null!;
    public Label ScoreMultiplierGame { get; private set; } = null!;
    public Label ShotsLeftLabel { get; private set; } = null!;
    public TweenColor AmmoColorTween { get; private set; } = null!;

    /// <summary>The "+N" of shots given back, flying from the stage-clear banner into the counter.</summary>
    public Label ShotsGain { get; private set; } = null!;
    public TweenPosition ShotsGainFlight { get; private set; } = null!;
    public TweenAlpha ShotsGainFadeIn { get; private set; } = null!;
    public TweenScale ShotsLeftPulse { get; private set; } = null!;

    /// <summary>A "!" beside the count on the last shot while the colour aid is on: the red alone may not tell.</summary>
    public Label LastShotMark { get; private set; } = null!;

    /// <summary>WagonAmmoIcon, TrainAmmoIcon, CarAmmoIcon, TankAmmoIcon, JuggaAmmoIcon.</summary>
    public Sprite[] AmmoIcons { get; private set; } = [];

    public PowerButton Zapper { get; private set; } = null!;
    public PowerButton PowerShot { get; private set; } = null!;
    public Button PauseIcon { get; private set; } = null!;

    public static HudScreen Build(CoreTransform canvas)
    {
        var s = new HudScreen { InGameHolder = UiKit.Group(canvas, "InGameHolder") };
        s.InGameHUD = UiKit.Group(s.InGameHolder.Transform, "InGameHUD");
        var t = s.InGameHUD.Transform;
        s.BuildScorePanel(t);
        s.BuildShots(t);
        s.Zapper = PowerButton.Build(t, "Zapper", new(570f, 40f), SpriteNames.Zapper);
        s.PowerShot = PowerButton.Build(t, "PowerShot", new(570f, -80f), SpriteNames.PowerShot);
        UiKit.AnchorChildren(s.Zapper.Holder, UiAlign.Right);
        UiKit.AnchorChildren(s.PowerShot.Holder, UiAlign.Right);
        s.PauseIcon = UiKit.Button(t, "PauseIcon", new(580f, 300f), new(80f, 80f), SpriteNames.PanelWhite, null);
        // P pauses; the play controls are out of the menus' focus
        s.PauseIcon.Focusable = false;
        s.PauseIcon.Anchor = UiAlign.TopRight;
        UiKit.Icon(s.PauseIcon.Transform, "Icon", Vector2.Zero, 52f, SpriteNames.Pause);
        return s;
    }

    private void BuildScorePanel(CoreTransform t)
    {
        var panel = UiKit.Panel(t, "ScorePanel", new(-490f, 290f), new(280f, 120f), SpriteNames.PanelDark);
        UiKit.AnchorChildren(UiKit.HolderOf(panel), UiAlign.TopLeft);
        var p = panel.Transform;
        // the multiplier badge beside the score, so the run's gold has the panel's whole width:
        // beside the badge a long translation ("0 in dieser Runde") ran under it at 800x600
        ScoreLabelInGame = LeftText(p, "ScoreLabelInGame", new(-122f, 24f), 40f, Color.White);
        ScoreLabelInGame.Size = ScoreLabelInGame.Size with { X = 160f };
        UiKit.Icon(p, "Gold", new(-104f, -30f), 36f, SpriteNames.Gold);
        GoldLabelInGame = LeftText(p, "GoldLabelInGame", new(-80f, -30f), 30f, UiKit.Gold);
        GoldLabelInGame.Size = GoldLabelInGame.Size with { X = 206f };
        var badge = UiKit.Sprite(p, "MultiplierBadge", new(86f, 24f), new(90f, 46f), SpriteNames.PanelYellow).Transform;
        UiKit.Text(badge, "x", new(-26f, 0f), 30f, 26f, Color.White, 2f).Text = "x";
        ScoreMultiplierGame = UiKit.Text(badge, "ScoreMultiplierGame", new(10f, 0f), 60f, 30f, Color.White, 2.5f);
    }

    private void BuildShots(CoreTransform t)
    {
        var panel = UiKit.Panel(t, "ShotsPanel", new(-530f, -290f), new(200f, 110f), SpriteNames.PanelDark);
        UiKit.AnchorChildren(UiKit.HolderOf(panel), UiAlign.BottomLeft);
        var p = panel.Transform;
        string[] names = ["WagonAmmoIcon", "TrainAmmoIcon", "CarAmmoIcon", "TankAmmoIcon", "JuggaAmmoIcon"];
        AmmoIcons = [.. names.Select((name, i) => UiKit.Icon(p, name, new(-50f, 0f), 80f, SpriteNames.Vehicles[i]))];
        UiKit.Icon(p, "Shot", new(4f, 0f), 40f, SpriteNames.Shot);
        // a two-digit count with its outline stays clear of the ball and of the panel's edge
        ShotsLeftLabel = UiKit.Text(p, "ShotsLeftLabel", new(60f, 0f), 62f, 56f, Color.White, 4f);
        LastShotMark = UiKit.Text(p, "LastShotMark", new(90f, 28f), 20f, 40f, UiKit.Warning, 3f);
        LastShotMark.Text = "!";
        UiKit.Show(LastShotMark, false);
        AmmoColorTween = ShotsLeftLabel.GameObject.AddComponent<TweenColor>();
        AmmoColorTween.From = Color.White;
        AmmoColorTween.To = UiKit.Warning;
        AmmoColorTween.Duration = 0.4f;
        AmmoColorTween.Enabled = false;
        ShotsLeftPulse = ShotsLeftLabel.GameObject.AddComponent(new TweenScale { From = new Vector3(1.5f, 1.5f, 1f), To = Vector3.One, Duration = 0.3f, Curve = Easing.EaseOut });
        ShotsLeftPulse.Enabled = false;
        BuildShotsGain(p);
    }

    // from about where the stage-clear banner shows its "+N" down into the counter
    private void BuildShotsGain(CoreTransform panel)
    {
        ShotsGain = UiKit.Text(panel, "ShotsGain", ShotsGainFrom, 140f, 56f, UiKit.Gold, 4f);
        ShotsGainFlight = ShotsGain.GameObject.AddComponent(new TweenPosition
        {
            From = new Vector3(ShotsGainFrom, 0f),
            To = new Vector3(ShotsLeftLabel.Transform.LocalPosition.X, ShotsLeftLabel.Transform.LocalPosition.Y, 0f),
            Duration = ShotsGainSeconds,
            Delay = ShotsGainDelay,
            Curve = Easing.EaseIn,
        });
        ShotsGainFlight.Enabled = false;
        // unseen until it takes off: waiting in view it sat beside the banner's own "+N" as a smudge
        ShotsGainFadeIn = ShotsGain.GameObject.AddComponent(new TweenAlpha { From = 0f, To = 1f, Duration = 0.1f, Delay = ShotsGainDelay });
        ShotsGainFadeIn.Enabled = false;
        UiKit.Show(ShotsGain, false);
    }

    /// <summary>
    /// The "+N" starts over the banner's own, which sits at the screen's centre, while the shots
    /// panel follows the bottom-left corner: in a window of another shape the start moves with it.
    /// </summary>
    public void AimShotsGain(int windowWidth, int windowHeight) =>
        ShotsGainFlight.From = new Vector3(ShotsGainFrom - UiSystem.AnchorShift(UiAlign.BottomLeft, windowWidth, windowHeight), 0f);

    public const float ShotsGainDelay = 1.2f;
    public const float ShotsGainSeconds = 0.7f;
    // over the banner's "+N" at 1280×720, so the number seems to lift off the banner
    private static readonly Vector2 ShotsGainFrom = new(538f, 314f);

    private static Label LeftText(CoreTransform parent, string name, Vector2 position, float fontSize, Color color)
    {
        var label = UiKit.Text(parent, name, position, 200f, fontSize, color, 3f);
        label.Pivot = UiAlign.Left;
        label.Alignment = TextAlign.Left;
        return label;
    }

    /// <summary>Shows the ammo icon of vehicle <paramref name="index"/> (none outside 0 … 4).</summary>
    public void ShowAmmoIcon(int index)
    {
        for (int i = 0; i < AmmoIcons.Length; i++)
        {
            UiKit.Show(AmmoIcons[i], i == index);
        }
    }
}
