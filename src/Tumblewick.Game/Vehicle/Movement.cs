using System.Numerics;
using Tumblewick.Game.Audio;
using Tumblewick.Game.Messages;
using Tumblewick.Game.Plow;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Shots;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;
using Tumblewick.Platform.Ui.Tweens;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Vehicle;

/// <summary>
/// The vehicle controller, on the vehicle holder: the run's shot budget, driving on the circle
/// around the arena's centre, the aiming finger and the shot trigger.
///
/// Things to be aware of: "ShootEnabled" is a delayed call by name; the drive flags are set by the
/// drive buttons (or their shortcuts) and read every frame, so a held button keeps driving.
/// </summary>
public sealed partial class Movement : Component
{
    public const string RightUp = "IG_Button_Right";
    public const string RightDown = "IG_Button_RightDown";
    public const string LeftUp = "IG_Button_Left";
    public const string LeftDown = "IG_Button_LeftDown";

    // made once: every shot schedules it
    private Action? _shootEnabled;

    // scene-set
    public Camera? CameraToUse;
    public Camera? MainCam;
    public Transform? CamX;
    public Transform? CamY;
    public GameObject? SpawnLock;
    public GameObject[] CrossHair = [];
    public TweenScale? CrosshairScaleWagon, CrosshairScaleCar, CrosshairScaleTank, CrosshairScaleTrain;
    public Sprite? MoveR;
    public Sprite? MoveL;
    public Sprite? FireButton;
    public GunAim? GunAim;

    // run-time
    private int _speedBoost;
    private AimSettings _aim = new();
    private Vector3 _curPos;
    private Vector3 _startPoint, _curPoint;
    private float _distanceX, _distanceY;
    private bool _firstmove;

    private Tutorial.Tutorial? _tutorial;

    // the tower's standing pieces and their ranks, kept between aims on the tower
    private readonly List<GameObject> _towerPieces = [];
    private readonly List<float> _towerRanks = [];

    private MovementShared M => World.Record<MovementShared>();
    public AimSettings AimTuning => _aim;
    private GameMemoryShared Profile => World.Record<GameMemoryShared>();
    private int Vehicle => World.Record<WagonChosenShared>().CurWagonSelected;

    protected override void Awake()
    {
        World.SetService(this);
        _aim = World.Settings.Get<AimSettings>(AimSettings.FileName);
        M.CanShoot = true;
        if (!World.Record<PlacementShared>().PlayDaily)
        {
            ShotBudget.StartWith(World, M.ShotsLeft);
        }
    }

    protected override void OnEnable()
    {
        M.CanShoot = true;
        SetDriveSprites(RightUp, LeftUp);
        M.Right = false;
        M.Left = false;
        _speedBoost = 5 * Profile.SpeedUpgradeLevel;
        if (Vehicle != 0)
        {
            SoundMusic.PlayEffect(World, EffectType.DriveIdleS);
        }
        M.TouchID = -1;
        M.newFinger = true;
        ShowControls(World.Record<PlayStateShared>().CurrentlyIngame);
    }

    // a controller that is off takes its buttons with it: none stay behind the menus and end screens
    protected override void OnDisable() => ShowControls(false);

    /// <summary>The drive and fire buttons, shown only while the run is played.</summary>
    public void ShowControls(bool on)
    {
        foreach (var control in new[] { MoveL, MoveR, FireButton })
        {
            control?.GameObject.SetActive(on);
        }
    }

    protected override void Start()
    {
        _tutorial = World.GetService<Tutorial.Tutorial>();
        _curPos = Transform.Position;
        World.Events.Subscribe<RunStarted>(OnRunStarted);
        World.Events.Subscribe<StageStarted>(OnStageStarted);
    }

    protected override void OnDestroy()
    {
        World.Events.Unsubscribe<RunStarted>(OnRunStarted);
        World.Events.Unsubscribe<StageStarted>(OnStageStarted);
    }

    private void OnRunStarted(RunStarted started) => ResetAim();

    protected override void Update()
    {
        Drive();
        ShowCrossHair();
        _curPos = Transform.Position;
        Aim();
    }

