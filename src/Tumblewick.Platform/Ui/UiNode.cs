using System.Numerics;

namespace Tumblewick.Platform.Ui;

/// <summary>
/// One widget as laid out for this frame, in window pixels: its pivot point, size, the pivot's
/// place in the rectangle, rotation about the pivot (degrees, clockwise on screen), alpha with
/// fading ancestors applied, the clip of enclosing scroll panels, and pixels per reference pixel.
/// </summary>
public readonly record struct UiNode(
    Widget Widget,
    Vector2 PivotPoint,
    Vector2 Size,
    Vector2 PivotFraction,
    float Rotation,
    float Alpha,
    UiRect Clip,
    Vector2 Scale)
{
    /// <summary>The rectangle before rotation.</summary>
    public UiRect Rect => new(PivotPoint.X - PivotFraction.X * Size.X, PivotPoint.Y - PivotFraction.Y * Size.Y, Size.X, Size.Y);

    public bool Contains(Vector2 windowPoint)
    {
        if (!Clip.Contains(windowPoint))
        {
            return false;
        }
        var point = windowPoint;
        if (Rotation != 0f)
        {
            // turn the point back instead of turning the rectangle
            float radians = -Rotation * MathF.PI / 180f;
            var d = point - PivotPoint;
            point = PivotPoint + new Vector2(d.X * MathF.Cos(radians) - d.Y * MathF.Sin(radians), d.X * MathF.Sin(radians) + d.Y * MathF.Cos(radians));
        }
        return Rect.Contains(point);
    }
}
