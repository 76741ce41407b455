using Tumblewick.Platform.Audio;

namespace Tumblewick.Game.Audio;

/// <summary>The music player as the whole game reaches it; <see cref="Music"/> fills it when created.</summary>
public sealed class MusicShared
{
    public AudioClip? SMenu;
    public AudioClip? SGame;
    public AudioSource? SMusicPlayer;
    public AudioLowPassFilter? SLPF;
    public float SFadeDownTimer;
    public float SFadeUpTimer;
    public float SFadeDownDelay;
    public float SFadeUpDelay;

    public bool IsMuted;
    public bool IsMuffled;
    public bool IsFaded;
}
