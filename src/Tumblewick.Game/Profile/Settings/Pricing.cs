/*
 * Holds the stage gold and sheep prices as init-only numbers, whose initializers apply where
 * nothing else sets them. Callers get the record through Of, which asks the world's settings for
 * it by file name, and Validate reports negative amounts under the keys used in the JSON file.
 */
using System.Text.Json.Serialization;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Profile.Settings;

/// <summary>Fixed prices and the stage gold, from <c>content/settings/pricing.json</c>.</summary>
public sealed class Pricing : ISettingsRecord
{
    public const string FileName = "pricing";

    /// <summary>Gold for a cleared stage, per stage number.</summary>
    [JsonPropertyName("GoldGain_NewRound")]
    public int GoldGain_NewRound { get; init; } = 13;

    /// <summary>Sheep garage: Lambton.</summary>
    [JsonPropertyName("Cost_Character_Construction")]
    public int Cost_Character_Construction { get; init; } = 10000;

    /// <summary>Sheep garage: Viking.</summary>
    [JsonPropertyName("Cost_Character_Viking")]
    public int Cost_Character_Viking { get; init; } = 250000;

    /// <summary>Sheep garage: CupCake.</summary>
    [JsonPropertyName("Cost_Character_CupCake")]
    public int Cost_Character_CupCake { get; init; } = 10000;

    /// <summary>Sheep garage: Woolsky.</summary>
    [JsonPropertyName("Cost_Character_Hockey")]
    public int Cost_Character_Hockey { get; init; } = 50000;

    /// <summary>Sheep garage: Farmer.</summary>
    [JsonPropertyName("Cost_Character_Farmer")]
    public int Cost_Character_Farmer { get; init; } = 10000;

    /// <summary>Sheep garage: Ninja.</summary>
    [JsonPropertyName("Cost_Character_Ninja")]
    public int Cost_Character_Ninja { get; init; } = 50000;

    public static Pricing Of(World world) => world.Settings.Get<Pricing>(FileName);

    /// <summary>
    /// Goes through the property's JsonPropertyName, so a message names the file's key even if the
    /// property is renamed; a name that is no public property throws ArgumentException.
    /// </summary>
    private static string Key(string property) => SettingsChecks.Key<Pricing>(property);

    public IEnumerable<string> Validate()
    {
        // Listed by hand, so a new price goes unchecked until it is added here. Keys must differ,
        // as the indexer would overwrite an earlier entry silently.
        var values = new Dictionary<string, int>
        {
            [Key(nameof(GoldGain_NewRound))] = GoldGain_NewRound,
            [Key(nameof(Cost_Character_Construction))] = Cost_Character_Construction,
            [Key(nameof(Cost_Character_Viking))] = Cost_Character_Viking,
            [Key(nameof(Cost_Character_CupCake))] = Cost_Character_CupCake,
            [Key(nameof(Cost_Character_Hockey))] = Cost_Character_Hockey,
            [Key(nameof(Cost_Character_Farmer))] = Cost_Character_Farmer,
            [Key(nameof(Cost_Character_Ninja))] = Cost_Character_Ninja,
        };
        // Zero passes, so a price may be free; a GoldGain_NewRound of -1 yields "GoldGain_NewRound
        // must be 0 or more, is -1". No problems gives an empty sequence.
        return values.Where(kv => kv.Value < 0).Select(kv => $"{kv.Key} must be 0 or more, is {kv.Value}");
    }
}
