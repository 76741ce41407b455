using System.Numerics;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Mathematics;
using Tumblewick.Platform.Services;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Autoplay;

/// <summary>
/// A built-in player for a run: it picks a standing piece of the tower, drags a finger across the
/// screen until the crosshair covers it, taps the fire button, and drives a little when a shot
/// brought nothing down. It touches the game only through fingers added to the frame's input,
/// the way a player's fingers arrive, so it plays by the same rules.
///
/// Things to be aware of: it wraps the world's input phase (re-wrapping if the host replaces it)
/// and its fingers take effect the frame after it decides on them.
/// </summary>
public sealed partial class AutoPlayer : Component
{
    public const int AimFinger = 900;
    public const int FireFinger = 901;
    public const int DriveFinger = 902;

    /// <summary>Aim error (degrees) below which it fires.</summary>
    public const float FireTolerance = 0.4f;

    /// <summary>Furthest a finger moves in one frame, in window pixels.</summary>
    public const float MaxDragPerFrame = 80f;

    /// <summary>Seconds of driving after a shot that toppled nothing.</summary>
    public const float DriveSeconds = 0.8f;

    private readonly FingerSet _fingers = new();
    private readonly Action<World> _inject;
    private Action<World>? _hostInput;
    private GameObject? _target;
    private float _driveUntil;
    private bool _driveRight;
    private int _shotsBefore = -1;
    private int _toppledBefore;
    private Movement? _movement;

    // aiming that makes no headway (the piece is past the gun's reach from here) gives up and drives
    private const float GiveUpAimSeconds = 2.5f;
    private float _aimingSince = -1f;
    private bool _wasPlaying;

    // the novice's habits: when it is ready for the next shot, where its aim is off, misses in a row
    private float _readyAt;
    private Vector2 _aimSlip;
    private int _missesInARow;

    // targets: the pieces tried, and those found out of a clear shot from here (forgotten when it drives elsewhere)
    private readonly List<TowerPiece> _candidates = [];
    private readonly HashSet<GameObject> _blocked = [];

    public AutoPlayer() => _inject = Inject;

    /// <summary>
    /// Adds the built-in player to the scene when the launch asked for it (<c>--autoplay</c>); it
    /// plays whenever a run is in progress and waits otherwise. Null when not asked for.
    /// </summary>
    public static AutoPlayer? AddIfAsked(World world) =>
        world.GetService<LaunchSettings>() is { Autoplay: true } launch
            ? world.CreateObject(nameof(AutoPlayer)).AddComponent(new AutoPlayer { Novice = launch.AutoplayNovice })
            : null;

    /// <summary>Plays as a first-time player does (<see cref="NoviceHabits"/>) instead of as an expert.</summary>
    public bool Novice { get; init; }

    /// <summary>Shots fired so far (the fire button taps that were taken).</summary>
    public int ShotsTaken { get; private set; }

    private MovementShared M => World.Record<MovementShared>();
    private bool StringFiring => World.Record<ProjActivationShared>().ShotON;

    protected override void Start() => _movement = World.GetService<Movement>();

    // after every Update, so what it measures (the aim, the shots) already holds this frame's input
    // whatever order the vehicle controller updates in (it is switched off and on between runs)
    protected override void LateUpdate()
    {
        HookInput();
        _fingers.Advance();
        if (!CanPlay())
        {
            _fingers.LiftAll();
            _wasPlaying = false;
            return;
        }
        if (!_wasPlaying)
        {
            StartFresh();
        }
        if (Driving())
        {
            return;
        }
        PlayOneFrame();
    }

    protected override void OnDestroy()
    {
        if (World.InputPhase == _inject)
        {
            World.InputPhase = _hostInput;
        }
    }

    private bool CanPlay()
    {
        var placement = World.Record<PlacementShared>();
        return World.Record<PlayStateShared>().CurrentlyIngame && placement.LevelPlaying && !placement.FloorMoving
            && !World.Record<CheckingBlocksShared>().celebration
            && (M.ShotsAvailable > 0 || StringFiring) && Sight != null;
    }

    private void PlayOneFrame()
    {
        NoteLastShot();
        if (Novice && World.Time.Now < _readyAt)
        {
            return;
        }
        if (!Exists(_target) || IsCounted(_target!))
        {
            _target = ChooseTarget();
            if (_target == null)
            {
                DriveSomewhere();
                return;
            }
            _aimSlip = Novice ? World.Random.InsideUnitCircle * NoviceHabits.AimErrorDegrees : Vector2.Zero;
        }
        var error = AimError(TargetPoint(_target!)) + _aimSlip;
        float tolerance = Novice ? NoviceHabits.FireTolerance : FireTolerance;
        if (MathF.Abs(error.X) >= tolerance || MathF.Abs(error.Y) >= tolerance)
        {
            if (_aimingSince < 0f)
            {
                _aimingSince = World.Time.Now;
            }
            else if (World.Time.Now - _aimingSince > GiveUpAimSeconds)
            {
                _aimingSince = -1f;
                _target = null;
                DriveSomewhere();
                return;
            }
            DragToward(error);
            return;
        }
        _aimingSince = -1f;
        // a newcomer fires at what the marker covers without checking the shot's line
        if (!Novice && !ClearShot())
        {
            // something else (a bale, another vehicle's line) is in the way: try another piece
            _blocked.Add(_target!);
            _target = null;
            return;
        }
        if (StringFiring)
        {
            // the string is still going: sweep it on to the next piece
            _blocked.Add(_target!);
            _target = null;
        }
        else if (M.CanShoot)
        {
            _fingers.Lift(AimFinger);
            PressFire();
        }
    }

