using System.Numerics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Rendering;

/// <summary>
/// The opaque meshes of a frame grouped by shape, detail and material, so each group is one instanced
/// draw (a tower of hundreds of blocks costs a handful of draws). Groups are drawn small first, so the
/// depth test throws away most of the ground's hidden pixels before they are shaded. Copies out of
/// the camera's view are not drawn but still cast shadows, unless they stand beside the shadow map's
/// square; far ones take the shape's far detail. The model matrices of all groups share two buffers,
/// each group a run of them, and groups unused for a while are recycled, so a frame allocates
/// nothing once the buffers have grown to the busiest frame's size.
/// </summary>
internal sealed class MeshBatches
{
    // fresh materials per piece would pile up groups; past this many the table starts over
    private const int MostGroups = 1024;

    // a cleared tower or a model out of sight leaves its groups unused: after this many frames they
    // retire, and serve the next new materials (an aim guide's, a new tower's) instead of fresh ones
    private const int RetireAfterFrames = 60;

    private static readonly Comparison<Batch> SmallFirst = (a, b) => a.SmallestExtent.CompareTo(b.SmallestExtent);

    /// <summary>Round shapes fewer pixels across than this take their far detail (in the shadow map, texels).</summary>
    public const float FarBelowPixels = 24f;

    private readonly Dictionary<(MeshShape, MeshDetail, Material?), Batch> _groups = new(256);
    private readonly List<Batch> _active = new(256);
    private readonly Stack<Batch> _spare = [];
    private readonly List<(MeshShape, MeshDetail, Material?)> _retiring = [];
    private Matrix4x4[] _seenModels;
    private Matrix4x4[] _casterModels;
    // each copy drawn this frame, its groups and model in list order, until the groups' runs are known
    private (Batch? Seen, Batch? Caster)[] _placedGroups;
    private Matrix4x4[] _placedModels;
    private int _frame;

