using Microsoft.Data.Sqlite;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Desktop.Preferences;

/// <summary>
/// What a prefs.db holds when it cannot be opened for writing (a read-only folder or disk): read
/// from a copy in the temporary folder, since SQLite wants to create files beside a WAL database
/// even to read it. The player then plays on with their own profile, only not saved.
/// </summary>
internal static class PrefsSnapshot
{
    private static readonly string[] Companions = ["", "-wal"];

    public static IReadOnlyList<PrefEntry> Read(string folder, Action<string> log)
    {
        string source = Path.Combine(folder, PrefsDatabase.FileName);
        if (!File.Exists(source))
        {
            return [];
        }
        string scratch = Path.Combine(Path.GetTempPath(), "tumblewick-read-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(scratch);
            string copy = Path.Combine(scratch, PrefsDatabase.FileName);
            foreach (string suffix in Companions.Where(suffix => File.Exists(source + suffix)))
            {
                File.Copy(source + suffix, copy + suffix);
            }
            var table = new PrefTable();
            using (var connection = PrefsDatabase.Connect(copy))
            {
                if (PrefsLoader.TryLoad(connection, table, log) is { } fault)
                {
                    log($"prefs: {source} cannot be read either ({fault.ReplaceLineEndings(" ")}); playing on a fresh profile in memory");
                    return [];
                }
            }
            return table.ReadAll();
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            log($"prefs: could not read {source} ({ex.Message.ReplaceLineEndings(" ")}); playing on a fresh profile in memory");
            return [];
        }
        finally
        {
            try
            {
                Directory.Delete(scratch, recursive: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log($"prefs: could not remove the scratch copy {scratch}: {ex.Message}");
            }
        }
    }
}
