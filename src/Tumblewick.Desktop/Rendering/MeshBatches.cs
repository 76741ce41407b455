using System.Numerics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Rendering;

/// <summary>
/// The opaque meshes of a frame grouped by shape and material, so each group is one instanced draw
/// (a tower of hundreds of blocks costs a handful of draws). Groups are drawn small first, so the
/// depth test throws away most of the ground's hidden pixels before they are shaded.
/// </summary>
internal sealed class MeshBatches
{
    // fresh materials per piece would pile up groups; past this many the table starts over
    private const int MostGroups = 1024;

    private static readonly Comparison<Batch> SmallFirst = (a, b) => a.SmallestExtent.CompareTo(b.SmallestExtent);

    private readonly Dictionary<(MeshShape, Material?), Batch> _groups = [];
    private readonly List<Batch> _active = [];

    public IReadOnlyList<Batch> Active => _active;

    /// <summary>The opaque meshes of the over-UI layer, or of every other layer.</summary>
    public void Collect(IReadOnlyList<MeshRenderer> renderers, bool overUi)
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
            var key = (renderer.Mesh.Shape, renderer.Material);
            if (!_groups.TryGetValue(key, out var batch))
            {
                batch = new Batch(renderer.Mesh, renderer.Material);
                _groups[key] = batch;
            }
            if (batch.Count == 0)
            {
                _active.Add(batch);
            }
            batch.Add(RaylibConvert.ModelMatrix(renderer.Transform, MeshLibrary.FitOf(renderer.Mesh.Shape)), renderer.CastShadows, Extent(renderer));
        }
        _active.Sort(SmallFirst);
    }

    public static bool IsSeeThrough(Material? material) => material != null && material.Color.A < 0.999f;

    public static bool IsOverUi(Platform.Core.GameObject owner) => owner.Layer == Camera.OverUiLayer;

    private static float Extent(MeshRenderer renderer)
    {
        var scale = renderer.Transform.LossyScale;
        return MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
    }

    /// <summary>One shape in one material: every copy's model matrix, and those of the copies that cast shadows.</summary>
    internal sealed class Batch(Mesh mesh, Material? material)
    {
        private Matrix4x4[] _all = new Matrix4x4[8];
        private Matrix4x4[] _casters = new Matrix4x4[8];

        public Mesh Mesh { get; } = mesh;
        public Material? Material { get; } = material;
        public int Count { get; private set; }
        public int CasterCount { get; private set; }
        public float SmallestExtent { get; private set; } = float.MaxValue;
        public Matrix4x4[] All => _all;
        public Matrix4x4[] Casters => _casters;

        public void Add(in Matrix4x4 model, bool castsShadow, float extent)
        {
            Append(ref _all, Count++, model);
            if (castsShadow)
            {
                Append(ref _casters, CasterCount++, model);
            }
            SmallestExtent = MathF.Min(SmallestExtent, extent);
        }

        public void Clear()
        {
            Count = 0;
            CasterCount = 0;
            SmallestExtent = float.MaxValue;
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
