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
        return Refusal(display, X11Authority.FilePath());
    }

    /// <summary>
    /// Connects to the local server of <paramref name="display"/> and asks to be let in as Xlib
    /// would, with the cookie <paramref name="authorityFile"/> holds for it: a server that cannot be
    /// reached, or that refuses the cookie (Raylib crashes on both), is named here. The connection
    /// goes as soon as the server has answered. No answer in time is left to the window library.
    /// </summary>
    public static string? Refusal(string display, string? authorityFile)
    {
        if (LocalSocket(display) is not { } socketPath)
        {
            return null;
        }
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            socket.ReceiveTimeout = AnswerWaitMilliseconds;
            socket.SendTimeout = AnswerWaitMilliseconds;
            var cookie = X11Authority.CookieFor(authorityFile, DisplayNumber(display)!);
            socket.Send(X11Setup.Request(cookie.Name, cookie.Data));
            string? refused = X11Setup.Refusal(socket);
            if (refused == null)
            {
                KeepOpen(socket);
                return null;
            }
            socket.Dispose();
            return $"could not open a window: the display {display} refused this program ({refused}); check XAUTHORITY, or --headless runs without one";
        }
        catch (SocketException ex) when (ex.SocketErrorCode is SocketError.TimedOut or SocketError.WouldBlock)
        {
            socket.Dispose();
            return null;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return $"could not open a window: the display {display} cannot be reached; --headless runs without one";
        }
    }

    // The probe's connection stays open for the process's life: an X server whose last client
    // leaves resets itself (Xvfb under xvfb-run does), and the window library connecting during
    // that reset crashed. It asks for no events, so the server sends it nothing more.
    private static readonly List<Socket> Held = [];

    private static void KeepOpen(Socket socket)
    {
        lock (Held)
        {
            Held.Add(socket);
        }
    }

    // a loaded machine's server still answers in well under this; a hung one is the window library's to meet
    private const int AnswerWaitMilliseconds = 3000;

    private static string? DisplayNumber(string display)
    {
        int colon = display.LastIndexOf(':');
        return colon < 0 ? null : display[(colon + 1)..].Split('.')[0];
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
