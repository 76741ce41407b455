/*
 * Synthesises the eight impact clips at the first read of Clips, which blocks while two pool tasks
 * and the calling thread render them, and gives later readers the same instance.
 */
using Tumblewick.Platform.Audio;

namespace Tumblewick.Game.Audio.Synth;

/// <summary>
/// The clips the arena's templates carry (rocket cows, bomb cows, balls), synthesised once per
/// process on first use: the templates are static and every world shares them.
/// </summary>
public sealed class ImpactSounds
{
    /// <summary>
    /// Lazy with a factory lets one thread run Create while others wait. It keeps an exception too:
    /// if a recipe throws, each later read of Clips throws again.
    /// </summary>
    private static readonly Lazy<ImpactSounds> Shared = new(Create);

    public required AudioClip RocketBlastOff { get; init; }
    public required AudioClip RocketFlight { get; init; }
    public required AudioClip RocketFlightEnd { get; init; }
    public required AudioClip BombBang { get; init; }
    public required AudioClip HitWood { get; init; }
    public required AudioClip HitMetal { get; init; }
    public required AudioClip HitCow { get; init; }
    public required AudioClip HitCritter { get; init; }

    public static ImpactSounds Clips => Shared.Value;

    public IEnumerable<AudioClip> All => [RocketBlastOff, RocketFlight, RocketFlightEnd, BombBang, HitWood, HitMetal, HitCow, HitCritter];

    private static ImpactSounds Create()
    {
        var rocket = Task.Run(() => (ImpactRecipes.RocketBlastOff(), ImpactRecipes.RocketFlight(), ImpactRecipes.RocketFlightEnd()));
        var bang = Task.Run(ImpactRecipes.BombBang);
        // These four render on the calling thread while the two tasks run. Their order must match
        // hits[0] to hits[3] below.
        var hits = new[] { ImpactRecipes.HitWood(), ImpactRecipes.HitMetal(), ImpactRecipes.HitCow(), ImpactRecipes.HitCritter() };
        var (blastOff, flight, flightEnd) = rocket.Result;
        return new ImpactSounds
        {
            RocketBlastOff = blastOff, RocketFlight = flight, RocketFlightEnd = flightEnd, BombBang = bang.Result,
            HitWood = hits[0], HitMetal = hits[1], HitCow = hits[2], HitCritter = hits[3],
        };
    }
}
