using System.Runtime.InteropServices;

namespace Tumblewick.Desktop.Audio;

/// <summary>
/// Points the process's standard error at the null device for a moment: the sound libraries under
/// Raylib (ALSA's error handler, for one) print dozens of lines straight to file descriptor 2 while
/// they look for a device, and nothing above them can turn that off. Unix only; elsewhere a no-op.
/// </summary>
internal sealed partial class QuietStderr : IDisposable
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;
    private readonly int _saved = -1;

    public QuietStderr()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        try
        {
            int devNull = Open("/dev/null", WriteOnly);
            if (devNull < 0)
            {
                return;
            }
            _saved = Dup(StderrFd);
            if (_saved >= 0)
            {
                Dup2(devNull, StderrFd);
            }
            Close(devNull);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _saved = -1;
        }
    }

    public void Dispose()
    {
        if (_saved < 0)
        {
            return;
        }
        Dup2(_saved, StderrFd);
        Close(_saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
