namespace Tumblewick.Platform.Ui;

/// <summary>How a sprite shows a fill amount below 1.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,

    /// <summary>Clockwise from twelve o'clock (a cooldown sweep).</summary>
    Radial360,
}
