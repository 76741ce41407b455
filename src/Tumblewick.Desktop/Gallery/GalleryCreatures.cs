/*
 * Assembles a cow and a sheep from simple meshes. Each method creates a root object, places and
 * turns it, then hangs the parts under it at fixed offsets, so moving the root moves the whole
 * animal. Both animals are modelled facing +x with their feet at height 0, so the position given
 * is the ground point between the legs.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Gallery;

/// <summary>A cow-patched box with a pink snout, and a round woolly sheep from a cluster of spheres.</summary>
internal static class GalleryCreatures
{
    public static void AddCow(World world, Vector3 position, float yaw)
    {
        var cow = world.CreateObject("Cow");
        cow.Transform.Position = position;
        // Yaw is in degrees; a positive turn about +y takes +x towards -z, so at 90 the cow faces
        // -z.
        cow.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var t = cow.Transform;
        // Parts overlap so that no gap shows: the body spans 0.5 to 1.4 in height, and the legs
        // reach up to 0.6.
        GalleryScene.Shape(world, "Body", Mesh.Cube, GalleryMaterials.CowHide, new Vector3(0f, 0.95f, 0f), new Vector3(1.6f, 0.9f, 0.9f), 0f, t);
        GalleryScene.Shape(world, "Head", Mesh.Cube, GalleryMaterials.CowHide, new Vector3(1.0f, 1.3f, 0f), new Vector3(0.6f, 0.6f, 0.6f), 0f, t);
        GalleryScene.Shape(world, "Snout", Mesh.Cube, GalleryMaterials.Snout, new Vector3(1.35f, 1.18f, 0f), new Vector3(0.18f, 0.3f, 0.5f), 0f, t);
        foreach (var (x, z) in new[] { (-0.6f, -0.3f), (-0.6f, 0.3f), (0.6f, -0.3f), (0.6f, 0.3f) })
        {
            GalleryScene.Shape(world, "Leg", Mesh.Cube, GalleryMaterials.CowHide, new Vector3(x, 0.3f, z), new Vector3(0.22f, 0.6f, 0.22f), 0f, t);
        }
    }

    public static void AddSheep(World world, Vector3 position, float yaw)
    {
        var sheep = world.CreateObject("Sheep");
        sheep.Transform.Position = position;
        sheep.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var t = sheep.Transform;
        // Offsets and diameters of the wool spheres: one large core, four around it, one on top
        // and two low on opposite corners. The slightly uneven heights keep the fleece from
        // looking regular.
        var puffs = new (Vector3 At, float Size)[]
        {
            (new(0f, 1.0f, 0f), 1.1f), (new(0.45f, 1.05f, 0.25f), 0.8f), (new(-0.45f, 1.0f, 0.25f), 0.8f),
            (new(0.45f, 1.0f, -0.25f), 0.8f), (new(-0.45f, 1.05f, -0.25f), 0.8f), (new(0f, 1.45f, 0f), 0.75f),
            (new(0.2f, 0.75f, 0.35f), 0.7f), (new(-0.2f, 0.75f, -0.35f), 0.7f),
        };
        foreach (var (at, size) in puffs)
        {
            GalleryScene.Shape(world, "Wool", Mesh.Sphere, GalleryMaterials.Wool, at, new Vector3(size), 0f, t);
        }
        // The face is centred at x 0.85, far enough forward to stand out of the wool while its
        // back stays sunk in it.
        GalleryScene.Shape(world, "Face", Mesh.Sphere, GalleryMaterials.SheepFace, new Vector3(0.85f, 1.2f, 0f), new Vector3(0.5f, 0.55f, 0.45f), 0f, t);
        GalleryScene.Shape(world, "Fringe", Mesh.Sphere, GalleryMaterials.Wool, new Vector3(0.8f, 1.5f, 0f), new Vector3(0.45f), 0f, t);
        foreach (var (x, z) in new[] { (-0.35f, -0.25f), (-0.35f, 0.25f), (0.35f, -0.25f), (0.35f, 0.25f) })
        {
            GalleryScene.Shape(world, "Leg", Mesh.Cylinder, GalleryMaterials.SheepFace, new Vector3(x, 0.3f, z), new Vector3(0.16f, 0.6f, 0.16f), 0f, t);
        }
    }
}
