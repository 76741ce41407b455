using System.Text.Json.Serialization;
using Tumblewick.Game.Profile.Settings;
using Tumblewick.Platform.Services;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// The addresses the front end opens in other programs (settings/links.json): the store page, the
/// feedback mail, the two social pages and the resources page. The game ships with no pages of its
/// own (empty addresses); a release sets the real ones. A button whose page would not open is left
/// out rather than shown (<see cref="Opens"/>).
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

    /// <summary>The game's page on the social network, in a browser; empty where it has none.</summary>
    [JsonPropertyName("GamePageWeb")]
    public string GamePageWeb { get; init; } = "";

    /// <summary>The game's page in the social network's own app, where one is installed.</summary>
    [JsonPropertyName("GamePageApp")]
    public string GamePageApp { get; init; } = "fb://page/0";

    /// <summary>The maker's page on the social network, in a browser; empty where it has none.</summary>
    [JsonPropertyName("MakerPageWeb")]
    public string MakerPageWeb { get; init; } = "";

    /// <summary>The maker's page in the social network's own app.</summary>
    [JsonPropertyName("MakerPageApp")]
    public string MakerPageApp { get; init; } = "fb://page/1";

    /// <summary>The maker's page of additional resources; empty where there is none.</summary>
    [JsonPropertyName("ResourcesPage")]
    public string ResourcesPage { get; init; } = "";

    /// <summary>
    /// Whether a page address leads the player anywhere: an http or https page off this machine.
    /// An empty address is no page; one on this machine (a placeholder on the game server's
    /// address) is served by nothing a player runs, and a button for it would open an error page.
    /// </summary>
    public static bool Opens(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !uri.IsLoopback;

    /// <summary>Whether the free-gold screen has a page left to like.</summary>
    public bool OffersFreeGold() => Opens(GamePageWeb) || Opens(MakerPageWeb);

    private static string Key(string property) => SettingsChecks.Key<LinkSettings>(property);

    public IEnumerable<string> Validate()
    {
        foreach (var (key, value) in new[] { (Key(nameof(StorePage)), StorePage), (Key(nameof(GamePageWeb)), GamePageWeb), (Key(nameof(MakerPageWeb)), MakerPageWeb), (Key(nameof(ResourcesPage)), ResourcesPage) })
        {
            if (value.Length > 0 && (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)))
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
