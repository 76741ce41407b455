using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;
using Tumblewick.Platform.Ui.Tweens;

namespace Tumblewick.Game.Round;

/// <summary>
/// The topple meter's state: the numbers behind it and its widgets. What the meter shows is kept
/// here too and written through to the widgets, so the meter works (and is testable) without them;
/// the value is stored before the widget is touched, as a missing widget skips the rest.
/// </summary>
public sealed class ToppleBarShared
{
    public const string FillSpriteNormal = SpriteNames.ProgressFill;
    public const string FillSpriteComplete = SpriteNames.ProgressFillGreen;
    public static readonly Color BorderComplete = new(0.1375f, 1f, 0f, 1f);

    public float Block;
    public float BlockT;
    public float Result;
    public float EqualsB;
    public bool SetAsComplete;
    public bool reset;
    public float Rtimer;
    public string ReplaceThis = "{BLOCKS_STAGE}";

    // the meter's widgets, published by the meter
    public Sprite? USStatic;
    public Label? BRStatic;
    public TweenScale? TSStatic;
    public GameObject? SFillFlash;
    public Sprite? SBorderSprite;

    private string _fillSprite = FillSpriteNormal;
    private float _fillWidth;
    private bool _flashShown;
    private Color _borderColor = Color.White;

    public string FillSprite
    {
        get => _fillSprite;
        set { _fillSprite = value; USStatic?.SpriteName = value; }
    }

    /// <summary>Width of the fill in reference pixels, out of 204.</summary>
    public float FillWidth
    {
        get => _fillWidth;
        set { _fillWidth = value; USStatic?.Width = value; }
    }

    public bool FlashShown
    {
        get => _flashShown;
        set { _flashShown = value; SFillFlash?.SetActive(value); }
    }

    public Color BorderColor
    {
        get => _borderColor;
        set { _borderColor = value; SBorderSprite?.Color = value; }
    }

    /// <summary>The meter's scale as its pop tween has it; a meter scaled to nothing shows no fill.</summary>
    public float MeterScale => TSStatic?.Transform.LocalScale.X ?? 1f;
}
