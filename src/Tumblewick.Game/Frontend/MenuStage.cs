using System.Numerics;
using Tumblewick.Game.Arena;
using Tumblewick.Game.Garages;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Models;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Animation;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Rendering;
using CoreTransform = Tumblewick.Platform.Core.Transform;

namespace Tumblewick.Game.Frontend;


/// <summary>
/// The 3D side of the main menu: the turntable on the arena floor with the selected vehicle and
/// sheep on it, and the camera that looks at it and, when a run starts, glides from above the pit's rim down to the track.
/// </summary>
public sealed class MenuStage : Component
{
    public const string FlyInClip = "FlyIn";
    public const float FlyInSeconds = 1.2f;

    /// <summary>Turntable speed until the vehicle sets its own (the vehicles' usual menu speed).</summary>
    public const float DefaultTurnSpeed = 10f;

    public static readonly Vector3 MenuCameraPosition = new(0f, 3.1f, -7.4f);
    public static readonly Vector3 MenuLookAt = new(0f, 1.3f, 0f);
    public static readonly Vector3 PlayCameraPosition = new(0f, 7.5f, -TrackPlacement.TrackRadius - 6f);
    public static readonly Vector3 PlayLookAt = new(0f, 3f, 0f);

    /// <summary>
    /// The fly-in starts here, high over the track, the whole arena in view: a run drops the floor at once, and from
    /// the menu's spot beside the turntable the first frames looked down the open pit's walls.
    /// </summary>
    public static readonly Vector3 FlyInStartPosition = new(0f, 14f, -27f);

    // scene-set
    public GameObject Turntable = null!;

    /// <summary>The camera the menu looks through, taken when the scene starts.</summary>
    public GameObject? MenuCamera;

    private GameObject? _vehicle;
    private int _wagon;
    private int _sheep;
    private bool _cameraIsOwn;

    /// <summary>The part that turns: the platter, with the vehicle on it.</summary>
    public GameObject Platter => FindDeep(Turntable.Transform, TurntableModel.Platter)?.GameObject ?? Turntable;

    /// <summary>Builds the turntable; the camera and the vehicle come when the scene starts.</summary>
    public static MenuStage Build(World world, GameObject central)
    {
        var turntable = TurntableModel.Build(world);
        turntable.Transform.Position = new Vector3(0f, ArenaBuilder.SurfaceAboveOrigin, 0f);
        return central.AddComponent(new MenuStage { Turntable = turntable });
    }

    private static GameObject BuildCamera(World world)
    {
        var camera = world.CreateObject("MenuCamera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent<Camera>();
        var flyIn = camera.AddComponent<Animation>();
        flyIn.AddClip(new AnimationClip(FlyInClip)
            .Position(new Keyframe(0f, FlyInStartPosition), new Keyframe(FlyInSeconds, PlayCameraPosition))
            .Rotation(
                new Keyframe(0f, Facing(FlyInStartPosition, PlayLookAt)),
                new Keyframe(FlyInSeconds, Facing(PlayCameraPosition, PlayLookAt))));
        flyIn.DefaultClip = FlyInClip;
        return camera;
    }

    private static Vector3 Facing(Vector3 from, Vector3 to) =>
        Euler.FromQuaternion(CoreTransform.LookRotation(to - from, Vector3.UnitY));

    protected override void Awake()
    {
        World.Events.Subscribe<VehicleSwitched>(OnVehicleSwitched);
        World.Events.Subscribe<MenuSheepShown>(OnMenuSheepShown);
    }

    protected override void OnDestroy()
    {
        World.Events.Unsubscribe<VehicleSwitched>(OnVehicleSwitched);
        World.Events.Unsubscribe<MenuSheepShown>(OnMenuSheepShown);
    }

    protected override void Start()
    {
        TakeCamera();
        if (World.Record<Vehicle.MovementShared>().MenuTurnSpeed <= 0f)
        {
            World.Record<Vehicle.MovementShared>().MenuTurnSpeed = DefaultTurnSpeed;
        }
        var memory = World.Record<GameMemoryShared>();
        ShowVehicle(memory.LastWagonUsed, memory.LastCharUsed);
    }

    /// <summary>The vehicle chosen in a garage takes the turntable.</summary>
    private void OnVehicleSwitched(VehicleSwitched switched)
    {
        if (Turntable != null)
        {
            ShowVehicle(switched.Wagon, _sheep);
        }
    }

    private void OnMenuSheepShown(MenuSheepShown shown)
    {
        if (Turntable != null)
        {
            ShowVehicle(_wagon, shown.Sheep);
        }
    }

    /// <summary>
    /// The menu looks through the scene's main camera when it has one (the vehicle's, once it
    /// brings one); otherwise through its own, which flies out over the arena when a run starts.
    /// </summary>
    private void TakeCamera()
    {
        // the vehicle's camera is for play; the menu shows the turntable through its own
        _cameraIsOwn = true;
        MenuCamera = BuildCamera(World);
        if (World.GetService<GUIMaster>() is { } gui)
        {
            gui.MainCam = MenuCamera;
        }
        ToMenuPose();
    }

    /// <summary>The vehicle and the sheep on the turntable now.</summary>
    public (int Wagon, int Sheep) Shown => (_wagon, _sheep);

    /// <summary>Puts vehicle <paramref name="wagon"/> with sheep <paramref name="sheep"/> (none when negative) on the platter.</summary>
    public void ShowVehicle(int wagon, int sheep)
    {
        (_wagon, _sheep) = (wagon, sheep);
        if (Exists(_vehicle))
        {
            Destroy(_vehicle);
        }
        var mount = FindDeep(Turntable.Transform, TurntableModel.Mount) ?? Turntable.Transform;
        _vehicle = VehicleModels.Build(World, wagon, mount);
        if (sheep == MenuChar.NoSheep)
        {
            return;
        }
        var seat = FindDeep(_vehicle.Transform, VehicleParts.SheepSeat) ?? _vehicle.Transform;
        SheepModel.Build(World, sheep, seat).Transform.LocalScale = new Vector3(VehicleParts.SheepScale);
    }

    /// <summary>
    /// Menus look through the menu camera with the driving controls hidden; play looks through the
    /// vehicle's camera with them shown.
    /// </summary>
    public void UseMenuView(bool menu)
    {
        if (MenuCamera?.GetComponent<Camera>() is { } own)
        {
            own.Enabled = menu;
        }
        foreach (var tagged in World.Scene.FindAllWithTag(Camera.MainTag))
        {
            if (tagged != MenuCamera && tagged.GetComponent<Camera>() is { } play)
            {
                play.Enabled = !menu;
            }
        }
        World.Scene.FindIncludingInactive(VehicleHud.CanvasName)?.SetActive(!menu);
    }

    /// <summary>A run starts: the turntable makes way for the tower.</summary>
    public void LeaveMenu() => Turntable.SetActive(false);

    /// <summary>Back on the menu: the camera at the turntable and the turntable shown.</summary>
    public void ToMenuPose()
    {
        Turntable.SetActive(true);
        UseMenuView(true);
        if (!_cameraIsOwn || MenuCamera == null)
        {
            return;
        }
        MenuCamera.Transform.Position = MenuCameraPosition;
        MenuCamera.Transform.LookAt(MenuLookAt);
    }

    private static CoreTransform? FindDeep(CoreTransform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
            if (FindDeep(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
