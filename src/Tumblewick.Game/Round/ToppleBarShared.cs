using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Round;

/// <summary>
/// The topple meter's state: the numbers behind it and what it shows. The meter writes each shown
/// value here first and then to its widget, so it works (and is testable) without them.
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

    // what the meter shows, kept here so it is readable (and testable) without the widgets
    public string FillSprite = FillSpriteNormal;

    /// <summary>Width of the fill in reference pixels, out of 204.</summary>
    public float FillWidth;
    public bool FlashShown;
    public Color BorderColor = Color.White;
}
