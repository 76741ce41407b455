using Tumblewick.Game.Perks;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Round;

/// <summary>
/// What the scene gives the round controller: the floor and the tower's anchor, the module lists of
/// each tier, the scripted and the forced modules, the fillers, the two piece materials and the
/// helpers it calls. Read-only: a test or a bench that wants other modules hands over a new one
/// (<c>Setup = Setup with { ... }</c>); <see cref="Validate"/> runs when the controller wakes.
/// </summary>
public sealed record PlacementSetup
{
    public GameObject? Floor { get; init; }

    /// <summary>The anchor under the arena that the accepted modules hang on.</summary>
    public GameObject? queTest { get; init; }

    public IReadOnlyList<Template> ItemsToSpawnVeryEasy { get; init; } = [];
    public IReadOnlyList<Template> ItemsToSpawnEasy { get; init; } = [];
    public IReadOnlyList<Template> ItemsToSpawnMed { get; init; } = [];
    public IReadOnlyList<Template> ItemsToSpawnChallenging { get; init; } = [];
    public IReadOnlyList<Template> ItemsToSpawnHard { get; init; } = [];

    /// <summary>When not empty, every stage builds from these (entry <see cref="CountingLevels"/>) instead of the tiers.</summary>
    public IReadOnlyList<Template> SpecificModulesToSpawn { get; init; } = [];
    public int CountingLevels { get; init; }

    /// <summary>The tutorial's towers, one per stage.</summary>
    public IReadOnlyList<Template> ScriptedLevels { get; init; } = [];
    public IReadOnlyList<Template> FillObjects { get; init; } = [];

    /// <summary>The piece materials by index: wood, then metal.</summary>
    public IReadOnlyList<Material> MaterialChoices { get; init; } = [];
    public Template? VanishPuff { get; init; }
    public TrackPlacement? TrackP { get; init; }
    public NinjaStarPerk? StarThrower { get; init; }

    /// <summary>The arena's critters; a new stage may bring one more.</summary>
    public Critters.CritterSystem? CS { get; init; }

    public IEnumerable<string> Validate()
    {
        if (Floor == null || queTest == null)
        {
            yield return $"{nameof(Floor)} and {nameof(queTest)} must be set";
        }
        if (MaterialChoices.Count is not (0 or 2))
        {
            yield return $"{nameof(MaterialChoices)} must hold wood and metal (2), holds {MaterialChoices.Count}";
        }
        if (CountingLevels < 0)
        {
            yield return $"{nameof(CountingLevels)} must be 0 or more, is {CountingLevels}";
        }
    }
}
