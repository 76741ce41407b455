/*
 * Tests the life around the arena: critters, lamps, sheep, the tractor and gifts, and what is
 * counted when they are hit. The first test drives a CritterSystem in a bare World; the others use
 * a RoundWorld and look up its scene objects by name, inactive ones included. Throw drops a ball
 * on a target, tagged "Proj" for a shot or "Cow" for a flying cow. The game is then stepped, and
 * the tests read the profile's counters, the gift collection or the mission progress.
 */
using System.Numerics;
using Tumblewick.Game.Critters;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Missions;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Tests.Round;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Critters;

public sealed class ArenaLifeTests
{
    [Fact]
    public void The_start_shows_three_sheep_and_up_to_two_more_then_a_stage_adds_at_most_one()
    {
        using var world = new World(new WorldOptions { Seed = 5 });
        // All critters start hidden, so any that are active after the first step were shown by the
        // system.
        var flock = Hidden(world, 3);
        var birds = Hidden(world, 2);
        var squirrels = Hidden(world, 1);
        var system = world.CreateObject("Critters").AddComponent(new CritterSystem { Sheep = flock, Birds = birds, Squirrel = squirrels });
        world.Step(1f / 60f);

        Assert.All(flock, s => Assert.True(s.ActiveSelf));
        int shown = Shown(birds) + Shown(squirrels);
        Assert.InRange(shown, 0, 2);
        // A call may add nothing, so forty calls leave plenty of room for the two birds and the
        // squirrel to come out.
        for (int stage = 0; stage < 40; stage++)
        {
            int before = Shown(birds) + Shown(squirrels);
            system.AddRandom();
            Assert.InRange(Shown(birds) + Shown(squirrels) - before, 0, 1);
        }
        Assert.Equal(3, Shown(birds) + Shown(squirrels));
        Assert.Equal((0, 0, 0), (system.ShL, system.BL, system.SqL));

        system.RemoveALL();
        Assert.Equal(0, Shown(flock) + Shown(birds) + Shown(squirrels));
        Assert.Equal((3, 2, 1), (system.ShL, system.BL, system.SqL));
    }

    /// <summary>
    /// Pairs a target, as a path for Find, with the counter a hit must raise. A counter's name has
    /// to match a key in Counters, or the test would expect no counter to rise.
    /// </summary>
    public static TheoryData<string, string> HitKinds => new()
    {
        { "Lamp0", nameof(GameMemoryShared.GMLampHit) },
        { "ArenaSheep", nameof(GameMemoryShared.GMSheepHit) },
        { "LyingSheep", nameof(GameMemoryShared.GMSheepHit) },
        { "Tractor/Cabin", nameof(GameMemoryShared.GMTractor) },
        { "Tractor/LeftWheel", nameof(GameMemoryShared.GMTractor) },
        { "SpecialSquirrel", "" },
    };

    [Theory]
    [MemberData(nameof(HitKinds))]
    public void A_shot_raises_exactly_the_counter_of_what_it_hits(string target, string counter)
    {
        using var game = new RoundWorld(seed: 2);
        var struck = Find(game.World, target);
        // A part such as Tractor/Cabin stays inactive while its parent is, so the root is switched
        // on along with the part itself.
        struck.Transform.Root.GameObject.SetActive(true);
        struck.SetActive(true);
        var before = Counters(game.Profile);

        Throw(game.World, struck, "Proj");
        game.Seconds(0.6f);

        var after = Counters(game.Profile);
        // All counters are compared, so a hit that also raised a wrong one fails: for Lamp0,
        // GMLampHit goes up by 1 and the other three stay as they were.
        foreach (var (name, value) in after)
        {
            Assert.Equal(before[name] + (name == counter ? 1 : 0), value);
        }
    }

    [Fact]
    public void A_rocket_cow_that_flies_into_two_sheep_counts_once()
    {
        using var game = new RoundWorld(seed: 2);
        var sheep = game.World.Scene.FindIncludingInactive("ArenaSheep0")!;
        var second = game.World.Scene.FindIncludingInactive("ArenaSheep1")!;
        sheep.SetActive(true);
        second.SetActive(true);
        var rocket = Throw(game.World, sheep, "Cow");
        // The component is added before the next step, so it is there when the ball lands.
        rocket.AddComponent<Rocket>();
        game.Seconds(0.5f);
        // This shows that the first sheep was really hit, so the final count of 1 cannot come from
        // a first throw that missed.
        Assert.True(sheep.GetComponent<LevelSheepAliveAnim>()!.PAngryS!.IsPlaying);
        // The second ball has no Rocket of its own; its holder refers to the first ball's. Both
        // hits therefore belong to one rocket and add only 1 to GMRockCowSheep.
        Throw(game.World, second, "Cow").AddComponent<RocketCowHolder>().RCS = rocket.GetComponent<Rocket>();
        game.Seconds(0.5f);

        Assert.Equal(1, game.Profile.GMRockCowSheep);
        Assert.Equal(0, game.Profile.GMSheepHit);
    }

