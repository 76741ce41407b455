using System.Text.Json.Serialization;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// The addresses the front end opens in other programs (settings/links.json): the store page, the
/// feedback mail, the two social pages and the resources page. The shipped values stay on this
/// machine; a release sets the real ones.
/// </summary>
public sealed class LinkSettings : ISettingsRecord
{
    public const string FileName = "links";

    /// <summary>
    /// The game's page in a store where players rate it (four or five stars); empty where the game
    /// has none, and then rating opens nothing: a dead page in the browser helps no one.
    /// </summary>
    [JsonPropertyName("StorePage")]
    public string StorePage { get; init; } = "";

    /// <summary>Where feedback mails go.</summary>
    [JsonPropertyName("SupportMail")]
    public string SupportMail { get; init; } = "support@tumblewick.invalid";

    /// <summary>The game's page on the social network, in a browser.</summary>
    [JsonPropertyName("GamePageWeb")]
    public string GamePageWeb { get; init; } = "http://127.0.0.1:5080/page/tumblewick";

    /// <summary>The game's page in the social network's own app, where one is installed.</summary>
    [JsonPropertyName("GamePageApp")]
    public string GamePageApp { get; init; } = "fb://page/0";

    /// <summary>The maker's page on the social network, in a browser.</summary>
    [JsonPropertyName("MakerPageWeb")]
    public string MakerPageWeb { get; init; } = "http://127.0.0.1:5080/page/varnholt";

    /// <summary>The maker's page in the social network's own app.</summary>
    [JsonPropertyName("MakerPageApp")]
    public string MakerPageApp { get; init; } = "fb://page/1";

    /// <summary>The maker's page of additional resources.</summary>
    [JsonPropertyName("ResourcesPage")]
    public string ResourcesPage { get; init; } = "http://127.0.0.1:5080/resources";

    private static string Key(string property) => SettingsChecks.Key<LinkSettings>(property);

    public IEnumerable<string> Validate()
    {
        foreach (var (key, value) in new[] { (Key(nameof(StorePage)), StorePage.Length == 0 ? "https://store.invalid/" : StorePage), (Key(nameof(GamePageWeb)), GamePageWeb), (Key(nameof(MakerPageWeb)), MakerPageWeb), (Key(nameof(ResourcesPage)), ResourcesPage) })
        {
            if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                yield return $"{key}: \"{value}\" is not an http or https address";
            }
        }
        // the address goes into a mailto: link as it stands, so it may not carry a query of its own
        if (SupportMail.Length == 0 || SupportMail.IndexOfAny(['?', '&', ' ', ':', '/']) >= 0 || !SupportMail.Contains('@'))
        {
            yield return $"{Key(nameof(SupportMail))}: \"{SupportMail}\" is not a plain mail address";
        }
    }
}
