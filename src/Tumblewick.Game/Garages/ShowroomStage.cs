/*
 * Builds the fixed scenery around a showroom's row of turntables. Showroom.Build calls it after
 * placing the tables, with the same item count and spacing, and positions along the row come from
 * Showroom.SlotPosition, so scenery and tables stay aligned. Part parents each piece to the
 * showroom's root, which makes all coordinates local to it.
 */
using System.Numerics;
using Tumblewick.Game.Models;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Garages;

/// <summary>The showroom's floor and backdrop: a wooden stage with a curtain wall behind the turntables.</summary>
internal static class ShowroomStage
{
    private static readonly Material Curtain = new("Showroom curtain", new Color(0.55f, 0.12f, 0.2f), TextureNames.Wool) { TextureScale = new(8f, 2f) };

    public static void Build(World world, Transform root, int items, float spacing)
    {
        var p = ModelPalette.Of(world);
        float length = items * spacing + 30f;
        // Midway between the first and last slot: 5 items at spacing 3 give slot 2, so x = -6.
        var centre = Showroom.SlotPosition((items - 1) * 0.5f, spacing);
        Part(world, root, "Stage", p.DarkWood, centre + new Vector3(0f, -0.15f, 0f), new Vector3(length, 0.3f, 24f));
        Part(world, root, "Curtain", Curtain, centre + new Vector3(0f, 6f, 5f), new Vector3(length, 12f, 0.4f));
        Part(world, root, "Skirting", p.OldGold, centre + new Vector3(0f, 0.25f, 4.7f), new Vector3(length, 0.5f, 0.2f));
        // The bound is inclusive: 5 items get 6 pillars, at slots -0.5 to 4.5, which closes both
        // end bays.
        for (int i = 0; i <= items; i++)
        {
            // a pillar between every two turntables, so the row reads as bays of a showroom
            var at = Showroom.SlotPosition(i - 0.5f, spacing) + new Vector3(0f, 0f, 4.4f);
            Part(world, root, "Pillar", p.White, at + new Vector3(0f, 2.5f, 0f), new Vector3(0.35f, 5f, 0.35f), Mesh.Cylinder);
        }
    }

    private static void Part(World world, Transform root, string name, Material material, Vector3 at, Vector3 size, Mesh? mesh = null)
    {
        var part = world.CreateObject(name, root);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh ?? Mesh.Cube;
        renderer.Material = material;
    }
}
