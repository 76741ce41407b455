using System.Numerics;
using Tumblewick.Game.Frontend;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Tests.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Input;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Tests.Vehicle;

/// <summary>
/// A headless game world with vehicle <c>vehicle</c> in use and a run started from the main menu
/// the way the player starts one. Stepped at 60 Hz.
/// </summary>
internal sealed class RunFixture : IDisposable
{
    private readonly List<Touch> _touches = [];

    /// <summary>Shortcut actions held, and the aim stick, as the window's key and pad bindings report them.</summary>
    public HashSet<string> HeldActions { get; } = [];
    public Vector2 AimStick { get; set; }

    /// <summary>The pitch keys (W/S, Up/Down) and the wheel's notches this frame, as the window's bindings offer them.</summary>
    public Vector2 AimKeys { get; set; }
    public Vector2 AimNudge { get; set; }

    public RunFixture(int vehicle = 0, int seed = 1, int stage = 0)
    {
        Round = new RoundWorld(seed, stage);
        // the session marks the game in progress when the run starts, not before
        World.Record<PlayStateShared>().CurrentlyIngame = false;
        Profile.LastWagonUsed = vehicle;
        World.InputPhase = ReportFingers;
        Movement = World.GetService<Movement>()!;
        Round.Frames(1);
    }

    public RoundWorld Round { get; }
    public World World => Round.World;
    public Placement Placement => Round.Placement;
    public Movement Movement { get; }
    public GameMemoryShared Profile => Round.Profile;
    public PlacementShared P => Round.P;
    public CheckingBlocksShared C => Round.C;
    public MovementShared M => Round.Movement;
    public ProjActivationShared Shots => World.Record<ProjActivationShared>();
    public ProjActivation Gun => Movement.SpawnLock!.GetComponent<ProjActivation>()!;

    public List<TowerPiece> Standing => CheckingBlocks.PiecesOf(World)
        .Where(o => !o.IsDestroyPending)
        .Select(o => o.GetComponent<TowerPiece>()!)
        .Where(p => !p.counted)
        .ToList();

    /// <summary>
    /// Starts a run as the session does (the main menu's play: the menu goes, counters reset, the
    /// vehicle's shots, the first tower), optionally with other shots, and steps until play is live.
    /// </summary>
    public RunFixture StartRun(int? shots = null)
    {
        World.GetService<RunController>()!.StartGame();
        Wagon.CamSetBack(World);
        Assert.True(StepUntil(() => P.LevelPlaying && World.Record<PlayStateShared>().CurrentlyIngame, 8f), "play never became live");
        if (shots is int given)
        {
            ShotBudget.StartWith(World, given);
        }
        return this;
    }

    public void Frames(int count) => Round.Frames(count);

    public void Seconds(float seconds) => Round.Seconds(seconds);

    public bool StepUntil(Func<bool> condition, float maxSeconds) => Round.StepUntil(condition, maxSeconds);

    /// <summary>Turns the aiming rig straight at a point, as a perfect aim would.</summary>
    public void AimAt(Vector3 target) => Movement.PointAt(target);

    /// <summary>The middle of the lowest standing piece nearest the vehicle: a shot there brings the most down.</summary>
    public Vector3 NearestLowPiece()
    {
        var from = Movement.Transform.Position;
        var piece = Standing.OrderBy(p => p.Transform.Position.Y > 2f).ThenBy(p => Vector3.Distance(p.Transform.Position, from)).First();
        return piece.GetComponent<BoxCollider>()!.Bounds.Center;
    }

    // ---- fingers, as the window reports them (pixels from the top-left) ----

    public void Touch(int finger, Vector2 position, TouchPhase phase)
    {
        _touches.RemoveAll(t => t.FingerId == finger);
        _touches.Add(new Touch(finger, position, Vector2.Zero, phase));
    }

    public void Lift(int finger)
    {
        var touch = _touches.Find(t => t.FingerId == finger);
        Touch(finger, touch.Position, TouchPhase.Ended);
        Round.Frames(1);
    }

    /// <summary>As a window reports fingers: a finger begins or moves for one frame, then rests; a lifted one is gone.</summary>
    private void ReportFingers(World world)
    {
        world.Input.SetTouches(_touches);
        foreach (var action in HeldActions)
        {
            world.Input.Actions.Hold(action);
        }
        world.Input.Actions.OfferAxis(GameActions.Aim, AimStick);
        world.Input.Actions.OfferAxis(GameActions.AimKeys, AimKeys);
        world.Input.Actions.OfferAxis(GameActions.AimNudge, AimNudge);
        _touches.RemoveAll(t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < _touches.Count; i++)
        {
            _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary };
        }
    }

    /// <summary>Where a control is drawn, in window pixels.</summary>
    public Vector2 CentreOf(string controlName)
    {
        var node = World.Ui.Nodes.First(n => n.Widget.Name == controlName);
        return node.Rect.Center;
    }

    /// <summary>A finger down on a control for one frame and lifted again.</summary>
    public void Tap(string controlName, int finger = 5)
    {
        Touch(finger, CentreOf(controlName), TouchPhase.Began);
        Round.Frames(1);
        Lift(finger);
    }

    public void Dispose() => Round.Dispose();
}
