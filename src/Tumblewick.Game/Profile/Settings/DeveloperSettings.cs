using System.Text.Json.Serialization;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Profile.Settings;

/// <summary>Developer shortcuts applied at every start (settings/developer.json); all off in a release.</summary>
public sealed class DeveloperSettings : ISettingsRecord
{
    public const string FileName = "developer";

    // the file's key keeps its spelling
    private const string GoldKey = "TestGuld";

    /// <summary>Gold given at every start (through the gold multiplier).</summary>
    [JsonPropertyName(GoldKey)]
    public int TestGold { get; init; }

    /// <summary>Gems given at every start.</summary>
    [JsonPropertyName("TestGems")]
    public int TestGems { get; init; }

    /// <summary>Ammo crates given at every start.</summary>
    [JsonPropertyName("TestAmmoCrate")]
    public int TestAmmoCrate { get; init; }

    /// <summary>Marks adverts as removed.</summary>
    [JsonPropertyName("TestByAdAway")]
    public bool TestByAdAway { get; init; }

    /// <summary>Switches the tutorial off for good.</summary>
    [JsonPropertyName("DisableTutorial")]
    public bool DisableTutorial { get; init; }

    // a negative gift would silently take from the player's wallet at every start
    private static string Key(string property) => SettingsChecks.Key<DeveloperSettings>(property);

    public IEnumerable<string> Validate() => SettingsChecks.NotNegative((Key(nameof(TestGold)), TestGold), (Key(nameof(TestGems)), TestGems), (Key(nameof(TestAmmoCrate)), TestAmmoCrate));
}
