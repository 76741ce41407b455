using System.Numerics;
using Tumblewick.Game.Pickups;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Shots;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Plow;

public class TrainPlowTests
{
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
        Assert.Equal("+" + paid, plow.World.Record<PopUpNumberSystemShared>().SFloatGNumbers[0].ScoreForBlock!.Text);
    }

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
            root.AddComponent(new goalCubeD { isWood = true });
        }));

        Assert.Equal(gold, profile.CowCoinsInCurrentRound);
        Assert.Equal(coins, profile.Coins);
        Assert.False(block.ActiveSelf);
        var piece = block.GetComponent<goalCubeD>()!;
        Assert.True(piece.counted);
        Assert.Equal(1, plow.Round.C.NumOfBlocksToppled);
        Assert.Equal(1, profile.BlocksSinceRunStart);
        Assert.Equal(0, profile.CurrentScore);
        Assert.Equal(1, profile.GMDrivenOver);
    }

    [Fact]
    public void A_lost_shot_goes_up_in_a_puff_without_gold_and_is_not_taken_for_debris()
    {
        using var plow = new PlowWorld();
        var shot = plow.DriveInto(new Template("Shot", root =>
        {
            root.Tag = "Proj";
            root.AddComponent(new SphereCollider());
            root.AddComponent(new Rigidbody { Mass = 1f });
        }));

        Assert.NotNull(plow.World.Scene.Find("PuffNG"));
        Assert.True(shot.ActiveSelf);
        Assert.Equal(0, plow.Round.Profile.CowCoinsInCurrentRound);
        Assert.Equal(0, plow.Round.Profile.GMDrivenOver);
    }

    [Fact]
    public void Scenery_without_a_body_and_the_vehicle_itself_pay_nothing()
    {
        using var plow = new PlowWorld();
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
        shots.PowerShotON = alreadyArmed;

        plow.DriveInto(PickupTemplates.For(ItemsToPickup.powershot));

        Assert.Equal((armed, queued), (shots.PowerShotON, shots.NextPowerShotON));
        Assert.Equal(1, plow.Round.Profile.GMPickupPS);
    }

    [Fact]
    public void A_gem_adds_one_gem_and_counts_it_once()
    {
        using var plow = new PlowWorld();
        var profile = plow.Round.Profile;
        (int gems, int found) = (profile.BugsDetected, profile.GMBugsFound);

        plow.DriveInto(PickupTemplates.For(ItemsToPickup.Gem));

        Assert.Equal(gems + 1, profile.BugsDetected);
        Assert.Equal(found + 1, profile.GMBugsFound);
    }
}
