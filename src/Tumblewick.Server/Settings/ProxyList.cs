/*
 * Turns the trusted-proxies text into addresses and networks, giving up at the first entry that is
 * neither.
 */
using System.Net;

namespace Tumblewick.Server.Settings;

/// <summary>The trusted front servers of <see cref="ServerSettings.TrustedProxies"/>: single addresses and networks.</summary>
internal sealed record ProxyList(IReadOnlyList<IPAddress> Addresses, IReadOnlyList<IPNetwork> Networks)
{
    public const string Key = ServerSettings.Section + ":TrustedProxies";

    private static readonly char[] Separators = [',', ';', ' ', '\t'];

    /// <summary>
    /// Also true after a failed parse, so only the returned problem tells a bad setting from a
    /// blank one.
    /// </summary>
    public bool IsEmpty => Addresses.Count == 0 && Networks.Count == 0;

    /// <summary>The list, or the first entry that is neither an address nor a network.</summary>
    public static (ProxyList List, string? Problem) Parse(string text)
    {
        var addresses = new List<IPAddress>();
        var networks = new List<IPNetwork>();
        foreach (var entry in text.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Contains('/') && IPNetwork.TryParse(entry, out var network))
            {
                networks.Add(network);
            }
            else if (!entry.Contains('/') && IPAddress.TryParse(entry, out var address))
            {
                addresses.Add(address);
            }
            else
            {
                // Entries already accepted are discarded, so a list with one bad entry is not half
                // applied.
                return (new([], []), $"{Key}: \"{entry}\" is not an address or a network (such as 10.0.0.0/8)");
            }
        }
        return (new(addresses, networks), null);
    }
}
