/*
 * Exercises bomb cows in a CowYard: chained blasts, reach by upgrade level, shots, the push on
 * nearby bodies and the reset. Each test places its cows, sets the play flags with Play, and then
 * calls BomBBomb directly or throws a ball at the cow. Positions are offsets from the yard, so the
 * distances between the cows decide which of them a blast sets off.
 */
using System.Numerics;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Physics;

namespace Tumblewick.Game.Tests.Cows;

public class BombTests
{
    [Fact]
    public void A_bomb_sets_off_the_cows_in_range_and_each_reacts_once()
    {
        using var yard = new CowYard();
        // Five cows are placed here, and a checked place is refused once the cap is reached, so
        // the cap is raised first.
        yard.Round.P.MaxCowSpwn = 10;
        var first = yard.Place(CowType.BombCow)!.Cow!.GetComponent<Bomb>()!;
        var second = yard.Place(CowType.BombCow, new Vector3(4f, 0f, 0f))!.Cow!.GetComponent<Bomb>()!;
        // in reach of the second bomb only: the chain carries the blast on
        var third = yard.Place(CowType.BombCow, new Vector3(9f, 0f, 0f))!.Cow!.GetComponent<Bomb>()!;
        var cash = yard.Place(CowType.DefaultCow, new Vector3(0f, 0f, 3f))!.Cow!.GetComponent<CashCowHolder>()!.CCH!;
        // The nearest bomb stands at 9, which leaves a gap of 21, far beyond a reach of 6.
        var far = yard.Place(CowType.BombCow, new Vector3(30f, 0f, 0f))!.Cow!.GetComponent<Bomb>()!;
        yard.Play();

        first.BomBBomb();
        yard.Seconds(0.5f);
        // Setting off both bombs again must change nothing: the counters below stay at 3 bombs,
        // and at 4 cows with the cash cow.
        first.BomBBomb();
        second.BomBBomb();

        Assert.True(first.blown && second.blown && third.blown && cash.ImHit);
        Assert.False(far.blown);
        var profile = yard.Round.Profile;
        Assert.Equal((3, 3, 4, 4), (profile.GMBombCow, profile.GMBombCow1Run, profile.GMCowsShot, profile.CowsSinceRunStart));
        // Four cows went off but the total equals the gold of one, so the bombs add none and the
        // cash cow pays once.
        Assert.Equal(CowRules.CowGold(yard.World), profile.CowCoinsInCurrentRound);
    }

    // reach 6 + 0.3 per level: a bomb whose box starts 7.1 units away goes off from level 4 on
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3, 0, false)]
    [InlineData(4, 0, true)]
    [InlineData(0, 4, false)]   // a daily bomb's own level pushes harder but does not reach further
    public void The_explosion_upgrade_reaches_further(int profileLevel, int dailyLevel, bool chained)
    {
        using var yard = new CowYard();
        yard.Round.Profile.ExplosionCowUpgradeLevel = profileLevel;
        var first = yard.Place(CowType.BombCow, setUp: s => s.UpgradeLvlDaily = dailyLevel)!.Cow!.GetComponent<Bomb>()!;
        // With its box starting at 7.1, level 3 falls short at 6 + 0.9 = 6.9, while level 4
        // reaches 7.2 and sets it off.
        var second = yard.Place(CowType.BombCow, new Vector3(7.5f, 0f, 0f))!.Cow!.GetComponent<Bomb>()!;
        yard.Play();

        first.BomBBomb();

        Assert.Equal(dailyLevel != 0 ? dailyLevel : profileLevel, first.Level);
        Assert.Equal(chained, second.blown);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_shot_blows_a_bomb_cow_only_with_the_floor_still(bool floorMoving, bool blows)
    {
        using var yard = new CowYard();
        var bomb = yard.Place(CowType.BombCow)!.Cow!.GetComponent<Bomb>()!;
        yard.Play(live: !floorMoving, floorMoving: floorMoving);

        yard.Throw(CowYard.CentreOf(bomb.GameObject));
        yard.Seconds(0.3f);

        Assert.Equal(blows, bomb.blown);
    }

    [Fact]
    public void The_blast_throws_the_figure_up_and_pushes_blocks_away()
    {
        using var yard = new CowYard();
        var bomb = yard.Place(CowType.BombCow)!.Cow!.GetComponent<Bomb>()!;
        var block = yard.World.CreateObject("Cube");
        block.Transform.Position = bomb.Transform.Position + new Vector3(2.5f, 0.5f, 0f);
        block.AddComponent<BoxCollider>();
        var body = block.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // The block is not made through Place, which steps the world itself, so it gets its own
        // short step before the blast.
        yard.Seconds(0.05f);
        yard.Play();

        bomb.BomBBomb();
        yard.Seconds(0.1f);

        Assert.True(body.Velocity.X > 5f, $"the block moved at {body.Velocity}");
        Assert.True(bomb.Cow!.GetComponent<Rigidbody>()!.Velocity.Y > 10f);
        Assert.False(bomb.Crate!.ActiveSelf);
    }

    [Fact]
    public void The_reset_puts_a_blown_bomb_back()
    {
        using var yard = new CowYard();
        var spawner = yard.Place(CowType.BombCow)!;
        var bomb = spawner.Cow!.GetComponent<Bomb>()!;
        var figureAt = bomb.Cow!.Transform.LocalPosition;
        var figureSize = bomb.Cow.Transform.LocalScale;
        yard.Play();
        // The second pass starts from what the first reset left behind, so a small shift in the
        // figure's place or size that adds up would show.
        for (int stage = 0; stage < 2; stage++)
        {
            bomb.BomBBomb();
            yard.Seconds(1f);
            CowPlay.Hold(spawner);
            spawner.ResetTheCow();
            yard.Seconds(0.1f);
        }

        Assert.False(bomb.blown);
        Assert.True(bomb.Crate!.ActiveSelf);
        Assert.Equal(figureAt, bomb.Cow.Transform.LocalPosition);
        Assert.Equal(figureSize, bomb.Cow.Transform.LocalScale);
        Assert.True(bomb.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(bomb.GetComponent<BoxCollider>()!.Enabled);
        // The figure has a rigidbody of its own only after a blast throws it, so the reset has to
        // take that body away again.
        Assert.Null(bomb.Cow.GetComponent<Rigidbody>());
    }
}
