/*
 * Runs the same cases against each store that StoreUnderTest names. The cases sit in static
 * dictionaries, and Cross pairs their names with the store names, so a theory receives two strings
 * and looks its case up again. A typical test writes through subject.Store, calls Reopen and
 * checks the result with PrefAssert. Adding an entry to a dictionary is enough to run it against
 * each store.
 */
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Desktop.Tests.Preferences;

/// <summary>
/// The behaviour both stores share, run against each. Every case that can also checks the SQLite
/// store again after a reopen, where the value comes from the file instead of the memory copy.
/// </summary>
public sealed class PreferencesContractTests
{
    /// <summary>
    /// The cases sit at the edges: the int limits, floats that lose their identity under ==, text
    /// with a NUL inside, and quotes that would break a statement built by joining strings. The
    /// empty string is tried both as a value and as a key.
    /// </summary>
    private static readonly Dictionary<string, PrefEntry> Values = new()
    {
        ["int"] = PrefEntry.Int("gold", 1250),
        ["int min"] = PrefEntry.Int("debt", int.MinValue),
        ["int max"] = PrefEntry.Int("hoard", int.MaxValue),
        ["float"] = PrefEntry.Float("volume", 0.75f),
        ["float -0"] = PrefEntry.Float("tilt", -0f),
        ["float smallest"] = PrefEntry.Float("tiny", float.Epsilon),
        ["float largest"] = PrefEntry.Float("huge", float.MaxValue),
        ["float -infinity"] = PrefEntry.Float("far", float.NegativeInfinity),
        ["float NaN"] = PrefEntry.Float("unset", float.NaN),
        ["string"] = PrefEntry.String("name", "Wick"),
        ["string empty"] = PrefEntry.String("motto", ""),
        ["string unicode"] = PrefEntry.String("farm", "Küh 🐄 牛舎 ñ"),
        ["string with NUL"] = PrefEntry.String("raw", "a\0b"),
        ["string of SQL"] = PrefEntry.String("note", "'); DROP TABLE prefs; --"),
        ["string long"] = PrefEntry.String("journal", new string('z', 100_000)),
        ["key of SQL"] = PrefEntry.Int("a'b\"c;-- %_*", 7),
        ["key unicode"] = PrefEntry.String("ключ 🐮", "x"),
        ["key empty"] = PrefEntry.Float("", 2.5f),
    };

    /// <summary>
    /// Both entries of a pair use the key "k", and three of the four pairs change its kind, so the
    /// old kind must go along with the old value.
    /// </summary>
    private static readonly Dictionary<string, (PrefEntry First, PrefEntry Then)> Overwrites = new()
    {
        ["int by int"] = (PrefEntry.Int("k", 1), PrefEntry.Int("k", 2)),
        ["int by string"] = (PrefEntry.Int("k", 1), PrefEntry.String("k", "two")),
        ["float by int"] = (PrefEntry.Float("k", 1.5f), PrefEntry.Int("k", 3)),
        ["string by float"] = (PrefEntry.String("k", "a"), PrefEntry.Float("k", float.NaN)),
    };

    /// <summary>
    /// Built with the constructor so that one field can be wrong while the rest are valid.
    /// </summary>
    private static readonly Dictionary<string, PrefEntry> BadEntries = new()
    {
        ["null key"] = new PrefEntry(null!, PrefKind.Int, 1, 0f, ""),
        ["null string"] = new PrefEntry("bad", PrefKind.String, 0, 0f, null!),
        ["unknown kind"] = new PrefEntry("bad", (PrefKind)7, 1, 0f, ""),
    };

    /// <summary>
    /// Each call passes a single null and is otherwise valid, so the exception can be tied to that
    /// argument.
    /// </summary>
    private static readonly Dictionary<string, Action<IPreferences>> NullArguments = new()
    {
        ["GetInt key"] = store => store.GetInt(null!),
        ["HasKey key"] = store => store.HasKey(null!),
        ["SetInt key"] = store => store.SetInt(null!, 1),
        ["SetString value"] = store => store.SetString("k", null!),
        ["DeleteKey key"] = store => store.DeleteKey(null!),
        ["SetAll list"] = store => store.SetAll(null!),
    };

