using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;

namespace Tumblewick.Game.Effects;

/// <summary>Restarts up to three particle systems from empty each time its object is shown.</summary>
public sealed class ResetParticles : Component
{
    public ParticleEmitter? PS1;
    public ParticleEmitter? PS2;
    public ParticleEmitter? PS3;

    protected override void OnEnable()
    {
        foreach (var ps in new[] { PS1, PS2, PS3 })
        {
            if (ps != null)
            {
                ps.Stop();
                ps.Clear();
                ps.Play();
            }
        }
    }
}
