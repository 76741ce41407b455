using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Round;

/// <summary>
/// A player's tower that every run plays instead of the stages' towers (the workshop's Play,
/// --play-tower): a world service, made on first use, so it can be chosen before the round wakes.
/// </summary>
public sealed class ChosenTower
{
    /// <summary>The tower to play, or null for the stages' own towers.</summary>
    public Template? Tower { get; set; }

    /// <summary>The file <see cref="Tower"/> was built from, or null.</summary>
    public Towers.TowerFile? File { get; set; }

    /// <summary>The name of <see cref="Tower"/>, as the report lists its runs.</summary>
    public string Name { get; set; } = "";

    public static ChosenTower Of(World world)
    {
        var chosen = world.GetService<ChosenTower>();
        if (chosen == null)
        {
            chosen = new ChosenTower();
            world.SetService(chosen);
        }
        return chosen;
    }
}
