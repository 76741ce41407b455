using System.Numerics;

namespace Tumblewick.Platform.Ui.Tweens;

/// <summary>Tweens its object's local position (reference pixels for widgets).</summary>
public sealed class TweenPosition : Tween
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    protected override void Apply(float t) => Transform.LocalPosition = From + (To - From) * t;
}
