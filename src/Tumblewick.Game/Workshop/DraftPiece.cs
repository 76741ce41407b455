using System.Numerics;

namespace Tumblewick.Game.Workshop;

/// <summary>
/// A placed thing in a draft: its palette item, the centre of its foot on the grid, the height its
/// foot rests at and its turn about the vertical axis in degrees.
/// </summary>
public sealed record DraftPiece(PaletteItem Item, float X, float Z, float Bottom, float Yaw)
{
    public float Top => Bottom + Item.Size.Y;

    public Vector3 Centre => new(X, Bottom + Item.Size.Y / 2, Z);

    /// <summary>The foot's extent on the plate, turned by the yaw (the box around it for a fine turn).</summary>
    public (float HalfX, float HalfZ) HalfFoot
    {
        get
        {
            float radians = Yaw * MathF.PI / 180f;
            float c = MathF.Abs(MathF.Cos(radians)), s = MathF.Abs(MathF.Sin(radians));
            return ((Item.Size.X * c + Item.Size.Z * s) / 2, (Item.Size.X * s + Item.Size.Z * c) / 2);
        }
    }

    /// <summary>Whether the feet of the two overlap on the plate (touching edges do not).</summary>
    public bool Overlaps(DraftPiece other)
    {
        const float Touching = 0.01f;
        var (ax, az) = HalfFoot;
        var (bx, bz) = other.HalfFoot;
        return MathF.Abs(X - other.X) < ax + bx - Touching && MathF.Abs(Z - other.Z) < az + bz - Touching;
    }
}
