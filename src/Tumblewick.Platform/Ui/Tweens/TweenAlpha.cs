namespace Tumblewick.Platform.Ui.Tweens;

/// <summary>Tweens the alpha of the widget on its object.</summary>
public sealed class TweenAlpha : Tween
{
    private Widget? _widget;

    public float From { get; set; } = 1f;
    public float To { get; set; } = 1f;

    protected override void Apply(float t)
    {
        _widget ??= GetComponent<Widget>();
        if (_widget != null)
        {
            _widget.Alpha = From + (To - From) * t;
        }
    }
}
