using System.Globalization;
using System.Net.Sockets;

namespace Tumblewick.Desktop.Window;

/// <summary>
/// Looks for the local X server that DISPLAY names before Raylib tries: Raylib's window set-up
/// ends the process with a segmentation fault when the display cannot be reached. The server's
/// socket is knocked on without Xlib, whose threads the window library sets up itself later.
/// A display on another host is left to the window library.
/// </summary>
internal static class X11Probe
{
    /// <summary>Null when the display answers (or is not a local one); else why not.</summary>
    public static string? Refusal()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        // a Wayland session's window does not go through DISPLAY
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(display) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return null;
        }
        if (LocalSocket(display) is not { } socketPath)
        {
            return null;
        }
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return null;
        }
        catch (SocketException)
        {
            return $"could not open a window: the display {display} cannot be reached; --headless runs without one";
        }
    }

    // ":0", ":0.1" and "unix:0" are this machine's server number 0, at /tmp/.X11-unix/X0
    private static string? LocalSocket(string display)
    {
        int colon = display.LastIndexOf(':');
        string host = colon < 0 ? display : display[..colon];
        if (colon < 0 || (host.Length > 0 && host != "unix"))
        {
            return null;
        }
        string number = display[(colon + 1)..].Split('.')[0];
        return int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? $"/tmp/.X11-unix/X{n}" : null;
    }
}
