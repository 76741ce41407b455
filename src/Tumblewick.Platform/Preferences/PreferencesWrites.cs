namespace Tumblewick.Platform.Preferences;

public static class PreferencesWrites
{
    /// <summary>Stores one entry through the setter of its kind (a single committed write).</summary>
    public static void Set(this IPreferences store, PrefEntry entry)
    {
        switch (entry.Kind)
        {
            case PrefKind.Int:
                store.SetInt(entry.Key, entry.IntValue);
                break;
            case PrefKind.Float:
                store.SetFloat(entry.Key, entry.FloatValue);
                break;
            default:
                store.SetString(entry.Key, entry.StringValue);
                break;
        }
    }
}
