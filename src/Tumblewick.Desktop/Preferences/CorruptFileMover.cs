using System.Globalization;

namespace Tumblewick.Desktop.Preferences;

/// <summary>
/// Moves an unusable prefs file out of the way under a new name, never deleting or overwriting
/// anything, so a player's old profile can still be rescued by hand.
/// </summary>
internal static class CorruptFileMover
{
    // The companions keep SQLite's naming next to the moved file ("prefs.db.corrupt-X-wal"), so
    // opening the moved file with any SQLite tool still sees its unmerged writes.
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>Moves <paramref name="path"/> and its companions aside; returns the new path.</summary>
    public static string MoveAside(string path, DateTime now) => MoveAside(path, now, "corrupt");

    /// <summary>Moves <paramref name="path"/> and its companions aside as "path.WHY-time"; returns the new path.</summary>
    public static string MoveAside(string path, DateTime now, string why)
    {
        string aside = FreeName(path, now, why);
        File.Move(path, aside);
        foreach (string suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix);
            }
        }

        return aside;
    }

    /// <summary>A name beside <paramref name="path"/> that nothing holds yet: "path.WHY-time".</summary>
    public static string FreeName(string path, DateTime now, string why)
    {
        string stem = $"{path}.{why}-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string candidate = stem;
        for (int counter = 2; IsTaken(candidate); counter++)
        {
            candidate = $"{stem}-{counter.ToString(CultureInfo.InvariantCulture)}";
        }

        return candidate;
    }

    private static bool IsTaken(string candidate) =>
        File.Exists(candidate) || Directory.Exists(candidate) || CompanionSuffixes.Any(suffix => File.Exists(candidate + suffix));
}
