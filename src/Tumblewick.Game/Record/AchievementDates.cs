using System.Globalization;

namespace Tumblewick.Game.Record;

/// <summary>
/// The day each achievement was first unlocked, kept under one stored text beside the queue
/// ("id=yyyy-MM-dd;" per unlock): the queue itself stays as it is stored, identifiers only.
/// </summary>
public static class AchievementDates
{
    public const string Key = Profile.StoredKeys.AchievementsUnlockedOn;

    public static Dictionary<string, DateTime> Parse(string stored)
    {
        var dates = new Dictionary<string, DateTime>(StringComparer.Ordinal);
        foreach (var entry in stored.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            int at = entry.LastIndexOf('=');
            if (at > 0 && DateTime.TryParseExact(entry[(at + 1)..], "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
            {
                dates.TryAdd(entry[..at], day);
            }
        }
        return dates;
    }

    public static string Format(IReadOnlyDictionary<string, DateTime> dates) =>
        string.Concat(dates.Select(d => string.Create(CultureInfo.InvariantCulture, $"{d.Key}={d.Value:yyyy-MM-dd};")));
}
