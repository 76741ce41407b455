using System.Numerics;
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Game.Models;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// The end screen's vehicle and sheep: every vehicle and every sheep as a model on the over-UI layer,
/// far under the arena, and the camera (<see cref="GUIMaster.CameraFor3D"/>) that draws the ones the end
/// screen shows over its team panel. The camera only draws while the end screen is the screen on top:
/// over the rank-up screen, the reward panel or a notice the models would cover what the player reads.
/// </summary>
public sealed class EndScreenModels : Component
{
    /// <summary>Far under the arena and well aside of the reward panel's pig, out of every other camera's view.</summary>
    public static readonly Vector3 StagePosition = new(60f, -400f, 0f);

    public const float LensDistance = 4f;
    public const float FieldOfView = 30f;
    public const float TurnDegreesPerSecond = 25f;

    /// <summary>How far a model may reach in reference pixels: across (as it turns) and up.</summary>
    public static readonly Vector2 VehicleFit = new(180f, 140f);
    public static readonly Vector2 SheepFit = new(140f, 130f);

    /// <summary>Looking a little down on them, so the vehicle's bed and the sheep's back show.</summary>
    private static readonly Quaternion Tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);

    /// <summary>Where the turn stands with reduced motion: three quarters on.</summary>
    private const float StillTurn = 0.6f;

    // scene-set
    public EndScreen End = null!;
    public GameObject RankUpScreen = null!;
    public GameObject PiggyBankPanel = null!;
    public GUIMaster Master = null!;
    public Camera Lens = null!;
    public GameObject VehicleSpot = null!;
    public GameObject SheepSpot = null!;

    private float _turn = StillTurn;

    /// <summary>Builds the camera and every model (hidden), and hands them to the front end and the end screen.</summary>
    public static EndScreenModels Build(World world, GUIMaster gui, EndScreenController endScreen, PiggyBankScreen piggy)
    {
        var root = world.CreateObject("EndScreenModels");
        root.Transform.Position = StagePosition;
        var vehicleSpot = world.CreateObject("VehicleSpot", root.Transform);
        var sheepSpot = world.CreateObject("SheepSpot", root.Transform);
        endScreen.WagonsToShowEndGame = [.. Enumerable.Range(0, VehicleModels.Count).Select(i => Fitted(VehicleModels.Build(world, i, vehicleSpot.Transform), VehicleFit))];
        endScreen.SheepsToShowEndGame = [.. Enumerable.Range(0, SheepModel.Count).Select(i => Fitted(SheepModel.Build(world, i, sheepSpot.Transform), SheepFit))];
        var lensObject = world.CreateObject("CameraFor3D", root.Transform);
        lensObject.Transform.LocalPosition = new Vector3(0f, 0f, LensDistance);
        lensObject.Transform.LookAt(root.Transform.Position);
        var lens = lensObject.AddComponent(new Camera { DrawsOverUi = true, FieldOfView = FieldOfView, NearClip = 0.1f, FarClip = 20f, FogStart = 100f, FogEnd = 200f });
        lens.Enabled = false;
        gui.CameraFor3D = lensObject;
        LayerTree.Set(root.Transform, Camera.OverUiLayer);
        return root.AddComponent(new EndScreenModels
        {
            End = endScreen.End, RankUpScreen = endScreen.RankUp.GameRankUp, PiggyBankPanel = piggy.PiggyBankPanel, Master = gui,
            Lens = lens, VehicleSpot = vehicleSpot, SheepSpot = sheepSpot,
        });
    }

    /// <summary>World units per reference pixel at the models' distance: the same in every window shape.</summary>
    public static float UnitsPerReferencePixel => 2f * LensDistance * MathF.Tan(FieldOfView * MathF.PI / 360f) / UiSystem.ReferenceHeight;

    /// <summary>
    /// Scales a model to its slot and centres it on its spot, so it turns about its own middle; the
    /// widest turn (the box's diagonal) stays inside the slot's width.
    /// </summary>
    private static GameObject Fitted(GameObject model, Vector2 fit)
    {
        var box = ModelBounds.Measure(model);
        var size = box.Size;
        float across = MathF.Sqrt(size.X * size.X + size.Z * size.Z);
        float scale = UnitsPerReferencePixel * MathF.Min(fit.X / MathF.Max(across, 1e-3f), fit.Y / MathF.Max(size.Y, 1e-3f));
        model.Transform.LocalScale = new Vector3(scale);
        model.Transform.LocalPosition = -(box.Min + box.Max) * 0.5f * scale;
        model.SetActive(false);
        return model;
    }

    protected override void LateUpdate()
    {
        bool show = ShowsOnTop();
        if (Lens.Enabled != show)
        {
            Lens.Enabled = show;
        }
        if (!show)
        {
            return;
        }
        if (!PlayerSettings.Of(World).ReducedMotion)
        {
            _turn += TurnDegreesPerSecond * MathF.PI / 180f * World.Time.UnscaledDeltaTime;
        }
        Place(VehicleSpot, EndScreen.TeamVehicleSpot);
        Place(SheepSpot, EndScreen.TeamSheepSpot);
    }

    /// <summary>The end screen shows and nothing stands over it.</summary>
    private bool ShowsOnTop() =>
        End.GameOver.ActiveInHierarchy
        && !RankUpScreen.ActiveInHierarchy
        && !PiggyBankPanel.ActiveInHierarchy
        && Master.ListOfMenusOpened.Count > 0 && Master.ListOfMenusOpened[^1] == Menus.EndGame;

    /// <summary>Stands a spot where the reference point <paramref name="at"/> is on the screen now.</summary>
    private void Place(GameObject spot, Vector2 at)
    {
        var screen = Screen.Size(World);
        float scale = UiSystem.ScaleFor((int)screen.X, (int)screen.Y);
        var viewport = new Vector2(0.5f + at.X * scale / MathF.Max(screen.X, 1f), 0.5f + at.Y * scale / MathF.Max(screen.Y, 1f));
        var ray = Lens.ViewportPointToRay(viewport);
        // along the ray to the plane the models were fitted at
        float along = LensDistance / MathF.Max(Vector3.Dot(ray.Direction, Lens.Transform.Forward), 1e-3f);
        spot.Transform.Position = ray.GetPoint(along);
        spot.Transform.Rotation = Tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitY, _turn);
    }
}
