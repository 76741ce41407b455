using Tumblewick.Platform.Services;

namespace Tumblewick.Desktop.Window;

/// <summary>
/// Turns the window's focus, seen once a frame, into the application's pause and resume. Only a
/// window that had focus can lose it: a virtual screen with no window manager may never give any.
/// </summary>
internal sealed class FocusWatch(AppLifecycle lifecycle)
{
    private bool _hadFocus;
    private bool _inBackground;

    /// <param name="focused">Focused and not minimised.</param>
    public void See(bool focused)
    {
        _hadFocus |= focused;
        bool background = _hadFocus && !focused;
        if (background == _inBackground)
        {
            return;
        }
        _inBackground = background;
        if (background)
        {
            lifecycle.NotifyPaused();
        }
        else
        {
            lifecycle.NotifyResumed();
        }
    }
}
