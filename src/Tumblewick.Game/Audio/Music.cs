using Tumblewick.Game.Profile;
using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Audio;

/// <summary>The music: the menu track, the run's start jingle (the same track from its fanfare), mutes and fades.</summary>
public sealed class Music : Component
{
    /// <summary>Normal music level; mutes and fades return here.</summary>
    public const float NormalVolume = 0.75f;

    /// <summary>Where the start jingle sits in the menu track.</summary>
    public const float JingleStart = 6.132f;

    public AudioClip? Menu;
    public AudioClip? Game;
    public AudioSource? MusicPlayer;
    public AudioLowPassFilter? LPF;
    public float FadeDownTimer;
    public float FadeUpTimer;
    public float FadeDownDelay;
    public float FadeUpDelay;

    protected override void Awake()
    {
        World.SetService(this);
        var shared = World.Record<MusicShared>();
        shared.SMenu = Menu;
        shared.SGame = Game;
        shared.SFadeDownTimer = FadeDownTimer;
        shared.SFadeUpTimer = FadeUpTimer;
        shared.SFadeDownDelay = FadeDownDelay;
        shared.SFadeUpDelay = FadeUpDelay;
        PlayMenuMusic(World);
    }

    /// <summary>The menu track, only while the sound switch is on.</summary>
    public static void PlayMenuMusic(World world)
    {
        if (world.Record<GameMemoryShared>().SOUNDSTATE == 1 && PlayerOf(world) is { } player)
        {
            player.Clip = world.Record<MusicShared>().SMenu;
            player.Play();
        }
    }

    public static void MuteMusic(World world) => SetMuted(world, true, 0f);

    public static void UnMuteMusic(World world) => SetMuted(world, false, NormalVolume);

    /// <summary>A run starts: the menu track from its fanfare.</summary>
    public static void PlayJingleStart(World world)
    {
        if (PlayerOf(world) is { } player)
        {
            player.Clip = world.Record<MusicShared>().SMenu;
            player.PlayFrom(JingleStart);
        }
    }

    /// <summary>Fades the music to <paramref name="Procentage"/> after <paramref name="delay"/> seconds.</summary>
    public static void FadeMusicAbs(World world, float Timer, float Procentage, float delay)
    {
        var shared = world.Record<MusicShared>();
        shared.IsFaded = !shared.IsFaded;
        world.GetService<SoundMusic>()?.OutsideFadeAbs(Timer, Procentage, delay);
    }

    public static void StopMusicFade(World world) => SoundMusic.StopFadeABS(world);

    private static void SetMuted(World world, bool muted, float volume)
    {
        var shared = world.Record<MusicShared>();
        shared.IsMuted = muted;
        if (PlayerOf(world) is { } player)
        {
            player.Volume = volume;
        }
    }

    /// <summary>The world's music player; none before the sound is built.</summary>
    public static AudioSource? PlayerOf(World world) => world.GetService<Music>()?.MusicPlayer;
}
