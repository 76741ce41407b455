using System.Numerics;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Rendering;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Vehicle;

/// <summary>
/// On every vehicle template: the vehicle's settings (shots, speeds, aim limits) and its parts
/// (camera, aiming rig, wheels), handed to the vehicle controller when the vehicle is put in the scene.
/// </summary>
public sealed class Wagon : Component
{
    private VehicleSetup _setup = VehicleDefaults.Wagon;

    /// <summary>The vehicle's settings, as loaded and checked with the vehicle settings file.</summary>
    public VehicleSetup Setup
    {
        get => _setup;
        init => _setup = value;
    }

    // scene-set parts
    public GameObject? SpawnLock;
    public Transform? X;
    public Transform? Y;
    public Camera? MYCAM;
    public PlatformAnimation? Wheel1, Wheel2, Wheel3, Wheel4;
    public float YControlValue;
    public float YControlZValue;
    public GameObject? CharHold;
    public GameObject? WagonPowerShotParticles;

    // the camera's two homes: its pose on the vehicle for the menus, and the aiming rig for a run
    private Transform? _aimingRig;

    protected override void Awake()
    {
        if (World.GetService<WagonChosen>() is { } chosen)
        {
            chosen.Current = this;
        }
        if (MYCAM == null)
        {
            return;
        }
        var cam = MYCAM.Transform;
        // the camera stays on its aiming rig: were it moved to the vehicle now, a run started
        // without CamSetBack would aim the gun but never the view
        _aimingRig = cam.Parent;
    }

    /// <summary>Hands this vehicle's settings to the controller <paramref name="M"/>.</summary>
    public void SetInfo(Movement M)
    {
        var move = World.Record<MovementShared>();
        move.CrossHairRepostion = true;
        move.CurCrossHair = _setup.WagonCrossHair;
        // the speeds, shot delay, pitch limits and starting shots are read from the setup itself
        move.Vehicle = _setup;
        move.MenuTurnSpeed = _setup.MenuSpeed;
        ShotBudget.StartWith(World, _setup.StartingShots);
        move.ControlYValue = YControlValue;
        move.ControlZValue = YControlZValue;
        M.SpawnLock = SpawnLock;
        M.MainCam = MYCAM;
        M.CameraToUse = MYCAM;
        M.CamX = X;
        M.CamY = Y;
        M.GunAim = GetComponent<GunAim>();
        move.VecStartX = X?.LocalEulerAngles ?? default;
        move.VecStartY = Y?.LocalEulerAngles ?? default;
    }

    /// <summary>The vehicle camera back on its aiming rig (a run starts).</summary>
    public static void CamSetBack(World world)
    {
        if (world.GetService<WagonChosen>()?.Current is { MYCAM: { } camera, _aimingRig: { } rig })
        {
            camera.Transform.SetParent(rig, true);
        }
    }
}
