using System.Diagnostics.Tracing;
using System.Globalization;
using System.Text;

namespace Tumblewick.Bench.Probe;

/// <summary>
/// Which types the game allocates most: the runtime reports a sampled allocation about every
/// 100 KB (the type of the object that crossed the mark and the bytes since the last report), and
/// the bytes are summed per type. Listening allocates too (the events reach it on a thread of
/// their own), so a run that lists types is not the one whose bytes per frame are reported.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const int AllocationTickEvent = 10;

    private readonly Dictionary<string, long> _bytes = [];
    private readonly Lock _gate = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != AllocationTickEvent || e.PayloadNames is not { } names || e.Payload is not { } values)
        {
            return;
        }
        int typeAt = names.IndexOf("TypeName"), amountAt = names.IndexOf("AllocationAmount64");
        if (typeAt < 0 || amountAt < 0)
        {
            return;
        }
        string type = values[typeAt] as string ?? "?";
        long amount = Convert.ToInt64(values[amountAt], CultureInfo.InvariantCulture);
        lock (_gate)
        {
            _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
        }
    }

    /// <summary>The most allocated types, one line each: <c>type BYTES NAME</c>.</summary>
    public void AppendTop(StringBuilder text, int count)
    {
        lock (_gate)
        {
            foreach (var (name, bytes) in _bytes.OrderByDescending(p => p.Value).Take(count))
            {
                text.Append(CultureInfo.InvariantCulture, $"type {bytes} {name}\n");
            }
        }
    }
}
