using System.Globalization;
using System.Text.RegularExpressions;

namespace Tumblewick.Desktop.Replays;

/// <summary>
/// Which replays stay in the replays folder: the best ten by score and the last twenty played; the
/// rest go. A file's name carries when it was played and its score, so nothing needs opening.
/// </summary>
public static partial class ReplayKeeping
{
    public const int Best = 10;
    public const int Last = 20;

    /// <summary>The name of the replay of run <paramref name="run"/> played at <paramref name="played"/>.</summary>
    public static string FileName(DateTime played, int seed, int run, int score) =>
        string.Create(CultureInfo.InvariantCulture, $"{played:yyyy-MM-dd_HH-mm-ss}_seed{seed}_run{run:D3}_score{score}{Platform.Replay.ReplayFile.Extension}");

    /// <summary>Of the files named by <see cref="FileName"/>, those the rule removes; other names are left alone.</summary>
    public static IReadOnlyList<string> ToRemove(IEnumerable<string> fileNames)
    {
        var kept = fileNames.Select(Parse).OfType<Kept>().OrderBy(k => k.Name, StringComparer.Ordinal).ToList();
        var keep = kept.TakeLast(Last)
            .Concat(kept.OrderByDescending(k => k.Score).ThenByDescending(k => k.Name, StringComparer.Ordinal).Take(Best))
            .Select(k => k.Name).ToHashSet(StringComparer.Ordinal);
        return kept.Where(k => !keep.Contains(k.Name)).Select(k => k.Name).ToList();
    }

    /// <summary>The score in a name made by <see cref="FileName"/>, or null for any other name.</summary>
    public static int? ScoreOf(string fileName)
    {
        var match = Named().Match(fileName);
        return match.Success ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    private static Kept? Parse(string name) => ScoreOf(name) is int score ? new Kept(name, score) : null;

    [GeneratedRegex(@"^\d{4}-\d\d-\d\d_\d\d-\d\d-\d\d_seed-?\d+_run\d+_score(\d{1,9})\.twreplay$")]
    private static partial Regex Named();

    private sealed record Kept(string Name, int Score);
}
