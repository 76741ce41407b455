using Tumblewick.Platform.Rendering;

namespace Tumblewick.Platform.Ui.Tweens;

/// <summary>Tweens the colour (alpha included) of the widget on its object.</summary>
public sealed class TweenColor : Tween
{
    private Widget? _widget;

    public Color From { get; set; } = Color.White;
    public Color To { get; set; } = Color.White;

    protected override void Apply(float t)
    {
        _widget ??= GetComponent<Widget>();
        if (_widget != null)
        {
            _widget.Color = Color.Lerp(From, To, t);
        }
    }
}
