using System.Numerics;
using Tumblewick.Game.Models;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Desktop.Gallery;

/// <summary>
/// The model showcase (--gallery models): every model the game builds, in rows on the arena grass
/// under the gallery's sun, facing the camera three-quarters on. The other views are close-ups of
/// one row each.
/// </summary>
public static class ModelShowcase
{
    private const float VehicleRow = -6f;
    private const float CowRow = 0.5f;
    private const float SheepRow = 3.6f;
    private const float SmallRow = 9f;

    /// <summary>Facing the camera (which looks along +z), turned a little to show a side.</summary>
    private const float FacingCamera = 150f;

    private static readonly Dictionary<string, (Vector3 From, Vector3 At, float Fov)> Cameras = new()
    {
        ["models"] = (new(0f, 9.5f, -18f), new(0f, 0f, 1.5f), 50f),
        ["vehicles"] = (new(0f, 5.5f, -15.5f), new(0f, 0.6f, VehicleRow), 50f),
        // from behind and above, the way the track camera sees the vehicle
        ["rear"] = (new(0f, 4.2f, 0.2f), new(0f, 0.8f, VehicleRow), 60f),
        ["cows"] = (new(0f, 2.6f, -3.4f), new(0f, 0.5f, CowRow), 66f),
        ["sheep"] = (new(0f, 2.7f, 0.9f), new(0f, 0.6f, SheepRow + 0.6f), 72f),
        ["pickups"] = (new(0f, 2.6f, 5.6f), new(0f, 0.35f, SmallRow), 70f),
    };

    public static IReadOnlyCollection<string> Views => Cameras.Keys;

    public static void Build(World world, string view)
    {
        using (world.BeginBatch())
        {
            AddCamera(world, Cameras[view]);
            GalleryScene.AddSun(world);
            GalleryArena.Build(world);
            AddVehicles(world);
            AddCows(world);
            AddSheep(world);
            AddSmallThings(world);
        }
    }

    private static void AddVehicles(World world)
    {
        for (int i = 0; i < VehicleModels.Count; i++)
        {
            var vehicle = VehicleModels.Build(world, i);
            Place(vehicle, new Vector3(5.8f - 2.9f * i, 0f, VehicleRow));
            AddRider(world, vehicle, i * 2);
        }
        // the menu's turntable, carrying the car as it does there
        var turntable = TurntableModel.Build(world);
        Place(turntable, new Vector3(-6.5f, 0f, CowRow));
        VehicleModels.Build(world, 2, VehicleParts.Find(turntable.Transform, TurntableModel.Mount));
    }

    private static void AddRider(World world, GameObject vehicle, int character)
    {
        var seat = VehicleParts.Find(vehicle.Transform, VehicleParts.SheepSeat);
        SheepModel.Build(world, character, seat).Transform.LocalScale = new Vector3(VehicleParts.SheepScale);
    }

    private static void AddCows(World world)
    {
        var kinds = Enum.GetValues<CowKind>();
        for (int i = 0; i < kinds.Length; i++)
        {
            Place(CowModels.Build(world, kinds[i]), new Vector3(3.4f - 1.35f * i, 0f, CowRow));
        }
    }

    /// <summary>Two staggered rows, so a close-up still shows all eleven.</summary>
    private static void AddSheep(World world)
    {
        for (int i = 0; i < SheepModel.Count; i++)
        {
            Place(SheepModel.Build(world, i), new Vector3(3.25f - 0.65f * i, 0f, SheepRow + (i % 2) * 1.2f));
        }
    }

    private static void AddSmallThings(World world)
    {
        var shots = Enum.GetValues<ProjectileKind>();
        for (int i = 0; i < shots.Length; i++)
        {
            // shots float at muzzle height, nose towards the camera's left
            Place(ProjectileModels.Build(world, shots[i]), new Vector3(4f - 0.75f * i, 0.5f, SmallRow), 120f);
        }
        var pickups = Enum.GetValues<PickupKind>();
        for (int i = 0; i < pickups.Length; i++)
        {
            Place(PickupModels.Build(world, pickups[i]), new Vector3(-0.9f - 1.1f * i, 0f, SmallRow));
        }
    }

    private static void Place(GameObject model, Vector3 at, float yaw = FacingCamera)
    {
        model.Transform.Position = at;
        model.Transform.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
    }

    private static void AddCamera(World world, (Vector3 From, Vector3 At, float Fov) pose)
    {
        var obj = world.CreateObject("Main Camera");
        obj.Tag = "MainCamera";
        obj.Transform.Position = pose.From;
        obj.Transform.LookAt(pose.At);
        obj.AddComponent<Camera>().FieldOfView = pose.Fov;
    }
}
