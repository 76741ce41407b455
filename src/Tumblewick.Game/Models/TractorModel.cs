/*
 * Assembles a tractor from primitive shapes, each placed by its centre and full size. Build hands
 * Fill to ModelKit as a callback, and Fill does the modelling in one pass with the palette of the
 * parts object it receives. The numbers are literals that depend on each other, so moving one part
 * often means moving its neighbours.
 */
using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Models;

/// <summary>
/// A chunky red farm tractor facing +z, about 2.2 long, 1.6 wide and 2 high: big rear wheels, small
/// front ones, an open cabin with a roof, and "Seat" and "Exhaust" pivots for the driver and the smoke.
/// </summary>
public static class TractorModel
{
    public const string Seat = "Seat";
    public const string Exhaust = "Exhaust";

    public static GameObject Build(World world, Transform? parent = null) => ModelKit.Build(world, "Tractor", parent, Fill);

    private static void Fill(ModelParts t)
    {
        var p = t.Palette;
        t.Box("Chassis", p.Red, new Vector3(0f, 0.6f, 0.1f), new Vector3(0.8f, 0.4f, 2f));
        t.Box("Hood", p.Red, new Vector3(0f, 0.95f, 0.55f), new Vector3(0.7f, 0.4f, 1f));
        t.Box("Grille", p.Iron, new Vector3(0f, 0.85f, 1.07f), new Vector3(0.6f, 0.45f, 0.05f));
        t.Mirrored(side =>
        {
            t.Ball("Headlight", p.Lamp, new Vector3(side * 0.22f, 1.05f, 1.08f), 0.12f);
            // The centre height is half the diameter, so the tyre rests on y = 0: 1.2 / 2 = 0.6
            // here, 0.7 / 2 = 0.35 in front.
            t.Tube("Rear wheel", p.Tyre, new Vector3(side * 0.65f, 0.6f, -0.45f), new Vector3(1.2f, 0.35f, 1.2f), ModelParts.AlongX);
            // The tyre's outer face is at 0.65 + 0.175 = 0.825; the hub reaches 0.86, so it shows.
            t.Tube("Rear hub", p.Yellow, new Vector3(side * 0.84f, 0.6f, -0.45f), new Vector3(0.5f, 0.04f, 0.5f), ModelParts.AlongX);
            t.Tube("Front wheel", p.Tyre, new Vector3(side * 0.5f, 0.35f, 0.8f), new Vector3(0.7f, 0.25f, 0.7f), ModelParts.AlongX);
            t.Tube("Front hub", p.Yellow, new Vector3(side * 0.63f, 0.35f, 0.8f), new Vector3(0.3f, 0.03f, 0.3f), ModelParts.AlongX);
            t.Box("Mudguard", p.Red, new Vector3(side * 0.65f, 1.25f, -0.45f), new Vector3(0.4f, 0.08f, 1f));
            foreach (float z in new[] { -0.05f, -0.85f })
            {
                t.Box("Cabin post", p.Black, new Vector3(side * 0.38f, 1.55f, z), new Vector3(0.06f, 0.9f, 0.06f));
            }
        });
        t.Box("Roof", p.White, new Vector3(0f, 2.02f, -0.45f), new Vector3(0.95f, 0.08f, 1.05f));
        t.Box("Seat base", p.Black, new Vector3(0f, 0.88f, -0.5f), new Vector3(0.4f, 0.12f, 0.4f));
        t.Tube("Steering column", p.Black, new Vector3(0f, 1.1f, -0.12f), new Vector3(0.04f, 0.4f, 0.04f), new Vector3(-30f, 0f, 0f));
        t.Tube("Steering wheel", p.Black, new Vector3(0f, 1.28f, -0.22f), new Vector3(0.26f, 0.02f, 0.26f), new Vector3(-30f, 0f, 0f));
        // The pivot marks the pipe's mouth: the pipe runs from the hood's top at 1.15 up to 1.75.
        var pipe = t.Pivot(Exhaust, new Vector3(0.25f, 1.75f, 0.75f));
        pipe.Tube("Exhaust pipe", p.Iron, new Vector3(0f, -0.3f, 0f), new Vector3(0.08f, 0.6f, 0.08f));
        // Matches the top of the seat base, 0.88 + 0.06 = 0.94.
        t.Pivot(Seat, new Vector3(0f, 0.94f, -0.5f));
    }
}
