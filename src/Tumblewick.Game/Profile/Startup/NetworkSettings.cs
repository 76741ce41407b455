using System.Text.Json.Serialization;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Profile.Startup;

/// <summary>Where the game web server is and how often the connection is checked again (settings/network.json).</summary>
public sealed class NetworkSettings : ISettingsRecord
{
    public const string FileName = "network";

    /// <summary>The game web server's base address.</summary>
    [JsonPropertyName("ServerAddress")]
    public string ServerAddress { get; init; } = "http://127.0.0.1:5080";

    /// <summary>Ping targets, kept so existing network.json files load; the game asks the server's health page (<see cref="HealthPath"/>) instead.</summary>
    [JsonPropertyName("PingTargets")]
    public string[] PingTargets { get; init; } = ["127.0.0.1", "127.0.0.1"];

    /// <summary>Seconds between a failed check and the next one.</summary>
    [JsonPropertyName("PingRepeatSeconds")]
    public float PingRepeatSeconds { get; init; } = 5.1f;

    /// <summary>The server's page that answers when it is up.</summary>
    [JsonPropertyName("HealthPath")]
    public string HealthPath { get; init; } = "/health";

    /// <summary>Seconds a check waits for its answer before it counts as none.</summary>
    [JsonPropertyName("CheckBudgetSeconds")]
    public float CheckBudgetSeconds { get; init; } = 5f;

    private static string Key(string property) => SettingsChecks.Key<NetworkSettings>(property);

    public IEnumerable<string> Validate()
    {
        if (!Uri.TryCreate(ServerAddress, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            yield return $"{Key(nameof(ServerAddress))}: \"{ServerAddress}\" is not an http or https address";
        }
        if (PingRepeatSeconds <= 0f)
        {
            yield return $"{Key(nameof(PingRepeatSeconds))}: must be above 0";
        }
        if (CheckBudgetSeconds <= 0f)
        {
            yield return $"{Key(nameof(CheckBudgetSeconds))}: must be above 0";
        }
        if (!HealthPath.StartsWith('/'))
        {
            yield return $"{Key(nameof(HealthPath))}: must start with /";
        }
    }
}
