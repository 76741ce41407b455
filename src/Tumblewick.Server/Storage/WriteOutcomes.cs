namespace Tumblewick.Server.Storage;

/// <summary>
/// Whether players' writes are failing now: the last one failed, and recently. /health reads it, so an
/// instance whose writes fail is never reported healthy because its own small probe write still passes
/// (a table it cannot write, a pool exhausted by requests). A quiet instance falls back to the probe
/// after the window, so it can come back once the fault is gone.
/// </summary>
internal sealed class WriteOutcomes(TimeProvider clock)
{
    public static readonly TimeSpan Window = TimeSpan.FromSeconds(10);

    private readonly Lock _lock = new();
    private long _lastSuccess;
    private long _lastFailure;

    public void Succeeded()
    {
        lock (_lock)
        {
            _lastSuccess = clock.GetTimestamp();
        }
    }

    public void Failed()
    {
        lock (_lock)
        {
            _lastFailure = clock.GetTimestamp();
        }
    }

    public bool FailingNow
    {
        get
        {
            lock (_lock)
            {
                return _lastFailure != 0 && _lastFailure > _lastSuccess && clock.GetElapsedTime(_lastFailure) < Window;
            }
        }
    }
}
