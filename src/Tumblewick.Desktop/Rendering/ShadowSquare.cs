using System.Numerics;

namespace Tumblewick.Desktop.Rendering;

/// <summary>
/// The square of ground the shadow map covers, seen along the sun: a caster wholly beside it only
/// darkens texels outside the map, so it need not be drawn into it.
/// </summary>
internal readonly struct ShadowSquare
{
    // the map's square follows the focus in whole texels; this much slack keeps edge casters in
    private const float SnapTexels = 2f;

    private readonly Vector3 _focus, _right, _up;
    private readonly float _reach;

    public ShadowSquare(Vector3 sunDirection, Vector3 focus, float radius, int mapSize)
    {
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        _right = Vector3.Normalize(Vector3.Cross(sunDirection, up));
        _up = Vector3.Cross(_right, sunDirection);
        _focus = focus;
        TexelWorld = 2f * radius / mapSize;
        _reach = radius + SnapTexels * TexelWorld;
    }

    /// <summary>World units a texel of the map spans.</summary>
    public float TexelWorld { get; }

    /// <summary>False when the bounding sphere lies wholly beside the square.</summary>
    public bool Covers(Vector3 centre, float radius)
    {
        var offset = centre - _focus;
        return MathF.Abs(Vector3.Dot(offset, _right)) <= _reach + radius
            && MathF.Abs(Vector3.Dot(offset, _up)) <= _reach + radius;
    }
}
