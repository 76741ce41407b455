using Tumblewick.Platform.Rendering;

namespace Tumblewick.Platform.Ui;

/// <summary>
/// An image from the sprite set by name. Sprites with borders stretch as nine-slice panels
/// unless <see cref="Sliced"/> is off. An empty name draws nothing (an invisible touch area).
/// </summary>
public class Sprite : Widget
{
    private float _fillAmount = 1f;
    private Picture? _picture;

    public string SpriteName { get; set; } = "";

    public bool Sliced { get; set; } = true;

    public FillMethod Fill { get; set; } = FillMethod.None;

    /// <summary>0 … 1; with a fill method, the share of the sprite shown.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fill from the right, the top, or anticlockwise.</summary>
    public bool FillInvert { get; set; }

    /// <summary>
    /// A picture made at run time, drawn whole instead of the named sprite while set. The sprite
    /// owns it: a picture replaced, cleared or left by a sprite that goes is released.
    /// </summary>
    public Picture? Picture
    {
        get => _picture;
        set
        {
            if (_picture != value)
            {
                _picture?.Release();
                _picture = value;
            }
        }
    }

    protected internal override void OnDestroy() => Picture = null;
}
