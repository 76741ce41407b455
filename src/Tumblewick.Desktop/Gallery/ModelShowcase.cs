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
    private const float VehicleRow = -4f;
    private const float CowRow = 0.5f;
    private const float SheepRow = 4f;
    private const float SmallRow = 8.5f;

    /// <summary>Facing the camera (which looks along +z), turned a little to show a side.</summary>
    private const float FacingCamera = 150f;

    private static readonly Dictionary<string, (Vector3 From, Vector3 At, float Fov)> Cameras = new()
    {
        ["models"] = (new(0f, 12f, -15f), new(0f, 0.5f, 2.5f), 55f),
        ["vehicles"] = (new(0f, 3.6f, -15f), new(0f, 0.9f, VehicleRow), 45f),
        ["cows"] = (new(0f, 2.6f, -2.8f), new(0f, 0.5f, CowRow), 60f),
        ["sheep"] = (new(0f, 2.6f, 1.2f), new(0f, 0.6f, SheepRow + 0.6f), 60f),
        ["pickups"] = (new(0f, 2.8f, 5.4f), new(0f, 0.35f, SmallRow), 60f),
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
        }
    }

    private static void AddVehicles(World world)
    {
        for (int i = 0; i < VehicleModels.Count; i++)
        {
            Place(VehicleModels.Build(world, i), new Vector3(8.75f - 3.5f * i, 0f, VehicleRow));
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
