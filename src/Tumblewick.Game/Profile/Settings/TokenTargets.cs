using System.Text.Json.Serialization;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Profile.Settings;

/// <summary>How many of each hat token make the full set (settings/tokens.json).</summary>
public sealed class TokenTargets : ISettingsRecord
{
    public const string FileName = "tokens";

    // the file's key keeps the spelling players' and modders' files use
    private const string SoldierKey = "SoliderTokenMax";

    /// <summary>Pirate hats needed.</summary>
    [JsonPropertyName("PirateTokenMax")]
    public int PirateTokenMax { get; init; } = 34;

    /// <summary>Soldier hats needed.</summary>
    [JsonPropertyName(SoldierKey)]
    public int SoldierTokenMax { get; init; } = 34;

    /// <summary>Lady hats needed.</summary>
    [JsonPropertyName("LadyTokenMax")]
    public int LadyTokenMax { get; init; } = 34;

    private static string Key(string property) => SettingsChecks.Key<TokenTargets>(property);

    public IEnumerable<string> Validate() => SettingsChecks.NotNegative((Key(nameof(PirateTokenMax)), PirateTokenMax), (Key(nameof(SoldierTokenMax)), SoldierTokenMax), (Key(nameof(LadyTokenMax)), LadyTokenMax));
}
