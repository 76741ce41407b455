namespace Tumblewick.Platform.Services;

/// <summary>
/// The application's life as the game hears it: paused (focus lost, minimised), resumed, and
/// quitting (window closed or quit asked). The host raises them; the profile saves on them.
/// </summary>
public sealed class AppLifecycle
{
    public event Action? Paused;
    public event Action? Resumed;
    public event Action? Quitting;

    public bool IsPaused { get; private set; }
    public bool HasQuit { get; private set; }

    public void NotifyPaused()
    {
        if (IsPaused || HasQuit)
        {
            return;
        }
        IsPaused = true;
        Paused?.Invoke();
    }

    public void NotifyResumed()
    {
        if (!IsPaused || HasQuit)
        {
            return;
        }
        IsPaused = false;
        Resumed?.Invoke();
    }

    /// <summary>Raised once, however many ways the program ends.</summary>
    public void NotifyQuitting()
    {
        if (HasQuit)
        {
            return;
        }
        HasQuit = true;
        Quitting?.Invoke();
    }
}
