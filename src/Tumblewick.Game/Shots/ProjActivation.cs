using System.Numerics;
using Tumblewick.Game.Audio;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;
using Tumblewick.Platform.Rendering;
using PlatformAnimation = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Shots;

/// <summary>
/// The vehicle's gun: turns one press of the fire button into a projectile, an instant hit along
/// the line of sight, or a string of either, and carries the power shot.
///
/// Things to be aware of: the string runs on the delayed call "WaitForNextShot", one pending at a
/// time; every projectile fired goes into <see cref="FiredShots"/> so the
/// stage can clear them. The scene sets every array; the cursors wrap at each array's own length.
/// </summary>
public sealed partial class ProjActivation : Component
{
    /// <summary>Length of an instant hit's ray.</summary>
    public const float HitRange = 1000f;

    /// <summary>String length of the train with a power shot, and the pause between its hits.</summary>
    public const int PowerStringLength = 40;
    public const float PowerStringPause = 0.05f;

    // scene-set
    public Template[] Objects = [];
    public Template[] PowerShotObj = [];
    public GameObject[] Origins = [];
    public Vector3[] Directions = [];
    public float[] Velocities = [];
    public float[] PowerVelocities = [];
    public float[] Timers = [];
    public bool TimerUsed;
    public int shotsFiredPerShot = 1;
    public bool isTrain;
    public bool ShellTypeShot;
    public bool TankPowerShot;
    public PlatformAnimation[] SecondShotAnimation = [];
    public Camera? MCam;
    public float TankForce = 100f;
    public float TrainRayForce;
    public float forceAddition;
    public int PowerMask = 1 << Layers.InstantHitIgnored;
    public Template? TrainHitParticle;
    public GameObject? PowerShotParticle;

    /// <summary>Radius of the projectile's sphere (the aim guide sweeps one that size).</summary>
    public float ProjectileRadius;

    // run-time
    public GameObject? TempProj;
    public GameObject? MOCam;
    public bool TimerRunning;
    public int TimerShotsFired;
    public int OCount, DCount, VCount, ACount, OBJCount;
    public GameObject? HitObjectLine;
    public int TrainHits;

    private int _stringLength;
    private static readonly Vector2 ScreenCentre = new(0.5f, 0.5f);
    private AchievementQueue? _achievements;
    private Vehicle.Movement? _movement;
    private Func<Collider, bool>? _pathIgnores;

    /// <summary>
    /// What a traced shot passes through: other shots in the air (not in its way for long) and the
    /// gun's own vehicle. Made once, as the aim guide traces every frame of play.
    /// </summary>
    internal Func<Collider, bool> PathIgnores =>
        _pathIgnores ??= c => c.GameObject.CompareTag(ShotTemplates.ProjTag) || c.Transform.Root == Transform.Root;

    private ProjActivationShared Shots => World.Record<ProjActivationShared>();
    private MovementShared Movement => World.Record<MovementShared>();
    private bool TrainSelected => World.Record<WagonChosenShared>().TrainSelected;

    protected override void Awake() => _stringLength = shotsFiredPerShot;

    protected override void Start()
    {
        _achievements = World.GetService<GameMemory>()?.Achievements;
        _movement = World.GetService<Vehicle.Movement>();
        MOCam = MCam?.GameObject;
        PowerMask = ~PowerMask;
    }

    /// <summary>Fires one shot: a projectile, an instant hit, or the start of a string.</summary>
    public void Fire()
    {
        SoundMusic.PlayEffect(World, Shots.PowerShotON ? EffectType.ShootPowerWagon : EffectType.ShootWagon);
        if (TimerUsed)
        {
            StartString();
            return;
        }
        PlayShotAnimation();
        if (ShellTypeShot)
        {
            FireInstantHit();
        }
        else
        {
            FireProjectile();
        }
        AdvanceCursors();
    }

    private void StartString()
    {
        if (Shots.ShotON)
        {
            return;
        }
        Shots.ShotON = true;
        if (Shots.PowerShotON && TrainSelected)
        {
            shotsFiredPerShot = PowerStringLength;
        }
        ShotBudget.TakeShot(World);
        TimerRunning = false;
        TimerShotsFired = 0;
        FireStringOfShot();
    }

    private void PlayShotAnimation()
    {
        if (Shots.PowerShotON && TankPowerShot)
        {
            PlayAnimation(0);
            PlayAnimation(1);
            return;
        }
        PlayAnimation(ACount);
    }

