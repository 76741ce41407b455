using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;

namespace Tumblewick.Game.Effects;

/// <summary>A one-shot effect with a sound: plays both at once and is gone 1.36 s later.</summary>
public sealed class ParticleSelfDestruct : Component
{
    public const float Lifetime = 1.36f;

    public float volume = 1f;

    protected override void Awake() => Invoke(Pew, 0f);

    public void Pew()
    {
        GetComponent<ParticleEmitter>()?.Play();
        if (GetComponent<AudioSource>() is { } sound)
        {
            sound.Volume = volume;
            sound.Play();
        }
        Destroy(GameObject, Lifetime);
    }
}
