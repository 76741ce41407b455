using System.Numerics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Rendering;

/// <summary>
/// The opaque meshes of a frame grouped by shape, detail and material, so each group is one instanced
/// draw (a tower of hundreds of blocks costs a handful of draws). Groups are drawn small first, so the
/// depth test throws away most of the ground's hidden pixels before they are shaded. Copies out of
/// the camera's view are not drawn but still cast shadows, unless they stand beside the shadow map's
/// square; far ones take the shape's far detail.
/// </summary>
internal sealed class MeshBatches
{
    // fresh materials per piece would pile up groups; past this many the table starts over
    private const int MostGroups = 1024;

    private static readonly Comparison<Batch> SmallFirst = (a, b) => a.SmallestExtent.CompareTo(b.SmallestExtent);

    /// <summary>Round shapes fewer pixels across than this take their far detail (in the shadow map, texels).</summary>
    public const float FarBelowPixels = 24f;

    private readonly Dictionary<(MeshShape, MeshDetail, Material?), Batch> _groups = [];
    private readonly List<Batch> _active = [];

    public IReadOnlyList<Batch> Active => _active;

    /// <summary>The opaque meshes of the over-UI layer, or of every other layer.</summary>
    /// <param name="view">The camera's view, when copies outside it may be left out and far ones drawn coarser.</param>
    /// <param name="shadow">The shadow map's square, when casters beside it may be left out and small ones drawn coarser.</param>
    public void Collect(IReadOnlyList<MeshRenderer> renderers, bool overUi, ViewVolume? view = null, ShadowSquare? shadow = null)
    {
        foreach (var batch in _active)
        {
            batch.Clear();
        }
        _active.Clear();
        if (_groups.Count > MostGroups)
        {
            _groups.Clear();
        }
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (IsSeeThrough(renderer.Material) || IsOverUi(renderer.GameObject) != overUi)
            {
                continue;
            }
            var shape = renderer.Mesh.Shape;
            float extent = Extent(renderer);
            float radius = MeshLibrary.BoundingRadius(shape) * extent;
            var centre = renderer.Transform.Position;
            bool seen = view is not { } v || v.Sees(centre, radius);
            bool casts = renderer.CastShadows && (shadow is not { } square || square.Covers(centre, radius));
            if (!seen && !casts)
            {
                continue;
            }
            var model = RaylibConvert.ModelMatrix(renderer.Transform, MeshLibrary.FitOf(shape));
            bool round = MeshLibrary.HasDetails(shape);
            if (seen)
            {
                var detail = round && view is { } near && near.PixelsAcross(centre, radius) < FarBelowPixels ? MeshDetail.Far : MeshDetail.Full;
                GroupOf(renderer, detail).AddSeen(model, extent);
            }
            if (casts)
            {
                var detail = round && shadow is { } map && 2f * radius < FarBelowPixels * map.TexelWorld ? MeshDetail.Far : MeshDetail.Full;
                GroupOf(renderer, detail).AddCaster(model);
            }
        }
        _active.Sort(SmallFirst);
    }

    private Batch GroupOf(MeshRenderer renderer, MeshDetail detail)
    {
        var key = (renderer.Mesh.Shape, detail, renderer.Material);
        if (!_groups.TryGetValue(key, out var batch))
        {
            batch = new Batch(renderer.Mesh, detail, renderer.Material);
            _groups[key] = batch;
        }
        if (!batch.InUse)
        {
            batch.InUse = true;
            _active.Add(batch);
        }
        return batch;
    }

    public static bool IsSeeThrough(Material? material) => material != null && material.Color.A < 0.999f;

    public static bool IsOverUi(Platform.Core.GameObject owner) => owner.Layer == Camera.OverUiLayer;

    private static float Extent(MeshRenderer renderer)
    {
        var scale = renderer.Transform.LossyScale;
        return MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
    }

    /// <summary>One shape in one detail and material: the model matrices of the copies seen, and of those that cast shadows.</summary>
    internal sealed class Batch(Mesh mesh, MeshDetail detail, Material? material)
    {
        private Matrix4x4[] _all = new Matrix4x4[8];
        private Matrix4x4[] _casters = new Matrix4x4[8];

        public Mesh Mesh { get; } = mesh;
        public MeshDetail Detail { get; } = detail;
        public Material? Material { get; } = material;
        public int Count { get; private set; }
        public int CasterCount { get; private set; }
        public float SmallestExtent { get; private set; } = float.MaxValue;
        public Matrix4x4[] All => _all;
        public Matrix4x4[] Casters => _casters;

        /// <summary>In this frame's active list.</summary>
        public bool InUse { get; set; }

        public void AddSeen(in Matrix4x4 model, float extent)
        {
            Append(ref _all, Count++, model);
            SmallestExtent = MathF.Min(SmallestExtent, extent);
        }

        public void AddCaster(in Matrix4x4 model) => Append(ref _casters, CasterCount++, model);

        public void Clear()
        {
            Count = 0;
            CasterCount = 0;
            SmallestExtent = float.MaxValue;
            InUse = false;
        }

        private static void Append(ref Matrix4x4[] array, int index, in Matrix4x4 value)
        {
            if (index == array.Length)
            {
                Array.Resize(ref array, array.Length * 2);
            }
            array[index] = value;
        }
    }
}
