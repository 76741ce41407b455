using System.Globalization;
using Tumblewick.Desktop.Preferences;
using Tumblewick.Platform.Preferences;
using Tumblewick.Platform.Replay;

namespace Tumblewick.Desktop.Replays;

/// <summary>
/// A replay's profile, read as the game reads its own store: a value that is not of its kind (a
/// number that is not one, or does not fit) is left out with one log line, so its key reads as never
/// stored and the profile gives it its first-start value.
/// </summary>
public static class ReplayPrefs
{
    public static List<PrefEntry> Read(IEnumerable<StoredPref> stored, Action<string> log)
    {
        var entries = new List<PrefEntry>();
        foreach (var pref in stored)
        {
            if (Entry(pref) is { } entry)
            {
                entries.Add(entry);
            }
            else
            {
                log($"replay: preference '{pref.Key}' of kind '{pref.Kind}' holds an unreadable value; left out, so it reads as never stored");
            }
        }
        return entries;
    }

    private static PrefEntry? Entry(StoredPref pref) => pref.Kind switch
    {
        "int" => long.TryParse(pref.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long whole) ? PrefsLoader.ReadInt(pref.Key, whole) : null,
        "float" => double.TryParse(pref.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out double real) ? PrefsLoader.ReadFloat(pref.Key, real) : null,
        "string" => PrefEntry.String(pref.Key, pref.Value),
        _ => null,
    };
}
