/*
 * Launches the rocket on a qualifying collision and drops the riding Board after repeated
 * contacts. Start records the rest pose that ResetRocket later restores. OnCollisionEnter or an
 * outside caller reaches BombFly, which sets flying and schedules both Fly and FlightSoundStart.
 * The first Fly to see FlightSoundOn schedules TimeOut, which ends the thrust. TimeOut leaves
 * flying set, so a relaunch needs ResetRocket to clear it.
 */
using System.Numerics;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Cows;

/// <summary>
/// The rocket under a rocket cow. Once launched it speeds up along its nose for a second of
/// blast-off plus 3 + 0.5 × upgrade level seconds of flight, then falls; the riding cow lets go
/// after enough knocks on the way.
/// </summary>
public sealed partial class Rocket : Component
{
    public const float FlyPeriod = 0.02f;
    /// <summary>
    /// Added once per Fly: from 0 to MaxPower takes 90 / 0.5 = 180 steps, or 180 × 0.02 = 3.6 s.
    /// </summary>
    public const float PowerStep = 0.5f;
    public const float MaxPower = 90f;
    public const int DetachAfterContacts = 15;
    public static readonly Vector3 RestAngles = new(270f, 0f, 0f);

    // scene-set
    public GameObject? Board;
    public GameObject? Plume1;
    public GameObject? Plume2;
    public ParticleEmitter? GoldParticles;
    public GameObject? MooLine;
    public GameObject? Shadow;
    public AudioSource? OwnEffect;
    public AudioSource? OwnFlight;
    public AudioClip? BlastOff;
    public AudioClip? Flight;
    public AudioClip? FlightEnd;
    public ExplodeScript? ThisRocketBomb;
    public float BlastOffTimer = 1f;
    public float EndSoundTimer = 0.5f;

    // run-time
    public bool flying;
    /// <summary>
    /// One-shot signal: FlightSoundStart raises it and the next Fly lowers it, scheduling TimeOut
    /// exactly then.
    /// </summary>
    public bool FlightSoundOn;
    public bool firsthit;
    public bool detatch;
    public bool HasBeenPlayed;
    public int hitCount;
    public float flightPower;
    public int DUL;
    public Vector3 CowPos;
    public Vector3 CowRot;
    public Vector3 PCowPos;

    /// <summary>
    /// CowPos and CowRot are local to this parent, so ReattachBoard restores it before applying
    /// them.
    /// </summary>
    private Transform? _boardHome;

    /// <summary>The upgrade level this rocket flies with: the daily tower's, else the profile's.</summary>
    public int Level => DUL != 0 ? DUL : World.Record<GameMemoryShared>().RocketCowUpgradeLevel;

    /// <summary>Seconds of flight after the blast-off second.</summary>
    public float FlightSeconds => 3f + 0.5f * Level;

    private Rigidbody? Body => GetComponent<Rigidbody>();

    protected override void Start()
    {
        if (Board != null)
        {
            CowPos = Board.Transform.LocalPosition;
            CowRot = Board.Transform.LocalEulerAngles;
            _boardHome = Board.Transform.Parent;
        }
        PCowPos = Transform.LocalPosition;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // Contacts before the launch count too: if the 5th launches the rocket, the 15th, ten
        // later, frees the cow.
        hitCount += 1;
        if (flying && !detatch && hitCount == DetachAfterContacts)
        {
            LetGoOfBoard();
            return;
        }
        bool live = CowRules.LevelPlaying(World);
        bool still = CowRules.FloorStill(World);
        // A shot launches even when the level is not playing; a hard knock or another module's cow
        // needs it playing. A hard knock also needs an earlier contact to have set firsthit.
        bool launches = !flying && still
            && ((live && firsthit && CowRules.IsHard(collision)) || (live && IsOtherModulesCow(collision)) || CowRules.IsShot(collision));
        if (launches)
        {
            BombFly();
        }
        else if (live)
        {
            firsthit = true;
        }
    }

    private bool IsOtherModulesCow(Collision collision) =>
        CowRules.IsCow(collision) && collision.Transform.Parent != Transform.Parent;

    private void LetGoOfBoard()
    {
        // Set before the null check, so a missing Board is not tried again at later contacts.
        detatch = true;
        Shadow?.SetActive(true);
        if (Board == null)
        {
            return;
        }
        Board.Transform.SetParent(null, true);
        // RocketBuilder leaves this box disabled while the rocket's own box covers both.
        if (Board.GetComponent<BoxCollider>() is { } collider)
        {
            collider.Enabled = true;
        }
        // ReattachBoard destroys the Rigidbody, so a release after a reset needs a new one.
        var body = Board.GetComponent<Rigidbody>() ?? Board.AddComponent<Rigidbody>();
        body.IsKinematic = false;
        body.WakeUp();
        World.GetService<Placement>()?.RocketCowAlone.Add(Board);
        Board.Transform.LocalScale += new Vector3(0.01f);
    }

    /// <summary>Launches the rocket (also from outside: a blast, an instant hit); once.</summary>
    public void BombFly()
    {
        // Without this guard a second call would count the cow and pay its gold twice.
        if (flying)
        {
            return;
        }
        flying = true;
        var m = CowRules.CountCowShot(World);
        m.GMRockCow += 1;
        m.GMRockCow1Run += 1;
        MooLine?.SetActive(true);
        CowRules.PayCowGold(World, Transform.Position);
        ReleaseGold();
        Plume1?.SetActive(true);
        Plume2?.SetActive(true);
        PlayOn(OwnEffect, BlastOff);
        if (Body is { } body)
        {
            body.UseGravity = false;
        }
        InvokeRepeating(Fly, 0f, FlyPeriod);
        // Flight time starts counting only after this delay: at level 4 thrust lasts about 1 + 3 +
        // 0.5 × 4 = 6 s.
        Invoke(FlightSoundStart, BlastOffTimer);
    }

    private void ReleaseGold()
    {
        if (GoldParticles == null)
        {
            return;
        }
        // Unparented so the burst does not travel with the rocket.
        GoldParticles.Transform.SetParent(null, true);
        GoldParticles.Transform.EulerAngles = new Vector3(270f, 0f, 0f);
        GoldParticles.GameObject.SetActive(true);
        GoldParticles.Play();
    }

    private void PlayOn(AudioSource? source, AudioClip? clip)
    {
        if (source != null && clip != null && GameObject.ActiveInHierarchy)
        {
            // BlastOff and FlightEnd share OwnEffect, so starting one replaces the other.
            source.Clip = clip;
            source.Play();
        }
    }
}
