/*
 * Overwrites the statistics, slot fields and mission types in memory with what the profile writer
 * returns for their keys, and writes nothing back. Numbers are replaced unconditionally, whereas a
 * type is replaced only when its stored name parses.
 */
using Tumblewick.Game.Profile;

namespace Tumblewick.Game.Missions;

/// <summary>Reads the slot keys and the statistics counters back from the store before the slots restore.</summary>
internal sealed class MissionRestore(GameMemoryShared memory, ProfileWriter writer)
{
    private static readonly string[] SlotFields =
        ["MissionANeeded", "MissionStartPoint", "MissionProgress", "StarsByMis", "MissionComplete"];

    public void RereadSlotsAndCounters()
    {
        foreach (var key in StoredKeys.LifetimeStats.Concat(StoredKeys.StoredOneRunStats))
        {
            ProfileFields.SetInt(memory, key, writer.GetInt(key));
        }
        for (var slot = 0; slot < MissionSlots.Count; slot++)
        {
            foreach (var field in SlotFields)
            {
                // Slots count from 0 but keys from 1, so slot 0 reads "MissionProgress1".
                var key = MissionSlots.Key(field, slot);
                ProfileFields.SetInt(memory, key, writer.GetInt(key));
            }
            // MSComp holds the completion value a second time, so it is copied after the field was
            // reread.
            memory.MSComp[slot] = ProfileFields.GetInt(memory, MissionSlots.Key("MissionComplete", slot));
        }
        // Enum.TryParse also accepts digits, so Parse rejects a stored "3" and keeps the current
        // type, while "PigShot" is taken.
        memory.Mission1Type = Parse(ProfileKeys.MST1, memory.Mission1Type);
        memory.Mission2Type = Parse(ProfileKeys.MST2, memory.Mission2Type);
        memory.Mission3Type = Parse(ProfileKeys.MST3, memory.Mission3Type);
        memory.Mission4Type = Parse(ProfileKeys.MST4, memory.Mission4Type);
        memory.Mission5Type = Parse(ProfileKeys.MST5, memory.Mission5Type);
        memory.Mission6Type = Parse(ProfileKeys.MST6, memory.Mission6Type);
    }

    /// <summary>A stored name that is no mission type keeps what the profile load made of it.</summary>
    private MissionTypes Parse(string key, MissionTypes current) =>
        Enum.TryParse<MissionTypes>(writer.GetString(key), ignoreCase: false, out var type)
        && Enum.IsDefined(type) && !int.TryParse(writer.GetString(key), out _) ? type : current;
}
