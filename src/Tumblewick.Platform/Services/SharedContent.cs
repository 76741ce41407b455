namespace Tumblewick.Platform.Services;

/// <summary>
/// Content files read once per process: every run starts in a world of its own, and each world
/// reading the same towers, missions and daily catalogue again was about 2.5 MB of its building.
/// A file is read again when its size or time of writing changed, so an edited file shows in the
/// next world. What is kept must be read-only (records, read-only lists): worlds share it. A file
/// that cannot be read is not kept, so every reader meets its fault.
/// </summary>
public static class SharedContent
{
    // tests make many content folders of their own: beyond this many files, the cache starts afresh
    private const int MostFiles = 4096;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<(string Path, Type Kind), Entry> Entries = [];

    private sealed record Entry(long Length, long WrittenTicks, object Value);

    /// <summary>The file at <paramref name="path"/> as <paramref name="read"/> makes it, read again only when the file changed.</summary>
    public static T Read<T>(string path, Func<string, T> read) where T : class
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            return read(path);
        }
        var key = (info.FullName, typeof(T));
        Entry? entry;
        lock (Gate)
        {
            Entries.TryGetValue(key, out entry);
        }
        if (entry != null && entry.Length == info.Length && entry.WrittenTicks == info.LastWriteTimeUtc.Ticks)
        {
            return (T)entry.Value;
        }
        var value = read(path);
        lock (Gate)
        {
            if (Entries.Count >= MostFiles)
            {
                Entries.Clear();
            }
            Entries[key] = new Entry(info.Length, info.LastWriteTimeUtc.Ticks, value);
        }
        return value;
    }
}
