/*
 * Plays and stops the game's one-shot effects and engine loops through static calls that look up
 * the world's SoundMusic service. PlayEffect checks the sound switch, finds source and clip
 * through EffectSources, lets Prepare adjust the source, then starts it. The start pitches and the
 * points step pass through SoundMusicShared, which OnEnable fills, so no effect sounds before the
 * component has been enabled. Prepare also starts the engine hand-over routines that let the idle
 * and drive loops overlap.
 */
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

    /// <summary>
    /// A fraction of the start pitch: with a start pitch of 1, drive-over and shot sounds land
    /// between 0.95 and 1.05.
    /// </summary>
    private const float DrivePitchVariation = 0.05f;

    // scene-set, in the order the scene lists them
    public AudioSource? Effect;
    public AudioSource? Effect2;
    public AudioSource? Effect3;
    public AudioSource? Effect4;
    public AudioSource? Effect5;
    public AudioSource? Effect6;
    public AudioSource? Effect7;
    public AudioSource? Effect8;
    public AudioSource? Effect9;
    public AudioSource? Effect10;
    public AudioSource? Effect11;
    public AudioSource? Effect12;
    public AudioSource? Effect13;
    public AudioSource? Effect14;
    public AudioSource? Effect15;
    public AudioSource? Effect16;
    /// <summary>
    /// The idle loop, which WaitIdle stops once the engine overlap has passed.
    /// </summary>
    public AudioSource? Effect17;
    public AudioSource? Effect18;
    public AudioSource? Effect19;
    public AudioSource? Effect20;
    public AudioSource? Effect21;
    public AudioSource? Effect22;
    public AudioSource? Effect23;
    public AudioSource? Effect24;
    public AudioSource? Effect25;
    public AudioSource? Effect26;
    public AudioSource? Effect27;

    public AudioClip? DriverOverM;
    public AudioClip? WheelDriveM;
    public AudioClip? StageClearM;
    public AudioClip? GuiButtonUpM;
    public AudioClip? OpenPiggyM;
    public AudioClip? UseZapperM;
    public AudioClip? UseAmmoCrateM;
    public AudioClip? GoldGainM;
    public AudioClip? PointGainM;
    public AudioClip? GoldUseM;
    public AudioClip? FloorMoveUpM;
    public AudioClip? FloorMoveDownM;
    public AudioClip? NotificationStart;
    public AudioClip? NotificationEnd;
    public AudioClip? DriveIdle;
    public AudioClip? TicTocTimeOut;
    public AudioClip? CantAffordClick;
    public AudioClip? BallVanish;
    public AudioClip? PickUpGold;
    public AudioClip? PickUpPower;
    public AudioClip? StarSkip;
    public AudioClip? StarClaim;
    public AudioClip? LevelUp;
    public AudioClip? PigUp;

    /// <summary>
    /// Empty rather than null until the scene fills them, so their length can be read without a
    /// null test.
    /// </summary>
    public AudioClip[] WagonShoot = [];
    public AudioClip[] TankShoot = [];
    public AudioClip[] TrainShoot = [];
    public AudioClip[] CarShoot = [];
    public AudioClip[] JuggaShoot = [];
    public AudioClip[] WagonPowShoot = [];
    public AudioClip[] TankPowShoot = [];
    public AudioClip[] TrainPowShoot = [];
    public AudioClip[] CarPowShoot = [];
    public AudioClip[] JuggaPowShoot = [];

    public AudioClip? BuyWagon;
    public AudioClip? BuyCar;
    public AudioClip? BuyTrain;
    public AudioClip? BuyTank;

    /// <summary>
    /// Pitch added to the points sound for each block the current shot has toppled.
    /// </summary>
    public float PitchTuneAmount;

    /// <summary>
    /// The pending stop of the idle loop, kept so HandOverToIdle can cancel it. WaitDrive needs no
    /// such handle because it checks for driving again before it stops anything.
    /// </summary>
    private Routine? _waitIdle;

    protected override void OnEnable()
    {
        World.SetService(this);
        var shared = World.Record<SoundMusicShared>();
        shared.SPitchTuneAmount = PitchTuneAmount;
        // PitchAlter varies around these stored pitches and not the current ones, so repeated
        // shots do not drift away from where they started.
        shared.SPitch2 = Effect2?.Pitch ?? 1f;
        shared.SPitch3 = Effect3?.Pitch ?? 1f;
        if (Effect8 != null)
        {
            Effect8.Clip = PointGainM;
        }
    }

    /// <summary>
    /// Prepare reads the step from the shared record, so copying it each fixed step lets a change
    /// to the field take effect while the game runs.
    /// </summary>
    protected override void FixedUpdate() => World.Record<SoundMusicShared>().SPitchTuneAmount = PitchTuneAmount;

    /// <summary>Plays an effect, unless the sound switch is off.</summary>
    public static void PlayEffect(World world, EffectType ET)
    {
        if (world.Record<GameMemoryShared>().SOUNDSTATE == 0)
        {
            return;
        }
        // the world's sound, resolved here so every caller keeps its one-line entry
        if (world.GetService<SoundMusic>() is not { } s)
        {
            return;
        }
        var source = EffectSources.SourceOf(s, ET);
        var clip = EffectSources.ClipOf(world, s, ET);
        // Leaving before Prepare matters: an effect that cannot play must not stop another sound
        // or start an engine hand-over.
        if (source == null || clip == null)
        {
            return;
        }
        // The pitch is set and older sounds are cut before Play, so the new sound has the right
        // pitch from its first moment.
        Prepare(world, s, ET, source);
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Stops an effect's source; a power shot and a vanishing ball are left to ring out.</summary>
    public static void StopEffect(World world, EffectType ET)
    {
        // The sound switch is not checked here, so a loop that is already playing can still be
        // stopped after sound is turned off.
        if (world.GetService<SoundMusic>() is not { } s)
        {
            return;
        }
        // For a vehicle other than 0 the drive loop is not cut here; WaitDrive ends it after the
        // overlap once the idle sound has been requested.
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
            // Outside a run this is skipped and the source keeps its current pitch.
            ThisSource.Pitch = StartPitch * (1f + SoundRandom.Of(world).Range(-PitchProcentage, PitchProcentage));
        }
    }

    /// <summary>What an effect does to its source before it plays.</summary>
    private static void Prepare(World world, SoundMusic s, EffectType ET, AudioSource source)
    {
        var shared = world.Record<SoundMusicShared>();
        switch (ET)
        {
            case EffectType.DriveOver:
                PitchAlter(source, shared.SPitch3, DrivePitchVariation);
                break;
            case EffectType.PointsScore:
                // Rises with the count and starts again from 1 when the count does: with a step of
                // 0.04, five toppled blocks give 1.2.
                source.Pitch = 1f + shared.SPitchTuneAmount * SoundMusicReads.ToppledThisShot(world);
                break;
            case EffectType.StageClear:
                source.Stop();
                break;
            case EffectType.ShootWagon or EffectType.ShootPowerWagon:
                PrepareShot(shared, ET, source, SoundMusicReads.Vehicle(world));
                break;
            case EffectType.ClaimStar or EffectType.SkipStar:
                s.Effect24?.Stop();
                break;
            // Vehicle 0 fails the guard and matches no other case, so its drive sound starts
            // without touching the idle loop.
            case EffectType.WheelDrive when SoundMusicReads.Vehicle(world) != 0:
                s.StartWaitIdle();
                break;
            // Cancels a pending idle stop first. If the vehicle rests 0.1 s after setting off, the
            // stop due at 0.2 s would otherwise silence the idle loop just started.
            case EffectType.DriveIdleS:
                s.HandOverToIdle();
                break;
        }
    }

    private static void PrepareShot(SoundMusicShared s, EffectType ET, AudioSource source, int vehicle)
    {
        // A normal shot cuts the one before it, while a power shot does not stop the source here.
        if (ET == EffectType.ShootWagon)
        {
            source.Stop();
        }
        // Only vehicle 0 gets the random pitch; for the others the source's pitch is left alone.
        if (vehicle == 0)
        {
            PitchAlter(source, s.SPitch2, DrivePitchVariation);
        }
    }
}
