using System.Numerics;
using Tumblewick.Desktop.Rendering;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Tests.Rendering;

public class MeshBatchesTests
{
    private static readonly Material Wood = new("Wood", Color.White, TextureNames.Wood);
    private static readonly Material Metal = new("Metal", Color.White, TextureNames.Metal);
    private static readonly Material Glass = new("Glass", new Color(1f, 1f, 1f, 0.5f));

    [Fact]
    public void Copies_group_by_shape_and_material_small_first_without_see_through_ones()
    {
        using var world = new World();
        Add(world, Mesh.Plane, Wood, 50f);
        Add(world, Mesh.Cube, Wood, 1f);
        Add(world, Mesh.Cube, Wood, 2f, castsShadow: false);
        Add(world, Mesh.Cube, Metal, 1.5f);
        Add(world, Mesh.Sphere, Wood, 0.5f);
        Add(world, Mesh.Cube, Glass, 0.1f);
        world.Step(1f / 60f);
        var batches = new MeshBatches();

        batches.Collect(RenderList.Of(world).Meshes, overUi: false);

        Assert.Equal(
            ["Sphere Wood 1/1", "Cube Wood 2/1", "Cube Metal 1/1", "Plane Wood 1/1"],
            batches.Active.Select(b => $"{b.Mesh.Shape} {b.Material} {b.Count}/{b.CasterCount}"));
    }

    [Fact]
    public void Each_frame_starts_afresh_and_hidden_copies_drop_out()
    {
        using var world = new World();
        var first = Add(world, Mesh.Cube, Wood, 1f);
        Add(world, Mesh.Cube, Wood, 1f);
        var metal = Add(world, Mesh.Cube, Metal, 1f);
        world.Step(1f / 60f);
        var batches = new MeshBatches();
        batches.Collect(RenderList.Of(world).Meshes, overUi: false);

        first.Enabled = false;
        metal.GameObject.SetActive(false);
        world.Step(1f / 60f);
        batches.Collect(RenderList.Of(world).Meshes, overUi: false);

        var only = Assert.Single(batches.Active);
        Assert.Equal((Wood, 1), (only.Material, only.Count));
    }

    private static MeshRenderer Add(World world, Mesh mesh, Material material, float size, bool castsShadow = true)
    {
        var obj = world.CreateObject(material.Name);
        obj.Transform.LocalScale = new Vector3(size);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = castsShadow;
        return renderer;
    }
}
