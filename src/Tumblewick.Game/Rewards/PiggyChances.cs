using System.Text.Json.Serialization;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Rewards;

/// <summary>
/// The piggy's loot table, from <c>content/settings/piggy.json</c>: the shares of token, gold and
/// item, the gold piles' weights and ranges ([min, max)), the hats' weights and the Zapper's share
/// of items. Percentages are whole numbers out of 100.
/// </summary>
public sealed class PiggyChances : ISettingsRecord
{
    public const string FileName = "piggy";

    /// <summary>Shares of an opening from the sixth piggy on.</summary>
    [JsonPropertyName("ChanceOfGold")]
    public int ChanceOfGold { get; init; } = 50;
    [JsonPropertyName("ChanceOfItem")]
    public int ChanceOfItem { get; init; } = 30;
    [JsonPropertyName("ChanceOfToken")]
    public int ChanceOfToken { get; init; } = 20;

    /// <summary>Weights of the five gold piles, smallest first.</summary>
    [JsonPropertyName("CTinyGoldPile")]
    public int CTinyGoldPile { get; init; } = 30;
    [JsonPropertyName("CSmallGoldPile")]
    public int CSmallGoldPile { get; init; } = 30;
    [JsonPropertyName("CMediumGoldPile")]
    public int CMediumGoldPile { get; init; } = 20;
    [JsonPropertyName("CLargeGoldPile")]
    public int CLargeGoldPile { get; init; } = 14;
    [JsonPropertyName("CVLargeGoldPile")]
    public int CVLargeGoldPile { get; init; } = 6;

    /// <summary>Gold of each pile: minimum, exclusive maximum.</summary>
    [JsonPropertyName("TinyGoldAmount")]
    public int[] TinyGoldAmount { get; init; } = [50, 150];
    [JsonPropertyName("SmallGoldAmount")]
    public int[] SmallGoldAmount { get; init; } = [150, 400];
    [JsonPropertyName("MediumGoldAmount")]
    public int[] MediumGoldAmount { get; init; } = [400, 900];
    [JsonPropertyName("LargeGoldAmount")]
    public int[] LargeGoldAmount { get; init; } = [900, 1800];
    [JsonPropertyName("VLargeGoldAmount")]
    public int[] VLargeGoldAmount { get; init; } = [1800, 3500];

    /// <summary>Weights of the three hats.</summary>
    [JsonPropertyName("CPirateHat")]
    public int CPirateHat { get; init; } = 35;
    [JsonPropertyName("CLadyHat")]
    public int CLadyHat { get; init; } = 35;
    [JsonPropertyName("CSoldierHat")]
    public int CSoldierHat { get; init; } = 30;

    /// <summary>Share of items that are a Zapper rather than a PowerShot.</summary>
    [JsonPropertyName("CZapper")]
    public int CZapper { get; init; } = 50;

    public static PiggyChances Of(World world) => world.Settings.Get<PiggyChances>(FileName);

    private static string Key(string property) => SettingsChecks.Key<PiggyChances>(property);

    public IEnumerable<string> Validate()
    {
        var values = new Dictionary<string, int>
        {
            [Key(nameof(ChanceOfGold))] = ChanceOfGold, [Key(nameof(ChanceOfItem))] = ChanceOfItem, [Key(nameof(ChanceOfToken))] = ChanceOfToken,
            [Key(nameof(CTinyGoldPile))] = CTinyGoldPile, [Key(nameof(CSmallGoldPile))] = CSmallGoldPile, [Key(nameof(CMediumGoldPile))] = CMediumGoldPile,
            [Key(nameof(CLargeGoldPile))] = CLargeGoldPile, [Key(nameof(CVLargeGoldPile))] = CVLargeGoldPile,
            [Key(nameof(CPirateHat))] = CPirateHat, [Key(nameof(CLadyHat))] = CLadyHat, [Key(nameof(CSoldierHat))] = CSoldierHat, [Key(nameof(CZapper))] = CZapper,
        };
        foreach (var (key, value) in values.Where(kv => kv.Value < 0))
        {
            yield return $"{key} must be 0 or more, is {value}";
        }
        var ranges = new Dictionary<string, int[]>
        {
            [Key(nameof(TinyGoldAmount))] = TinyGoldAmount, [Key(nameof(SmallGoldAmount))] = SmallGoldAmount,
            [Key(nameof(MediumGoldAmount))] = MediumGoldAmount, [Key(nameof(LargeGoldAmount))] = LargeGoldAmount,
            [Key(nameof(VLargeGoldAmount))] = VLargeGoldAmount,
        };
        foreach (var (key, range) in ranges.Where(kv => !IsRange(kv.Value)))
        {
            yield return $"{key} must be [min, max) with 0 <= min < max, is [{string.Join(", ", range)}]";
        }
    }

    private static bool IsRange(int[] range) => range.Length == 2 && range[0] >= 0 && range[0] < range[1];
}
