using Microsoft.AspNetCore.HttpOverrides;
using Tumblewick.Server.Settings;

namespace Tumblewick.Server.Http;

/// <summary>
/// Behind a front server every connection comes from the front server: the player's address is in
/// X-Forwarded-For. It is believed only from the trusted proxies, so the rate limit, the logs and the
/// metrics see players; anyone else could name any address there, so from them it is ignored.
/// </summary>
internal static class ForwardedClients
{
    public static void Use(WebApplication app, ServerSettings settings)
    {
        var (proxies, _) = ProxyList.Parse(settings.TrustedProxies);
        if (proxies.IsEmpty)
        {
            // the platform's middleware with no known proxy believes every sender: no middleware at all
            return;
        }
        var options = new ForwardedHeadersOptions
        {
            ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto,
            // every hop is checked from the right: a chain of trusted proxies is followed, and the first
            // address a trusted proxy did not add itself (a player's own header) ends the walk
            ForwardLimit = null,
        };
        // the platform trusts loopback by default; we trust only what the operator names
        options.KnownProxies.Clear();
        options.KnownIPNetworks.Clear();
        foreach (var address in proxies.Addresses)
        {
            options.KnownProxies.Add(address);
        }
        foreach (var network in proxies.Networks)
        {
            options.KnownIPNetworks.Add(network);
        }
        app.UseForwardedHeaders(options);
    }
}
