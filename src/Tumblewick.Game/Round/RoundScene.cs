/*
 * Assembles the round for a world: arena and tower files first, then the track, HUD, round
 * controller, arena life and topple checker, each using parts made before it. Build hands back the
 * controller, whose setup is filled from those parts. Missing or unreadable tower files do not
 * stop the build: LoadTowers logs the fault and returns null, and the setup helpers then fall back
 * to empty lists and null looks.
 */
using System.Numerics;
using Tumblewick.Game.Arena;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Perks;
using Tumblewick.Game.Pickups;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Round;

/// <summary>The arena, the tower files and the round controller with its topple checker and panels.</summary>
public static class RoundScene
{
    public static readonly Vector3 StarThrowerAt = new(0f, 6f, -16f);

    /// <summary>Percent chance of a pickup on the track at a stage start.</summary>
    public const float TrackPickupChance = 35f;

    /// <summary>Builds the round; returns its controller, whose tower looks the vehicles share.</summary>
    public static Placement Build(World world, GameObject central)
    {
        var arena = ArenaBuilder.Build(world);
        var towers = LoadTowers(world);
        var track = arena.Root.AddComponent(new TrackPlacement { TrainPOS = arena.TrainPOS, itemsToSpawn = PickupTemplates.TrackItems, ChanceToSpawn = TrackPickupChance });
        var hud = HudScene.Build(world);
        central.AddComponent(new CowMasterList { Cows = CowTemplates.MasterList() });
        var placement = central.AddComponent(new Placement { Setup = NewPlacementSetup(arena, towers, track) });
        // made after the controller, as the scene always has; it wakes with the batch
        var life = ArenaLife.Build(world, arena.Root);
        // The setup cannot be changed in place, so a copy with the two late parts replaces it;
        // floor, anchor and modules carry over.
        placement.Setup = placement.Setup with { StarThrower = NewStarThrower(world, arena), CS = life.Critters };
        var checker = central.AddComponent(NewChecker(world, towers, hud.Transform));
        foreach (var panel in new[] { checker.Setup.StageClearPanel, checker.Setup.StageClearPanelPerfect })
        {
            // Both panels were made with the checker's setup; one that is missing or has no
            // StageClearReset is passed over and gets no confetti.
            if (panel?.GetComponent<StageClearReset>() is { } clear)
            {
                clear.Confetti = life.StageConfetti;
            }
        }
        return placement;
    }

    private static TowerLibrary? LoadTowers(World world)
    {
        // LoadDailyCatalogue relies on this test too when it takes ContentRoot as not null.
        if (world.ContentRoot == null)
        {
            world.Log.Error("no content folder: the arena has no towers");
            return null;
        }
        try
        {
            // one bad tower file is left out; the others still make towers
            var library = TowerLibrary.Load(world.ContentRoot, fault => world.Log.Info("towers: skipped " + fault));
            // the daily panel reads the day's tower from it
            world.SetService(library);
            if (world.GetService<Platform.Services.LaunchSettings>()?.PlayTower is { } playTower)
            {
                // Needs the library's looks, so it can only run once the towers are loaded.
                Workshop.TowerRun.ChooseLaunchTower(world, playTower, library.Looks);
            }
            LoadDailyCatalogue(world);
            return library;
        }
        catch (TowerFileException ex)
        {
            world.Log.Error("towers not loaded: " + ex.Message);
            return null;
        }
    }

    private static void LoadDailyCatalogue(World world)
    {
        // Caught here rather than in LoadTowers, so that a bad catalogue does not cost the other
        // towers: the list stays as it was, and while it is null LoadDailySingleModule leaves no
        // daily tower.
        try
        {
            world.Record<PlacementShared>().RandomListOfDailies = Daily.RandomDailyList.Load(world.ContentRoot!);
        }
        catch (Daily.DailyCatalogueException ex)
        {
            world.Log.Error("daily catalogue not loaded: " + ex.Message);
        }
    }

    /// <summary>
    /// Without a library the module lists are empty and MaterialChoices holds 0 entries, otherwise
    /// 2, the counts Validate accepts. Wood before metal must match the indices 0 and 1 that
    /// ChooseMaterialOf passes to Dress. StarThrower and CS stay null until Build adds them.
    /// </summary>
    private static PlacementSetup NewPlacementSetup(ArenaParts arena, TowerLibrary? towers, TrackPlacement track) => new()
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
        // Position is the world position, so the thrower stands at this spot wherever the arena
        // root lies.
        thrower.Transform.Position = StarThrowerAt;
        return thrower.AddComponent(new NinjaStarPerk { NinjaStarToThrow = PerkTemplates.NinjaStar });
    }

    /// <summary>
    /// Filling the setup also creates the two stage-clear panels under the HUD, so the HUD must be
    /// built first. Without a library the notice looks are null, and without an EndTimer object
    /// there is no countdown display.
    /// </summary>
    private static CheckingBlocks NewChecker(World world, TowerLibrary? towers, Transform hud) => new()
    {
        Setup = new CheckingBlocksSetup
        {
            NoticeMat = towers?.Looks.NoticeWood,
            NoticeMatMetal = towers?.Looks.NoticeMetal,
            NoticeMatMarked = towers?.Looks.NoticeWoodMarked,
            NoticeMatMetalMarked = towers?.Looks.NoticeMetalMarked,
            ZapPoof = towers?.Looks.Puff,
            StageClearPanel = HudPanels.StageClear(world, hud, "StageClearPanel", false),
            StageClearPanelPerfect = HudPanels.StageClear(world, hud, "StageClearPanelPerfect", true),
            CountdownDisplay = hud.Find("EndTimer")?.GameObject,
        },
    };
}
