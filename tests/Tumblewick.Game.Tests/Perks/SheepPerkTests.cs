/*
 * Checks what the chosen sheep changes in a run: free shots or a thrown star at certain stages,
 * gold per cow, and points for metal. The sheep is picked by writing its name to the profile
 * before the rule runs. Most tests call the rule directly on a prepared round; one starts a real
 * run and steps it until the star has struck. The last test aims the star at cows, whose visible
 * body may sit deeper than the object being targeted.
 */
using System.Numerics;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Perks;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Tests.Cows;
using Tumblewick.Game.Tests.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Game.Vehicle;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Perks;

public class SheepPerkTests
{
    /// <summary>
    /// Each row gives the sheep, the stage, then the expected piggy shots, power shots and whether
    /// a star flies. The rows with no perk pin the edges: Daisy gets her piggy at 14 but not at 13,
    /// Lady her power shot at 4 but not at 5, and Shadowhoof throws at 2, 5 and 8 but not at 3 or
    /// 4.
    /// </summary>
    [Theory]
    [InlineData("Daisy", 14, 1, 0, false)]
    [InlineData("Daisy", 13, 0, 0, false)]
    [InlineData("Fluffy", 14, 0, 0, false)]
    [InlineData("Lady", 4, 0, 1, false)]
    [InlineData("Lady", 5, 0, 0, false)]
    [InlineData("Daisy", 4, 0, 0, false)]
    [InlineData("Shadowhoof", 2, 0, 0, true)]
    [InlineData("Shadowhoof", 5, 0, 0, true)]
    [InlineData("Shadowhoof", 8, 0, 0, true)]
    [InlineData("Shadowhoof", 0, 0, 0, false)]
    [InlineData("Shadowhoof", 1, 0, 0, false)]
    [InlineData("Shadowhoof", 3, 0, 0, false)]
    [InlineData("Shadowhoof", 4, 0, 0, false)]
    public void Stage_perks_by_sheep_and_stage(string sheep, int stage, int piggies, int powerShots, bool starThrown)
    {
        using var round = new RoundWorld(stage: stage);
        round.Profile.WhichSheep = sheep;
        // Gives the star something to aim at, since a throw needs a standing block that is not a
        // filler.
        var block = Block(round.World, new Vector3(0f, 2f, 0f));

        StagePerks.Grant(round.World, stage, [block], round.Placement.Setup.StarThrower);

        // A granted shot is counted twice, once in the run's own state and once in the profile's
        // tally, and both must agree.
        Assert.Equal((piggies, piggies), (round.P.PiggyShot, round.Profile.GMPig));
        Assert.Equal(powerShots == 1, round.World.Record<ProjActivationShared>().PowerShotON);
        Assert.Equal(powerShots, round.Profile.GMPowerAmmoUsed);
        Assert.Equal(starThrown, round.World.Scene.FindObjectOfType<NinjaStar>() != null);
    }

    /// <summary>
    /// The base is 10 gold. No sheep and a sheep without this perk both stay there, while Fluffy
    /// gets 12.
    /// </summary>
    [Theory]
    [InlineData("", 10)]
    [InlineData("Fluffy", 12)]
    [InlineData("Thor", 10)]
    public void Fluffy_adds_two_gold_to_every_cow(string sheep, int gold)
    {
        using var round = new RoundWorld();
        round.Profile.WhichSheep = sheep;

        Assert.Equal(gold, CowRules.CowGold(round.World));
    }

    /// <summary>
    /// The piece weighs 3 in either material. Metal scores 3 x 4 = 12 for Lambton and 3 x 2 = 6 for
    /// another sheep, while wood scores 3 x 1 = 3 even for Lambton.
    /// </summary>
    [Theory]
    [InlineData("Lambton", true, 12)]
    [InlineData("Lambton", false, 3)]
    [InlineData("Fluffy", true, 6)]
    public void Lambton_scores_four_per_mass_unit_of_metal(string sheep, bool metal, int score)
    {
        using var round = new RoundWorld();
        var block = round.World.CreateObject("Cube");
        block.AddComponent<BoxCollider>();
        block.AddComponent<Rigidbody>();
        var piece = block.AddComponent(new TowerPiece { MetalWeight = 3f, WoodWeight = 3f });
        if (metal)
        {
            piece.SetMetal();
        }
        else
        {
            piece.SetWood();
        }

        // The sheep is passed in here, so the profile need not be set.
        Assert.Equal(score, Game.Round.CheckingBlocks.PieceScore(piece, sheep));
    }

