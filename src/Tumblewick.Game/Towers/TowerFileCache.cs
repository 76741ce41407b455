namespace Tumblewick.Game.Towers;

/// <summary>
/// The tower files read once per process: every run starts in a world of its own, and reading the
/// library's files again was about 2.2 MB of each world's building. A file is read again when its
/// size or time of writing changed, so an edited tower shows in the next world. The files are
/// read-only records, so worlds share them; a file that could not be read keeps its fault, told
/// again to every world that asks.
/// </summary>
internal static class TowerFileCache
{
    // tests make many content folders of their own: beyond this many files, the cache starts afresh
    private const int MostFiles = 4096;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Entry> Entries = new(StringComparer.Ordinal);

    private sealed record Entry(long Length, long WrittenTicks, TowerFile? File, string? Fault);

    /// <summary>The file at <paramref name="path"/>, as <see cref="TowerFileReader.Read"/> reads it.</summary>
    /// <exception cref="TowerFileException">The file is missing or bad; the message names it.</exception>
    public static TowerFile Read(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            return TowerFileReader.Read(path);
        }
        string full = info.FullName;
        Entry? entry;
        lock (Gate)
        {
            Entries.TryGetValue(full, out entry);
        }
        if (entry == null || entry.Length != info.Length || entry.WrittenTicks != info.LastWriteTimeUtc.Ticks)
        {
            entry = ReadEntry(path, info);
            Remember(full, entry);
        }
        return entry.File ?? throw new TowerFileException(entry.Fault!);
    }

    private static Entry ReadEntry(string path, FileInfo info)
    {
        try
        {
            return new Entry(info.Length, info.LastWriteTimeUtc.Ticks, TowerFileReader.Read(path), null);
        }
        catch (TowerFileException ex)
        {
            return new Entry(info.Length, info.LastWriteTimeUtc.Ticks, null, ex.Message);
        }
    }

    private static void Remember(string path, Entry entry)
    {
        lock (Gate)
        {
            if (Entries.Count >= MostFiles)
            {
                Entries.Clear();
            }
            Entries[path] = entry;
        }
    }
}
