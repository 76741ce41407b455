using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;

namespace Tumblewick.Game.Effects;

/// <summary>Dust round the pit, puffed by the floor's rise and fall clips.</summary>
public sealed class PlatformSmoke : Component
{
    public ParticleEmitter? myParticles;

    public void EmitSmoke() => myParticles?.Play();
}
