namespace Tumblewick.Game.Profile;

/// <summary>
/// Saves the counters that change too often to write through: the lifetime statistics and the
/// times-given counters. Only values that differ from the stored ones are written.
/// </summary>
public sealed class Statistics(GameMemoryShared memory, ProfileWriter writer)
{
    /// <summary>Writes every lifetime counter whose stored value is out of date.</summary>
    public void SaveStats()
    {
        foreach (string key in StoredKeys.LifetimeStats)
        {
            int value = ProfileFields.GetInt(memory, key);
            if (writer.GetInt(key) != value)
            {
                writer.SetInt(key, value);
            }
        }
    }

    /// <summary>Writes the first out-of-date times-given counter, at most one per call.</summary>
    public void SaveCounting()
    {
        foreach (string key in StoredKeys.TimesGiven)
        {
            int value = ProfileFields.GetInt(memory, key);
            if (writer.GetInt(key) != value)
            {
                writer.SetInt(key, value);
                return;
            }
        }
    }
}
