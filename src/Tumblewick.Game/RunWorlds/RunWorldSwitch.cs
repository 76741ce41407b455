using Tumblewick.Game.Profile;
using Tumblewick.Game.Round;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.RunWorlds;

/// <summary>
/// Whether a run starts in a world of its own. With <see cref="StartsRunsInNewWorlds"/> on (the
/// desktop host), a run asked for does not start here: the ask is kept (<see cref="Asked"/>) and the
/// host builds a fresh world from the stored profile with a seed of the run's own, in which the run
/// starts (<see cref="StartsHere"/>). So a run depends on the profile, the seed and its own input
/// only, and its replay starts at its start, whatever was played before it. Off (tests, benches),
/// runs start in place. A world service, made on first use.
/// </summary>
public sealed class RunWorldSwitch
{
    private bool _startedHere;

    public bool StartsRunsInNewWorlds { get; set; }

    /// <summary>The run this world was built to start, or null for a session's first world.</summary>
    public RunWorldStart? StartsHere { get; set; }

    /// <summary>
    /// The world a game starts in (or a progress reset starts afresh), not one built for a run: what
    /// happens once a game start (its counter, its notices, the identity post) happens in it only.
    /// A run's replay is built for its run, as the recorded world was, so it decides the same.
    /// </summary>
    public bool IsGameStart => StartsHere == null;

    public static bool AtGameStart(World world) => Of(world).IsGameStart;

    /// <summary>A run asked for in this world, for the host to start in the next one; null while none is.</summary>
    public RunWorldStart? Asked { get; private set; }

    /// <summary>Set by the workshop's Play before it starts the run: the workshop comes back after it.</summary>
    public bool BackToWorkshop { get; set; }

    public SessionCarry Carry { get; set; } = new();

    public static RunWorldSwitch Of(World world)
    {
        var found = world.GetService<RunWorldSwitch>();
        if (found == null)
        {
            found = new RunWorldSwitch();
            world.SetService(found);
        }
        return found;
    }

    /// <summary>
    /// Called where a run would start: true when it is not to start here, as a fresh world starts it
    /// (the ask is kept). The run this world was built for starts here, once.
    /// </summary>
    public bool Defer(World world, RunKind kind)
    {
        if (!StartsRunsInNewWorlds)
        {
            return false;
        }
        if (StartsHere != null && !_startedHere)
        {
            _startedHere = true;
            return false;
        }
        if (Asked == null)
        {
            var tower = kind == RunKind.Normal ? ChosenTower.Of(world) : null;
            Asked = new RunWorldStart(kind, tower?.File == null ? null : Towers.TowerFileReader.Write(tower.File), tower?.Name ?? "", BackToWorkshop);
            world.Log.Info($"run: a {kind.ToString().ToLowerInvariant()} run starts in a world of its own");
        }
        return true;
    }

    /// <summary>The host takes the ask, once: the profile's counters kept in memory are written first, so the next world reads them.</summary>
    public RunWorldStart? TakeAsked(World world)
    {
        var asked = Asked;
        if (asked != null)
        {
            Asked = null;
            world.GetService<GameMemory>()?.Stats.SaveAll();
        }
        return asked;
    }
}
