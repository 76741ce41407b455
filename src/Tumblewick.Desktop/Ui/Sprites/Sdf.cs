using System.Numerics;

namespace Tumblewick.Desktop.Ui.Sprites;

/// <summary>A shape as a signed distance: negative inside, positive outside, in design units.</summary>
internal delegate float Shape(Vector2 p);

/// <summary>Signed-distance shapes the sprite painters combine; smooth edges fall out of the distance.</summary>
internal static class Sdf
{
    public static Shape Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Shape Ellipse(Vector2 centre, Vector2 radii) =>
        p =>
        {
            // a scaled circle: exact enough for the round, chubby shapes drawn here
            var q = (p - centre) / radii;
            float k = MathF.Min(radii.X, radii.Y);
            return (q.Length() - 1f) * k;
        };

    /// <summary>A box from its top-left corner and size, corners rounded by <paramref name="radius"/>.</summary>
    public static Shape RoundBox(float x, float y, float width, float height, float radius)
    {
        var half = new Vector2(width, height) * 0.5f;
        var centre = new Vector2(x, y) + half;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        return p =>
        {
            var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>A line with round ends, <paramref name="width"/> thick.</summary>
    public static Shape Segment(Vector2 a, Vector2 b, float width) =>
        p =>
        {
            var pa = p - a;
            var ba = b - a;
            float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
            return (pa - ba * h).Length() - width * 0.5f;
        };

    /// <summary>A closed polygon, corners in order; <paramref name="round"/> softens its corners.</summary>
    public static Shape Polygon(Vector2[] v, float round = 0f) =>
        p =>
        {
            float d = Vector2.DistanceSquared(p, v[0]);
            float s = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
                d = MathF.Min(d, Vector2.Dot(b, b));
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                {
                    s = -s;
                }
            }
            return s * MathF.Sqrt(d) - round;
        };

    /// <summary>A star of <paramref name="points"/> points around a centre.</summary>
    public static Shape Star(Vector2 centre, float outer, float inner, int points = 5, float round = 0f)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return Polygon(corners, round);
    }

    /// <summary>A ring of the circle's edge, <paramref name="width"/> thick.</summary>
    public static Shape Ring(Vector2 centre, float radius, float width) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - width * 0.5f;

    public static Shape Union(params Shape[] shapes) =>
        p =>
        {
            float d = float.MaxValue;
            foreach (var s in shapes)
            {
                d = MathF.Min(d, s(p));
            }
            return d;
        };

    public static Shape Intersect(Shape a, Shape b) => p => MathF.Max(a(p), b(p));

    public static Shape Subtract(Shape a, Shape b) => p => MathF.Max(a(p), -b(p));

    /// <summary>The shape grown by <paramref name="amount"/> (its outline's outer edge).</summary>
    public static Shape Grow(Shape a, float amount) => p => a(p) - amount;

    public static Shape Move(Shape a, Vector2 by) => p => a(p - by);
}
