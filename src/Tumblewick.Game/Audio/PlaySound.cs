using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Audio;

/// <summary>A sound of its own on a scene object, played when created or on demand.</summary>
public sealed class PlaySound : Component
{
    public AudioClip? OwnAudio;
    public AudioSource? OwnSource;
    public bool PlayOnAwake;

    protected override void Awake()
    {
        if (OwnSource == null)
        {
            return;
        }
        OwnSource.Clip = OwnAudio;
        if (PlayOnAwake)
        {
            OwnSource.Play();
        }
    }

    public void PlaySoundNow() => OwnSource?.Play();
}
