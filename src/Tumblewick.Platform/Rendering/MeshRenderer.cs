using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Rendering;

/// <summary>Draws its object's mesh with a material; disabling it hides the object but keeps it in play.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Mesh.Cube;
    public Material? Material { get; set; }
    public bool CastShadows { get; set; } = true;

    /// <summary>
    /// A camera nearer than this across the ground does not draw the mesh (its shadow stays): a
    /// tall prop beside the track would otherwise fill the view as the vehicle drives past. 0 never hides.
    /// </summary>
    public float HiddenWithin { get; set; }

    protected internal override void OnEnable() => RenderList.Of(World).Add(this);

    protected internal override void OnDisable() => RenderList.Of(World).Remove(this);
}
