using System.IO.Enumeration;

namespace Tumblewick.Platform.Localisation;

/// <summary>
/// The language files read once per process: every run starts in a world of its own, and reading
/// the 0.8 MB of texts again was half of what building a world allocated (about 6 of 11.6 MB). A
/// folder is read again when any of its files changed (name, size or time), so an edited text
/// shows in the next world. The tables are only read once loaded; worlds share them.
/// </summary>
internal static class TermTableCache
{
    // tests make many content folders of their own: beyond this many, the oldest are forgotten
    private const int MostFolders = 8;

    private static readonly Lock Gate = new();
    private static readonly List<Entry> Entries = [];

    private sealed record Entry(string Folder, long Stamp, TermTable Table, IReadOnlyList<string> Skipped);

    /// <summary>The folder's table, as <see cref="TermTable.LoadFolder"/> reads it; its skipped files are told each time.</summary>
    public static TermTable Load(string? folder, Action<string>? skipped)
    {
        if (folder == null || !Directory.Exists(folder))
        {
            return TermTable.LoadFolder(folder, skipped);
        }
        string full = Path.GetFullPath(folder);
        long stamp = Stamp(full);
        Entry? entry;
        lock (Gate)
        {
            entry = Entries.Find(e => e.Folder == full && e.Stamp == stamp);
        }
        if (entry == null)
        {
            var faults = new List<string>();
            entry = new Entry(full, stamp, TermTable.LoadFolder(full, faults.Add), faults);
            Remember(entry);
        }
        foreach (var fault in entry.Skipped)
        {
            skipped?.Invoke(fault);
        }
        return entry.Table;
    }

    private static void Remember(Entry entry)
    {
        lock (Gate)
        {
            Entries.RemoveAll(e => e.Folder == entry.Folder);
            if (Entries.Count >= MostFolders)
            {
                Entries.RemoveAt(0);
            }
            Entries.Add(entry);
        }
    }

    /// <summary>
    /// Every file under the folder, its name, size and time of writing, folded into one number
    /// (a sum of each file's hash, so the order files are listed in does not matter).
    /// </summary>
    private static long Stamp(string folder)
    {
        // read straight from the folder's entries: an object for each file was most of what asking cost
        var files = new FileSystemEnumerable<long>(folder, static (ref FileSystemEntry file) => FileStamp(ref file),
            new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
        {
            ShouldIncludePredicate = static (ref FileSystemEntry file) => !file.IsDirectory,
        };
        long stamp = 0;
        foreach (long one in files)
        {
            stamp += one * 2654435761L + 1;
        }
        return stamp;
    }

    private static long FileStamp(ref FileSystemEntry file)
    {
        var name = new HashCode();
        name.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(file.Directory));
        name.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(file.FileName));
        return HashCode.Combine(name.ToHashCode(), file.Length, file.LastWriteTimeUtc.UtcTicks);
    }
}
