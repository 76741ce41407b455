using Tumblewick.Game.Arena;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Round;

/// <summary>The arena, the tower files and the round controller with its topple checker and panels.</summary>
public static class RoundScene
{
    public static void Build(World world, GameObject central)
    {
        var arena = ArenaBuilder.Build(world);
        var towers = LoadTowers(world);
        var track = arena.Root.AddComponent(new TrackPlacement { TrainPOS = arena.TrainPOS });
        central.AddComponent<CowMasterList>();
        central.AddComponent(NewPlacement(arena, towers, track));
        central.AddComponent(NewChecker(world, towers));
        world.CreateObject("ToppleMeter").AddComponent<ToppleBar>();
    }

    private static TowerLibrary? LoadTowers(World world)
    {
        if (world.ContentRoot == null)
        {
            world.Log.Error("no content folder: the arena has no towers");
            return null;
        }
        try
        {
            return TowerLibrary.Load(world.ContentRoot);
        }
        catch (TowerFileException ex)
        {
            world.Log.Error("towers not loaded: " + ex.Message);
            return null;
        }
    }

    private static Placement NewPlacement(ArenaParts arena, TowerLibrary? towers, TrackPlacement track) => new()
    {
        Floor = arena.Floor,
        queTest = arena.queTest,
        TrackP = track,
        ItemsToSpawnVeryEasy = towers?.Tier(TowerTier.VeryEasy) ?? [],
        ItemsToSpawnEasy = towers?.Tier(TowerTier.Easy) ?? [],
        ItemsToSpawnMed = towers?.Tier(TowerTier.Medium) ?? [],
        ItemsToSpawnChallenging = towers?.Tier(TowerTier.Challenging) ?? [],
        ItemsToSpawnHard = towers?.Tier(TowerTier.Hard) ?? [],
        ScriptedLevels = [.. towers?.Tutorial ?? []],
        FillObjects = [.. towers?.Fillers ?? []],
        MaterialChoices = towers == null ? [] : [towers.Looks.Wood, towers.Looks.Metal],
        VanishPuff = towers?.Looks.Puff,
    };

    private static CheckingBlocks NewChecker(World world, TowerLibrary? towers) => new()
    {
        NoticeMat = towers?.Looks.NoticeWood,
        NoticeMatMetal = towers?.Looks.NoticeMetal,
        ZapPoof = towers?.Looks.Puff,
        StageClearPanel = Panel(world, "StageClearPanel", false),
        StageClearPanelPerfect = Panel(world, "StageClearPanelPerfect", true),
    };

    /// <summary>A stage-clear panel, hidden until a stage is cleared, with one ammunition icon per vehicle.</summary>
    private static GameObject Panel(World world, string name, bool perfect)
    {
        var panel = world.CreateObject(name);
        GameObject Icon(string iconName) => world.CreateObject(iconName, panel.Transform);
        panel.AddComponent(new StageClearReset
        {
            isPerfect = perfect,
            WagonAmmo = Icon("WagonAmmo"),
            TrainAmmo = Icon("TrainAmmo"),
            CarAmmo = Icon("CarAmmo"),
            TankAmmo = Icon("TankAmmo"),
            JugganautAmmo = Icon("JugganautAmmo"),
        });
        panel.SetActive(false);
        return panel;
    }
}
