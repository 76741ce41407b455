using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Critters;

/// <summary>A sheep lying flat in the grass: no idling, but it minds being hit just the same.</summary>
public sealed class LevelSheepDead : Component
{
    public ParticleEmitter? PAngryS;

    public void PlayAngry() => AngryPuff.Play(PAngryS);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (AngryPuff.CountHit(World, collision))
        {
            PlayAngry();
        }
    }
}
