using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Services;

/// <summary>
/// The application of a world with no program around it (tests, benchmarks, headless runs):
/// quitting asks the world to end, and reloads and opened addresses are only recorded, so a test
/// can see them and nothing outside the process is started.
/// </summary>
public sealed class RecordingApplication(World world) : IApplication
{
    private readonly List<string> _openedUrls = [];

    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public int ReloadsAsked { get; private set; }

    public void Quit() => world.Quit();

    public void ReloadScene() => ReloadsAsked++;

    public void OpenUrl(string url)
    {
        _openedUrls.Add(url);
        world.Log.Info($"application: would open {url}");
    }

    /// <summary>The world's application, or a recording one installed on first use.</summary>
    public static IApplication Of(World world)
    {
        if (world.GetService<IApplication>() is { } application)
        {
            return application;
        }
        var recording = new RecordingApplication(world);
        world.SetService<IApplication>(recording);
        return recording;
    }
}
