/*
 * Plays whole rounds in a headless world and checks the cows that stand in a tower: they hold
 * still until hit, go when the next stage comes, and return to their place on a reset. Each test
 * asks RoundWhere for a round whose tower holds the cows it needs, then reaches them through
 * CowPlaces. MovingBody and IsRocket hide where each kind of cow keeps its parts. The test owns
 * the round it gets and disposes it through its using.
 */
using Tumblewick.Game.Cows;
using Tumblewick.Game.Tests.Round;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Cows;

public class CowTowerTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(11)]
    public void Cows_stand_still_in_a_live_tower_until_something_hits_them(int stage)
    {
        using var round = RoundWhere(stage, places => places.Count > 0);
        var places = CowPlaces(round);
        // A missing or kinematic body would also stay put, so without these two checks the wait
        // below would prove nothing.
        Assert.All(places, p => Assert.NotNull(MovingBody(p)));
        Assert.All(places, p => Assert.False(MovingBody(p)!.IsKinematic));

        round.Seconds(3f);

        Assert.Equal(0, round.Profile.GMCowsShot);
        Assert.Equal(0, round.Profile.CowCoinsInCurrentRound);
        Assert.Equal(0, round.World.ErrorCount);
    }

    [Fact]
    public void The_next_stage_blows_away_every_cow_of_the_last_one_including_a_rider_that_let_go()
    {
        using var round = RoundWhere(9, places => places.Count(IsRocket) == 1);
        // CowPlaces builds a new list, so these places can still be asked about once the next
        // stage has replaced the tower.
        var places = CowPlaces(round);
        var rocket = places.Select(p => p.Cow!.GetComponent<RocketCowHolder>()?.RCS).OfType<Rocket>().Single();
        var rider = rocket.Board!;
        var roof = round.World.CreateObject("Roof");
        roof.Transform.Position = rocket.Transform.Position + new System.Numerics.Vector3(0f, 3f, 0f);
        roof.Transform.LocalScale = new System.Numerics.Vector3(4f, 0.5f, 4f);
        roof.AddComponent<BoxCollider>();
        rocket.BombFly();
        // Starts the count one short of the limit, so a single further contact is enough to make
        // the rider let go.
        rocket.hitCount = Rocket.DetachAfterContacts - 1;
        Assert.True(round.StepUntil(() => rocket.detatch, 4f), "the rider never let go");
        // With no parent, the rider is no longer destroyed along with the rocket's objects.
        // RocketCowAlone is what still leads to it when the stage is cleared.
        Assert.Null(rider.Transform.Parent);
        Assert.Contains(rider, round.Placement.RocketCowAlone);

        round.Placement.InitiateNewRound();
        Assert.True(round.StepUntil(() => round.P.LevelPlaying, 8f), "the next stage never became live");

        Assert.All(places, p => Assert.True(p.GameObject.IsDestroyed));
        Assert.True(rider.IsDestroyed);
        Assert.Empty(round.Placement.RocketCowAlone);
        Assert.Equal(0, round.World.ErrorCount);
    }

    [Fact]
    public void The_reset_cycle_stands_a_tumbled_cow_back_on_its_place()
    {
        using var round = RoundWhere(2, places => places.Count == 1 && places[0].ThisCow == CowType.DefaultCow);
        var place = Assert.Single(CowPlaces(round));
        var body = place.Cow!.GetComponent<CowDHolder>()!.ChildCow!;
        var home = body.Transform.Position;
        // The push moves the cow off the position just stored in home; without it the reset would
        // have nothing to put right.
        body.GetComponent<Rigidbody>()!.Velocity = new System.Numerics.Vector3(0f, 0f, 1.5f);
        round.Seconds(1f);

        round.Placement.Reset();
        Assert.True(round.StepUntil(() => round.P.LevelPlaying, 5f), "play never resumed");

        Assert.True(System.Numerics.Vector3.Distance(home, body.Transform.Position) < 0.05f);
        Assert.Equal(0, round.World.ErrorCount);
    }

    /// <summary>
    /// The run of the first seed whose tower at <paramref name="stage"/> holds the cows wanted, so the
    /// tests follow the towers and the random stream rather than a seed picked by hand.
    /// </summary>
    private static RoundWorld RoundWhere(int stage, Func<List<CowSpawner>, bool> wanted)
    {
        // Seeds are tried in rising order, so the same towers and random stream lead to the same
        // round on each run.
        for (int seed = 1; seed <= 60; seed++)
        {
            var round = new RoundWorld(seed, stage).StartRun();
            if (wanted(CowPlaces(round)))
            {
                return round;
            }
            // A rejected round is disposed here, while the accepted one is returned live for the
            // caller to dispose.
            round.Dispose();
        }
        throw new Xunit.Sdk.XunitException($"no seed in 1-60 builds the cows wanted at stage {stage}");
    }

    private static bool IsRocket(CowSpawner place) => place.Cow?.GetComponent<RocketCowHolder>()?.RCS != null;

    /// <summary>
    /// Spawned objects without a CowSpawner give null, which OfType drops.
    /// </summary>
    private static List<CowSpawner> CowPlaces(RoundWorld round) =>
        [.. round.Placement.ObjectsSpawned.Select(o => o.GetComponent<CowSpawner>()).OfType<CowSpawner>()];

    private static Rigidbody? MovingBody(CowSpawner place) => place.ThisCow switch
    {
        CowType.DefaultCow => place.Cow!.GetComponent<CowDHolder>()!.Body,
        CowType.RocketCow => place.Cow!.GetComponent<RocketCowHolder>()!.Body,
        _ => place.Cow!.GetComponent<Rigidbody>(),
    };
}
