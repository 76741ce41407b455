using Tumblewick.Game.Profile;
using Tumblewick.Platform.Mathematics;

namespace Tumblewick.Game.Rewards;

public enum LootKind
{
    Token,
    Gold,
    Item,
    TinyGold,
}

/// <summary>The five gold piles, smallest first (the order of their weights and pictures).</summary>
public enum GoldPile
{
    Tiny,
    Small,
    Medium,
    Large,
    VeryLarge,
}

/// <summary>A hat token, numbered as the profile counts them.</summary>
public enum Hat
{
    None = 0,
    Pirate = 1,
    Lady = 2,
    Soldier = 3,
}

/// <summary>What one broken pig gives: a kind, how many (gold or items), and the pile, hat or item.</summary>
public readonly record struct Loot(LootKind Kind, int Amount, GoldPile Pile = GoldPile.Tiny, Hat Hat = Hat.None, bool Zapper = false)
{
    /// <summary>The pile whose picture shows (a golden pig shows the large pile for the three small ones).</summary>
    public GoldPile Picture { get; init; } = Pile;
}

/// <summary>The shares of token, gold and item in percent; what is left over is the tiny pile.</summary>
public readonly record struct LootShares(int Token, int Gold, int Item);

/// <summary>
/// The draw of a broken pig. The first five piggies of a profile are fixed (a PowerShot, a Zapper,
/// a three-way draw without Zappers, a hat, gold); later ones follow the chances of the loot table.
/// </summary>
public static class PiggyLoot
{
    public const int GoldenGold = 2000;
    public const int GoldenVeryLargeGold = 3000;

    public static LootShares SharesFor(int piggiesOpened, bool allTokensCollected, bool supplyCrate, PiggyChances chances)
    {
        if (allTokensCollected)
        {
            return new LootShares(0, 75, 25);
        }
        return piggiesOpened switch
        {
            <= 0 => new LootShares(0, 0, 0),
            1 or 2 => new LootShares(0, 0, 100),
            3 => new LootShares(33, 34, 33),
            4 => new LootShares(100, 0, 0),
            5 => new LootShares(0, 100, 0),
            _ when supplyCrate => new LootShares(33, 34, 33),
            _ => new LootShares(chances.ChanceOfToken, chances.ChanceOfGold, chances.ChanceOfItem),
        };
    }

    /// <summary>Draws the loot of one pig; <paramref name="supplyCrate"/> keeps Zappers out of a crate's items.</summary>
    public static Loot Draw(RandomSource random, GameMemoryShared memory, PiggyChances chances, bool golden, bool supplyCrate)
    {
        var shares = SharesFor(memory.GMPig, memory.AllTokensCollected == 1, supplyCrate, chances);
        int r = random.Range(1, 101);
        if (r <= shares.Token)
        {
            return DrawHat(random, memory, chances, golden);
        }
        if (r <= shares.Gold + shares.Token)
        {
            return DrawGold(random, chances, golden);
        }
        if (r <= shares.Item + shares.Gold + shares.Token)
        {
            return DrawItem(random, memory.GMPig, chances, golden, supplyCrate);
        }
        return TinyPile(random, chances, golden);
    }

    public static Loot DrawHat(RandomSource random, GameMemoryShared memory, PiggyChances chances, bool golden)
    {
        var (pirate, soldier, lady) = HatWeights(memory, chances);
        // every hat at its maximum: the table would still hand out a lady hat; give the tiny pile instead
        if (pirate == 0 && soldier == 0 && lady == 0)
        {
            return TinyPile(random, chances, golden);
        }
        int m = random.Range(1, 101);
        Hat hat;
        if ((lady >= 1 && m <= lady) || (pirate == 0 && soldier == 0))
        {
            hat = Hat.Lady;
        }
        else if ((soldier == 0 && lady == 0) || (m <= lady + pirate && pirate >= 1))
        {
            hat = Hat.Pirate;
        }
        else if ((pirate != 0 || lady != 0) && !(m <= lady + soldier + pirate && soldier >= 1))
        {
            return TinyPile(random, chances, golden);
        }
        else
        {
            hat = Hat.Soldier;
        }
        return new Loot(LootKind.Token, golden ? 2 : 1, Hat: hat);
    }

    /// <summary>The hats' weights, 0 for a hat at its maximum; small sums are raised so a hat is likely.</summary>
    public static (int Pirate, int Soldier, int Lady) HatWeights(GameMemoryShared memory, PiggyChances chances)
    {
        int pirate = memory.PirateHatCollected >= memory.SPirateTokenMax ? 0 : chances.CPirateHat;
        int soldier = memory.SoldierHatCollected >= memory.SSoldierTokenMax ? 0 : chances.CSoldierHat;
        int lady = memory.LadyHatCollected >= memory.SLadyTokenMax ? 0 : chances.CLadyHat;
        int sum = pirate + soldier + lady;
        int raised = sum < 50 ? 100 : sum < 90 ? 50 : 0;
        if (raised > 0)
        {
            pirate = pirate == 0 ? 0 : raised;
            soldier = soldier == 0 ? 0 : raised;
            lady = lady == 0 ? 0 : raised;
        }
        return (pirate, soldier, lady);
    }

    public static Loot DrawGold(RandomSource random, PiggyChances chances, bool golden)
    {
        int g = random.Range(1, 101);
        int[] weights = [chances.CTinyGoldPile, chances.CSmallGoldPile, chances.CMediumGoldPile, chances.CLargeGoldPile, chances.CVLargeGoldPile];
        var pile = GoldPile.Tiny;
        int sum = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (sum >= g)
            {
                pile = (GoldPile)i;
                break;
            }
        }
        if (golden)
        {
            int amount = pile == GoldPile.VeryLarge ? GoldenVeryLargeGold : GoldenGold;
            var picture = pile <= GoldPile.Medium ? GoldPile.Large : pile;
            return new Loot(LootKind.Gold, amount, pile) { Picture = picture };
        }
        var range = RangeOf(chances, pile);
        return new Loot(LootKind.Gold, random.Range(range[0], range[1]), pile);
    }

    public static Loot DrawItem(RandomSource random, int piggiesOpened, PiggyChances chances, bool golden, bool supplyCrate)
    {
        int zapperChance = piggiesOpened switch
        {
            1 => 0,
            2 => 100,
            _ => chances.CZapper,
        };
        if (piggiesOpened == 3 || supplyCrate)
        {
            zapperChance = 0;
        }
        bool zapper = random.Range(1, 101) <= zapperChance;
        return new Loot(LootKind.Item, golden ? 2 : 1, Zapper: zapper);
    }

    public static Loot TinyPile(RandomSource random, PiggyChances chances, bool golden) =>
        new(LootKind.TinyGold, golden ? GoldenGold : random.Range(chances.TinyGoldAmount[0], chances.TinyGoldAmount[1]));

    private static int[] RangeOf(PiggyChances chances, GoldPile pile) => pile switch
    {
        GoldPile.Tiny => chances.TinyGoldAmount,
        GoldPile.Small => chances.SmallGoldAmount,
        GoldPile.Medium => chances.MediumGoldAmount,
        GoldPile.Large => chances.LargeGoldAmount,
        _ => chances.VLargeGoldAmount,
    };
}
