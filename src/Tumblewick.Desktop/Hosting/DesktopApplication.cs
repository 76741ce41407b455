using System.Diagnostics;
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Hosting;

/// <summary>
/// The program around the game: quitting, reloading the scene (the host builds a fresh world on
/// the same store after the frame) and opening addresses in the system's own opener. Headless, an
/// address is only recorded and logged: nothing outside the process is started.
/// </summary>
public sealed class DesktopApplication(World world, bool opensUrls, Action askReload) : IApplication
{
    /// <summary>Only these schemes go to the system opener: a settings typo must not run a file or a command.</summary>
    private static readonly string[] AllowedSchemes = ["http", "https", "mailto"];

    private readonly List<string> _openedUrls = [];

    // the opener runs off the main thread, and the log is the main thread's
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _failures = new();

    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public void Quit() => world.Quit();

    public void ReloadScene() => askReload();

    public void OpenUrl(string url)
    {
        ReportFailures();
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase))
        {
            world.Log.Info($"application: refused to open \"{url}\" (only http, https and mailto addresses are opened)");
            return;
        }
        _openedUrls.Add(url);
        if (!opensUrls)
        {
            world.Log.Info($"application: would open {url}");
            return;
        }
        world.Log.Info($"application: opening {url}");
        // the opener may take seconds to start a browser: the game never waits for it
        string address = uri.AbsoluteUri;
        _ = Task.Run(() => Launch(address));
    }

    /// <summary>Writes the openers that failed since the last call into the log.</summary>
    public void ReportFailures()
    {
        while (_failures.TryDequeue(out var failure))
        {
            world.Log.Info(failure);
        }
    }

    private void Launch(string url)
    {
        try
        {
            using var process = Process.Start(Opener(url));
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _failures.Enqueue($"application: could not open {url}: {ex.Message}");
        }
    }

    /// <summary>The address is one argument of the opener, never parsed by a shell.</summary>
    private static ProcessStartInfo Opener(string url)
    {
        if (OperatingSystem.IsWindows())
        {
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
