using Tumblewick.Game.Cows;
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Particles;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Critters;

/// <summary>What every arena sheep shares: the angry puff, and telling a shot or a first-time rocket cow from anything else.</summary>
public static class AngryPuff
{
    public static void Play(ParticleEmitter? puff)
    {
        if (puff != null && !puff.IsPlaying)
        {
            puff.Play();
        }
    }

    /// <summary>
    /// A shot counts as a sheep hit; a rocket cow that has not hit anyone yet counts once as a rocket
    /// cow on a sheep. True when the sheep should get angry.
    /// </summary>
    public static bool CountHit(World world, Collision collision)
    {
        var memory = world.Record<GameMemoryShared>();
        if (collision.GameObject.CompareTag("Proj"))
        {
            memory.GMSheepHit += 1;
            return true;
        }
        if (RocketOf(collision.GameObject) is { HasBeenPlayed: false } rocket)
        {
            rocket.HasBeenPlayed = true;
            memory.GMRockCowSheep += 1;
            return true;
        }
        return false;
    }

    private static Rocket? RocketOf(GameObject struck)
    {
        if (struck.Transform.Root.GameObject.GetComponent<CowSpawner>() is { ThisCow: Towers.CowType.RocketCow, Cow: { } cow })
        {
            return cow.GetComponentInChildren<Rocket>(true);
        }
        return struck.GetComponentInParent<Rocket>() ?? struck.GetComponentInParent<RocketCowHolder>()?.RCS;
    }
}
