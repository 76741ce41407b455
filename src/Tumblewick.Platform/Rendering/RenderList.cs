using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Rendering;

/// <summary>
/// The world's visible things, kept up to date as renderers go live and leave, so the host draws
/// without walking the whole scene every frame.
/// </summary>
public sealed class RenderList
{
    private readonly List<MeshRenderer> _meshes = [];
    private readonly List<Billboard> _billboards = [];
    private readonly List<Light> _lights = [];
    private readonly List<Camera> _overUi = [];

    public IReadOnlyList<MeshRenderer> Meshes => _meshes;
    public IReadOnlyList<Billboard> Billboards => _billboards;
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>The sun: the first live light, or null for a scene lit by ambient light only.</summary>
    public Light? Sun => _lights.Count > 0 ? _lights[0] : null;

    /// <summary>The camera that draws models over the UI, or null while none is on.</summary>
    public Camera? OverUiCamera => _overUi.Count > 0 ? _overUi[^1] : null;

    public static RenderList Of(World world)
    {
        var list = world.GetService<RenderList>();
        if (list == null)
        {
            list = new RenderList();
            world.SetService(list);
        }
        return list;
    }

    internal void Add(MeshRenderer renderer) => _meshes.Add(renderer);

    internal void Remove(MeshRenderer renderer) => _meshes.Remove(renderer);

    internal void Add(Billboard billboard) => _billboards.Add(billboard);

    internal void Remove(Billboard billboard) => _billboards.Remove(billboard);

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void AddOverUi(Camera camera) => _overUi.Add(camera);

    internal void RemoveOverUi(Camera camera) => _overUi.Remove(camera);
}
