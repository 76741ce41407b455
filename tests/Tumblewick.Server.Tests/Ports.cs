using System.Net;
using System.Net.Sockets;

namespace Tumblewick.Server.Tests;

/// <summary>Free ports on 127.0.0.1 for processes that must be told their port in advance.</summary>
internal static class Ports
{
    public static int Free()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public static string Text(int port) => port.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
