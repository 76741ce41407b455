/*
 * Tests cows in the towers of a running round instead of the open yard. Each test starts a
 * RoundWorld with a seed and stage whose tower holds cows and finds their spawners through
 * CowPlaces. They check that untouched cows stay put, that the next stage clears away the old cows
 * and a loose rider, and that the reset cycle stands a tumbled cow up again. The seeds depend on
 * the order of random draws, so a change to that order can call for other seeds.
 */
using Tumblewick.Game.Cows;
using Tumblewick.Game.Tests.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Cows;

public class CowTowerTests
{
    // seeds whose towers hold cows: a cash cow at stage 2, a cash and a rocket cow at stage 9, two cash cows at stage 11
    // (with the vehicle in the scene drawing from the same random source)
    [Theory]
    [InlineData(2, 5)]
    [InlineData(9, 4)]
    [InlineData(11, 4)]
    public void Cows_stand_still_in_a_live_tower_until_something_hits_them(int stage, int seed)
    {
        using var round = new RoundWorld(seed, stage).StartRun();
        var places = CowPlaces(round);
        Assert.NotEmpty(places);
        Assert.All(places, p => Assert.NotNull(MovingBody(p)));
        // A kinematic body would stand still in any case, so the quiet seconds below prove
        // something only while the bodies are free.
        Assert.All(places, p => Assert.False(MovingBody(p)!.IsKinematic));

        round.Seconds(3f);

        Assert.Equal(0, round.Profile.GMCowsShot);
        Assert.Equal(0, round.Profile.CowCoinsInCurrentRound);
        Assert.Equal(0, round.World.ErrorCount);
    }

    [Fact]
    public void The_next_stage_blows_away_every_cow_of_the_last_one_including_a_rider_that_let_go()
    {
        using var round = new RoundWorld(seed: 4, stage: 9).StartRun();
        var places = CowPlaces(round);
        // Single also makes sure that this seed and stage give exactly one rocket cow.
        var rocket = places.Select(p => p.Cow!.GetComponent<RocketCowHolder>()?.RCS).OfType<Rocket>().Single();
        var rider = rocket.Board!;
        var roof = round.World.CreateObject("Roof");
        roof.Transform.Position = rocket.Transform.Position + new System.Numerics.Vector3(0f, 3f, 0f);
        roof.Transform.LocalScale = new System.Numerics.Vector3(4f, 0.5f, 4f);
        roof.AddComponent<BoxCollider>();
        rocket.BombFly();
        // The count starts one short of the limit, so a single contact with the roof, 3 units
        // above, is enough to make the rider let go.
        rocket.hitCount = Rocket.DetachAfterContacts - 1;
        Assert.True(round.StepUntil(() => rocket.detatch, 4f), "the rider never let go");
        Assert.Null(rider.Transform.Parent);
        // A rider without a parent no longer goes when its place is destroyed; this list is where
        // the round still holds it for removal.
        Assert.Contains(rider, round.P.RocketCowAlone);

        round.Placement.InitiateNewRound();
        Assert.True(round.StepUntil(() => round.P.LevelPlaying, 8f), "the next stage never became live");

        // The list was taken before the new stage, so it still refers to the old tower's places.
        Assert.All(places, p => Assert.True(p.GameObject.IsDestroyed));
        Assert.True(rider.IsDestroyed);
        Assert.Empty(round.P.RocketCowAlone);
        Assert.Equal(0, round.World.ErrorCount);
    }

    [Fact]
    public void The_reset_cycle_stands_a_tumbled_cow_back_on_its_place()
    {
        using var round = new RoundWorld(seed: 5, stage: 2).StartRun();
        var place = Assert.Single(CowPlaces(round));
        var body = place.Cow!.GetComponent<CowDHolder>()!.ChildCow!;
        var home = body.Transform.Position;
        body.GetComponent<Rigidbody>()!.Velocity = new System.Numerics.Vector3(0f, 0f, 1.5f);
        round.Seconds(1f);

        round.Placement.Reset();
        Assert.True(round.StepUntil(() => round.P.LevelPlaying, 5f), "play never resumed");

        Assert.True(System.Numerics.Vector3.Distance(home, body.Transform.Position) < 0.05f);
        Assert.Equal(0, round.World.ErrorCount);
    }

    private static List<CowSpawner> CowPlaces(RoundWorld round) =>
        [.. round.Placement.ObjectsSpawned.Select(o => o.GetComponent<CowSpawner>()).OfType<CowSpawner>()];

    /// <summary>
    /// Cash and rocket cows name their moving body in a holder, while other kinds carry it on the
    /// cow object itself. The result is null when there is no such body.
    /// </summary>
    private static Rigidbody? MovingBody(CowSpawner place) => place.ThisCow switch
    {
        CowType.DefaultCow => place.Cow!.GetComponent<CowDHolder>()!.Body,
        CowType.RocketCow => place.Cow!.GetComponent<RocketCowHolder>()!.Body,
        _ => place.Cow!.GetComponent<Rigidbody>(),
    };
}
