/*
 * Checks what happens to things a plow runs into: pickups, tower debris, lost shots, cows and
 * scenery. Each test builds its own PlowWorld and disposes of it, so no counters carry over. An
 * object meets the plow through DriveInto, which builds it from a template and returns it, or
 * through Sweep, which takes one already in the world. Results are then read from the round's
 * profile, from records shared through the world and from the objects, which may end up destroyed
 * or merely deactivated.
 */
using System.Numerics;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Perks;
using Tumblewick.Game.Pickups;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Plow;

public class TrainPlowTests
{
    /// <summary>
    /// GoldDoubleBought multiplies the pile's 100, so a value of 2 pays 200. The gold goes straight
    /// into Coins, while CowCoinsInCurrentRound, which waits for the stage clear, stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 200)]
    public void A_gold_pile_pays_100_gold_at_once(int multiplier, int paid)
    {
        using var plow = new PlowWorld();
        var profile = plow.Round.Profile;
        profile.GoldDoubleBought = multiplier;
        int before = profile.Coins;

        var pile = plow.DriveInto(PickupTemplates.For(ItemsToPickup.gold));

        Assert.Equal(before + paid, profile.Coins);
        Assert.Equal(0, profile.CowCoinsInCurrentRound);
        Assert.True(pile.IsDestroyed);
        Assert.Equal((1, 1, 1, 1), (profile.GMPickupGP, profile.GMPickupGP1Run, profile.GMPickupAll, profile.GMDrivenOver));
        Assert.Equal("+" + paid, plow.World.GetService<PopUpNumberSystem>()!.FloatGNumbers[0].ScoreForBlock!.Text);
    }

    /// <summary>
    /// Debris pays into CowCoinsInCurrentRound and leaves Coins alone, the reverse of a gold pile.
    /// The chosen sheep sets the amount: 1 for Fluffy, 5 for Thor.
    /// </summary>
    [Theory]
    [InlineData("Fluffy", 1)]
    [InlineData("Thor", 5)]
    public void Debris_gives_gold_for_the_stage_clear_and_counts_a_piece_once(string sheep, int gold)
    {
        using var plow = new PlowWorld();
        var profile = plow.Round.Profile;
        profile.WhichSheep = sheep;
        int coins = profile.Coins;

        var block = plow.DriveInto(new Template("Block", root =>
        {
            root.AddComponent(new BoxCollider { Size = Vector3.One });
            root.AddComponent(new Rigidbody { Mass = 1f });
            root.AddComponent(new TowerPiece { isWood = true });
        }));

        Assert.Equal(gold, profile.CowCoinsInCurrentRound);
        Assert.Equal(coins, profile.Coins);
        // The piece is deactivated, not destroyed, so its TowerPiece can still be read below. It
        // counts as toppled, yet CurrentScore stays at 0: driving over debris earns gold but no
        // points.
        Assert.False(block.ActiveSelf);
        var piece = block.GetComponent<TowerPiece>()!;
        Assert.True(piece.counted);
        Assert.Equal(1, plow.Round.C.NumOfBlocksToppled);
        Assert.Equal(1, profile.BlocksSinceRunStart);
        Assert.Equal(0, profile.CurrentScore);
        Assert.Equal(1, profile.GMDrivenOver);
    }

    [Fact]
    public void A_lost_shot_goes_up_in_a_puff_without_gold_and_is_ended_through_its_vanish()
    {
        using var plow = new PlowWorld();
        var shot = plow.DriveInto(new Template("Shot", root =>
        {
            root.Tag = "Proj";
            root.AddComponent(new SphereCollider());
            root.AddComponent(new Rigidbody { Mass = 1f });
            // The puff template builds nothing, because the test looks for an object by the name
            // BallPuff. Finding it beside PuffNG shows that the shot ended through its own
            // BallDisappear.
            root.AddComponent(new BallDisappear { PuffParticles = new Template("BallPuff", _ => { }) });
        }));

        Assert.NotNull(plow.World.Scene.Find("PuffNG"));
        Assert.NotNull(plow.World.Scene.Find("BallPuff"));
        Assert.True(shot.IsDestroyed);
        Assert.Equal(0, plow.Round.Profile.CowCoinsInCurrentRound);
        Assert.Equal(0, plow.Round.Profile.GMDrivenOver);
    }

