/*
 * Tests which cow places of a tower get a cow, and what the place then holds. Most tests set the
 * shared state on a CowYard, have yard.Place put down one place and look at the spawner that comes
 * back, where null means the place got nothing. The first test starts a whole run on modules made
 * by ModuleWithPlaces instead, because the limit of three counts over the entire tower.
 * CowsSpawned carries that count and PiggySpawned the piggies, apart from it.
 */
using System.Numerics;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Tests.Cows;

public class CowPlaceTests
{
    [Fact]
    public void A_tower_holds_at_most_three_cows_however_many_places_it_has()
    {
        using var yard = new CowYard(seed: 5, stage: 4);
        var round = yard.Round;
        var module = ModuleWithPlaces(round.World, places: 5);
        // Set before StartRun, which builds the tower from this setup; the with expression changes
        // only the list of modules.
        round.Placement.Setup = round.Placement.Setup with { SpecificModulesToSpawn = [module] };

        round.StartRun();

        // OfType drops the nulls of pieces without a spawner, which leaves the places that kept
        // theirs.
        var kept = round.Placement.ObjectsSpawned.Select(o => o.GetComponent<CowSpawner>()).OfType<CowSpawner>().ToList();
        // Two modules with five places each offer ten, well above the limit, so the three below
        // come from the cap and not from a lack of places.
        Assert.True(round.Modules.Count >= 2, $"only {round.Modules.Count} modules");
        Assert.Equal(3, round.P.CowsSpawned);
        Assert.Equal(3, kept.Count);
        Assert.All(kept, s => Assert.IsType<CashCowHolder>(s.Cow!.GetComponent<CashCowHolder>()));
        // The cows must be left to the physics, not held in place as kinematic bodies.
        Assert.All(kept, s => Assert.True(s.Cow!.GetComponent<CowDHolder>()!.Body!.IsKinematic == false));
        Assert.Equal(0, round.World.ErrorCount);
    }

    [Fact]
    public void A_place_with_another_towers_piece_in_it_is_refused()
    {
        using var yard = new CowYard();
        var blocker = yard.World.CreateObject("Cube");
        blocker.Transform.Position = CowYard.Yard + new Vector3(1f, 0.5f, 0f);
        blocker.AddComponent<Platform.Physics.BoxCollider>();
        // Gives the physics a moment to take in the new collider before the place looks for what
        // is in its way.
        yard.Seconds(0.05f);

        var spawner = yard.Place(CowType.DefaultCow, setUp: s => s.CheckedSpawn = false);

        Assert.Null(spawner);
        Assert.Equal(0, yard.Round.P.CowsSpawned);
    }

    // chance -1 never passes the draw, 100 always does
    [Theory]
    [InlineData(CowType.DefaultCow, 0, 0, false, false, -1f, true)]   // stage 0: the first cow always
    [InlineData(CowType.DefaultCow, 1, 1, false, false, -1f, false)]  // ...later ones by chance
    [InlineData(CowType.DefaultCow, 1, 1, false, false, 100f, true)]
    [InlineData(CowType.RocketCow, 3, 0, false, false, -1f, false)]   // from stage 2 by chance only
    [InlineData(CowType.BombCow, 3, 2, false, false, 100f, true)]
    [InlineData(CowType.BombCow, 3, 3, false, false, 100f, false)]    // the tower is full
    [InlineData(CowType.DefaultCow, 5, 3, false, true, -1f, true)]    // a daily place always gets its cow
    [InlineData(CowType.RandomCow, 5, 0, false, true, -1f, false)]    // ...a random one still needs its chance
    [InlineData(CowType.RandomCow, 5, 0, true, true, -1f, true)]      // ...unless it is checked
    [InlineData(CowType.RocketCow, 5, 2, true, false, -1f, true)]     // checked: under the cap
    [InlineData(CowType.RocketCow, 5, 3, true, false, -1f, false)]
    [InlineData(CowType.BalloonCow, 0, 0, true, false, 100f, false)]  // never placed
    public void Whether_a_place_gets_its_cow(CowType kind, int stage, int standing, bool checkedSpawn, bool daily, float chance, bool made)
    {
        using var yard = new CowYard(stage: stage);
        // Only the count is set and no cows are built, so the cap is judged by this number alone.
        yard.Round.P.CowsSpawned = standing;
        yard.Round.P.PlayDaily = daily;

        var spawner = yard.Place(kind, setUp: s =>
        {
            s.CheckedSpawn = checkedSpawn;
            // All three chances get the same value, so the row need not care which of them its
            // kind of cow draws on.
            s.ChanceToSpawnNormal = s.ChanceToSpawnRocket = s.ChanceToSpawnBomb = chance;
        });

        Assert.Equal(made, spawner != null);
        // A made cow adds exactly one and a refused one leaves the count alone: the checked rocket
        // cow with 2 standing ends at 3, and with 3 standing it stays at 3.
        Assert.Equal(standing + (made ? 1 : 0), yard.Round.P.CowsSpawned);
    }

