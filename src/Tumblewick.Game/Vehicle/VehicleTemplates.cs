using System.Numerics;
using Tumblewick.Game.Audio;
using Tumblewick.Game.Models;
using Tumblewick.Game.Plow;
using Tumblewick.Game.Shots;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Vehicle;

/// <summary>
/// The five vehicle templates: a model, the aiming rig with the in-game camera, the gun on the
/// muzzle, and the <see cref="Wagon"/> that hands the settings over.
///
/// The rig: the yaw pivot sits on a mount turned half round, so "straight ahead" reads as a yaw of
/// 180 degrees; the pitch pivot carries the camera behind and above the gun, so pitching turns the
/// view in place instead of swinging the camera through the ground.
/// </summary>
public static class VehicleTemplates
{
    public const string CameraName = "VehicleCamera";
    public const float RestPitch = 8f;

    // low enough that the vehicle's own shots, leaving the muzzle above it, do not pass through it
    private static readonly Vector3 PlowSize = new(1.8f, 0.8f, 1.2f);

    private static readonly Vector3 CameraOffset = new(0f, 2.4f, -5.2f);

    public static Template For(int index, VehicleSetup setup, Template? puff, AudioClip? whistle = null) =>
        new(setup.Name, root => Build(root, index, setup, puff, whistle));

    private static void Build(GameObject root, int index, VehicleSetup setup, Template? puff, AudioClip? whistle)
    {
        VehicleModels.Build(root.World, index, root.Transform);
        var gun = Part(root, VehicleParts.Gun);
        var gunPitch = Part(root, VehicleParts.GunPitch);
        var muzzle = Part(root, VehicleParts.Muzzle);
        var (yaw, pitch, camera) = AimRig(root, gun.Position);
        var power = PowerEffect(muzzle);
        muzzle.GameObject.AddComponent(NewGun(setup.Gun, camera, power, puff, muzzle));
        root.AddComponent(new GunAim { Sight = camera, Gun = gun, GunPitch = gunPitch });
        TrainAnim.AddTo(root, index, Whistle(root, index, whistle));
        TrainPlow.AddTo(root, PlowSize);
        root.AddComponent(new Wagon
        {
            Setup = setup,
            SpawnLock = muzzle.GameObject,
            X = yaw,
            Y = pitch,
            MYCAM = camera,
            WagonPowerShotParticles = power,
            CharHold = Part(root, VehicleParts.SheepSeat).GameObject,
        });
    }

    private static Transform Part(GameObject root, string name) =>
        VehicleParts.Find(root.Transform, name) ?? throw new InvalidOperationException($"vehicle model has no \"{name}\"");

    private static (Transform Yaw, Transform Pitch, Camera Camera) AimRig(GameObject root, Vector3 gunPosition)
    {
        var world = root.World;
        var mount = world.CreateObject("AimMount", root.Transform);
        mount.Transform.Position = gunPosition;
        mount.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var yaw = world.CreateObject("CamX", mount.Transform);
        yaw.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var pitch = world.CreateObject("CamY", yaw.Transform);
        pitch.Transform.LocalPosition = CameraOffset;
        pitch.Transform.LocalEulerAngles = new Vector3(RestPitch, 0f, 0f);
        var cam = world.CreateObject(CameraName, pitch.Transform);
        cam.Tag = Camera.MainTag;
        var camera = cam.AddComponent(new Camera { FieldOfView = 60f });
        cam.AddComponent(new CameraControl { ShakePosStartFrom = Vector3.Zero, ShakeRotStartFrom = Vector3.Zero });
        return (yaw.Transform, pitch.Transform, camera);
    }

    private static ProjActivation NewGun(GunSetup gun, Camera camera, GameObject power, Template? puff, Transform muzzle)
    {
        int count = Math.Max(gun.shotsFiredPerShot, 1);
        var plain = ShotTemplates.For(gun, powered: false, puff);
        var powered = ShotTemplates.For(gun, powered: true, puff);
        return new ProjActivation
        {
            Objects = [.. Enumerable.Repeat(plain, count)],
            PowerShotObj = [.. Enumerable.Repeat(powered, count)],
            Origins = Origins(muzzle, count - 1),
            Directions = [.. gun.Spread.Select(yaw => new Vector3(0f, yaw, 0f))],
            Velocities = gun.Velocities,
            PowerVelocities = gun.PowerVelocities,
            Timers = gun.Timers,
            TimerUsed = gun.TimerUsed,
            shotsFiredPerShot = gun.shotsFiredPerShot,
            isTrain = gun.isTrain,
            ShellTypeShot = gun.ShellTypeShot,
            TankPowerShot = gun.TankPowerShot,
            MCam = camera,
            TankForce = gun.TankForce,
            TrainRayForce = gun.TrainRayForce,
            forceAddition = gun.forceAddition,
            TrainHitParticle = gun.ShellTypeShot && gun.TimerUsed ? plain : null,
            PowerShotParticle = power,
            ProjectileRadius = gun.Radius,
        };
    }

    /// <summary>The train's whistle, blown now and then by its wheels while it drives and by its own timer during a run.</summary>
    private static AudioSource? Whistle(GameObject root, int index, AudioClip? clip)
    {
        if (index != TrainAnim.TrainIndex || clip == null)
        {
            return null;
        }
        var source = root.AddComponent(new AudioSource { Clip = clip });
        root.AddComponent(new TrainChoo { ChooSource = source });
        return source;
    }

    /// <summary>Spawn points of a string's later shots, spread a little either side of the muzzle.</summary>
    private static GameObject[] Origins(Transform muzzle, int count)
    {
        var origins = new GameObject[Math.Max(count, 0)];
        for (int i = 0; i < origins.Length; i++)
        {
            var origin = muzzle.GameObject.World.CreateObject("Origin" + (i + 1), muzzle);
            origin.Transform.LocalPosition = new Vector3((i % 2 == 0 ? -1f : 1f) * 0.15f, 0f, 0f);
            origins[i] = origin;
        }
        return origins;
    }

    /// <summary>The glow on the muzzle while a power shot is armed.</summary>
    private static GameObject PowerEffect(Transform muzzle)
    {
        var effect = muzzle.GameObject.World.CreateObject("PowerShotEffect", muzzle);
        var emitter = effect.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = true;
        emitter.Looping = true;
        emitter.EmissionRate = 25f;
        emitter.StartLifetime = 0.5f;
        emitter.StartSpeed = 1f;
        emitter.StartSize = 0.25f;
        emitter.StartColor = new Color(1f, 0.85f, 0.2f);
        emitter.EndColor = new Color(1f, 0.4f, 0.1f, 0f);
        emitter.ShapeRadius = 0.2f;
        effect.SetActive(false);
        return effect;
    }
}
