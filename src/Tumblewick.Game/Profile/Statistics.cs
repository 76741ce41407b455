namespace Tumblewick.Game.Profile;

/// <summary>
/// Saves the counters that change too often to write through: the lifetime statistics and the
/// times-given counters. Only values that differ from the stored ones are written.
/// </summary>
public sealed class Statistics(GameMemoryShared memory, ProfileWriter writer)
{
    /// <summary>Writes every lifetime counter whose stored value is out of date.</summary>
    public void SaveStats() => SaveOutOfDate(StoredKeys.LifetimeStats, firstOnly: false);

    /// <summary>Writes the first out-of-date times-given counter, at most one per call.</summary>
    public void SaveCounting() => SaveOutOfDate(StoredKeys.TimesGiven, firstOnly: true);

    /// <summary>Writes every counter whose stored value is out of date: before a fresh world reads the profile.</summary>
    public void SaveAll()
    {
        SaveStats();
        SaveOutOfDate(StoredKeys.TimesGiven, firstOnly: false);
    }

    private void SaveOutOfDate(IEnumerable<string> keys, bool firstOnly)
    {
        foreach (string key in keys)
        {
            int value = ProfileFields.GetInt(memory, key);
            if (writer.GetInt(key) != value)
            {
                writer.SetInt(key, value);
                if (firstOnly)
                {
                    return;
                }
            }
        }
    }
}
