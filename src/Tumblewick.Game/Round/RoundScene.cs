using System.Numerics;
using Tumblewick.Game.Arena;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Perks;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Round;

/// <summary>The arena, the tower files and the round controller with its topple checker and panels.</summary>
public static class RoundScene
{
    public static readonly Vector3 StarThrowerAt = new(0f, 6f, -16f);

    public static void Build(World world, GameObject central)
    {
        var arena = ArenaBuilder.Build(world);
        var towers = LoadTowers(world);
        var track = arena.Root.AddComponent(new TrackPlacement { TrainPOS = arena.TrainPOS });
        central.AddComponent(new CowMasterList { Cows = CowTemplates.MasterList() });
        var placement = central.AddComponent(NewPlacement(arena, towers, track));
        placement.StarThrower = NewStarThrower(world, arena);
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

    // the star comes from the arena's edge, high enough to clear the fence
    private static NinjaStarPerk NewStarThrower(World world, ArenaParts arena)
    {
        var thrower = world.CreateObject("StarThrower", arena.Root.Transform);
        thrower.Transform.Position = StarThrowerAt;
        return thrower.AddComponent(new NinjaStarPerk { NinjaStarToThrow = PerkTemplates.NinjaStar });
    }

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
