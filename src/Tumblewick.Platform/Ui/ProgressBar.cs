namespace Tumblewick.Platform.Ui;

/// <summary>A bar filled from the left to <see cref="Value"/> (0 … 1) of its width.</summary>
public sealed class ProgressBar : Widget
{
    private float _value;

    public ProgressBar() => Size = new(300f, 36f);

    public float Value
    {
        get => _value;
        set => _value = Math.Clamp(value, 0f, 1f);
    }

    public string BackSpriteName { get; set; } = SpriteNames.ProgressBack;
    public string FillSpriteName { get; set; } = SpriteNames.ProgressFill;
}
