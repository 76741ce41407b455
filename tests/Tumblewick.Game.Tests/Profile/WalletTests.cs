/*
 * Exercises the wallet: earning and giving gold, gems and ammo, turning crates into gems, the
 * bacon cap and list, and purchases. Operations change the fields of Memory and write the matching
 * keys to Prefs, so the tests read whichever side shows the rule. Gains also feed the running
 * total GMGoldCollected, which triggers the 100,000 gold achievement, and HasCounted100k then
 * keeps it from being queued again. TrySpend joins the payment and the delivery of the goods in a
 * single group of writes.
 */
using Tumblewick.Game.Profile;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Game.Tests.Profile;

public sealed class WalletTests
{
    [Theory]
    [InlineData("GetCoin", 2, 100)]
    [InlineData("GetCoinNoSound", 2, 100)]
    [InlineData("FreeCoin", 2, 50)]
    [InlineData("GetCoin", 1, 50)]
    public void Earned_gold_follows_the_multiplier_and_gifts_do_not(string operation, int multiplier, int expected)
    {
        using var game = new ProfileWorld();
        game.Memory.GoldDoubleBought = multiplier;
        var wallet = game.Profile.Wallet;

        // Attribute arguments must be constants, so a row names the method and this switch turns
        // the name into a delegate. A name that is not listed falls through to FreeCoin.
        Action<int> gain = operation switch
        {
            "GetCoin" => wallet.GetCoin,
            "GetCoinNoSound" => wallet.GetCoinNoSound,
            _ => wallet.FreeCoin,
        };
        gain(50);

        Assert.Equal(expected, game.Prefs.GetInt("Coins"));
        Assert.Equal(expected, game.Memory.GMGoldCollected);
        Assert.Equal(expected, game.Memory.CoinsInCurrentRound);
    }

    /// <summary>
    /// The GetCoin row overflows in the doubling itself: int.MaxValue / 2 + 1 is 1,073,741,824, and
    /// twice that is one more than an int can hold. The other rows overflow in the sum, such as
    /// 2,000,000,000 added to itself.
    /// </summary>
    [Theory]
    [InlineData("FreeCoin", int.MaxValue, int.MaxValue)]
    [InlineData("FreeCoin", int.MaxValue - 5, 10)]
    [InlineData("GetCoin", 10, int.MaxValue / 2 + 1)]
    [InlineData("FoundBug", int.MaxValue - 8, 2_147_483_647)]
    [InlineData("FoundBug", 2_000_000_000, 2_000_000_000)]
    [InlineData("BuyPowerAmmo", int.MaxValue, 1)]
    public void Adding_to_the_wallet_stops_at_the_largest_int_instead_of_wrapping(string operation, int held, int added)
    {
        using var game = new ProfileWorld();
        game.Memory.GoldDoubleBought = 2;
        var (wallet, memory) = (game.Profile.Wallet, game.Memory);
        (memory.Coins, memory.Gems, memory.PowerAmmo) = (held, held, held);
        Func<int> balance = operation switch
        {
            "FoundBug" => () => memory.Gems,
            "BuyPowerAmmo" => () => memory.PowerAmmo,
            _ => () => memory.Coins,
        };
        Action<int> add = operation switch
        {
            "FoundBug" => wallet.FoundBug,
            "BuyPowerAmmo" => wallet.BuyPowerAmmo,
            "GetCoin" => wallet.GetCoin,
            _ => wallet.FreeCoin,
        };

        add(added);
        // The first call has already filled the balance in each row; the second shows that a full
        // balance stays put.
        add(added);

        Assert.Equal(int.MaxValue, balance());
    }

    /// <summary>
    /// The limit is inclusive: 99,990 + 10 reaches 100,000 and queues, while 99,989 + 10 stops at
    /// 99,999.
    /// </summary>
    [Theory]
    [InlineData(99_990, "gold_100k,", 1)]
    [InlineData(99_989, "", 0)]
    public void The_gold_achievement_is_queued_at_100_000_collected(int collected, string queue, int counted)
    {
        using var game = new ProfileWorld();
        game.Memory.GMGoldCollected = collected;

        game.Profile.Wallet.FreeCoin(10);

        Assert.Equal(queue, game.Prefs.GetString("AndAchiementList"));
        Assert.Equal(counted, game.Prefs.GetInt("HasCounted100k"));
    }