    [Fact]
    public void Lady_with_a_power_shot_already_armed_queues_the_free_one()
    {
        using var round = new RoundWorld(stage: 4);
        round.Profile.WhichSheep = "Lady";
        var shot = round.World.Record<ProjActivationShared>();
        // A shot is already in play, so the free one has to wait for the next instead of changing
        // this one.
        shot.ShotON = true;

        // Lady's perk throws no star, so neither blocks nor a thrower are needed.
        StagePerks.Grant(round.World, 4, [], null);

        Assert.True(shot.NextPowerShotON);
        Assert.False(shot.PowerShotON);
    }

    [Fact]
    public void Ladys_free_power_shot_shows_the_vehicles_power_effect()
    {
        using var round = new RoundWorld(stage: 4);
        round.Profile.WhichSheep = "Lady";
        var effect = round.World.CreateObject("PowerEffect");
        // Hidden first, so that finding it active afterwards proves the perk switched it on.
        effect.SetActive(false);
        // the vehicle in the scene carries the effect
        round.World.CreateObject("Vehicles").AddComponent<WagonChosen>();
        round.World.CreateObject("Vehicle").AddComponent(new Wagon { WagonPowerShotParticles = effect });

        StagePerks.Grant(round.World, 4, [], null);

        Assert.True(round.World.Record<ProjActivationShared>().PowerShotON);
        Assert.True(effect.ActiveSelf);
    }

    [Fact]
    public void The_star_target_draw_ends_even_when_only_fillers_stand()
    {
        using var round = new RoundWorld();
        var fillers = Enumerable.Range(0, 3).Select(_ => { var f = round.World.CreateObject("Fill"); f.Tag = "Fill"; return f; }).ToList();

        // With no valid target the draw must give up and return null instead of drawing again
        // forever.
        Assert.Null(StagePerks.StarTarget(round.World, fillers));
        var block = round.World.CreateObject("Cube");
        // Nine of the ten entries are fillers, so a single random pick would usually miss. The one
        // real block must be found all the same.
        Assert.Same(block, StagePerks.StarTarget(round.World, [.. fillers, .. fillers, .. fillers, block]));
    }

    [Fact]
    public void Shadowhoofs_star_removes_one_block_of_the_stage_without_points()
    {
        // Stage 2 is one of Shadowhoof's star stages, and the fixed seed keeps the run repeatable.
        using var round = new RoundWorld(seed: 21, stage: 2);
        round.Profile.WhichSheep = "Shadowhoof";
        round.StartRun();

        Assert.True(round.StepUntil(() => round.C.NumOfBlocksToppled >= 1, 3f), "the star removed nothing");
        var removed = Assert.Single(round.Pieces, p => !p.GameObject.ActiveSelf);
        // A removed piece is marked as counted, which keeps it from being scored later.
        Assert.True(removed.counted);
        Assert.Null(round.World.Scene.FindObjectOfType<NinjaStar>());
    }

    [Theory]
    [InlineData(CowType.BombCow)]
    [InlineData(CowType.RocketCow)]
    [InlineData(CowType.DefaultCow)]
    public void A_star_at_a_cow_flies_to_the_cow_and_removes_no_block(CowType kind)
    {
        using var yard = new CowYard();
        var spawner = yard.Place(kind)!;
        var thrower = yard.Round.Placement.Setup.StarThrower!;
        thrower.Transform.Position = CowYard.Yard + new Vector3(0f, 4f, -12f);

        var star = thrower.ThrowNinjaStar(spawner.GameObject)!;

        // What the star must hit depends on the kind: the default and rocket cows keep their body
        // in a holder component, while the bomb cow is its own body.
        var body = kind switch
        {
            CowType.DefaultCow => spawner.Cow!.GetComponent<CowDHolder>()!.ChildCow!,
            CowType.RocketCow => spawner.Cow!.GetComponent<RocketCowHolder>()!.RC!,
            _ => spawner.Cow!,
        };
        Assert.Equal(CowYard.CentreOf(body), thrower.FlyToThisPoint);
        // A dot product of unit vectors above 0.999 allows the flight direction to be at most
        // about 2.6 degrees off the target.
        Assert.True(Vector3.Dot(thrower.FlyThisWay, Vector3.Normalize(thrower.FlyToThisPoint - star.Transform.Position)) > 0.999f);
        yard.Seconds(3f);
        Assert.True(star.IsDestroyed, "the star never struck");
        Assert.Equal(0, yard.Round.C.NumOfBlocksToppled);
    }

    /// <summary>
    /// Makes a minimal tower block with a collider and a piece component, and leaves its material
    /// unset.
    /// </summary>
    private static GameObject Block(World world, Vector3 at)
    {
        var block = world.CreateObject("Cube");
        block.Transform.Position = at;
        block.AddComponent<BoxCollider>();
        block.AddComponent<TowerPiece>();
        return block;
    }
}
