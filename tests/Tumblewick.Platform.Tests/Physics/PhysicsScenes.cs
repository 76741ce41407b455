/*
 * Builds the ground, boxes and stacks that physics tests place in a world. Stack calls Box for its
 * pieces, and nothing here steps the world, so callers can still change layers, components or
 * modes before the simulation runs.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Platform.Tests.Physics;

/// <summary>Small scenes the physics tests build.</summary>
internal static class PhysicsScenes
{
    public static GameObject Ground(World world, float y = 0f)
    {
        var ground = world.CreateObject("Ground");
        ground.Tag = "Floor";
        // y is the height of the top surface: the slab is 1 thick, so its centre sits half a unit
        // lower.
        ground.Transform.Position = new Vector3(0, y - 0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
        return ground;
    }

    public static GameObject Box(World world, Vector3 position, Vector3 size, float mass = 1f, bool kinematic = false, Transform? parent = null)
    {
        var box = world.CreateObject("Cube", parent);
        // This is a world position, even when the box has a parent.
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = size;
        var body = box.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.IsKinematic = kinematic;
        return box;
    }

    public static List<GameObject> Stack(World world, int count, Vector3 size, Vector3 basePosition)
    {
        var boxes = new List<GameObject>();
        for (int i = 0; i < count; i++)
        {
            // basePosition is the underside of the stack. With height 0.5 the centres lie at 0.25,
            // 0.75, 1.25, so neighbours touch without overlapping.
            boxes.Add(Box(world, basePosition + new Vector3(0, size.Y * (i + 0.5f), 0), size, 1f));
        }
        return boxes;
    }
}
