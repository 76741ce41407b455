using Tumblewick.Game.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Workshop;

/// <summary>
/// A run on a player's tower: one stage, the player's own vehicle and <see cref="Shots"/> shots; it
/// ends when the tower is down or the shots are spent. The round plays it while
/// <see cref="ChosenTower"/> holds a tower.
/// </summary>
public static class TowerRun
{
    /// <summary>Shots a tower run starts with, whatever the vehicle and sheep.</summary>
    public const int Shots = 8;

    /// <summary>The name a tower is known by in the report: its file's name without ".json".</summary>
    public static string NameOf(string path) => Path.GetFileNameWithoutExtension(path);

    /// <summary>Makes every run of this world one stage on the tower, until <see cref="Clear"/>.</summary>
    public static void Choose(World world, TowerFile tower, string name, TowerLooks looks)
    {
        var chosen = ChosenTower.Of(world);
        chosen.Tower = TowerBuilder.ToTemplate(tower, looks);
        chosen.File = tower;
        chosen.Name = name;
    }

    /// <summary>The runs play the stages' own towers again.</summary>
    public static void Clear(World world)
    {
        var chosen = ChosenTower.Of(world);
        chosen.Tower = null;
        chosen.File = null;
        chosen.Name = "";
    }

    /// <summary>The tower of <c>--play-tower</c>, read once the tower looks are loaded; a bad file is logged and left out.</summary>
    public static void ChooseLaunchTower(World world, string path, TowerLooks looks)
    {
        try
        {
            Choose(world, PlayerTowerRules.ReadFile(path), NameOf(path), looks);
        }
        catch (TowerFileException ex)
        {
            world.Log.Error("tower not played: " + ex.Message);
        }
    }
}
