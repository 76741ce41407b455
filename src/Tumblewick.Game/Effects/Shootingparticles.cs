using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;

namespace Tumblewick.Game.Effects;

/// <summary>Muzzle smoke, puffed by an animation event of the gun.</summary>
public sealed class Shootingparticles : Component
{
    public ParticleEmitter? smokeParticles;

    public void ShootingParticles() => smokeParticles?.Play();
}