    public static TheoryData<string> Stores => [.. StoreUnderTest.Names];

    /// <summary>
    /// Only names travel through the theory data, so a failing case is reported by a readable name
    /// instead of a 100,000 character string.
    /// </summary>
    public static TheoryData<string, string> StoresAndValues => Cross(Values.Keys);

    public static TheoryData<string, string> StoresAndOverwrites => Cross(Overwrites.Keys);

    public static TheoryData<string, string> StoresAndBadEntries => Cross(BadEntries.Keys);

    public static TheoryData<string, string> StoresAndNullArguments => Cross(NullArguments.Keys);

    [Theory]
    [MemberData(nameof(StoresAndValues))]
    public void A_value_reads_back_by_its_own_kind_and_as_the_default_by_the_others(string storeName, string valueCase)
    {
        using var subject = new StoreUnderTest(storeName);
        var entry = Values[valueCase];

        subject.Store.Set(entry);
        PrefAssert.Holds(subject.Store, entry);
        subject.Reopen();

        PrefAssert.Holds(subject.Store, entry);
        PrefAssert.SameEntries([entry], subject.Store.ReadAll());
        // Ordinary values must pass through writing and reopening without the store logging
        // anything.
        Assert.Empty(subject.Log);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void An_absent_key_reads_0_0_and_empty(string storeName)
    {
        using var subject = new StoreUnderTest(storeName);
        // Gives the store an entry, so that the lookups below miss in a store that is not empty.
        subject.Store.SetInt("present", 5);

        PrefAssert.Lacks(subject.Store, "absent");
        // Keys are case-sensitive: "present" must not answer for "PRESENT".
        PrefAssert.Lacks(subject.Store, "PRESENT");
    }

    [Theory]
    [MemberData(nameof(StoresAndOverwrites))]
    public void A_write_replaces_the_key_whatever_its_kind_was(string storeName, string overwriteCase)
    {
        using var subject = new StoreUnderTest(storeName);
        var (first, then) = Overwrites[overwriteCase];

        subject.Store.Set(first);
        subject.Store.Set(then);
        subject.Reopen();

        PrefAssert.Holds(subject.Store, then);
        // A write that added a second entry for "k" beside the first would show up here.
        Assert.Single(subject.Store.ReadAll());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void DeleteKey_removes_only_that_key_and_ignores_an_absent_one(string storeName)
    {
        using var subject = new StoreUnderTest(storeName);
        subject.Store.SetInt("gold", 10);
        subject.Store.SetString("name", "Wick");

        subject.Store.DeleteKey("gold");
        // Deleting a key that was never written must not throw, nor disturb the entry that
        // remains.
        subject.Store.DeleteKey("never-written");
        subject.Reopen();

        PrefAssert.Lacks(subject.Store, "gold");
        PrefAssert.Holds(subject.Store, PrefEntry.String("name", "Wick"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void DeleteAll_clears_the_store_which_stays_writable(string storeName)
    {
        using var subject = new StoreUnderTest(storeName);
        subject.Store.SetAll([PrefEntry.Int("a", 1), PrefEntry.Float("b", 2f), PrefEntry.String("c", "3")]);

        subject.Store.DeleteAll();
        Assert.Empty(subject.Store.ReadAll());
        // Writing after the clear shows that the store still works, and the reopen shows that "a",
        // "b" and "c" do not come back.
        subject.Store.SetInt("after", 4);
        subject.Reopen();

        PrefAssert.SameEntries([PrefEntry.Int("after", 4)], subject.Store.ReadAll());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void SetAll_replaces_its_keys_keeps_the_others_and_the_last_duplicate_wins(string storeName)
    {
        using var subject = new StoreUnderTest(storeName);
        subject.Store.SetInt("kept", 1);
        subject.Store.SetInt("replaced", 1);

        // "twice" comes with 1 and then 2 and must end as 2. "replaced" turns from an int into a
        // string, and "kept" is not named, so it stays.
        subject.Store.SetAll([PrefEntry.String("replaced", "new"), PrefEntry.Int("twice", 1), PrefEntry.Float("added", 0.5f), PrefEntry.Int("twice", 2)]);
        // An empty group is allowed and changes nothing.
        subject.Store.SetAll([]);
        subject.Reopen();

        // The expected entries stand in key order, as ReadAll returns them, not in the order they
        // were written.
        PrefAssert.SameEntries(
            [PrefEntry.Float("added", 0.5f), PrefEntry.Int("kept", 1), PrefEntry.String("replaced", "new"), PrefEntry.Int("twice", 2)],
            subject.Store.ReadAll());
    }

    [Theory]
    [MemberData(nameof(StoresAndBadEntries))]
    public void SetAll_with_a_bad_entry_writes_none_of_the_group(string storeName, string badCase)
    {
        using var subject = new StoreUnderTest(storeName);
        subject.Store.SetInt("first", 0);

        // The bad entry stands between two good ones. A store that wrote entry by entry would
        // leave "first" at 1, so the check for 0 proves that the group is all or nothing.
        // ThrowsAny also accepts types derived from ArgumentException, such as
        // ArgumentNullException.
        Assert.ThrowsAny<ArgumentException>(() => subject.Store.SetAll([PrefEntry.Int("first", 1), BadEntries[badCase], PrefEntry.Int("last", 3)]));
        subject.Reopen();

        PrefAssert.SameEntries([PrefEntry.Int("first", 0)], subject.Store.ReadAll());
    }

    [Theory]
    [MemberData(nameof(StoresAndNullArguments))]
    public void A_null_argument_throws_and_writes_nothing(string storeName, string call)
    {
        using var subject = new StoreUnderTest(storeName);

        // Unlike ThrowsAny, this demands exactly ArgumentNullException.
        Assert.Throws<ArgumentNullException>(() => NullArguments[call](subject.Store));
        subject.Reopen();

        Assert.Empty(subject.Store.ReadAll());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_lone_surrogate_is_kept_as_U_FFFD_as_the_file_would_read_it_back(string storeName)
    {
        using var subject = new StoreUnderTest(storeName);

        // Half a surrogate pair has no UTF-8 form, so encoding puts U+FFFD in its place. Both
        // stores must do the same, in keys as well as in values.
        subject.Store.SetString("name\uD800", "Wick\uDC00!");
        subject.Store.SetInt("k\uD800", 1);
        subject.Store.SetInt("k\uDBFF", 3);
        subject.Reopen();

        // "k\uD800" and "k\uDBFF" are both "k\uFFFD" in UTF-8, so the second write replaced the first.
        PrefAssert.SameEntries([PrefEntry.Int("k\uFFFD", 3), PrefEntry.String("name\uFFFD", "Wick\uFFFD!")], subject.Store.ReadAll());
        // The getter has to convert its key as the setter did, or the unconverted key would find
        // nothing.
        Assert.Equal("Wick\uFFFD!", subject.Store.GetString("name\uD800"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void ReadAll_orders_keys_by_code_point(string storeName)
    {
        using var subject = new StoreUnderTest(storeName);
        // The last two tell code point order from plain string order. The cow is U+1F404, above
        // U+FFFD, but in UTF-16 it starts with the surrogate 0xD83D, so an ordinal string sort
        // would put it first.
        string[] ordered = ["", "B", "a", "é", "\uFFFD", "🐄"];

        // Written backwards, so that a store returning entries in the order of writing fails.
        foreach (string key in ordered.Reverse())
        {
            subject.Store.SetInt(key, key.Length);
        }

        subject.Reopen();

        Assert.Equal(ordered, subject.Store.ReadAll().Select(e => e.Key));
    }

    /// <summary>
    /// Pairs each store name with each case name: the four overwrites, for example, give four rows
    /// per store.
    /// </summary>
    private static TheoryData<string, string> Cross(IEnumerable<string> cases)
    {
        var data = new TheoryData<string, string>();
        foreach (string store in StoreUnderTest.Names)
        {
            foreach (string name in cases)
            {
                data.Add(store, name);
            }
        }

        return data;
    }
}
