using Tumblewick.Game.Profile;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Audio;

/// <summary>
/// Every one-shot sound, keyed by <see cref="EffectType"/>. Each effect has its own source, so
/// different effects overlap while an effect cut short by itself restarts.
/// </summary>
public sealed partial class SoundMusic : Component
{
    /// <summary>Seconds both engine loops sound together when the vehicle starts or stops.</summary>
    public const float EngineOverlap = 0.2f;

    private const float DrivePitchVariation = 0.05f;

    private Routine? _waitIdle;

    protected override void OnEnable()
    {
        World.SetService(this);
        var shared = World.Record<SoundMusicShared>();
        CopyToShared(shared);
        shared.SPitch2 = Effect2?.Pitch ?? 1f;
        shared.SPitch3 = Effect3?.Pitch ?? 1f;
        if (Effect8 != null)
        {
            Effect8.Clip = PointGainM;
        }
    }

    protected override void FixedUpdate() => World.Record<SoundMusicShared>().SPitchTuneAmount = PitchTuneAmount;

    /// <summary>Plays an effect, unless the sound switch is off.</summary>
    public static void PlayEffect(World world, EffectType ET)
    {
        if (world.Record<GameMemoryShared>().SOUNDSTATE == 0)
        {
            return;
        }
        var s = world.Record<SoundMusicShared>();
        var source = EffectSources.SourceOf(s, ET);
        var clip = EffectSources.ClipOf(world, s, ET);
        if (source == null || clip == null)
        {
            return;
        }
        Prepare(world, s, ET, source);
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Stops an effect's source; a power shot and a vanishing ball are left to ring out.</summary>
    public static void StopEffect(World world, EffectType ET)
    {
        var s = world.Record<SoundMusicShared>();
        bool stoppable = ET switch
        {
            EffectType.ShootPowerWagon or EffectType.BallGone => false,
            EffectType.WheelDrive => SoundMusicReads.Vehicle(world) == 0,
            _ => true,
        };
        if (stoppable)
        {
            EffectSources.SourceOf(s, ET)?.Stop();
        }
    }

    /// <summary>During a run, moves the pitch a random step of up to ±<paramref name="PitchProcentage"/> from the start pitch.</summary>
    public static void PitchAlter(AudioSource ThisSource, float StartPitch, float PitchProcentage)
    {
        var world = ThisSource.World;
        if (ThisSource.Volume != PitchProcentage && SoundMusicReads.RunIsOn(world))
        {
            ThisSource.Pitch = StartPitch * (1f + world.Random.Range(-PitchProcentage, PitchProcentage));
        }
    }

    /// <summary>What an effect does to its source before it plays.</summary>
    private static void Prepare(World world, SoundMusicShared s, EffectType ET, AudioSource source)
    {
        switch (ET)
        {
            case EffectType.DriveOver:
                PitchAlter(source, s.SPitch3, DrivePitchVariation);
                break;
            case EffectType.PointsScore:
                source.Pitch = 1f + s.SPitchTuneAmount * SoundMusicReads.ToppledThisShot(world);
                break;
            case EffectType.StageClear:
                source.Stop();
                break;
            case EffectType.ShootWagon or EffectType.ShootPowerWagon:
                PrepareShot(s, ET, source, SoundMusicReads.Vehicle(world));
                break;
            case EffectType.ClaimStar or EffectType.SkipStar:
                s.SEffect24?.Stop();
                break;
            case EffectType.WheelDrive when SoundMusicReads.Vehicle(world) != 0:
                world.GetService<SoundMusic>()?.StartWaitIdle();
                break;
            case EffectType.DriveIdleS:
                world.GetService<SoundMusic>()?.HandOverToIdle();
                break;
        }
    }

    private static void PrepareShot(SoundMusicShared s, EffectType ET, AudioSource source, int vehicle)
    {
        if (ET == EffectType.ShootWagon)
        {
            source.Stop();
        }
        if (vehicle == 0)
        {
            PitchAlter(source, s.SPitch2, DrivePitchVariation);
        }
    }
}
