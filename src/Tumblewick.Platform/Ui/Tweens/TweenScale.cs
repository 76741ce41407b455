/*
 * Sets the local scale by straight interpolation, at the eased position its base class passes in.
 */
using System.Numerics;

namespace Tumblewick.Platform.Ui.Tweens;

/// <summary>Tweens its object's local scale.</summary>
public sealed class TweenScale : Tween
{
    /// <summary>
    /// One, not zero, because UiLayout skips objects scaled to zero.
    /// </summary>
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    protected override void Apply(float t) => Transform.LocalScale = From + (To - From) * t;
}
