/*
 * Assembles a cow from scaled cubes and cylinders, each a direct child of the given object. Build
 * holds the layout as centres and sizes measured from the feet, and Part turns each entry into a
 * mesh object. The parts are siblings rather than nested, so the body's uneven scale does not
 * stretch the head or legs.
 */
using System.Numerics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Cows;

/// <summary>
/// A cow figure built from primitives: white body with black patches, pink snout, feet at the
/// object's origin, facing +z. Only meshes: the cow's collider sits on the object it is built on.
/// </summary>
public static class CowFigure
{
    public const float Height = 1.15f;
    public static readonly Vector3 BoxSize = new(0.75f, Height, 1.5f);

    public static readonly Material Hide = new("CowHide", new Color(0.96f, 0.95f, 0.92f));
    public static readonly Material Patch = new("CowPatch", new Color(0.08f, 0.08f, 0.09f));
    public static readonly Material Snout = new("CowSnout", new Color(0.98f, 0.62f, 0.68f));
    public static readonly Material Horn = new("CowHorn", new Color(0.9f, 0.85f, 0.7f));

    /// <summary>Builds the figure under <paramref name="parent"/>, its feet <paramref name="feetY"/> below the parent's origin.</summary>
    public static void Build(GameObject parent, float feetY = 0f)
    {
        // Added to every part's centre, so a negative feetY lowers the whole figure: -0.5 puts the
        // leg centres at 0.21 - 0.5 = -0.29.
        var up = new Vector3(0f, feetY, 0f);
        Part(parent, "Body", MeshShape.Cube, Hide, up + new Vector3(0f, 0.72f, 0f), new Vector3(0.72f, 0.6f, 1.15f));
        // The body's side lies at 0.72 / 2 = 0.36; a patch 0.02 thick centred on 0.37 starts there
        // and stands just proud of the hide. Widening the body without moving the patches would
        // bury them.
        Part(parent, "PatchL", MeshShape.Cube, Patch, up + new Vector3(0.37f, 0.78f, 0.1f), new Vector3(0.02f, 0.32f, 0.4f));
        Part(parent, "PatchR", MeshShape.Cube, Patch, up + new Vector3(-0.37f, 0.7f, -0.25f), new Vector3(0.02f, 0.28f, 0.35f));
        Part(parent, "PatchTop", MeshShape.Cube, Patch, up + new Vector3(0.05f, 1.03f, -0.2f), new Vector3(0.4f, 0.02f, 0.3f));
        Part(parent, "Head", MeshShape.Cube, Hide, up + new Vector3(0f, 0.95f, 0.7f), new Vector3(0.46f, 0.42f, 0.4f));
        Part(parent, "Snout", MeshShape.Cube, Snout, up + new Vector3(0f, 0.86f, 0.93f), new Vector3(0.4f, 0.22f, 0.12f));
        Part(parent, "HornL", MeshShape.Cylinder, Horn, up + new Vector3(0.17f, 1.2f, 0.68f), new Vector3(0.06f, 0.14f, 0.06f));
        Part(parent, "HornR", MeshShape.Cylinder, Horn, up + new Vector3(-0.17f, 1.2f, 0.68f), new Vector3(0.06f, 0.14f, 0.06f));
        foreach (var (x, z) in new[] { (0.24f, 0.4f), (-0.24f, 0.4f), (0.24f, -0.4f), (-0.24f, -0.4f) })
        {
            // Centre 0.21 and height 0.42 take a leg from the feet at 0 to the body's underside,
            // 0.72 - 0.3 = 0.42.
            Part(parent, "Leg", MeshShape.Cylinder, Hide, up + new Vector3(x, 0.21f, z), new Vector3(0.14f, 0.42f, 0.14f));
        }
    }

    public static GameObject Part(GameObject parent, string name, MeshShape shape, Material material, Vector3 at, Vector3 size)
    {
        var part = parent.World.CreateObject(name, parent.Transform);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh(shape);
        renderer.Material = material;
        return part;
    }
}
