using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Rendering;

/// <summary>
/// Orders the opaque meshes small first: pieces, creatures and fences come before the track, the
/// track before the arena, the arena before the field, so the depth test throws away most of the
/// ground's hidden pixels before they are shaded (software OpenGL pays for every one).
/// </summary>
internal sealed class DrawOrder
{
    // held once: sorting with an IComparer would make a fresh delegate every frame
    private static readonly Comparison<MeshRenderer> BySize = (x, y) => Extent(x).CompareTo(Extent(y));

    private readonly List<MeshRenderer> _sorted = [];

    public IReadOnlyList<MeshRenderer> SmallFirst(IReadOnlyList<MeshRenderer> renderers)
    {
        _sorted.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            _sorted.Add(renderers[i]);
        }
        _sorted.Sort(BySize);
        return _sorted;
    }

    private static float Extent(MeshRenderer renderer)
    {
        var scale = renderer.Transform.LossyScale;
        return MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
    }
}