    [Theory]
    [InlineData(CowType.DefaultCow, typeof(CashCowHolder))]
    [InlineData(CowType.RocketCow, typeof(RocketCowHolder))]
    [InlineData(CowType.BombCow, typeof(Bomb))]
    public void Each_kind_gets_its_own_cow_in_place_of_the_placeholder(CowType kind, Type part)
    {
        using var yard = new CowYard();

        var spawner = yard.Place(kind)!;
        yard.Seconds(0.05f);

        Assert.Equal(kind, spawner.ThisCow);
        // IsInstanceOfType also accepts a class derived from the expected part.
        Assert.NotNull(spawner.Cow!.Components.FirstOrDefault(part.IsInstanceOfType));
        // Destroyed children are passed over, so the placeholder may still be listed, but only the
        // new cow may be alive.
        Assert.Single(spawner.Transform.Children, c => !c.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_piggy_place_gets_the_piggy_once_the_tutorial_is_done_and_it_does_not_count_as_a_cow()
    {
        using var yard = new CowYard(stage: 3);
        // Zero stands for a finished tutorial here and must be set before the place is put down.
        yard.Round.Profile.TuTReset = 0;

        var spawner = yard.Place(CowType.PiggyBank)!;

        Assert.Equal(CowType.PiggyBank, spawner.ThisCow);
        Assert.NotNull(spawner.Cow!.GetComponentInChildren<Game.Perks.PiggyBank>());
        // The piggy has its own counter, so it takes none of the tower's three cow slots.
        Assert.Equal(0, yard.Round.P.CowsSpawned);
        Assert.Equal(1, yard.Round.P.PiggySpawned);
        Assert.True(yard.Round.P.PigSpawnedNow);
    }

    /// <summary>A wide low table whose top carries <paramref name="places"/> checked cash-cow places, 2.5 apart.</summary>
    private static Template ModuleWithPlaces(World world, int places)
    {
        var looks = TowerLibrary.Load(world.ContentRoot!).Looks;
        // The places are centred on the table: five of them stand at x = -5, -2.5, 0, 2.5 and 5 on
        // a top 12.5 wide, so the outer ones are 1.25 from the edge. Dividing by 2f keeps an even
        // number centred too, four starting at -3.75. The piece is 0.5 high with its middle at
        // 0.25, which puts its top at 0.5, the height of the cows.
        var file = new TowerFile
        {
            Name = "CowTable",
            Pieces = [new PieceData { Position = [0, 0.25f, 0], Size = [places * 2.5f, 0.5f, 2f], Material = MaterialChoices.Wood }],
            Cows = [.. Enumerable.Range(0, places).Select(i => new CowPlaceData
            {
                Position = [(i - (places - 1) / 2f) * 2.5f, 0.5f, 0], ThisCow = CowType.DefaultCow, CheckedSpawn = true,
            })],
        };
        return TowerBuilder.ToTemplate(file, looks);
    }
}
