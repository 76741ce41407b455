using System.Runtime.InteropServices;

namespace Tumblewick.Bench;

/// <summary>Where a process's memory sits, to tell a growing resident set's owner: managed heap, C heap, mapped files.</summary>
internal static class NativeMemory
{
    /// <summary>The resident set split as the kernel counts it: anonymous memory and mapped files, in MB.</summary>
    public static (double Anon, double File) Resident()
    {
        double anon = 0, file = 0;
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("RssAnon:", StringComparison.Ordinal))
            {
                anon = Kilobytes(line) / 1024.0;
            }
            else if (line.StartsWith("RssFile:", StringComparison.Ordinal))
            {
                file = Kilobytes(line) / 1024.0;
            }
        }
        return (anon, file);
    }

    /// <summary>Bytes the C heap has handed out (what native libraries such as the GL driver hold), in MB; NaN where it cannot be read.</summary>
    public static double CHeapInUse()
    {
        try
        {
            var info = MallInfo2();
            return (info.UsedArena + info.MappedBytes) / 1048576.0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return double.NaN;
        }
    }

    private static long Kilobytes(string line) => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);

    [StructLayout(LayoutKind.Sequential)]
    private struct MallocInfo
    {
        public nuint Arena, FreeChunks, FastBins, MappedRegions, MappedBytes, MaxTotal, FastBinBytes, UsedArena, FreeArena, Releasable;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallocInfo MallInfo2();
}
