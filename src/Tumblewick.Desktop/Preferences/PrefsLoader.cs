using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Tumblewick.Platform.Preferences;

namespace Tumblewick.Desktop.Preferences;

/// <summary>
/// Checks an opened prefs.db and reads all of it into memory, reading only. Any answer other than
/// "usable" means the file is moved aside, so the checks stick to faults that would otherwise lose
/// or garble a value later: damage, or a table of another shape. A single row whose value is not of
/// its kind costs only that key: it is left out (its key reads as absent) with one log line.
/// </summary>
internal static class PrefsLoader
{
    private static readonly (string Name, string Type, bool IsKey)[] ExpectedColumns =
    [
        ("key", "TEXT", true),
        ("kind", "TEXT", false),
        ("value", "", false),
    ];

    /// <summary>Fills <paramref name="table"/>; returns why the file is unusable, or null.</summary>
    public static string? TryLoad(SqliteConnection connection, PrefTable table, Action<string> log)
    {
        try
        {
            string? fault = CheckIntegrity(connection);
            if (fault is not null)
            {
                return fault;
            }

            fault = CheckShape(connection, out bool hasTable);
            if (fault is null && hasTable)
            {
                LoadEntries(connection, table, log);
            }
            return fault;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return e.Message;
        }
    }

    // Busy, I/O, permission and disk-full errors say nothing about the file's contents: they are
    // left to the caller rather than costing the player the profile.
    private static bool IsDamage(SqliteException e) =>
        (e.SqliteErrorCode & 0xFF) is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;

    // The file holds a few hundred rows at most, so the full check (which also verifies the key
    // index against the rows) costs next to nothing.
    private static string? CheckIntegrity(SqliteConnection connection)
    {
        string verdict = PrefsDatabase.Scalar(connection, "PRAGMA integrity_check");
        return verdict == "ok" ? null : $"integrity check failed: {verdict}";
    }

    private static string? CheckShape(SqliteConnection connection, out bool hasTable)
    {
        hasTable = false;
        string prefsType = PrefsDatabase.Scalar(connection, "SELECT type FROM sqlite_schema WHERE name = 'prefs' COLLATE NOCASE");
        if (prefsType.Length == 0)
        {
            // An empty file is a new profile; anything else without our table is someone else's file.
            string others = PrefsDatabase.Scalar(connection, "SELECT group_concat(name, ', ') FROM sqlite_schema WHERE name NOT LIKE 'sqlite_%'");
            return others.Length == 0 ? null : $"no prefs table, only: {others}";
        }

        if (prefsType != "table")
        {
            return $"prefs is a {prefsType}, not a table";
        }

        hasTable = true;
        var columns = ReadColumns(connection);
        bool matches = columns.Count == ExpectedColumns.Length && columns.Zip(ExpectedColumns).All(pair => SameColumn(pair.First, pair.Second));
        return matches
            ? null
            : $"prefs table has columns ({Describe(columns)}), expected ({Describe(ExpectedColumns)})";
    }

    private static List<(string Name, string Type, bool IsKey)> ReadColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type, pk FROM pragma_table_info('prefs') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var columns = new List<(string, string, bool)>();
        while (reader.Read())
        {
            columns.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2) != 0));
        }

        return columns;
    }

    private static bool SameColumn((string Name, string Type, bool IsKey) found, (string Name, string Type, bool IsKey) expected) =>
        string.Equals(found.Name, expected.Name, StringComparison.OrdinalIgnoreCase)
        && string.Equals(found.Type, expected.Type, StringComparison.OrdinalIgnoreCase)
        && found.IsKey == expected.IsKey;

    private static string Describe(IEnumerable<(string Name, string Type, bool IsKey)> columns) =>
        string.Join(", ", columns.Select(c => $"{c.Name} {c.Type}".TrimEnd() + (c.IsKey ? " PRIMARY KEY" : "")));

    private static void LoadEntries(SqliteConnection connection, PrefTable table, Action<string> log)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT typeof(key), key, kind, typeof(value), value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string? fault = TryReadEntry(reader, out var entry);
            if (fault is not null)
            {
                // the row stays in the file untouched until the key is written again
                log($"prefs: {fault}; left out, so it reads as never stored");
                continue;
            }

            table.Put(entry);
        }
    }

    private static string? TryReadEntry(SqliteDataReader row, out PrefEntry entry)
    {
        entry = default;
        if (row.GetString(0) != "text")
        {
            return $"a key is stored as {row.GetString(0)}";
        }

        string key = row.GetString(1);
        string? kind = row.IsDBNull(2) ? null : row.GetString(2);
        string valueType = row.GetString(3);
        PrefEntry? read = (kind, valueType) switch
        {
            ("int", "integer") => ReadInt(key, row.GetInt64(4)),
            // a hand edit with the sqlite3 tool stores '777' as text: the number is what was meant
            ("int", "text") => ReadIntText(key, row.GetString(4)),
            ("float", "integer") => ReadFloat(key, row.GetInt64(4)),
            ("float", "text") => ReadFloatText(key, row.GetString(4)),
            // SQLite has no NaN: a NaN float is stored as NULL.
            ("float", "null") => PrefEntry.Float(key, float.NaN),
            ("float", "real") => ReadFloat(key, row.GetDouble(4)),
            ("string", "text") => PrefEntry.String(key, row.GetString(4)),
            _ => null,
        };
        if (read is null)
        {
            return $"key '{key}' of kind '{kind ?? "NULL"}' holds an unreadable {valueType} value";
        }

        entry = read.Value;
        return null;
    }

    internal static PrefEntry? ReadInt(string key, long value) =>
        value is >= int.MinValue and <= int.MaxValue ? PrefEntry.Int(key, (int)value) : null;

    private static PrefEntry? ReadIntText(string key, string text) =>
        long.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value) ? ReadInt(key, value) : null;

    private static PrefEntry? ReadFloatText(string key, string text) =>
        double.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value) ? ReadFloat(key, value) : null;

    internal static PrefEntry? ReadFloat(string key, double value)
    {
        float single = (float)value;
        return float.IsFinite(single) || !double.IsFinite(value) ? PrefEntry.Float(key, single) : null;
    }
}
