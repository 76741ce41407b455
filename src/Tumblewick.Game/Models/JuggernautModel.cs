/*
 * Assembles a monster truck from primitive shapes under the object it is given. Fill is the way
 * in: it adds the frame, the body and the wheels in the truck's own coordinates, with +z forward,
 * then the gun on the pivots that the shared Rig returns. Parts meet only because their numbers
 * agree, not through common constants, so moving or resizing one means checking its neighbours in
 * the other methods.
 */
using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Models;

/// <summary>
/// Vehicle 4, "Juggernaut": a yellow armoured monster truck on four huge tyres, a spiked ram, and a
/// twin cannon on the cab roof; the sheep rides in the open back. As long as the others (about 2.9)
/// but wider (2.35) and much taller (2.6).
/// </summary>
internal static class JuggernautModel
{
    public const string Name = "Juggernaut";

    /// <summary>
    /// Gun and Seat rest on boxes from AddBody: the cab top is 1.95 + 0.4 / 2 = 2.15, and the body
    /// top is 1.45 + 0.6 / 2 = 1.75.
    /// </summary>
    private static readonly VehicleRig Rig = new(
        Gun: new Vector3(0f, 2.15f, 0.35f), PitchHeight: 0.3f, MuzzleReach: 1f,
        Seat: new Vector3(0f, 1.75f, -0.65f), Plow: new Vector3(0f, 0.6f, 1.35f));

    internal static void Fill(ModelParts truck)
    {
        var p = truck.Palette;
        AddFrame(truck);
        AddBody(truck);
        var wheels = new WheelBuilder.Look(p.Tyre, p.Yellow, p.Red);
        WheelBuilder.Pair(truck, "WheelFront", 0.8f, 1.62f, 1.3f, 0.6f, wheels);
        WheelBuilder.Pair(truck, "WheelRear", -0.8f, 1.62f, 1.3f, 0.6f, wheels);
        AddGun(truck);
    }

    private static void AddFrame(ModelParts truck)
    {
        var p = truck.Palette;
        truck.Box("Frame", p.Iron, new Vector3(0f, 0.8f, 0f), new Vector3(0.9f, 0.3f, 2.3f));
        // These z values repeat those given to WheelBuilder.Pair in Fill; change both together or
        // the axles leave the wheels.
        foreach (float z in new[] { 0.8f, -0.8f })
        {
            truck.Tube("Axle", p.Iron, new Vector3(0f, 0.65f, z), new Vector3(0.2f, 1.6f, 0.2f), ModelParts.AlongX);
        }
        truck.Box("Ram", p.Iron, new Vector3(0f, 1.05f, 1.15f), new Vector3(1.7f, 0.4f, 0.15f));
        foreach (float x in new[] { -0.6f, 0f, 0.6f })
        {
            truck.Cone("Spike", p.Steel, new Vector3(x, 1.05f, 1.32f), new Vector3(0.2f, 0.26f, 0.2f), ModelParts.AlongZ);
        }
    }

    private static void AddBody(ModelParts truck)
    {
        var p = truck.Palette;
        truck.Box("Body", p.Yellow, new Vector3(0f, 1.45f, -0.1f), new Vector3(1.6f, 0.6f, 2.3f));
        // Larger than the body by 0.02 in width and length, so it stands 0.01 proud and its faces
        // don't flicker against the yellow ones.
        truck.Box("Stripe", p.Red, new Vector3(0f, 1.45f, -0.1f), new Vector3(1.62f, 0.14f, 2.32f));
        truck.Box("Cab", p.Black, new Vector3(0f, 1.95f, 0.35f), new Vector3(1.3f, 0.4f, 0.8f));
        truck.Box("Visor", p.Glass, new Vector3(0f, 1.98f, 0.76f), new Vector3(1.1f, 0.18f, 0.03f));
        truck.Mirrored(side =>
        {
            truck.Box("Armour plate", p.Iron, new Vector3(side * 0.82f, 1.45f, -0.1f), new Vector3(0.06f, 0.42f, 1.9f));
            truck.Tube("Exhaust stack", p.Steel, new Vector3(side * 0.58f, 2.05f, -0.15f), new Vector3(0.14f, 0.7f, 0.14f));
            truck.Ball("Headlight", p.Lamp, new Vector3(side * 0.45f, 1.35f, 1.1f), 0.22f);
        });
    }

    private static void AddGun(ModelParts truck)
    {
        var p = truck.Palette;
        var (gun, pitch, _) = Rig.Add(truck);
        // Measured from the gun pivot, not the truck: a centre at half the 0.12 height puts the
        // ring's underside at the pivot.
        gun.Tube("Gun ring", p.Iron, new Vector3(0f, 0.06f, 0f), new Vector3(0.6f, 0.12f, 0.6f));
        pitch.Box("Gun housing", p.Red, Vector3.Zero, new Vector3(0.62f, 0.34f, 0.55f));
        pitch.Mirrored(side =>
        {
            pitch.Tube("Gun barrel", p.Iron, new Vector3(side * 0.16f, 0f, 0.55f), new Vector3(0.18f, 0.7f, 0.18f), ModelParts.AlongZ);
            pitch.Tube("Muzzle brake", p.Black, new Vector3(side * 0.16f, 0f, 0.9f), new Vector3(0.26f, 0.1f, 0.26f), ModelParts.AlongZ);
        });
    }
}