    [Fact]
    public void The_gold_achievement_is_queued_only_once()
    {
        using var game = new ProfileWorld();
        game.Memory.GMGoldCollected = 99_990;

        game.Profile.Wallet.FreeCoin(10);
        // The first gift reached 100,000 exactly, so these later gains are above the limit and
        // must add no second entry.
        game.Profile.Wallet.FreeCoin(10);
        game.Profile.Wallet.GetCoin(10);

        Assert.Equal("gold_100k,", game.Prefs.GetString("AndAchiementList"));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "gold_100k,")]
    public void Silent_gold_queues_the_achievement_only_when_signed_in_but_marks_it_either_way(int signedIn, string queue)
    {
        using var game = new ProfileWorld();
        game.Memory.AndroidIsSignedIn = signedIn;
        game.Memory.GMGoldCollected = 99_999;

        game.Profile.Wallet.GetCoinNoSound(1);
        // The silent gain before this reached 100,000 and set the mark, so this gift queues
        // nothing, even in the signed-out row.
        game.Profile.Wallet.FreeCoin(1);

        Assert.Equal(queue, game.Prefs.GetString("AndAchiementList"));
        Assert.Equal(1, game.Prefs.GetInt("HasCounted100k"));
    }

    /// <summary>
    /// Half gems count as whole ones in these rows: 1 crate is worth 1.5 and gives 2, 3 are worth
    /// 4.5 and give 5, while 2 and 4 come out even at 3 and 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    [InlineData(4, 6)]
    public void Crates_turn_into_gems_at_one_and_a_half_rounded_down(int crates, int gems)
    {
        using var game = new ProfileWorld();
        game.Profile.Wallet.BuyBallPouch(crates);

        Assert.Equal(gems, game.Profile.Wallet.ConvertAmmoCrateToGems());

        // HasKey tells a stored 0 from a key that is absent.
        Assert.True(game.Prefs.HasKey("BallPouch"));
        Assert.Equal(0, game.Prefs.GetInt("BallPouch"));
        // The 10 is the gem balance of a fresh profile, to which the converted gems are added.
        Assert.Equal(10 + gems, game.Prefs.GetInt("BugsDetected"));
        Assert.Equal(gems, game.Memory.GMGemsFound);
    }

    [Theory]
    [InlineData(2, 2, 3)]
    [InlineData(0, 1, 1)]
    [InlineData(3, 5, 3)]
    public void Bacon_is_capped_at_three(int held, int added, int expected)
    {
        using var game = new ProfileWorld();
        game.Memory.AmountOfBacon = held;

        game.Profile.Wallet.AddBacon(added);

        Assert.Equal(expected, game.Prefs.GetInt("AmountOfBacon"));
    }

    [Fact]
    public void Friends_sent_bacon_are_a_comma_led_list()
    {
        using var game = new ProfileWorld();
        game.Profile.Wallet.ClearBaconSent();

        // A comma goes in front of each id, the first included, which is why the result begins
        // with one.
        game.Profile.Wallet.SentBacon("42");
        game.Profile.Wallet.SentBacon("7");

        Assert.Equal(",42,7", game.Prefs.GetString("SentBaconTo"));
    }

    /// <summary>
    /// A price equal to the balance is accepted and leaves 0. A negative price is refused;
    /// subtracting -5 from 100 would otherwise raise the balance to 105.
    /// </summary>
    [Theory]
    [InlineData(Currency.Gold, 100, 100, true, 0)]
    [InlineData(Currency.Gold, 100, 101, false, 100)]
    [InlineData(Currency.Gold, 100, -5, false, 100)]
    [InlineData(Currency.Gems, 12, 12, true, 0)]
    [InlineData(Currency.Gems, 11, 12, false, 11)]
    public void A_purchase_checks_and_spends_in_one_group_with_what_it_buys(Currency currency, int held, int price, bool spent, int left)
    {
        // Both currencies start at the same amount, so one row layout serves either. Start-up
        // writes are forgotten and the group count returns to 0, which makes the purchase group1.
        using var game = ProfileWorld.WithStored(PrefEntry.Int("Coins", held), PrefEntry.Int("BugsDetected", held));
        var wallet = game.Profile.Wallet;
        bool delivered = false;

        // The callback runs only if the price can be paid, and what it writes joins the group of
        // the payment, so the balance and the goods are stored together.
        bool result = wallet.TrySpend(currency, price, () =>
        {
            delivered = true;
            wallet.BuyMetalAway(1);
        });

        string key = currency == Currency.Gold ? "Coins" : "BugsDetected";
        Assert.Equal(spent, result);
        Assert.Equal(spent, delivered);
        Assert.Equal(left, game.Prefs.GetInt(key));
        Assert.Equal(spent ? 1 : 0, game.Prefs.GetInt("MetalAway"));
        Assert.Equal(spent ? price : 0, currency == Currency.Gold ? game.Memory.GMGoldUsed : game.Memory.GMGemsUsed);
        // Sorting leaves the order within the group open. A refused purchase must write nothing at
        // all, and a paid one just these two keys: the spent total checked above changes in memory
        // without a write here.
        Assert.Equal(spent ? new[] { $"group1:{key}", "group1:MetalAway" } : [], game.Prefs.Writes.Order().ToArray());
    }
}
