using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Round;

/// <summary>The topple meter's state: the numbers behind it and what its sprites and label show.</summary>
public sealed class ToppleBarShared
{
    public const string FillSpriteNormal = "IG_Panel_ProgressFill 1";
    public const string FillSpriteComplete = "IG_Panel_ProgressFillGreen";
    public static readonly Color BorderComplete = new(0.1375f, 1f, 0f, 1f);

    public float Block;
    public float BlockT;
    public float Result;
    public float EqualsB;
    public bool SetAsComplete;
    public bool reset;
    public float Rtimer;
    public string ReplaceThis = "{BLOCKS_STAGE}";

    // what the meter shows (read by the HUD once the UI toolkit lands)
    public string FillSprite = FillSpriteNormal;
    public float FillWidth;
    public bool FlashShown;
    public Color BorderColor = Color.White;
    public HudLabel Label = new();

    /// <summary>The meter's scale as the UI has it; a meter scaled to nothing shows no fill.</summary>
    public float MeterScale = 1f;

    /// <summary>Delay of the next play of the meter's pop tween, and how often it has been asked to play.</summary>
    public float ScaleTweenDelay;
    public int ScaleTweenPlays;
}
