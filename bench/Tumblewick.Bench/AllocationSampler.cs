using System.Diagnostics.Tracing;

namespace Tumblewick.Bench;

/// <summary>
/// Which types play allocates, sampled from the runtime's allocation ticks (one about every
/// 100 KB), to find what to pool: <c>TUMBLEWICK_ALLOC_SAMPLE=1</c> with the play benches.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const long GcKeyword = 0x1;
    private readonly Dictionary<string, int> _ticks = [];
    private readonly List<string> _fullCollections = [];
    private bool _on;
    private long _playThread;
    private string? _lastLarge;

    private static object? Field(EventWrittenEventArgs e, string name)
    {
        int index = e.PayloadNames!.IndexOf(name);
        return index >= 0 ? e.Payload![index] : null;
    }

    public static AllocationSampler? FromEnvironment() =>
        Environment.GetEnvironmentVariable("TUMBLEWICK_ALLOC_SAMPLE") == "1" ? new AllocationSampler() : null;

    public void Start()
    {
        _playThread = LinuxThreadId();
        _on = true;
    }

    // the play figure counts the play thread only: ticks from other threads (this listener's own
    // event buffers among them) are marked, so they are not hunted in the game
    private static long LinuxThreadId() => OperatingSystem.IsLinux() ? Syscall.GetTid() : Environment.CurrentManagedThreadId;

    // the next world's start-up is not play: sampling pauses between runs
    public void Stop() => _on = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.PayloadNames == null || e.Payload == null)
        {
            return;
        }
        if (e.EventName?.StartsWith("GCStart", StringComparison.Ordinal) == true && Field(e, "Depth") is uint depth && depth == 2)
        {
            lock (_ticks)
            {
                _fullCollections.Add($"gen-2 collection, reason {Field(e, "Reason")}, after {_lastLarge ?? "(no large allocation seen)"}");
            }
            return;
        }
        if (e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || Field(e, "TypeName") is not string type)
        {
            return;
        }
        bool large = Field(e, "AllocationKind") is uint kind && kind == 1;
        lock (_ticks)
        {
            if (large)
            {
                _lastLarge = type;
            }
            if (_on)
            {
                string key = (large ? "(large) " : "") + (e.OSThreadId != _playThread ? "(other thread) " : "") + type;
                _ticks[key] = _ticks.GetValueOrDefault(key) + 1;
            }
        }
    }

    public void Print()
    {
        lock (_ticks)
        {
            _fullCollections.ForEach(c => Console.WriteLine("  " + c));
            foreach (var (type, n) in _ticks.OrderByDescending(t => t.Value).Take(25))
            {
                Console.WriteLine($"  {n,6} x ~100 KB  {type}");
            }
        }
    }
}

internal static class Syscall
{
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    public static extern int GetTid();
}