    [Fact]
    public void A_rocket_cow_driven_into_counts_as_played_and_its_rocket_is_put_away()
    {
        using var plow = new PlowWorld();
        var place = plow.PlaceCow(CowType.RocketCow);
        var rocket = place.Cow!.GetComponent<RocketCowHolder>()!.RCS!;

        plow.Round.Frames(3);
        plow.Sweep(rocket.GameObject);

        Assert.True(rocket.HasBeenPlayed);
        Assert.Equal(1, plow.Round.Profile.GMRockCowPlayer);
        // The rocket alone is deactivated; its place stays active, unlike the cash cow's place in
        // the next test.
        Assert.False(rocket.GameObject.ActiveSelf);
        Assert.True(place.GameObject.ActiveSelf);
        Assert.NotNull(plow.World.Scene.Find("Puff"));
    }

    [Fact]
    public void A_cash_cow_on_the_track_is_put_back_and_its_place_put_away()
    {
        using var plow = new PlowWorld();
        var place = plow.PlaceCow(CowType.DefaultCow);
        var holder = place.Cow!.GetComponent<CowDHolder>()!;
        var home = holder.ChildCow!.Transform.LocalPosition;
        // The cow starts half a unit off its home position, so the distance check below can pass
        // only if the sweep moved it back.
        holder.ChildCow.Transform.LocalPosition += new Vector3(0.5f, 0f, 0f);

        plow.Round.Frames(3);
        plow.Sweep(holder.ChildCow);

        Assert.False(place.GameObject.ActiveSelf);
        Assert.True(Vector3.Distance(home, holder.ChildCow.Transform.LocalPosition) < 1e-4f);
        Assert.True(holder.Body!.IsKinematic);
        Assert.NotNull(plow.World.Scene.Find("Puff"));
        Assert.Equal(1, plow.Round.Profile.GMDrivenOver);
    }

    [Fact]
    public void A_gold_bearing_cow_swept_off_the_track_lets_its_gold_go()
    {
        using var plow = new PlowWorld();
        var cow = plow.World.Instantiate(CowTemplates.BalloonCow, PlowWorld.PlowAt + new Vector3(0f, 0f, 30f), Quaternion.Identity, plow.Arena.Transform);
        var body = cow.GetComponentInChildren<GoldOn>()!;
        int gold = plow.Round.Profile.CowCoinsInCurrentRound;

        plow.Sweep(body.GameObject);

        Assert.True(body.GoldBlown);
        // The drive-over itself pays 1, so a gain of 1 proves nothing. The total has to rise by at
        // least 2, which needs the cow's own gold as well.
        Assert.True(plow.Round.Profile.CowCoinsInCurrentRound > gold + 1, "only the drive-over gold was paid");
        Assert.False(body.GameObject.ActiveSelf);
    }

    [Fact]
    public void Scenery_without_a_body_and_the_vehicle_itself_pay_nothing()
    {
        using var plow = new PlowWorld();
        // Two things must be ignored here: a collider with a Rigidbody that hangs under the
        // vehicle's own transform, and a fence that has a collider but no Rigidbody.
        var body = plow.World.CreateObject("Body", plow.Plow.Vehicle!.Transform);
        body.AddComponent(new BoxCollider { Size = new Vector3(3f, 1f, 3f) });
        body.AddComponent(new Rigidbody { IsKinematic = true });
        plow.DriveInto(new Template("Fence", root => root.AddComponent(new BoxCollider { Size = Vector3.One })));

        Assert.Equal(0, plow.Round.Profile.CowCoinsInCurrentRound);
        Assert.Equal(0, plow.Round.Profile.GMDrivenOver);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void A_power_shot_pickup_arms_a_power_shot_or_queues_one(bool alreadyArmed, bool armed, bool queued)
    {
        using var plow = new PlowWorld();
        var shots = plow.World.Record<ProjActivationShared>();
        // With no power shot armed, the pickup arms one at once. With one armed already, that one
        // stays armed and the pickup sets NextPowerShotON instead of being lost.
        shots.PowerShotON = alreadyArmed;

        plow.DriveInto(PickupTemplates.For(ItemsToPickup.powershot));

        Assert.Equal((armed, queued), (shots.PowerShotON, shots.NextPowerShotON));
        Assert.Equal(1, plow.Round.Profile.GMPickupPS);
    }

    [Fact]
    public void A_gem_adds_one_gem_and_counts_it_once()
    {
        using var plow = new PlowWorld();
        // Both values are compared with their state before the pickup, so the test does not depend
        // on how many gems a profile starts with.
        var profile = plow.Round.Profile;
        (int gems, int found) = (profile.Gems, profile.GMGemsFound);

        plow.DriveInto(PickupTemplates.For(ItemsToPickup.Gem));

        Assert.Equal(gems + 1, profile.Gems);
        Assert.Equal(found + 1, profile.GMGemsFound);
    }
}
