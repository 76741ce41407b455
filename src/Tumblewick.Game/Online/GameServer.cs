using Tumblewick.Game.Profile.Startup;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;
using Tumblewick.Protocol;

namespace Tumblewick.Game.Online;

/// <summary>
/// The common request form of every game web server operation: a form POST to the base address
/// (settings/network.json) followed by the operation's path from <see cref="ServerProtocol.Paths"/>.
/// </summary>
public static class GameServer
{
    public static string BaseAddress(World world) =>
        world.Settings.Get<NetworkSettings>(NetworkSettings.FileName).ServerAddress.TrimEnd('/');

    /// <summary>Starts the request; fields go in the order given, numbers as decimal text.</summary>
    public static WebRequest Post(World world, string path, params (string Name, string Value)[] fields)
    {
        var form = new Dictionary<string, string>(fields.Length, StringComparer.Ordinal);
        foreach (var (name, value) in fields)
        {
            form[name] = value;
        }
        return world.Web.Post(BaseAddress(world) + path, form);
    }

    /// <summary>A write for the player's own id (a score, a rank, bacon given or taken): the player's secret goes with it.</summary>
    public static WebRequest PostOwn(World world, string path, params (string Name, string Value)[] fields) =>
        Post(world, path, [.. fields, (ServerProtocol.Fields.Secret, PlayerSecret.Of(world))]);

    /// <summary>The picture at <paramref name="address"/>; only http(s) addresses are fetched.</summary>
    public static WebRequest? GetPicture(World world, string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? world.Web.Get(address, AnswerKind.Picture)
            : null;
}
