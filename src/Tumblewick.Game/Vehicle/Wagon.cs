using Tumblewick.Game.Frontend;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Rendering;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Vehicle;

/// <summary>
/// On every vehicle template: the vehicle's settings (shots, speeds, aim limits, camera, wheels),
/// handed to the vehicle controller when the vehicle is put in the scene.
/// </summary>
public sealed class Wagon : Component
{
    // scene-set
    public int StartingShots;
    public GameObject? SpawnLock;
    public Transform? X;
    public Transform? Y;
    public Camera? MYCAM;
    public PlatformAnimation? Wheel1, Wheel2, Wheel3, Wheel4;
    public float YControlValue;
    public float YControlZValue;
    public float YMIN = -45f;
    public float YMAX = 60f;
    public float MenuSpeed = 10f;
    public float IngameSpeed = 40f;
    public float ShotDelayTimer;
    public GameObject? CharHold;
    public int WagonCrossHair;
    public GameObject? WagonPowerShotParticles;

    private WagonShared W => World.Record<WagonShared>();

    protected override void Awake()
    {
        W.ThisAmountShots = StartingShots;
        World.Record<WagonChosenShared>().CurCharHold = CharHold;
        if (MYCAM == null)
        {
            return;
        }
        var cam = MYCAM.Transform;
        W.MYCAMStatic = MYCAM;
        W.MenuPosition = cam.LocalPosition;
        W.MenuRotation = cam.LocalEulerAngles;
        W.MenuCamParent = GameObject;
        // the camera stays on its aiming rig until a menu asks for it (CamToMenu): were it moved to
        // the vehicle now, a run started without CamSetBack would aim the gun but never the view
        W.TrainCamParent = cam.Parent;
    }

    /// <summary>Hands this vehicle's settings to the controller <paramref name="M"/>.</summary>
    public void SetInfo(Movement M)
    {
        var move = World.Record<MovementShared>();
        move.CrossHairRepostion = true;
        move.CurCrossHair = WagonCrossHair;
        World.Record<WagonChosenShared>().CurCharHold = CharHold;
        W.ThisAmountShots = StartingShots;
        W.MenuCamParent = GameObject;
        World.Record<GUIMasterShared>().Speed = MenuSpeed;
        move.WaitBeforeShotDelay = ShotDelayTimer;
        move.Speed = IngameSpeed;
        move.ShotsAvailable = StartingShots;
        move.ShotsLeft = StartingShots;
        move.CurrentPowerUpEffect = WagonPowerShotParticles;
        move.MinY = YMIN;
        move.MaxY = YMAX;
        move.ControlYValue = YControlValue;
        move.ControlZValue = YControlZValue;
        World.Record<CheckingBlocksShared>().ShotsAddedPerRound = StartingShots;
        M.SpawnLock = SpawnLock;
        M.MainCam = MYCAM;
        M.CameraToUse = MYCAM;
        M.CamX = X;
        M.CamY = Y;
        move.VecStartX = X?.LocalEulerAngles ?? default;
        move.VecStartY = Y?.LocalEulerAngles ?? default;
    }

    public void SetShots(int S) => StartingShots = S;

    /// <summary>The vehicle camera to its menu pose on the vehicle (a run ends).</summary>
    public static void CamToMenu(World world)
    {
        var w = world.Record<WagonShared>();
        if (w.MYCAMStatic == null || w.MenuCamParent == null)
        {
            return;
        }
        var cam = w.MYCAMStatic.Transform;
        cam.LocalRotation = Euler.ToQuaternion(w.MenuRotation);
        cam.LocalPosition = w.MenuPosition;
        cam.SetParent(w.MenuCamParent.Transform, true);
    }

    /// <summary>The vehicle camera back on its aiming rig (a run starts).</summary>
    public static void CamSetBack(World world)
    {
        var w = world.Record<WagonShared>();
        if (w.MYCAMStatic != null && w.TrainCamParent != null)
        {
            w.MYCAMStatic.Transform.SetParent(w.TrainCamParent, true);
        }
    }
}
