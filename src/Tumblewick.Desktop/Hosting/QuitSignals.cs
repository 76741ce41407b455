using System.Runtime.InteropServices;

namespace Tumblewick.Desktop.Hosting;

/// <summary>
/// Logout, shutdown and a plain <c>kill</c> send SIGTERM or SIGHUP: the game then ends its frame
/// loop and closes as the window's close button does (the session's counters, mission progress and
/// replay are saved), instead of the runtime ending the process mid-frame.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    public QuitSignals()
    {
        _registrations = OperatingSystem.IsWindows()
            ? []
            : [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Ask), PosixSignalRegistration.Create(PosixSignal.SIGHUP, Ask)];
    }

    /// <summary>True once a signal asked the game to close; the frame loop checks it each frame.</summary>
    public bool Requested => _requested;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    // the signal arrives on another thread: only the flag is set, the main thread does the closing
    private void Ask(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
    }
}
