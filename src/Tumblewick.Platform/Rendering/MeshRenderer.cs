using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Rendering;

/// <summary>Draws its object's mesh with a material; disabling it hides the object but keeps it in play.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Mesh.Cube;
    public Material? Material { get; set; }
    public bool CastShadows { get; set; } = true;

    protected internal override void OnEnable() => RenderList.Of(World).Add(this);

    protected internal override void OnDisable() => RenderList.Of(World).Remove(this);
}
