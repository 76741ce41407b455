using System.Numerics;

namespace Tumblewick.Platform.Ui;

/// <summary>An axis-aligned rectangle in window pixels, origin top-left, y down.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    /// <summary>Big enough to contain any window: the clip of widgets outside a scroll panel.</summary>
    public static readonly UiRect Unbounded = new(-1e7f, -1e7f, 2e7f, 2e7f);

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Bottom;

    public UiRect Intersect(UiRect other)
    {
        float x = Math.Max(X, other.X);
        float y = Math.Max(Y, other.Y);
        float right = Math.Min(Right, other.Right);
        float bottom = Math.Min(Bottom, other.Bottom);
        return new UiRect(x, y, Math.Max(0f, right - x), Math.Max(0f, bottom - y));
    }
}
