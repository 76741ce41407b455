using Tumblewick.Platform.Core;
using Tumblewick.Platform.Mathematics;

namespace Tumblewick.Game.Audio;

/// <summary>
/// The random source of what only sounds (a pitch step, which of a vehicle's shot clips, when the
/// train whistles), seeded from the world's seed. Sound draws are skipped while the sound switch is
/// off, so taking them from the world's own source would make a seed play differently with sound
/// on and off.
/// </summary>
public sealed class SoundRandom
{
    private SoundRandom(int seed) => Source = new RandomSource(seed);

    public RandomSource Source { get; }

    public static RandomSource Of(World world)
    {
        var random = world.GetService<SoundRandom>();
        if (random == null)
        {
            random = new SoundRandom(unchecked(world.Random.Seed * 6007 + 37));
            world.SetService(random);
        }
        return random.Source;
    }
}
