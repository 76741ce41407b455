using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// The shop, skip, cow-gold and garage prices that the <c>Prices</c> component publishes, from
/// <c>content/settings/prices.json</c>.
/// </summary>
public sealed class PriceValues : ISettingsRecord
{
    public const string FileName = "prices";
    public const int UpgradeLevels = 6;

    /// <summary>Shop: one Zapper, in gold.</summary>
    public int zappercost { get; init; } = 750;

    /// <summary>Shop: one PowerShot, in gold.</summary>
    public int powercost { get; init; } = 750;

    /// <summary>Mission skip, per star and bonus.</summary>
    public int skipmissioncost { get; init; } = 5;

    /// <summary>Shop: one piggy bank, in gold.</summary>
    public int pigcost { get; init; } = 1000;

    /// <summary>Vehicle garage prices, in gold.</summary>
    public int CarCost { get; init; } = 25000;
    public int TankCost { get; init; } = 60000;
    public int JuggaCost { get; init; } = 150000;
    public int TrainCost { get; init; } = 10000;

    /// <summary>Sheep garage: Daisy.</summary>
    public int GirlSheepCost { get; init; } = 5000;

    /// <summary>Gold for driving over a block.</summary>
    public int DriveOverGold { get; init; } = 1;

    /// <summary>Gold of a cash cow at upgrade level 0, and what each level adds.</summary>
    public int CowGoldStart { get; init; } = 10;
    public int CowGoldPerLevel { get; init; } = 5;

    /// <summary>Price of each upgrade level, for all five upgrade tracks.</summary>
    public int[] CowUP { get; init; } = [500, 1500, 4000, 10000, 25000, 60000];

    /// <summary>Gold store, tier 1 … 5: gems paid.</summary>
    public int Tier1GemValue { get; init; } = 10;
    public int Tier2GemValue { get; init; } = 25;
    public int Tier3GemValue { get; init; } = 50;
    public int Tier4GemValue { get; init; } = 100;
    public int Tier5GemValue { get; init; } = 250;

    /// <summary>Gold store, tier 1 … 5: gold received.</summary>
    public int Tier1GoldValue { get; init; } = 1000;
    public int Tier2GoldValue { get; init; } = 3000;
    public int Tier3GoldValue { get; init; } = 7000;
    public int Tier4GoldValue { get; init; } = 16000;
    public int Tier5GoldValue { get; init; } = 45000;

    /// <summary>Zapper stock, pack 1 … 3: gold paid (the name says gems; it has always been gold).</summary>
    public int Tier1GemZapValue { get; init; } = 4000;
    public int Tier2GemZapValue { get; init; } = 10000;
    public int Tier3GemZapValue { get; init; } = 18000;

    /// <summary>Zapper stock, pack 1 … 3: Zappers received.</summary>
    public int Tier1ZapValue { get; init; } = 3;
    public int Tier2ZapValue { get; init; } = 8;
    public int Tier3ZapValue { get; init; } = 15;

    /// <summary>PowerShot stock, pack 1 … 3: gold paid.</summary>
    public int Tier1GemPowerValue { get; init; } = 4000;
    public int Tier2GemPowerValue { get; init; } = 10000;
    public int Tier3GemPowerValue { get; init; } = 18000;

    /// <summary>PowerShot stock, pack 1 … 3: PowerShots received.</summary>
    public int Tier1PowerValue { get; init; } = 3;
    public int Tier2PowerValue { get; init; } = 8;
    public int Tier3PowerValue { get; init; } = 15;

    /// <summary>The gold store's tiers, 1 … 5: (gems paid, gold received).</summary>
    public (int Gems, int Gold)[] GoldTiers =>
    [
        (Tier1GemValue, Tier1GoldValue), (Tier2GemValue, Tier2GoldValue), (Tier3GemValue, Tier3GoldValue),
        (Tier4GemValue, Tier4GoldValue), (Tier5GemValue, Tier5GoldValue),
    ];

    /// <summary>The Zapper packs, 1 … 3: (gold paid, Zappers received).</summary>
    public (int Gold, int Count)[] ZapperPacks =>
        [(Tier1GemZapValue, Tier1ZapValue), (Tier2GemZapValue, Tier2ZapValue), (Tier3GemZapValue, Tier3ZapValue)];

    /// <summary>The PowerShot packs, 1 … 3: (gold paid, PowerShots received).</summary>
    public (int Gold, int Count)[] PowerShotPacks =>
        [(Tier1GemPowerValue, Tier1PowerValue), (Tier2GemPowerValue, Tier2PowerValue), (Tier3GemPowerValue, Tier3PowerValue)];

    public static PriceValues Of(World world) => world.Settings.Get<PriceValues>(FileName);

    /// <summary>Every price and amount is a whole number of 0 or more; the upgrade list has a price per level.</summary>
    public IEnumerable<string> Validate()
    {
        if (CowUP.Length < UpgradeLevels)
        {
            yield return $"CowUP needs at least {UpgradeLevels} prices, has {CowUP.Length}";
        }
        foreach (var property in typeof(PriceValues).GetProperties().Where(p => p.PropertyType == typeof(int) && p.CanWrite))
        {
            int value = (int)property.GetValue(this)!;
            if (value < 0)
            {
                yield return $"{property.Name} must be 0 or more, is {value}";
            }
        }
        for (int i = 0; i < CowUP.Length; i++)
        {
            if (CowUP[i] < 0)
            {
                yield return $"CowUP[{i}] must be 0 or more, is {CowUP[i]}";
            }
        }
    }
}