    /// <summary>Fires one shot, if there is one to fire and play allows it now.</summary>
    public void Shoot()
    {
        var placement = World.Record<PlacementShared>();
        var checker = World.Record<CheckingBlocksShared>();
        if (M.ShotsAvailable <= 0 || !placement.LevelPlaying || !M.CanShoot || checker.celebration
            || !World.Record<PlayStateShared>().CurrentlyIngame || TutorialHoldsPlay)
        {
            return;
        }
        BounceCrossHair();
        checker.ToppleCountThisShot = 0;
        M.CanShoot = false;
        Invoke(_shootEnabled ??= ShootEnabled, M.WaitBeforeShotDelay);
        M.ShotsUsed += 1;
        Profile.GMShotsFired += 1;
        SpawnLock?.GetComponent<ProjActivation>()?.Fire();
    }

    public void ShootEnabled() => M.CanShoot = true;

    /// <summary>A tutorial card is up: play waits for the player to continue it.</summary>
    public bool TutorialHoldsPlay => _tutorial?.HoldsPlay == true;

    /// <summary>The fire key under a tutorial card continues the card; true when one was up.</summary>
    public bool ContinueTutorialCard()
    {
        if (!TutorialHoldsPlay)
        {
            return false;
        }
        _tutorial!.ContinueCard();
        return true;
    }

    private void BounceCrossHair()
    {
        var tween = Vehicle switch
        {
            0 => CrosshairScaleWagon,
            1 => CrosshairScaleTank,
            3 or 4 => CrosshairScaleCar,
            _ => null,
        };
        tween?.ResetToBeginning();
        tween?.PlayForward();
    }

    /// <summary>The left drive button went down or up; the one pressed last wins.</summary>
    public void DriveLeft()
    {
        if (MoveL?.SpriteName == LeftDown)
        {
            if (MoveR != null)
            {
                MoveR.SpriteName = RightUp;
            }
            M.Right = false;
            M.Left = true;
        }
        else
        {
            M.Left = false;
        }
    }

    /// <summary>The right drive button went down or up; the one pressed last wins.</summary>
    public void DriveRight()
    {
        if (MoveR?.SpriteName == RightDown)
        {
            if (MoveL != null)
            {
                MoveL.SpriteName = LeftUp;
            }
            M.Left = false;
            M.Right = true;
        }
        else
        {
            M.Right = false;
        }
    }

    /// <summary>A drive button's look follows the finger on it, then the controller hears of it.</summary>
    public void PressDrive(bool right, bool down)
    {
        var sprite = right ? MoveR : MoveL;
        if (sprite != null)
        {
            sprite.SpriteName = right ? (down ? RightDown : RightUp) : (down ? LeftDown : LeftUp);
        }
        if (right)
        {
            DriveRight();
        }
        else
        {
            DriveLeft();
        }
    }

    private void SetDriveSprites(string right, string left)
    {
        if (MoveR != null)
        {
            MoveR.SpriteName = right;
        }
        if (MoveL != null)
        {
            MoveL.SpriteName = left;
        }
    }

    private void Drive()
    {
        if ((M.Right || M.Left) && !TutorialHoldsPlay)
        {
            DriveOneFrame(M.Right);
            return;
        }
        if (World.Record<TrainAnimShared>().Running && Vector3.DistanceSquared(Transform.Position, _curPos) < 1e-10f)
        {
            ComeToRest();
        }
    }

    private void DriveOneFrame(bool right)
    {
        float v = M.Speed + _speedBoost, dt = World.Time.DeltaTime;
        int driven = (int)(dt * v * 10f);
        Profile.GMAmountDriven += driven;
        Profile.DistanceDrivenStart += driven;
        // the world is right-handed: a positive turn about +y carries the vehicle to the player's right
        Transform.RotateAround(Vector3.Zero, Vector3.UnitY, (right ? v : -v) * dt);
        if (right)
        {
            TrainAnim.Right(World);
        }
        else
        {
            TrainAnim.Left(World);
        }
        M.MustMove = true;
    }

    private void ComeToRest()
    {
        AimAtTower();
        M.MustMove = false;
        M.MustMoveRounds = 0;
        TrainAnim.Stop(World);
        if (Vehicle != 0)
        {
            SoundMusic.PlayEffect(World, EffectType.DriveIdleS);
        }
    }

    private void ShowCrossHair()
    {
        if (!M.CrossHairRepostion)
        {
            return;
        }
        M.CrossHairRepostion = false;
        for (int i = 0; i < CrossHair.Length; i++)
        {
            CrossHair[i]?.SetActive(i == M.CurCrossHair);
        }
    }
}
