/*
 * Looks at the preferences file from outside the store, through separate connections. One test
 * writes a mix of values, closes the store and compares the rows, column types and journal mode on
 * disk. The other plants a trigger that rejects one key, then checks that a failed write leaves
 * nothing behind, both in the open store and after reopening.
 */
using Microsoft.Data.Sqlite;
using Tumblewick.Desktop.Preferences;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Desktop.Tests.Preferences;

/// <summary>What the SQLite store leaves on disk, and how it behaves when the file refuses a write.</summary>
public sealed class SqlitePreferencesFileTests
{
    /// <summary>
    /// The group puts a harmless entry on each side of the refused one, so a store that kept the
    /// part before the failure would be caught.
    /// </summary>
    private static readonly Dictionary<string, Action<IPreferences>> RefusedWrites = new()
    {
        ["single write"] = store => store.SetInt("poison", 1),
        ["group"] = store => store.SetAll([PrefEntry.Int("before", 1), PrefEntry.Int("poison", 2), PrefEntry.Int("after", 3)]),
    };

    public static TheoryData<string> RefusedWriteCases => [.. RefusedWrites.Keys];

    [Fact]
    public void The_file_holds_one_typed_row_per_key_in_a_WAL_journal_and_closes_to_a_single_file()
    {
        using var folder = new TempFolder();
        // None of these folders exist yet, so Open has to create the whole path.
        string nested = Path.Combine(folder.Path, "profiles", "player one");
        using (var store = SqlitePreferences.Open(nested, _ => { }))
        {
            store.SetInt("gold", 1250);
            store.SetFloat("volume", 0.75f);
            // SQLite has no NaN and stores NULL instead; the kind column still says float, as the
            // expected row shows.
            store.SetFloat("unset", float.NaN);
            store.SetString("name", "Wick");
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
            store.SetAll([PrefEntry.Int("FileExists", 1), PrefEntry.String("Player", "Wick")]);
        }

        string path = Path.Combine(nested, "prefs.db");
        Assert.Equal(["prefs.db"], Directory.GetFiles(nested).Select(Path.GetFileName));
        // Key order is by byte value, so the capitalised keys come first. The float 0.75 is exact
        // in binary and equals the double read back.
        Assert.Equal(
            [["FileExists", "int", "integer", 1L], ["Player", "string", "text", "Wick"], ["gold", "int", "integer", 1250L],
             ["name", "string", "text", "Wick"], ["unset", "float", "null", null], ["volume", "float", "real", 0.75]],
            SqliteFile.Rows(path, "SELECT key, kind, typeof(value), value FROM prefs ORDER BY key"));
        Assert.Equal(
            [["key", "TEXT", 1L], ["kind", "TEXT", 0L], ["value", "", 0L]],
            SqliteFile.Rows(path, "SELECT name, type, pk FROM pragma_table_info('prefs')"));
        // WAL mode is recorded in the database file, so a new connection reports it too.
        Assert.Equal("wal", SqliteFile.Rows(path, "PRAGMA journal_mode")[0][0]);
    }

    [Theory]
    [MemberData(nameof(RefusedWriteCases))]
    public void A_write_the_file_refuses_is_not_visible_and_the_store_stays_usable(string writeCase)
    {
        using var folder = new TempFolder();
        var log = new List<string>();
        // The variable is reassigned when the store reopens, so the finally block closes whichever
        // store is current.
        var store = SqlitePreferences.Open(folder.Path, log.Add);
        try
        {
            // ABORT undoes just the failing statement. Within a group, the row for 'before'
            // disappears only if the store rolls back its transaction.
            SqliteFile.Execute(folder.PrefsFile, "CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key = 'poison' BEGIN SELECT RAISE(ABORT, 'refused'); END");

            Assert.Throws<SqliteException>(() => RefusedWrites[writeCase](store));
            // This checks the view of the open store; the read after reopening checks the file.
            Assert.Empty(store.ReadAll());
            store.SetInt("later", 4);
            store.Dispose();
            store = SqlitePreferences.Open(folder.Path, log.Add);

            PrefAssert.SameEntries([PrefEntry.Int("later", 4)], store.ReadAll());
            Assert.Empty(log);
        }
        finally
        {
            store.Dispose();
        }
    }
}
