using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;

namespace Tumblewick.Bench.Probe;

/// <summary>
/// Watches the game's process from inside it: every <see cref="IntervalMs"/> the bytes allocated over
/// all threads, the gen-2 collections and the resident set, kept in arrays made up front; at exit the
/// precise totals, the CPU time and the JIT's share, all written to one text file. The probe's own
/// allocation is counted on its thread and taken off, so the figures are the game's.
/// </summary>
internal static class ProcessProbe
{
    private const int IntervalMs = 50;
    private const int Capacity = 1 << 16;

    private static readonly long[] ElapsedMs = new long[Capacity];
    private static readonly long[] Allocated = new long[Capacity];
    private static readonly int[] Gen2 = new int[Capacity];
    private static readonly long[] Rss = new long[Capacity];
    private static readonly Stopwatch Clock = new();
    private static int _count;
    private static long _ownBytes;
    private static string _path = "";
    private static AllocationTypes? _types;

    /// <param name="listTypes">Also sum the sampled allocations per type (which allocates itself).</param>
    public static void Start(string path, bool listTypes)
    {
        _path = path;
        _types = listTypes ? new AllocationTypes() : null;
        Clock.Start();
        var thread = new Thread(SampleLoop) { IsBackground = true, Name = "bench probe", Priority = ThreadPriority.AboveNormal };
        thread.Start();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => WriteFile();
    }

    private static void SampleLoop()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        while (_count < Capacity)
        {
            int i = _count;
            ElapsedMs[i] = Clock.ElapsedMilliseconds;
            Allocated[i] = GC.GetTotalAllocatedBytes() - Volatile.Read(ref _ownBytes);
            Gen2[i] = GC.CollectionCount(2);
            Rss[i] = Environment.WorkingSet;
            Volatile.Write(ref _ownBytes, GC.GetAllocatedBytesForCurrentThread() - before);
            Volatile.Write(ref _count, i + 1);
            Thread.Sleep(IntervalMs);
        }
    }

    private static void WriteFile()
    {
        long own = Volatile.Read(ref _ownBytes);
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - own;
        var cpu = Environment.CpuUsage;
        var text = new StringBuilder();
        int count = Volatile.Read(ref _count);
        for (int i = 0; i < count; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"sample {ElapsedMs[i]} {Allocated[i]} {Gen2[i]} {Rss[i]}\n");
        }
        text.Append(CultureInfo.InvariantCulture,
            $"exit {Clock.ElapsedMilliseconds} {allocated} {GC.CollectionCount(0)} {GC.CollectionCount(1)} {GC.CollectionCount(2)} {Environment.WorkingSet} " +
            $"{cpu.TotalTime.TotalMilliseconds:0} {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} {System.Runtime.JitInfo.GetCompiledMethodCount()} " +
            $"{(GCSettings.IsServerGC ? "server" : "workstation")}\n");
        _types?.AppendTop(text, 40);
        File.WriteAllText(_path, text.ToString());
    }
}
