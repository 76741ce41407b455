using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Game.Profile;

/// <summary>
/// Reaches the profile's fields by their stored key. The key table is <see cref="ProfileKeys"/>: each
/// constant's name is its field's name and its value the stored key, so a field can be renamed (with
/// its constant) while the key keeps its spelling.
/// </summary>
internal static class ProfileFields
{
    private static readonly Dictionary<string, FieldInfo> Fields = Bind();

    // a field read through reflection boxes its value: what is read every frame (what the player
    // owns) cost half of the bytes a frame allocated, so each key read gets a reader of its own
    private static readonly ConcurrentDictionary<string, Func<GameMemoryShared, int>> IntReaders = new(StringComparer.Ordinal);

    // A constant whose field was renamed without it would leave its key unread: that stops the start.
    private static Dictionary<string, FieldInfo> Bind()
    {
        var fields = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var constant in typeof(ProfileKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral))
        {
            var field = typeof(GameMemoryShared).GetField(constant.Name, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new InvalidOperationException($"ProfileKeys.{constant.Name} names no field of GameMemoryShared");
            fields.Add((string)constant.GetRawConstantValue()!, field);
        }
        return fields;
    }

    public static bool Has(string key) => Fields.ContainsKey(key);

    public static int GetInt(GameMemoryShared memory, string key) => IntReaders.GetOrAdd(key, IntReader)(memory);

    private static Func<GameMemoryShared, int> IntReader(string key)
    {
        var field = Fields[key];
        if (field.FieldType != typeof(int))
        {
            return memory => (int)field.GetValue(memory)!;
        }
        var read = new DynamicMethod("Read" + field.Name, typeof(int), [typeof(GameMemoryShared)], typeof(ProfileFields).Module, skipVisibility: true);
        var il = read.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldfld, field);
        il.Emit(OpCodes.Ret);
        return read.CreateDelegate<Func<GameMemoryShared, int>>();
    }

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
