/*
 * Checks what a stage looks like when play begins: how many modules it has, their tiers, the metal
 * they hold and that nothing overlaps. Most tests make a RoundWorld with a fixed seed and stage,
 * call StartRun and inspect the finished tower. Others alter the setup between construction and
 * StartRun to force the exits: attempts that keep failing, no templates at all, a tutorial level,
 * or a player who leaves while building is under way.
 */
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Round;

public class StageBuildTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(4, 4)]
    [InlineData(7, 4)]
    public void A_stage_builds_its_number_of_modules(int stage, int modules)
    {
        // Stages count from 0, so stage 0 is the first; the rows show the count rising from two
        // modules to four and staying there.
        using var round = new RoundWorld(seed: 3, stage: stage).StartRun();

        Assert.Equal(modules, round.Modules.Count);
        // NumOfBlocks is the base for the share of toppled blocks, so it has to match the pieces
        // that really stand.
        Assert.Equal(round.Pieces.Count, round.C.NumOfBlocks);
        Assert.Equal(0, round.World.ErrorCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_first_two_stages_hold_only_very_easy_wood(int stage)
    {
        using var round = new RoundWorld(seed: 5, stage: stage).StartRun();
        var library = TowerLibrary.Load(round.World.ContentRoot!);
        // A spawned module keeps its template's name, which is how its tier is found again.
        var veryEasy = library.Tier(TowerTier.VeryEasy).Select(t => t.Name).ToHashSet();

        Assert.All(round.Modules, m => Assert.Contains(m.Name, veryEasy));
        Assert.All(round.Pieces, p => Assert.True(p.isWood));
        Assert.Equal(0, round.P.ThisMuchMetal);
    }

    [Fact]
    public void Stage_eleven_and_on_is_mostly_hard_and_never_easy()
    {
        var tiers = new List<TowerTier>();
        // One stage has only a few modules, so four seeds are pooled before the proportion is
        // judged.
        for (int seed = 1; seed <= 4; seed++)
        {
            using var round = new RoundWorld(seed, stage: 11).StartRun();
            var library = TowerLibrary.Load(round.World.ContentRoot!);
            tiers.AddRange(round.Modules.Select(m => TierOf(library, m.Name)));
        }

        Assert.DoesNotContain(TowerTier.VeryEasy, tiers);
        Assert.DoesNotContain(TowerTier.Easy, tiers);
        // More than half must be hard: of 16 modules, 8 would fail and 9 would pass.
        Assert.True(tiers.Count(t => t == TowerTier.Hard) * 2 > tiers.Count, $"hard modules: {tiers.Count(t => t == TowerTier.Hard)} of {tiers.Count}");
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(6, 3)]
    [InlineData(9, 4)]
    public void Randomly_chosen_metal_stays_within_the_stage_budget(int stage, int budget)
    {
        using var round = new RoundWorld(seed: 7, stage: stage).StartRun();
        var metal = round.Pieces.Where(p => p.isMetal).ToList();
        // Metal comes from two sources: pieces authored as metal and pieces whose material is
        // drawn. The stage budget limits only the drawn ones, while ThisMuchMetal counts both.
        int randomMetal = metal.Count(p => p.ChooseMaterial == MaterialChoices.RandomMat);

        Assert.InRange(randomMetal, 0, budget);
        Assert.Equal(metal.Count, round.P.ThisMuchMetal);
        Assert.All(round.Pieces.Where(p => p.ChooseMaterial == MaterialChoices.Metal), p => Assert.True(p.isMetal));
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 6)]
    [InlineData(3, 9)]
    [InlineData(4, 11)]
    public void No_two_modules_or_fillers_overlap_when_play_starts(int seed, int stage)
    {
        using var round = new RoundWorld(seed, stage).StartRun();
        // One list of solid colliders per child of the anchor, fillers included. Rejected modules
        // that await destruction are left out, as they are no longer part of the tower.
        var groups = round.Placement.Setup.queTest!.Transform.Children
            .Where(t => !t.GameObject.IsDestroyPending)
            .Select(t => t.GameObject.GetComponentsInChildren<BoxCollider>().Where(c => !c.IsTrigger && c.Enabled).ToList())
            .ToList();

        for (int a = 0; a < groups.Count; a++)
        {
            // Each pair of groups is compared once, and never a group with itself, since blocks
            // within one module touch by design.
            for (int b = a + 1; b < groups.Count; b++)
            {
                foreach (var first in groups[a])
                {
                    Assert.DoesNotContain(groups[b], second => OrientedBoxes.Overlap(first, second, 0.02f));
                }
            }
        }
    }

    [Fact]
    public void An_exhausted_budget_still_ends_with_one_centred_unrotated_module()
    {
        using var round = new RoundWorld(seed: 2, stage: 5);
        // Added before the run starts, so that every attempt is flagged as a hit until Placement
        // sets zeroBlockScenario; only that last attempt can be accepted.
        round.World.Scene.Find("GameCentral")!.AddComponent<RefuseEveryModule>();

        round.StartRun();

        var module = Assert.Single(round.Modules);
        Assert.Equal(0f, module.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, module.Transform.LocalPosition.Z, 3);
        Assert.Equal(0f, module.Transform.LocalEulerAngles.Y, 2);
        Assert.NotEmpty(round.Pieces);
    }

    [Fact]
    public void Without_any_template_building_ends_instead_of_retrying_forever()
    {
        using var round = new RoundWorld(seed: 2, stage: 1);
        var p = round.Placement;
        // Setup is replaced by a copy with all five template lists emptied, which leaves the
        // builder nothing to pick from.
        p.Setup = p.Setup with { ItemsToSpawnVeryEasy = [], ItemsToSpawnEasy = [], ItemsToSpawnMed = [], ItemsToSpawnChallenging = [], ItemsToSpawnHard = [] };

        // StartRun itself asserts that play goes live, so the builder must give up within 8
        // seconds even with nothing built.
        round.StartRun();

        Assert.Empty(round.Modules);
        Assert.False(p.IsInvoking(nameof(Game.Round.Placement.SpawnNewCubes)));
        // The missing templates must be reported as an error, not passed over silently.
        Assert.True(round.World.ErrorCount > 0);
    }

    [Fact]
    public void Tutorial_levels_build_the_scripted_module_at_the_centre()
    {
        using var round = new RoundWorld(seed: 4, stage: 2);
        // Set after construction, because the RoundWorld constructor puts the value to 0, and
        // before StartRun, which builds from it. Level 1 gives the module named Tutorial2.
        round.Profile.TutorialLevels = 1;

        round.StartRun();

        var module = Assert.Single(round.Modules);
        Assert.Equal("Tutorial2", module.Name);
        Assert.Equal(0f, module.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, module.Transform.LocalPosition.Z, 3);
    }

    [Fact]
    public void Leaving_the_game_while_building_leaves_nothing_behind()
    {
        using var round = new RoundWorld(seed: 4, stage: 4);
        // StartRun would wait until the tower is complete; starting the round directly allows the
        // test to stop after the second module.
        round.Placement.InitiateNewRound();
        Assert.True(round.StepUntil(() => round.Placement.ModulesSpawned >= 2, 4f));

        round.World.Record<Game.Round.PlayStateShared>().CurrentlyIngame = false;
        round.Seconds(0.2f);

        Assert.Empty(round.Placement.Setup.queTest!.Transform.Children);
        // A spawn call still pending would put new modules into a scene the player has left.
        Assert.False(round.Placement.IsInvoking(nameof(Game.Round.Placement.SpawnNewCubes)));
    }

    /// <summary>
    /// Returns the first tier that has a template of this name; First throws if there is none, so
    /// an unknown module name fails the test.
    /// </summary>
    private static TowerTier TierOf(TowerLibrary library, string name) =>
        Enum.GetValues<TowerTier>().First(t => library.Tier(t).Any(template => template.Name == name));
}
