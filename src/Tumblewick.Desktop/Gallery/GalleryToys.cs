/*
 * Builds the toy car and the loose props out of primitive meshes, all through GalleryScene.Shape
 * and mostly with materials of its own. The car's parts are children of one root, so its position
 * and yaw carry the whole toy. The props have no parent and stand at world positions.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Gallery;

/// <summary>A chunky toy car in saturated primaries, and the remaining primitives: cone, torus, capsule.</summary>
internal static class GalleryToys
{
    private static readonly Material Red = new("Toy red", new Color(0.9f, 0.12f, 0.1f)) { Shininess = 0.35f };
    private static readonly Material Blue = new("Toy blue", new Color(0.12f, 0.35f, 0.9f)) { Shininess = 0.35f };
    private static readonly Material Yellow = new("Toy yellow", new Color(1f, 0.8f, 0.1f)) { Shininess = 0.25f };
    private static readonly Material Tyre = new("Tyre", new Color(0.12f, 0.12f, 0.13f));
    private static readonly Material Orange = new("Cone orange", new Color(1f, 0.45f, 0.08f));
    private static readonly Material Balloon = new("Balloon", new Color(1f, 0.25f, 0.55f, 0.7f)) { Shininess = 0.8f };
    private static readonly Material String = new("String", new Color(0.95f, 0.95f, 0.9f));

    public static void AddCar(World world, Vector3 position, float yaw)
    {
        var car = world.CreateObject("Toy car");
        car.Transform.Position = position;
        car.Transform.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
        var t = car.Transform;
        // Part positions are in the car's own space. Its front is +x: the lamps sit at 0.95, half
        // the body's length of 1.9.
        GalleryScene.Shape(world, "Body", Mesh.Cube, Red, new Vector3(0f, 0.55f, 0f), new Vector3(1.9f, 0.5f, 1.05f), 0f, t);
        // The body's top is at 0.55 + 0.25 = 0.8, which is also the cabin's underside (1.05 -
        // 0.25).
        GalleryScene.Shape(world, "Cabin", Mesh.Cube, Blue, new Vector3(-0.2f, 1.05f, 0f), new Vector3(0.9f, 0.5f, 0.9f), 0f, t);
        GalleryScene.Shape(world, "Lamp", Mesh.Sphere, Yellow, new Vector3(0.95f, 0.6f, 0.3f), new Vector3(0.2f), 0f, t);
        GalleryScene.Shape(world, "Lamp", Mesh.Sphere, Yellow, new Vector3(0.95f, 0.6f, -0.3f), new Vector3(0.2f), 0f, t);
        foreach (var (x, z) in new[] { (-0.6f, -0.55f), (-0.6f, 0.55f), (0.6f, -0.55f), (0.6f, 0.55f) })
        {
            var wheel = GalleryScene.Shape(world, "Wheel", Mesh.Cylinder, Tyre, new Vector3(x, 0.3f, z), new Vector3(0.6f, 0.25f, 0.6f), 0f, t);
            // The cylinder stands along y, so a quarter-turn about x lays it along the car's z as
            // an axle.
            wheel.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
            // The factor 1.08 pushes the hub outwards so that it shows: its outer face is at 0.594
            // + 0.12 = 0.714, the tyre's at 0.55 + 0.125 = 0.675.
            var hub = GalleryScene.Shape(world, "Hub", Mesh.Cylinder, Yellow, new Vector3(x, 0.3f, z * 1.08f), new Vector3(0.28f, 0.24f, 0.28f), 0f, t);
            hub.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        }
    }

    public static void AddProps(World world)
    {
        GalleryScene.Shape(world, "Traffic cone", Mesh.Cone, Orange, new Vector3(6.6f, 0.45f, -4.4f), new Vector3(0.6f, 0.9f, 0.6f));
        // Shares the cone's x and z; at 0.08 high and centred on 0.04 it rests on the ground.
        GalleryScene.Shape(world, "Cone foot", Mesh.Cube, Orange, new Vector3(6.6f, 0.04f, -4.4f), new Vector3(0.8f, 0.08f, 0.8f));
        GalleryScene.Shape(world, "Tyre", Mesh.Torus, Tyre, new Vector3(3.4f, 0.16f, -3.6f), new Vector3(1.1f, 1.1f, 1.1f));
        // see-through: drawn after the solid scene
        GalleryScene.Shape(world, "Balloon", Mesh.Sphere, Balloon, new Vector3(-2.2f, 3.4f, -1.2f), new Vector3(0.8f, 0.95f, 0.8f));
        // Runs from y 0.05 to 2.95 and ends just inside the balloon, whose underside is at 3.4 -
        // 0.475 = 2.925. Move or resize the two together.
        GalleryScene.Shape(world, "Balloon string", Mesh.Cylinder, String, new Vector3(-2.2f, 1.5f, -1.2f), new Vector3(0.03f, 2.9f, 0.03f));
        GalleryScene.Shape(world, "Bollard", Mesh.Capsule, Yellow, new Vector3(6.8f, 0.6f, -0.2f), new Vector3(0.45f, 0.6f, 0.45f));
    }
}
