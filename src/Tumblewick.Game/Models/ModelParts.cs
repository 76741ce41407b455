using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Models;

/// <summary>
/// Adds primitive parts and empty pivots under one object. Only leaf parts are scaled, so a pivot
/// can be turned or moved without skewing what hangs below it.
/// </summary>
internal readonly struct ModelParts(GameObject owner)
{
    /// <summary>Euler angles that lay a cylinder, cone or capsule (upright by default) along X or Z.</summary>
    public static readonly Vector3 AlongX = new(0f, 0f, 90f);
    public static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    public GameObject Owner { get; } = owner;
    public Transform Transform => Owner.Transform;
    public ModelPalette Palette => ModelPalette.Of(Owner.World);

    /// <summary>An unscaled, invisible child to hang parts on or to turn.</summary>
    public ModelParts Pivot(string name, Vector3 position, Vector3 euler = default)
    {
        var pivot = Owner.World.CreateObject(name, Transform);
        pivot.Transform.LocalPosition = position;
        pivot.Transform.LocalRotation = Euler.ToQuaternion(euler);
        return new ModelParts(pivot);
    }

    public GameObject Add(string name, Mesh mesh, Material material, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var part = Pivot(name, position, euler).Owner;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }

    public GameObject Box(string name, Material material, Vector3 position, Vector3 size, Vector3 euler = default) =>
        Add(name, Mesh.Cube, material, position, size, euler);

    public GameObject Ball(string name, Material material, Vector3 position, Vector3 size, Vector3 euler = default) =>
        Add(name, Mesh.Sphere, material, position, size, euler);

    public GameObject Ball(string name, Material material, Vector3 position, float diameter) =>
        Add(name, Mesh.Sphere, material, position, new Vector3(diameter));

    public GameObject Tube(string name, Material material, Vector3 position, Vector3 size, Vector3 euler = default) =>
        Add(name, Mesh.Cylinder, material, position, size, euler);

    public GameObject Cone(string name, Material material, Vector3 position, Vector3 size, Vector3 euler = default) =>
        Add(name, Mesh.Cone, material, position, size, euler);

    /// <summary>A thin cylinder from one point to another (strings, fuses, antennas).</summary>
    public GameObject Stick(string name, Material material, Vector3 from, Vector3 to, float thickness)
    {
        var span = to - from;
        float length = span.Length();
        var part = Add(name, Mesh.Cylinder, material, (from + to) * 0.5f, new Vector3(thickness, length, thickness));
        part.Transform.LocalRotation = TurnUpTo(span / MathF.Max(length, 1e-6f));
        return part;
    }

    /// <summary>Both halves of a left-right pair, mirrored across the model's middle (x = 0).</summary>
    public void Mirrored(Action<float> addSide)
    {
        addSide(-1f);
        addSide(1f);
    }

    /// <summary>The turn that lays local up (+y) along <paramref name="direction"/>.</summary>
    internal static Quaternion TurnUpTo(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f);
        return axis.LengthSquared() < 1e-10f
            ? (dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
