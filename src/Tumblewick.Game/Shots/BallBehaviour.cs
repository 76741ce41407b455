using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Shots;

/// <summary>
/// What every ball-like projectile does on contact: flies without gravity until it first touches
/// something, then falls, shows its hit effects and ends itself after <see cref="time"/> seconds
/// ("Vanish"). How it ends (a puff, a blast) is the subclass's.
///
/// Things to be aware of: "Vanish" is scheduled by name and may also be called by the vehicle's
/// plow, so ending twice must be harmless.
/// </summary>
public abstract class BallBehaviour : Component
{
    public float time = 3f;
    public AudioSource? OwnAudioSource;
    public AudioClip[] BallHit = [];

    /// <summary>When set, the hit sound follows what was struck (wood, metal, a cow, a critter) instead of a random clip of <see cref="BallHit"/>.</summary>
    public Audio.Synth.ImpactSounds? Impacts;
    public ParticleEmitter? FirstHitParticle;
    public ParticleEmitter? FirstHitParticleExtraEffect;
    public bool DestroyOnHit;
    public float SoundVol = 1f;
    public float Vel = -1f;

    private Rigidbody? _body;
    private bool _ended;

    protected bool Ended => _ended;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        if (_body != null)
        {
            _body.UseGravity = false;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        PlayHitSound(collision);
        if (DestroyOnHit)
        {
            EndNow();
            return;
        }
        if (_body == null || _body.UseGravity)
        {
            return;
        }
        _body.UseGravity = true;
        ImpactBurst.At(World, collision.GameObject, collision.Contacts.Count > 0 ? collision.Contacts[0].Point : Transform.Position);
        OnFirstContact();
        FirstHitParticle?.Play();
        FirstHitParticleExtraEffect?.Play();
        Invoke(Vanish, time);
    }

    /// <summary>Ends the projectile now (its timer ran out, or something swept it away).</summary>
    public void Vanish()
    {
        if (_ended)
        {
            return;
        }
        _ended = true;
        CancelInvoke(nameof(Vanish));
        End();
    }

    protected virtual void OnFirstContact() { }

    /// <summary>The projectile's own ending: leave an effect behind and go.</summary>
    protected abstract void End();

    /// <summary>The end on a contact, when the ball is set to go at its first touch.</summary>
    protected virtual void EndOnHit() => End();

    /// <summary>A puff left where the ball was.</summary>
    protected void Puff(Template? puff)
    {
        if (puff != null)
        {
            World.Instantiate(puff, Transform.Position, Transform.Rotation);
        }
    }

    /// <summary>The ball's blast child, set free where the ball is and set off.</summary>
    protected static void Detonate(GameObject? blast)
    {
        if (blast == null || blast.IsDestroyPending)
        {
            return;
        }
        blast.Transform.SetParent(null, true);
        blast.SetActive(true);
    }

    private void EndNow()
    {
        if (_ended)
        {
            return;
        }
        _ended = true;
        CancelInvoke(nameof(Vanish));
        EndOnHit();
    }

    private void PlayHitSound(Collision collision)
    {
        float squaredSpeed = collision.RelativeVelocity.LengthSquared();
        if (OwnAudioSource == null || !OwnAudioSource.Enabled || (BallHit.Length == 0 && Impacts == null))
        {
            return;
        }
        if (Vel < 0f)
        {
            Vel = MathF.Max(squaredSpeed, 1e-6f);
        }
        SoundVol = squaredSpeed / Vel + 0.2f;
        if (!OwnAudioSource.IsPlaying)
        {
            OwnAudioSource.Clip = Impacts != null ? ImpactClip(Impacts, collision.GameObject) : BallHit[Audio.SoundRandom.Of(World).Range(0, BallHit.Length)];
            OwnAudioSource.Volume = SoundVol;
            OwnAudioSource.Play();
        }
    }

    private static AudioClip ImpactClip(Audio.Synth.ImpactSounds clips, GameObject struck)
    {
        if (struck.GetComponent<Towers.TowerPiece>() is { isMetal: true })
        {
            return clips.HitMetal;
        }
        if (struck.CompareTag("Cow") || struck.GetComponentInParent<Cows.CowSpawner>() != null)
        {
            return clips.HitCow;
        }
        if (struck.CompareTag("Sheep") || struck.CompareTag("SpecialSquirrel") || struck.GetComponent<Critters.CritterAnim>() != null)
        {
            return clips.HitCritter;
        }
        return clips.HitWood;
    }

    /// <summary>A heavy shake of the in-game camera.</summary>
    protected void ShakeHeavy() => World.Record<CameraControlShared>().ShakeHeavy = true;
}
