using System.Text.Json.Serialization;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Profile.Settings;

/// <summary>
/// The shop, skip, cow-gold and garage prices that the <c>Prices</c> component publishes, from
/// <c>content/settings/prices.json</c>.
/// </summary>
public sealed class PriceValues : ISettingsRecord
{
    public const string FileName = "prices";
    public const int UpgradeLevels = 6;

    /// <summary>Shop: one Zapper, in gold.</summary>
    [JsonPropertyName("zappercost")]
    public int zappercost { get; init; } = 750;

    /// <summary>Shop: one PowerShot, in gold.</summary>
    [JsonPropertyName("powercost")]
    public int powercost { get; init; } = 750;

    /// <summary>Mission skip, per star and bonus.</summary>
    [JsonPropertyName("skipmissioncost")]
    public int skipmissioncost { get; init; } = 5;

    /// <summary>Shop: one piggy bank, in gold.</summary>
    [JsonPropertyName("pigcost")]
    public int pigcost { get; init; } = 1000;

    /// <summary>Vehicle garage prices, in gold.</summary>
    [JsonPropertyName("CarCost")]
    public int CarCost { get; init; } = 25000;
    [JsonPropertyName("TankCost")]
    public int TankCost { get; init; } = 60000;
    [JsonPropertyName("JuggaCost")]
    public int JuggaCost { get; init; } = 150000;
    [JsonPropertyName("TrainCost")]
    public int TrainCost { get; init; } = 10000;

    /// <summary>Sheep garage: Daisy.</summary>
    [JsonPropertyName("GirlSheepCost")]
    public int GirlSheepCost { get; init; } = 5000;

    /// <summary>Gold for driving over a block.</summary>
    [JsonPropertyName("DriveOverGold")]
    public int DriveOverGold { get; init; } = 1;

    /// <summary>Gold of a cash cow at upgrade level 0, and what each level adds.</summary>
    [JsonPropertyName("CowGoldStart")]
    public int CowGoldStart { get; init; } = 10;
    [JsonPropertyName("CowGoldPerLevel")]
    public int CowGoldPerLevel { get; init; } = 5;

    /// <summary>Price of each upgrade level, for all five upgrade tracks.</summary>
    [JsonPropertyName("CowUP")]
    public int[] CowUP { get; init; } = [500, 1500, 4000, 10000, 25000, 60000];

    /// <summary>Gold store, tier 1 … 5: gems paid.</summary>
    [JsonPropertyName("Tier1GemValue")]
    public int Tier1GemValue { get; init; } = 10;
    [JsonPropertyName("Tier2GemValue")]
    public int Tier2GemValue { get; init; } = 25;
    [JsonPropertyName("Tier3GemValue")]
    public int Tier3GemValue { get; init; } = 50;
    [JsonPropertyName("Tier4GemValue")]
    public int Tier4GemValue { get; init; } = 100;
    [JsonPropertyName("Tier5GemValue")]
    public int Tier5GemValue { get; init; } = 250;

    /// <summary>Gold store, tier 1 … 5: gold received.</summary>
    [JsonPropertyName("Tier1GoldValue")]
    public int Tier1GoldValue { get; init; } = 1000;
    [JsonPropertyName("Tier2GoldValue")]
    public int Tier2GoldValue { get; init; } = 3000;
    [JsonPropertyName("Tier3GoldValue")]
    public int Tier3GoldValue { get; init; } = 7000;
    [JsonPropertyName("Tier4GoldValue")]
    public int Tier4GoldValue { get; init; } = 16000;
    [JsonPropertyName("Tier5GoldValue")]
    public int Tier5GoldValue { get; init; } = 45000;

    /// <summary>Zapper stock, pack 1 … 3: gold paid (the name says gems; it has always been gold).</summary>
    [JsonPropertyName("Tier1GemZapValue")]
    public int Tier1GemZapValue { get; init; } = 4000;
    [JsonPropertyName("Tier2GemZapValue")]
    public int Tier2GemZapValue { get; init; } = 10000;
    [JsonPropertyName("Tier3GemZapValue")]
    public int Tier3GemZapValue { get; init; } = 18000;

    /// <summary>Zapper stock, pack 1 … 3: Zappers received.</summary>
    [JsonPropertyName("Tier1ZapValue")]
    public int Tier1ZapValue { get; init; } = 3;
    [JsonPropertyName("Tier2ZapValue")]
    public int Tier2ZapValue { get; init; } = 8;
    [JsonPropertyName("Tier3ZapValue")]
    public int Tier3ZapValue { get; init; } = 15;

    /// <summary>PowerShot stock, pack 1 … 3: gold paid.</summary>
    [JsonPropertyName("Tier1GemPowerValue")]
    public int Tier1GemPowerValue { get; init; } = 4000;
    [JsonPropertyName("Tier2GemPowerValue")]
    public int Tier2GemPowerValue { get; init; } = 10000;
    [JsonPropertyName("Tier3GemPowerValue")]
    public int Tier3GemPowerValue { get; init; } = 18000;

    /// <summary>PowerShot stock, pack 1 … 3: PowerShots received.</summary>
    [JsonPropertyName("Tier1PowerValue")]
    public int Tier1PowerValue { get; init; } = 3;
    [JsonPropertyName("Tier2PowerValue")]
    public int Tier2PowerValue { get; init; } = 8;
    [JsonPropertyName("Tier3PowerValue")]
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
                yield return $"{SettingsChecks.Key(property)} must be 0 or more, is {value}";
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