    [Fact]
    public void A_wrecked_tractor_ignores_knocks_for_30_seconds_then_drives_on()
    {
        using var game = new RoundWorld(seed: 2);
        var tractor = game.World.Scene.FindIncludingInactive("Tractor")!.GetComponent<Tractor>()!;
        tractor.Wreck();
        // The tractor is already wrecked at this second call, so GMTractor must stay at 1.
        tractor.Wreck();
        Assert.Equal(1, game.Profile.GMTractor);
        Assert.True(tractor.DamageSmoke!.IsPlaying);
        Assert.All(tractor.OwnAnim!.States, s => Assert.Equal(0f, s.Speed));

        // The checks fall at 29.5 and 30.5 seconds, half a second either side of the limit, which
        // leaves room for the length of a step.
        game.Seconds(29.5f);
        Assert.True(tractor.hit);
        game.Seconds(1f);

        Assert.False(tractor.hit);
        Assert.False(tractor.DamageSmoke.IsPlaying);
        Assert.All(tractor.OwnAnim.States, s => Assert.Equal(1f, s.Speed));
        int before = game.Profile.GMTractor;
        tractor.Wreck();
        Assert.True(tractor.hit, "wrecked again");
        Assert.Equal(before + 1, game.Profile.GMTractor);
    }

    [Fact]
    public void Gifts_hit_by_shots_are_collected_and_reach_their_tiers()
    {
        using var game = new RoundWorld(seed: 2);
        // The tiers are set only after these frames, so nothing the collection does while starting
        // up can overwrite them.
        game.Frames(2);
        var collection = game.World.Scene.FindIncludingInactive("Gifts")!.GetComponent<GiftCollection>()!;
        collection.GiftTier1 = 1;
        collection.GiftTier2 = 2;
        // There are 8 gifts, so a tier of 9 stays out of reach, while the two hits below meet the
        // tiers of 1 and 2.
        collection.GiftTier3 = 9;
        Assert.Equal(8, collection.GiftList.Count);

        Throw(game.World, collection.GiftList[0], "Proj");
        Throw(game.World, collection.GiftList[1], "Proj");
        game.Seconds(0.6f);

        Assert.Equal(2, collection.GiftsCollected);
        Assert.True(collection.GiftTier1Collected && collection.GiftTier2Collected);
        Assert.False(collection.GiftTier3Collected);
        Assert.True(collection.GiftList[0].IsDestroyed);
    }

    [Theory]
    [InlineData(MissionTypes.LampShot, "Lamp3")]
    [InlineData(MissionTypes.SheepShot, "ArenaSheep2")]
    [InlineData(MissionTypes.TractorHit, "Tractor/Hood")]
    [InlineData(MissionTypes.RockCowSheep, "ArenaSheep3")]
    public void Missions_that_count_the_arena_progress_in_a_run(MissionTypes type, string target)
    {
        using var game = new RoundWorld(seed: 2).StartRun();
        game.Profile.Mission2Type = type;
        // Needing 3 keeps a single hit from completing the mission, so the progress can be read as
        // 1 at the end.
        game.Profile.MissionANeeded2 = 3;
        var missions = game.World.GetService<Missionsets>()!;
        // The slot is set up from the profile, so the type and amount must be written first. Slots
        // count from 0: index 1 goes with the profile fields numbered 2.
        missions.SetMissions(1);
        var struck = Find(game.World, target);
        struck.SetActive(true);

        // For RockCowSheep the ball stands in for a rocket cow and not a shot, so it gets the
        // other tag here and a Rocket below.
        var thrown = Throw(game.World, struck, type == MissionTypes.RockCowSheep ? "Cow" : "Proj");
        if (type == MissionTypes.RockCowSheep)
        {
            thrown.AddComponent<Rocket>();
        }
        // the slots measure their counters once a second
        game.Seconds(1.6f);

        Assert.Equal(1, missions.UpdateMissions(1).ProgressAmout);
    }

    /// <summary>
    /// Takes an object's name or a "Parent/Child" path; a third part would be ignored. Plain
    /// "ArenaSheep" is turned into "ArenaSheep0", because the arena's sheep are numbered.
    /// </summary>
    private static GameObject Find(World world, string path)
    {
        var parts = path.Split('/');
        var found = world.Scene.FindIncludingInactive(parts[0] == "ArenaSheep" ? "ArenaSheep0" : parts[0])!;
        return parts.Length > 1 ? found.Transform.Find(parts[1])!.GameObject : found;
    }

    /// <summary>A heavy ball dropped onto the middle of the target's box.</summary>
    private static GameObject Throw(World world, GameObject target, string tag)
    {
        // The box's centre is an offset in the target's own space, so it is turned with the target
        // before it is added to the world position. Without a BoxCollider the ball aims at the
        // position itself.
        var centre = target.GetComponent<BoxCollider>() is { } box ? Vector3.Transform(box.Center, target.Transform.Rotation) : Vector3.Zero;
        var ball = world.CreateObject("Thrown");
        ball.Tag = tag;
        ball.Transform.Position = target.Transform.Position + centre + new Vector3(0f, 2.5f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        var body = ball.AddComponent<Rigidbody>();
        // At 12 units a second the drop of 2.5 takes about 0.2 seconds, well within the half
        // second or more that callers step afterwards.
        body.Velocity = new Vector3(0f, -12f, 0f);
        return ball;
    }

    /// <summary>
    /// Copies the numbers out, because the profile is changed in place and could not be compared
    /// with its own earlier state.
    /// </summary>
    private static Dictionary<string, int> Counters(GameMemoryShared m) => new()
    {
        [nameof(m.GMLampHit)] = m.GMLampHit,
        [nameof(m.GMSheepHit)] = m.GMSheepHit,
        [nameof(m.GMTractor)] = m.GMTractor,
        [nameof(m.GMRockCowSheep)] = m.GMRockCowSheep,
    };

    private static GameObject[] Hidden(World world, int count) =>
        [.. Enumerable.Range(0, count).Select(i =>
        {
            var critter = world.CreateObject("Critter" + i);
            critter.SetActive(false);
            return critter;
        })];

    private static int Shown(GameObject[] critters) => critters.Count(c => c.ActiveSelf);
}
