using System.Numerics;
using Tumblewick.Game.Audio;
using Tumblewick.Game.Models;
using Tumblewick.Game.Pickups;
using Tumblewick.Platform.Animation;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;
using Anim = Tumblewick.Platform.Animation.Animation;

namespace Tumblewick.Game.Plow;

/// <summary>
/// Turns the vehicle's wheels while it drives and starts its driving sound; the train also
/// whistles now and then. The vehicle calls <see cref="Right"/> or <see cref="Left"/> every frame
/// it drives and <see cref="Stop"/> once when it stops.
///
/// Things to be aware of: on the train <see cref="Wheel1"/> is the drive rods, which run the
/// other way round from the wheels.
/// </summary>
public sealed class TrainAnim : Component
{
    public const int TrainIndex = 1;
    public const string SpinClip = "Spin";

    /// <summary>One turn of a wheel's clip at speed 1; the wheels play at <see cref="AnimSpeedPublic"/>.</summary>
    public const float WheelTurnSeconds = 4f;

    // scene-set
    public Anim? Wheel1;
    public Anim? Wheel2;
    public Anim? Wheel3;
    public Anim? Wheel4;
    public float AnimSpeedPublic = 5f;
    public float AnimSpeedGame = 1f;
    public AudioSource? ChooSource;

    /// <summary>The vehicle this is (the garage's <c>CurWagonSelected</c> once that exists; scene-set until then).</summary>
    public int VehicleIndex;

    private TrainAnimShared Shared => World.Record<TrainAnimShared>();

    private static bool IsTrain(World world) => world.Record<TrainAnimShared>().VehicleInUse == TrainIndex;

    protected override void Start()
    {
        // the vehicle last put in the scene is the one in use
        World.SetService(this);
        var s = Shared;
        s.ChooRandom = SoundRandom.Of(World).Range(60, 180);
        s.animSpeed = AnimSpeedPublic;
        s.SAnimSpeedGame = AnimSpeedGame;
        s.VehicleInUse = VehicleIndex;
        bool train = VehicleIndex == TrainIndex;
        Play(Wheel1, train ? -1f : s.animSpeed, loop: train);
        Play(Wheel2, s.animSpeed, loop: false);
        Play(Wheel3, s.animSpeed, loop: false);
        Play(Wheel4, s.animSpeed, loop: false);
        // standing still until the first drive
        SetSpeeds(this, 0f);
    }

    public static void Right(World world) => Drive(world, 1f);

    public static void Left(World world) => Drive(world, -1f);

    private static void Drive(World world, float direction)
    {
        var s = world.Record<TrainAnimShared>();
        var inUse = world.GetService<TrainAnim>();
        s.Running = true;
        float speed = s.SAnimSpeedGame * s.animSpeed * direction;
        bool train = IsTrain(world);
        if (train)
        {
            s.ChooRandom -= world.Time.DeltaTime;
        }
        Play(inUse?.Wheel1, train ? -speed : speed, loop: train);
        Play(inUse?.Wheel2, speed, loop: true);
        Play(inUse?.Wheel3, speed, loop: true);
        Play(inUse?.Wheel4, speed, loop: true);
        if (!s.playSound)
        {
            s.playSound = true;
            SoundMusic.PlayEffect(world, EffectType.WheelDrive);
        }
        if (s.ChooRandom <= 0f && inUse?.ChooSource is { } whistle)
        {
            whistle.Play();
            s.ChooRandom = SoundRandom.Of(world).Range(60f, 180f);
        }
        s.RightB = direction > 0f;
        s.LeftB = direction < 0f;
    }

    public static void Stop(World world)
    {
        var s = world.Record<TrainAnimShared>();
        s.playSound = false;
        if (s.VehicleInUse == 0)
        {
            SoundMusic.StopEffect(world, EffectType.WheelDrive);
        }
        s.Running = false;
        SetSpeeds(world.GetService<TrainAnim>(), 0f);
        s.LeftB = false;
        s.RightB = false;
    }

    private static void SetSpeeds(TrainAnim? inUse, float speed)
    {
        if (inUse == null)
        {
            return;
        }
        foreach (var wheel in new[] { inUse.Wheel1, inUse.Wheel2, inUse.Wheel3, inUse.Wheel4 })
        {
            SetSpeed(wheel, speed);
        }
    }

    private static void Play(Anim? wheel, float speed, bool loop)
    {
        if (wheel == null || wheel.DefaultClip is not { } clip || wheel[clip] is not { } state)
        {
            return;
        }
        if (!state.IsPlaying)
        {
            wheel.Play(clip);
        }
        state.WrapMode = loop ? WrapMode.Loop : state.Clip.WrapMode;
        state.Speed = speed;
    }

    private static void SetSpeed(Anim? wheel, float speed)
    {
        if (wheel?.DefaultClip is { } clip && wheel[clip] is { } state)
        {
            state.Speed = speed;
        }
    }

    /// <summary>
    /// Gives every "Wheel…" part of a vehicle model a looping spin about its axle and puts the
    /// first four in the wheel slots; the vehicle builder adds the component through this.
    /// </summary>
    public static TrainAnim AddTo(GameObject vehicle, int vehicleIndex, AudioSource? whistle = null)
    {
        var anims = VehicleParts.Wheels(vehicle.Transform).Select(w => AddSpin(w.GameObject)).ToList();
        Anim? At(int i) => i < anims.Count ? anims[i] : null;
        return vehicle.AddComponent(new TrainAnim
        {
            Wheel1 = At(0),
            Wheel2 = At(1),
            Wheel3 = At(2),
            Wheel4 = At(3),
            ChooSource = whistle,
            VehicleIndex = vehicleIndex,
        });
    }

    private static Anim AddSpin(GameObject wheel)
    {
        var anim = wheel.AddComponent<Anim>();
        anim.AddClip(SpinClips.Make(SpinClip, wheel.Transform.LocalEulerAngles, Vector3.UnitX, WheelTurnSeconds));
        return anim;
    }
}
