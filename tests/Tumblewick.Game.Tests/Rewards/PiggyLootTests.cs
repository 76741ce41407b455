/*
 * Checks the random draw behind a piggy's loot without building a world. Profile makes a player
 * record with a chosen piggy number and hat maxima, and Draws asks PiggyLoot for many results from
 * it. The piggy number decides what can be drawn, so the tests pick 1 to 5 for fixed outcomes and
 * higher numbers for the share-based ones. Seeds are fixed, which makes even the statistical
 * checks repeatable.
 */
using Tumblewick.Game.Profile;
using Tumblewick.Game.Rewards;
using Tumblewick.Platform.Mathematics;

namespace Tumblewick.Game.Tests.Rewards;

public sealed class PiggyLootTests
{
    private static readonly PiggyChances Chances = new();

    private static GameMemoryShared Profile(int piggies, int hatMax = 10) => new()
    {
        GMPig = piggies,
        SPirateTokenMax = hatMax,
        SLadyTokenMax = hatMax,
        SSoldierTokenMax = hatMax,
    };

    /// <summary>
    /// The piggy number is not advanced between draws, so this samples one piggy many times. Being
    /// lazy, each enumeration starts again from seed 7; store the result in a list when several
    /// checks should share it.
    /// </summary>
    private static IEnumerable<Loot> Draws(GameMemoryShared memory, bool golden = false, int count = 400)
    {
        var random = new RandomSource(7);
        for (int i = 0; i < count; i++)
        {
            yield return PiggyLoot.Draw(random, memory, Chances, golden, supplyCrate: false);
        }
    }

    [Fact]
    public void The_first_five_piggies_of_a_profile_are_fixed()
    {
        Assert.All(Draws(Profile(1)), l => Assert.Equal(new Loot(LootKind.Item, 1, Zapper: false), l));
        Assert.All(Draws(Profile(2)), l => Assert.Equal(new Loot(LootKind.Item, 1, Zapper: true), l));
        var third = Draws(Profile(3)).ToList();
        Assert.DoesNotContain(third, l => l.Zapper);
        // The first set is the required subset: all three kinds must turn up at least once in 400
        // draws.
        Assert.Superset(new HashSet<LootKind> { LootKind.Gold, LootKind.Item, LootKind.Token }, third.Select(l => l.Kind).ToHashSet());
        Assert.All(Draws(Profile(4)), l => Assert.Equal(LootKind.Token, l.Kind));
        Assert.All(Draws(Profile(5)), l => Assert.Equal(LootKind.Gold, l.Kind));
    }

    [Fact]
    public void With_every_hat_collected_no_token_is_drawn_and_gold_takes_three_quarters()
    {
        var memory = Profile(9);
        memory.AllTokensCollected = 1;
        Assert.Equal(new LootShares(0, 75, 25), PiggyLoot.SharesFor(memory.GMPig, true, false, Chances));
        var draws = Draws(memory, count: 2000).ToList();
        Assert.DoesNotContain(draws, l => l.Kind == LootKind.Token);
        double gold = draws.Count(l => l.Kind == LootKind.Gold) / (double)draws.Count;
        // Of 2000 draws about 1500 should be gold; the bounds accept 1400 to 1600.
        Assert.InRange(gold, 0.70, 0.80);
    }

    [Fact]
    public void Gold_amounts_lie_in_their_piles_ranges()
    {
        foreach (var loot in Draws(Profile(5), count: 1000))
        {
            int[] range = loot.Pile switch
            {
                GoldPile.Tiny => Chances.TinyGoldAmount,
                GoldPile.Small => Chances.SmallGoldAmount,
                GoldPile.Medium => Chances.MediumGoldAmount,
                GoldPile.Large => Chances.LargeGoldAmount,
                _ => Chances.VLargeGoldAmount,
            };
            // The second number of a range is exclusive, so a range of 7 to 8 yields 7 only.
            Assert.InRange(loot.Amount, range[0], range[1] - 1);
        }
        // Proves that all five piles were drawn, so no range above passed merely because its pile
        // never came up.
        Assert.Equal(5, Draws(Profile(5), count: 1000).Select(l => l.Pile).Distinct().Count());
    }

    [Theory]
    [InlineData(2, LootKind.Item)]
    [InlineData(4, LootKind.Token)]
    public void A_golden_pig_doubles_items_and_tokens(int piggies, LootKind kind)
    {
        Assert.All(Draws(Profile(piggies), golden: true), l =>
        {
            Assert.Equal(kind, l.Kind);
            Assert.Equal(2, l.Amount);
        });
    }

    [Fact]
    public void A_golden_pig_gives_fixed_large_gold()
    {
        var draws = Draws(Profile(5), golden: true, count: 1000).ToList();
        Assert.All(draws, l => Assert.Equal(l.Pile == GoldPile.VeryLarge ? 3000 : 2000, l.Amount));
        // Pile is what was drawn and Picture is what is shown: a golden pig never shows less than
        // the large heap. The comparison relies on the order of the enum's values.
        Assert.All(draws, l => Assert.True(l.Picture >= GoldPile.Large));
    }

    [Theory]
    [InlineData(10, 0, 0, Hat.Lady)]     // pirate full: lady and soldier remain
    [InlineData(10, 10, 0, Hat.Soldier)] // only the soldier's helmet is left to find
    [InlineData(0, 10, 10, Hat.Pirate)]
    public void A_hat_at_its_maximum_is_never_given(int pirate, int lady, int soldier, Hat neverOrOnly)
    {
        // Piggy 4 draws a token, so the hat choice is exercised on each draw.
        var memory = Profile(4);
        memory.PirateHatCollected = pirate;
        memory.LadyHatCollected = lady;
        memory.SoldierHatCollected = soldier;
        var hats = Draws(memory).Where(l => l.Kind == LootKind.Token).Select(l => l.Hat).Distinct().ToList();
        // Only the first row leaves two hats open, and there the last argument is the forbidden
        // hat; in the other rows it is the single hat allowed.
        if (pirate == 10 && lady == 0)
        {
            Assert.DoesNotContain(Hat.Pirate, hats);
        }
        else
        {
            Assert.Equal([neverOrOnly], hats);
        }
    }

    [Fact]
    public void With_every_hat_at_its_maximum_a_token_draw_gives_the_tiny_pile()
    {
        // the maxima are 0 until they are set, and the fourth piggy always draws a token
        var memory = Profile(4, hatMax: 0);
        Assert.All(Draws(memory), l => Assert.Equal(LootKind.TinyGold, l.Kind));
    }

    [Fact]
    public void A_supply_crates_item_is_never_a_zapper()
    {
        var random = new RandomSource(3);
        for (int i = 0; i < 300; i++)
        {
            // Number 8 lies past the five fixed piggies, so the result comes from the supply crate
            // rule rather than from a scripted draw.
            Assert.False(PiggyLoot.DrawItem(random, 8, Chances, golden: false, supplyCrate: true).Zapper);
        }
    }
}
