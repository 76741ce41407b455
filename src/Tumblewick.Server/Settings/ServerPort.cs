using System.Text.Json;

namespace Tumblewick.Server.Settings;

/// <summary>
/// The port to listen on: the setting when given, else the port of the game's default server address,
/// so a fresh game and a fresh server find each other.
/// </summary>
internal static class ServerPort
{
    public const int Fallback = 5080;
    private const string AddressKey = "ServerAddress";

    public static int Resolve(ServerSettings settings, string baseDirectory)
    {
        if (settings.Port is { } port)
        {
            return port;
        }
        var file = Path.GetFullPath(settings.NetworkSettingsFile, baseDirectory);
        return File.Exists(file) ? FromNetworkSettings(file) : Fallback;
    }

    internal static int FromNetworkSettings(string file)
    {
        JsonElement root;
        try
        {
            // the file carries comments for whoever points a game elsewhere
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            root = doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new SettingsException($"{file}: not valid JSON ({e.Message})");
        }
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(AddressKey, out var address))
        {
            return Fallback;
        }
        if (address.ValueKind != JsonValueKind.String
            || !Uri.TryCreate(address.GetString(), UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new SettingsException($"{file}: {AddressKey} must be an http or https address");
        }
        return uri.Port;
    }
}
