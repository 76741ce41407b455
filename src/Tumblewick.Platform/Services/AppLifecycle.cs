using Tumblewick.Platform.Core;

namespace Tumblewick.Platform.Services;

/// <summary>The application lost focus or was minimised.</summary>
public sealed record ApplicationPaused;

/// <summary>The application came back after a pause.</summary>
public sealed record ApplicationResumed;

/// <summary>The program is ending (window closed or quit asked); heard once.</summary>
public sealed record ApplicationQuitting;

/// <summary>
/// The application's life as the game hears it: paused (focus lost, minimised), resumed, and
/// quitting (window closed or quit asked). The host reports them here; each change is published on
/// the world's channel (<see cref="ApplicationPaused"/>, <see cref="ApplicationResumed"/>,
/// <see cref="ApplicationQuitting"/>), where the profile hears them and saves.
/// </summary>
public sealed class AppLifecycle(EventChannel events)
{
    public bool IsPaused { get; private set; }
    public bool HasQuit { get; private set; }

    public void NotifyPaused()
    {
        if (IsPaused || HasQuit)
        {
            return;
        }
        IsPaused = true;
        events.Publish(new ApplicationPaused());
    }

    public void NotifyResumed()
    {
        if (!IsPaused || HasQuit)
        {
            return;
        }
        IsPaused = false;
        events.Publish(new ApplicationResumed());
    }

    /// <summary>Published once, however many ways the program ends.</summary>
    public void NotifyQuitting()
    {
        if (HasQuit)
        {
            return;
        }
        HasQuit = true;
        events.Publish(new ApplicationQuitting());
    }
}
