using System.Numerics;

namespace Tumblewick.Platform.Ui;

/// <summary>A point of a rectangle: a widget's pivot, or the screen edge a widget is anchored to.</summary>
public enum UiAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class UiAlignExtensions
{
    /// <summary>The point as fractions of the rectangle, measured from its top-left corner, y down.</summary>
    public static Vector2 Fraction(this UiAlign align)
    {
        int i = (int)align;
        return new Vector2(i % 3 * 0.5f, i / 3 * 0.5f);
    }

    /// <summary>The point as a direction from the centre: x −1 left … 1 right, y −1 top … 1 bottom.</summary>
    public static Vector2 Side(this UiAlign align) => align.Fraction() * 2f - Vector2.One;
}
