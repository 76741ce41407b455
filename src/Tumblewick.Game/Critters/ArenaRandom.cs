using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;

namespace Tumblewick.Game.Critters;

/// <summary>
/// The random source of what only decorates play (the arena's critters and their idles, the plane,
/// gifts, lamps, the commentary sheep's choice of line), seeded from the world's seed. Kept apart
/// from the world's own source so that a sheep nodding never changes which tower a seed builds.
/// </summary>
public sealed class ArenaRandom
{
    private ArenaRandom(int seed) => Source = new RandomSource(seed);

    public RandomSource Source { get; }

    public static RandomSource Of(World world)
    {
        var random = world.GetService<ArenaRandom>();
        if (random == null)
        {
            random = new ArenaRandom(unchecked(world.Random.Seed * 7907 + 101));
            world.SetService(random);
        }
        return random.Source;
    }
}
