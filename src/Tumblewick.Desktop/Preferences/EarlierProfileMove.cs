using System.Globalization;
using Microsoft.Data.Sqlite;
using Tumblewick.Desktop.Hosting;

namespace Tumblewick.Desktop.Preferences;

/// <summary>
/// Brings a profile from the folder earlier builds used into the data folder without a moment in
/// which neither folder holds a whole profile: a rename where one is possible, otherwise a copy
/// under a temporary name that SQLite checks before it takes the real name. The earlier folder is
/// removed only once the new one is verified. When both folders hold a profile, the newer one
/// (by its last save) is kept as prefs.db and the other beside it, and both paths are logged.
/// </summary>
internal static class EarlierProfileMove
{
    /// <summary>The temporary name of a copy on its way; a leftover from an interrupted start is overwritten.</summary>
    public const string CopySuffix = ".moving";

    private static readonly string[] DatabaseCompanions = ["-wal", "-shm", "-journal"];

    public static void Run(string earlier, string folder, Action<string> log, DateTime now)
    {
        string oldPrefs = Path.Combine(earlier, PrefsDatabase.FileName);
        if (!File.Exists(oldPrefs))
        {
            return;
        }
        string newPrefs = Path.Combine(folder, PrefsDatabase.FileName);
        if (!File.Exists(newPrefs) && TryRename(earlier, folder))
        {
            log($"data folder: moved the profile from {earlier} to {folder}");
            return;
        }

        Directory.CreateDirectory(folder);
        CopyOtherFiles(earlier, folder);
        if (!File.Exists(newPrefs))
        {
            CopyVerified(oldPrefs, newPrefs);
            log($"data folder: copied the profile from {earlier} to {folder}");
        }
        else
        {
            SettleConflict(oldPrefs, newPrefs, log, now);
        }
        RemoveEarlier(earlier, log);
    }

    /// <summary>A rename keeps everything (replays, backups) in one step; it fails across disks or onto a folder with files.</summary>
    private static bool TryRename(string earlier, string folder)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
            if (Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any())
            {
                Directory.Delete(folder);
            }
            if (Directory.Exists(folder))
            {
                return false;
            }
            Directory.Move(earlier, folder);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void SettleConflict(string oldPrefs, string newPrefs, Action<string> log, DateTime now)
    {
        string? oldFault = ReadFault(oldPrefs);
        string? newFault = ReadFault(newPrefs);
        DateTime oldSaved = LastSaved(oldPrefs);
        DateTime newSaved = LastSaved(newPrefs);
        bool oldWins = newFault != null ? oldFault == null || oldSaved > newSaved : oldFault == null && oldSaved > newSaved;
        string why = (oldWins ? newFault : oldFault) != null ? "corrupt" : "older";
        if (oldWins)
        {
            CorruptFileMover.MoveAside(newPrefs, now, why);
            CopyVerified(oldPrefs, newPrefs);
        }
        else
        {
            CopyVerified(oldPrefs, CorruptFileMover.FreeName(newPrefs, now, why));
        }
        log($"data folder: profiles in both {Path.GetDirectoryName(oldPrefs)} (saved {Stamp(oldSaved)}{Fault(oldFault)}) "
            + $"and {Path.GetDirectoryName(newPrefs)} (saved {Stamp(newSaved)}{Fault(newFault)}); "
            + $"playing on with the {(oldWins ? "earlier folder's" : "data folder's")}, the other kept as {why} beside it in {Path.GetDirectoryName(newPrefs)}");
    }

    /// <summary>
    /// Copies a prefs file through SQLite (so writes still in its -wal come along) to a temporary
    /// name, checks the copy, then gives it its name. A file SQLite cannot read is copied byte for
    /// byte with its companions: the game then restores it from its backups as it would in place.
    /// </summary>
    private static void CopyVerified(string source, string target)
    {
        string temporary = target + CopySuffix;
        DeleteDatabaseFiles(temporary);
        if (ReadFault(source) != null)
        {
            foreach (string suffix in DatabaseCompanions.Prepend(""))
            {
                if (File.Exists(source + suffix))
                {
                    File.Copy(source + suffix, temporary + suffix, overwrite: true);
                }
            }
            File.Move(temporary, target);
            foreach (string suffix in DatabaseCompanions.Where(suffix => File.Exists(temporary + suffix)))
            {
                File.Move(temporary + suffix, target + suffix);
            }
            return;
        }

        using (var from = Open(source, SqliteOpenMode.ReadOnly))
        using (var to = Open(temporary, SqliteOpenMode.ReadWriteCreate))
        {
            from.BackupDatabase(to);
            // the copy must hold everything itself before it takes the real name
            PrefsDatabase.Execute(to, "PRAGMA journal_mode=DELETE");
        }
        string? fault = ReadFault(temporary);
        if (fault != null)
        {
            DeleteDatabaseFiles(temporary);
            throw new IOException($"the copy of {source} does not read back ({fault})");
        }
        File.Move(temporary, target);
    }

    /// <summary>Why SQLite cannot use the file, or null when its integrity check passes.</summary>
    private static string? ReadFault(string path)
    {
        try
        {
            using var connection = Open(path, SqliteOpenMode.ReadOnly);
            string verdict = PrefsDatabase.Scalar(connection, "PRAGMA integrity_check");
            return verdict == "ok" ? null : verdict;
        }
        catch (SqliteException ex)
        {
            return ex.Message;
        }
    }

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>The last save: a write in WAL mode lands in the -wal first.</summary>
    private static DateTime LastSaved(string prefs)
    {
        DateTime saved = File.GetLastWriteTimeUtc(prefs);
        string wal = prefs + "-wal";
        return File.Exists(wal) && File.GetLastWriteTimeUtc(wal) > saved ? File.GetLastWriteTimeUtc(wal) : saved;
    }

    /// <summary>Replays, backups and the log: each file through a temporary name, none of the target's overwritten.</summary>
    private static void CopyOtherFiles(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(from, file);
            if (IsProfileOrLock(relative))
            {
                continue;
            }
            string target = Path.Combine(to, relative);
            if (File.Exists(target))
            {
                continue;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target + CopySuffix, overwrite: true);
            File.Move(target + CopySuffix, target);
        }
    }

    private static bool IsProfileOrLock(string relative) =>
        relative == DataFolderLock.FileName
        || relative == PrefsDatabase.FileName
        || DatabaseCompanions.Any(suffix => relative == PrefsDatabase.FileName + suffix);

    private static void RemoveEarlier(string earlier, Action<string> log)
    {
        try
        {
            Directory.Delete(earlier, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log($"data folder: {earlier} could not be removed after the move ({ex.Message}); remove it by hand");
        }
    }

    private static void DeleteDatabaseFiles(string path)
    {
        foreach (string suffix in DatabaseCompanions.Prepend(""))
        {
            File.Delete(path + suffix);
        }
    }

    private static string Stamp(DateTime utc) => utc.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);

    private static string Fault(string? fault) => fault == null ? "" : $", does not read: {fault}";
}
