using System.Runtime.InteropServices;

namespace Tumblewick.Desktop.Window;

/// <summary>
/// Asks the X server named by DISPLAY whether it takes this program, before Raylib tries: Raylib's
/// window set-up ends the process with a segmentation fault when the display cannot be reached
/// or refuses the connection.
/// </summary>
internal static partial class X11Probe
{
    /// <summary>Null when the display can be opened (or there is no X library to ask); else why not.</summary>
    public static string? Refusal()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        // a Wayland session's window does not go through DISPLAY
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(display) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return null;
        }
        try
        {
            IntPtr connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                return $"could not open a window: the display {display} cannot be reached or refused the connection; --headless runs without one";
            }
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
