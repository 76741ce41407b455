/*
 * Tests when a shot knocks a cash cow, what the knock pays and how that gold reaches the wallet.
 * The first two tests throw balls at a cow in a CowYard and read ImHit and the profile, where the
 * gold gathers in CowCoinsInCurrentRound. The last one runs a real round, topples its tower by
 * force and checks that the gathered gold is paid out and set back to 0.
 */
using Tumblewick.Game.Cows;
using Tumblewick.Game.Popups;
using Tumblewick.Game.Profile;
using Tumblewick.Game.Towers;

namespace Tumblewick.Game.Tests.Cows;

public class CashCowTests
{
    [Theory]
    [InlineData(0, "", 10)]
    [InlineData(3, "", 25)]
    [InlineData(3, "Fluffy", 27)]
    public void A_cash_cow_knocked_twice_gives_its_gold_once(int upgradeLevel, string sheep, int gold)
    {
        using var yard = new CowYard();
        var profile = yard.Round.Profile;
        profile.CashCowUpgradeLevel = upgradeLevel;
        profile.WhichSheep = sheep;
        var cow = yard.Place(CowType.DefaultCow)!.Cow!.GetComponent<CashCowHolder>()!.CCH!;
        yard.Play();

        yard.Throw(CowYard.CentreOf(cow.GameObject));
        yard.Seconds(0.4f);
        Assert.True(cow.ImHit, "the shot missed");
        yard.Throw(CowYard.CentreOf(cow.GameObject));
        yard.Seconds(0.4f);
        // By now the cow has been hit, thrown at again and set off directly, yet the gold, the
        // popup and the five counters below must show a single knock.
        cow.BomB();

        Assert.True(cow.ImHit);
        Assert.False(cow.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(gold, profile.CowCoinsInCurrentRound);
        var popups = yard.World.Record<PopUpNumberSystemShared>();
        var shown = yard.World.GetService<PopUpNumberSystem>()!.FloatGNumbers[popups.GNumberToTake];
        Assert.Equal("+" + gold, shown.ScoreForBlock!.Text);
        Assert.True(shown.target.Y > cow.Transform.Position.Y + 1f);
        Assert.Equal((1, 1, 1, 1, 1), (profile.GMDefCow, profile.GMDefCow1Run, profile.GMCowsShot, profile.GMCow1Run, profile.CowsSinceRunStart));
    }

    [Theory]
    [InlineData(true, false, true)]    // a shot with the floor still
    [InlineData(false, false, true)]   // ...even before play is live
    [InlineData(true, true, false)]    // never while the floor moves
    public void A_shot_knocks_a_cash_cow_only_with_the_floor_still(bool live, bool floorMoving, bool knocked)
    {
        using var yard = new CowYard();
        var cow = yard.Place(CowType.DefaultCow)!.Cow!.GetComponent<CashCowHolder>()!.CCH!;
        yard.Play(live, floorMoving);

        yard.Throw(CowYard.CentreOf(cow.GameObject));
        yard.Seconds(0.4f);

        Assert.Equal(knocked, cow.ImHit);
    }

    [Fact]
    public void Cow_gold_of_the_stage_is_paid_at_the_stage_clear_through_the_gold_multiplier()
    {
        using var round = new Round.RoundWorld(seed: 11, stage: 1).StartRun();
        round.Profile.GoldDoubleBought = 2;
        int coins = round.Profile.Coins;
        round.Profile.CowCoinsInCurrentRound = 15;

        var centre = round.Placement.Setup.queTest!.Transform.Position;
        // Pushing all the pieces outwards from the tower's place clears the stage without
        // depending on aimed shots.
        foreach (var body in round.Pieces.Select(p => p.GetComponent<Platform.Physics.Rigidbody>()!))
        {
            body.AddExplosionForce(30f, centre, 40f, 3f, Platform.Physics.ForceMode.VelocityChange);
        }
        Assert.True(round.StepUntil(() => round.C.celebration, 4f), "the stage was not cleared");
        // The celebration starts before the payout is done, so the coins are compared only once
        // checks is set as well.
        Assert.True(round.StepUntil(() => round.C.checks, 2f));

        Assert.Equal(0, round.Profile.CowCoinsInCurrentRound);
        // The multiplier of 2 covers cow gold and stage gold together: with a StageGoldDue of 5,
        // say, the wallet would gain 2 * (15 + 5) = 40.
        Assert.Equal(coins + 2 * (15 + round.Checker.StageGoldDue), round.World.GetService<GameMemory>()!.Wallet.ReadCoin());
    }
}
