namespace Tumblewick.Platform.Ui;

/// <summary>A horizontal slider, 0 at the left end to 1 at the right; a finger sets it where it is.</summary>
public sealed class Slider : Widget
{
    private float _value;

    public Slider()
    {
        RaycastTarget = true;
        Size = new(300f, 40f);
    }

    /// <summary>Raised whenever the value changes, by a finger or by code.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get => _value;
        set
        {
            float clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == _value)
            {
                return;
            }
            _value = clamped;
            Changed?.Invoke(clamped);
        }
    }

    /// <summary>Moves the slider without raising <see cref="Changed"/> (filling a screen from stored values).</summary>
    public void SetValueWithoutNotify(float value) => _value = Math.Clamp(value, 0f, 1f);

    public string TrackSpriteName { get; set; } = SpriteNames.SliderTrack;
    public string FillSpriteName { get; set; } = SpriteNames.SliderFill;
    public string ThumbSpriteName { get; set; } = SpriteNames.SliderThumb;

    protected internal override void OnPointerDown(UiPointer pointer) => Follow(pointer);

    protected internal override void OnPointerDrag(UiPointer pointer) => Follow(pointer);

    private void Follow(UiPointer pointer)
    {
        var rect = pointer.WidgetRect;
        if (rect.Width > 0f)
        {
            Value = (pointer.Position.X - rect.X) / rect.Width;
        }
    }
}
