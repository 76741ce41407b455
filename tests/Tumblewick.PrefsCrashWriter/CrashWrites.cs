using System.Globalization;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.PrefsCrashWriter;

/// <summary>
/// What the writer writes, as pure functions of the round's tag and a counter, so the kill test
/// can tell exactly what each reported line promised without trusting the child's output further.
/// </summary>
public static class CrashWrites
{
    public const string BurstMode = "burst";
    public const string GroupsMode = "groups";

    /// <summary>Key of the entry in every group that says which group the others belong to.</summary>
    public const string GroupStampKey = "group-stamp";

    public const int GroupSlots = 24;

    /// <summary>The n-th single write of a burst; kinds rotate so every kind's write path is cut.</summary>
    public static PrefEntry BurstEntry(string tag, int n)
    {
        string key = $"{tag}-{n.ToString(CultureInfo.InvariantCulture)}";
        return (n % 3) switch
        {
            0 => PrefEntry.Int(key, n),
            1 => PrefEntry.Float(key, n + 0.25f),
            _ => PrefEntry.String(key, $"value {n.ToString(CultureInfo.InvariantCulture)} of {tag}"),
        };
    }

    /// <summary>
    /// A group that overwrites the same slots each time, each slot derived from the stamp, so a
    /// group cut in half shows up as slots that disagree with the stamp.
    /// </summary>
    public static IReadOnlyList<PrefEntry> Group(int stamp)
    {
        var entries = new List<PrefEntry>(GroupSlots + 1);
        for (int slot = 0; slot < GroupSlots; slot++)
        {
            entries.Add(GroupSlot(slot, stamp));
        }

        // The stamp goes last: a group that lost its tail would still carry an old stamp.
        entries.Add(PrefEntry.Int(GroupStampKey, stamp));
        return entries;
    }

    public static PrefEntry GroupSlot(int slot, int stamp)
    {
        string key = $"slot-{slot.ToString("D2", CultureInfo.InvariantCulture)}";
        return (slot % 3) switch
        {
            0 => PrefEntry.Int(key, stamp * 31 + slot),
            1 => PrefEntry.Float(key, stamp + slot / 8f),
            _ => PrefEntry.String(key, $"stamp {stamp.ToString(CultureInfo.InvariantCulture)} slot {slot.ToString(CultureInfo.InvariantCulture)}"),
        };
    }
}
