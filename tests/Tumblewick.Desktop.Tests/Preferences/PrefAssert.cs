/*
 * Compares a preference store, or the entries read from it, with what a test expects. Holds and
 * Lacks question the store through its getters, SameEntries compares two lists of entries, and all
 * three leave floats to SameFloat.
 */
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Desktop.Tests.Preferences;

internal static class PrefAssert
{
    /// <summary>The store holds the entry: its own getter reads it, the other kinds read their defaults.</summary>
    public static void Holds(IPreferences store, PrefEntry entry)
    {
        Assert.True(store.HasKey(entry.Key), $"missing key '{entry.Key}'");
        // Nothing is converted between kinds: an int entry of 1250 reads as 1250 here, but as 0
        // and "" through the other two getters.
        Assert.Equal(entry.Kind == PrefKind.Int ? entry.IntValue : 0, store.GetInt(entry.Key));
        SameFloat(entry.Kind == PrefKind.Float ? entry.FloatValue : 0f, store.GetFloat(entry.Key));
        Assert.Equal(entry.Kind == PrefKind.String ? entry.StringValue : "", store.GetString(entry.Key));
    }

    public static void Lacks(IPreferences store, string key)
    {
        // HasKey is needed because a stored 0 or empty string would pass the getter checks below.
        Assert.False(store.HasKey(key), $"unexpected key '{key}'");
        Assert.Equal(0, store.GetInt(key));
        SameFloat(0f, store.GetFloat(key));
        Assert.Equal("", store.GetString(key));
    }

    /// <summary>Same entries in the same order, floats compared bit for bit (so -0 and NaN count).</summary>
    public static void SameEntries(IReadOnlyList<PrefEntry> expected, IReadOnlyList<PrefEntry> actual)
    {
        // Comparing the whole key sequences first also settles the length, so the loop can index
        // both lists.
        Assert.Equal(expected.Select(e => e.Key), actual.Select(e => e.Key));
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i].Kind, actual[i].Kind);
            Assert.Equal(expected[i].IntValue, actual[i].IntValue);
            SameFloat(expected[i].FloatValue, actual[i].FloatValue);
            Assert.Equal(expected[i].StringValue, actual[i].StringValue);
        }
    }

    public static void SameFloat(float expected, float actual)
    {
        // Two NaNs match whatever their bits are. Other values are compared by bits because -0f ==
        // 0f is true.
        if (!(float.IsNaN(expected) && float.IsNaN(actual)))
        {
            Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(actual));
        }
    }
}
