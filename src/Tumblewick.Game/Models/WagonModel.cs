/*
 * Models the wagon through one callback, Fill, which VehicleModels lists beside Name in its
 * vehicle table. Fill lays the bed, adds two wheel pairs and calls AddCannon, which creates the
 * rig's pivots before dressing the gun. Cannon parts hang from those pivots and move with them,
 * while the bed and the spare balls stay fixed to the wagon.
 */
using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Models;

/// <summary>
/// Vehicle 0, "Zer Uzude": a red farm wagon with a wooden bed and a little iron cannon, a few
/// spare balls behind it. About 2.6 long (drawbar to rear wheels), 1.8 wide, 1.65 high.
/// </summary>
internal static class WagonModel
{
    public const string Name = "Zer Uzude";

    /// <summary>
    /// The seat is on the bed's top, 0.85 + 0.11 = 0.96, and the plow point at the drawbar's tip,
    /// 1.1 + 0.3 = 1.4. The muzzle lies just past its band, which ends at 0.66 + 0.05 = 0.71.
    /// </summary>
    private static readonly VehicleRig Rig = new(
        Gun: new Vector3(0f, 1.1f, 0.25f), PitchHeight: 0.32f, MuzzleReach: 0.72f,
        Seat: new Vector3(0f, 0.96f, -0.45f), Plow: new Vector3(0f, 0.5f, 1.4f));

    internal static void Fill(ModelParts wagon)
    {
        var p = wagon.Palette;
        AddBed(wagon);
        var wheels = new WheelBuilder.Look(p.DarkWood, p.Yellow, p.Red);
        WheelBuilder.Pair(wagon, "WheelFront", 0.55f, 1.5f, 0.8f, 0.16f, wheels);
        WheelBuilder.Pair(wagon, "WheelRear", -0.7f, 1.5f, 1.0f, 0.16f, wheels);
        wagon.Box("Drawbar", p.Wood, new Vector3(0f, 0.55f, 1.1f), new Vector3(0.12f, 0.1f, 0.6f));
        AddCannon(wagon);
        foreach (float x in new[] { -0.3f, 0.3f, 0f })
        {
            // The middle ball sits 0.08 higher, between the outer two; the exact comparison works
            // because x is the literal 0f.
            wagon.Ball("Spare ball", p.Iron, new Vector3(x, x == 0f ? 1.2f : 1.12f, -0.8f), 0.3f);
        }
    }

    private static void AddBed(ModelParts wagon)
    {
        var p = wagon.Palette;
        wagon.Box("Bed", p.Wood, new Vector3(0f, 0.85f, -0.1f), new Vector3(1.4f, 0.22f, 2f));
        wagon.Box("Front board", p.Red, new Vector3(0f, 1.15f, 0.86f), new Vector3(1.4f, 0.4f, 0.12f));
        wagon.Box("Tailboard", p.Red, new Vector3(0f, 1.15f, -1.06f), new Vector3(1.4f, 0.4f, 0.12f));
        wagon.Mirrored(side =>
        {
            wagon.Box("Side board", p.Red, new Vector3(side * 0.66f, 1.15f, -0.1f), new Vector3(0.12f, 0.4f, 2.04f));
            wagon.Box("Rail", p.Yellow, new Vector3(side * 0.66f, 1.38f, -0.1f), new Vector3(0.18f, 0.08f, 2.1f));
        });
        // Wheels of 0.8 and 1.0 put the axles at 0.4 and 0.5, the undersides of these beams, so a
        // new diameter or axle z in Fill must be carried over here.
        wagon.Box("Axle beam", p.Iron, new Vector3(0f, 0.45f, 0.55f), new Vector3(1.4f, 0.1f, 0.12f));
        wagon.Box("Axle beam", p.Iron, new Vector3(0f, 0.55f, -0.7f), new Vector3(1.4f, 0.1f, 0.12f));
    }

    private static void AddCannon(ModelParts wagon)
    {
        var p = wagon.Palette;
        var (gun, pitch, _) = Rig.Add(wagon);
        gun.Box("Carriage", p.Wood, new Vector3(0f, 0.05f, 0f), new Vector3(0.55f, 0.28f, 0.6f));
        pitch.Tube("Barrel", p.Iron, new Vector3(0f, 0f, 0.25f), new Vector3(0.36f, 0.9f, 0.36f), ModelParts.AlongZ);
        pitch.Ball("Breech", p.Iron, new Vector3(0f, 0f, -0.2f), 0.34f);
        pitch.Tube("Muzzle band", p.Yellow, new Vector3(0f, 0f, 0.66f), new Vector3(0.44f, 0.1f, 0.44f), ModelParts.AlongZ);
    }
}
