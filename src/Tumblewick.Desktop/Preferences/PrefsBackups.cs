using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tumblewick.Desktop.Preferences;

/// <summary>
/// Consistent copies of prefs.db in <c>backups/</c> beside it, made with SQLite's online backup (a
/// copy taken while the game holds the file open is still whole), the newest few kept. A profile
/// that can no longer be read is restored from the newest copy that reads.
/// </summary>
internal static class PrefsBackups
{
    public const string FolderName = "backups";

    /// <summary>Copies kept: enough to step past a copy taken just after damage crept in, few enough to stay small.</summary>
    public const int Generations = 3;

    private const string Prefix = "prefs-";
    private const string Suffix = ".db";

    public static string Folder(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <summary>
    /// Writes a new copy of <paramref name="source"/> (through a temporary name, so a full disk
    /// leaves no half copy that could later be restored) and drops the oldest past the kept few.
    /// </summary>
    public static string Write(SqliteConnection source, string dataFolder, DateTime now)
    {
        string folder = Folder(dataFolder);
        Directory.CreateDirectory(folder);
        string target = FreeName(folder, now);
        string temporary = target + ".tmp";
        try
        {
            using (var copy = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = temporary, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString()))
            {
                copy.Open();
                source.BackupDatabase(copy);
                // a copy is read on its own later: no -wal may be needed to see what it holds
                PrefsDatabase.Execute(copy, "PRAGMA journal_mode=DELETE");
            }
            File.Move(temporary, target);
        }
        finally
        {
            DeleteQuietly(temporary);
            DeleteQuietly(temporary + "-journal");
        }
        Prune(folder);
        return target;
    }

    /// <summary>The copies in <paramref name="dataFolder"/>, newest first.</summary>
    public static IReadOnlyList<string> Newest(string dataFolder)
    {
        string folder = Folder(dataFolder);
        if (!Directory.Exists(folder))
        {
            return [];
        }
        // the names carry the time to the millisecond, so their order is the copies' order
        return [.. Directory.EnumerateFiles(folder, Prefix + "*" + Suffix).OrderDescending(StringComparer.Ordinal)];
    }

    /// <summary>When a copy was taken, from its name ("2026-03-10 12:00:05").</summary>
    public static string TakenAt(string copy)
    {
        string stamp = Path.GetFileNameWithoutExtension(copy)[Prefix.Length..];
        return DateTime.TryParseExact(stamp.Length >= 15 ? stamp[..15] : stamp, "yyyyMMdd-HHmmss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var taken)
            ? taken.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)
            : Path.GetFileName(copy);
    }

    private static void Prune(string folder)
    {
        foreach (string old in Newest(Path.GetDirectoryName(folder)!).Skip(Generations))
        {
            // a copy that cannot be removed only costs its space; the next write tries again
            DeleteQuietly(old);
        }
    }

    private static string FreeName(string folder, DateTime now)
    {
        string stem = Path.Combine(folder, Prefix + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture));
        string candidate = stem + Suffix;
        for (int counter = 2; File.Exists(candidate); counter++)
        {
            candidate = $"{stem}-{counter.ToString("D2", CultureInfo.InvariantCulture)}{Suffix}";
        }
        return candidate;
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }
}
