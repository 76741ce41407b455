using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Critters;

/// <summary>A sheep that is not one of the arena's flock (the tractor's driver): only shots count.</summary>
public sealed class SheepHit : Component
{
    public ParticleEmitter? PAngryS;

    public void PlayAngry() => AngryPuff.Play(PAngryS);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Proj"))
        {
            PlayAngry();
            World.Record<GameMemoryShared>().GMSheepHit += 1;
        }
    }
}
