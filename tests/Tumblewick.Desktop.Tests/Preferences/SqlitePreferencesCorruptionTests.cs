/*
 * Feeds damaged or foreign prefs.db files to SqlitePreferences.Open and checks what is kept, what
 * is logged and what lands beside the file. Damage to one row leaves the store in use without that
 * key, whereas an unusable file or table shape sends the whole file aside under a time-stamped
 * name. The helpers at the end build the bad files with plain SQL or raw byte writes before the
 * store is opened. Open gets a fixed clock, so the name of the moved file is known in advance.
 */
using SQLitePCL;
using Tumblewick.Desktop.Preferences;

namespace Tumblewick.Desktop.Tests.Preferences;

/// <summary>
/// An unusable prefs.db is moved aside byte for byte, never deleted, and the game starts on a
/// fresh profile with one line in the log; a single unreadable row costs only its own key.
/// </summary>
public sealed class SqlitePreferencesCorruptionTests
{
    /// <summary>
    /// The value column has no declared type, so SQLite keeps what was inserted: '777' stays text
    /// and 2 stays an integer.
    /// </summary>
    private const string PrefsTable = "CREATE TABLE prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value)";
    /// <summary>
    /// Must match Now below: year, month and day, then hour, minute and second, so 18:30:00 becomes
    /// 183000.
    /// </summary>
    private const string AsideName = "prefs.db.corrupt-20261222-183000";
    private static readonly DateTime Now = new(2026, 12, 22, 18, 30, 0);

    /// <summary>
    /// Each entry writes one bad file at the given path. The last four are sound databases whose
    /// tables or views do not fit, and they must be moved aside just like damaged bytes.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> BadFiles = new()
    {
        ["garbage bytes"] = path => File.WriteAllBytes(path, GarbageBytes(8192)),
        ["text file"] = path => File.WriteAllText(path, "gold=1250\nname=Wick\n"),
        ["truncated database"] = path => Truncate(path, keepBytes: 4096 + 1000),
        ["damaged page"] = path => DamagePage(path),
        ["someone else's table"] = path => SqliteFile.Execute(path, "CREATE TABLE scores(player TEXT, points INTEGER); INSERT INTO scores VALUES ('Wick', 3)"),
        ["prefs of another shape"] = path => SqliteFile.Execute(path, "CREATE TABLE prefs(key TEXT PRIMARY KEY, value)"),
        ["prefs with a typed value column"] = path => SqliteFile.Execute(path, "CREATE TABLE prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL, value TEXT)"),
        ["prefs as a view"] = path => SqliteFile.Execute(path, "CREATE VIEW prefs AS SELECT 'gold' AS key, 'int' AS kind, 1 AS value"),
    };

    /// <summary>
    /// Passes only the names as test data; the test looks the action up again by name.
    /// </summary>
    public static TheoryData<string> BadFileCases => [.. BadFiles.Keys];

    /// <summary>
    /// The values fail for different reasons: text that is no number, a fraction for an int, 2^40
    /// beyond int, 1e300 beyond float, a blob for a string, and a kind that is not accepted. SQLite
    /// allows NULL in a TEXT primary key, which makes the last row possible.
    /// </summary>
    [Theory]
    [InlineData("('gold', 'int', 'lots')", "gold")]
    [InlineData("('gold', 'int', 1.5)", "gold")]
    [InlineData("('gold', 'int', 1099511627776)", "gold")]
    [InlineData("('speed', 'float', 1e300)", "speed")]
    [InlineData("('name', 'string', x'00ff')", "name")]
    [InlineData("('sound', 'bool', 1)", "sound")]
    [InlineData("(NULL, 'int', 1)", "")]
    public void A_row_that_cannot_be_read_costs_only_its_key_with_one_line_naming_it(string badRow, string badKey)
    {
        using var folder = new TempFolder().Created();
        // The bad row sits between two good ones, so reading has to carry on past it.
        SqliteFile.Execute(folder.PrefsFile, $"{PrefsTable}; INSERT INTO prefs VALUES ('kept', 'int', 7), {badRow}, ('also', 'string', 'here')");
        var log = new List<string>();

        using var store = SqlitePreferences.Open(folder.Path, log.Add, () => Now);

        Assert.Equal((7, "here"), (store.GetInt("kept"), store.GetString("also")));
        // "also" was inserted last but is expected first, in key order.
        Assert.Equal(["also", "kept"], store.ReadAll().Select(e => e.Key));
        string line = Assert.Single(log);
        Assert.Contains(badKey.Length > 0 ? $"'{badKey}'" : "a key is stored as null", line, StringComparison.Ordinal);
        // The -shm and -wal files belong to the open store; no corrupt file may appear for a
        // single bad row.
        Assert.Equal(["prefs.db", "prefs.db-shm", "prefs.db-wal"], folder.Names());
    }

