using System.Reflection;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Game.Profile;

/// <summary>
/// Reaches the profile's fields by their stored key, so the key tables above are the one list of
/// what is saved and the fields cannot drift from them.
/// </summary>
internal static class ProfileFields
{
    private static readonly Dictionary<string, FieldInfo> Fields =
        typeof(GameMemoryShared).GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(f => f.Name, StringComparer.Ordinal);

    public static bool Has(string key) => Fields.ContainsKey(key);

    public static int GetInt(GameMemoryShared memory, string key) => (int)Fields[key].GetValue(memory)!;

    public static void SetInt(GameMemoryShared memory, string key, int value) => Fields[key].SetValue(memory, value);

    public static int LeagueOrder(GameMemoryShared memory, int position) => GetInt(memory, StoredKeys.LeagueOrderKey(position));

    public static void SetLeagueOrder(GameMemoryShared memory, int position, int value) =>
        SetInt(memory, StoredKeys.LeagueOrderKey(position), value);

    /// <summary>Reads <paramref name="key"/> into its field by the field's kind; keys without a field are skipped.</summary>
    public static void Load(GameMemoryShared memory, IPreferences prefs, string key)
    {
        if (!Fields.TryGetValue(key, out var field))
        {
            return;
        }
        if (field.FieldType == typeof(int))
        {
            field.SetValue(memory, prefs.GetInt(key));
        }
        else if (field.FieldType == typeof(float))
        {
            field.SetValue(memory, prefs.GetFloat(key));
        }
        else if (field.FieldType == typeof(string))
        {
            field.SetValue(memory, prefs.GetString(key));
        }
    }
}
