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
    public int zappercost { get; init; } = 1500;

    /// <summary>Shop: one PowerShot, in gold.</summary>
    public int powercost { get; init; } = 1500;

    /// <summary>Mission skip, per star and bonus.</summary>
    public int skipmissioncost { get; init; } = 5;

    /// <summary>Shop: one piggy bank, in gold.</summary>
    public int pigcost { get; init; } = 5000;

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

    public static PriceValues Of(World world) => world.Settings.Get<PriceValues>(FileName);

    public IEnumerable<string> Validate()
    {
        if (CowUP.Length < UpgradeLevels)
        {
            yield return $"CowUP needs at least {UpgradeLevels} prices, has {CowUP.Length}";
        }
        var values = new Dictionary<string, int>
        {
            [nameof(zappercost)] = zappercost, [nameof(powercost)] = powercost, [nameof(skipmissioncost)] = skipmissioncost,
            [nameof(pigcost)] = pigcost, [nameof(CarCost)] = CarCost, [nameof(TankCost)] = TankCost, [nameof(JuggaCost)] = JuggaCost,
            [nameof(TrainCost)] = TrainCost, [nameof(GirlSheepCost)] = GirlSheepCost, [nameof(DriveOverGold)] = DriveOverGold,
            [nameof(CowGoldStart)] = CowGoldStart, [nameof(CowGoldPerLevel)] = CowGoldPerLevel,
        };
        foreach (var (key, value) in values.Where(kv => kv.Value < 0))
        {
            yield return $"{key} must be 0 or more, is {value}";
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
