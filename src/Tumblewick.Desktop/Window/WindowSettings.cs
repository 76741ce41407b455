using Raylib_cs;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Window;

/// <summary>
/// Puts the player's window settings on the window when they change: borderless or windowed, the
/// windowed size, vsync or a frame cap. It offers the common sizes that fit the monitor (the drawing
/// library does not list the monitor's own modes), the monitor's own size among them.
/// </summary>
internal sealed class WindowSettings
{
    private static readonly (int Width, int Height)[] CommonSizes =
    [
        (800, 600), (1024, 768), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1080), (2560, 1440), (3440, 1440), (3840, 2160),
    ];

    private int _applied = -1;

    /// <summary>Seconds a frame is paced to; 0 leaves the pacing to vsync.</summary>
    public float FrameSeconds { get; private set; } = GameWindow.FrameSeconds;

    public static void OfferMonitorSizes(PlayerSettings settings)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int width = Raylib.GetMonitorWidth(monitor), height = Raylib.GetMonitorHeight(monitor);
        settings.MonitorSizes.Clear();
        foreach (var size in CommonSizes)
        {
            if ((width <= 0 || size.Width <= width) && (height <= 0 || size.Height <= height))
            {
                settings.MonitorSizes.Add(size);
            }
        }
        if (width >= GameWindow.MinimumWidth && height >= GameWindow.MinimumHeight && !settings.MonitorSizes.Contains((width, height)))
        {
            settings.MonitorSizes.Add((width, height));
        }
    }

    /// <summary>
    /// Applies what changed since the last call. At the first call a launch that chose its window
    /// (--size, --fullscreen, a screenshot) keeps it, and the settings take the window as it is.
    /// </summary>
    public void Apply(PlayerSettings settings, bool launchChoseWindow)
    {
        if (settings.Version == _applied)
        {
            return;
        }
        bool borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (_applied < 0 && launchChoseWindow)
        {
            settings.WindowMode = borderless ? WindowMode.Borderless : WindowMode.Windowed;
            _applied = settings.Version;
            ApplyPacing(settings.FrameCap);
            return;
        }
        _applied = settings.Version;
        if ((settings.WindowMode == WindowMode.Borderless) != borderless)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        var (width, height) = settings.WindowSize;
        if (settings.WindowMode == WindowMode.Windowed && width >= GameWindow.MinimumWidth && height >= GameWindow.MinimumHeight
            && (width, height) != (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
        {
            Raylib.SetWindowSize(width, height);
        }
        ApplyPacing(settings.FrameCap);
    }

    private void ApplyPacing(int cap)
    {
        if (cap == PlayerSettings.VSync)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
            FrameSeconds = 0f;
            return;
        }
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        FrameSeconds = 1f / Math.Max(cap, 1);
    }
}
