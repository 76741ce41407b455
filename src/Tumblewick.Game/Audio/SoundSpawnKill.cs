using Tumblewick.Platform.Audio;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Audio;

/// <summary>A throwaway sound object: plays its clip once and removes itself when the clip is over.</summary>
public sealed class SoundSpawnKill : Component
{
    public AudioClip? AC;
    public AudioSource? AS;

    protected override void OnEnable()
    {
        if (AS == null || AC == null)
        {
            return;
        }
        AS.Clip = AC;
        AS.Play();
        Invoke(InvokeDie, AC.Length);
    }

    public void InvokeDie() => Destroy(GameObject);
}
