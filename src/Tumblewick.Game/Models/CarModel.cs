/*
 * Assembles the car in three steps: Fill adds the body, then a front and a rear pair of wheels,
 * then the gun. The shared Rig holds the mounting points and returns the pivots that the gun's
 * parts hang from. Positions are plain numbers that depend on one another, so moving one part
 * often means moving its neighbours.
 */
using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Models;

/// <summary>
/// Vehicle 2, "Vaz Everav": a chunky red bandit roadster, open-topped for the sheep, with racing
/// stripes, a spoiler and twin guns on the bonnet. About 2.7 long, 2.0 wide (tyres), 1.2 high.
/// </summary>
internal static class CarModel
{
    public const string Name = "Vaz Everav";

    /// <summary>
    /// MuzzleReach of 0.65 lies just past the barrels, which end at 0.4 + 0.45 / 2 = 0.625 from the
    /// pitch pivot; change them together.
    /// </summary>
    private static readonly VehicleRig Rig = new(
        Gun: new Vector3(0f, 0.86f, 0.55f), PitchHeight: 0.32f, MuzzleReach: 0.65f,
        Seat: new Vector3(0f, 0.84f, -0.35f), Plow: new Vector3(0f, 0.45f, 1.3f));

    internal static void Fill(ModelParts car)
    {
        var p = car.Palette;
        AddBody(car);
        var wheels = new WheelBuilder.Look(p.Tyre, p.Steel, p.Red);
        WheelBuilder.Pair(car, "WheelFront", 0.78f, 1.55f, 0.78f, 0.36f, wheels);
        WheelBuilder.Pair(car, "WheelRear", -0.8f, 1.55f, 0.82f, 0.38f, wheels);
        AddGun(car);
    }

    private static void AddBody(ModelParts car)
    {
        var p = car.Palette;
        car.Box("Body", p.Red, new Vector3(0f, 0.6f, 0f), new Vector3(1.45f, 0.45f, 2.4f));
        car.Box("Windscreen", p.Glass, new Vector3(0f, 1.02f, 0.22f), new Vector3(1.2f, 0.36f, 0.05f), new Vector3(-20f, 0f, 0f));
        car.Box("Seat", p.Black, new Vector3(0f, 0.9f, -0.62f), new Vector3(1.1f, 0.42f, 0.16f));
        car.Box("Grille", p.Black, new Vector3(0f, 0.6f, 1.2f), new Vector3(0.6f, 0.22f, 0.03f));
        car.Box("Spoiler", p.Black, new Vector3(0f, 1.12f, -1.08f), new Vector3(1.45f, 0.06f, 0.3f));
        car.Mirrored(side =>
        {
            // The body's top is at 0.825, so a stripe spanning 0.82 to 0.84 is sunk slightly and
            // still shows.
            car.Box("Stripe", p.White, new Vector3(side * 0.2f, 0.83f, 0.65f), new Vector3(0.15f, 0.02f, 1.05f));
            car.Ball("Headlight", p.Lamp, new Vector3(side * 0.52f, 0.7f, 1.18f), 0.22f);
            car.Tube("Exhaust", p.Steel, new Vector3(side * 0.42f, 0.42f, -1.25f), new Vector3(0.13f, 0.3f, 0.13f), ModelParts.AlongZ);
            // Spans 0.83 to 1.09, from just above the body to the spoiler's underside.
            car.Box("Spoiler post", p.Black, new Vector3(side * 0.5f, 0.96f, -1.08f), new Vector3(0.06f, 0.26f, 0.06f));
        });
        car.Box("Front bumper", p.Steel, new Vector3(0f, 0.42f, 1.22f), new Vector3(1.5f, 0.14f, 0.1f));
        car.Box("Rear bumper", p.Steel, new Vector3(0f, 0.42f, -1.22f), new Vector3(1.5f, 0.14f, 0.1f));
    }

    private static void AddGun(ModelParts car)
    {
        var p = car.Palette;
        var (gun, pitch, _) = Rig.Add(car);
        // a tall mount: the balls leave the muzzle clear of the ground (a lower one grazed it at once)
        gun.Tube("Gun mount", p.Black, new Vector3(0f, 0.12f, 0f), new Vector3(0.24f, 0.24f, 0.24f));
        // Body and barrels belong to the pitch pivot and tilt with it, while the mount stays on
        // the gun pivot.
        pitch.Box("Gun body", p.Yellow, new Vector3(0f, 0f, 0.05f), new Vector3(0.32f, 0.2f, 0.4f));
        pitch.Mirrored(side => pitch.Tube("Gun barrel", p.Steel, new Vector3(side * 0.08f, 0f, 0.4f), new Vector3(0.09f, 0.45f, 0.09f), ModelParts.AlongZ));
    }
}
