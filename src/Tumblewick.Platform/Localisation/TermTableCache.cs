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

    private sealed record Entry(string Folder, string Stamp, TermTable Table, IReadOnlyList<string> Skipped);

    /// <summary>The folder's table, as <see cref="TermTable.LoadFolder"/> reads it; its skipped files are told each time.</summary>
    public static TermTable Load(string? folder, Action<string>? skipped)
    {
        if (folder == null || !Directory.Exists(folder))
        {
            return TermTable.LoadFolder(folder, skipped);
        }
        string full = Path.GetFullPath(folder);
        string stamp = Stamp(full);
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

    /// <summary>Every file under the folder with its size and time of writing, in a fixed order.</summary>
    private static string Stamp(string folder)
    {
        var files = new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories)
            .Select(f => $"{f.FullName}|{f.Length}|{f.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal);
        return string.Join("\n", files);
    }
}
