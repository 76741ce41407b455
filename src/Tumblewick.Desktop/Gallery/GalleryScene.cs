/*
 * Build installs localisation, then fills the world inside one batch: first the corner, then the
 * widgets. BuildCorner is the part without widgets and can be called alone, in which case the
 * caller sees to localisation and batching. Shape turns a mesh, a material and a pose into an
 * object, and AddSun also lights ModelShowcase. The class keeps no state; what it makes belongs to
 * the world passed in.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Rendering;
using Transform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Desktop.Gallery;

/// <summary>
/// The look-development gallery (--gallery): a corner of the arena with one of each surface the
/// game shows, under the game's sun, so the look can be judged in one picture.
/// </summary>
public static class GalleryScene
{
    public static void Build(World world)
    {
        // Comes before the batch, so localisation is in place by the time GalleryWidgets builds.
        Localization.Install(world);
        using (world.BeginBatch())
        {
            BuildCorner(world);
            GalleryWidgets.Build(world);
        }
    }

    /// <summary>Camera, sun, arena ground and the samples: wood, metal, a cow box, a sheep, a toy car, dust.</summary>
    public static void BuildCorner(World world)
    {
        AddCamera(world);
        AddSun(world);
        GalleryArena.Build(world);
        // Only the blocks hang under this object; the creatures, toys and dust are given the world
        // alone.
        var samples = world.CreateObject("Samples");
        AddBlocks(world, samples.Transform);
        GalleryCreatures.AddCow(world, new Vector3(2.6f, 0f, 0.6f), -25f);
        GalleryCreatures.AddSheep(world, new Vector3(4.8f, 0f, -1.6f), 30f);
        GalleryToys.AddCar(world, new Vector3(-4.6f, 0f, -3.4f), 200f);
        GalleryToys.AddProps(world);
        AddDust(world, new Vector3(-6.2f, 0.1f, -2.6f));
    }

    /// <summary>
    /// Position, yaw and scale are local to the parent, and yaw is in degrees. Only a turn about
    /// the vertical axis can be passed, so a caller that needs a tilt replaces LocalRotation
    /// afterwards.
    /// </summary>
    internal static GameObject Shape(World world, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, float yaw = 0f, Transform? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = Euler.ToQuaternion(0f, yaw, 0f);
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }

    private static void AddCamera(World world)
    {
        var obj = world.CreateObject("Main Camera");
        obj.Tag = Camera.MainTag;
        obj.Transform.Position = new Vector3(1.5f, 4.6f, -12.5f);
        // Aim after placing: the rotation depends on where the camera stands.
        obj.Transform.LookAt(new Vector3(5.2f, 1.6f, 0.5f));
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 48f;
    }

    internal static void AddSun(World world)
    {
        var obj = world.CreateObject("Sun");
        // The vector points the way the light travels: down, mostly towards -x and a little
        // towards +z. Its length is about 0.975, hence the normalising.
        obj.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(new Vector3(-0.72f, -0.62f, 0.22f)), Vector3.UnitY);
        var sun = obj.AddComponent<Light>();
        sun.Color = new Color(1f, 0.93f, 0.8f);
        sun.Intensity = 0.95f;
        sun.Ambient = new Color(0.44f, 0.49f, 0.6f);
        sun.ShadowRadius = 16f;
    }

    private static void AddBlocks(World world, Transform parent)
    {
        var wood = GalleryMaterials.Wood;
        var metal = GalleryMaterials.Metal;
        // A cube's position is its centre, so y is half the height for a block on the ground: 0.5
        // for this one, 0.6 for the metal block 1.2 high.
        Shape(world, "Wood block", Mesh.Cube, wood, new Vector3(-3.4f, 0.5f, 0.4f), new Vector3(2f, 1f, 1f), 12f, parent);
        Shape(world, "Metal block", Mesh.Cube, metal, new Vector3(-0.6f, 0.6f, 0.2f), new Vector3(1.2f, 1.2f, 1.2f), -18f, parent);
        // a little tower: the pieces the game stacks, wood on metal on wood
        Shape(world, "Tower base", Mesh.Cube, wood, new Vector3(-1.6f, 0.5f, 3.4f), new Vector3(2.4f, 1f, 1.2f), 0f, parent);
        // Each piece's centre is the top of the one below plus half its own height: the base ends
        // at 1, so the middle sits at 1.5 and ends at 2, and the top, 0.5 high, sits at 2.25.
        // Changing one height means moving the pieces above it.
        Shape(world, "Tower middle", Mesh.Cube, metal, new Vector3(-1.6f, 1.5f, 3.4f), new Vector3(1.2f, 1f, 1.2f), 0f, parent);
        Shape(world, "Tower top", Mesh.Cube, wood, new Vector3(-1.6f, 2.25f, 3.4f), new Vector3(2.4f, 0.5f, 1.2f), 0f, parent);
        var toppled = Shape(world, "Toppled block", Mesh.Cube, GalleryMaterials.NoticeWood, new Vector3(0.6f, 0.5f, 3.6f), new Vector3(1f, 1f, 2f), 0f, parent);
        // Replaces the yaw of 0 given to Shape, because a toppled block also needs a roll of 90
        // degrees. The roll swaps the x and y sides, both 1 long, so a centre at 0.5 still rests
        // on the ground.
        toppled.Transform.LocalRotation = Euler.ToQuaternion(0f, 35f, 90f);
        // Same size and pose as the block before it, 2 units further along x, so the two notice
        // materials can be compared side by side.
        var marked = Shape(world, "Toppled block, colour aid", Mesh.Cube, GalleryMaterials.NoticeWoodMarked, new Vector3(2.6f, 0.5f, 3.6f), new Vector3(1f, 1f, 2f), 0f, parent);
        marked.Transform.LocalRotation = Euler.ToQuaternion(0f, 35f, 90f);
    }

    private static void AddDust(World world, Vector3 position)
    {
        var obj = world.CreateObject("Dust");
        obj.Transform.Position = position;
        var dust = obj.AddComponent<ParticleEmitter>();
        dust.Looping = true;
        dust.PlayOnAwake = true;
        // At 18 particles a second living 1.6 seconds each, about 29 are in the air once the
        // emitter has settled.
        dust.EmissionRate = 18f;
        dust.StartLifetime = 1.6f;
        dust.StartSpeed = 1.2f;
        dust.StartSize = 0.45f;
        dust.EndSizeFactor = 2.2f;
        dust.Focus = 0.7f;
        dust.ShapeRadius = 0.4f;
        dust.StartColor = new Color(0.95f, 0.85f, 0.62f, 0.8f);
        // The alpha falls from 0.8 to 0, so particles fade out instead of vanishing at the end of
        // their life.
        dust.EndColor = new Color(0.95f, 0.88f, 0.7f, 0f);
        var glow = world.CreateObject("Glow");
        // Placed from the same position but not parented to the dust, so moving the dust object
        // later leaves the glow behind.
        glow.Transform.Position = position + new Vector3(0f, 2.6f, 0f);
        glow.AddComponent<Billboard>().Material = GalleryMaterials.Glow;
    }
}