    [Theory]
    [InlineData("('gold', 'int', '777')", 777, 0f)]
    [InlineData("('gold', 'int', ' -12 ')", -12, 0f)]
    [InlineData("('speed', 'float', '1.5')", 0, 1.5f)]
    [InlineData("('speed', 'float', 2)", 0, 2f)]
    public void A_number_stored_as_text_or_as_the_other_number_kind_reads_as_that_number(string row, int gold, float speed)
    {
        using var folder = new TempFolder().Created();
        SqliteFile.Execute(folder.PrefsFile, $"{PrefsTable}; INSERT INTO prefs VALUES {row}");
        var log = new List<string>();

        using var store = SqlitePreferences.Open(folder.Path, log.Add, () => Now);

        // Each case stores one key, so the other getter returns its default of 0.
        Assert.Equal((gold, speed), (store.GetInt("gold"), store.GetFloat("speed")));
        Assert.Empty(log);
    }

    [Theory]
    [MemberData(nameof(BadFileCases))]
    public void A_bad_file_is_moved_aside_intact_and_a_fresh_store_starts(string badCase)
    {
        using var folder = new TempFolder().Created();
        BadFiles[badCase](folder.PrefsFile);
        // Taken before Open, as the reference for the byte-for-byte comparison below.
        byte[] original = File.ReadAllBytes(folder.PrefsFile);
        var log = new List<string>();

        // The store must be closed before the folder is listed, or its -wal and -shm files would
        // show up there.
        using (var store = SqlitePreferences.Open(folder.Path, log.Add, () => Now))
        {
            Assert.Empty(store.ReadAll());
            store.SetInt("gold", 5);
        }

        string line = Assert.Single(log);
        Assert.Contains(folder.PrefsFile, line, StringComparison.Ordinal);
        Assert.Contains(AsideName, line, StringComparison.Ordinal);
        Assert.Equal(original, File.ReadAllBytes(folder.File(AsideName)));
        Assert.Equal(["prefs.db", AsideName], folder.Names());
        using var reopened = SqlitePreferences.Open(folder.Path, log.Add, () => Now);
        Assert.Equal(5, reopened.GetInt("gold"));
        // Still the one line from the first open, so the fresh file was reopened without another
        // rescue.
        Assert.Single(log);
    }

    [Fact]
    public void The_wal_moves_with_its_file_unmerged_and_an_earlier_rescue_is_not_overwritten()
    {
        using var folder = new TempFolder().Created();
        // A scores table without prefs makes the file unusable for the store though SQLite can
        // read it.
        WriteWithUnmergedWal(folder.PrefsFile, "CREATE TABLE scores(points INTEGER); INSERT INTO scores VALUES (3)");
        byte[] database = File.ReadAllBytes(folder.PrefsFile);
        byte[] wal = File.ReadAllBytes(folder.PrefsFile + "-wal");
        // Occupies the expected name, which forces the "-2" suffix.
        File.WriteAllText(folder.File(AsideName), "an earlier rescue");
        var log = new List<string>();

        SqlitePreferences.Open(folder.Path, log.Add, () => Now).Dispose();

        Assert.Contains(AsideName + "-2", Assert.Single(log), StringComparison.Ordinal);
        Assert.Equal(database, File.ReadAllBytes(folder.File(AsideName + "-2")));
        // SQLite finds a WAL by the database name plus "-wal", so the suffix has to come before
        // that ending.
        Assert.Equal(wal, File.ReadAllBytes(folder.File(AsideName + "-2-wal")));
        Assert.Equal("an earlier rescue", File.ReadAllText(folder.File(AsideName)));
        // The rescued copy opens with its WAL and still shows the write that only the WAL held.
        Assert.Equal(3L, SqliteFile.Rows(folder.File(AsideName + "-2"), "SELECT points FROM scores")[0][0]);
    }

    private static byte[] GarbageBytes(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same garbage on each run.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Inserts key-1 to key-400, each with a value of 60 x characters. That is 24,000 bytes of
    /// values alone, enough to reach past the fifth page of 4096 bytes.
    /// </summary>
    private static void FillPrefs(string path) =>
        SqliteFile.Execute(path, $"{PrefsTable}; WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 400) "
            + "INSERT INTO prefs SELECT 'key-' || i, 'string', printf('%.60c', 'x') FROM n");

    private static void Truncate(string path, int keepBytes)
    {
        FillPrefs(path);
        using var file = File.OpenWrite(path);
        // Keeping 5096 bytes leaves the first page whole and cuts the second after 1000 bytes.
        file.SetLength(keepBytes);
    }

    // Overwrites the whole fifth page, one of the table's leaves with 400 rows in it.
    private static void DamagePage(string path)
    {
        FillPrefs(path);
        using var file = File.OpenWrite(path);
        // Pages count from 1, so the fifth starts at byte 16384.
        file.Position = 4 * 4096;
        file.Write(GarbageBytes(4096));
    }

    // Leaves the writes in the -wal, as a killed game would, instead of merging them on close.
    private static void WriteWithUnmergedWal(string path, string sql)
    {
        using var connection = SqliteFile.Connect(path);
        // Closing the last connection normally merges and deletes the WAL. The setting belongs to
        // this connection, so it has to be made on this handle before it closes.
        raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        using var command = connection.CreateCommand();
        // WAL mode is switched on first, so that the statements after it write to the WAL.
        command.CommandText = "PRAGMA journal_mode=WAL; " + sql;
        command.ExecuteNonQuery();
    }
}
