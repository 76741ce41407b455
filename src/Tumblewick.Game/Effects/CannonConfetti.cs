using Tumblewick.Game.Critters;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;

namespace Tumblewick.Game.Effects;

/// <summary>A confetti cannon: a first shot a few seconds after it appears, then one every minute or two.</summary>
public sealed class CannonConfetti : Component
{
    private Tumblewick.Platform.Mathematics.RandomSource Random => ArenaRandom.Of(World);

    public ParticleEmitter? PS;
    public ParticleEmitter? PS2;
    public ParticleEmitter? PS3;

    protected override void OnEnable() => Invoke(Shoot, Random.Range(1, 5));

    protected override void OnDisable() => CancelInvoke(nameof(Shoot));

    /// <summary>A burst, unless the player asked for reduced motion; the next is timed either way.</summary>
    public void Shoot()
    {
        if (!Platform.Services.PlayerSettings.Of(World).ReducedMotion)
        {
            PS?.Play();
            PS2?.Play();
            PS3?.Play();
        }
        Invoke(Shoot, Random.Range(60, 120));
    }
}
