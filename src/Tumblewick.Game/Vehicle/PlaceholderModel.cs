/*
 * Assembles a simple vehicle under a given root object, for a vehicle number that picks its body
 * colour. Build hangs the body and four wheels straight on the root, then nests the gun: Gun holds
 * GunPitch, which holds the barrel and Muzzle, so turning an outer pivot carries what is below it.
 * Part makes a drawn mesh, Pivot an empty named transform.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Vehicle;

/// <summary>
/// A plain stand-in vehicle (a coloured body, four wheels, a gun) with the part names the real
/// models offer: "Wheel…", "Gun" with "GunPitch" and "Muzzle" below it, "Plow".
/// </summary>
internal static class PlaceholderModel
{
    private static readonly Color[] BodyColours =
    [
        new(0.85f, 0.2f, 0.15f), new(0.15f, 0.45f, 0.85f), new(0.95f, 0.75f, 0.1f), new(0.3f, 0.55f, 0.25f), new(0.35f, 0.35f, 0.4f),
    ];

    private static readonly Material Iron = new("PlaceholderIron", new Color(0.25f, 0.25f, 0.28f));

    public static void Build(GameObject root, int vehicle)
    {
        // Clamping keeps an out-of-range number drawable: 7 takes colour 4 and -1 takes colour 0,
        // while the material's name keeps the number as given.
        var body = new Material("PlaceholderBody" + vehicle, BodyColours[Math.Clamp(vehicle, 0, BodyColours.Length - 1)]);
        Part(root.Transform, "Body", Mesh.Cube, new Vector3(0f, 0.8f, 0f), new Vector3(1.6f, 0.6f, 2.6f), body);
        foreach (var (x, z) in new[] { (-0.85f, 0.8f), (0.85f, 0.8f), (-0.85f, -0.8f), (0.85f, -0.8f) })
        {
            var wheel = Part(root.Transform, "Wheel", Mesh.Cylinder, new Vector3(x, 0.45f, z), new Vector3(0.9f, 0.2f, 0.9f), Iron);
            // The cylinder is scaled evenly in x and z, so a quarter turn about z lays its axle
            // across the vehicle and makes the 0.2 scale the wheel's width.
            wheel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        }
        var gun = Pivot(root.Transform, "Gun", new Vector3(0f, 1.3f, 0.2f));
        Part(gun, "Carriage", Mesh.Cube, Vector3.Zero, new Vector3(0.6f, 0.3f, 0.6f), Iron);
        var pitch = Pivot(gun, "GunPitch", new Vector3(0f, 0.1f, 0f));
        var barrel = Part(pitch, "Barrel", Mesh.Cylinder, new Vector3(0f, 0f, 0.5f), new Vector3(0.3f, 0.5f, 0.3f), Iron);
        barrel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // With both pivots unturned this lies at height 1.3 + 0.1 = 1.4 and 0.2 + 1.05 = 1.25
        // along z from the root.
        Pivot(pitch, "Muzzle", new Vector3(0f, 0f, 1.05f));
        Pivot(root.Transform, "Plow", new Vector3(0f, 0.5f, 1.5f));
    }

    private static GameObject Part(Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var part = parent.GameObject.World.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return part;
    }

    private static Transform Pivot(Transform parent, string name, Vector3 position)
    {
        var pivot = parent.GameObject.World.CreateObject(name, parent);
        pivot.Transform.LocalPosition = position;
        return pivot.Transform;
    }
}
