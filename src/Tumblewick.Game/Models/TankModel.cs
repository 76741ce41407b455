using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Models;

/// <summary>
/// Vehicle 3, "Zeroruzirod": a bright green tank on rubber tracks with yellow road-wheel hubs, a
/// domed turret (the sheep rides in its hatch) and a long barrel. About 2.6 long (barrel tip to
/// tracks), 2.05 wide, 1.6 high to the turret top (2.2 to the antenna tip).
/// </summary>
internal static class TankModel
{
    public const string Name = "Zeroruzirod";

    // the seat sits on the turret's turning axis, so the sheep in the hatch stays put as it turns
    private static readonly VehicleRig Rig = new(
        Gun: new Vector3(0f, 1.03f, -0.25f), PitchHeight: 0.24f, MuzzleReach: 1.55f,
        Seat: new Vector3(0f, 1.53f, -0.25f), Plow: new Vector3(0f, 0.45f, 1.3f));

    internal static void Fill(ModelParts tank)
    {
        var p = tank.Palette;
        tank.Box("Hull", p.Green, new Vector3(0f, 0.78f, -0.05f), new Vector3(1.2f, 0.5f, 2.2f));
        tank.Box("Glacis", p.Green, new Vector3(0f, 0.68f, 1.1f), new Vector3(1.2f, 0.3f, 0.45f), new Vector3(35f, 0f, 0f));
        tank.Mirrored(side =>
        {
            // a capsule lying along z reads as a track with rounded ends
            tank.Add("Track", Platform.Rendering.Mesh.Capsule, p.Tyre, new Vector3(side * 0.74f, 0.36f, 0f), new Vector3(0.42f, 1.25f, 0.62f), ModelParts.AlongZ);
            tank.Box("Fender", p.Green, new Vector3(side * 0.74f, 0.76f, 0f), new Vector3(0.5f, 0.06f, 2.3f));
            // a skirt over the upper road wheels, so the running gear reads as tracks, not a cart
            tank.Box("Skirt", p.Green, new Vector3(side * 1f, 0.6f, 0f), new Vector3(0.05f, 0.3f, 2.25f));
            tank.Ball("Headlight", p.Lamp, new Vector3(side * 0.45f, 0.95f, 1.05f), 0.16f);
        });
        var wheels = new WheelBuilder.Look(p.Tyre, p.Yellow, p.Black);
        WheelBuilder.Pair(tank, "WheelFront", 0.8f, 1.52f, 0.5f, 0.4f, wheels);
        WheelBuilder.Pair(tank, "WheelMiddle", 0f, 1.52f, 0.5f, 0.4f, wheels);
        WheelBuilder.Pair(tank, "WheelRear", -0.8f, 1.52f, 0.5f, 0.4f, wheels);
        AddTurret(tank);
    }

    private static void AddTurret(ModelParts tank)
    {
        var p = tank.Palette;
        var (gun, pitch, _) = Rig.Add(tank);
        gun.Tube("Turret", p.Green, new Vector3(0f, 0.18f, 0f), new Vector3(1.05f, 0.36f, 1.05f));
        gun.Tube("Turret stripe", p.Yellow, new Vector3(0f, 0.2f, 0f), new Vector3(1.08f, 0.09f, 1.08f));
        gun.Ball("Dome", p.Green, new Vector3(0f, 0.36f, 0f), new Vector3(0.85f, 0.38f, 0.85f));
        gun.Tube("Antenna", p.Black, new Vector3(0.32f, 0.75f, -0.3f), new Vector3(0.03f, 0.8f, 0.03f));
        gun.Box("Pennant", p.Red, new Vector3(0.32f, 1.05f, -0.43f), new Vector3(0.02f, 0.14f, 0.24f));
        // the gun pitches about the turret's middle, so the mantlet and barrel stand out in front of it
        pitch.Box("Mantlet", p.Green, new Vector3(0f, 0f, 0.45f), new Vector3(0.42f, 0.3f, 0.26f));
        pitch.Tube("Barrel", p.Iron, new Vector3(0f, 0f, 1f), new Vector3(0.16f, 0.9f, 0.16f), ModelParts.AlongZ);
        pitch.Tube("Muzzle brake", p.Black, new Vector3(0f, 0f, 1.45f), new Vector3(0.26f, 0.18f, 0.26f), ModelParts.AlongZ);
    }
}
