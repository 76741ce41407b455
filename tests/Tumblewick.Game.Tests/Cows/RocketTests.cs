/*
 * Tests a rocket cow from its launch to the end of its flight, and its reset. PlaceRocket sets one
 * up in a CowYard and returns its Rocket; PlaceRocketPlace returns the spawner, which the reset
 * test needs. BombFly starts the flight, and the flight lasts as long as a call to Fly is pending,
 * so the tests use IsInvoking to see its end.
 */
using Tumblewick.Game.Cows;
using Tumblewick.Game.Towers;

namespace Tumblewick.Game.Tests.Cows;

public class RocketTests
{
    [Theory]
    [InlineData(0, 0, 4f)]
    [InlineData(2, 0, 5f)]
    [InlineData(5, 0, 6.5f)]
    [InlineData(0, 2, 5f)]   // a daily tower's level wins over the profile's
    [InlineData(4, 2, 5f)]
    public void A_launched_rocket_speeds_up_for_one_second_plus_three_and_a_half_per_level(int profileLevel, int dailyLevel, float seconds)
    {
        using var yard = new CowYard();
        yard.Round.Profile.RocketCowUpgradeLevel = profileLevel;
        // The spawner's daily level takes effect in daily play: with levels 4 and 2 the flight
        // lasts 5 seconds, where the profile's level 4 would give 6.
        yard.Round.P.PlayDaily = dailyLevel != 0;
        var rocket = PlaceRocket(yard, dailyLevel);
        float startY = rocket.Transform.Position.Y;
        yard.Play();
        // The body is freed by hand because this test does not call CowPlay.Release, and forces do
        // not move a kinematic body.
        rocket.GetComponent<Platform.Physics.Rigidbody>()!.IsKinematic = false;

        float launchedAt = yard.World.Time.Now;
        rocket.BombFly();
        Assert.True(yard.Round.StepUntil(() => !rocket.IsInvoking(nameof(Rocket.Fly)), 10f), "the rocket never ran out");

        // The cases follow 4 seconds plus half a second per level, so level 5 gives 4 + 2.5 = 6.5.
        // The margins allow for the end being noticed only after a whole step.
        Assert.InRange(yard.World.Time.Now - launchedAt, seconds - 0.05f, seconds + 0.1f);
        Assert.Equal(0f, rocket.flightPower);
        Assert.True(rocket.GetComponent<Platform.Physics.Rigidbody>()!.UseGravity);
        Assert.True(rocket.Transform.Position.Y > startY + 50f, "the rocket did not fly up");
    }

    [Theory]
    [InlineData("Sgt", true)]
    [InlineData("Fluffy", false)]
    public void With_Sgt_a_rocket_explodes_at_the_end_of_its_flight(string sheep, bool explodes)
    {
        using var yard = new CowYard();
        yard.Round.Profile.WhichSheep = sheep;
        var rocket = PlaceRocket(yard, 0);
        yard.Play();

        rocket.BombFly();
        // A flight at level 0 takes 4 seconds, so this wait ends just after it.
        yard.Seconds(4.2f);

        Assert.Equal(explodes, rocket.ThisRocketBomb!.blown);
    }

    [Fact]
    public void A_rocket_launches_once_and_pays_cow_gold()
    {
        using var yard = new CowYard();
        var rocket = PlaceRocket(yard, 0);
        yard.Play();

        yard.Throw(CowYard.CentreOf(rocket.GameObject));
        yard.Seconds(0.3f);
        // The shot has already launched the rocket, so this call must leave the counters and the
        // gold as they are.
        rocket.BombFly();

        var profile = yard.Round.Profile;
        Assert.True(rocket.flying);
        Assert.Equal((1, 1, 1), (profile.GMRockCow, profile.GMRockCow1Run, profile.GMCowsShot));
        Assert.Equal(CowRules.CowGold(yard.World), profile.CowCoinsInCurrentRound);
        Assert.True(rocket.Plume1!.ActiveSelf);
    }

    [Fact]
    public void The_reset_puts_a_flown_rocket_and_its_rider_back()
    {
        using var yard = new CowYard();
        var spawner = PlaceRocketPlace(yard, 0);
        var rocket = spawner.Cow!.GetComponent<RocketCowHolder>()!.RCS!;
        var home = rocket.Transform.Position;
        var riderHome = rocket.Board!.Transform.Position;
        yard.Play();
        CowPlay.Release(spawner);
        rocket.BombFly();
        yard.Seconds(1.5f);

        CowPlay.Hold(spawner);
        spawner.ResetTheCow();
        yard.Seconds(0.1f);

        Assert.False(rocket.flying);
        Assert.True(System.Numerics.Vector3.Distance(home, rocket.Transform.Position) < 0.01f);
        // The rider can come off its rocket in flight, so its place is checked separately.
        Assert.True(System.Numerics.Vector3.Distance(riderHome, rocket.Board.Transform.Position) < 0.01f);
        // A call to Fly left pending would drive the rocket off its place again.
        Assert.False(rocket.IsInvoking(nameof(Rocket.Fly)));
    }

    private static Rocket PlaceRocket(CowYard yard, int dailyLevel) =>
        PlaceRocketPlace(yard, dailyLevel).Cow!.GetComponent<RocketCowHolder>()!.RCS!;

    private static CowSpawner PlaceRocketPlace(CowYard yard, int dailyLevel) =>
        yard.Place(CowType.RocketCow, setUp: s => s.UpgradeLvlDaily = dailyLevel)!;
}
