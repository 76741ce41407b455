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
    private bool _on;

    public static AllocationSampler? FromEnvironment() =>
        Environment.GetEnvironmentVariable("TUMBLEWICK_ALLOC_SAMPLE") == "1" ? new AllocationSampler() : null;

    public void Start() => _on = true;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.PayloadNames == null)
        {
            return;
        }
        int index = e.PayloadNames.IndexOf("TypeName");
        if (index >= 0 && e.Payload?[index] is string type)
        {
            lock (_ticks)
            {
                _ticks[type] = _ticks.GetValueOrDefault(type) + 1;
            }
        }
    }

    public void Print()
    {
        lock (_ticks)
        {
            foreach (var (type, n) in _ticks.OrderByDescending(t => t.Value).Take(25))
            {
                Console.WriteLine($"  {n,6} x ~100 KB  {type}");
            }
        }
    }
}
