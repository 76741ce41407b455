/*
 * Checks how a piggy bank cow is broken, what that adds to the round and profile counters, and how
 * the chosen sheep changes its explosion and its skin. Tests place the piggy in a stage 3 CowYard
 * through PlacePiggy, then throw something at it or call BomB directly, and read the result.
 * WhichSheep is set before the piggy is placed.
 */
using System.Numerics;
using Tumblewick.Game.Cows;
using Tumblewick.Game.Perks;
using Tumblewick.Game.Tests.Cows;
using Tumblewick.Game.Towers;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Tests.Perks;

public class PiggyTests
{
    [Theory]
    [InlineData(CowRules.ShotTag, true, false, true)]    // play live, floor still
    [InlineData(CowRules.ShotTag, false, false, true)]   // a shot with the floor still counts before play
    [InlineData(CowRules.ShotTag, false, true, false)]   // ...not while the floor rises
    [InlineData(CowRules.CowTag, true, false, true)]
    [InlineData(CowRules.CowTag, false, true, false)]    // a cow during the rise does not count
    [InlineData(CowRules.CowTag, false, false, false)]   // ...nor before play is live
    public void A_piggy_counts_only_with_the_floor_still(string hitBy, bool live, bool floorMoving, bool counts)
    {
        using var yard = new CowYard(stage: 3);
        var piggy = PlacePiggy(yard);
        // Fetched while it still stands: a counted hit must destroy this parent, not merely the
        // piggy under it.
        var root = piggy.Transform.Parent!.GameObject;
        yard.Play(live, floorMoving);

        yard.Throw(CowYard.CentreOf(piggy.GameObject), hitBy);
        // Gives the thrown body time to reach the piggy and the contact to be reported.
        yard.Seconds(0.3f);

        Assert.Equal(counts, piggy.ImHit);
        Assert.Equal(counts ? 1 : 0, yard.Round.P.PiggyShot);
        Assert.Equal(counts ? 1 : 0, yard.Round.Profile.GMPig);
        Assert.Equal(counts, root.IsDestroyed);
    }

    [Fact]
    public void A_blast_breaks_the_piggy_once_whatever_the_floor_does()
    {
        using var yard = new CowYard(stage: 3);
        var piggy = PlacePiggy(yard);
        var bomb = yard.Place(CowType.BombCow, new Vector3(2f, 0f, 0f))!.Cow!.GetComponent<Bomb>()!;
        yard.Play(live: false, floorMoving: true);

        // The piggy is broken from two sides, by a bomb two units away and by its own BomB, yet
        // the count must stop at 1.
        bomb.BomBBomb();
        piggy.BomB();
        yard.Seconds(0.1f);

        Assert.True(piggy.ImHit);
        Assert.Equal(1, yard.Round.P.PiggyShot);
    }

    [Theory]
    [InlineData("Abralamb", true)]
    [InlineData("Black", false)]
    public void With_Abralamb_a_breaking_piggy_explodes(string sheep, bool explodes)
    {
        using var yard = new CowYard(stage: 3);
        yard.Round.Profile.WhichSheep = sheep;
        var piggy = PlacePiggy(yard);

        piggy.BomB();

        // Nothing is stepped after BomB, so the explosion and both counters must be done within
        // the call.
        Assert.Equal(explodes, piggy.PiggyBomb!.blown);
        Assert.Equal((1, 1), (yard.Round.P.PiggyShot, yard.Round.Profile.GMPig));
    }

    [Theory]
    [InlineData("Black", true)]
    [InlineData("Fluffy", false)]
    public void With_Black_the_piggy_is_golden(string sheep, bool golden)
    {
        using var yard = new CowYard(stage: 3);
        yard.Round.Profile.WhichSheep = sheep;
        var piggy = PlacePiggy(yard);
        yard.Seconds(0.05f);

        var skin = piggy.GoldPigO!.Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!.Material;
        var eye = piggy.GoldPigO.Transform.Find("Eye")!.GameObject.GetComponent<MeshRenderer>()!.Material;
        // Compared by reference: golden means the GoldMat instance itself, and a lookalike
        // material would not pass. The eye must keep another material with either sheep.
        Assert.Equal(golden, ReferenceEquals(skin, piggy.GoldMat));
        Assert.NotSame(piggy.GoldMat, eye);
    }

    private static PiggyBank PlacePiggy(CowYard yard)
    {
        yard.Round.Profile.TuTReset = 0;
        return yard.Place(CowType.PiggyBank)!.Cow!.GetComponentInChildren<PiggyBank>()!;
    }
}