    /// <param name="expectedCopies">How many copies a busy frame has: the buffers start that large, so play does not grow them.</param>
    /// <param name="expectedGroups">How many groups a busy frame has: as many batches wait from the start.</param>
    public MeshBatches(int expectedCopies = 1024, int expectedGroups = 128)
    {
        for (int i = 0; i < expectedGroups; i++)
        {
            _spare.Push(new Batch());
        }
        _seenModels = new Matrix4x4[expectedCopies];
        _casterModels = new Matrix4x4[expectedCopies];
        _placedGroups = new (Batch?, Batch?)[expectedCopies];
        _placedModels = new Matrix4x4[expectedCopies];
    }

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
        if (++_frame % RetireAfterFrames == 0)
        {
            RetireUnused();
        }
        int placed = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var groups = Place(renderer, overUi, view, shadow);
            if (groups is not (null, null))
            {
                EnsureRoom(ref _placedGroups, placed + 1);
                EnsureRoom(ref _placedModels, placed + 1);
                _placedGroups[placed] = groups;
                _placedModels[placed++] = RaylibConvert.ModelMatrix(renderer.Transform, MeshLibrary.FitOf(renderer.Mesh.Shape));
            }
        }
        _active.Sort(SmallFirst);
        PlaceRuns();
        for (int i = 0; i < placed; i++)
        {
            var (seen, caster) = _placedGroups[i];
            seen?.Fill(_placedModels[i], caster: false);
            caster?.Fill(_placedModels[i], caster: true);
        }
    }

    /// <summary>The groups a renderer's copy goes to this frame, as seen and as a shadow caster, counted in.</summary>
    private (Batch? Seen, Batch? Caster) Place(MeshRenderer renderer, bool overUi, ViewVolume? view, ShadowSquare? shadow)
    {
        if (IsSeeThrough(renderer.Material) || IsOverUi(renderer.GameObject) != overUi)
        {
            return default;
        }
        var shape = renderer.Mesh.Shape;
        float extent = Extent(renderer);
        float radius = MeshLibrary.BoundingRadius(shape) * extent;
        var centre = renderer.Transform.Position;
        bool seen = view is not { } v || (v.Sees(centre, radius) && !(renderer.HiddenWithin > 0f && v.IsNear(centre, renderer.HiddenWithin)));
        bool casts = renderer.CastShadows && (shadow is not { } square || square.Covers(centre, radius));
        bool round = MeshLibrary.HasDetails(shape);
        Batch? seenIn = null, castIn = null;
        if (seen)
        {
            var detail = round && view is { } near && near.PixelsAcross(centre, radius) < FarBelowPixels ? MeshDetail.Far : MeshDetail.Full;
            seenIn = GroupOf(renderer, detail);
            seenIn.CountSeen(extent);
        }
        if (casts)
        {
            var detail = round && shadow is { } map && 2f * radius < FarBelowPixels * map.TexelWorld ? MeshDetail.Far : MeshDetail.Full;
            castIn = GroupOf(renderer, detail);
            castIn.CountCaster();
        }
        return (seenIn, castIn);
    }

    /// <summary>Gives each group its runs of the two buffers, in drawing order.</summary>
    private void PlaceRuns()
    {
        int seen = 0, casters = 0;
        foreach (var batch in _active)
        {
            seen += batch.Count;
            casters += batch.CasterCount;
        }
        EnsureRoom(ref _seenModels, seen);
        EnsureRoom(ref _casterModels, casters);
        seen = casters = 0;
        foreach (var batch in _active)
        {
            batch.PlaceRuns(_seenModels, seen, _casterModels, casters);
            seen += batch.Count;
            casters += batch.CasterCount;
        }
    }

    private static void EnsureRoom<T>(ref T[] buffer, int count)
    {
        if (buffer.Length < count)
        {
            buffer = new T[Math.Max(count, buffer.Length * 2)];
        }
    }

    private void RetireUnused()
    {
        foreach (var (key, batch) in _groups)
        {
            if (_frame - batch.LastUsed >= RetireAfterFrames)
            {
                _retiring.Add(key);
            }
        }
        foreach (var key in _retiring)
        {
            _groups.Remove(key, out var batch);
            // the material goes with the pieces that had it
            batch!.Serve(batch.Mesh, batch.Detail, material: null);
            _spare.Push(batch);
        }
        _retiring.Clear();
    }

    private Batch GroupOf(MeshRenderer renderer, MeshDetail detail)
    {
        var key = (renderer.Mesh.Shape, detail, renderer.Material);
        if (!_groups.TryGetValue(key, out var batch))
        {
            batch = _spare.TryPop(out var spare) ? spare : new Batch();
            batch.Serve(renderer.Mesh, detail, renderer.Material);
            _groups[key] = batch;
        }
        if (!batch.InUse)
        {
            batch.InUse = true;
            batch.LastUsed = _frame;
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
    internal sealed class Batch
    {
        private Matrix4x4[] _seenModels = [];
        private Matrix4x4[] _casterModels = [];
        private int _seenStart, _casterStart, _seenFilled, _casterFilled;

        public Mesh Mesh { get; private set; } = Mesh.Cube;
        public MeshDetail Detail { get; private set; }
        public Material? Material { get; private set; }
        public int Count { get; private set; }
        public int CasterCount { get; private set; }
        public float SmallestExtent { get; private set; } = float.MaxValue;
        public ReadOnlySpan<Matrix4x4> All => _seenModels.AsSpan(_seenStart, _seenFilled);
        public ReadOnlySpan<Matrix4x4> Casters => _casterModels.AsSpan(_casterStart, _casterFilled);

        /// <summary>In this frame's active list.</summary>
        public bool InUse { get; set; }

        /// <summary>The last frame it was in the active list.</summary>
        public int LastUsed { get; set; }

        /// <summary>Takes on a group, new or retired.</summary>
        public void Serve(Mesh mesh, MeshDetail detail, Material? material)
        {
            Mesh = mesh;
            Detail = detail;
            Material = material;
        }

        public void CountSeen(float extent)
        {
            Count++;
            SmallestExtent = MathF.Min(SmallestExtent, extent);
        }

        public void CountCaster() => CasterCount++;

        /// <summary>Where this frame's models go: runs of the shared buffers as long as the counts.</summary>
        public void PlaceRuns(Matrix4x4[] seenModels, int seenStart, Matrix4x4[] casterModels, int casterStart)
        {
            (_seenModels, _seenStart, _seenFilled) = (seenModels, seenStart, 0);
            (_casterModels, _casterStart, _casterFilled) = (casterModels, casterStart, 0);
        }

        public void Fill(in Matrix4x4 model, bool caster)
        {
            if (caster)
            {
                _casterModels[_casterStart + _casterFilled++] = model;
            }
            else
            {
                _seenModels[_seenStart + _seenFilled++] = model;
            }
        }

        public void Clear()
        {
            Count = 0;
            CasterCount = 0;
            SmallestExtent = float.MaxValue;
            InUse = false;
            (_seenFilled, _casterFilled) = (0, 0);
        }
    }
}