    private void PlayAnimation(int index)
    {
        if (index < SecondShotAnimation.Length)
        {
            SecondShotAnimation[index]?.Play();
        }
    }

    private void FireInstantHit()
    {
        World.Record<CameraControlShared>().Shake = true;
        bool powered = Shots.PowerShotON;
        if (CastFromScreenCentre(out var hit))
        {
            var effect = Pick(powered ? PowerShotObj : Objects, OCount);
            if (effect != null)
            {
                World.Instantiate(effect, hit.Point, Transform.Rotation);
            }
            if (powered)
            {
                UsePowerShot();
            }
            ImpactBurst.At(World, hit.GameObject, hit.Point);
            if (hit.Rigidbody is { } body)
            {
                float doubling = IsMetalPiece(hit.GameObject) ? 2f : 1f;
                body.AddForceAtPosition(DirectionTo(hit.Point) * TankForce * doubling, hit.Point, ForceMode.Impulse);
            }
        }
        ShotBudget.TakeShot(World);
    }

    /// <summary>Where the next single projectile starts and the way it flies (what the aim guide traces).</summary>
    public (Vector3 From, Vector3 Direction, float Radius) NextLaunch()
    {
        var spawn = TimerUsed ? Transform : SpawnPoint();
        var offset = Pick(Directions, TimerUsed ? 0 : DCount);
        // as Launch turns it: the offset added to the gun's angles
        var rotation = Platform.Mathematics.Euler.ToQuaternion(Platform.Mathematics.Euler.FromQuaternion(Transform.Rotation) + offset);
        return (spawn.Position, Vector3.Transform(Vector3.UnitZ, rotation), ProjectileRadius);
    }

    private Transform SpawnPoint() => Origins.Length > 0 && OCount != 0 ? Origins[OCount].Transform : Transform;

    private void FireProjectile()
    {
        var spawn = SpawnPoint();
        bool powered = Shots.PowerShotON;
        var template = Pick(powered ? PowerShotObj : Objects, OBJCount);
        ShotBudget.TakeShot(World);
        if (template == null)
        {
            return;
        }
        float speed = Pick(powered ? PowerVelocities : Velocities, VCount);
        if (powered)
        {
            UsePowerShot();
        }
        Launch(template, spawn.Position, Pick(Directions, DCount), speed);
    }

    /// <summary>A projectile from the gun's rotation plus an offset, flying along its own forward.</summary>
    private void Launch(Template template, Vector3 position, Vector3 offsetDegrees, float speed)
    {
        var shot = World.Instantiate(template, position, Transform.Rotation);
        shot.Transform.LocalEulerAngles += offsetDegrees;
        shot.GetComponent<Rigidbody>()?.AddForce(shot.Transform.Forward * speed, ForceMode.VelocityChange);
        FiredShots.Of(World).Balls.Add(shot);
        TempProj = shot;
    }

    private void AdvanceCursors()
    {
        OCount = Next(OCount, Origins.Length);
        DCount = Next(DCount, Directions.Length);
        VCount = Next(VCount, Velocities.Length);
        ACount = Next(ACount, SecondShotAnimation.Length);
        OBJCount = Next(OBJCount, Objects.Length);
    }

    private static int Next(int cursor, int length) => cursor + 1 >= length ? 0 : cursor + 1;

    private static T? Pick<T>(T[] items, int index) => index < items.Length ? items[index] : default;

    /// <summary>The armed power shot is spent; a queued one takes its place.</summary>
    private void UsePowerShot()
    {
        Shots.PowerShotON = false;
        if (Shots.NextPowerShotON)
        {
            Shots.PowerShotON = true;
            Shots.NextPowerShotON = false;
        }
        else
        {
            PowerShotParticle?.SetActive(false);
        }
    }

    /// <summary>
    /// Arms a power shot for the next shot, or queues it behind one already armed or a string in
    /// flight, and shows the vehicle's power effect.
    /// </summary>
    public static void ArmPowerShot(World world)
    {
        var shots = world.Record<ProjActivationShared>();
        if (shots.PowerShotON || shots.ShotON)
        {
            shots.NextPowerShotON = true;
        }
        else
        {
            shots.PowerShotON = true;
        }
        WagonChosen.PowerEffectOf(world)?.SetActive(true);
    }

    /// <summary>Destroys every projectile of the stage.</summary>
    public static void DeleteBalls(World world)
    {
        var shots = FiredShots.Of(world).Balls;
        foreach (var ball in shots)
        {
            Destroy(ball);
        }
        shots.Clear();
    }
}
