using System.Numerics;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Models;

/// <summary>
/// Vehicle 1, "Divariza Zerezaz": a little blue steam engine on six red wheels, a yellow plow at
/// the front, an open cab for the sheep and a twin gun on the cab roof for its strings of bullets.
/// About 2.8 long (plow tip to cab), 1.5 wide, 2.45 high (roof gun).
/// </summary>
internal static class TrainModel
{
    public const string Name = "Divariza Zerezaz";

    private static readonly VehicleRig Rig = new(
        Gun: new Vector3(0f, 2.07f, -0.7f), PitchHeight: 0.24f, MuzzleReach: 0.68f,
        Seat: new Vector3(0f, 1.22f, -0.75f), Plow: new Vector3(0f, 0.35f, 1.2f));

    internal static void Fill(ModelParts train)
    {
        var p = train.Palette;
        train.Box("Chassis", p.Red, new Vector3(0f, 0.55f, 0f), new Vector3(1.1f, 0.25f, 2.3f));
        AddBoiler(train);
        AddCab(train);
        var wheels = new WheelBuilder.Look(p.Iron, p.Red, p.Yellow);
        WheelBuilder.Pair(train, "WheelFront", 0.7f, 1.2f, 0.6f, 0.2f, wheels);
        WheelBuilder.Pair(train, "WheelMiddle", 0.05f, 1.2f, 0.6f, 0.2f, wheels);
        WheelBuilder.Pair(train, "WheelRear", -0.6f, 1.2f, 0.6f, 0.2f, wheels);
        // the rods that couple the wheels; their stroke is the train's driving animation
        train.Mirrored(side => train.Box(side < 0f ? "DriveRodRight" : "DriveRodLeft", p.Steel, new Vector3(side * 0.74f, 0.3f, 0.05f), new Vector3(0.05f, 0.07f, 1.4f)));
        var (gun, pitch, plow) = Rig.Add(train);
        AddPlow(plow);
        AddGun(gun, pitch);
    }

    private static void AddBoiler(ModelParts train)
    {
        var p = train.Palette;
        train.Tube("Boiler", p.Blue, new Vector3(0f, 1.05f, 0.35f), new Vector3(0.8f, 1.3f, 0.8f), ModelParts.AlongZ);
        foreach (float z in new[] { 0f, 0.45f, 0.9f })
        {
            train.Tube("Boiler band", p.Yellow, new Vector3(0f, 1.05f, z), new Vector3(0.86f, 0.08f, 0.86f), ModelParts.AlongZ);
        }
        train.Tube("Smokebox", p.Black, new Vector3(0f, 1.05f, 1.03f), new Vector3(0.84f, 0.12f, 0.84f), ModelParts.AlongZ);
        train.Ball("Lamp", p.Lamp, new Vector3(0f, 1.3f, 1.1f), 0.2f);
        train.Ball("Steam dome", p.Gold, new Vector3(0f, 1.45f, 0.3f), 0.32f);
        train.Tube("Chimney", p.Black, new Vector3(0f, 1.65f, 0.78f), new Vector3(0.24f, 0.5f, 0.24f));
        // a funnel: the cone upside down, wide end up
        train.Cone("Chimney top", p.Black, new Vector3(0f, 1.98f, 0.78f), new Vector3(0.44f, 0.26f, 0.44f), new Vector3(180f, 0f, 0f));
        train.Pivot(VehicleParts.Smoke, new Vector3(0f, 2.12f, 0.78f), new Vector3(-90f, 0f, 0f));
    }

    private static void AddCab(ModelParts train)
    {
        var p = train.Palette;
        train.Box("Cab", p.Red, new Vector3(0f, 0.95f, -0.75f), new Vector3(1.1f, 0.55f, 0.75f));
        foreach (var (x, z) in new[] { (-0.5f, -0.43f), (0.5f, -0.43f), (-0.5f, -1.07f), (0.5f, -1.07f) })
        {
            train.Box("Cab post", p.Black, new Vector3(x, 1.6f, z), new Vector3(0.08f, 0.76f, 0.08f));
        }
        train.Box("Cab roof", p.Black, new Vector3(0f, 2.02f, -0.75f), new Vector3(1.3f, 0.1f, 0.95f));
    }

    /// <summary>A V of two yellow blades pointing forward, low over the rails.</summary>
    private static void AddPlow(ModelParts plow)
    {
        var p = plow.Palette;
        plow.Mirrored(side => plow.Box("Blade", p.Yellow, new Vector3(side * 0.3f, 0f, 0.17f), new Vector3(0.72f, 0.42f, 0.08f), new Vector3(0f, side * 30f, 0f)));
        plow.Tube("Blade spine", p.Red, new Vector3(0f, 0f, 0.35f), new Vector3(0.1f, 0.42f, 0.1f));
    }

    private static void AddGun(ModelParts gun, ModelParts pitch)
    {
        var p = gun.Palette;
        gun.Tube("Gun mount", p.Iron, new Vector3(0f, 0.08f, 0f), new Vector3(0.26f, 0.16f, 0.26f));
        pitch.Box("Gun body", p.Iron, new Vector3(0f, 0f, 0.05f), new Vector3(0.28f, 0.22f, 0.4f));
        pitch.Mirrored(side => pitch.Tube("Gun barrel", p.Steel, new Vector3(side * 0.07f, 0f, 0.42f), new Vector3(0.08f, 0.5f, 0.08f), ModelParts.AlongZ));
    }
}
