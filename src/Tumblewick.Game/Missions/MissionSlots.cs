using System.Collections.Concurrent;
using System.Globalization;
using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Missions;

/// <summary>
/// The profile's fields of mission slot 0, 1 or 2 (stored as slot 1, 2, 3), read and written by
/// slot number so the mission code has one path for all three.
/// </summary>
internal sealed class MissionSlots(GameMemoryShared memory, ProfileWriter writer)
{
    public const int Count = 3;

    // made once per field and slot: the mission check stores every slot's progress each second
    private static readonly ConcurrentDictionary<(string Field, int Slot), string> Keys = new();

    public static string Key(string field, int slot) =>
        Keys.GetOrAdd((field, slot), static k => k.Field + (k.Slot + 1).ToString(CultureInfo.InvariantCulture));

    public MissionTypes Type(int slot) => slot switch
    {
        0 => memory.Mission1Type,
        1 => memory.Mission2Type,
        _ => memory.Mission3Type,
    };

    /// <summary>Sets the slot's type in memory; <see cref="StoreTypeName"/> writes its "MST" key.</summary>
    public void SetType(int slot, MissionTypes type)
    {
        switch (slot)
        {
            case 0: memory.Mission1Type = type; break;
            case 1: memory.Mission2Type = type; break;
            default: memory.Mission3Type = type; break;
        }
    }

    public void StoreTypeName(int slot) => StoreHistoryName(slot + 1, Type(slot));

    /// <summary>Writes "MST1" … "MST6" and the matching string field.</summary>
    public void StoreHistoryName(int number, MissionTypes type)
    {
        var name = type.ToString();
        switch (number)
        {
            case 1: memory.MST1 = name; break;
            case 2: memory.MST2 = name; break;
            case 3: memory.MST3 = name; break;
            case 4: memory.MST4 = name; break;
            case 5: memory.MST5 = name; break;
            default: memory.MST6 = name; break;
        }
        writer.SetString("MST" + number.ToString(CultureInfo.InvariantCulture), name);
    }

    public int Get(string field, int slot) => ProfileFields.GetInt(memory, Key(field, slot));

    public void Set(string field, int slot, int value) => ProfileFields.SetInt(memory, Key(field, slot), value);

    public void Store(string field, int slot, int value)
    {
        Set(field, slot, value);
        writer.SetInt(Key(field, slot), value);
    }
}
