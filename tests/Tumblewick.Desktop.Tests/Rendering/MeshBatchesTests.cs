/*
 * Fills small worlds with renderers and checks how MeshBatches sorts them into groups for drawing
 * and for shadows. Each test adds copies, steps the world, and then hands the meshes of its
 * RenderList to Collect, whose result is read from Active. A group keeps two sets, the copies to
 * draw and the copies that cast shadows, and the strings compared here show their sizes as
 * drawn/casting. Several tests collect repeatedly with one MeshBatches, because what it carries
 * from frame to frame is the point.
 */
using System.Numerics;
using Tumblewick.Desktop.Rendering;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Tests.Rendering;

public class MeshBatchesTests
{
    private static readonly Material Wood = new("Wood", Color.White, TextureNames.Wood);
    private static readonly Material Metal = new("Metal", Color.White, TextureNames.Metal);
    /// <summary>
    /// Its alpha of 0.5 makes it the see-through material, whose cube must appear in no group.
    /// </summary>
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

        // The sizes run 0.5 for the sphere, 1 and 2 for the wooden cubes, 1.5 for the metal one
        // and 50 for the plane. Wood shows 2/1 because its second cube casts no shadow.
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

        // Two ways of hiding: one switches off the component, the other its whole object. The same
        // batches object collects again, so a count not reset would show up as more than one
        // wooden cube.
        first.Enabled = false;
        metal.GameObject.SetActive(false);
        world.Step(1f / 60f);
        batches.Collect(RenderList.Of(world).Meshes, overUi: false);

        var only = Assert.Single(batches.Active);
        Assert.Equal((Wood, 1), (only.Material, only.Count));
    }

    [Fact]
    public void Copies_out_of_view_still_cast_shadows_unless_beside_the_shadow_square_and_far_round_ones_take_the_far_detail()
    {
        using var world = new World();
        // This camera sits at the origin, looks along +z and clips at 100, so copies at z = -4 are
        // behind it and those at z = 90 are still in view.
        var view = new ViewVolume(ViewVolumeTests.Camera(world), 1280, 720);
        // At 4 units the first sphere is about 156 pixels across, at 90 units only about 7, so
        // they are drawn in full and far detail. All three spheres cast in far detail, as each
        // covers just ten shadow texels: hence 1/0 for Full and 1/3 for Far.
        Add(world, Mesh.Sphere, Wood, 1f, at: new Vector3(0f, 0f, 4f));
        Add(world, Mesh.Sphere, Wood, 1f, at: new Vector3(0f, 0f, 90f));
        Add(world, Mesh.Sphere, Wood, 1f, at: new Vector3(0f, 0f, -4f));
        Add(world, Mesh.Cube, Wood, 1f, at: new Vector3(0f, 0f, 90f));
        // Neither metal cube may leave a group: this one is behind the camera and casts nothing,
        // and the next casts but lies at x = 150, beyond the square's reach of 100.
        Add(world, Mesh.Cube, Metal, 1f, at: new Vector3(0f, 0f, -4f), castsShadow: false);
        Add(world, Mesh.Cube, Metal, 1f, at: new Vector3(150f, 0f, -4f));
        world.Step(1f / 60f);
        var batches = new MeshBatches();
        // the sun straight down on a 200-unit square round the origin, in texels of 0.1: a unit sphere is ten across, under the far threshold
        var square = new ShadowSquare(-Vector3.UnitY, Vector3.Zero, 100f, 2000);

        batches.Collect(RenderList.Of(world).Meshes, overUi: false, view, square);

        // Sorting by ordinal and reversing fixes the order of the strings, so this test does not
        // depend on the order of the groups.
        Assert.Equal(
            ["Sphere Full Wood 1/0", "Sphere Far Wood 1/3", "Cube Full Wood 1/1"],
            batches.Active.Select(b => $"{b.Mesh.Shape} {b.Detail} {b.Material} {b.Count}/{b.CasterCount}").Order(StringComparer.Ordinal).Reverse());
    }

    [Fact]
    public void Each_group_holds_the_matrices_of_its_own_copies_seen_and_casting()
    {
        using var world = new World();
        // Each copy stands at its own place, so a matrix put in the wrong group or set cannot pass
        // for another.
        var woodA = Add(world, Mesh.Cube, Wood, 1f, at: new Vector3(1f, 0f, 0f));
        var metal = Add(world, Mesh.Cube, Metal, 2f, at: new Vector3(2f, 0f, 0f));
        var woodB = Add(world, Mesh.Cube, Wood, 1f, at: new Vector3(3f, 0f, 0f), castsShadow: false);
        world.Step(1f / 60f);
        var batches = new MeshBatches();

        batches.Collect(RenderList.Of(world).Meshes, overUi: false);

        var wood = batches.Active.Single(b => b.Material == Wood);
        var metalGroup = batches.Active.Single(b => b.Material == Metal);
        Assert.Equal([Model(woodA), Model(woodB)], wood.All.ToArray());
        Assert.Equal([Model(woodA)], wood.Casters.ToArray());
        Assert.Equal([Model(metal)], metalGroup.All.ToArray());
        Assert.Equal([Model(metal)], metalGroup.Casters.ToArray());
    }

    [Fact]
    public void A_group_left_unused_retires_and_serves_a_new_material_with_nothing_of_the_old_one()
    {
        using var world = new World();
        var woods = new[] { Add(world, Mesh.Cube, Wood, 1f), Add(world, Mesh.Cube, Wood, 1f, at: Vector3.UnitX) };
        world.Step(1f / 60f);
        var batches = new MeshBatches();
        batches.Collect(RenderList.Of(world).Meshes, overUi: false);
        // Kept so that the end of the test can tell whether this very object is used again.
        var woodGroup = Assert.Single(batches.Active);

        foreach (var wood in woods)
        {
            world.Destroy(wood.GameObject);
        }
        world.Step(1f / 60f);
        // Empty frames let the group go unused long enough to retire. The count must stay above
        // the number of idle frames MeshBatches waits, or the new material would get a fresh
        // group.
        for (int frame = 0; frame < 150; frame++)
        {
            batches.Collect(RenderList.Of(world).Meshes, overUi: false);
        }
        var metal = Add(world, Mesh.Sphere, Metal, 1f, at: new Vector3(0f, 0f, 5f));
        world.Step(1f / 60f);
        batches.Collect(RenderList.Of(world).Meshes, overUi: false);

        var only = Assert.Single(batches.Active);
        // The same object must come back, and the checks after it show that shape, material,
        // counts and matrices are all those of the new sphere.
        Assert.Same(woodGroup, only);
        Assert.Equal((MeshShape.Sphere, Metal, 1, 1), (only.Mesh.Shape, only.Material, only.Count, only.CasterCount));
        Assert.Equal([Model(metal)], only.All.ToArray());
    }

    private static Matrix4x4 Model(MeshRenderer renderer) => RaylibConvert.ModelMatrix(renderer.Transform, Matrix4x4.Identity);

    /// <summary>
    /// Puts one renderer on a new object without a parent, so its local position is also its place
    /// in the world. It returns the renderer so that a test can hide it, destroy it or work out its
    /// matrix.
    /// </summary>
    private static MeshRenderer Add(World world, Mesh mesh, Material material, float size, bool castsShadow = true, Vector3 at = default)
    {
        var obj = world.CreateObject(material.Name);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector3(size);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = castsShadow;
        return renderer;
    }
}
