using Tumblewick.Platform.Audio;

namespace Tumblewick.Game.Audio;

/// <summary>The music's tracks, fade timings and state as the whole game reads them; <see cref="Music"/> fills it when created.</summary>
public sealed class MusicShared
{
    public AudioClip? SMenu;
    public AudioClip? SGame;
    public float SFadeDownTimer;
    public float SFadeUpTimer;
    public float SFadeDownDelay;
    public float SFadeUpDelay;

    public bool IsMuted;
    public bool IsMuffled;
    public bool IsFaded;
}