    /// <summary>A new run (or play again after a pause in it): nothing of the last one carries over.</summary>
    private void StartFresh()
    {
        _wasPlaying = true;
        _target = null;
        _blocked.Clear();
        _shotsBefore = -1;
        _driveUntil = 0f;
        _aimingSince = -1f;
        _missesInARow = 0;
        WaitToReact();
    }

    /// <summary>The novice takes a moment before it starts on the next shot.</summary>
    private void WaitToReact()
    {
        if (Novice)
        {
            _readyAt = World.Time.Now + World.Random.Range(NoviceHabits.ReactionSeconds, NoviceHabits.ReactionSecondsMost);
        }
    }

    private void DriveSomewhere()
    {
        _driveRight = World.Random.Range(0, 2) == 0;
        _driveUntil = World.Time.Now + (Novice ? NoviceHabits.DriveSeconds : DriveSeconds);
        _blocked.Clear();
    }

    /// <summary>After a shot has settled, a shot that toppled nothing earns a short drive for a new angle.</summary>
    private void NoteLastShot()
    {
        var checker = World.Record<CheckingBlocksShared>();
        if (_shotsBefore < 0 || !M.CanShoot)
        {
            return;
        }
        bool missed = checker.ToppleCountThisShot == 0 && checker.NumOfBlocksToppled == _toppledBefore;
        _missesInARow = missed ? _missesInARow + 1 : 0;
        if (missed && (!Novice || _missesInARow >= NoviceHabits.MissesBeforeDriving))
        {
            _missesInARow = 0;
            DriveSomewhere();
            _target = null;
        }
        if (Novice)
        {
            // a fresh look, and a fresh slip of the hand, for the next shot
            _target = null;
            WaitToReact();
        }
        _shotsBefore = -1;
    }

    private void PressFire()
    {
        var fire = WidgetCentre(VehicleHud.FireButtonName);
        if (fire == null || _fingers.IsDown(FireFinger))
        {
            return;
        }
        _fingers.Tap(FireFinger, fire.Value);
        _blocked.Clear();
        _shotsBefore = M.ShotsAvailable;
        _toppledBefore = World.Record<CheckingBlocksShared>().NumOfBlocksToppled;
        ShotsTaken++;
    }

    private bool Driving()
    {
        if (World.Time.Now >= _driveUntil)
        {
            _fingers.Lift(DriveFinger);
            return false;
        }
        var button = WidgetCentre(_driveRight ? VehicleHud.RightButtonName : VehicleHud.LeftButtonName);
        if (button != null && !_fingers.IsDown(DriveFinger))
        {
            _fingers.Lift(AimFinger);
            _fingers.Press(DriveFinger, button.Value);
        }
        return true;
    }

    /// <summary>The finger moves by as many pixels as the remaining error needs, at most a hand's sweep a frame.</summary>
    private void DragToward(Vector2 errorDegrees)
    {
        if (!_fingers.IsDown(AimFinger) || !InAimArea(_fingers.PositionOf(AimFinger)))
        {
            // a fresh finger in the middle of the screen; its first movement is not applied
            _fingers.Lift(AimFinger);
            _fingers.Press(AimFinger, AimHome);
            _fingers.MoveBy(AimFinger, new Vector2(1f, 0f));
            return;
        }
        float perPixel = _movement?.DegreesPerPixel ?? 1f;
        // dragging right turns right; dragging up (towards the window's top) looks up
        var pixels = new Vector2(errorDegrees.X, -errorDegrees.Y) / perPixel;
        float most = Novice ? NoviceHabits.MaxDragPerFrame : MaxDragPerFrame;
        if (pixels.Length() > most)
        {
            pixels = Vector2.Normalize(pixels) * most;
        }
        _fingers.MoveBy(AimFinger, pixels);
    }

    private Vector2 AimHome => Screen.Size(World) * 0.5f;

    private bool InAimArea(Vector2 p)
    {
        var size = Screen.Size(World);
        return p.X > size.X * 0.2f && p.X < size.X * 0.8f && p.Y > size.Y * 0.15f && p.Y < size.Y * 0.7f;
    }

    private Vector2? WidgetCentre(string name)
    {
        // by index: a foreach over the read-only list would box its enumerator
        var nodes = World.Ui.Nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].Widget.Name == name)
            {
                return nodes[i].Rect.Center;
            }
        }
        return null;
    }

    private void HookInput()
    {
        if (World.InputPhase != _inject)
        {
            _hostInput = World.InputPhase;
            World.InputPhase = _inject;
        }
    }

    private void Inject(World world)
    {
        _hostInput?.Invoke(world);
        _fingers.AddTo(world.Input);
    }
}
